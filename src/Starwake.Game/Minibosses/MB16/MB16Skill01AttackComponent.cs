namespace Starwake.Game.Minibosses.MB16;

/// <summary>
/// Aims at the ship behind a warning line, then holds its heading and burns a piercing beam down it, hitting all along it at
/// intervals.
/// </summary>
public sealed class MB16Skill01AttackComponent : AttackComponent
{
    public required LaserDriver Driver { get; init; }

    /// <summary>The warning's length is the aim; the beam takes the width times the body's size.</summary>
    public required LaserPlan Plan { get; init; }

    public required float DamagePercent { get; init; }

    /// <summary>A looping effect at the lens while the beam burns.</summary>
    public required ParticleEmitter EffectFire { get; init; }

    public ParticleEmitter? Charge { get; init; }

    public bool IsBurning => IsInUse && Driver.Phase == LaserPhase.Beam;

    public override void StopAttack()
    {
        base.StopAttack();
        Driver.Stop();
        EffectFire.Stop();
    }

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(Charge);
        Driver.Arm = beam => beam.SetInfor((int)(Owner.EnemyStat.Atk.Value * DamagePercent), null, Owner);
        Driver.OnBeamStarted = () => Scope.Play(EffectFire);
        var plan = Plan with { Width = Plan.Width * Owner.EnemyStat.Size.Value };
        yield return Wait.For(Driver.Fire(plan, aim: () =>
        {
            if (Driver.Phase != LaserPhase.Beam)
            {
                AimTarget();
            }
        }));
        EffectFire.Stop();
    }
}
