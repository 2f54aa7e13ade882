using Starwake.Game.Minibosses;

namespace Starwake.Game.Bosses.B14;

/// <summary>
/// A laser turret of the Citadel's making. It keeps turning to face the ship and shields itself as its health passes its
/// milestones; once told to fight, its guns fire in periods with pauses between. It is in the fight from the moment it is
/// set up: it has no entry of its own. Waves field it among their enemies, so its defeat counts as one of theirs.
/// </summary>
public sealed class B14ChildBase : BossBase
{
    private Action? onEndBossAttack;

    public B14ChildAttack B14ChildAttack => field ??= Get<B14ChildAttack>();

    public B14ChildMove B14ChildMove => field ??= Get<B14ChildMove>();

    /// <summary>Its shield at milestones of its own health.</summary>
    public PhaseShield? PhaseShield { get; init; }

    public ParticleEmitter? ShowEffect { get; init; }

    public ParticleEmitter? HideEffect { get; init; }

    public bool CanMove { get; private set; }

    public B14Base? MyParent { get; private set; }

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        PhaseShield?.PreloadIngame();
    }

    public override void Initialize()
    {
        base.Initialize();
        PhaseShield?.Initialize();

        // Straight into the fight: the ship may fire, and the bubble of an entry comes down.
        BeginFight();
    }

    public override void Updating()
    {
        base.Updating();
        if (IsInitialized)
        {
            PhaseShield?.Updating();
        }
    }

    public override void Destroy()
    {
        base.Destroy();
        PhaseShield?.Destroy();
        onEndBossAttack = null;
    }

    public override void Spawn() => Show();

    public void Show()
    {
        ShowEffect?.Play();
        CanMove = true;
    }

    public void Hide(Action then)
    {
        HideEffect?.Play();
        then();
    }

    public void SetInfo(int hp, int atk)
    {
        EnemyStat.MaxHP.SetBaseValue(hp);
        EnemyStat.Atk.SetBaseValue(atk);
    }

    public void SetParent(B14Base parent) => MyParent = parent;

    /// <summary>Sets it fighting where it stands: a short first period, then periods of <paramref name="shotSeconds"/>.</summary>
    public void Arm(float shotSeconds)
    {
        B14ChildAttack.SetShotDuration(shotSeconds);
        B14ChildAttack.Fight();
    }

    public void AddOnEndBossAttack(Action action) => onEndBossAttack = action;

    /// <summary>Whoever set it fighting hears of its end once, before it dies.</summary>
    public override void Die()
    {
        var end = onEndBossAttack;
        onEndBossAttack = null;
        end?.Invoke();
        base.Die();
    }

    protected override void DispatchOnDie() => DispatchOnEnemyDie();
}

/// <summary>
/// Its guns. Once told to fight they fire for a period, the first one short, then pause while the turret aims and flies on.
/// In a period only the first gun hurts, once every <see cref="DeltaShot"/> seconds; the others only shine.
/// </summary>
public sealed class B14ChildAttack : BossAttack
{
    private const float FirstPeriod = 0.5f;
    private const float MostFirstDelay = 2;
    private const float DelaySpread = 2;

    private Countdowner durationCountdowner;
    private Countdowner deltaShotCountdowner;
    private Countdowner delayCountdowner;
    private float shotDuration;

    public required IReadOnlyList<Laser> Guns { get; init; }

    public IReadOnlyList<ParticleEmitter> GunParticles { get; init; } = [];

    /// <summary>Seconds between two hurting steps of the first gun.</summary>
    public required float DeltaShot { get; init; }

    /// <summary>The least pause between two periods.</summary>
    public required float DelayAttack { get; init; }

    public bool IsArmed { get; private set; }

    public bool IsShooting { get; private set; }

    /// <summary>Its beams are out: a period is running and its aim before it is over.</summary>
    public bool IsBeaming => IsShooting && !delayCountdowner.IsCountdowning;

    public override void Initialize()
    {
        base.Initialize();
        Settle();
        foreach (var gun in Guns)
        {
            gun.CharacterBase = EnemyBase;
        }

        (IsArmed, shotDuration) = (false, 0);
        durationCountdowner.StartCountdown(FirstPeriod);
        delayCountdowner.StartCountdown(Dice.Play.Range(0, MostFirstDelay));
        deltaShotCountdowner.StartCountdown(DeltaShot);
    }

