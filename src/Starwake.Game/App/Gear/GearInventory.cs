using System.Text.Json.Nodes;

namespace Starwake.Game.App.Gear;

/// <summary>Every piece of gear the player owns, and the six slots.</summary>
public sealed class GearInventory : ISaveLoadable
{
    private static readonly string[] SlotLevelKeys = ["wsl", "ssl", "csl", "esl", "dll", "drl"];

    private List<GearSoftData> gearItems = [];

    /// <summary>The slots in the order of <see cref="GearType"/>.</summary>
    public required IReadOnlyList<GearSlotData> Slots { get; init; }

    /// <summary>Equipped pieces included, in the order acquired until sorted.</summary>
    public IReadOnlyList<GearSoftData> GearItems => gearItems;

    public GearSlotData WeaponrySlot => GetGearSlotByGearType(GearType.Weapon);

    public GearSlotData ShieldSlot => GetGearSlotByGearType(GearType.Shield);

    public GearSlotData CoreSlot => GetGearSlotByGearType(GearType.Reactor);

    public GearSlotData EngineSlot => GetGearSlotByGearType(GearType.Propulsion);

    public GearSlotData DroneLSlot => GetGearSlotByGearType(GearType.Drone1);

    public GearSlotData DroneRSlot => GetGearSlotByGearType(GearType.Drone2);

    public GearSlotData GetGearSlotByGearType(GearType type) => Slots[Math.Max((int)type - 1, 0)];

    public GearSoftData Add(int id, int rank = 0) => Add(new GearSoftData(id, rank));

    public GearSoftData Add(GearSoftData gear)
    {
        gearItems.Add(gear);
        EventDispatcher.Instance.Dispatch(EventKey.OnGearInventoryChange);
        return gear;
    }

    public void Remove(GearSoftData gear)
    {
        gearItems.Remove(gear);
        EventDispatcher.Instance.Dispatch(EventKey.OnGearInventoryChange);
    }

    public GearSoftData? GetItem(int id) => gearItems.Find(gear => gear.Id == id);

    /// <summary>The pieces of one type; for a drone type, only those that last flew on that side.</summary>
    public List<GearSoftData> GetAllGearInSlot(GearType type) => gearItems.FindAll(gear => gear.GearTypeSoft == type);

    public List<GearSoftData> GetDrones() => gearItems.FindAll(gear => gear.IsDrone);

    public GearSoftData? GetEquipped(GearType type) => gearItems.Find(gear => gear.IsEquiped && gear.GearTypeSoft == type);

    /// <summary>There are enough such pieces for a fusion of three.</summary>
    public bool GearHasCombo(int id, int rank) => CountCopies(id, rank) > 2;

    public bool GearCanCombo(int id, int rank) => CountCopies(id, rank) > 1;

    /// <summary>An equipped piece that one more copy would let the player fuse.</summary>
    public GearSoftData? GearEquipCanCombo()
    {
        var pairs = Slots.Where(slot => slot.IsEquiped)
            .Select(slot => slot.ItemEquip!)
            .Where(gear => CountCopies(gear.Id, gear.CurrentRank) == 2)
            .ToList();

        // The last piece that outranks the one before it wins, which need not be the best of all.
        return pairs.Where((gear, index) => index == 0 || gear.CurrentRank > pairs[index - 1].CurrentRank).LastOrDefault();
    }

    /// <summary>Marks a held piece equipped and applies its stats, without slotting it.</summary>
    public void EquipUI(GearSoftData gear)
    {
        if (gearItems.Contains(gear))
        {
            gear.IsEquiped = true;
            gear.AddAllStat();
        }
    }

    public void UnEquip(GearType type)
    {
        if (GetEquipped(type) is { } gear)
        {
            gear.IsEquiped = false;
            gear.RemoveAllStat();
        }
    }

    /// <summary>Clears the equipped flags of one type; stats are not touched.</summary>
    public void UnEquipWithGearType(GearType type) => GetAllGearInSlot(type).ForEach(gear => gear.IsEquiped = false);

    /// <summary>Best first: by rank, then type, order and level.</summary>
    public void SortByRarety() => gearItems =
        [.. gearItems.OrderByDescending(
            gear => (gear.CurrentRank, gear.GearHardData.GearType, gear.GearHardData.Order, gear.CurrentLevel))];

    /// <summary>Drops every piece, with no event. The slots keep their levels.</summary>
    public void Reload()
    {
        foreach (var slot in Slots)
        {
            slot.UnEquipItem();
        }

        gearItems.Clear();
    }

    public JsonNode Save2Json() => Save("is", gear => gear.Save2Json(), lowestLevelWritten: 1);

    public JsonNode SaveToJson() => Save("i", gear => gear.SaveToJson(), lowestLevelWritten: 0);

    public void LoadFJson(SaveNode node) => Load(node, "is");

    public void LoadFromJson(SaveNode record) => Load(record, "i");

    private int CountCopies(int id, int rank) => gearItems.Count(gear => gear.Id == id && gear.CurrentRank == rank);

    private JsonObject Save(string listKey, Func<GearSoftData, JsonNode> write, int lowestLevelWritten)
    {
        var json = new JsonObject { [listKey] = gearItems.ToJsonArray(write) };
        foreach (var (slot, key) in Slots.Zip(SlotLevelKeys))
        {
            json.WithIf(slot.CurrentLevel >= lowestLevelWritten, key, slot.CurrentLevel);
        }

        return json;
    }

    private void Load(SaveNode node, string listKey)
    {
        gearItems = [.. node[listKey].Elements.Select(GearSoftData.Load).OfType<GearSoftData>()];
        foreach (var (slot, key) in Slots.Zip(SlotLevelKeys))
        {
            slot.SetData(node[key].IntIn(0, slot.Levels.Count - 1), GetEquipped(slot.GearType));
        }
    }
}
