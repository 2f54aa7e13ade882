namespace Starwake.Playtest.Piloting;

/// <summary>
/// Does between runs, with the pointer, what a sensible player does. It leaves alone the packs that are free without limit,
/// and the skills, which the pilot does not use.
/// </summary>
public sealed class Quartermaster(HeadlessGame game)
{
    private static readonly TimeSpan TimeAway = TimeSpan.FromHours(12);

    private static GearInventory Gear => GameResources.GearInventory;

    /// <summary>From the home screen and back to it. Returns how many chests, pieces and slot levels it found to spend on.</summary>
    public int Refit()
    {
        ClosePopups();
        if (!GameResources.EnergyData.EnoughEnergyToPlay)
        {
            game.Restart(whileClosed: () => game.Calendar.Advance(TimeAway));
            ClosePopups();
        }

        game.OpenShop();
        TakeDailyThings();
        var purchases = OpenChests();
        game.OpenGear();
        purchases += EquipBest() + EnhanceSlots();
        game.Click("Battle");
        game.WaitFor<ConquerorPanel>();
        ClosePopups();
        return purchases;
    }

    private void TakeDailyThings()
    {
        var shop = GameResources.ShopData;
        if (shop.DailyFree.Claimable)
        {
            Take("Daily gift");
        }

        foreach (var pack in shop.Chips.Packs.Where(pack => pack is { IsFree: true, Claimable: true }))
        {
            Take(pack.Name);
        }

        foreach (var pack in shop.RewardAds.Packs)
        {
            while (pack.CanWatch)
            {
                Take("Watch for " + pack.Name);
            }
        }
    }

    // Gems are saved up for the elite chest.
    private int OpenChests()
    {
        var (shop, inventory) = (GameResources.ShopData, GameResources.Inventory);
        var opened = 0;
        foreach (var chest in shop.GetAllChest())
        {
            for (; inventory.EnoughPrice(chest.KeyOpen) || (chest == shop.EliteChest && inventory.EnoughPrice(chest.Price)); opened++)
            {
                game.Click(chest.Name);
                game.TapChest<OpenChestPopup>();
                ClosePopups();
            }
        }

        return opened;
    }

    private int EquipBest()
    {
        var equipped = 0;
        foreach (var slot in Gear.Slots)
        {
            var spare = (slot.IsDroneSlot ? Gear.GetDrones() : Gear.GetAllGearInSlot(slot.GearType)).Where(piece => !piece.IsEquiped);
            if (spare.MaxBy(piece => piece.CurrentRank) is { } best && best.CurrentRank > (slot.ItemEquip?.CurrentRank ?? -1))
            {
                game.OpenSlot(slot.GearType);
                game.Click(slot.IsEquiped ? "Change" : "Assign");
                game.WaitFor<AssignGearPopup>();
                game.Click(game.OpenPiece(best).EquipButton);
                ClosePopups();
                equipped += slot.ItemEquip == best ? 1 : throw new InvalidOperationException($"{slot.GearSlotName} did not take its piece.");
            }
        }

        return equipped;
    }

    // The cheapest step first. An empty drone slot would give nothing.
    private int EnhanceSlots()
    {
        var steps = 0;
        var worthwhile = Gear.Slots.Where(slot => slot.CanEnhanceNow() && (slot.IsEquiped || !slot.IsDroneSlot));
        for (; worthwhile.MinBy(slot => slot.CurrentLevel) is { } slot; steps++)
        {
            game.OpenSlot(slot.GearType);
            Take("Enhance");
        }

        return steps;
    }

    private void Take(string button)
    {
        game.Click(button);
        ClosePopups();
    }

    private void ClosePopups() => game.DismissPopups();
}