    /// <summary>Sets its guns going: they fire at once, and then in periods.</summary>
    public void Fight() => StartShotGun();

    /// <summary>The length of every period after the first.</summary>
    public void SetShotDuration(float seconds) => shotDuration = seconds;

    public override void Updating()
    {
        if (IsArmed)
        {
            BeamingLaser();
        }
    }

    public override void Destroy()
    {
        Settle();
        base.Destroy();
    }

    private void BeamingLaser()
    {
        if (delayCountdowner.IsCountdowning)
        {
            delayCountdowner.Countdowning();
            EnemyBase.LookTarget();
            if (delayCountdowner.IsTimeOut)
            {
                StartShotGun();
            }
        }

        if (!IsShooting || delayCountdowner.IsCountdowning)
        {
            return;
        }

        durationCountdowner.Countdowning();
        deltaShotCountdowner.Countdowning();
        foreach (var gun in Guns)
        {
            var isHit = deltaShotCountdowner.IsTimeOut;
            if (isHit)
            {
                gun.SetInfor(EnemyBase.EnemyStat.Atk.Value);
                deltaShotCountdowner.StartCountdown(DeltaShot);
            }

            gun.Beaming(isHit);
        }

        if (durationCountdowner.IsTimeOut)
        {
            EndBeamLaser();
        }
    }

    private void StartShotGun()
    {
        foreach (var gun in Guns)
        {
            gun.StartBeam();
            gun.Node.SetActive(true);
        }

        foreach (var particles in GunParticles)
        {
            particles.Play();
        }

        IsArmed = IsShooting = true;
    }

    private void EndBeamLaser()
    {
        Settle();
        BossBase.BossMove.StartMoveAfterAttack();
        durationCountdowner.StartCountdown(shotDuration);
        delayCountdowner.StartCountdown(Dice.Play.Range(DelayAttack, DelayAttack + DelaySpread));
    }

    private void Settle()
    {
        IsShooting = false;
        foreach (var gun in Guns)
        {
            gun.EndBeam();
            gun.Node.SetActive(false);
        }

        foreach (var particles in GunParticles)
        {
            particles.Stop();
        }
    }
}

/// <summary>Flies the turret to a point it is given along a bent path, and can spin it on the spot.</summary>
public sealed class B14ChildMove : BossMove
{
    public float MoveTime { get; init; } = 5;

    public Curve MoveCurve1 { get; init; } = Curve.Smooth;

    public RangeFloatValue MoveRandomPointMovePathValue1 { get; init; } = new(-1, 1);

    public float RotateSpeed { get; private set; }

    public Vector2 TargetPosition { get; private set; }

    public void SetTargetPosition(Vector2 point) => TargetPosition = point;

    /// <summary>Turns to its point and flies there in <see cref="MoveTime"/> seconds.</summary>
    public void StartTargetPosition()
    {
        LookTarget(TargetPosition);
        var distance = Math.Max(Position.DistanceTo(TargetPosition), 1e-3f);
        StartFlight(TargetPosition, new BentFlight(distance / MoveTime, MoveRandomPointMovePathValue1, MoveCurve1, IsTimedStraight: true));
    }

    public void SetRotateSpeed(float degreesPerSecond) => RotateSpeed = degreesPerSecond;

    public void RotatingSefl() => Node.Rotation += RotateSpeed * Clock.Delta;
}

/// <summary>It is set up already in its idle, turning to the ship, and stays there until it dies.</summary>
public sealed class B14ChildStateController() : StateController<B14ChildBase>(Graph)
{
    private static readonly StateGraph<B14ChildBase> Graph = new StateGraph<B14ChildBase>(CapitalState.Idle, runStartActions: false)
        .FromAny(CapitalState.Dead, when: static child => child.IsDie())
        .State(CapitalState.Dead, start: static child => child.Die())
        .State(
            CapitalState.Idle,
            start: static child => child.EndIdle(),
            update: static child =>
            {
                child.LookTarget();
                child.CountdownIdle();
            },
            end: static child => child.EndIdle());
}
