namespace Starwake.Game.Combat.Projectiles;

/// <summary>A bullet that flies straight, with an acceleration and a floor to its speed.</summary>
public class FrontBullet : BulletBase
{
    /// <summary>A speed floor that lets a slowing bullet turn back.</summary>
    public const float NoMinSpeed = float.MinValue;

    private float minSpeed;

    /// <summary>Units a second.</summary>
    public float Speed { get; protected set; }

    public float AccelerationSpeed { get; protected set; }

    /// <summary>A unit vector, or zero for a bullet that stands still.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The speed that it was shot with, before its speed stat.</summary>
    protected float SpeedInit { get; private set; }

    protected virtual bool AddsSpeedStat => true;

    public virtual void Shoot(float speed, Vector2 direction, float acceleration = 0, float minSpeed = NoMinSpeed)
    {
        SpeedInit = speed;
        Speed = AddsSpeedStat ? SpeedStat.Value + speed : speed;
        Direction = direction.Normalized;
        Node.Up = Direction;
        AccelerationSpeed = acceleration;
        this.minSpeed = minSpeed;
    }

    /// <summary>Shoots at a rotation in degrees, without the speed stat.</summary>
    public void Shoot(float speed, float rotation)
    {
        Shoot(speed, Vector2.Up.Rotated(rotation));
        Speed = speed;
    }

    /// <summary>Drops the speed to the speed stat alone, or to 0.</summary>
    public void ResetSpeed(bool useSpeedBase) => Speed = useSpeedBase ? SpeedStat.Value : 0;

    /// <summary>Flies on as a bounced copy of <paramref name="parent"/>.</summary>
    internal virtual void ShootLike(FrontBullet parent, Vector2 direction) => Shoot(parent.SpeedInit, direction);

    protected override void Initialize()
    {
        base.Initialize();
        Speed = AccelerationSpeed = minSpeed = 0;
        Direction = Vector2.Zero;
    }

    protected override void Move()
    {
        if (Fuse is not { IsBurning: false })
        {
            FlyStraight(SlowedStep);
        }
    }

    protected void FlyStraight(float seconds)
    {
        Position += Direction * (Speed * seconds);
        Speed = Math.Max(minSpeed, Speed + AccelerationSpeed * seconds);
        Spin(seconds);
    }
}

/// <summary>A drone's straight shot, which slow motion slows no more than the rest of the game.</summary>
public sealed class AlternateBullet : FrontBullet
{
    protected override void Move() => FlyStraight(Clock.Delta);
}
