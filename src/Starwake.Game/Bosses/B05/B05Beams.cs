namespace Starwake.Game.Bosses.B05;

/// <summary>How hard one beam of a use hits, for how long it burns, and the seconds between two of its hits.</summary>
public sealed record BeamRow(float DamagePercent, float Duration, float DeltaShot)
{
    /// <summary>The beams that surround the ship; ignored by the pairs.</summary>
    public int LaserCount { get; init; }
}

/// <summary>What the beams of one boss share: their damage, a cut of the attack value, given before every hit.</summary>
public static class B05Beams
{
    // Every beam of this boss reaches as far, and warns at half strength over the last half of its warning.
    public const int Length = 20;

    public static LaserPlan Plan(BeamRow row, float warningTime, float width) => new()
    {
        WarningTime = warningTime,
        Duration = row.Duration,
        DeltaShot = row.DeltaShot,
        Width = width,
        WarningWidth = width,
        Length = Length,
    };

    /// <summary>Before each hit, gives a beam the owner as its causer, and the owner's attack times the factor, cut to a whole number.</summary>
    public static void ArmFrom(this LaserDriver driver, CapitalBase owner, Func<float> damagePercent) => driver.Arm = beam =>
    {
        beam.CharacterBase = owner;
        beam.SetInfor((int)(owner.EnemyStat.Atk.Value * damagePercent()), null, owner);
    };
}
