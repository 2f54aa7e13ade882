namespace Starwake.Playtest;

/// <summary>The player that a headless game starts with.</summary>
public enum Account
{
    /// <summary>Whatever the data folder holds: a first start when it is empty.</summary>
    New,

    /// <summary>Level 1 with a full energy bar, and no tutorial left to come.</summary>
    PastTutorials,

    /// <summary>Level 40 in zone 6, with money, materials, keys, three ships and every piece of gear at three ranks.</summary>
    Rich,
}

/// <summary>Brings a newly loaded player to one of the <see cref="Account"/>s.</summary>
internal static class Accounts
{
    public static void Apply(Account account)
    {
        if (account == Account.New)
        {
            return;
        }

        var tutorials = GameResources.TutorialSytemData;
        tutorials.GetRewardEnergy();
        tutorials.SetFinishAllTutorial();
        tutorials.FinishTutorialOpenSkill = tutorials.FinishTutorialEquipSkills = tutorials.GaveSkill = true;
        tutorials.FinishInfinityTutorial = true;
        if (account == Account.Rich)
        {
            Enrich();
        }
    }

    private static void Enrich()
    {
        var level = GameResources.LevelProgress;
        level.CurrentLv = 39;
        level.OwnedExp = level.GetExpNextLevel() / 3;
        level.PointLevelup = level.ShownLevel;
        while (GameResources.ConquerorData.UnlockZone < 5)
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

        GameResources.Ship.BuyShip(1, level: 30);
        GameResources.Ship.BuyShip(2, level: 18);
        GameResources.Ship.BuyShip(3);
        EquipGear();
    }

    private static void EquipGear()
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
            while (slot.CurrentLevel < 20)
            {
                slot.Levelup();
            }
        }
    }
}
