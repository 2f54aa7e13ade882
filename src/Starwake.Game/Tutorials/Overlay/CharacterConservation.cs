namespace Starwake.Game.Tutorials.Overlay;

/// <summary>How a character appears in a tutorial: as a portrait in the dialog, as a figure in the world, or both.</summary>
public sealed record CharacterConservation(CharacterTutorial Character, Image? CharGraphic = null, SpriteView? CharRenderer = null)
{
    private static readonly Color Listening = new(0.5f, 0.5f, 0.5f, 1);

    public void Show(bool takesPart, bool speaks)
    {
        var tint = speaks ? Color.White : Listening;
        CharGraphic?.Tinted(tint).SetActive(takesPart);
        CharRenderer?.Tint = tint;
        CharRenderer?.Node.SetActive(takesPart);
    }
}
