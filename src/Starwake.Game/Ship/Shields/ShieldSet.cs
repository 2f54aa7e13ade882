namespace Starwake.Game.Ship.Shields;

/// <summary>The three shields that the ship, each drone and each turret carry. All are off until a mod raises them.</summary>
public sealed record ShieldSet(ProtectShieldManager Protect, EnergyShieldManager Energy, ReflectiveShieldManager Reflective)
{
    /// <summary>While this holds, the owner takes no damage.</summary>
    public bool IsUp => Protect.IsUp || Energy.IsStanding;
}
