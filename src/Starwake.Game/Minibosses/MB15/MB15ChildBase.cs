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
    /// takes the whole's <paramref name="rotateSpeed"/>, and its guns light at once and fire in bursts of
    /// <paramref name="shotSeconds"/> after the first, short one.
    /// </summary>
    public void Arm(float shotSeconds, Vector2 target, float rotateSpeed)
    {
        MB15ChildAttack.Bank.ShotDuration = shotSeconds;
        MB15ChildMove.StartTargetPosition(target);
        MB15ChildMove.RotateSpeed = rotateSpeed;
        MB15ChildAttack.StartShotGun();
    }

    /// <summary>Taken off the field without dying, it bursts all the same, where it stands.</summary>
    public override void SelfDestruction()
    {
        Blast.Explode(Position);
        base.SelfDestruction();
    }
}

/// <summary>A turret's guns, which fire in bursts with pauses between, every gun hurting, from the moment its whole sets it going.</summary>
public sealed class MB15ChildAttack : MinibossAttack, ITurretGuns
{
    public required GunBank Bank { get; init; }

    public bool IsShooting => Bank.IsShooting;

    public bool IsBeaming => Bank.IsBeaming;

    public float PauseLeft => Bank.PauseLeft;

    /// <summary>The parts of its mount that swing as it turns: its ring, and its cheek plates. Each life they swing at one pace, drawn anew.</summary>
    public IReadOnlyList<Joint> RotateAnims { get; set; } = [];

    /// <summary>The seconds of one swing of both, from 1 to 2, drawn as its life begins.</summary>
    public float RotateSeconds { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        RotateSeconds = Dice.Cosmetic.Range(1f, 2f);
        foreach (var part in RotateAnims)
        {
            part.SwayEvery(RotateSeconds);
        }

        Bank.Ready(this);
    }

    /// <summary>Sets the guns going, once a life; after each burst the turret makes the move of a miniboss after an attack.</summary>
    public void StartShotGun() => Bank.Start(this, MinibossBase.CapitalMove);

    /// <summary>Its guns go out for good as it dies, and as it leaves the field.</summary>
    public override void StopAllAttacks()
    {
        base.StopAllAttacks();
        Bank.Cease(this);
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

    /// <summary>The whole's turn speed, handed down as the turret is set going. It turns to the ship at its own pace.</summary>
    public float RotateSpeed { get; set; }

    /// <summary>Faces its point and flies there.</summary>
    public void StartTargetPosition(Vector2 target)
    {
        TargetPosition = target;
        var way = target - Position;
        if (way.Length() > 1e-5f)
        {
            Node.Rotation = way.Heading;
        }

        StartTimedFlight(target, MoveTime, MoveRandomPointMovePathValue1, MoveCurve1);
    }
}
