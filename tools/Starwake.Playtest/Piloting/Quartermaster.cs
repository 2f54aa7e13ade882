namespace Starwake.Playtest.Piloting;

/// <summary>
/// Does between runs, with the pointer, what a sensible player does. It leaves alone the packs that are free without limit.
/// Chips go to the ship first (its levels are the cheapest strength, and the hangar holds it to the account's level), then
/// to the slots, then to ability points. Gems are shared between gear and skills: the elite chest and the skill chest take
/// turns, so that neither gets more gems than the other.
/// </summary>
public sealed class Quartermaster(HeadlessGame game, Ledger ledger)
{
    private Action tab = () => { };
    private int gemsOnGear;
    private int gemsOnSkills;

    private static GearInventory Gear => GameResources.GearInventory;

    /// <summary>The calendar days, idle incomes, missions, challenges and pass rewards claimed so far.</summary>
    public int Claims { get; private set; }

    /// <summary>From the home screen and back to it. Returns how many chests, pieces and slot levels it found to spend on.</summary>
    public int Refit()
    {
        ClosePopups();
        tab = OpenHome;
        FollowEndlessTutorial();
        ClaimAtHome();
        tab = () => game.OpenShop();
        tab();
        Do("shop gifts", () =>
        {
            TakeDailyThings();
            return 0;
        });
        var purchases = Do("chests", OpenChests) + Do("skill chests", BuySkillChests);
        tab = () => game.OpenGear();
        tab();
        purchases += Do("gear", EquipBest) + Do("ships", RefitShip) + Do("slots", EnhanceSlots);
        purchases += Do("skills", FitSkill) + Do("ability points", SpendOnAbilities);
        FollowTutorial();
        OpenHome();
        ClosePopups();
        return purchases;
    }

    private void OpenHome()
    {
        game.Click("Battle");
        game.WaitFor<ConquerorPanel>();
    }

    /// <summary>The win that opens the endless mode brings home a tutorial, which leads to its screen: followed, and left.</summary>
    private void FollowEndlessTutorial()
    {
        if (GameResources.TutorialSytemData.CanShowTutorialPlayInfinity)
        {
            game.Run(2);
            FollowTutorial();
        }
    }

    /// <summary>
    /// A tutorial that a new screen or level has started is followed to its end, as a new player would, and then the tab in
    /// use is opened again.
    /// </summary>
    private void FollowTutorial()
    {
        var followed = false;
        while (TutorialUI.InstanceOrNull is { IsBlocking: true } || game.OpenFrames.OfType<ChestPopup>().Any())
        {
            followed = true;
            new Newcomer(game) { Flies = false }.PlayUntil(() => TutorialUI.InstanceOrNull is not { IsBlocking: true });
            OpenGivenChests();
        }

        if (followed)
        {
            ClosePopups();
            while (game.IsOpen<SkillsPopup>() || game.IsOpen<ShipPanel>() || game.IsOpen<InfinityPanel>())
            {
                game.PressBack();
                game.Run(0.5f);
            }

            tab();
        }
    }

    // A chest that a claim, a level or a tutorial handed over waits on the screen to be tapped, and then closed.
    private void OpenGivenChests()
    {
        game.Run(0.5f);
        while (game.OpenFrames.OfType<ChestPopup>().FirstOrDefault() is { } chest)
        {
            if (!chest.BtnClose.IsRunning)
            {
                game.Click("Click to open");
                game.RunUntil(() => chest.BtnClose.IsRunning);
            }

            game.Click(chest.BtnClose);
            game.Run(0.5f);
        }
    }

    private T Do<T>(string act, Func<T> doing)
    {
        ledger.Book("chests handed over", FollowTutorial);
        return ledger.Book(act, doing);
    }

