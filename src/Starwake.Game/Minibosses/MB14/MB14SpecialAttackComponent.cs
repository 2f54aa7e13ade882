namespace Starwake.Game.Minibosses.MB14;

/// <summary>
/// It aims, then charges straight across the field, with a beam before it if it has one, drops in again from the top for each
/// further charge and before it glides back to its place. The weaver's special, and a sleigh's whole skill.
/// </summary>
public sealed class MB14SpecialAttackComponent : AttackComponent
{
    private static readonly Vector2 ReenterAt = new(0.5f, 1.1f);
    private static readonly Vector2 HomeAt = new(0.5f, 0.8f);
    private const float TurnSeconds = 0.1f;
    private const float GlideSeconds = 2;

    /// <summary>Carried before the hull through each charge, and off between charges; without it, the charge hurts by touch.</summary>
    public BasicLaser? Beam { get; init; }

    public int BeamLength { get; init; } = 5;

    public float DamagePercent { get; init; }

    /// <summary>Seconds between two hits of the beam.</summary>
    public float DeltaShot { get; init; } = 0.25f;

    /// <summary>Units a second.</summary>
    public required float MoveSpeed { get; init; }

    public required int AttackCount { get; init; }

    /// <summary>Seconds of aiming before the first charge.</summary>
    public required float AimTime { get; init; }

    /// <summary>A looping wake, shown through the charges.</summary>
    public required ParticleEmitter Trail { get; init; }

    public ParticleEmitter? EffectCondense { get; init; }

    /// <summary>Played as the first charge of each use sets off.</summary>
    public ParticleEmitter? BurstEffect { get; init; }

    /// <summary>Aiming: the time to read the charge that follows.</summary>
    public bool IsAiming { get; private set; }

    public bool IsCharging { get; private set; }

    public override bool HoldsCourse => true;

    public override void StartAttack()
    {
        Owner.EnemyMove.StopMoveIdle();
        Owner.EnemyMove.EndMoveIdle();
        Scope.Run(FireAndEnd());
    }

    /// <summary>The round may reach its attack state meanwhile: this keeps running as it is.</summary>
    public override void Attacking()
    {
    }

    protected override void PutAway() => Settle();

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(EffectCondense);
        yield return Wait.For(Aim(AimTime));
        EffectCondense?.Stop();
        Scope.Play(BurstEffect);
        for (var charge = 0; charge < AttackCount; charge++)
        {
            if (charge > 0)
            {
                yield return Wait.For(Aim(TurnSeconds));
            }

            yield return Wait.For(Charge(Owner.Node.Up));

            // Every charge ends off the field, and the next charge or the glide home comes in from the top: the way back never
            // crosses the field from wherever the charge left it.
            Owner.Position = BorderHelper.GetWorldPointInsideArea(ReenterAt);
            Owner.Node.Up = Vector2.Down;
        }

        Trail.Stop();
        yield return Wait.For(Scope.Own(Owner.Node.MoveTo(BorderHelper.GetWorldPointInsideArea(HomeAt), GlideSeconds)));
    }

    private IEnumerator<Wait> Aim(float seconds)
    {
        IsAiming = true;
        yield return Wait.For(AimFor(seconds));
        IsAiming = false;
    }

    private IEnumerator<Wait> Charge(Vector2 heading)
    {
        IsCharging = true;
        Scope.Play(Trail);
        Beam?.Node.SetActive(true);
        Beam?.StartBeam();
        Beam?.MaxLength = BeamLength;
        var untilHit = 0f;
        while (!Owner.EnemyMove.HasOutBorder())
        {
            Owner.Node.Up = heading;
            Owner.Position += heading * (MoveSpeed * Clock.Delta);
            untilHit -= Clock.Delta;
            var isHit = untilHit <= 0 && Clock.Delta > 0;
            if (isHit)
            {
                Beam?.SetInfor((int)(Owner.EnemyStat.Atk.Value * DamagePercent), null, Owner);
                untilHit = DeltaShot;
            }

            Beam?.Beaming(isHit);
            yield return Wait.Tick;
        }

        // Out of the field the beam is of no use, and a beam left on would hang there harmless and frozen.
        HideBeam();
        IsCharging = false;
    }

    private void HideBeam()
    {
        Beam?.EndBeam();
        Beam?.Node.SetActive(false);
    }

    private void Settle()
    {
        HideBeam();
        Trail.Stop();
        EffectCondense?.Stop();
        (IsAiming, IsCharging) = (false, false);
        Owner.EnemyMove.RestartMoveIdle();
    }
}
