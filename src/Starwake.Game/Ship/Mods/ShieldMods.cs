namespace Starwake.Game.Ship.Mods;

/// <summary>Puts the sweeping wall on the field.</summary>
public sealed class WallShieldModData : BuffLimitStackModData
{
    private const float Span = 2 * WallShieldManager.SweepReach;

    public required Template<WallShieldManager> Wall { get; init; }

    public int Hp { get; init; } = 1000;

    public int Damage { get; init; } = 100;

    public float TimeReborn { get; init; } = 10;

    /// <summary>About its units a second; above 0.</summary>
    public required float Speed { get; init; }

    /// <summary>Its height: 0.5 is the middle of the field, and 1 is ten units above that.</summary>
    public required float PosSpawn { get; init; }

    protected override void Apply(ShipBase ship)
    {
        var wall = ship.ShipHitbox.WallShieldManager = Wall.Create(GameLoader.Current.Node);
        wall.Position = new Vector2(WallShieldManager.SweepReach, (PosSpawn - 0.5f) * Span);
        wall.EnableWallShield(Hp, Damage, TimeReborn, Span / Speed + 0.1f);
    }
}

/// <summary>Makes the ship's shield strike back, on whoever carries it now.</summary>
public sealed class ReflectiveShieldModData : BuffLimitStackModData
{
    /// <summary>The share of the attacker's own attack that it loses.</summary>
    public required float PercentDamage { get; init; }

    /// <summary>The ship's pick of this mod, if it has made one.</summary>
    public static ReflectiveShieldModData? Of(ShipBase ship) =>
        ship.ShipSkill.Mods.OfType<ReflectiveShieldModData>().FirstOrDefault();

    protected override void Apply(ShipBase ship)
    {
        if (ship.ShipSkill.GetSelfEffect<CarriedShieldEffect>() is { } carried)
        {
            carried.EnableReflexShield(PercentDamage);
        }
        else
        {
            ship.ShipHitbox.Shields.Reflective.EnableShield(PercentDamage);
        }
    }
}
