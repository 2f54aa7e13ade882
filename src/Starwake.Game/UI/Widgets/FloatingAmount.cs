namespace Starwake.Game.UI.Widgets;

/// <summary>An icon and a signed number that drift off and fade. Pin it where they start.</summary>
public sealed class FloatingAmount : Widget
{
    private const float Seconds = 1;

    private readonly Image icon = Icon(null, 72);
    private readonly Label number = Heading();
    private readonly Element line;
    private readonly GlissaAnimation drift;

    /// <param name="travel">Pixels upwards.</param>
    public FloatingAmount(float travel)
        : base(new Element())
    {
        line = Element.AddChild(Row(icon, number).Gap(4).Hug().Hidden());
        drift = new GlissaAnimation(
            Glissa.Slide(line, Vector2.Zero, new Vector2(0, travel), Seconds),
            Glissa.Fade(line, 1, 0, Seconds)).InRealTime();
    }

    /// <summary>Starts afresh if it is still on its way.</summary>
    public void Play(Sprite? sprite, int change)
    {
        icon.Sprite = sprite;
        (number.Text, number.Color) = change > 0 ? ($"+{change.Short()}", Palette.Good) : (change.Short(), Palette.Bad);
        line.SetActive(true);
        drift.Play(() => line.SetActive(false));
    }
}
