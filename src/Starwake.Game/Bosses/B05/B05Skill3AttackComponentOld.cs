namespace Starwake.Game.Bosses.B05;

/// <summary>
/// One phase of the single beams: how long the skill goes on, and each firing's warning, burn, hits and whole length.
/// </summary>
public sealed record SingleBeamRow(
    float TotalAttackTime, float DamagePercent, float DurationPerAttack, float DeltaShot, float FireRate, float WarningTime);

/// <summary>
/// The older third skill of the lens ship: one beam, again and again. Each firing warns along a steady line while the lens
/// turns to the ship, then burns straight ahead, hitting at once and at every interval, and the next one starts when the
/// firing's whole length is up, until the skill's time is spent. It has one table for every mode, read afresh whenever it is
/// needed, so a phase that changes mid-use changes the firings that follow.
/// </summary>
public sealed class B05Skill3AttackComponentOld : AttackComponent
{
    /// <summary>One for each phase.</summary>
    public required IReadOnlyList<SingleBeamRow> AttackDatas { get; init; }

    /// <summary>One beam and its warning line.</summary>
    public required LaserDriver Driver { get; init; }

    public float Radius { get; init; } = 1;

    public bool IsWarning => IsInUse && Driver.Phase == LaserPhase.Warning;

    private SingleBeamRow Row => AttackDatas[Math.Min(Owner is BossBase boss ? boss.CurrentPhaseIndex : 0, AttackDatas.Count - 1)];

    public override void Initialize()
    {
        Driver.ArmFrom(Owner, () => Row.DamagePercent);
        Driver.Stop();
    }

    protected override void PutAway() => Driver.Stop();

    protected override IEnumerator<Wait> Fire()
    {
        // The skill's time runs from its start; a firing under way when it is spent plays out its length.
        var spent = 0f;
        do
        {
            var row = Row;
            Driver.Begin(new LaserPlan
            {
                WarningTime = row.WarningTime,
                Duration = row.DurationPerAttack,
                DeltaShot = row.DeltaShot,
                HitsAtOnce = true,
                Width = Radius,
                WarningWidth = Radius,
                Length = B05Beams.Length,
                TimeOffWarningLaserPercent = 1,
            });
            var left = row.FireRate;
            do
            {
                if (Driver.Phase == LaserPhase.Warning)
                {
                    AimTarget();
                }

                Driver.Step();
                yield return Wait.Tick;
                left -= Clock.Delta;
                spent += Clock.Delta;
            }
            while (left > 0);

            Driver.Stop();
        }
        while (spent < Row.TotalAttackTime);
    }
}
