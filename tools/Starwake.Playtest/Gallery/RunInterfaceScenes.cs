/*
 * Photographs what is shown during a run: the count-down and banners, health and boss bars, screen
 * effects, mod choice, pause and the endings. Most scenes take a running fight from Battle, force
 * the state they need through the ship, the panel or the managers, and pass the game to Moments,
 * which steps it forward and adds a picture after each step. RunStart alone begins a campaign run
 * itself, because Battle has already run past its opening seconds.
 */
using Starwake.Content.Enemies;

namespace Starwake.Playtest.Gallery;

/// <summary>The display of a run and its popups.</summary>
internal static class RunInterfaceScenes
{
    [GalleryScene]
    public static void RunStart(Studio studio)
    {
        using var game = HeadlessGame.Start();
        IngameData.PlayGame(GameMode.Conqueror);
        game.FinishLoading();
        using var sheet = studio.Sheet("run/start", columns: 5);
        // The waits add up: the pictures fall at 0.05, 0.45 and 1.85 seconds after loading.
        Moments(game, sheet, "Count-down", 0.05f, 0.4f, 1.4f);
        // Waits for the banner's text and not for a fixed time, so the picture follows the
        // count-down's real length.
        game.RunUntil(() => game.Texts().Contains("WAVE 1"));
        Moments(game, sheet, "Banner", 0.7f);
        game.Run(1);
        // The text is called up directly, with no wave cleared.
        CombatPanel.Current.ShowClearWaveText();
        Moments(game, sheet, "Clear", 0.3f);
        SaveTrouble(game, sheet);
    }

    [GalleryScene]
    public static void RunCrowdedFight(Studio studio)
    {
        using var game = Battle(out var ship);
        ship.Take(ModIds.SplitterPattern, ModIds.BulletUp, ModIds.MaxHpUp, ModIds.MaxHpUp, ModIds.Regeneration);
        ship.ShipHitbox.InvulnerableCheat = true;
        ship.AddChip(1240);
        ship.ShipLevel.AddExp(18);
        EnemyType[] forms = [EnemyType.Normal, EnemyType.Elite, EnemyType.Champion];
        int[] kinds =
            [EnemyId.Gunner, EnemyId.Spreader, EnemyId.Carousel, EnemyId.Weaver, EnemyId.Hunter, EnemyId.Spreader, EnemyId.Carousel, EnemyId.Gunner];
        foreach (var (index, kind) in kinds.Index())
        {
            // Eight kinds over three forms in turn: the kinds that come twice, such as the
            // spreader at places 1 and 5, come as different forms, here elite and champion.
            var enemy = EnemyRoster.Of(kind, forms[index % forms.Length]).Enter();
            enemy.ChangedStatWithMultipler(10);
            // Health is filled up after the stats are multiplied, so that it matches the raised
            // maximum.
            enemy.CharacterHealth.CurrentHp = enemy.CharacterHealth.MaxHp;
        }

        game.Run(5);
        // Health is taken directly, since the ship's hitbox has been made invulnerable above.
        ship.ShipHealth.HPReduce(ship.ShipHealth.MaxHp / 3);
        ship.ShipLevel.AddExp(4);
        game.Run(0.2f);
        studio.Shoot("run/crowded-fight");

        // The ship stops shooting before the boss enters, so that its bar shows the three quarters
        // set below and not what the guns have left.
        ship.ShipAttack.ChangeStateShot(false);
        game.Run(1);
        var boss = Dummies.Boss.Enter();
        game.Run(4);
        boss.CharacterHealth.CurrentHp = Dummies.Hp * 3 / 4;
        ship.Take(ModIds.EnergyShield);
        game.Run(0.5f);
        studio.Shoot("run/boss-bar");
    }

    [GalleryScene]
    public static void RunScreenEffects(Studio studio)
    {
        using var game = Battle(out var ship);
        using var sheet = studio.Sheet("run/screen-effects", columns: 6);
        // The product comes first: of 1000 health the hit takes 900. Written as 9 / 10 alone,
        // whole-number division would give 0.
        ship.Hurt(ship.ShipHealth.MaxHp * 9 / 10);
        Moments(game, sheet, "Hit", 0.1f);
        Moments(game, sheet, "Weak", 0.8f);
        ship.ShipHealth.AddHpWithHealingEffect(ship.ShipHealth.MaxHp / 2, hasBloodSucking: true, hasHpUp: true);
        Moments(game, sheet, "Heal", 0.45f);
        // Gives the healing effect time to go before the shield is shown; the pauses below do the
        // same for theirs.
        game.Run(2);
        ship.ShipHitbox.TurnOnProtectShield(2);
        Moments(game, sheet, "Shielded", 0.5f);
        game.Run(3);
        GameResources.ModGenerator.AllMods.Take(3).ToList().ForEach(CombatPanel.Current.ShowModInfo.AddModInfor);
        CombatPanel.Current.ShowModInfo.ShowNewModInfo();
        Moments(game, sheet, "Mod list", 3.6f);
        game.Run(3);
        // This effect, the shield and the small heal are started together, so that the last
        // picture shows them over one another.
        var zone = new ModesBuffEffect();
        CombatPanel.Current.Element.Append(zone);
        zone.ShowFade(isBuff: false, "Attack halved", 0.1f, 0.4f);
        ship.Take(ModIds.EnergyShield);
        CombatPanel.Current.OnPlayerHealSmallEffect();
        Moments(game, sheet, "Zone, energy shield", 0.4f);
    }

