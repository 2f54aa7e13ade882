namespace Starwake.Playtest.Rigs;

/// <summary>Takes a headless game to the gear screen and its popups.</summary>
public static class Outfitting
{
    extension(HeadlessGame game)
    {
        public GearPanel OpenGear()
        {
            game.Click("Gear");
            return game.WaitFor<GearPanel>();
        }

        public GearSlotItemDetailPopup OpenSlot(GearType type)
        {
            game.Click(GearPanel.Current.GearEquipment.ViewOf(type));
            return game.WaitFor<GearSlotItemDetailPopup>();
        }

        /// <summary>Clicks a piece in the assign list if that is open, or else under its tab.</summary>
        public GearDetailItemPopup OpenPiece(GearSoftData piece)
        {
            var list = PopupHUD.Instance.GetActiveFrame<AssignGearPopup>()?.Container;
            if (list is null)
            {
                game.Click($"{GameResources.GearInventory.GetGearSlotByGearType(piece.GearTypeSoft).Tab} tab");
                list = GearPanel.Current.GearContainer;
            }

            game.Click(list.Items.Single(cell => cell.Model == piece));
            return game.WaitFor<GearDetailItemPopup>();
        }
    }
}
