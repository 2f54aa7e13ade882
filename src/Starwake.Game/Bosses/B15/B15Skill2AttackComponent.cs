namespace Starwake.Game.Bosses.B15;

/// <summary>One use of the twin lasers: so many bursts, how long each burns, the time between hits and the factor.</summary>
public sealed record TwinBursts(int NumberShot, float DeltaDamage, float DamagePercent, float DurantionShot);

/// <summary>
/// Warns with two lines, from its left and right guns, that follow the ship; then both beams burn along the last aim.
/// So many times over.
/// </summary>
public sealed class B15Skill2AttackComponent : PhasedAttack<TwinBursts>
{
    /// <summary>A beam and a warning at each gun; each gun's mount is turned to aim.</summary>
    public required LaserDriver Lasers { get; init; }

    public required float WarningTime { get; init; }

    /// <summary>Seconds between re-aims during a warning.</summary>
    public float DelayFocusValue { get; init; } = 0.1f;

    public float TimeOffLaserPercent { get; init; } = 1;

    public ParticleEmitter? LeftEffect { get; init; }

    public ParticleEmitter? RightEffect { get; init; }

    public override void Initialize() => Lasers.Stop();

    protected override void PutAway() => Settle();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var damage = (int)(row.DamagePercent * Owner.EnemyStat.Atk.Value);
        Lasers.Arm = beam => beam.SetInfor(damage, null, Owner);
        Scope.Play(LeftEffect);
        Scope.Play(RightEffect);
        var focus = 0f;
        var plan = new LaserPlan
        {
            WarningTime = WarningTime,
            Duration = row.DurantionShot,
            DeltaShot = row.DeltaDamage,
            HitsRunOn = true,
            TimeOffLaserPercent = TimeOffLaserPercent,
            WarningNarrows = false,
        };
        for (var burst = 0; burst < row.NumberShot; burst++)
        {
            yield return Wait.For(Lasers.Fire(plan, () =>
            {
                if (Lasers.Phase != LaserPhase.Beam && (focus -= Clock.Delta) <= 0)
                {
                    focus = DelayFocusValue;
                    Aim();
                }
            }));
        }
    }

    private void Aim()
    {
        if (Owner.EnemyAttack.Target is not { } ship)
        {
            return;
        }

        foreach (var beam in Lasers.Beams)
        {
            var mount = beam.Node.Parent!;
            mount.Rotation = (ship.Position - mount.Position).Heading;
        }
    }

    private void Settle()
    {
        Lasers.Stop();
        LeftEffect?.Stop();
        RightEffect?.Stop();
    }
}
