namespace Starwake.Game.Combat.Projectiles;

/// <summary>A blade that flies to a point, waits, and returns to its thrower, hitting at intervals all the way.</summary>
public sealed class BoomerangBullet : BulletBase
{
    private HitWindow window;
    private Countdowner delayGoBackCountdowner;
    private Vector2 pointTarget;
    private Vector2 direction;
    private float speed;
    private float currentSpeed;
    private float accelerationSpeed;
    private bool isMoveBack;

    /// <summary>Seconds that it waits at the far point.</summary>
    public float DelayGoBack { get; set; } = 0.4f;

    /// <summary>The thrower. Set it for each throw.</summary>
    public Node? TransformTarget { get; set; }

    /// <summary>Called once it is back. Set it for each throw.</summary>
    public Action? OnEndBack { get; set; }

    /// <param name="deltaAttack">Seconds between hits.</param>
    public void SetInfo(float deltaAttack) => window.Start(deltaAttack);

    /// <param name="speed">The speed at which each of the two legs starts.</param>
    public void Shoot(Vector2 pointTarget, float speed, float acceleration = 0)
    {
        isMoveBack = false;
        this.speed = currentSpeed = SpeedStat.Value + speed;
        this.pointTarget = pointTarget;
        accelerationSpeed = acceleration;
        Node.Up = direction = (pointTarget - Position).Normalized;
    }

    public void StartMoveBack(float delay = 0)
    {
        isMoveBack = true;
        delayGoBackCountdowner.StartCountdown(delay);
        currentSpeed = speed;
    }

    protected override void Initialize()
    {
        base.Initialize();
        TransformTarget = null;
        OnEndBack = null;
        isMoveBack = false;
        currentSpeed = accelerationSpeed = 0;
    }

    protected override void Move()
    {
        var step = SlowedStep;
        Spin(isMoveBack ? -step : step);
        window.Step(this, step);
        if (!isMoveBack)
        {
            if (Fly(direction, pointTarget, step))
            {
                StartMoveBack(DelayGoBack);
            }
        }
        else if (delayGoBackCountdowner.IsCountdowning)
        {
            delayGoBackCountdowner.Countdowning(step);
        }
        else if (TransformTarget is not { IsActive: true } thrower)
        {
            SelfDestruction();
        }
        else if (Fly((thrower.Position - Position).Normalized, thrower.Position, step))
        {
            OnEndBack?.Invoke();
            Destroy();
        }
    }

    protected override void Hit(Trigger other) => Strike(other);

    /// <summary>True when the goal is now less than a step away.</summary>
    private bool Fly(Vector2 heading, Vector2 goal, float step)
    {
        var before = Position.DistanceTo(goal);
        var stride = currentSpeed * step;
        Position += heading * stride;
        currentSpeed += accelerationSpeed * step;
        return before <= stride || Position.DistanceTo(goal) < currentSpeed * step;
    }
}
