namespace Starwake.Game.UI.Combat;

/// <summary>A light along the screen's edges that flashes or pulses, in game time.</summary>
public sealed class EdgeGlow : Image
{
    public EdgeGlow(Color color)
        : base("ui/vignette", ImageMode.Stretch) => this.Tinted(color).Faded(0).Fill().Lift(HudLayers.UnderHostileShots);

    public void FlashOnce(float peak, float rise, float fall, Action? then = null) => Swell(0, peak, rise, fall, then);

    /// <param name="seconds">No further swell starts after this long.</param>
    public void Pulse(float low, float high, float period, float seconds = float.PositiveInfinity) =>
        Swell(low, high, period / 2, period / 2, seconds > period ? () => Pulse(low, high, period, seconds - period) : null);

    public void Stop(float fadeSeconds = 0)
    {
        KillTweens();
        this.FadeTo(0, fadeSeconds).InRealTime();
    }

    private void Swell(float low, float high, float rise, float fall, Action? then)
    {
        KillTweens();
        Alpha = low;
        this.FadeTo(high, rise).Eased(Ease.OutBack).Then(() => this.FadeTo(low, fall).Eased(Ease.Linear).Then(then));
    }
}
