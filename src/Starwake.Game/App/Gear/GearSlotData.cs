namespace Starwake.Game.App.Gear;

/// <summary>One of the six equipment slots. Its own level gives its core stats, whatever piece is in it.</summary>
public sealed class GearSlotData
{
    private const int StepsToFasterGrowth = 20;

    private IReadOnlyList<LevelGear> levels = [];
    private IReadOnlyList<LevelStatData> stats = [];

    public required string GearSlotName { get; init; }

    public required GearType GearType { get; init; }

    /// <summary>Step k is the price of going from level k to k + 1.</summary>
    public required IReadOnlyList<LevelGear> Levels { get => levels; init => levels = value; }

    /// <summary>The core stats by slot level: one, or for a drone slot its drones' health and then their power.</summary>
    public required IReadOnlyList<LevelStatData> Stats { get => stats; init => stats = value; }

    // What LoadPrice and LoadStats make the tables from, when a designer has them generated rather than written by hand.

    /// <summary>Of the currency, per step of the generated price table.</summary>
    public int ChipEnhance { get; init; } = 200;

    /// <summary>Of the material, per step of the generated price table.</summary>
    public int MatEnhanhce { get; init; } = 1;

    /// <summary>The currency of the generated prices; only its item counts.</summary>
    public ItemStack ItemStack { get; init; } = new(ItemId.Chip, 0);

    /// <summary>The material that a generated step without one asks for; only its item counts. Unset, the slot's own.</summary>
    public ItemStack? ItemMatStack { get; init; }

    /// <summary>For each core stat, the value at level 0 of its generated table.</summary>
    public IReadOnlyList<int> Start { get; init; } = [];

    /// <summary>For each core stat, what each level adds to the one before in its generated table.</summary>
    public IReadOnlyList<int> Offset { get; init; } = [];

    /// <summary>For each core stat, how much more a level adds for every twenty levels that it has reached.</summary>
    public IReadOnlyList<int> Amplitude { get; init; } = [];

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

    /// <summary>
    /// Makes the price table anew, as long as it is, from <see cref="ChipEnhance"/>, <see cref="MatEnhanhce"/> and the
    /// stacks' items: step k costs <c>ChipEnhance × (k + 1)</c> of the currency, and its first material, or the generator's
    /// where it has none, <c>MatEnhanhce × (k + 1)</c>; any other materials of a step stay as they are. A tool for
    /// designing tables: the game plays the written ones.
    /// </summary>
    public void LoadPrice()
    {
        var material = ItemMatStack?.Id ?? MaterialID;
        levels = [.. levels.Select((step, k) => new LevelGear(
            new ItemStack(ItemStack.Id, ChipEnhance * (k + 1)),
            [
                new ItemStack(step.EnhanceRequire.Count > 0 ? step.EnhanceRequire[0].Id : material, MatEnhanhce * (k + 1)),
                .. step.EnhanceRequire.Skip(1),
            ]))];
    }

    /// <summary>
    /// Makes each core stat's table anew, as long as it is, from its own entries of <see cref="Start"/>,
    /// <see cref="Offset"/> and <see cref="Amplitude"/>: level 0 holds the start, and each level adds the offset and
    /// the amplitude once for every twenty levels reached, so that the step grows at every twentieth. A tool for designing
    /// tables, to be called before the slot's stats are applied: the game plays the written ones.
    /// </summary>
    public void LoadStats()
    {
        if (Start.Count < stats.Count || Offset.Count < stats.Count || Amplitude.Count < stats.Count)
        {
            throw new InvalidOperationException(
                $"The {GearSlotName} slot has {stats.Count} core stats, and its start, offset and amplitude need an entry for each.");
        }

        stats = [.. stats.Select((stat, n) => stat with { Values = Grown(stat.Values, Start[n], Offset[n], Amplitude[n]) })];
    }

    // Each value keeps the kind of modifier that the table held at its level.
    private static StatModifier[] Grown(IReadOnlyList<StatModifier> table, int start, int offset, int amplitude)
    {
        var grown = new StatModifier[table.Count];
        float value = start;
        for (var level = 0; level < table.Count; level++)
        {
            grown[level] = new StatModifier(value, table[level].Type, table[level].Order);
            value += offset + (amplitude * ((level + 1) / StepsToFasterGrowth));
        }

        return grown;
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
