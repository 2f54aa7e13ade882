/*
 * Drives the health row's fades and its fill's blinks with tweens, keeping one handle for each
 * kind so that a new tween replaces whichever is still running.
 */
namespace Starwake.Game.Ship.Drones;

/// <summary>A drone's bar: it fades in with each life, and at each change it flashes and leaves a pale trail.</summary>
public sealed class DroneHeathBar(CompanionBase drone, ProgressBarBase health, ProgressBar energy)
    : CompanionHealthBar(drone, health, energy)
{
    private const float FadeSeconds = 1;
    private const float BlinkSeconds = 0.1f;

    private Tween? flash;
    private Tween? fade;

    public void FadeToEnable()
    {
        HealthRow.SetActive(true);
        HealthRow.Element.Alpha = 0;
        Fade(1);
    }

    public void FadeToDisable() => Fade(0).Then(() => HealthRow.SetActive(false));

    protected override void HandlePlayerHealthChanged(int hp, float fraction)
    {
        HealthRow.HandleBarChanged(fraction);
        flash?.Kill();
        // The callback stores the second blink in the same field, so a further change of health
        // can stop either half, the white or the plain.
        flash = Blink(whiteness: 1).Then(() => flash = Blink(whiteness: 0));
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        FadeToEnable();
    }

    private Tween Fade(float alpha)
    {
        fade?.Kill();
        return fade = HealthRow.Element.FadeTo(alpha, FadeSeconds).Eased(Ease.Linear).InRealTime();
    }

    private Tween Blink(float whiteness)
    {
        var fill = HealthRow.FillImage;
        (fill.Flash, fill.Alpha) = (whiteness, 0);
        // OutBack overshoots its end value before settling, so the raw alpha passes 1 near the
        // end; the clamp holds it between 0 and 1.
        return Tween.Value(Node, 0, 1, BlinkSeconds, alpha => fill.Alpha = Scalars.Saturate(alpha)).Eased(Ease.OutBack);
    }
}
