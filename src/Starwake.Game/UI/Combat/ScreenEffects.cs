/*
 * Lights the screen's edges to tell the player of hits, weakness, healing, invulnerability and
 * zones. Each widget sets the colour and timing and leaves the animation to EdgeGlow, where
 * FlashOnce and Pulse both run through Swell. Swell drops whatever the glow was doing, so one glow
 * shows one effect at a time and the latest call wins. A pulse renews itself at the end of each
 * swell, until its time is spent or Stop cuts the chain.
 */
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

    /// <summary>
    /// Killing the tweens also drops the callback that would start the next swell, so a pulse ends
    /// here. The fade-out then runs in real time, unlike the swells.
    /// </summary>
    public void Stop(float fadeSeconds = 0)
    {
        KillTweens();
        this.FadeTo(0, fadeSeconds).InRealTime();
    }

    /// <summary>
    /// Goes from low to high and back, then runs the callback. Pulse passes itself as that callback
    /// with one period less to go: a period of 1 and 2.5 seconds start swells at 0, 1 and 2, as the
    /// 0.5 left is not above 1. The alpha then rests at low, which need not be 0.
    /// </summary>
    private void Swell(float low, float high, float rise, float fall, Action? then)
    {
        KillTweens();
        Alpha = low;
        this.FadeTo(high, rise).Eased(Ease.OutBack).Then(() => this.FadeTo(low, fall).Eased(Ease.Linear).Then(then));
    }
}

/// <summary>The red flash of a hit, and the red pulse while the ship is weak.</summary>
public sealed class PlayerTakeHitEffect : Widget
{
    private const float FadeDuration = 0.2f;
    private const float WeakPeriod = 2;

    /// <summary>
    /// Two glows, since a hit on a shared one would kill the weak pulse.
    /// </summary>
    private readonly EdgeGlow flash = new(Palette.Bad.WithAlpha(0.6f));
    private readonly EdgeGlow pulse = new(Palette.Bad);

    public PlayerTakeHitEffect()
        : base(Layered().Fill()) => Element.Append(pulse, flash);

    public void ShowFade() => flash.FlashOnce(1, FadeDuration * 0.5f, FadeDuration * 2);

    public void ShowFade(float low, float high) => pulse.Pulse(low, high, WeakPeriod);

    public void StopShowFadeConfig() => pulse.Stop();
}

/// <summary>The green glow and the rising crosses of a repair.</summary>
public sealed class PlayerHealthEffect : Widget
{
    private const float FadeDuration = 0.8f;
    private const int LeechPuffs = 3;

    private static readonly ParticleRecipe Crosses = new("icons/plus")
    {
        Burst = 2,
        Area = Vector2.One,
        Cone = 0,
        Speed = (1, 2.5f),
        Size = (0.3f, 0.5f),
        Life = (0.6f, 0.9f),
        FadeIn = 0.2f,
        Color = Palette.Good,
    };

    private static readonly Template<ParticleEmitter> Leech = new("Leech", root => root.Add(new ParticleEmitter(Crosses)));

    private readonly EdgeGlow glow = new(Palette.Good);
    private readonly ParticleEmitter crosses;
    private ParticleEmitter? smallHeal;
    private long lastStart = -1;

    public PlayerHealthEffect()
        : base(Layered().Fill())
    {
        Element.Append(glow);
        // The same crosses as a steady stream over the whole screen; being looped, they go on
        // until ShowFade's callback stops them.
        crosses = Element.AddParticles(
            Crosses with { Burst = 0, Rate = 22, Loop = true, Area = Screen.Size, Speed = (200, 380), Size = (36, 72) });
    }

    /// <summary>Health drawn from elsewhere: a few puffs about the ship.</summary>
    public static void BloodSuking(ShipBase ship)
    {
        for (var count = 0; count < LeechPuffs; count++)
        {
            var puff = Leech.Spawn(ship.Node);
            puff.Node.LocalScale = new Vector2(Dice.Cosmetic.Range(1f, 2f));
            puff.Node.LocalPosition = new Vector2(Dice.Cosmetic.Range(-1f, 1f), Dice.Cosmetic.Range(-1f, 1f));
            puff.Play();
            // The longest-lived cross lasts 0.9, so a puff has played out before it is recycled at
            // 1.
            Delay.Call(1, puff.Recycle, puff.Node);
        }
    }

    /// <summary>Heals in quick succession share one glow.</summary>
    public void ShowFade()
    {
        var now = (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        // Whole seconds are compared with 0.88: a heal in the same second is skipped, one in
        // another second restarts the glow.
        if (Math.Abs(now - lastStart) >= FadeDuration * 1.1f)
        {
            lastStart = now;
            crosses.Play();
            glow.FlashOnce(0.5f, FadeDuration / 3, FadeDuration, () => crosses.Stop());
        }
    }

    public void ShowHealSmallEffect()
    {
        smallHeal ??= GameLoader.Current.Node.AddParticles(Crosses);
        // A burst still playing is left alone, and without a ship nothing plays.
        if (!smallHeal.IsPlaying && GameLoader.Current.Ship is { } ship)
        {
            smallHeal.Position = ship.Position;
            smallHeal.Play();
        }
    }
}

/// <summary>The cyan pulse while nothing can hurt the ship.</summary>
public sealed class PlayerInvunerableEffect() : Widget(new EdgeGlow(Palette.Accent))
{
    private const float LongestSeconds = 1000;

    private bool isPlaying;

    /// <summary>
    /// The cast holds because the constructor passes an EdgeGlow as the widget's element.
    /// </summary>
    private EdgeGlow Glow => (EdgeGlow)Element;

    /// <param name="totalTime">Seconds, or <see cref="CharacterHitbox.UntilTurnedOff"/>.</param>
    public void ShowFade(float totalTime)
    {
        if (!isPlaying)
        {
            isPlaying = true;
            Glow.Pulse(0.06f, 0.24f, period: 1, totalTime == CharacterHitbox.UntilTurnedOff ? LongestSeconds : totalTime);
        }
    }

    public void StopShowFadeConfig()
    {
        // Must be cleared for the next ShowFade to start a pulse, even when the last one ran out
        // by itself.
        isPlaying = false;
        Glow.Stop(fadeSeconds: 1);
    }
}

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
        glow.Pulse(low, high, Period);
    }

    public void Stop()
    {
        glow.Stop();
        frame.SetActive(false);
    }
}
