namespace Starwake.Game.Ship.Drones;

/// <summary>A drone's shell. It bursts for half its damage on what it hits, that victim included, or when its time is up.</summary>
public sealed class Drone2Bullet(Template<Explosioner> droneExplosion) : FrontBullet
{
    private Countdowner life;

    public float TimeLife { get; init; } = 3;

    public float RadiusBoom { get; init; } = 5;

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        droneExplosion.RegisterPool(2);
    }

    protected override void Initialize()
    {
        base.Initialize();
        life.StartCountdown(TimeLife);
    }

    protected override void Move()
    {
        FlyStraight(Clock.Delta);
        life.Countdowning();
        if (life.IsTimeOut)
        {
            Burst();
            Destroy();
        }
    }

    protected override void Hit(Trigger other)
    {
        if (other.Node.Find<IHitbox>() is not null)
        {
            Burst();
        }

        base.Hit(other);
    }

    private void Burst() => droneExplosion.SetOff(Position, HitInfor.Damage.Value / 2, RadiusBoom, HitInfor.Causer);
}
