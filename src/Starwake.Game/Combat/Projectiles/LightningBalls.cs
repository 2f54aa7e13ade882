namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// A ball of lightning that flies to a point and stays there, hitting again after each pause, until its life ends.
/// </summary>
public sealed class B10LightningBallBullet : FrontBullet
{
    private Countdowner lifeTimeCountdowner;
    private Countdowner deltaAttackCountdowner;
    private float deltaAttack;
    private Vector2 targetPosition;

    protected override bool AddsSpeedStat => false;

    /// <summary>The first hit too must wait for <paramref name="deltaAttack"/>.</summary>
    public void SetInfo(float deltaAttack, float lifeTime)
    {
        this.deltaAttack = deltaAttack;
        deltaAttackCountdowner.StartCountdown(deltaAttack);
        lifeTimeCountdowner.StartCountdown(lifeTime);
    }

    public void Shoot(Vector2 pointTarget, float speed, float acceleration = 0)
    {
        targetPosition = pointTarget;
        Shoot(speed, pointTarget - Position, acceleration);
    }

    protected override void Move()
    {
        var step = SlowedStep;
        FlyStraight(step);
        if (Position.DistanceTo(targetPosition) < step * Speed)
        {
            Speed = AccelerationSpeed = 0;
        }

        HitCollider.Enabled |= deltaAttackCountdowner.IsTimeOut;
        deltaAttackCountdowner.Countdowning(step);
        lifeTimeCountdowner.Countdowning(step);
        if (lifeTimeCountdowner.IsTimeOut)
        {
            DestroyWithEffect();
        }
    }

    protected override bool IsBlockHit() => deltaAttackCountdowner.IsCountdowning;

    protected override void Hit(Trigger other)
    {
        Strike(other);
        HitCollider.Enabled = false;
        deltaAttackCountdowner.StartCountdown(deltaAttack);
    }
}

/// <summary>A homing ball of lightning that survives its hits, and can hit again on a new contact after a pause.</summary>
public sealed class LightningBallHomingBullet : HomingBullet
{
    private Countdowner deltaAttackCountdowner;

    public float DeltaAttack { get; set; } = 0.5f;

    protected override void Initialize()
    {
        base.Initialize();
        deltaAttackCountdowner = default;
    }

    protected override void Move()
    {
        base.Move();
        deltaAttackCountdowner.Countdowning(SlowedStep);
    }

    protected override bool IsBlockHit() => deltaAttackCountdowner.IsCountdowning;

    protected override void Hit(Trigger other)
    {
        Strike(other);
        deltaAttackCountdowner.StartCountdown(DeltaAttack);
    }
}
