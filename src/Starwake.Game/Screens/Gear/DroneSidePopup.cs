/*
 * Lets the player pick the left or right drone slot for a drone that is waiting to be equipped.
 * Build makes the two sides, and ChooseEquipDrone then sets the drone, question and pictures. That
 * call must come before a side is clicked, since Choose puts gearEquip into the slot.
 */
namespace Starwake.Game.Screens.Gear;

/// <summary>Asks on which side a drone is to fly, when both are free or both are taken.</summary>
public sealed class DroneSidePopup : BasePopup
{
    private readonly List<GearSlotItem> sides = [];
    private readonly Label question = Paragraph();
    private readonly Image ship = Icon(null, 280);
    private GearSoftData gearEquip = null!;

    public void ChooseEquipDrone(GearSoftData drone)
    {
        gearEquip = drone;
        var name = drone.GearHardData.Name.Colored(drone.CurrentRaretyData.Color);
        // The left slot alone picks the wording, which holds only while both sides are free or
        // both taken.
        question.Text = GameResources.GearInventory.DroneLSlot.IsEquiped
            ? $"Which drone should {name} replace?"
            : $"On which side should {name} fly?";
        ship.Sprite = GameResources.Ship.GetCurrentShip().GetIcon();
        sides.ForEach(side => side.UpdateUI(offersEnhancing: false));
    }

    protected override Element Build() => Popup("CHOOSE A SIDE",
        question,
        Row(
            Side("LEFT", GameResources.GearInventory.DroneLSlot),
            Layered(Halo(Palette.Blue, 480, 480), ship),
            Side("RIGHT", GameResources.GearInventory.DroneRSlot)));

    private Element Side(string caption, GearSlotData slot)
    {
        sides.Add(new GearSlotItem(slot, () => Choose(slot)));
        return Column(sides[^1].Hug(), Button(caption, () => Choose(slot)).Small()).Grow();
    }

    private void Choose(GearSlotData slot)
    {
        slot.Replace(gearEquip);
        Hide();
        // The detail popup closed before the drone was placed, so the reload is asked for here.
        GearPanel.Current.OnGearDetailClose(reload: true);
    }
}
