/*
 * Photographs the home screen, its tabs, its zones and the popups that open over it. Each scene
 * starts a headless game on a chosen account, changes its state by clicks or straight through
 * GameResources, runs it for a moment and adds a picture to a contact sheet or shoots it alone.
 * State carries over from one picture to the next within a scene, so the order of the steps
 * decides what each one shows.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The home screen and its popups.</summary>
internal static class HomeScenes
{
    [GalleryScene]
    public static void NewAccount(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        game.Run(1.5f);
        studio.Shoot("home/new");
        // Declared after the game, so it is disposed before it: the sheet is closed while the game
        // still lives.
        using var sheet = studio.Sheet("home/new-popups", columns: 4);
        game.Click("Settings");
        game.Run(0.5f);
        sheet.Add("settings");
        game.Click("close");
        game.Click("Modes");
        // Taken away while the Modes tab is open, so that one picture shows both the locked tab
        // and the spent energy, and so that PLAY then brings up the shortage.
        GameResources.Inventory.Remove(ItemId.Energy, 27);
        game.Run(0.4f);
        sheet.Add("a locked tab, energy spent");
        game.Click("PLAY");
        game.Run(1.5f);
        sheet.Add("out of energy");
        game.Click("close");
        GameResources.LevelProgress.AddExp(500);
        game.Run(2.5f);
        sheet.Add("level 2");
        // A folder in the save file's place makes the write fail. It stays empty, so the plain
        // Delete below can remove it, and the errors this causes on purpose are cleared so that
        // they are not left in the game's list.
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);
        SaveLoad.Save();
        game.Run(0.5f);
        sheet.Add("the save cannot be written");
        Directory.Delete(game.SavePath);
        game.Errors.Clear();
    }

    [GalleryScene]
    public static void MendedSave(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        // One entry of the saved state is replaced by a text. The rest stays as saved, so only
        // this entry is damaged.
        var damaged = SaveLoad.Snapshot();
        damaged["ivt"] = "lots";
        // The damaged text is written in the callback given to Restart, as part of the restart,
        // and not before it, when a later save could overwrite it.
        game.Restart(killed: true, () => File.WriteAllText(game.SavePath, damaged.ToJsonString()));
        game.Run(1.5f);
        studio.Shoot("home/mended-save");
    }

    [GalleryScene]
    public static void RichAccount(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        // Both values are set on the current zone before the scene moves left; the arrow to the
        // right later returns to it.
        GameResources.ConquerorData.CurrentZone.SetHighestWave(14, isTutorial: false);
        GameResources.ConquerorData.CurrentZone.FirstUnlock = true;
        game.Click("arrow-left");
        game.Run(1.5f);
        studio.Shoot("home/rich");
        using var sheet = studio.Sheet("home/rich-popups", columns: 4);
        game.Click("arrow-right");
        game.Click("items/energy");
        game.Click("BUY");
        game.Run(0.3f);
        sheet.Add("energy bought");
        game.Click("close");
        game.Click("Settings");
        game.Run(0.5f);
        sheet.Add("settings");
        game.Click("close");
        // Exactly the experience that the next level asks for, so the level-up does not depend on
        // numbers written here.
        GameResources.LevelProgress.AddExp(GameResources.LevelProgress.GetExpNextLevel());
        game.Run(2.5f);
        sheet.Add("level 41");
        game.PressBack();
        game.Run(0.5f);
        PopupHUD.Instance.Show<ShowStatPopup>();
        game.Run(0.5f);
        sheet.Add("stats");
        game.Click("close");
        // This popup is opened from code and kept, so that it can be hidden from code before PLAY
        // is clicked.
        var card = PopupHUD.Instance.Show<TutorialIntroducePopup>();
        game.Run(4);
        sheet.Add("the introduction's end");
        card.Hide();
        game.Click("PLAY");
        game.Run(0.4f);
        sheet.Add("setting out");
    }

    [GalleryScene]
    public static void Tabs(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        using var sheet = studio.Sheet("home/tabs", columns: 5);
        game.Run(1);
        game.Click("Gear");
        // Counted in ticks and not seconds, to catch the tabs while they are still moving.
        game.Tick(3);
        sheet.Add("on the way");
        game.Run(1);
        sheet.Add("gear");
        game.Click("Shop");
        game.Run(1);
        sheet.Add("shop");
        GameResources.LevelProgress.CurrentLv = 99;
        // Adds no experience; it is called after the level was set directly, so that the work
        // AddExp does is done once with the new level.
        GameResources.LevelProgress.AddExp(0);
        GameResources.Inventory.Add(new ItemStack(ItemId.Chip, int.MaxValue), new(ItemId.Gem, 99_000_000), new(ItemId.Energy, 9_000));
        game.Click("items/gem");
        game.Run(1.5f);
        sheet.Add("the gem shortcut, largest numbers");
        var attack = new StatHardData(0, "Attack", StatEvent.Attack, StatFormat.SuffixFlat);
        var ability = new AbilityData(
            "Firepower", new(attack, [new(10, StatModType.Flat), new(25, StatModType.Flat)]))
        { Icon = "abilities/attack" };
        ability.Levelup();
        // The ability has two modifiers, 10 and 25, and is raised twice to reach the second before
        // the popup shows it.
        ability.Levelup();
        PopupHUD.Instance.Show<UpgradeAbilityPopup>().SetUpgradeAbility(ability);
        game.Run(0.5f);
        sheet.Add("an ability's upgrade");
    }

    [GalleryScene]
    public static void Zones(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        using var sheet = studio.Sheet("home/zones", columns: 5);
        // The condition does the work: each call unlocks a zone, and the loop ends when a call
        // returns false.
        while (GameResources.ConquerorData.SetNextUnlockZone())
        {
        }

        // Zone 2 as if just opened, so the first picture carries the NEW pennant on the way on.
        GameResources.ConquerorData.ZoneDatas[1].FirstUnlock = true;
        var home = game.WaitFor<ConquerorPanel>();
        // Goes back to the first zone, so that each step right below matches the zone the loop is
        // on and the captions fit the pictures.
        while (home.SelectedZoneIndex > 0)
        {
            game.Click("arrow-left");
        }

        foreach (var (index, zone) in GameResources.ConquerorData.ZoneDatas.Index())
        {
            if (index > 0)
            {
                game.Click("arrow-right");
            }

            game.Run(0.7f);
            sheet.Add(zone.NameZone);
        }
    }

    [GalleryScene]
    public static void LevelUp(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        using var sheet = studio.Sheet("home/level-up", columns: 6);
        var account = GameResources.LevelProgress;
        var richest = account.UnlockFeatures.UnlockMode.MaxBy(unlock => unlock.ModIDs.Count)!;
        // Places the account so that one level-up reaches the unlock with the most mods: for a
        // LevelUnlock of 10, CurrentLv starts at 8 and the experience added below takes it to 9.
        // PointLevelup is set after CurrentLv, as it is taken from the level shown.
        account.CurrentLv = richest.LevelUnlock - 2;
        account.PointLevelup = account.ShownLevel;
        account.AddExp(account.GetExpNextLevel());
        // The waits add up to pictures at about 0.25, 0.85, 1.85 and 3.85 seconds.
        foreach (var seconds in new[] { 0.25f, 0.6f, 1, 2 })
        {
            game.Run(seconds);
            sheet.Add("revealing");
        }

        game.Click(GameResources.ModGenerator.GetMod(richest.ModIDs[0]).NameMod);
        game.Run(0.5f);
        sheet.Add("a mod's details");
        game.PressBack();
        // One point short of the next level, so that the little experience a lost run brings is
        // enough to open the level-up over its result.
        account.OwnedExp = account.GetExpNextLevel() - 1;
        game.Click("PLAY");
        // The run is lost only after its first wave has begun.
        game.RunUntil(() => GameResources.ConquerorData.CurrentZone.CurrentWave > 0);
        GameManager.Instance.Lose();
        game.WaitFor<LevelUpPopup>();
        game.Run(3);
        sheet.Add("over a run's result");
    }
}
