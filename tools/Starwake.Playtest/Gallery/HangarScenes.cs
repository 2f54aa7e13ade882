/*
 * Walks a headless game through the gear, ship, skill, ability, drone and fusion screens and takes
 * pictures on the way. Each scene starts a game of its own, sets up what it needs through
 * GameResources or the screens' own objects, then clicks by label or by node. The clicks are a
 * chain: each acts on the screen that the one before left open, so none can be moved or dropped
 * alone. Shoot runs the game a little before each picture, which also gives the last click time to
 * show. Scenes that loop over Accounts repeat the same path and tell the pictures apart by suffix.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The hangar, the skills and the ability tree, on a new and a rich account.</summary>
internal static class HangarScenes
{
    /// <summary>The accounts that a screen is shown on twice, and what their pictures' names end with.</summary>
    private static readonly (Account Account, string Suffix)[] Accounts = [(Account.PastTutorials, "-new"), (Account.Rich, "")];

    [GalleryScene]
    public static void HangarOfANewPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        game.OpenGear();
        game.Click("Ships");
        game.WaitFor<ShipPanel>();
        Shoot(game, studio, "ships-new");
        game.Click("Bastion");
        Shoot(game, studio, "ships-new-locked");
        game.Click("Kestrel");
        // The level is set behind the screen's back, so the scene goes back and opens Ships again
        // before it enhances; the screens that follow are then opened with level 1 already in
        // place.
        GameResources.LevelProgress.CurrentLv = 1;
        game.Click("back");
        game.Click("Ships");
        game.Click("Enhance ship");
        game.WaitFor<ShipEnhancePopup>();
        Shoot(game, studio, "enhance-new");
        game.Click("Enhance");
        // No evolution popup is awaited here, unlike in the rich player's scene: the picture is of
        // what stands half a second after the click.
        Shoot(game, studio, "enhance-new-held");
    }

    [GalleryScene]
    public static void HangarOfARichPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        game.OpenGear();
        Shoot(game, studio, "gear-buttons");
        game.Click("Ships");
        game.WaitFor<ShipPanel>();
        Shoot(game, studio, "ships-rich");
        game.Click("About ship");
        Shoot(game, studio, "ships-rich-about");
        // The same button is pressed a second time before another ship is chosen, as in the
        // veteran's scene.
        game.Click("About ship");
        game.Click("Bastion");
        game.Click("Enhance ship");
        game.WaitFor<ShipEnhancePopup>();
        Shoot(game, studio, "enhance-rich");
        game.Click("Enhance");
        game.WaitFor<ShipEvolutionPopup>();
        // The waits add up, as each Shoot runs the same game further: the three pictures fall
        // about 0.3, 1.7 and 4.7 seconds after the popup is found. Lengthening one wait moves the
        // later pictures too.
        Shoot(game, studio, "evolution-glow", after: 0.3f);
        Shoot(game, studio, "evolution-rising", after: 1.4f);
        Shoot(game, studio, "evolution-done", after: 3);
    }

    [GalleryScene]
    public static void HangarOfAVeteran(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Veteran);
        foreach (var ship in GameResources.Ship.Datas)
        {
            // The level passed is the last index of the ship's Levels, so a ship with five levels
            // is bought at 4. This is done before the hangar opens, so that its screens are built
            // on the finished collection.
            GameResources.Ship.BuyShip(ship.ID, ship.Levels.Count - 1);
        }

        game.OpenGear();
        game.Click("Ships");
        game.WaitFor<ShipPanel>();
        game.Click("Revenant");
        Shoot(game, studio, "ships-veteran");
        game.Click("About ship");
        Shoot(game, studio, "ships-veteran-about");
        game.Click("About ship");
        game.Click("Equip ship");
        Shoot(game, studio, "ships-veteran-max");
    }

    [GalleryScene]
    public static void Skills(Studio studio)
    {
        foreach (var (account, suffix) in Accounts)
        {
            using var game = HeadlessGame.Start(account);

            // Zones are unlocked until skills become available, however many that takes; an
            // account that already has them skips the loop. It has to come before the Skills
            // button is clicked.
            while (!GameResources.TutorialSytemData.CanActiveSkills)
            {
                GameResources.ConquerorData.SetNextUnlockZone();
            }

            var (scan, unstoppable) = (SkillRig.Skill("Laser Scan"), SkillRig.Skill("Unstoppable"));
            // The rich account gets 40 because it goes on to fuse this skill below; the new one
            // only opens the rank-up popup.
            scan.Claim(account == Account.Rich ? 40 : 2);
            SkillRig.Skill("Super Bomb").Claim(2);
            if (account == Account.Rich)
            {
                unstoppable.Claim(400);
                // The claim comes before the raises, and the loop ends on IsMaxRank, so the number
                // of ranks is not written down here.
                while (!unstoppable.IsMaxRank)
                {
                    unstoppable.Upgrade();
                }
            }

            game.OpenGear();
            game.Click("Skills");
            game.WaitFor<SkillsPopup>();
            // This picture does not follow the suffix rule: the rich account's ends in "-rich",
            // while its others below end in nothing.
            Shoot(game, studio, account == Account.Rich ? "skills-rich" : "skills-new");
            game.Click("Gun Line");
            Shoot(game, studio, $"skills-unowned{suffix}");
            // The label is read from the skill itself, so the click follows the skill if its name
            // changes.
            game.Click(scan.Name);
            game.Click("Rank up");
            game.WaitFor<SkillsUpgradePopup>();
            Shoot(game, studio, $"skills-rank-up{suffix}");
            // One account alone reaches these pictures, so their names need no suffix to stay
            // apart.
            if (account == Account.Rich)
            {
                game.Click("Fuse pieces");
                // Taken before the success popup is awaited, to catch the step between the click
                // and the result.
                Shoot(game, studio, "skills-rank-star", after: 0.5f);
                game.WaitFor<SkillsUpgradeSuccessPopup>();
                Shoot(game, studio, "skills-success", after: 3);
            }
        }
    }

    [GalleryScene]
    public static void AbilityTree(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var tree = GameResources.AbilityData;
        // The points are bought through the data before the tree is opened, ahead of the six
        // raises clicked below: five on Gunnery and one on Hair Trigger.
        for (var point = 0; point < 12; point++)
        {
            tree.BuyPoint();
        }

        game.Click("Ability");
        game.WaitFor<NewAbilityPanel>();
        Shoot(game, studio, "tree-fresh");
        game.Click("Gunnery");
        game.WaitFor<AbilityItemInfoPopup>();
        Shoot(game, studio, "node-locked");
        for (var level = 0; level < 5; level++)
        {
            // The button's label depends on the state: the first pass clicks "Unlock", the other
            // four "Upgrade". The second run after each click lets the popup change before the
            // next label is looked for.
            game.Click(level == 0 ? "Unlock" : "Upgrade");
            game.Run(1);
        }

        Shoot(game, studio, "node-max");
        game.Click("close");
        game.Click("Hair Trigger");
        game.Click("Unlock");
        game.Run(1);
        Shoot(game, studio, "node-raised");
        game.Click("close");
        // This node is only opened and photographed, not unlocked.
        game.Click("Phoenix");
        Shoot(game, studio, "node-special");
        game.Click("close");
        Shoot(game, studio, "tree-spent");
    }

    /// <summary>The screen of the abilities before the tree, which only the developer's panel opens: a collection of its own, half raised.</summary>
    [GalleryScene]
    public static void OlderAbilities(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var hull = new StatHardData(0, "Max HP", StatEvent.Hp, StatFormat.SuffixFlat);
        string[] names = ["Reinforced Bulkheads", "Plating", "Afterburners", "Targeting", "Deflector Lattice", "Salvage", "Overclock", "Ion Drive"];
        // The made-up abilities borrow the icons of the tree's nodes. The remainder below wraps
        // round when there are fewer icons than names: with five icons, the sixth name takes the
        // first icon again.
        var icons = GameResources.AbilityData.Datas.Select(node => node.Icon).ToList();
        var collector = new AbilityCollectorData
        {
            NormalAbilityDatas = [.. names.Index().Select(entry => new AbilityData(
                entry.Item, new(hull, [.. Enumerable.Range(1, 5).Select(level => new StatModifier(level * 250_000, StatModType.Flat))]))
            {
                Icon = icons[entry.Index % icons.Count],
            })],
        };
        // The panel is shown from code and handed the collector at once, so it works on this
        // collection and not on the account's.
        var panel = PanelHUD.Instance.Show<AbilityPanel>(pauseCurrent: true).Use(collector);
        Shoot(game, studio, "older-fresh");
        // The points are put in before the raises. Eight abilities of five levels make 40 levels
        // in all, of which the loop asks for 12.
        collector.CurrentPointUpgrade = 40;
        for (var raise = 0; raise < 12; raise++)
        {
            collector.Upgrade();
        }

        // The raises went straight to the collector, so the panel has to load again before its
        // picture can show them.
        panel.LoadData();
        Shoot(game, studio, "older-raised");
        game.Click("Upgrade ability");
        Shoot(game, studio, "older-rolling", after: 0.4f);
        // The roulette's length is not assumed: the game runs until the panel stops rolling, with
        // 10 as the limit and the text naming what was awaited.
        game.RunUntil(() => !panel.IsRolling, 10, "the roulette's end");
        Shoot(game, studio, "older-revealed");
        game.PressBack();
        Shoot(game, studio, "older-after-the-popup");
    }

    [GalleryScene]
    public static void DroneDetails(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var gear = GameResources.GearInventory;
        var drone = gear.Add(2404, rank: 4);
        gear.DroneLSlot.EquipItem(drone);
        // Stops at Levels.Count - 2, one short of the highest index: with ten levels the slot ends
        // at 8, not 9. The drone is equipped first, and the slot, not the drone, is what gets
        // raised.
        while (gear.DroneLSlot.CurrentLevel < gear.DroneLSlot.Levels.Count - 2)
        {
            gear.DroneLSlot.Levelup();
        }
        game.OpenGear();
        game.OpenPiece(drone);
        Shoot(game, studio, "drone-detail");
    }

    [GalleryScene]
    public static void Fusion(Studio studio)
    {
        // A new player's first fusion is of three basic copies; a rich one's, of three common ones.
        foreach (var (account, suffix) in Accounts)
        {
            using var game = HeadlessGame.Start(account);
            var gear = GameResources.GearInventory;
            var rank = account == Account.Rich ? 1 : 0;
            // The first copy is the key, the piece that is opened and fused; the two added after
            // it are there to be chosen as its material.
            var key = gear.Add(2002, rank);
            gear.Add(2002, rank);
            gear.Add(2002, rank);
            game.OpenGear();
            game.OpenPiece(key);
            Shoot(game, studio, $"fuse-detail{suffix}");
            game.Click("Fuse");
            game.WaitFor<GearUpgradePanel1>();
            Shoot(game, studio, $"fuse-empty{suffix}");
            // The cells are read once, before anything is chosen, and both picks below index this
            // same list. The panel must therefore be open by now and show at least two.
            var copies = PanelHUD.Instance.GetFrame<GearUpgradePanel1>().Node.FindAllInChildren<GearUpgradeItemItem>();
            game.Click(copies[0]);
            Shoot(game, studio, $"fuse-choice{suffix}");
            // The first copy is chosen the long way, through its details; the second is chosen
            // straight from its cell.
            game.Click("About Twin Cannon");
            game.WaitFor<GearDetailItemPopup>();
            Shoot(game, studio, $"fuse-copy-detail{suffix}");
            game.Click("Choose");
            Shoot(game, studio, $"fuse-one{suffix}");
            game.Click(copies[1]);
            game.Click("Choose Twin Cannon");
            Shoot(game, studio, $"fuse-ready{suffix}");
            game.Click("Fuse");
            game.WaitFor<GearUpgradeSuccesPanel>();
            // The second wait follows the first, so the success picture is taken about 4.7 seconds
            // after the panel is found.
            Shoot(game, studio, $"fuse-reveal{suffix}", after: 1.2f);
            Shoot(game, studio, $"fuse-success{suffix}", after: 3.5f);
            game.Click("tap-off");
            game.WaitFor<GearDetailItemPopup>();
            Shoot(game, studio, $"fuse-after{suffix}");
        }
    }

    /// <summary>What only the developer's panel opens: the fusion screen without a key, and the result of a raid.</summary>
    [GalleryScene]
    public static void DevelopersOlderScreens(Studio studio)
    {
        foreach (var (account, suffix) in Accounts)
        {
            using var game = HeadlessGame.Start(account, developerMode: true);
            var gear = GameResources.GearInventory;
            // Two copies that can be fused together and one piece of another kind.
            gear.Add(2002, 1);
            gear.Add(2002, 1);
            gear.Add(2101, 0);
            game.Run(1);
            game.Click("Cheats");
            game.Click("Old fusion");
            var fusion = game.WaitFor<GearUpgradePanel>();
            Shoot(game, studio, $"fuse-keyless{suffix}");
            // The screen lists gear of several kinds, so the cell is found by the piece's id and
            // not by its place.
            var cell = fusion.Node.FindAllInChildren<GearUpgradeItemItem>().First(cell => cell.DataStack.Id == 2002);
            game.Click(cell);
            game.Click("Choose Twin Cannon");
            Shoot(game, studio, $"fuse-keyless-one{suffix}");
            game.Click("back");
            game.Run(0.5f);

            game.Click("Cheats");
            game.Click("Test scene");
            // The test scene's buttons are clicked only once a loader exists and its ship is
            // there; the pattern also fails, without throwing, while Current is null.
            game.RunUntil(() => GameLoader.Current is { Ship: not null });
            game.Click("Guns");
            game.Click("Splitter");
            game.Click("Raid result");
            Shoot(game, studio, $"raid-result{suffix}", after: 4);
        }
    }

    /// <summary>
    /// The game runs for the given seconds first and the picture comes after, so waits of
    /// successive calls add up. Names are given without their folder, which is added here.
    /// </summary>
    private static void Shoot(HeadlessGame game, Studio studio, string name, float after = 0.5f)
    {
        game.Run(after);
        studio.Shoot("hangar/" + name);
    }
}
