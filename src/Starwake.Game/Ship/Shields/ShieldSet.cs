namespace Starwake.Game.Ship.Shields;

/// <summary>The three shields that the ship, each drone and each turret carry. All are off until a mod raises them.</summary>
public sealed class ShieldSet
{
    public ShieldSet(ProtectShieldManager protect, BreakableShield energy, ReflectiveShieldManager reflective)
    {
        (Protect, Energy, Reflective) = (protect, energy, reflective);
        protect.OnStruck += reflective.StrikeBack;
        energy.OnStruck += reflective.StrikeBack;
    }

    public ProtectShieldManager Protect { get; }

    public BreakableShield Energy { get; }

    public ReflectiveShieldManager Reflective { get; }

    /// <summary>While this holds, the owner takes no damage.</summary>
    public bool IsUp => Protect.IsUp || Energy.IsStanding;
}
