/*
 * Checks that the economy's models load what was saved, write it back unchanged and survive damage
 * to it. Forms holds a hand-written record of a model in the newer form, read by LoadFJson and
 * written by Save2Json, and in the legacy form, read by LoadFromJson and written by SaveToJson.
 * One test takes the records through both forms; another feeds them to Damage and calls
 * UseEverything after each broken load. The remaining tests go through a whole save file and a
 * restart, to check what the loaded state leads to: scaled rewards, rerolls for new players and
 * the rewards of an ended season.
 */
using System.Text.Json.Nodes;
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.App.Economy;

public class EconomySaveTests
{
    // What the end of the season before granted, and home has not shown yet: chips and a drawn material.
    private const string SeasonEnd = """[{"i":1,"a":600},{"i":902,"a":1}]""";

    /// <summary>Every model in use on 10 March 2027 (day 69), written by hand: its key, its member and its legacy record.</summary>
    public static TheoryData<string, string, string> Forms => new()
    {
        {
            "shop",
            """
            {"nc":{"cr":4,"tnf":"3/11/2027 9:53:52 AM"},"ec":{"cr":1,"tnf":"3/14/2027 9:05:00 AM"},"df":{"d":69,"y":2027},
             "cp":{"d":69,"y":2027,"ps":[{"cr":1,"tnf":63940276800.5},{"cr":0,"tnf":5},{"cr":0,"tnf":6}]},
             "rerollp":{"d":69,"y":2027,"ps":[true,false,false]},
             "rw":{"d":69,"y":2027,"pgr":5,
                   "ps":[{"cr":3,"ic":true,"cvt":true},{"cr":2,"ic":false,"cvt":true},{"cr":0,"ic":false,"cvt":true}],
                   "pgs":[{"iw":true},{"iw":false},{"iw":false}]},
             "ibg":[false,true,false]}
            """,
            """
            {"nc":"{\"cns\":4,\"ftr_v\":639403556320000000}","ec":"{\"cns\":1,\"ftr_v\":639406119000000000}",
             "ibg":[false,true,false],"df":"{\"dfd\":69,\"dfy\":2027}",
             "cpi":"{\"dfd\":69,\"dfy\":2027,\"ps\":[\"{\\u0022rt\\u0022:1,\\u0022tnd\\u0022:63940276800.5}\",\"{\\u0022rt\\u0022:0,\\u0022tnd\\u0022:5}\",\"{\\u0022rt\\u0022:0,\\u0022tnd\\u0022:6}\"]}",
             "rpi":"{\"dfd\":69,\"dfy\":2027,\"ps\":[\"{\\u0022watched\\u0022:true}\",\"{\\u0022watched\\u0022:false}\",\"{\\u0022watched\\u0022:false}\"]}",
             "ra":""}
            """
        },
        { "afk", """{"tf":63940280000.25,"ic":true,"d":67,"y":2027}""", """{"d":63940280000.25,"f":true,"cd":67,"cy":2027}""" },
        {
            "dmk",
            $$"""{"d":68,"y":2027,"pgr":25,"ic":false,"cpl":{{Row("true", "false", 16)}},"pgs":{{Row("1,0,2", "0", 16)}}}""",
            $$"""{"d":68,"y":2027,"p":25,"f":false,"ic":{{Row("true", "false", 16)}},"ip":{{Row("1,0,2", "0", 16)}}}"""
        },
        {
            "clk",
            """{"d":72,"y":2027,"pgr":30,"ic":false,"ci":[100,201,307],"tf":[0,1804690000,0],"cpl":[false,true,false],"pgs":[70,0,2]}""",
            """{"d":72,"y":2027,"pp":30,"f":false,"i":[100,201,307],"t":[0,1804690000,0],"cic":[false,true,false],"cip":[70,0,2]}"""
        },
        { "dl", """{"d":60,"y":2027,"cday":9,"pgr":61,"pgy":2027,"ic":false}""", """{"d":60,"y":2027,"cd":9,"dt":61,"dty":2027,"f":false}""" },
        {
            "rl",
            """{"d":50,"y":2027,"cday":7,"pgr":49,"pgy":2027,"ic":true}""",
            """{"d":50,"y":2027,"cd":7,"isComplete":true,"dt":49,"dty":2027}"""
        },
        {
            "dpd",
            """[{"d":69,"y":2027},{"d":1,"y":2027},{"d":2,"y":2026},{"d":3,"y":2025}]""",
            """{"pi":["{\"d\":69,\"y\":2027}","{\"d\":1,\"y\":2027}","{\"d\":2,\"y\":2026}","{\"d\":3,\"y\":2025}"]}"""
        },
        { "ask", """{"cr":2,"d":69,"y":2027}""", """{"cs":2,"cd":69,"cy":2027}""" },
        { "ruk", """{"ic":true,"pgr":3,"if":false,"ieos":true}""", """{"rated":true,"rf":false,"t1":3,"ieo":true}""" },
        {
            "ipk",
            """{"rsp":{"d":66,"y":2027},"smo":{"tnf":63940500000,"ts":63940270000,"at":true,"ibg":false,"t":3,"rw":[0,2101,0,2003]}}""",
            """
            {"rp":"{\"d\":66,\"y\":2027,\"ap\":false}",
             "so":"{\"tna\":63940500000,\"ts\":63940270000,\"at\":true,\"b\":false,\"t\":3,\"ri\":[0,2101,0,2003]}"}
            """
        },
        {
            "bpk",
            $$"""{"d":80,"y":2027,"ic":false,"ipc":true,"pgr":1,"its":{{Tiers("f", "p")}},"ser":{{SeasonEnd}}}""",
            $$"""{"des":80,"yes":2027,"ic":false,"ip":true,"p":1,"bpis":{{Tiers("fc", "pc")}},"ser":{{SeasonEnd}}}"""
        },
        { "shippk", "[false,true,false]", """{"b":[false,true,false]}""" },
        {
            "skills",
            $$"""{"i":3002,"cr":4,"r":{{Row("0,2", "0", 13)}},"a":{{Row("5,1", "0", 13)}},"n":{{Row("true", "false", 13)}}}""",
            $$"""{"ssi":3002,"x10":4,"r":{{Row("0,2", "0", 13)}},"a":{{Row("5,1", "0", 13)}},"isNew":{{Row("true", "false", 13)}}}"""
        },
        {
            "newabi",
            $$"""{"pgr":9,"p":2,"d":75,"y":2027,"pgs":{{Row("5,0,2", "0", 24)}}}""",
            $$"""{"tp":9,"p":2,"d":75,"y":2027,"lv":{{Row("5,0,2", "0", 24)}}}"""
        },
    };

