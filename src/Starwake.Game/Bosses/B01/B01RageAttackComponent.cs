namespace Starwake.Game.Bosses.B01;

/// <summary>The speeds of the two dashes, in units a second.</summary>
public readonly record struct DashSpeeds(float MoveSpeed1, float MoveSpeed2);

/// <summary>Takes aim, makes a short first dash, and then charges off the field along the same line.</summary>
public sealed class B01RageAttackComponent : PhasedAttack<DashSpeeds>
{
    // The share of the first dash's time after which the second takes over.
    private const float Handover = 0.8f;

    // The share of its time that the first dash has run, as of its last step.
    private float firstDashDone;

    public required float AimTime { get; init; }

    /// <summary>Below 0 it draws back.</summary>
    public required float DistanceMove1 { get; init; }

    public Curve MoveCuver1 { get; init; } = Curve.Smooth;

    /// <summary>Long enough to leave the field in any direction.</summary>
    public required float DistanceMove2 { get; init; }

    public Curve MoveCuver2 { get; init; } = Curve.Linear;

    public ParticleEmitter? BurstEffect { get; init; }

    /// <summary>Shown during the second dash.</summary>
    public IReadOnlyList<HideTrail> Trails { get; init; } = [];

    /// <summary>The second dash is under way: from the step of the first that passes the handover, as the look sees it.</summary>
    public bool IsCharging => firstDashDone > Handover;

    public override void Initialize() => PutAway();

    public override void StartAttack()
    {
        base.StartAttack();
        Owner.EnemyMove.EndMoveIdle();
        PutAway();
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Scope.Cancel();
    }

    protected override void PutAway()
    {
        firstDashDone = 0;
        foreach (var trail in Trails)
        {
            trail.Hide();
        }
    }

    /// <summary>
    /// Turns to the ship for <see cref="AimTime"/>, counting the tick it starts in, and dashes along the line it faces then: a
    /// short way first, and once four fifths of that dash's time have passed, with a burst from its engines and its trails
    /// out, on through the field at the charge's speed until it has run its length.
    /// </summary>
    protected override IEnumerator<Wait> Fire()
    {
        for (var aimed = Clock.Delta; aimed < AimTime - Clock.Tolerance; aimed += Clock.Delta)
        {
            yield return Wait.Tick;
            AimTarget();
        }

        yield return Wait.Tick;
        Dash(DistanceMove1, AttackData.MoveSpeed1, MoveCuver1).WhenUpdated(done => firstDashDone = done);
        yield return Wait.Until(() => IsCharging);

        BurstEffect?.Play();
        foreach (var trail in Trails)
        {
            trail.Show();
        }

        yield return Wait.For(Dash(DistanceMove2, AttackData.MoveSpeed2, MoveCuver2));
    }

    private Tween Dash(float distance, float speed, Curve curve) =>
        Scope.Own(Owner.EnemyMove.StartMoveFront(Position + (Node.Up * distance), speed, curve));
}
