namespace Starwake.Game.Minibosses.MB13;

/// <summary>
/// Flies to the top of the field, turns to face down, and fires salvos of short bursts at random angles, each salvo after a
/// wedge that shows where they can fall. A burst is at its full length at once and hurts only as it appears.
/// </summary>
public sealed class MB13Skill02AttackComponent : AttackComponent
{
    private static readonly Vector2 Station = new(0.5f, 0.8f);

    /// <summary>On a mount of its own, turned for each burst; it reaches its full length in one step.</summary>
    public required Laser Burst { get; init; }

    public required BentFlight Flight { get; init; }

    /// <summary>Seconds between arriving and the first warning.</summary>
    public required float DelayTime { get; init; }

    /// <summary>Seconds of one burst; the last part of it narrows away.</summary>
    public required float TimeLife { get; init; }

    /// <summary>The share of a burst's life at full width.</summary>
    public float TimeOffLaserPercent { get; init; } = 1;

    public int StackPerAttack { get; init; } = 5;

    public int AttackCount { get; init; } = 2;

    /// <summary>Seconds after each burst.</summary>
    public float TimePerShot { get; init; } = 1;

    /// <summary>Seconds of each salvo's warning.</summary>
    public float TimePerAttack { get; init; } = 2;

    /// <summary>Degrees off the heading; the end is never reached.</summary>
    public RangeIntValue AngleRange { get; init; } = new(-30, 30);

    public float DamagePercent { get; init; } = 1;

    public bool IsWarning { get; private set; }

    public override void StopAttack()
    {
        base.StopAttack();
        IsWarning = false;
        HideBurst();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var move = Owner.CapitalMove;
        move.StartFlight(BorderHelper.GetWorldPointInsideArea(Station), Flight);
        while (!move.IsEndMove)
        {
            Owner.EnemyMove.LookDirection(CorvelHelper.Down);
            yield return Wait.Tick;
        }

        yield return Wait.Seconds(DelayTime);
        for (var salvo = 0; salvo < AttackCount; salvo++)
        {
            IsWarning = true;
            yield return Wait.For(AimFor(TimePerAttack));
            IsWarning = false;
            for (var burst = 0; burst < StackPerAttack; burst++)
            {
                yield return Wait.For(Flash());
                yield return Wait.Seconds(TimePerShot);
            }
        }

        HideBurst();
    }

    private IEnumerator<Wait> Flash()
    {
        Burst.Node.Parent!.LocalRotation = Dice.Play.Range(AngleRange.StartValue, AngleRange.EndValue);
        Burst.Node.SetActive(true);
        Burst.StartBeam();
        Burst.SetInfor((int)(Owner.EnemyStat.Atk.Value * DamagePercent), null, Owner);
        Burst.Beaming(isHit: true);
        for (var left = TimeLife * TimeOffLaserPercent; left > 0; left -= Clock.Delta)
        {
            yield return Wait.Tick;
            Burst.Beaming(isHit: false);
        }

        var fading = TimeLife * (1 - TimeOffLaserPercent);
        for (var left = fading; left > 0; left -= Clock.Delta)
        {
            Burst.PercentSize = left / fading;
            Burst.Beaming(isHit: false);
            yield return Wait.Tick;
        }

        HideBurst();
    }

    private void HideBurst()
    {
        Burst.EndBeam();
        Burst.Node.SetActive(false);
    }
}
