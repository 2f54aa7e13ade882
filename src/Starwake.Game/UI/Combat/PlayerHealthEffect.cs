/*
 * Shows healing in three ways: ShowFade runs a screen-edge glow with crosses over the whole
 * screen, ShowHealSmallEffect a small burst where the ship is, and BloodSuking a few puffs that
 * travel with it. The glow's end stops the screen's crosses, while the puffs are given back to the
 * loader by a delayed call.
 */
namespace Starwake.Game.UI.Combat;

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
        crosses = Element.AddParticles(
            Crosses with { Burst = 0, Rate = 22, Loop = true, Area = Screen.Size, Speed = (200, 380), Size = (36, 72) });
    }

    /// <summary>Health drawn from elsewhere: a few puffs about the ship.</summary>
    public static void BloodSuking(ShipBase ship)
    {
        var loader = GameLoader.Current;
        // A null from the loader ends the loop early, so fewer than three puffs may show.
        for (var count = 0; count < LeechPuffs && loader.SpawnEffectExplosion(Leech, ship.Position) is { } puff; count++)
        {
            puff.Node.SetParent(ship.Node);
            puff.Node.LocalScale = new Vector2(Dice.Cosmetic.Range(1f, 2f));
            puff.Node.LocalPosition = new Vector2(Dice.Cosmetic.Range(-1f, 1f), Dice.Cosmetic.Range(-1f, 1f));
            Delay.Call(1, () => loader.DeSpawnEffectExplosion(puff), puff.Node);
        }
    }

    /// <summary>Heals in quick succession share one glow.</summary>
    public void ShowFade()
    {
        var now = (Clock.UtcNow - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerSecond;
        // Both times are whole seconds and the limit is 0.88, so a heal in the same second is
        // skipped and one in any other second passes.
        if (Math.Abs(now - lastStart) >= FadeDuration * 1.1f)
        {
            lastStart = now;
            crosses.Play();
            glow.FlashOnce(0.5f, FadeDuration / 3, FadeDuration, () => crosses.Stop());
        }
    }

    public void ShowHealSmallEffect()
    {
        // Made on first use and kept; it is placed at the start of each burst and not moved with
        // the ship after that.
        smallHeal ??= GameLoader.Current.Node.AddParticles(Crosses);
        if (!smallHeal.IsPlaying && GameLoader.Current.Ship is { } ship)
        {
            smallHeal.Position = ship.Position;
            smallHeal.Play();
        }
    }
}
