/*
 * Lays out the gear slots in two columns around the current ship and keeps their pictures up to
 * date. Two paths feed it: UpdateUI redraws the slots and drones when its owner calls it, while
 * the ship's picture, name and exhaust colour follow OnShipChange from the moment the widget is
 * enabled. A click on a slot opens that slot's popup.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>The ship on show between its six slots, with its drones flying beside it.</summary>
public sealed class GearEquipment : Widget
{
    private const float ShipSize = 440;

    private static readonly ParticleRecipe Exhaust = new("fx/glow")
    {
        Loop = true,
        Duration = 1,
        Rate = 60,
        Direction = 180,
        Cone = 6,
        Speed = (5, 7),
        Life = (0.22f, 0.36f),
        Size = (1, 1.3f),
        Growth = 0.25f,
        Follow = true,
    };

    private readonly GearSlotItem[] slots =
        [.. GameResources.GearInventory.Slots.Select(slot => new GearSlotItem(slot, () => OpenSlot(slot)))];

    private readonly Image shipIcon = Icon(null, ShipSize);
    private readonly Label shipName = Heading().DockTop();
    private readonly Image droneLIcon = Hovering(Icon(null, 124).CenteredAt(Anchor.Center, -205, 130), 1.3f);
    private readonly Image droneRIcon = Hovering(Icon(null, 124).CenteredAt(Anchor.Center, 205, 130), 1.5f);
    private readonly ParticleEmitter[] shipEffects;

    public GearEquipment()
        : base(Row().Gap(0).Pad(6, 0))
    {
        Element[] nozzles = [new Element().CenteredAt(Anchor.Center, -36, -156), new Element().CenteredAt(Anchor.Center, 36, -156)];
        shipEffects = [.. nozzles.Select(nozzle => nozzle.AddFieldEffect(Exhaust).Playing())];
        var ring = Icon("ui/hangar-ring", 560).CenteredAt(Anchor.Center, 0, -30)
            .Animated(element => Glissa.Rotate(element, 0, 360, 90).Looped());
        // The nozzles share the ship's layers, so the exhaust moves with the ship as it hovers.
        var ship = Hovering(Layered([.. nozzles, shipIcon]).CenteredAt(Anchor.Center, 0, -10), 2);
        var stage = Layered(Halo(Palette.Blue, 760, 760), ring, ship, droneLIcon, droneRIcon, shipName).Tall(648).Grow();
        Element.Append(
            SlotColumn(GearType.Weapon, GearType.Reactor, GearType.Drone1),
            stage,
            SlotColumn(GearType.Shield, GearType.Propulsion, GearType.Drone2));
    }

    /// <summary>
    /// Finds the view by distance from Weapon: Weapon itself reads index 0, a type two values above
    /// it index 2. The enum from Weapon on must therefore keep the order of GearInventory.Slots.
    /// </summary>
    public GearSlotItem ViewOf(GearType type) => slots[type - GearType.Weapon];

    public void UpdateUI()
    {
        foreach (var slot in slots)
        {
            slot.UpdateUI();
        }

        // An empty slot gives null, which clears the picture of a drone taken off.
        droneLIcon.Sprite = GameResources.GearInventory.DroneLSlot.ItemEquip?.Icon;
        droneRIcon.Sprite = GameResources.GearInventory.DroneRSlot.ItemEquip?.Icon;
    }

    protected override void OnEnabled()
    {
        this.AddListener<OnShipChange>(UpdateShipUI);
        // The event tells only of later changes, so the present ship is drawn at once.
        UpdateShipUI();
    }

    private static void OpenSlot(GearSlotData slot) => PopupHUD.Instance.Show<GearSlotItemDetailPopup>().UpdateUI(slot);

    /// <summary>
    /// Reads the resting offset once, so a craft must be placed before it is passed in. It then
    /// sways between that offset and 16 further along y.
    /// </summary>
    private static T Hovering<T>(T craft, float seconds) where T : Element
    {
        var rest = craft.Offset;
        return craft.Animated(element =>
            Glissa.Slide(element, rest, rest + new Vector2(0, 16), seconds).Swaying());
    }

    private Element SlotColumn(params GearType[] types) => Column(types.Select(ViewOf)).Gap(22);

    private void UpdateShipUI()
    {
        var ship = GameResources.Ship.GetCurrentShip();
        (shipIcon.Sprite, shipName.Text) = (ship.GetIcon(), ship.Name.ToUpperInvariant());
        foreach (var exhaust in shipEffects)
        {
            // The exhaust recipe is static and shared, so the ship's colour goes on each emitter
            // instead.
            exhaust.Tint = ship.TrailColor;
        }
    }
}
