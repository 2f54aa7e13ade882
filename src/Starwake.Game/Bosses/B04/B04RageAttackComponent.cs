namespace Starwake.Game.Bosses.B04;

/// <summary>
/// Circles its loop inside a spinning ring of balls that swells out, rests, and draws in again, until the ring's time is up or
/// every ball has been spent on the ship. Its row is the balls' hit, a share of the attack value.
/// </summary>
public sealed class B04RageAttackComponent : PhasedAttack<float>
{
    private readonly List<BallBullet> balls = [];
    private int spacedFor;
    private float currentRadius;
    private float life;

    public required Template<BallBullet> Ball { get; init; }

    /// <summary>Turning it turns the ring.</summary>
    public required Node BallContainer { get; init; }

    public required int MaxBall { get; init; }

    public required float TimeLife { get; init; }

    public required float StartRadius { get; init; }

    public required float MaxRadius { get; init; }

    public required float MinRadius { get; init; }

    public required float DelayMoveBack { get; init; }

    /// <summary>Units a second of the radius.</summary>
    public required float MoveSpeed { get; init; }

    /// <summary>Degrees a second.</summary>
    public required float RotateSpeed { get; init; }

    public B04Move B04Move => field ??= (B04Move)Owner.CapitalMove;

    public override void PreloadIngame()
    {
        Ball.Preload(MaxBall);
    }

    public override void EndAttack()
    {
        B04Move.EndMoveIdle();
        base.EndAttack();
    }

    public override void Destroy() => ClearBalls();

    protected override IEnumerator<Wait> Fire()
    {
        B04Move.StartMoveInRage();
        BuildRing();
        (currentRadius, life) = (StartRadius, TimeLife);
        while (true)
        {
            while (currentRadius <= MaxRadius)
            {
                currentRadius += MoveSpeed * Clock.Delta;
                if (!Turn(layOut: true))
                {
                    yield break;
                }

                yield return Wait.Tick;
            }

            for (var rest = DelayMoveBack; rest > 0; rest -= Clock.Delta)
            {
                if (!Turn(layOut: false))
                {
                    yield break;
                }

                yield return Wait.Tick;
            }

            while (currentRadius >= MinRadius)
            {
                currentRadius -= MoveSpeed * Clock.Delta;
                if (!Turn(layOut: true))
                {
                    yield break;
                }

                yield return Wait.Tick;
            }
        }
    }

    protected override void PutAway() => ClearBalls();

    private void BuildRing()
    {
        var atk = Owner.EnemyStat.Atk.Value;
        BallContainer.LocalRotation = 0;
        for (var i = 0; i < MaxBall; i++)
        {
            if (GameLoader.SpawnBullet(Ball, BallContainer.Position) is { } ball)
            {
                DamageRule.Truncated.Arm(ball, Owner, atk, AttackData);
                ball.OnBallDestroy += OnBallDestroy;
                ball.Node.SetParent(BallContainer, keepWorldPose: true);
                balls.Add(ball);
            }
        }

        LayOut();
    }

    // One tick of the ring: false once its time is up or its balls are all spent.
    private bool Turn(bool layOut)
    {
        if (layOut)
        {
            LayOut();
        }

        BallContainer.LocalRotation -= RotateSpeed * Clock.Delta;
        life -= Clock.Delta;
        return life > 0 && balls.Count > 0;
    }

    // The balls that are left, evenly round the ring, the first on its right. Once a ball is spent the others close up, and
    // their wakes start afresh where they now stand rather than streak across the gap.
    private void LayOut()
    {
        var step = 360f / balls.Count;
        for (var i = 0; i < balls.Count; i++)
        {
            balls[i].Node.LocalPosition = Vector2.Right.Rotated(step * i) * currentRadius;
        }

        if (spacedFor != balls.Count)
        {
            spacedFor = balls.Count;
            foreach (var ball in balls)
            {
                ball.HideMoveTrail();
                ball.ShowMoveTrail();
            }
        }
    }

    private void OnBallDestroy(BallBullet ball) => balls.Remove(ball);

    private void ClearBalls()
    {
        foreach (var ball in balls.ToArray())
        {
            ball.OnBallDestroy -= OnBallDestroy;
            if (ball.Node.Parent == BallContainer)
            {
                ball.SelfDestroy();
            }
        }

        balls.Clear();
        spacedFor = 0;
    }
}
