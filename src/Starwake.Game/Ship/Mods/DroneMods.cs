using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Ship.Mods;

/// <summary>A mod that is offered only to a player who has a drone equipped.</summary>
public abstract class DroneModData : BuffLimitStackModData
{
    protected static IReadOnlyList<DroneBase> Drones => DroneManager.Instance.Drones;

    protected override bool FirstCondition(ShipBase ship) =>
        GameResources.GearInventory is { DroneLSlot.IsExist: true } or { DroneRSlot.IsExist: true };
}

/// <summary>Adds a modifier to one stat of every drone, the fallen included.</summary>
public class DroneStatModData<T>(Func<DroneStat, Stat<T>> stat, StatModifier modifier) : DroneModData where T : struct, INumber<T>
{
    protected override void Apply(ShipBase ship)
    {
        foreach (var drone in Drones)
        {
            stat(drone.DroneStat).AddModifier(modifier);
        }
    }
}

/// <summary>Raises the drones' maximum health by a flat amount, and heals them by as much.</summary>
public sealed class DroneHPModData(int hp) : DroneStatModData<int>(stat => stat.MaxHP, new StatModifier(hp, StatModType.Flat))
{
    protected override void Apply(ShipBase ship)
    {
        base.Apply(ship);
        foreach (var drone in Drones.Where(drone => !drone.IsDie()))
        {
            drone.CharacterHealth.AddHp(hp);
        }
    }
}

/// <summary>Moves the ship's shield onto its drones.</summary>
public sealed class DroneShieldModData : DroneModData
{
    protected override void Apply(ShipBase ship) => ship.HandShieldTo(CarriedShieldEffect.DroneShieldId, Drones);
}
