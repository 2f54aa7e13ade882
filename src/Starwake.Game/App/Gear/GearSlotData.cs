namespace Starwake.Game.App.Gear;

/// <summary>One of the six equipment slots. Its own level gives its core stats, whatever piece is in it.</summary>
public sealed class GearSlotData
{
    public required string GearSlotName { get; init; }

    public required GearType GearType { get; init; }

    /// <summary>Step k is the price of going from level k to k + 1.</summary>
    public required IReadOnlyList<LevelGear> Levels { get; init; }

    /// <summary>The core stats by slot level: one, or for a drone slot its drones' health and then their power.</summary>
    public required IReadOnlyList<LevelStatData> Stats { get; init; }

    /// <summary>The stat of a slot that holds no drone.</summary>
    public LevelStatData MainStat => Stats[0];

    public LevelStatData DroneHealth => Stats[0];

    public LevelStatData DronePower => Stats[1];

    public required int MaterialID { get; init; }

    /// <summary>Counted from 0, shown from 1.</summary>
    public int CurrentLevel { get; private set; }

    public GearSoftData? ItemEquip { get; private set; }

    public bool IsMaxLevel => CurrentLevel >= Levels.Count - 1;

    public bool IsDroneSlot => GearType is GearType.Drone1 or GearType.Drone2;

    public bool IsExist => ItemEquip is not null;

    public bool IsEquiped => ItemEquip is { IsEquiped: true };

    public bool Enhanceable() => !IsMaxLevel && Levels[CurrentLevel].Enhanceable();

    /// <summary>A slot can be raised to one level past the account's.</summary>
    public bool EnoughLevel() => GameResources.LevelProgress.GetCurrentLevel() >= CurrentLevel;

    /// <summary>Both the price and the account's level allow the next step.</summary>
    public bool CanEnhanceNow() => Enhanceable() && EnoughLevel();

    /// <summary>Does not empty the slot first: call <see cref="UnEquipItem"/> for that.</summary>
    public void EquipItem(GearSoftData gear)
    {
        ItemEquip = gear;
        AddItemStat();
        gear.IsEquiped = true;
        gear.GearTypeSoft = GearType;
    }

    /// <summary>Puts a piece in, in place of whatever was there.</summary>
    public void Replace(GearSoftData gear)
    {
        UnEquipItem();
        EquipItem(gear);
    }

    public void UnEquipItem()
    {
        RemoveItemStat();
        ItemEquip?.IsEquiped = false;
        ItemEquip = null;
        GameResources.GearInventory.UnEquipWithGearType(GearType);
    }

    public void AddItemStat()
    {
        if (!IsDroneSlot)
        {
            ItemEquip?.AddAllStat();
        }
    }

    public void RemoveItemStat()
    {
        if (!IsDroneSlot)
        {
            ItemEquip?.RemoveAllStat();
        }
    }

    /// <summary>Takes no payment: the caller pays the step first.</summary>
    public void Levelup()
    {
        if (IsMaxLevel)
        {
            return;
        }

        foreach (var stat in Stats)
        {
            stat.Unequip(CurrentLevel);
            stat.Equip(CurrentLevel + 1);
        }

        CurrentLevel++;
    }

    /// <summary>Restores the slot from a save and applies its core stats. The piece's stats are applied later.</summary>
    internal void SetData(int level, GearSoftData? itemEquip)
    {
        foreach (var stat in Stats)
        {
            stat.Unequip(CurrentLevel);
            stat.Equip(level);
        }

        CurrentLevel = level;
        ItemEquip = itemEquip;
    }
}
