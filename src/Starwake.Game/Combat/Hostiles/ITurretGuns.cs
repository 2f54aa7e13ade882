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

    /// <summary>Seconds left of the pause that it is in; 0 in a period and before it is set fighting.</summary>
    float PauseLeft { get; }
}
