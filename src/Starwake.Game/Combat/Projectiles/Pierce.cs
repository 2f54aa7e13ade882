namespace Starwake.Game.Combat.Projectiles;

/// <summary>Lets a bullet fly on through its victims: a counted number of them, or any number while it fades away.</summary>
public sealed class Pierce
{
    private StatModifier? fallOff;
    private int piercingTime;
    private float fadingTime;
    private float timeFade;

    /// <summary>Hits before the bullet ends.</summary>
    public int MaxPiercing { get; init; } = 4;

    /// <summary>For the player's shots: the limit of a straight one is the ship's pierce stack + 1 instead.</summary>
    public bool UsesShipStack { get; init; }

    /// <summary>The fraction of the base damage lost with each hit after the first.</summary>
    public float ReducePiercingPercent { get; init; }

    /// <summary>Tags that end the bullet on contact.</summary>
    public IReadOnlyList<TargetType> BlockTypes { get; init; } = [];

    /// <summary>Played at every damaging hit.</summary>
    public Template<ParticleEmitter>? HitEffect { get; init; }

    /// <summary>Above 0, hits are not counted: the bullet fades over this many seconds, and its damage with it.</summary>
    public float TimeFade { get; init; }

    /// <summary>How long it stays opaque first, in units of <see cref="TimeFade"/>.</summary>
    public float StartFadeAt { get; init; }

    /// <summary>The limit of this use; a firer may change it after the spawn.</summary>
    public int Limit { get; set; }

    internal bool IsSpent => Limit >= 0 && piercingTime >= Limit;

    private bool IsFading => TimeFade > 0;

    private float Opacity => Math.Min(1, StartFadeAt + 1 - fadingTime);

    /// <summary>Changes the length of a fade for this use only.</summary>
    public void SetTimeFading(float seconds) => timeFade = seconds;

    internal void Reset(BulletBase bullet)
    {
        timeFade = TimeFade;
        piercingTime = 0;
        fadingTime = 0;
        Limit = MaxPiercing;
        if (UsesShipStack && bullet is not SinBullet && GameLoader.Current.Ship is { } ship)
        {
            Limit = ship.ShipStat.PierceStack.Value + 1;
        }
    }

    internal void Fade(BulletBase bullet)
    {
        if (!IsFading)
        {
            return;
        }

        fadingTime += Clock.Delta / timeFade;
        bullet.SetAlpha(Opacity);
        if (Opacity <= 0)
        {
            bullet.Destroy();
        }
    }

    internal void Hit(BulletBase bullet, Trigger other)
    {
        piercingTime += IsFading ? 0 : 1;
        if (other.Node.Find<IHitbox>() is not null)
        {
            Weaken(bullet);
            bullet.Strike(other);
            GameLoader.Current.SpawnEffectExplosion(HitEffect, bullet.Position);
        }

        if (!IsFading && piercingTime >= Limit)
        {
            bullet.DestroyWithEffect();
        }
    }

    private void Weaken(BulletBase bullet)
    {
        var damage = bullet.HitInfor.Damage;
        if (IsFading)
        {
            // Each hit starts from what the last one left, so a faint bullet wears out quickly in a crowd.
            var least = bullet is SinBullet ? 0 : 1;
            damage.SetBaseValue(Math.Max(least, (int)(Opacity * damage.Value)), reset: true);
            return;
        }

        bullet.SetAlpha(1 - MathF.Abs(ReducePiercingPercent) * piercingTime);
        if (piercingTime > 1 && ReducePiercingPercent > 0)
        {
            damage.AddModifier(fallOff ??= new StatModifier(-ReducePiercingPercent, StatModType.PercentAdd));
            if (damage.Value < 0)
            {
                damage.SetBaseValue(0, reset: true);
            }
        }
    }
}