    /// <summary>
    /// The two forms state the same values differently. The shop's time 3/11/2027 9:53:52 AM is
    /// 639403556320000000 ticks in the legacy record, for example, and the legacy `ra` is written
    /// empty, so the progress under `rw` is kept by the newer form alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Forms))]
    public void AHandWrittenMemberLoadsAndIsWrittenBackKeyForKeyInBothForms(string key, string member, string legacy)
    {
        using var game = new HeadlessGame();
        game.LoadSave($$"""{"{{key}}":{{member}}}""");
        AssertSame(member, Model(key).Save2Json());
        AssertSame(legacy, Model(key).SaveToJson());

        // Loading an empty save clears the model between the halves. Without it, values left from
        // the first load could pass for values read from the legacy record.
        game.LoadSave("{}");
        Model(key).LoadFromJson(SaveNode.Parse(legacy));
        AssertSame(legacy, Model(key).SaveToJson());
        Assert.Empty(game.Warnings);
    }

    // Saves from before the year was kept hold only the day of the year on which a calendar last opened by itself: it is the
    // last such day up to today, 10 March 2027, the 69th.
    [Theory]
    [InlineData(69, 2027)]
    [InlineData(68, 2027)]
    [InlineData(300, 2026)]
    public void ACalendarSavedWithoutTheYearItLastOpenedTakesTheLatestSuchDay(int day, int year)
    {
        using var game = new HeadlessGame();
        // The record has `pgr` but no `pgy`. Day 68 has already come this year, so it is taken as
        // 2027; day 300 is still ahead of day 69, so it must be from 2026.
        game.LoadSave($$$"""{"dl":{"d":60,"y":2027,"cday":9,"pgr":{{{day}}},"ic":false}}""");
        var saved = Model("dl").Save2Json();
        Assert.Equal((day, year), (saved["pgr"]!.GetValue<int>(), saved["pgy"]!.GetValue<int>()));
        // A calendar that last opened today, day 69, has used its opening; for the other days it
        // may still open by itself.
        Assert.Equal(day != 69, GameResources.DailyLoginData.OnceOfDay);
        Assert.Empty(game.Warnings);
    }