    /// <summary>
    /// The strongest shakes: the ship's death under a boss, and a boss bursting by the ship. The field's picture jolts, the
    /// header holds still, and the ship's health bar goes with the ship.
    /// </summary>
    [GalleryScene]
    public static void RunDeathShakes(Studio studio)
    {
        using var sheet = studio.Sheet("run/death-shakes", columns: 6);
        using (var game = Battle(out var ship))
        {
            Dummies.Boss.Enter();
            game.Run(4);
            sheet.Add("the ship: before");
            // Far more than any health here, yet only half the largest int, so that even a doubled
            // hit does not overflow.
            ship.Hurt(int.MaxValue / 2);
            ShakeOut(game, sheet, "the ship dies");
        }

        using (var game = Battle(out var ship))
        {
            // The ship must outlive this boss, so it is invulnerable here and not in the block
            // above, where its death is the subject.
            ship.ShipHitbox.InvulnerableCheat = true;
            var boss = Dummies.Boss.Enter();
            // The boss is struck only after it has finished moving in, so that it bursts at its
            // place in the field.
            game.RunUntil(() => boss.EnemyMove.IsEndMove);
            game.Run(0.5f);
            sheet.Add("a boss: before");
            boss.Hurt(Dummies.Hp);
            ShakeOut(game, sheet, "the boss bursts");
        }

        static void ShakeOut(HeadlessGame game, Pictures.ContactSheet sheet, string label)
        {
            // The pictures start from the shake itself and not from the blow, as the time between
            // the two is not fixed; it must come within 5 seconds. Five pictures follow at 0.02,
            // 0.07, 0.12, 0.17 and 0.27 seconds, which with the one before make a row of six.
            game.RunUntil(static () => CameraShakeManager.Instance.Current == CameraShakeType.Strong, withinSeconds: 5);
            Moments(game, sheet, label, 0.02f, 0.05f, 0.05f, 0.05f, 0.1f);
        }
    }

    [GalleryScene]
    public static void RunModChoice(Studio studio)
    {
        using var game = Battle(out var ship, Account.Rich);
        ship.Take(ModIds.AttackUp, ModIds.BulletUp);
        // Experience is given twice, and two cards are picked below: the choice shot alone after
        // the first pick is the second one.
        ship.ShipLevel.AddExp(20);
        ship.ShipLevel.AddExp(20);
        game.Run(2);
        using var sheet = studio.Sheet("run/mod-choice-steps", columns: 6);
        CombatPanel.Current.OfferChoice();
        // The pictures fall at 0.35, 1.7, 1.97 and 3.47 seconds after the offer, so each wait
        // shifts those behind it.
        Moments(game, sheet, "Reveal", 0.35f, 1.35f, 0.27f, 1.5f);
        game.Click("mod card");
        Moments(game, sheet, "Pick", 0.12f);
        game.Run(4);
        studio.Shoot("run/mod-choice");
        game.Click("mod card");
        Moments(game, sheet, "Announcement", 1.3f);
    }

    [GalleryScene]
    public static void RunPause(Studio studio)
    {
        RunPause(studio, Account.PastTutorials, "run/pause");
        RunPause(studio, Account.Rich, "run/pause-rich");
    }

    [GalleryScene]
    public static void RunEndings(Studio studio)
    {
        RunEndings(studio, Account.PastTutorials, "run/endings");
        RunEndings(studio, Account.Rich, "run/endings-rich");
    }

    private static void RunPause(Studio studio, Account account, string name)
    {
        using var game = Battle(out var ship, account);
        using var sheet = studio.Sheet(name, columns: 5);
        game.Click("pause");
        Moments(game, sheet, "No mods", 0.5f);
        game.Click("RESUME");
        ship.Take(
            ModIds.GatlingPattern, ModIds.BulletUp, ModIds.AttackUp, ModIds.Sniper, ModIds.MaxHpUp, ModIds.Overheat, ModIds.ExtraLife);
        game.Click("pause");
        game.Click("settings");
        game.Run(0.6f);
        game.Click("vibration");
        Moments(game, sheet, "Switches", 0.5f);
        // Index 3 needs at least four mods on the ship, which the Take above gives. The name is
        // read from the mod so that the click finds its label.
        game.Click(ship.ShipSkill.Mods[3].NameMod);
        Moments(game, sheet, "Mod", 0.5f);
        game.Click("close info");
        game.Click("home");
        Moments(game, sheet, "Quit", 0.5f);
        game.Click("CONTINUE");
        // Twenty-five copies of one mod, to fill the list far beyond the seven taken before.
        ship.Take([.. Enumerable.Repeat(ModIds.AttackUp, 25)]);
        game.Click("pause");
        Moments(game, sheet, "Many mods", 0.5f);
        SaveTrouble(game, sheet);
    }

