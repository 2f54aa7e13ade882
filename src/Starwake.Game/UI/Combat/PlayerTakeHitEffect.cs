namespace Starwake.Game.UI.Combat;

/// <summary>The red flash of a hit, and the red pulse while the ship is weak.</summary>
public sealed class PlayerTakeHitEffect : Widget
{
    private const float FadeDuration = 0.2f;
    private const float WeakPeriod = 2;

    private readonly EdgeGlow flash = new(Palette.Bad.WithAlpha(0.6f));
    private readonly EdgeGlow pulse = new(Palette.Bad);

    public PlayerTakeHitEffect()
        : base(Layered().Fill()) => Element.Append(pulse, flash);

    public void ShowFade() => flash.FlashOnce(1, FadeDuration * 0.5f, FadeDuration * 2);

    public void ShowFade(float low, float high) => pulse.Pulse(low, high, WeakPeriod);

    public void StopShowFadeConfig() => pulse.Stop();
}
