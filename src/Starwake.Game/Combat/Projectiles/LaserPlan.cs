namespace Starwake.Game.Combat.Projectiles;

/// <summary>The numbers of one firing of a <see cref="LaserDriver"/>. Times are in game seconds.</summary>
public sealed record LaserPlan
{
    /// <summary>How long the warning lines show before the beam; 0 for no warning.</summary>
    public float WarningTime { get; init; }

    /// <summary>How long the beam stays on; infinity for until it is stopped.</summary>
    public required float Duration { get; init; }

    /// <summary>The time between hits; infinity, with <see cref="HitsAtOnce"/>, for a single shot.</summary>
    public required float DeltaShot { get; init; }

    /// <summary>Whether the first hit comes with the beam, instead of one interval later.</summary>
    public bool HitsAtOnce { get; init; }

    /// <summary>Whether the wait for the next hit goes on from where the last firing left it.</summary>
    public bool HitsRunOn { get; init; }

    /// <summary>Null leaves each beam as wide as it is.</summary>
    public float? Width { get; init; }

    /// <summary>Null leaves each beam and warning line as long as it is.</summary>
    public int? Length { get; init; }

    /// <summary>The share of the duration at full width; over the rest the beam narrows to nothing.</summary>
    public float TimeOffLaserPercent { get; init; } = 1;

    /// <summary>Null leaves each warning line as wide as it is.</summary>
    public float? WarningWidth { get; init; }

    /// <summary>The share of the warning for which the lines are steady; over the rest they blink.</summary>
    public float TimeOffWarningLaserPercent { get; init; } = 0.5f;

    /// <summary>Whether the lines also narrow to nothing while they blink.</summary>
    public bool WarningNarrows { get; init; } = true;

    public float WarningAlpha { get; init; } = 0.5f;

    /// <summary>The lines' alpha before they blink, where it is not <see cref="WarningAlpha"/>.</summary>
    public float? SteadyAlpha { get; init; }

    /// <summary>Whether the blink takes up where the last warning left it, instead of starting in full view.</summary>
    public bool BlinkRunsOn { get; init; }

    /// <summary>Steps in each half of a blink.</summary>
    public int WarningMaxStack { get; init; } = 4;
}
