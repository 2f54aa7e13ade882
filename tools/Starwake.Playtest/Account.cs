namespace Starwake.Playtest;

/// <summary>The player that a headless game starts with.</summary>
public enum Account
{
    /// <summary>Whatever the data folder holds: a first start when it is empty.</summary>
    New,

    /// <summary>Level 1 with a full energy bar, no tutorial left to come, and the day's popups already seen.</summary>
    PastTutorials,

    /// <summary>Level 40 in zone 6, with money, materials, keys, three ships and every piece of gear at three ranks.</summary>
    Rich,

    /// <summary>As rich, but at level 100 with every zone open and the ship and its slots fully upgraded.</summary>
    Veteran,
}

/// <summary>Brings a newly loaded player to one of the <see cref="Account"/>s.</summary>
internal static class Accounts
{
    public static void Apply(Account account)
    {
        if (!Enum.IsDefined(account))
        {
            throw new ArgumentOutOfRangeException(nameof(account), account, "The rig knows no such account.");
        }

        if (account == Account.New)
        {
            return;
        }

        var tutorials = GameResources.TutorialSytemData;
        tutorials.GetRewardEnergy();
        tutorials.SetFinishAllTutorial();
        tutorials.FinishTutorialOpenSkill = tutorials.FinishTutorialEquipSkills = tutorials.GaveSkill = true;
        tutorials.FinishInfinityTutorial = true;

        // Today's popups that open by themselves have been seen, so that a fixture starts on a quiet home screen.
        GameResources.AFK.OnceOfDay();
        GameResources.RookieLoginData.CanSpecialTrigger();
        GameResources.DailyLoginData.CanSpecialTrigger();
        if (account == Account.Rich)
        {
            Enrich(accountLevel: 40, zone: 6, shipLevel: 30, slotLevel: 20);
        }
        else if (account == Account.Veteran)
        {
            Enrich(accountLevel: 100, zone: 10, shipLevel: 79, slotLevel: int.MaxValue);
        }
    }

    private static void Enrich(int accountLevel, int zone, int shipLevel, int slotLevel)
    {
        var level = GameResources.LevelProgress;
        level.CurrentLv = accountLevel - 1;
        level.OwnedExp = level.GetExpNextLevel() / 3;
        level.PointLevelup = level.ShownLevel;
        while (GameResources.ConquerorData.UnlockZone < zone - 1)
        {
            GameResources.ConquerorData.SetNextUnlockZone();
            GameResources.ConquerorData.CurrentZone.FirstUnlock = false;
        }

        var inventory = GameResources.Inventory;
        inventory.Add(ItemId.Chip, 9_700_000);
        inventory.Add(ItemId.Gem, 970_000);
        inventory.Add(ItemId.ChestKey, 12);
        inventory.Add(ItemId.EliteChestKey, 5);
        inventory.Add(ItemId.RerollTicket, 20);
        for (var material = ItemId.WeaponMaterial; material <= ItemId.DroneMaterial; material++)
        {
            inventory.Add(material, 5_000);
        }

        GameResources.Ship.BuyShip(1, shipLevel);
        GameResources.Ship.BuyShip(2, level: 18);
        GameResources.Ship.BuyShip(3);
        EquipGear(slotLevel);
    }

    private static void EquipGear(int slotLevel)
    {
        var gear = GameResources.GearInventory;
        foreach (var (index, definition) in GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items.Index())
        {
            foreach (var rank in new[] { 0, 1 + index % 2, 3 + index % 2 })
            {
                gear.Add(definition.Id, rank).IsNewChecked = true;
            }
        }

        foreach (var slot in gear.Slots)
        {
            var fitting = slot.IsDroneSlot ? gear.GetDrones() : gear.GetAllGearInSlot(slot.GearType);
            slot.EquipItem(fitting.First(piece => piece.CurrentRank >= 3 && !piece.IsEquiped));
            while (slot.CurrentLevel < slotLevel && !slot.IsMaxLevel)
            {
                slot.Levelup();
            }
        }
    }
}
