namespace Starwake.Game.Combat.BulletHell;

/// <summary>How a pattern's bullets fly once fired. Angles are in degrees, counter-clockwise; times are ages in seconds.</summary>
public sealed record PelkFlight
{
    public float Speed { get; init; } = 2;

    public float AccelerationSpeed { get; init; }

    public float MaxSpeed { get; init; } = float.MaxValue;

    /// <summary>It wins over a lower <see cref="MaxSpeed"/>.</summary>
    public float MinSpeed { get; init; } = float.MinValue;

    /// <summary>Degrees a second.</summary>
    public float AccelerationTurn { get; init; }

    /// <summary>The bullet stands still from this age until <see cref="ResumeTime"/>.</summary>
    public float PauseTime { get; init; }

    public float ResumeTime { get; init; }

    /// <summary>The age at which the bullet vanishes; 0 for never.</summary>
    public float AutoReleaseTime { get; init; }

    /// <summary>The fastest turn towards a homing target, in degrees a second.</summary>
    public float HomingAngleSpeed { get; init; }

    /// <summary>Above 0 the heading swings, by this many hundredths of a radian of phase a tick.</summary>
    public float SinWaveSpeed { get; init; }

    /// <summary>The full swing of the heading; negative starts to the other side.</summary>
    public float SinWaveRangeSize { get; init; }
}
