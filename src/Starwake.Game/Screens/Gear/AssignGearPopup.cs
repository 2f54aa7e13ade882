namespace Starwake.Game.Screens.Gear;

/// <summary>The spare gear that fits one slot.</summary>
public sealed class AssignGearPopup : BasePopup
{
    public GearContainer Container { get; } = new(isPassive: true, columns: 4);

    public void UpdateUI(GearSlotData slot)
    {
        SetTile($"Choose {(slot.Tab == GearMenuType.Engine ? "an" : "a")} {slot.Tab.Word}");
        GameResources.GearInventory.SortByRarety();
        Container.UpdateUI(slot.Tab.Gear().Where(gear => !gear.IsEquiped), slot.Tab, $"You have no spare {slot.Tab.Word}.");
    }

    // Tall enough to cover the slot's popup, whose cross would peep out behind this one's.
    protected override Element Build() => Popup("ASSIGN", Container.Tall(930));
}

/// <summary>A plain cell of a piece: its picture on the frame of its rarity at its rank. No list uses it yet; the gallery shows it.</summary>
public sealed class AssignGearItem : Widget
{
    private readonly ItemTile tile = new();

    public AssignGearItem()
        : base(Layered())
    {
        Element.Append(tile);
    }

    public GearSoftData? Data { get; private set; }

    public AssignGearItem UpdateUI(GearSoftData data)
    {
        Data = data;
        tile.Show(data.Icon, rarity: data.CurrentRank);
        return this;
    }
}

