namespace Starwake.Game.Enemies.Beamers;

/// <summary>Follows the ship with its warning lines, then fires along the last line that it had.</summary>
public class E08Attack : BeamAttack
{
    protected sealed override void Steer()
    {
        if (Driver.Phase == LaserPhase.Warning)
        {
            EnemyBase.LookTarget();
        }
    }
}

/// <summary>Holds still through its warning and the start of its beam, then swings the beam after the ship.</summary>
public sealed class E09Attack : BeamAttack
{
    private const float FocusDelay = 0.5f;

    /// <summary>The share of the remaining angle that the beam turns each second.</summary>
    public required float AimRotateSpeed { get; init; }

    protected override void Steer()
    {
        if (Driver.BeamTime >= FocusDelay)
        {
            Move.LookTarget(TargetPosition, AimRotateSpeed);
        }
    }
}

/// <summary>Turns to the ship for a moment, then holds a slowly growing beam along its facing. It draws no warning line.</summary>
public sealed class E13Attack : BeamAttack
{
    public required float DelayAttack { get; init; }

    /// <summary>Plays while the beam is on.</summary>
    public required ParticleEmitter EffectFire { get; init; }

    public override void DuringAttack()
    {
        if (AimTimeLeft > 0)
        {
            AimTarget();
            return;
        }

        if (Driver.Phase == LaserPhase.Off)
        {
            Scope.Play(EffectFire);
            OpenFire();
        }

        base.DuringAttack();
    }

    public override void EndAttack()
    {
        EffectFire.Stop();
        base.EndAttack();
    }

    protected override void Attacking()
    {
        AimFor(DelayAttack);
        Scope.Play(Charge);
    }
}

/// <summary>The sniper: it moves to a beam's length above the ship before it warns, and fires once.</summary>
public sealed class E15Attack : E08Attack
{
    private const float MoveLength = 5;
    private const float MostOffset = 1;

    /// <summary>The move to the firing point takes 5 seconds divided by this.</summary>
    public required float AttackSpeed { get; init; }

    public Curve AttackMoveCurve { get; init; } = Curve.Smooth;

    protected override float WidthFactor => 1;

    protected override void Attacking()
    {
        var point = TargetPosition + new Vector2(Dice.Play.Range(-MostOffset, MostOffset), Plan.Length ?? 0);
        Move.Drive(Node.MoveTo(point, MoveLength / AttackSpeed).Eased(AttackMoveCurve).Then(OpenFire));
    }
}
