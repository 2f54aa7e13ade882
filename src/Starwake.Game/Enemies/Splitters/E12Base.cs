namespace Starwake.Game.Enemies.Splitters;

/// <summary>The cluster: it has no weapon, roams the field, and falls apart into children when it dies.</summary>
public sealed class E12Base : EnemyBase
{
    public Template<E12Base>? ChildPrefab { get; init; }

    public int ChildCount { get; init; }

    /// <summary>Like <see cref="ChildDamage"/>, it is the same in every zone and wave.</summary>
    public int ChildHP { get; init; } = 1000;

    public int ChildDamage { get; init; } = 50;

    public override void PreloadIngame()
    {
        base.PreloadIngame();
        if (ChildPrefab is not null)
        {
            EnemyData.Preload(ChildPrefab, ChildCount);
        }
    }

    // The children come first, or the removal of the last cluster would win the wave.
    public override void Die()
    {
        for (var i = 0; i < ChildCount; i++)
        {
            SpawnChild();
        }

        base.Die();
    }

    private void SpawnChild()
    {
        if (ChildPrefab is not null && GameLoader.SpawnEnemy(ChildPrefab, Position) is { } child)
        {
            child.EnemyStat.MaxHP.SetBaseValue(ChildHP);
            child.EnemyStat.Atk.SetBaseValue(ChildDamage);
            child.Initialize();

            // Initialising has put it on the border.
            child.Position = Position;
        }
    }
}

/// <summary>Straight legs from one random point to the next, each after a pause in which it turns to face the way.</summary>
public sealed class E12Move : EnemyMove
{
    private const int DrawsForDistance = 10;

    public required Area MoveArea { get; init; }

    /// <summary>With <see cref="MaxTimeMove"/>, the range that each leg draws from. Both are speeds: units a second.</summary>
    public float MinTimeMove { get; init; } = 3;

    public float MaxTimeMove { get; init; } = 6;

    public Curve MoveCurve { get; init; } = Curve.Smooth;

    /// <summary>The pause before each leg.</summary>
    public float TimeDelay { get; init; } = 1;

    /// <summary>The shortest leg that it looks for.</summary>
    public float DistanceMin { get; init; } = 3;

    public override void StartMoveAppear()
    {
        IsEndMove = false;
        Run(Leg(GetRandomInArea(AppearArea), AppearMoveSpeed, Curve.Linear));
    }

    private void StartNextLeg()
    {
        var point = GetRandomInArea(MoveArea);
        for (var draw = 0; draw < DrawsForDistance && point.DistanceTo(Position) < DistanceMin; draw++)
        {
            point = GetRandomInArea(MoveArea);
        }

        Run(Leg(point, Dice.Play.Range(MinTimeMove, MaxTimeMove), MoveCurve));
    }

    private IEnumerator<Wait> Leg(Vector2 point, float speed, Curve curve)
    {
        TargetMovePoint = point;
        for (var paused = 0f; paused < TimeDelay; paused += Clock.Delta)
        {
            LookTarget(point);
            yield return Wait.Tick;
        }

        LookTarget(point);
        StartMoveFront(point, speed, curve, StartNextLeg);
    }
}
