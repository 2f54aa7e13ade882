namespace Starwake.Game.Combat.Projectiles;

/// <summary>A blade that flies straight and is never used up: it hits whatever it covers again at each interval.</summary>
public sealed class RotateFrontBullet : FrontBullet
{
    private HitWindow window;

    /// <param name="deltaAttack">Seconds between hits.</param>
    public void SetInfo(float deltaAttack) => window.Start(deltaAttack);

    protected override void Move()
    {
        FlyStraight(SlowedStep);
        window.Step(this, SlowedStep);
    }

    protected override void Hit(Trigger other) => Strike(other);

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Finish && !IsNotTriggerBorder)
        {
            Destroy();
        }

        base.OnContactBegan(other);
    }
}

/// <summary>A homing blade that is never used up: it hits whatever it covers again at each interval.</summary>
public sealed class RotateHomingBullet : HomingBullet
{
    private HitWindow window;

    public void SetInfo(float deltaAttack, float timeHoming)
    {
        window.Start(deltaAttack);
        SetLifeTimeHoming(timeHoming);
    }

    protected override Vector2 Aim(Vector2 direction) => direction;

    protected override void Move()
    {
        base.Move();
        window.Step(this, SlowedStep);
    }

    protected override void Hit(Trigger other) => Strike(other);
}

/// <summary>A disc that glides to a point and spins there for the rest of its life, hitting once in each window.</summary>
public sealed class RotateFrontTargetBullet : BulletBase
{
    private Countdowner life;
    private Countdowner deltaCountdowner;
    private float deltaAttack;
    private bool canAttack;

    /// <param name="deltaAttack">Seconds for which its trigger is on, and then off.</param>
    /// <param name="rotateTimeSpeed">Seconds for one turn of the sprite; 0 keeps the template's spin.</param>
    public void Shoot(Vector2 targetPos, float moveTime = 1, float deltaAttack = 0.1f, float rotateTimeSpeed = 0, float timeLife = 5)
    {
        canAttack = true;
        this.deltaAttack = deltaAttack;
        deltaCountdowner.StartCountdown(deltaAttack);
        life.StartCountdown(timeLife);
        SetRotateSpeed(rotateTimeSpeed > 0 ? 360 / rotateTimeSpeed : RotateSpeed);
        Node.Up = targetPos;
        Node.KillTweens();
        Node.MoveTo(targetPos, moveTime).Eased(Ease.Linear);
    }

    protected override void Initialize()
    {
        base.Initialize();
        canAttack = false;
    }

    protected override void Move()
    {
        if (!canAttack)
        {
            return;
        }

        Spin(Clock.Delta);
        if (deltaCountdowner.RunsOutEvery(deltaAttack))
        {
            HitCollider.Enabled = !HitCollider.Enabled;
        }

        life.Countdowning();
        if (life.IsTimeOut)
        {
            GameLoader.Current.SpawnEffectExplosion(SelfExplosion, Position);
            RemoveMe();
        }
    }

    protected override void Hit(Trigger other)
    {
        HitCollider.Enabled = false;
        Strike(other);
    }
}
