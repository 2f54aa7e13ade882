namespace Starwake.Game.Combat.Projectiles;

/// <summary>A bullet that flies straight, with an acceleration and a floor to its speed.</summary>
/// <remarks>
/// A plain one, with no flight of its own and no <see cref="BulletBase.Pierce"/> or <see cref="BulletBase.Fuse"/>, is flown by
/// <see cref="StraightFlights"/> while it runs, and keeps its flight there.
/// </remarks>
public class FrontBullet : BulletBase
{
    /// <summary>A speed floor that lets a slowing bullet turn back.</summary>
    public const float NoMinSpeed = float.MinValue;

    private Flight flight;
    private StraightFlights? flights;
    private bool fliesInBulk;

    /// <summary>Units a second.</summary>
    public float Speed
    {
        get => State.Speed;
        protected set => State.Speed = value;
    }

    public float AccelerationSpeed
    {
        get => State.Acceleration;
        protected set => State.Acceleration = value;
    }

    /// <summary>A unit vector, or zero for a bullet that stands still.</summary>
    public Vector2 Direction
    {
        get => State.Direction;
        private set => State.Direction = value;
    }

    /// <summary>Its place in <see cref="StraightFlights"/> while it is flown there, else −1.</summary>
    internal int FlightSlot { get; set; } = -1;

    /// <summary>The speed that it was shot with, before its speed stat.</summary>
    protected float SpeedInit { get; private set; }

    protected virtual bool AddsSpeedStat => true;

    private ref Flight State => ref FlightSlot < 0 ? ref flight : ref flights![FlightSlot];

    public virtual void Shoot(float speed, Vector2 direction, float acceleration = 0, float minSpeed = NoMinSpeed)
    {
        SpeedInit = speed;
        Speed = AddsSpeedStat ? SpeedStat.Value + speed : speed;
        Direction = direction.Normalized;
        Node.Up = Direction;
        AccelerationSpeed = acceleration;
        State.MinSpeed = minSpeed;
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

    // What a hit does is set before the bullet joins its node, so it is known here whether it flies in bulk.
    protected override void OnAttached()
    {
        fliesInBulk = GetType() == typeof(FrontBullet) && Pierce is null && Fuse is null;
        if (fliesInBulk)
        {
            LeavePhysicsStepsToOthers();
        }
    }

    protected override void Initialize()
    {
        if (fliesInBulk)
        {
            flights = AppState<StraightFlights>.Value;
            FlightSlot = flights.Add(this);
        }

        base.Initialize();
        flight = default;
        State = default;
        State.Spins = IsSpinning;
    }

    protected override void OnDisabled()
    {
        if (FlightSlot >= 0)
        {
            flight = State;
            flights!.Remove(FlightSlot);
            FlightSlot = -1;
        }
    }

    protected override void OnSpinChanged() => State.Spins = IsSpinning;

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
        Speed = Math.Max(State.MinSpeed, Speed + AccelerationSpeed * seconds);
        Spin(seconds);
    }
}

/// <summary>A drone's straight shot, which slow motion slows no more than the rest of the game.</summary>
public sealed class AlternateBullet : FrontBullet
{
    protected override void Move() => FlyStraight(Clock.Delta);
}