    private void ClaimAtHome()
    {
        Claims += Do("calendars", game.ClaimCalendars);
        if (GameResources.AFK.Maxable)
        {
            Claims += Do("idle income", () =>
            {
                game.ClaimIdle();
                return 1;
            });
        }

        Claims += Do("missions and challenges", game.ClaimMissions);
        Claims += Do("pass", game.ClaimPass) ? 1 : 0;
        game.WaitFor<ConquerorPanel>();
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

    // Keys open what they can. Gems are saved up for the elite chest while it is gear's turn.
    private int OpenChests()
    {
        var (shop, inventory) = (GameResources.ShopData, GameResources.Inventory);
        var opened = 0;
        foreach (var chest in shop.GetAllChest())
        {
            for (; inventory.EnoughPrice(chest.KeyOpen) || (chest == shop.EliteChest && GearsTurn && inventory.EnoughPrice(chest.Price)); opened++)
            {
                if (!inventory.EnoughPrice(chest.KeyOpen))
                {
                    gemsOnGear += chest.Price.Amount;
                }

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

    private static bool SkillsOpen => GameResources.TutorialSytemData.CanActiveSkills;

    private bool GearsTurn => !SkillsOpen || gemsOnGear <= gemsOnSkills;

    /// <summary>Skill chests, once skills are open, until skills have had as many gems as gear.</summary>
    private int BuySkillChests()
    {
        var pack = GameResources.SkillSystemData.Pack;
        var bought = 0;
        for (; SkillsOpen && !GearsTurn && GameResources.Inventory.EnoughPrice(pack.Price); bought++)
        {
            gemsOnSkills += pack.Price.Amount;
            game.Click("Skill Chest");
            game.WaitFor<OpenSkillsPopup>();
            ClosePopups();
        }

        return bought;
    }

    /// <summary>
    /// Buys the next ship once it flies the newest, enhances the newest, and flies it once it is the stronger: a new ship
    /// starts at its first level, weaker than the one flown, and waits in the hangar until it has caught up.
    /// </summary>
    private int RefitShip()
    {
        var (hangar, inventory) = (GameResources.Ship, GameResources.Inventory);
        var newest = hangar.Datas.Last(ship => ship.Unlocked);
        var next = hangar.Datas.FirstOrDefault(ship => !ship.Unlocked && !ship.ComingSoon);
        var steps = 0;
        if (next is not null && hangar.GetCurrentShip() == newest
            && next.CanUnlock(GameResources.LevelProgress.ShownLevel) && inventory.EnoughPrice(next.GetPrice(0)))
        {
            OpenHangar();
            game.Click(next.Name);
            game.Click("Buy ship");
            steps += next.Unlocked ? 1 : throw new InvalidOperationException($"{next.Name} was not bought.");
            newest = next;
        }

        bool CanEnhance() => BadgeConditions.EnhanceShipCondition.CheckCondition(newest);
        if (CanEnhance())
        {
            OpenHangar();
            game.Click(newest.Name);
            game.Click("Enhance ship");
            game.WaitFor<ShipEnhancePopup>();
            for (; CanEnhance(); steps++)
            {
                game.Click("Enhance");
                if (PopupHUD.Instance.GetActiveFrame<ShipEvolutionPopup>() is { } evolution)
                {
                    game.RunUntil(() => !evolution.IsRevealing, withinSeconds: 10);
                    game.PressBack();
                    game.Run(0.5f);
                }
            }

            ClosePopups();
        }

        if (hangar.GetCurrentShip() != newest && Strength(newest) >= Strength(hangar.GetCurrentShip()))
        {
            OpenHangar();
            game.Click(newest.Name);
            game.Click("Equip ship");
            steps += hangar.CurrentShip == newest.ID ? 1 : throw new InvalidOperationException($"{newest.Name} was not fitted.");
        }

        if (game.IsOpen<ShipPanel>())
        {
            game.Click("back");
        }

        return steps;

        static float Strength(ShipInfor ship) => MathF.Sqrt(ship.GetCurrentAttack() * ship.GetCurrentHP());
    }

    /// <summary>Ranks up and fits the best skill that it owns.</summary>
    private int FitSkill()
    {
        var skills = GameResources.SkillSystemData;
        var best = skills.AllSkills.Where(skill => skill.IsOwn).MaxBy(skill => (skill.Rank, skill.Amount));
        if (best is null || (best.IsEquip() && !best.CanUpgradable()))
        {
            return 0;
        }

        var steps = 0;
        game.Click("Skills");
        game.WaitFor<SkillsPopup>();
        game.Click(best.Name);
        for (; best.CanUpgradable(); steps++)
        {
            game.Click("Rank up");
            game.Click("Fuse pieces");
            game.RunUntil(() => PopupHUD.Instance.GetActiveFrame<SkillsUpgradeSuccessPopup>() is { IsRevealing: false }, 10);
            ClosePopups();
        }

        if (!best.IsEquip())
        {
            game.Click("Equip skill");
            steps += best.IsEquip() ? 1 : throw new InvalidOperationException($"{best.Name} was not fitted.");
        }

        game.Click("back");
        return steps;
    }

    /// <summary>Buys what points the chips allow, and spends them on the first nodes that take them.</summary>
    private int SpendOnAbilities()
    {
        var tree = GameResources.AbilityData;
        if (!GameResources.LevelProgress.HasReached(GameResources.LevelProgress.UnlockFeatures.LevelUnlockAbility))
        {
            return 0;
        }

        game.Click("Ability");
        game.WaitFor<NewAbilityPanel>();
        var steps = 0;
        for (; tree.Buyable && GameResources.Inventory.EnoughPrice(tree.Price); steps++)
        {
            game.Click("Buy point");
            game.Run(1);
        }

        while (tree.Datas.FirstOrDefault(node => node.CanUnlock && !node.IsMaxLevel && node.PointRequire <= tree.Point) is { } node)
        {
            game.Click(node.Name);
            game.Click(node.Unlocked ? "Upgrade" : "Unlock");
            game.Run(1);
            ClosePopups();
            steps++;
        }

        return steps;
    }

    private void OpenHangar()
    {
        if (!game.IsOpen<ShipPanel>())
        {
            game.Click("Ships");
            game.WaitFor<ShipPanel>();
        }
    }

    private void Take(string button)
    {
        game.Click(button);
        ClosePopups();
    }

    private void ClosePopups() => game.DismissPopups();
}
