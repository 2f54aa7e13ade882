namespace Starwake.Game.Bosses.B05;

/// <summary>
/// Flies to the middle of the field, surrounds itself with evenly spaced beams, warns along them while it turns to the ship,
/// and then spins with them, one way or the other.
/// </summary>
public sealed class B05StarAttack : PhasedAttack<BeamRow>
{
    private static readonly Area Middle = Area.Between(0.5f, 0.5f, 0.5f, 0.5f);

    private int rotateDirection;

    /// <summary>
    /// Every beam that a use may need, each on its own mount; a use burns the first <see cref="BeamRow.LaserCount"/>. The
    /// boss owns them all for its whole life, so no use hands back what another still holds.
    /// </summary>
    public required IReadOnlyList<Laser> AllBeams { get; init; }

    public required IReadOnlyList<Laser> AllWarnings { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Degrees a second.</summary>
    public required float RotateSpeed { get; init; }

    public required BentFlight Flight { get; init; }

    public float Radius { get; init; } = 3;

    /// <summary>Fires the beams of a use; it holds no beam between uses.</summary>
    public required LaserDriver Driver { get; init; }

    public bool IsWarning => IsInUse && Driver.Phase == LaserPhase.Warning;

    public override void Initialize()
    {
        Driver.ArmFrom(Owner, () => AttackData.DamagePercent);
        Driver.Stop();
    }

    public override void StartAttack()
    {
        base.StartAttack();
        Driver.Stop();
        var count = Math.Min(AttackData.LaserCount, AllBeams.Count);
        Driver.Beams.Clear();
        Driver.Warnings.Clear();
        Driver.Beams.AddRange(AllBeams.Take(count));
        Driver.Warnings.AddRange(AllWarnings.Take(count));
        var step = count == 0 ? 0 : 360 / count;
        var start = step == 0 ? 0 : Dice.Play.Range(0, step);
        for (var i = 0; i < count; i++)
        {
            AllBeams[i].Node.Parent!.LocalRotation = start + (i * step);
        }

        rotateDirection = Dice.Play.Range(0, 2) == 0 ? 1 : -1;
        Owner.CapitalMove.StartFlight(Owner.EnemyMove.GetRandomInArea(Middle), Flight);
    }

    protected override void PutAway() => Driver.Stop();

    protected override IEnumerator<Wait> Fire()
    {
        while (!Owner.EnemyMove.IsEndMove)
        {
            yield return Wait.Tick;
        }

        yield return Wait.For(Driver.Fire(B05Beams.Plan(AttackData, DelayAttack, Radius), Steer));
    }

    private void Steer()
    {
        if (Driver.Phase == LaserPhase.Warning)
        {
            AimTarget();
        }
        else
        {
            Owner.Node.Rotation += RotateSpeed * rotateDirection * Clock.Delta;
        }
    }
}
