namespace Starwake.Game.Bosses.B11;

/// <summary>One warned beam: its damage, how long it burns, the time between hits, and how far it reaches.</summary>
public sealed record WarnedBeam(float DamagePercent, float Duration, float DeltaShot, int BulletLength);

/// <summary>
/// Holds still and shows a line that thins and blinks while it turns after the ship, then fires a wide beam along it.
/// </summary>
public sealed class B11Skill3AttackComponent : PhasedAttack<WarnedBeam>
{
    private const float EffectAfter = 0.1f;

    public required LaserDriver Driver { get; init; }

    /// <summary>Seconds of warning.</summary>
    public required float DelayAttack { get; init; }

    public float Radius { get; init; } = 3;

    public float TimeOffWarningLaserPercent { get; init; } = 0.5f;

    public int WarningMaxStack { get; init; } = 4;

    public float WarningAlpha { get; init; } = 0.5f;

    /// <summary>One for each phase, larger with each.</summary>
    public IReadOnlyList<ParticleEmitter> BulletEffect { get; init; } = [];

    public ParticleEmitter? Charge { get; init; }

    public override void Initialize() => Driver.Stop();

    protected override void PutAway() => Stand(false);

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var phase = Owner is BossBase boss ? boss.CurrentPhaseIndex : 0;
        var atk = Owner.EnemyStat.Atk.Value;
        Stand(true);
        Scope.Play(Charge);
        Driver.Arm = beam => beam.SetInfor((int)(row.DamagePercent * atk), null, Owner);
        Driver.OnBeamStarted = () =>
        {
            Charge?.Stop();
            Scope.After(EffectAfter, () => BulletEffect.ElementAtOrDefault(phase)?.Play());
        };
        yield return Wait.For(Driver.Fire(
            new LaserPlan
            {
                WarningTime = DelayAttack,
                Duration = row.Duration,
                DeltaShot = row.DeltaShot,
                HitsAtOnce = true,
                Width = Radius,
                WarningWidth = Radius / 3,
                Length = row.BulletLength,
                TimeOffWarningLaserPercent = TimeOffWarningLaserPercent,
                WarningMaxStack = Math.Max(1, WarningMaxStack),
                WarningAlpha = WarningAlpha,
            },
            () =>
            {
                if (Driver.Phase == LaserPhase.Warning)
                {
                    AimTarget();
                }
            }));
        yield return Wait.Seconds(EffectAfter);
    }

    // The idle wander would carry the beam off its warning line.
    private void Stand(bool still)
    {
        Driver.Stop();
        if (still)
        {
            Owner.EnemyMove.StopMoveIdle();
        }
        else
        {
            Owner.EnemyMove.RestartMoveIdle();
        }
    }
}