    private static void RunEndings(Studio studio, Account account, string name)
    {
        using var sheet = studio.Sheet(name, columns: 4);
        using (var game = Battle(out var ship, account))
        {
            ship.Hurt(int.MaxValue / 2);
            game.WaitFor<RevivePopup>();
            Moments(game, sheet, "Revive", 2.2f);
            game.Click("Give up");
            Moments(game, sheet, "Defeat", 4);
        }

        using (var game = Battle(out var ship, account))
        {
            // A second run to the same defeat, because the first one's result was already left to
            // play out. Here the experience arrives a tenth of a second after giving up, so that
            // the level-up comes with the result.
            ship.Hurt(int.MaxValue / 2);
            game.WaitFor<RevivePopup>();
            game.Click("Give up");
            game.Run(0.1f);
            GameResources.LevelProgress.AddExp(GameResources.LevelProgress.GetExpNextLevel());
            game.WaitFor<LevelUpPopup>();
            Moments(game, sheet, "Defeat, then a level", 1);
        }

        using (var game = Battle(out _, account))
        {
            // Sixteen kinds, and the rich account more than three rows of them.
            CollectAHaul(account == Account.Rich ? 22 : 16);
            GameManager.Instance.Win();
            Moments(game, sheet, "Victory", 1);
            // Back is pressed a second into the result, so the two pictures show it before and
            // after the skip.
            game.PressBack();
            Moments(game, sheet, "Victory", 1);
        }

        if (account == Account.Rich)
        {
            // The tallest header over a haul that scrolls, once the loot's window has followed it to its end.
            using var game = Battle(out _, account);
            CollectAHaul(22);
            GameManager.Instance.Lose();
            // The text appearing is the sign that the result has played to its end, however long
            // the haul makes it.
            game.RunUntil(() => game.Texts().Contains("Click to continue"));
            Moments(game, sheet, "Defeat, the whole haul in", 0.5f);
        }
    }

    /// <summary>
    /// Adds the given number of kinds to the run's claims: two places are kept for chips and reroll
    /// tickets, so 16 takes 14 from the materials and gear, materials first and without the last of
    /// them. Take yields fewer when the lists are shorter. A run must be under way, as the items go
    /// to its GameManager.
    /// </summary>
    private static void CollectAHaul(int kinds)
    {
        var items = GameResources.ItemDatabase;
        var loot = items.Collector(ItemDatabase.Materials).Items.SkipLast(1).Concat(items.Collector(ItemDatabase.Gear).Items);
        foreach (var id in loot.Select(item => item.Id).Take(kinds - 2).Concat([ItemId.Chip, ItemId.RerollTicket]))
        {
            GameManager.Instance.AddClaimedItem(id, id == ItemId.Chip ? 12450 : 2);
        }
    }

    // The save made impossible for a moment, by a folder where the file should be, to show the strip that says so.
    private static void SaveTrouble(HeadlessGame game, Pictures.ContactSheet sheet)
    {
        File.Delete(game.SavePath);
        Directory.CreateDirectory(game.SavePath);
        SaveLoad.Save();
        Moments(game, sheet, "Save trouble", 0.5f);
        // The folder is removed while still empty, which this Delete requires, and the errors
        // raised on purpose are cleared. No save file is put back, so this belongs at the end of a
        // scene.
        Directory.Delete(game.SavePath);
        game.Errors.Clear();
    }

    /// <summary>
    /// Each wait counts from the picture before it, not from the call, and all the pictures of one
    /// call share the label.
    /// </summary>
    private static void Moments(HeadlessGame game, Pictures.ContactSheet sheet, string label, params float[] waits)
    {
        foreach (var seconds in waits)
        {
            game.Run(seconds);
            sheet.Add(label);
        }
    }

    /// <summary>
    /// Hands over a fight three seconds in, when the loader has its ship. The caller owns the game
    /// and must dispose it; the ship belongs to that game and is of no use after it.
    /// </summary>
    private static HeadlessGame Battle(out ShipBase ship, Account account = Account.PastTutorials)
    {
        var game = new HeadlessGame(account: account);
        game.StartProvingGround(rewards: true);
        game.Run(3);
        ship = GameLoader.Current.Ship!;
        return game;
    }
}
