/*
 * Tints an edge glow and a text pennant by whether the zone is a buff, shows both on ShowFade and
 * keeps them up until Stop.
 */
namespace Starwake.Game.UI.Combat;

/// <summary>The pulse and the notice of a zone that helps or hinders the ship.</summary>
public sealed class ModesBuffEffect : Widget
{
    private const float Period = 2;

    private readonly EdgeGlow glow = new(Palette.Good);
    private readonly Label description = Figure();
    private readonly Image frame;

    public ModesBuffEffect()
        : base(Layered().Fill()) => Element.Append(glow, frame = Pennant(description, Palette.Good).At(Anchor.Top, 0, -420).Hidden());

    public void ShowFade(bool isBuff, string text, float low, float high)
    {
        glow.Color = frame.Color = isBuff ? Palette.Good : Palette.Bad;
        description.Text = text;
        frame.SetActive(true);
        // With no length given the pulse runs on, one swell every two seconds, until Stop.
        glow.Pulse(low, high, Period);
    }

    public void Stop()
    {
        glow.Stop();
        frame.SetActive(false);
    }
}
