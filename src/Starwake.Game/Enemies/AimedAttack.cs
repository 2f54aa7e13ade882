namespace Starwake.Game.Enemies;

/// <summary>
/// What the state graphs ask of a kind's attack: an aim that runs out, a show of intent, and a step while it lasts.
/// </summary>
public abstract class AimedAttack : EnemyAttack
{
    private Countdowner aimCountdowner;
    private bool hasWarned;

    /// <summary>Seconds in the aim state, for the kinds whose graph has one.</summary>
    public float AimTime { get; init; }

    /// <summary>Announces the attack.</summary>
    public ParticleEmitter? Charge { get; init; }

    /// <summary>The last seconds of the aim, during which <see cref="Charge"/> plays. With 0 the attack plays it itself.</summary>
    public float ChargeLead { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public EnemyMove Move => EnemyBase.EnemyMove;

    protected float AimTimeLeft => aimCountdowner.Countdown;

    protected int Atk => EnemyBase.EnemyStat.Atk.Value;

    protected float Size => EnemyBase.EnemyStat.Size.Value;

    /// <summary>The ship's position; with no ship, the place that it flies in from.</summary>
    protected Vector2 TargetPosition => Target?.Position ?? ShipMove.BelowField(0);

    public override void Initialize()
    {
        base.Initialize();
        aimCountdowner = default;
    }

    public override bool CanAttack() => aimCountdowner.IsTimeOut && !IsAttacking;

    public override void StartAttack()
    {
        base.StartAttack();
        Charge?.Stop();
    }

    public virtual void StartAimTarget() => AimFor(AimTime);

    /// <summary>One tick of the aim state.</summary>
    public virtual void AimTarget()
    {
        EnemyBase.LookTarget();
        CountAimDown();
    }

    /// <summary>One tick of the attack state.</summary>
    public virtual void DuringAttack()
    {
    }

    protected void AimFor(float seconds)
    {
        aimCountdowner.StartCountdown(seconds);
        hasWarned = false;
        Charge?.Stop();
    }

    protected void CountAimDown()
    {
        aimCountdowner.Countdowning();
        if (ChargeLead > 0 && AimTimeLeft <= ChargeLead && !hasWarned)
        {
            hasWarned = true;
            Scope.Play(Charge);
        }
    }

    /// <summary>Waits, with the charge effect on.</summary>
    protected IEnumerator<Wait> ChargeUp(float seconds)
    {
        Scope.Play(Charge);
        yield return Wait.Seconds(seconds);
        Charge?.Stop();
    }
}