    [Theory]
    [MemberData(nameof(Forms))]
    public void NoDamagedValueMakesAModelThrowOrLeavesItUnusable(string key, string member, string legacy)
    {
        using var game = new HeadlessGame();
        // The junk covers a negative number, one far beyond any integer type, one that fits an int
        // but is too large for an index here, and a string, a nested array and null where other
        // kinds are expected.
        foreach (var junk in new[] { "-7", "1e300", "99999", "\"x\"", "[[]]", "null" })
        {
            foreach (var damaged in Damage(member, junk))
            {
                // The game is not restarted between loads, so a damaged record lands on whatever
                // the one before left in the model. A bad value may do harm only when it is used,
                // hence the call after each load.
                Model(key).LoadFJson(SaveNode.Parse(damaged));
                UseEverything();
            }

            foreach (var damaged in Damage(legacy, junk))
            {
                Model(key).LoadFromJson(SaveNode.Parse(damaged));
                UseEverything();
            }
        }
    }

    [Fact]
    public void ScaledRewardsFollowTheLoadedLevelEvenWhenNoDayHasPassed()
    {
        using var game = new HeadlessGame(account: Account.Rich);
        // Both are claimed before the restart, which stays on the same day, so no daily renewal
        // can work out the amounts: the load has to do it from the saved level.
        GameResources.ShopData.DailyFree.Claim();
        GameResources.DailyPacksData.Packs[0].Claim();
        game.Restart();

        // Level 40 earns 800 chips and 4 materials an hour.
        var shop = GameResources.ShopData;
        Assert.Equal(4, shop.DailyFree.Lines.Single(line => line.Id == ItemId.RandomMaterial).Amount);
        Assert.Equal(20 * 800, shop.RewardAds.Packs[0].ItemClaims[0].Amount);
        Assert.Equal([6 * 800, 6 * 4], GameResources.DailyPacksData.Packs[0].Rewards.Take(2).Select(line => line.Amount));
        Assert.Equal(4, GameResources.DailyMission.ProgressData[1].Rewards[0].Amount);
        Assert.Equal(6 * 4, GameResources.AdsSpin.LuckyData[2].Reward[0].Amount);

        SaveLoad.Save();
        // Exactly the experience still missing raises the level to 41. The chip pack must follow
        // at once, without a restart: ten hours at 820 chips make 8,200.
        GameResources.LevelProgress.AddExp(GameResources.LevelProgress.GetExpNextLevel());
        Assert.Equal(10 * 820, shop.Chips.Packs[0].ItemClaims[0].Amount);
    }

    [Fact]
    public void ANewPlayerIsGivenRerollsOnce()
    {
        using var game = new HeadlessGame();
        // The restart a day later is a second chance to hand out the gift; giving it again would
        // show more than 3.
        game.ComeBackAfter(days: 1);
        Assert.Equal(3, Held(ItemId.RerollTicket));
    }

