namespace Starwake.Game.Screens.Gear;

/// <summary>The tabs of the gear screen. Both drone slots share one.</summary>
public enum GearMenuType
{
    Weapon,
    Shield,
    Core,
    Engine,
    Drone,
}

/// <summary>What belongs under each tab.</summary>
public static class GearTabs
{
    extension(GearMenuType tab)
    {
        /// <summary>In lower case, for a sentence.</summary>
        public string Word => tab.ToString().ToLowerInvariant();

        public Sprite Glyph => GameResources.GearData.TypeIcons[(GearType)(tab + 1)];

        /// <summary>The owned pieces, in the inventory's order.</summary>
        public List<GearSoftData> Gear() => tab == GearMenuType.Drone
            ? GameResources.GearInventory.GetDrones()
            : GameResources.GearInventory.GetAllGearInSlot((GearType)(tab + 1));
    }

    extension(GearSlotData slot)
    {
        public GearMenuType Tab => slot.IsDroneSlot ? GearMenuType.Drone : (GearMenuType)(slot.GearType - 1);
    }
}
