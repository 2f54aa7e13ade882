namespace Starwake.Game.Minibosses.XMB02;

/// <summary>
/// Dashes to the middle of the field, shows a star of blinking warning lines while it turns towards the ship, then fires beams
/// along the star and spins with them, one way or the other, hurting at intervals as they sweep.
/// </summary>
public sealed class XMB02Skill01AttackComponent : AttackComponent
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>On a node of its own, with a beam and a warning line at each of its mounts, all at its centre.</summary>
    public required LaserDriver Driver { get; init; }

    /// <summary>The warning's time is the aim.</summary>
    public required LaserPlan Plan { get; init; }

    public required BentFlight Dash { get; init; }

    public required float DamagePercent { get; init; }

    /// <summary>Degrees a second of the star's spin.</summary>
    public required float RotateSpeed { get; init; }

    public bool IsBurning => IsInUse && Driver.Phase == LaserPhase.Beam;

    public override void StartAttack() => Owner.CapitalMove.StartFlight(BorderHelper.GetWorldPointInsideArea(Middle), Dash);

    public override void StopAttack()
    {
        base.StopAttack();
        Driver.Stop();
    }

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Until(() => Owner.CapitalMove.IsEndMove);
        var star = Driver.Node;
        var step = 360 / Math.Max(1, Driver.Beams.Count);
        var first = Dice.Play.Range(0, Math.Max(1, step));
        for (var i = 0; i < Driver.Beams.Count; i++)
        {
            Driver.Beams[i].Node.Parent!.LocalRotation = first + (i * step);
        }

        var turn = Dice.Play.Range(0, 2) == 0 ? 1 : -1;
        star.LocalRotation = 0;
        Driver.Arm = beam => beam.SetInfor((int)(Owner.EnemyStat.Atk.Value * DamagePercent), null, Owner);
        yield return Wait.For(Driver.Fire(Plan, aim: () =>
        {
            if (Driver.Phase == LaserPhase.Beam)
            {
                star.LocalRotation += turn * RotateSpeed * Clock.Delta;
            }
            else
            {
                AimTarget();
            }
        }));
    }
}