    // A save whose shop record is lost, emptied or garbled, whole or in its rerolls' part, belongs to an old player all the same.
    [Theory]
    [InlineData("shop", null)]
    [InlineData("shop", "{}")]
    [InlineData("shop", "\"x\"")]
    [InlineData("rerollp", null)]
    [InlineData("rerollp", "{}")]
    [InlineData("rerollp", "[]")]
    public void ADamagedShopRecordLosesOnlyItselfAndGivesNoNewPlayersRerolls(string member, string? junk)
    {
        using var game = new HeadlessGame(account: Account.Rich);
        GameResources.ShopData.DailyFree.Claim();
        SaveLoad.Save();
        var sound = SaveLoad.Snapshot();
        // The damage is done to a deep copy, because `sound` is compared with the loaded state
        // later and must stay as it was saved.
        var damaged = sound.DeepClone().AsObject();
        // The shop record sits at the root of the save and `rerollp` inside it, so the parent to
        // edit differs. A null junk leaves the member out altogether.
        var parent = member == "shop" ? damaged : damaged["shop"]!.AsObject();
        parent.Remove(member);
        if (junk is not null)
        {
            parent[member] = JsonNode.Parse(junk);
        }

        game.LoadSave(damaged.ToJsonString());
        var now = SaveLoad.Snapshot();
        // An unchanged inventory shows that no reroll tickets were handed out as if to a new
        // player.
        AssertSame(sound["ivt"]!.ToJsonString(), now["ivt"]!);
        if (member == "rerollp")
        {
            var shop = now["shop"]!.AsObject();
            foreach (var (key, value) in sound["shop"]!.AsObject().Where(entry => entry.Key != member))
            {
                AssertSame(value!.ToJsonString(), shop[key]!);
            }
        }
    }

    // The lines were granted before the save; a load only keeps them to show. One that could not be shown as it was granted,
    // and a random item, which showing would draw and grant once more, are dropped, and the rest of the pass loads as saved.
    [Theory]
    [InlineData(null, "", false)]
    [InlineData(SeasonEnd, "600 of 1, 1 of 902", false)]
    [InlineData("\"x\"", "", true)]
    [InlineData("""[{"i":906,"a":3},{"i":1,"a":600}]""", "600 of 1", true)]
    [InlineData("""[{"i":99999,"a":1},{"i":1,"a":0},7,{"i":1,"a":600}]""", "600 of 1", true)]
    public void TheRewardsLeftToShowOfAnEndedSeasonAreReadAsGrantedAndADamagedLineLosesOnlyItself(
        string? saved, string shown, bool damaged)
    {
        using var game = new HeadlessGame();
        // The pass ends on day 80, after the game's day 69, so the season still runs and its
        // progress must be kept. The `ser` member is left out here, and its absence must give an
        // empty list without a warning.
        var pass = JsonNode.Parse($$"""{"d":80,"y":2027,"ic":false,"ipc":false,"pgr":1,"its":{{Tiers("f", "p")}}}""")!.AsObject();
        if (saved is not null)
        {
            pass["ser"] = JsonNode.Parse(saved);
        }

        game.LoadSave(new JsonObject { ["bpk"] = pass }.ToJsonString());
        var rewards = GameResources.BattlePass.SeasonEndRewards;
        Assert.Equal(shown, string.Join(", ", rewards.Select(line => $"{line.Amount} of {line.Id}")));
        // The progress and the claimed first tier prove that the rest of the pass was read. The
        // zero holdings prove that loading the lines granted nothing.
        Assert.Equal((1, true, 0, 0), (GameResources.BattlePass.Progress, GameResources.BattlePass.ItemData[0].FreeClamed,
            Held(ItemId.Chip), Held(ItemId.ReactorMaterial)));
        Assert.Equal(damaged, game.Warnings.Count > 0);
    }

    /// <summary>
    /// Asks for the model on each call, so a test gets the one in use after a restart. Single
    /// throws if the key is unknown or listed twice.
    /// </summary>
    private static ISaveLoadable Model(string key) => SaveMembers.All.Single(member => member.Key == key).Model();

