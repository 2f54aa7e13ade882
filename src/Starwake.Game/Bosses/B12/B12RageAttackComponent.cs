namespace Starwake.Game.Bosses.B12;

/// <summary>One black hole: the pace of the meteorites, the seconds each takes to fall in, and how many.</summary>
public sealed record BlackHole(float TimePerShot, float TimeMove, int NumberMeteorite);

/// <summary>
/// Flies to the middle of the field and withdraws, while a black hole opens there and swallows meteorites that it draws in
/// from beyond the edges; then the hole closes, and the boss comes in again.
/// </summary>
public sealed class B12RageAttackComponent : PhasedAttack<BlackHole>
{
    private static readonly Vector2 OriginPos = new(0.5f, 0.5f);
    private static readonly Vector2 OffTheField = new(30, 30);

    // Just above the top edge, out of sight while the hole is open.
    private static readonly Vector2 Withdrawn = new(0.5f, 1.15f);

    public required float DelayAttack { get; init; }

    /// <summary>The hole, switched off between rages; it shrinks to nothing as it closes.</summary>
    public required Node Hole { get; init; }

    public ParticleEmitter? BlackHoleEffect { get; init; }

    public required Template<B12ChildBase> MeteoritePrefab { get; init; }

    public required BentFlight ToTheMiddle { get; init; }

    public override void Initialize() => Close();

    // Meteorites pushed off their way to the hole are still out as it closes: they go back with it.
    public override void EndAttack()
    {
        Scope.Cancel();
        base.EndAttack();
    }

    protected override void PutAway()
    {
        Close();
        ResumeEscorts();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        if (Owner is B12Base boss)
        {
            boss.CanSpecialAttack = false;
        }

        var middle = BorderHelper.GetWorldPointInsideArea(OriginPos);
        Owner.CapitalMove.StartFlight(middle, ToTheMiddle);
        yield return Wait.Seconds(DelayAttack);
        yield return Wait.Until(() => Owner.EnemyMove.IsEndMove);

        Position = BorderHelper.GetWorldPointInsideArea(Withdrawn);
        Hole.LocalScale = Vector2.One;
        Hole.SetActive(true);
        Scope.Run(Pin(middle));
        Scope.Play(BlackHoleEffect);
        yield return Wait.Seconds(1);
        var field = GameLoader.Current.Node;
        for (var rock = 0; rock < row.NumberMeteorite; rock++)
        {
            if (Scope.Own(MeteoritePrefab.Spawn(field, Spot())) is { } meteorite)
            {
                meteorite.Arm(Owner);
                meteorite.B12ChildMove.StartMove(middle, row.TimeMove, () =>
                    meteorite.Node.ScaleTo(Vector2.Zero, 0.3f).Eased(Ease.Linear).Then(meteorite.Recycle));
            }

            yield return Wait.Seconds(row.TimePerShot);
        }

        yield return Wait.Seconds(2);
        yield return Wait.For(Scope.Own(Hole.ScaleTo(Vector2.Zero, 1).Eased(Ease.Linear)));
    }

    // The hole hangs on the boss, which is away: it is held in the middle of the field.
    private IEnumerator<Wait> Pin(Vector2 middle)
    {
        while (true)
        {
            Hole.Position = middle;
            yield return Wait.Tick;
        }
    }

    // Four spots beyond the edges; those above and below are partly in view, so a meteorite is seen coming.
    private static Vector2 Spot() => Dice.Play.Range(0, 4) switch
    {
        0 => OffTheField,
        1 => new Vector2(-2, Dice.Play.Range(-15, -25)),
        2 => new Vector2(Dice.Play.Range(0, 10), Dice.Play.Range(-15, -25)),
        _ => new Vector2(Dice.Play.Range(0, -10), Dice.Play.Range(15, 25)),
    };

    private void Close()
    {
        BlackHoleEffect?.Stop();
        Hole.SetActive(false);
    }

    private void ResumeEscorts()
    {
        if (Owner is B12Base boss)
        {
            Scope.AfterRealTime(2, () => boss.CanSpecialAttack = true);
        }
    }
}
