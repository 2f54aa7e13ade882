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
/// Its guns, which fire in periods with pauses between from the moment it is told to fight until it dies. A period's beams
/// come out in the tick its pause ends, and hurt through the first gun alone; the others only shine.
/// </summary>
public sealed class B14ChildAttack : BossAttack, ITurretGuns
{
    public required GunBank Bank { get; init; }

    /// <summary>Its guns are lit: from <see cref="Fight"/> to the end of the first period, and through each later one.</summary>
    public bool IsShooting => Bank.IsShooting;

    /// <summary>Its beams are out: a period is running.</summary>
    public bool IsBeaming => Bank.IsBeaming;

    public float PauseLeft => Bank.PauseLeft;

    public override void Initialize()
    {
        base.Initialize();
        Bank.Ready(this);
    }

    /// <summary>Sets its guns going, once a life; after each period the turret makes the move of a boss after an attack.</summary>
    public void Fight() => Bank.Start(this, BossBase.BossMove);

    /// <summary>The length of every period after the first.</summary>
    public void SetShotDuration(float seconds) => Bank.ShotDuration = seconds;

    /// <summary>Its guns go out for good as it dies, and as it leaves the field.</summary>
    public override void StopAllAttacks()
    {
        base.StopAllAttacks();
        Bank.Cease(this);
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
        StartTimedFlight(TargetPosition, MoveTime, MoveRandomPointMovePathValue1, MoveCurve1);
    }

    public void SetRotateSpeed(float degreesPerSecond) => RotateSpeed = degreesPerSecond;

    public void RotatingSefl() => Node.Rotation += RotateSpeed * Clock.Delta;
}

/// <summary>It is set up already in its idle, turning to the ship, and stays there until it dies.</summary>
public sealed class B14ChildStateController() : StateController<B14ChildBase>(CapitalGraph.Turret<B14ChildBase>());
