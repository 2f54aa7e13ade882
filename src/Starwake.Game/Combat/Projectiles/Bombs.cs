namespace Starwake.Game.Combat.Projectiles;

/// <summary>A bomb that flies to a point, stops, and blows up there after a delay. It needs a <see cref="Fuse"/>.</summary>
public sealed class BoomFrontBullet : FrontBullet
{
    private const float ArrivalDistance = 1;

    private Vector2 target;
    private Action? onMoveComplete;
    private float delayAttack;
    private bool hasArrived;

    /// <summary>A flight that misses the point by more than a unit goes on.</summary>
    public BoomFrontBullet SetTarget(Vector2 point)
    {
        target = point;
        return this;
    }

    public BoomFrontBullet SetBoomRadius(float radius)
    {
        Fuse?.BoomRadius = radius;
        return this;
    }

    /// <param name="delayAttack">Real seconds from arrival to the blast.</param>
    public BoomFrontBullet SetMoveComplete(Action? onArrival, float delayAttack)
    {
        onMoveComplete = onArrival;
        this.delayAttack = delayAttack;
        return this;
    }

    /// <summary>Blinks and shows its reach ahead of its arrival.</summary>
    public void WarningEffect() => Fuse?.Warn(this);

    /// <summary>
    /// Shows its reach from now on, at the radius set so far: for a bomb that can go off on whatever it touches on its way, so
    /// that the blast around a wingman it strikes is seen coming.
    /// </summary>
    public BoomFrontBullet ShowReach()
    {
        Fuse?.ShowReach(this);
        return this;
    }

    protected override void Initialize()
    {
        base.Initialize();
        hasArrived = false;
        SetMoveComplete(null, Fuse?.DelayAttack ?? 0);
    }

    protected override void Move()
    {
        if (hasArrived)
        {
            return;
        }

        FlyStraight(SlowedStep);
        if (Position.DistanceTo(target) < ArrivalDistance)
        {
            hasArrived = true;
            Fuse?.Prime(this, delayAttack);
            onMoveComplete?.Invoke();
        }
    }
}

/// <summary>A straight bullet with a lifetime. Its firer listens for its end, and makes a blast or a burst there.</summary>
public sealed class AutoExplosionBullet : FrontBullet
{
    private Countdowner timeLifeCountdowner;

    /// <summary>While false it neither moves nor ages.</summary>
    public bool CanUpdate { get; set; }

    public void Shoot(float speed, Vector2 direction, float acceleration, float minSpeed, float timeLife)
    {
        Shoot(speed, direction, acceleration, minSpeed);
        SetTimeLife(timeLife);
    }

    public void SetTimeLife(float timeLife) => timeLifeCountdowner.StartCountdown(timeLife);

    protected override void Initialize()
    {
        base.Initialize();
        CanUpdate = true;
        SetTimeLife(float.PositiveInfinity);
    }

    protected override void Move()
    {
        if (!CanUpdate)
        {
            return;
        }

        FlyStraight(SlowedStep);
        if (timeLifeCountdowner.IsTimeOut)
        {
            DestroyWithEffect();
        }

        timeLifeCountdowner.Countdowning(SlowedStep);
    }
}