    /// <summary>
    /// Spacing and the order of an object's keys do not matter to DeepEquals. Records nested as
    /// strings in the legacy form are compared as text, though, so there the order does count.
    /// </summary>
    private static void AssertSame(string expected, JsonNode actual) =>
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(expected), actual), actual.ToJsonString());

    /// <summary>
    /// Builds an array of exactly `length` elements: Row("1,0,2", "0", 5) gives [1,0,2,0,0]. Repeat
    /// supplies more than is needed and Take cuts the surplus.
    /// </summary>
    private static string Row(string first, string rest, int length) =>
        $"[{string.Join(',', first.Split(',').Concat(Enumerable.Repeat(rest, length)).Take(length))}]";

    /// <summary>
    /// Makes the 30 tiers of a pass, the first reached with its free reward claimed and 29 still
    /// open. The two key names are passed in because the forms spell them differently.
    /// </summary>
    private static string Tiers(string free, string premium)
    {
        var open = $$"""{"ic":false,"{{free}}":false,"{{premium}}":false}""";
        return $$"""[{"ic":true,"{{free}}":true,"{{premium}}":false},{{string.Join(',', Enumerable.Repeat(open, 29))}}]""";
    }

    /// <summary>The text with each of its members, and the first element of each array, replaced in turn.</summary>
    private static IEnumerable<string> Damage(string json, string junk)
    {
        // Yields the junk in place of the whole text first, then goes into the children. For
        // {"a":1,"b":[2,3]} and -7 the results are -7, {"a":-7,"b":[2,3]}, {"a":1,"b":-7} and
        // {"a":1,"b":[-7,3]}.
        yield return junk;
        var root = JsonNode.Parse(json);
        IEnumerable<JsonNode?> children = root switch
        {
            JsonObject members => members.Select(member => member.Value),
            JsonArray elements => elements.Take(1),
            _ => [],
        };
        foreach (var (index, child) in children.Index())
        {
            // A child must not be a JSON null, which would arrive here as a null reference. A
            // legacy record nested as a string has no children, so it is replaced as a whole.
            foreach (var damaged in Damage(child!.ToJsonString(), junk))
            {
                // A fresh copy for each result keeps the damage to one place. Setting by position
                // replaces an object's value and leaves its key.
                var copy = root!.DeepClone();
                copy[index] = JsonNode.Parse(damaged);
                yield return copy.ToJsonString();
            }
        }
    }

    private static void UseEverything()
    {
        // These ranges are what the models must keep whatever was loaded. The chest's count, for
        // instance, stays within 1 to 10 because every tenth opening is special.
        Assert.InRange(GameResources.ShopData.NormalChest.CurrentNumberSpectialOpen, 1, 10);
        Assert.InRange(GameResources.ShopData.RewardAds.Ratio, 0, 1);
        Assert.InRange(GameResources.AFK.GetTimeUse(), 0, 14400);
        Assert.InRange(GameResources.AbilityData.Point, 0, GameResources.AbilityData.TotalPoint);
        Assert.All(GameResources.Challenge.GetFullChallenge(), task => Assert.InRange(task.GetProgress(), 0, 1));
        // Ties two answers together: a finished calendar has no current reward, and an unfinished
        // one must have some.
        Assert.Equal(GameResources.DailyLoginData.IsCompleted, GameResources.DailyLoginData.GetCurrentReward().Count == 0);
        Assert.NotEmpty(GameResources.BattlePass.GetDescription());
        Assert.All(GameResources.BattlePass.SeasonEndRewards, line => Assert.True(line is { Item: not (null or RandomItem), Amount: > 0 }));
        Assert.NotEmpty(SkillRig.Skill("Laser Scan").GetDescription(hasNext: true));
        Assert.NotEmpty(GameResources.AbilityData.Datas[0].GetNextvalue());
        var offer = GameResources.IapPack.SmartOffer;
        // An offer may be dropped as inactive, but one that claims to be active must be able to
        // name its gear.
        Assert.True(!offer.Active() || offer.GetOfferData()?.Gear is not null);
    }
}
