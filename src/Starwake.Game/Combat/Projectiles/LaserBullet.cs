namespace Starwake.Game.Combat.Projectiles;

/// <summary>A piercing shot that hits in windows, and ends at the first contact after its last hit.</summary>
public sealed class LaserBullet : FrontBullet
{
    private HitWindow window;
    private int piercingTime;

    public int MaxPiercing { get; set; } = 4;

    protected override bool AddsSpeedStat => false;

    /// <summary>Call it after the hit is set: it multiplies that hit by 1 + <paramref name="damagePercent"/>.</summary>
    public void SetInfo(float damagePercent, float deltaHit)
    {
        HitInfor.Damage.AddModifier(new StatModifier(damagePercent, StatModType.PercentMult));
        window.Start(deltaHit, startsOpen: true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        piercingTime = 0;
    }

    protected override void Move()
    {
        FlyStraight(Clock.Delta);
        window.Step(this, Clock.Delta);
    }

    protected override void Hit(Trigger other)
    {
        if (++piercingTime > MaxPiercing)
        {
            DestroyWithEffect();
        }
        else
        {
            Strike(other);
        }
    }
}
