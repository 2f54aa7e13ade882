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

        /// <summary>The kind of gear under the tab; the drones' is the left drone's.</summary>
        public GearType Kind => tab switch
        {
            GearMenuType.Weapon => GearType.Weapon,
            GearMenuType.Shield => GearType.Shield,
            GearMenuType.Core => GearType.Reactor,
            GearMenuType.Engine => GearType.Propulsion,
            GearMenuType.Drone => GearType.Drone1,
            _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, null),
        };

        public Sprite Glyph => GameResources.GearData.TypeIcons[tab.Kind];

        /// <summary>The owned pieces, in the inventory's order.</summary>
        public List<GearSoftData> Gear() => tab == GearMenuType.Drone
            ? GameResources.GearInventory.GetDrones()
            : GameResources.GearInventory.GetAllGearInSlot(tab.Kind);
    }

    extension(GearSlotData slot)
    {
        public GearMenuType Tab => slot.GearType switch
        {
            GearType.Weapon => GearMenuType.Weapon,
            GearType.Shield => GearMenuType.Shield,
            GearType.Reactor => GearMenuType.Core,
            GearType.Propulsion => GearMenuType.Engine,
            GearType.Drone1 or GearType.Drone2 => GearMenuType.Drone,
            _ => throw new ArgumentOutOfRangeException(nameof(slot), slot.GearType, null),
        };
    }
}
