namespace Starwake.Framework.Widgets;

/// <summary>While it is on the screen, sweeps a streak of light from left to right at a fixed interval of real time.</summary>
/// <param name="reach">Pixels to each side at which the streak is out of sight.</param>
/// <param name="duration">Seconds of one sweep.</param>
/// <param name="deltaCall">Seconds from the start of one to the next.</param>
public sealed class AutoStartShinyEffect(Element streak, float reach, float duration, float deltaCall) : Widget(streak)
{
    private float elapsed;

    protected override void OnEnabled()
    {
        elapsed = 0;
        Element.Offset = new Vector2(-reach, 0);
    }

    protected override void OnTick()
    {
        elapsed = (elapsed + Clock.RealDelta) % deltaCall;
        Element.Offset = new Vector2(Scalars.Blend(-reach, reach, elapsed / duration), 0);
    }
}
