namespace Starwake.Game.Bosses.B15;

/// <summary>One use of the sound waves: the pace and factor of the pulses, how long they go on, and the warning before.</summary>
public sealed record Pulses(float DeltaShot, float DamagePercent, float Durantion, float DelayAttack, float WarningTime);

/// <summary>The waves of one phase, and the lines that show where they will go.</summary>
public sealed record SoundWaves(IReadOnlyList<B15UltraSound> Bullet, LaserDriver Waring);

/// <summary>Shows where its waves will go, and then sends them out in pulses; each phase has a wider set.</summary>
public sealed class B15Skill3AttackComponent : PhasedAttack<Pulses>
{
    /// <summary>One set for each phase.</summary>
    public required IReadOnlyList<SoundWaves> Bullets { get; init; }

    public override void Initialize() => Silence();

    protected override void PutAway() => Silence();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var waves = Bullets[Math.Min(Owner is BossBase boss ? boss.CurrentPhaseIndex : 0, Bullets.Count - 1)];
        yield return Wait.For(waves.Waring.Fire(new LaserPlan
        {
            WarningTime = row.WarningTime,
            Duration = 0,
            DeltaShot = float.PositiveInfinity,
            WarningNarrows = false,
            SteadyAlpha = 0.8f,
            WarningAlpha = 0.6f,
        }));
        yield return Wait.Seconds(row.DelayAttack);
        var damage = (int)(Owner.EnemyStat.ColliderDamage.Value * Owner.EnemyStat.Atk.Value * row.DamagePercent);
        foreach (var wave in waves.Bullet)
        {
            wave.TurnEffect(true);
            wave.SetInfo(damage, row.DeltaShot, Owner);
        }

        for (var pulse = Math.Max(1, (int)(row.Durantion / row.DeltaShot)); pulse > 0; pulse--)
        {
            foreach (var wave in waves.Bullet)
            {
                Scope.Run(wave.IShotting());
            }

            yield return Wait.Seconds(row.DeltaShot);
        }
    }

    private void Silence()
    {
        foreach (var waves in Bullets)
        {
            waves.Waring.Stop();
            foreach (var wave in waves.Bullet)
            {
                wave.TurnEffect(false);
            }
        }
    }
}
