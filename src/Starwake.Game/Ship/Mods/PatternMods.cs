namespace Starwake.Game.Ship.Mods;

/// <summary>Switches the weapon to another shot pattern.</summary>
public class PatternModData : ModData
{
    public required ShotPatternType PatternType { get; init; }

    /// <summary>Where the mod leads from the pattern now fired. The generator sets it before each offer.</summary>
    public ShipPatternTemplate? ShipPattern { get; set; }

    protected sealed override void Apply(ShipBase ship)
    {
        if (ShipPattern is null)
        {
            return;
        }

        Refit(ship.ShipAttack);
        ship.ShipAttack.ChangePattern(ShipPattern);

        // The twisted gun names its family too: linked turrets copy it, and a skill that needs a pattern mod accepts it.
        ship.ShipAttack.PatternType = PatternType;
    }

    protected virtual void Refit(ShipAttack weapon)
    {
    }
}

/// <summary>A pattern mod that first gives the ship its twisted gun.</summary>
public sealed class TwistedPatternModData : PatternModData
{
    /// <summary>By ship number − 1. A ship beyond the list keeps the gun it has.</summary>
    public required IReadOnlyList<ShipAttackComponent> ShipAttackTwistedComponents { get; init; }

    protected override void Refit(ShipAttack weapon)
    {
        if (weapon.ShipIndex < ShipAttackTwistedComponents.Count)
        {
            weapon.AddAttackComponent(ShipAttackTwistedComponents[weapon.ShipIndex]);
        }
    }
}
