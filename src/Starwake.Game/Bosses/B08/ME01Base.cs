namespace Starwake.Game.Bosses.B08;

/// <summary>
/// Crosses the top of the field from one upper corner to the other, through the middle, while a circle about it grows, holds
/// and starts again. The circle hurts the ship it reaches.
/// </summary>
public sealed class ME01Base : B08Minion
{
    private Vector2[] pathMove = [];

    public required Area TopLeftArea { get; init; }

    public required Area TopRightArea { get; init; }

    public required Area MidArea { get; init; }

    public required float MoveDuration { get; init; }

    public Ease MoveEase { get; init; } = Ease.Linear;

    /// <summary>The circle, a child with a collider of its own: it is as wide as its scale.</summary>
    public required Node CircleAttack { get; init; }

    public required IReadOnlyList<SpriteView> CircleSprites { get; init; }

    public required ME01Circle Circle { get; init; }

    /// <summary>The circle's largest scale.</summary>
    public required float MaxRadius { get; init; }

    /// <summary>Seconds of one growth.</summary>
    public required float RadiateDuration { get; init; }

    /// <summary>Seconds that the grown circle holds before the next growth.</summary>
    public required float DeltaAttack { get; init; }

    /// <summary>The circle's alpha from the start to the end of a growth.</summary>
    public RangeFloatValue FadeRangeValue { get; init; } = new(0.9f, 0.25f);

    public override void Initialize()
    {
        HideCircle();
        base.Initialize();
    }

    public override void Destroy()
    {
        HideCircle();
        base.Destroy();
    }

    // It shows itself where its crossing begins: one upper corner or the other, as a coin falls.
    protected override void Spawn(Action show)
    {
        var (left, right) = (BorderHelper.GetWorldPointInsideArea(TopLeftArea), BorderHelper.GetWorldPointInsideArea(TopRightArea));
        var middle = BorderHelper.GetWorldPointInsideArea(MidArea);
        pathMove = Dice.Play.Range(0, 2) == 0 ? [left, middle, right] : [right, middle, left];
        Position = pathMove[0];
        Node.Rotation = (pathMove[1] - pathMove[0]).Heading;
        show();
    }

    protected override IEnumerator<Wait> Work()
    {
        Circle.Hit.Plain(EnemyStat.Atk.Value, this);
        CircleAttack.SetActive(true);
        var flight = EnemyMove.Drive(Node.FlyThrough(pathMove.AsSpan(1), MoveDuration, faceAlong: true).Eased(MoveEase));
        var growth = 0f;
        var hold = 0f;
        while (flight.IsAlive)
        {
            if (hold > 0)
            {
                hold -= Clock.Delta;
                growth = hold > 0 ? RadiateDuration : 0;
            }
            else
            {
                growth = Math.Min(growth + Clock.Delta, RadiateDuration);
                hold = growth >= RadiateDuration ? DeltaAttack : 0;
            }

            Radiate(growth / RadiateDuration);
            yield return Wait.Tick;
        }

        HideCircle();
    }

    private void Radiate(float ratio)
    {
        CircleAttack.LocalScale = new Vector2(Math.Max(ratio * MaxRadius, 0.01f));
        foreach (var sprite in CircleSprites)
        {
            sprite.Alpha = FadeRangeValue.GetRatioValue(ratio);
        }
    }

    private void HideCircle()
    {
        CircleAttack.LocalScale = new Vector2(0.01f);
        CircleAttack.SetActive(false);
    }
}

/// <summary>The circle of <see cref="ME01Base"/>: it strikes the ship as it reaches it, once in each growth.</summary>
public sealed class ME01Circle : Component
{
    public HitInfor Hit { get; } = new();

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            other.Strike(Hit, Position);
        }
    }
}
