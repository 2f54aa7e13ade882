using Starwake.Game.Ship.Drones;

namespace Starwake.Game.App.Gear;

/// <summary>The definition of a kind of gear. Owned pieces are <see cref="GearSoftData"/>.</summary>
public class GearHardData : Item
{
    public GearType GearType { get; init; }

    /// <summary>The sort key among gear of one type; higher comes first.</summary>
    public int Order { get; init; }

    /// <summary>The icon from the Elite rank on; drones have none.</summary>
    public Sprite? IconSpecial { get; init; }

    public required IReadOnlyList<LevelGear> Levels { get; init; }

    /// <summary>The stat that every piece of this kind starts with.</summary>
    public required StatHardData FirstRankStatData { get; init; }

    public bool IsDrone => GearType is GearType.Drone1 or GearType.Drone2;

    public Sprite? GetIcon(int rank) => IsDrone || rank < (int)Rarety.Elite ? Icon : IconSpecial;

    public RaretyData GetRarety(int rank)
    {
        var rarities = GameResources.GearData.Rarities;
        if (rank >= 0 && rank < rarities.Count)
        {
            return rarities[rank];
        }

        Logs.LogError("Out of range array: " + Name);
        return rarities[^1];
    }

    public override void Claim(int amount)
    {
        for (var piece = 0; piece < amount; piece++)
        {
            GameResources.GearInventory.Add(Id, 0);
        }
    }

    public GearSoftData AddNewGear(int rank)
    {
        if (rank >= (int)Rarety.Elite)
        {
            NoteEpicFind();
        }

        return GameResources.GearInventory.Add(Id, rank);
    }

    private protected static void NoteEpicFind() => GameResources.RateUs.IsItemEpic = true;
}

/// <summary>The definition of a drone, whose attack and HP grow with its slot's level.</summary>
public sealed class DroneGearHardData : GearHardData
{
    public required Template<DroneBase> DronePrefab { get; init; }

    public required IReadOnlyList<LevelStatData> PrimaryStatDatas { get; init; }

    public float FireRate { get; init; }

    /// <summary>Seconds until a destroyed drone comes back.</summary>
    public float RebornCooldown { get; init; }

    /// <summary>Stats by rank; every one of them applies to the drone.</summary>
    public required RankStatData SecondStats { get; init; }

    public int GetDamage(int levelIndex) => Primary(StatEvent.DroneAttack, levelIndex) ?? 0;

    public int GetHP(int levelIndex) => Primary(StatEvent.DroneHp, levelIndex) ?? 100;

    public override void Claim(int amount)
    {
        base.Claim(amount);
        NoteEpicFind();
    }

    private int? Primary(StatEvent stat, int levelIndex)
    {
        var values = PrimaryStatDatas.FirstOrDefault(table => table.StatData.StatEvent == stat)?.Values;
        return (int?)values?[Math.Min(levelIndex, values.Count - 1)].Value;
    }
}

/// <summary>The price of one level step of a piece or a slot.</summary>
public sealed record LevelGear(ItemStack PriceUpgrade, IReadOnlyList<ItemStack> EnhanceRequire)
{
    public bool Enhanceable() =>
        EnhanceRequire.All(GameResources.Inventory.EnoughPrice) && GameResources.Inventory.EnoughPrice(PriceUpgrade);
}
