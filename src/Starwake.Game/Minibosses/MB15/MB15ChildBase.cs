namespace Starwake.Game.Minibosses.MB15;

/// <summary>
/// One laser turret of MB15. It has no round of entry, skills and moves: from the moment it is set up it turns to face the
/// ship, and once its whole has set it going its guns fire in bursts with pauses between, and it flies to another place after
/// each burst, until it dies. Its shield, a <see cref="PhaseShield"/> in its traits, rises at its own milestones.
/// </summary>
public sealed class MB15ChildBase : MinibossBase
{
    public MB15ChildAttack MB15ChildAttack => field ??= Get<MB15ChildAttack>();

    public MB15ChildMove MB15ChildMove => field ??= Get<MB15ChildMove>();

    /// <summary>Its share of the whole's health, and the whole's attack, each in place of whatever its stats held.</summary>
    public void SetInfo(int hp, int atk)
    {
        EnemyStat.MaxHP.SetBaseValue(hp, reset: true);
        EnemyStat.Atk.SetBaseValue(atk, reset: true);
    }

    /// <summary>A turret is announced through its whole. It has no entry to wait for: the ship may fire at once.</summary>
    public override void Initialize()
    {
        CanDispatchMinibossSpawn = false;
        base.Initialize();
        BeginFight();
    }

    /// <summary>
    /// Sets it going, as its whole does once it is set up: it flies in toward <paramref name="target"/> in its entry's time,
    /// and its guns light at once and fire in bursts of <paramref name="shotSeconds"/> after the first, short one.
    /// </summary>
    public void Arm(float shotSeconds, Vector2 target)
    {
        MB15ChildAttack.ShotDuration = shotSeconds;
        MB15ChildMove.StartTargetPosition(target);
        MB15ChildAttack.StartShotGun();
    }
}

/// <summary>
/// A turret's guns. Set going, they light at once and wait out a first pause of up to two seconds; then, over and over: a
/// burst, the first one half a second long; the guns go out and the turret flies to another place; a pause while it turns to
/// the ship. In a burst every beam grows from nothing, and every <see cref="DeltaShot"/> seconds each one hurts what it
/// touches with the turret's whole attack; that count runs on from one burst into the next.
/// </summary>
public sealed class MB15ChildAttack : MinibossAttack, ITurretGuns
{
    private const float FirstBurst = 0.5f;
    private const float LongestFirstPause = 2;
    private const float PauseSpread = 2;

    private float firstPause;

    // Seconds to the next hurting tick of a burst.
    private float untilHurt;
    private Routine? firing;

    public required IReadOnlyList<Laser> Guns { get; init; }

    /// <summary>Lit with the guns, and put out with them.</summary>
    public IReadOnlyList<ParticleEmitter> GunParticles { get; init; } = [];

    /// <summary>Seconds between two hurting ticks of a burst.</summary>
    public required float DeltaShot { get; init; }

    /// <summary>The least pause between two bursts.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>The length of every burst after the first, which its whole gives it.</summary>
    public float ShotDuration { get; set; }

    public bool IsShooting => Bank.IsShooting;

    public bool IsBeaming => Bank.IsBeaming;

    /// <summary>Seconds left of the pause that it is in; 0 in a burst and before it is set going.</summary>
    public float PauseLeft { get; private set; }

    private GunBank Bank => field ??= new(Guns, GunParticles);

    public override void Initialize()
    {
        base.Initialize();
        CeaseFire();
        Bank.FireFor(EnemyBase);
        ShotDuration = 0;
        firstPause = Dice.Play.Range(0, LongestFirstPause);
        untilHurt = DeltaShot;
    }

    /// <summary>Sets the guns going, once a life.</summary>
    public void StartShotGun()
    {
        if (firing is not { IsRunning: true })
        {
            firing = Run(Fire());
        }
    }

    /// <summary>Its guns go out for good as it dies, and as it leaves the field.</summary>
    public override void StopAllAttacks()
    {
        base.StopAllAttacks();
        CeaseFire();
    }

    private IEnumerator<Wait> Fire()
    {
        Bank.Light();
        var (pause, burst) = (firstPause, FirstBurst);
        while (true)
        {
            yield return Wait.For(Pause(pause));
            Bank.Light();
            yield return Wait.For(Burst(burst));
            Bank.PutOut();
            MinibossBase.CapitalMove.StartMoveAfterAttack();
            (pause, burst) = (Dice.Play.Range(DelayAttack, DelayAttack + PauseSpread), ShotDuration);
        }
    }

    /// <summary>Turns to the ship in every tick for so many seconds, to the tick that they run out in.</summary>
    private IEnumerator<Wait> Pause(float seconds)
    {
        for (PauseLeft = seconds; PauseLeft > 0; EnemyBase.LookTarget())
        {
            yield return Wait.Tick;
            PauseLeft -= Clock.Delta;
        }

        PauseLeft = 0;
    }

    /// <summary>The beams out in every tick for so many seconds, from the tick after the pause to the one they run out in.</summary>
    private IEnumerator<Wait> Burst(float seconds)
    {
        Bank.BeginBurst();
        do
        {
            yield return Wait.Tick;
            Beam();
        }
        while ((seconds -= Clock.Delta) > 0 && IsBeaming);
    }

    /// <summary>One tick of every beam. In a hurting tick each hurts with the turret's attack of the moment.</summary>
    private void Beam()
    {
        untilHurt -= Clock.Delta;
        var hurts = untilHurt <= 0;
        Bank.Beam(hurts, EnemyBase.EnemyStat.Atk.Value);
        if (hurts)
        {
            untilHurt = DeltaShot;
        }
    }

    private void CeaseFire()
    {
        StopRoutines();
        Bank.PutOut();
        PauseLeft = 0;
    }
}

/// <summary>
/// Flies a turret in from where it was spawned toward a point, in <see cref="MoveTime"/> seconds however far; after each burst
/// its guns send it on with the move that every miniboss makes after an attack, which cuts an entry still under way short.
/// </summary>
public sealed class MB15ChildMove : CapitalMove
{
    public float MoveTime { get; init; } = 5;

    public Curve MoveCurve1 { get; init; } = Curve.Linear;

    /// <summary>How far the middle of the entry bends to the left.</summary>
    public RangeFloatValue MoveRandomPointMovePathValue1 { get; init; } = new(-1, 1);

    public Vector2 TargetPosition { get; private set; }

    /// <summary>Faces its point and flies there.</summary>
    public void StartTargetPosition(Vector2 target)
    {
        TargetPosition = target;
        var way = target - Position;
        if (way.Length() > 1e-5f)
        {
            Node.Rotation = way.Heading;
        }

        var distance = Math.Max(way.Length(), 1e-3f);
        StartFlight(target, new BentFlight(distance / MoveTime, MoveRandomPointMovePathValue1, MoveCurve1, IsTimedStraight: true));
    }
}

/// <summary>A turret is set up already in its idle, turning to the ship, and stays there until it dies.</summary>
public static class MB15ChildGraph
{
    public static readonly StateGraph<MinibossBase> Turret = new StateGraph<MinibossBase>(CapitalState.Idle, runStartActions: false)
        .FromAny(CapitalState.Dead, when: static turret => turret.IsDie())
        .State(CapitalState.Dead, start: static turret => turret.Die())
        .State(
            CapitalState.Idle,
            update: static turret =>
            {
                turret.LookTarget();
                turret.CountdownIdle();
            },
            end: static turret => turret.EndIdle());
}
