namespace Starwake.Game.Combat.Hostiles;

/// <summary>
/// The guns of a turret, which has no skills: they fire in periods with pauses between, from the moment it is set fighting
/// until it dies.
/// </summary>
public interface ITurretGuns
{
    /// <summary>Its guns are lit.</summary>
    bool IsShooting { get; }

    /// <summary>Its beams are out: a period is running.</summary>
    bool IsBeaming { get; }
}
