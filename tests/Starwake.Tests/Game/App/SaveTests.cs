/*
 * Checks that what a player has survives closing and reopening the game, whether it is read from
 * the save file, from the older strings kept in the preferences, or from enciphered preferences.
 * Most tests change or write some state, call Restart, and compare the reloaded static models with
 * what was there before. The callback given to Restart runs while the game is closed, which is
 * when files are deleted, replaced or inspected. ChangeEveryModel, Progress and Stats serve the
 * broad round trip: the first alters the models, the other two turn them into values that can be
 * compared.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App;

/// <summary>Progress comes back as it was left, through the file and through the legacy strings.</summary>
public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// Field initialisers run for each test, because xUnit creates the class anew each time, so
    /// every test starts from its own Rich account.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.Rich);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("file")]
    [InlineData("file, preferences lost")]
    [InlineData("legacy strings")]
    public void EveryModelSurvivesARestart(string road)
    {
        var untouched = SaveLoad.Snapshot();
        ChangeEveryModel();
        // Each entry is a member's key with its JSON, so a shared entry is a member that
        // ChangeEveryModel left alone. Without this check such a member would pass the round trip
        // even if it were never saved.
        Assert.Empty(Progress().Intersect(Progress(untouched)));
        SaveLoad.Save();
        var before = (Progress(), Stats());

        game.Restart(killed: false, whileClosed: () =>
        {
            if (road == "file, preferences lost")
            {
                File.Delete(game.PreferencesPath);
            }
            else if (road == "legacy strings")
            {
                // A short-lived world on the same folder clears the converted flag and quits. The
                // save and its backup are deleted only after that, so nothing written on quitting
                // remains and the legacy strings are the only source left for the restart.
                using var world = Starwake.Content.StarwakeContent.Create(new Host { DataFolder = game.DataFolder, Seed = 1 });
                PrefSaver.ConvertedData = false;
                world.Quit();
                File.Delete(game.SavePath);
                File.Delete(Path.Combine(game.DataFolder, SaveFile.BackupName));
            }
        });

        Assert.Equal(before.Item1, Progress());
        Assert.Equal(before.Item2, Stats());
        // Equal values are not enough: a load that had to warn about something also fails.
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void AHandWrittenSaveLoadsAndIsWrittenBackKeyForKey()
    {
        const string text = """
            {"git":{"is":[{"i":2001,"gt":1,"r":1,"ie":true,"ss":[1,2]},{"i":2401,"gt":6,"inc":false,"ie":true}],"wsl":4,"drl":2},
             "lp":{"cl":7,"oe":120,"f":2},
             "ivt":[{"i":1,"a":250},{"i":3,"a":30}],
             "ri":{"rp":15,"hs":900},
             "ed":{"gb":1,"ab":0,"ier":true,"otq":63940275800,"sca":100},
             "cd":{"ft":true,"uz":1,"cz":1,"zs":[{"hw":20,"pgr":3,"uz":false},{"hw":4,"pgr":1,"uz":false,"fu":true}]},
             "td":{"fti":true,"ftoc":true,"fte":false,"ftos":false,"ftes":false,"ftpg":true,"ftpi":false,"tgv":true,"tge":true,"tgs":false},
             "sd":{"csi":2,"si":[{"cl":3,"ul":true},{"cl":19,"ul":true,"ioc":false}]},
             "upk":{"upi":{"r":12,"yn":"Ace","cl":8,"hs":900}}}
            """;
        game.Restart(killed: true, () => File.WriteAllText(game.SavePath, text));

        // Levels are stored counting from zero, so "cl":7 is shown as level 8.
        Assert.Equal(8, GameResources.LevelProgress.ShownLevel);
        Assert.Equal(3, GameResources.LevelProgress.GetMinLevelClaimable());
        Assert.Equal(2401, GameResources.GearInventory.DroneRSlot.ItemEquip!.Id);
        Assert.Equal("Ember Drift", GameResources.ConquerorData.CurrentZone.NameZone);
        Assert.Equal(40, GameResources.Ship.GetCurrentShip().GetShipEvolution()!.Level);
        // "wsl":4 also counts from zero and therefore picks index 4, the fifth value. The slot's
        // bonus is added to the ship's own damage and the 30 to give the total.
        var ofFifthLevel = (int)GameResources.GearInventory.WeaponrySlot.MainStat.Values[4].Value;
        Assert.Equal(GameResources.Ship.GetCurrentShip().GetDamage() + 30 + ofFifthLevel, PlayerStatManager.Instance.Damage);
        Assert.Equal((1, 0, 100), (GameResources.EnergyData.GemBuy.CurrentRemain, GameResources.EnergyData.AdsBuy.CurrentRemain,
            GameResources.EnergyData.StartCountAt));

        // What the text leaves out has been filled in: a new shop's gift, the first day's seasonal tickets, the other zones
        // and ships.
        var written = SaveLoad.Snapshot();
        // The text lists two items, so index 2 is the first one the load added. This must come
        // before the tickets are removed, while the positions are still known.
        written["ivt"]!.AsArray().RemoveAt(2);
        // ToList gathers the matches first, because removing from the array while it is being
        // enumerated would throw.
        foreach (var ticket in written["ivt"]!.AsArray().Where(line => (int)line!["i"]! is ItemId.HalloweenTicket or ItemId.XmasTicket).ToList())
        {
            written["ivt"]!.AsArray().Remove(ticket);
        }

        // The first two zones and ships come from the text and stay. The counts fit ten zones and
        // nine ships in all, so a change to either number in the game data has to be followed
        // here.
        written["cd"]!["zs"]!.AsArray().RemoveRange(2, 8);
        written["sd"]!["si"]!.AsArray().RemoveRange(2, 7);

        // A full bar earned nothing in the thousand seconds away; the clock is read again as the save is written.
        Assert.Equal(63940275800 + 1000, (double)written["ed"]!["otq"]!);
        written["ed"]!["otq"] = 63940275800;
        // The comparison is on JSON text, so key order and number format inside each member count
        // too. Only members named in the text are visited; others that the snapshot holds are
        // ignored.
        Assert.All(JsonNode.Parse(text)!.AsObject(), member =>
            Assert.Equal(member.Value!.ToJsonString(), written[member.Key]!.ToJsonString()));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void HandWrittenLegacyStringsLoad()
    {
        // Each value is itself a string of JSON, and some hold further JSON strings inside, such
        // as "ab" and the entries of "zs", which have to be parsed a second time.
        var strings = new JsonObject
        {
            ["lp"] = """{"cl":4,"oe":9,"cls":[true,false]}""",
            ["ivt"] = """{"i":[{"i":1,"a":5},{"i":1,"a":7},{"i":99999,"a":3}]}""",
            ["git"] = """{"i":[{"i":2101,"lv":1,"r":0,"ss":[2],"ie":true,"gt":2,"inc":true}],"ssl":3}""",
            ["sd"] = """{"csi":1,"ss":[{"cl":2,"ul":true,"ioc":true,"isc":false}]}""",
            ["ed"] = """{"gb":"","ab":"{\"cr\":2}","ier":false,"otq":0,"sca":50}""",
            ["cd"] = """{"cz":0,"uz":1,"zs":["{\"hw\":20,\"fu\":false}"],"ft":false,"fl":true}""",
            ["ntd"] = """{"fti":true,"foc":true,"gs":true}""",
            ["upk"] = """{"n":"","userProfileInfo":{"r":3,"n":"Ace","l":5,"s":40}}""",
        };
        // This account has not been saved yet, and a kill is not meant to save it, so the loader
        // has the strings to go by.
        game.Restart(killed: true, () => File.WriteAllText(game.PreferencesPath, strings.ToJsonString()));

        Assert.Equal((4, 1), (GameResources.LevelProgress.CurrentLv, GameResources.LevelProgress.GetMinLevelClaimable()));
        // Two lines for the same item are added together, 5 + 7 = 12, and the line with id 99999
        // must not stop the load.
        Assert.Equal(12, Held(ItemId.Chip));
        Assert.Equal((3, 2101),
            (GameResources.GearInventory.ShieldSlot.CurrentLevel, GameResources.GearInventory.ShieldSlot.ItemEquip!.Id));
        Assert.Equal(2, GameResources.Ship.GetCurrentShip().CurrentLevel);
        var energy = GameResources.EnergyData;
        // An empty "gb" gives the full daily allowance, while "ab" brings its own remaining count
        // of 2.
        Assert.Equal(
            (energy.GemBuy.RemainADay, 2, 50),
            (energy.GemBuy.CurrentRemain, energy.AdsBuy.CurrentRemain, energy.StartCountAt));
        Assert.Equal((20, true), (GameResources.ConquerorData.CurrentZone.HighestWave, GameResources.ConquerorData.FirstLose));
        // The text sets "gs" to true, yet GaveSkill is expected to be false.
        Assert.Equal(
            (true, false),
            (GameResources.TutorialSytemData.FinishTutorialOpenChest, GameResources.TutorialSytemData.GaveSkill));
        Assert.Equal(new UserProfileInfo(3, "Ace", 5, 40), GameResources.UserProfile.MyInfo);
    }

    [Fact]
    public void SavesAreTheSameInAnyLocaleAndTimeZone()
    {
        game.Tick(7);
        game.Restart();
        // The expected state is taken after one restart, so both sides of the comparison have been
        // through a load.
        var expected = Progress();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // This culture has its own default calendar and formats, so a date or number written
            // or parsed with the current culture would show up as a difference.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            game.Restart(whileClosed: () =>
            {
                // The same wall-clock time, eleven hours to the west.
                game.Calendar.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-11), null, null));
                // Local time is now UTC minus eleven hours, so moving UTC on by eleven keeps the
                // local day, and no new day may be reported.
                game.Calendar.Advance(TimeSpan.FromHours(11));
            });
            Assert.Equal(expected, Progress());
            Assert.False(PrefSaver.IsNewDay);
        }
        finally
        {
            // The culture belongs to the thread, which other tests may use later, so it is put
            // back even when an assertion fails.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void LosingFocusSaves()
    {
        Assert.False(File.Exists(game.SavePath));
        game.World.Suspend();
        // The restart is a kill, so the save made by Suspend is what has to bring the level back.
        game.Restart(killed: true);
        Assert.Equal(40, GameResources.LevelProgress.ShownLevel);
    }

    [Fact]
    public void PreferencesAreEncipheredAndDamagedOnesReadAsTheDefault()
    {
        SecurePlayerPrefs.SetFloat("volume", 0.25f);
        SecurePlayerPrefs.SetString("word", "secret");
        PrefSaver.MoveFocus = false;
        game.Restart();
        Assert.Equal((0.25f, "secret", false),
            (SecurePlayerPrefs.GetFloat("volume"), SecurePlayerPrefs.GetString("word"), PrefSaver.MoveFocus));
        // The entry holds a string, so asking for an integer yields the default passed in.
        Assert.Equal(9, SecurePlayerPrefs.GetInt("word", 9));

        var stored = File.ReadAllText(game.PreferencesPath);
        Assert.DoesNotContain("secret", stored);
        Assert.DoesNotContain("movetype", stored);
        // Three kinds of damage: nothing after the leading character, a rest that is not Base64,
        // and a rest that is well-formed Base64 but was not written by the game. Each replaces
        // every enciphered entry in turn.
        foreach (var damage in new[] { "1", "1not base 64", "1QUJDREVGR0hJSktMTU5PUA==" })
        {
            foreach (var (key, _) in JsonNode.Parse(stored)!.AsObject()
                .Where(entry => entry.Key.StartsWith("ENC-", StringComparison.Ordinal)))
            {
                Preferences.Current.Set(key, damage);
            }

            // False was stored above, so true can only be the default. A day that cannot be read
            // must not count as a new one.
            Assert.True(PrefSaver.MoveFocus);
            Assert.False(PrefSaver.IsNewDay);
        }
    }

    [Fact]
    public void PreferencesEncipheredElsewhereWithTheAppsIdentifierAreReadAndKeptAsTheyLie()
    {
        // Made outside the game with AES-256-ECB, the key being the identifier padded with zeros to 32 characters.
        var stored = new JsonObject
        {
            ["ENC-/Cob6s1C+4JNh5ViLSYFvg=="] = "136athot0RUIAJ6LCA9doXA==",
            ["ENC-XkfJNw+Ob2yaJK+doKIONJrjSWHZ+jS831ZSbtqeNC8="] = "0qamqfZqoGEbFb6xRDwnOXg==",
            ["ENC-enE4J+DiX73K89yM0i524A=="] = "232VlTL0WmRhsiCnpwrYIjJubpQJk8GjC78MX2+2Nef2zJWO4tGgGMhWSF3mFPH3G",
        };
        game.Restart(killed: true, () => File.WriteAllText(game.PreferencesPath, stored.ToJsonString()));
        Assert.Equal((false, 0.25f, true), (PrefSaver.MoveFocus, SoundManager.BackgroundVolume, PrefSaver.IsNewDay));

        game.Restart(whileClosed: () =>
        {
            var kept = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject();
            // Reading must leave these two entries exactly as they were stored, not encipher them
            // again. The third is left out of the comparison.
            Assert.All(stored.Take(2), entry => Assert.Equal((string)entry.Value!, (string?)kept[entry.Key]));

            // The identifier is a setting, and the key derives from it: another one reads none of these.
            using var other = Starwake.Content.StarwakeContent.Create(
                new Host { DataFolder = game.DataFolder, Seed = 1, AppIdentifier = "games.starwake.other" });
            // The values differ from the false and 0.25 read above, so these are the defaults and
            // not the stored entries.
            Assert.Equal((true, 1f), (PrefSaver.MoveFocus, SoundManager.BackgroundVolume));
        });
    }

    [Fact]
    public void PreferencesKeepEveryKindOfValue()
    {
        SecurePlayerPrefs.SetTimeSpan("wait", TimeSpan.FromHours(-26.5));
        SecurePlayerPrefs.SetEnum("kind", GearType.Reactor);
        PersitenData.SetULong("big", ulong.MaxValue);
        game.Restart();
        Assert.Equal(TimeSpan.FromHours(-26.5), SecurePlayerPrefs.GetTimeSpan("wait", default));
        // The fallback differs from the stored value, so a failed read cannot pass for a success.
        Assert.Equal(GearType.Reactor, SecurePlayerPrefs.GetEnum("kind", GearType.All));
        // The largest ulong does not fit a uint, so reading it as one gives the default 7 rather
        // than a truncated number.
        Assert.Equal((ulong.MaxValue, 7u), (PersitenData.GetULong("big"), PersitenData.GetUInt("big", 7)));

        var entries = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject()
            .Where(entry => SecurePlayerPrefs.IsEncryptedKey(entry.Key))
            .ToDictionary(
                entry => SecurePlayerPrefs.DecryptKey(entry.Key), entry => SecurePlayerPrefs.GetValue(entry.Key, (string)entry.Value!));
        // Minus 26.5 hours is written as minus one day, two hours and thirty minutes. The flag
        // comes back as the number 1 and the day as a round-trip date with its offset.
        Assert.Equal(
            ["-1.02:30:00", 1, "2027-03-10T00:00:00.0000000+00:00"],
            [entries["wait"], entries["converteddata"], entries["ldp"]]);
    }

    [Fact]
    public void AReloadLeavesNoGearOrStatBehind()
    {
        GameResources.Reload();
        // The stats are shared, so they must already be zero before LoadData fills them again.
        // Afterwards the damage has to equal the ship's own, which would fail if any gear bonus
        // had stayed behind.
        Assert.Equal((0, 0), (Held(ItemId.Gem), PlayerStatManager.Instance.Damage));
        PlayerStatManager.Instance.LoadData();
        Assert.Equal(GameResources.Ship.GetCurrentShip().GetDamage(), PlayerStatManager.Instance.Damage);
        Assert.DoesNotContain(GameResources.GearInventory.Slots, slot => slot.IsExist);
    }

    /// <summary>Moves every member of the save away from what a new player of this account has.</summary>
    private void ChangeEveryModel()
    {
        // A member newly added to the save needs a change here as well, or the check for untouched
        // members in EveryModelSurvivesARestart fails.
        GameResources.LevelProgress.AddExp(9000);
        GameResources.LevelProgress.Rewards[0].Claimed = GameResources.LevelProgress.Rewards[1].Claimed = true;
        GameResources.GearInventory.Add(2003, rank: 2).Levelup();
        GameResources.GearInventory.DroneRSlot.Levelup();
        GameResources.Ship.SetCurrentShip(2);
        GameResources.Ship.Enhance(2);
        GameResources.Ship.SetSaw(true);
        GameResources.EnergyData.AdsBuy.CurrentRemain = 1;
        GameResources.ConquerorData.CurrentZone.SetHighestWave(7, isTutorial: false);
        GameResources.ConquerorData.SetCurrentZone(2);
        GameResources.ConquerorData.SetFirstTimePlay();
        GameResources.RankInfinityData.RankPoint = 77;
        GameResources.BossModeData.ChangeTurnRemain(-1);
        GameResources.GearModeData.ChangeTurnRemain(-2);
        GameResources.MaterialModeData.ChangeTurnRemain(-3);
        GameResources.UserProfile.SetMyInfo("<b>Zoë \"Ace\"</b>");
        GameResources.UserProfile.SetPoint(1234);

        var shop = GameResources.ShopData;
        // Claims that report success are asserted, so a refusal shows up here and not later as a
        // member that did not change.
        Assert.True(shop.DailyFree.Claim());
        shop.Chips.Packs[0].Claim(1);
        shop.Rerolls.Packs[0].Claim(1);

        // No ad is watched: the shop's legacy string keeps none of the day's views.
        // A store emptied a little later than the fixture's fills again from then.
        game.Calendar.Advance(TimeSpan.FromMinutes(1));
        GameResources.AFK.ResetData();
        GameResources.DailyMission.AddPointProgress(MissionType.Login, 1);
        GameResources.Challenge.SetTimeReady(1);
        Assert.True(GameResources.DailyLoginData.Claim() && GameResources.RookieLoginData.Claim());
        GameResources.TutorialSytemData.FinishInfinityTutorial = false;
        Assert.True(GameResources.DailyPacksData.Packs[1].Claim());
        GameResources.AdsSpin.DeSpin();
        GameResources.RateUs.SetTrigger(zoneIndex: 1, isWin: true);
        GameResources.IapPack.ResourcePack.SetAppear(GameResources.GearInventory.ShieldSlot);
        Assert.True(GameResources.IapPack.ResourcePack.CanSpecialTrigger());
        // One point more than the first tier needs, so the upgrade can go through.
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        GameResources.BattlePass.Upgrade();
        GameResources.ShipPackData.Packs[0].Claim();

        // Only a store, which the game does not have, would mark a pack bought.
        GameResources.ShipPackData.Packs[2].Bought = true;
        GameResources.SkillSystemData.OpenPack();
        GameResources.AbilityData.BuyPoint();
        // Each season is changed in three places, its mode, its missions and its shop, so that
        // none of them is left as it was.
        foreach (var season in GameResources.Seasons.All)
        {
            season.Mode.BuyMoreTicket();
            season.Missions.Missions[0].Upgrade(1);
            season.Shop.Packs[0].Claim(1);
        }

        // The clock set back a day, and forward again, is remembered.
        var now = game.Calendar.GetUtcNow();
        game.Calendar.AdjustTime(now.AddDays(-1));
        // The value is discarded, but the read matters: it lets the game see the earlier day
        // before the clock is put right again.
        _ = DayStamp.Today;
        game.Calendar.AdjustTime(now);
    }

    /// <summary>Everything saved, but for the old abilities: once handed to the tree they are no longer read.</summary>
    private static string[] Progress(JsonObject? snapshot = null) =>
        [.. (snapshot ?? SaveLoad.Snapshot()).Where(member => member.Key != "ac")
            .Select(member => $"{member.Key}: {member.Value!.ToJsonString()}")];

    /// <summary>
    /// Reflection picks up every public property, so a newly added stat is compared without a
    /// change here.
    /// </summary>
    private static object?[] Stats() =>
        [.. typeof(PlayerStatManager).GetProperties().Select(stat => stat.GetValue(PlayerStatManager.Instance))];
}
