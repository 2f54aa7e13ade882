/*
 * Checks the two seasonal events on a headless game whose calendar the tests set: when each event
 * is open, which season a date belongs to, and what of its tickets, shop counts, missions and
 * candies outlives a restart, a new day or a new season. A test boots a game at a date, changes
 * the event's state, then restarts with the calendar moved while the game is closed, so the new
 * date is met on loading. State is read through GameResources, which the tests ask again after a
 * restart to see what was loaded. Other tests cover mission chains, mission conditions and the
 * difficulty of an event run.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Tests.Game.App.Economy;

public sealed class SeasonTests : IDisposable
{
    /// <summary>
    /// A test sets this once, through Boot or directly, because Dispose frees just the game held
    /// here.
    /// </summary>
    private HeadlessGame? game;

    private static SeasonalModeData Haunt => GameResources.Halloween;

    private static SeasonalModeData Frost => GameResources.Xmas;

    public void Dispose() => game?.Dispose();

    /// <summary>
    /// The rows hold the first and last open day of each event and the days on either side: 25
    /// October to 5 November, and 18 December to 8 January, both ends included. The winter window
    /// ends on an earlier day of the year than it begins, so 1 January must count as open although
    /// it comes before 18 December.
    /// </summary>
    [Theory]
    [InlineData("2027-10-24", false, false)]
    [InlineData("2027-10-25", true, false)]
    [InlineData("2027-10-31", true, false)]
    [InlineData("2027-11-05", true, false)]
    [InlineData("2027-11-06", false, false)]
    [InlineData("2027-12-17", false, false)]
    [InlineData("2027-12-18", false, true)]
    [InlineData("2028-01-01", false, true)]
    [InlineData("2028-01-08", false, true)]
    [InlineData("2028-01-09", false, false)]
    [InlineData("2030-10-30", true, false)]
    public void EachEventOpensOnTheSameDaysEveryYearAndTheWinterOneRunsOverNewYear(string date, bool autumn, bool winter)
    {
        Boot(date);
        Assert.Equal((autumn, winter), (Haunt.Status, Frost.Status));
    }

    /// <summary>
    /// The number changes when the winter window opens, not at New Year: 5 January 2028 still
    /// belongs to 2027, and 25 October 2027 belongs to 2026, the season that opened last.
    /// </summary>
    [Theory]
    [InlineData("2027-10-25", 2026)]
    [InlineData("2027-12-18", 2027)]
    [InlineData("2028-01-05", 2027)]
    [InlineData("2028-12-20", 2028)]
    public void ASeasonIsNumberedByTheYearInWhichItOpened(string date, int season)
    {
        Boot(date);
        Assert.Equal(season, Frost.RemoteSession);
    }

    [Fact]
    public void TicketsTopUpToFiveOnceADayAndAPlayerWithMoreKeepsThem()
    {
        Boot("2027-10-26");
        Assert.Equal((5, Haunt.BuyablePerDay), (Haunt.Tickets, Haunt.BuyableRemain));

        // Two of the five are taken and a bought pair brings the count back to 5, so the purchase
        // shows in BuyableRemain, which a restart on the same day must leave one short.
        Haunt.ChangeTurnRemain(2);
        Haunt.BuyMoreTicket();
        game!.Restart();
        Assert.Equal((5, Haunt.BuyablePerDay - 1), (Haunt.Tickets, Haunt.BuyableRemain));

        NextDay();
        Assert.Equal((5, Haunt.BuyablePerDay), (Haunt.Tickets, Haunt.BuyableRemain));

        // Topping up raises the count to five; it neither adds five nor cuts down to it. So 7 held
        // is still 7 the next day, not 12 or 5.
        Purse.Hold(ItemId.HalloweenTicket, 7);
        NextDay();
        Assert.Equal(7, Haunt.Tickets);
    }

    /// <summary>
    /// On both dates a part of the date falls overnight: the day of the year from 366 to 1 at the
    /// end of 2024, and the day of the month from 31 to 1 in October. Comparing that part alone
    /// would see no later day.
    /// </summary>
    [Theory]
    [InlineData("2024-12-31T20:00:00Z")]
    [InlineData("2027-10-31T20:00:00Z")]
    public void TheNextCalendarDayAlwaysTopsUpAcrossMonthsAndYears(string lastPlay)
    {
        game = new HeadlessGame(date: DateTimeOffset.Parse(lastPlay, System.Globalization.CultureInfo.InvariantCulture), account: Account.PastTutorials);
        // Four taken leave 1 in each event. Both top up, though just one of the two windows is
        // open on these dates.
        Haunt.ChangeTurnRemain(4);
        Frost.ChangeTurnRemain(4);
        NextDay();
        Assert.Equal((5, 5), (Haunt.Tickets, Frost.Tickets));
    }

    [Fact]
    public void ANewWinterSeasonStartsAfreshAndTheSameSeasonKeepsEverything()
    {
        Boot("2027-12-20");
        var first = GameResources.XmasMission.Missions[0];
        first.Upgrade(first.PointTarget);
        first.Apply();
        GameResources.XmasShopData.Packs[0].Claim(1);
        Purse.Hold(ItemId.XmasCandy, 77);

        // 3 January 2028 is in another year but in the same season, 2027, so nothing is cleared.
        // 19 December below is in season 2028, which clears missions, candies and shop counts.
        game!.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 1, 3, 12, 0, 0, TimeSpan.Zero)));
        Assert.True(GameResources.XmasMission.Missions[0].IsComplete);
        Assert.Equal(77, Purse.Held(ItemId.XmasCandy));
        Assert.Equal(2027, Frost.Session);

        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 12, 19, 12, 0, 0, TimeSpan.Zero)));
        Assert.False(GameResources.XmasMission.Missions[0].IsComplete);
        Assert.Equal(0, GameResources.XmasMission.Missions[0].PointProgress);
        Assert.Equal(0, Purse.Held(ItemId.XmasCandy));
        Assert.All(GameResources.XmasShopData.Packs, pack => Assert.Equal(pack.BuyablePerDay, pack.BuyableRemain));
        Assert.Equal((2028, 5), (Frost.Session, Frost.Tickets));
    }

    [Fact]
    public void AWinterSaveLoadsOverNewYearAndAfterTheWindowAndOnlyTheNextSeasonStartsAfresh()
    {
        Boot("2027-12-31");
        var hunt = GameResources.XmasMission.Missions.First(mission => mission.DescriptionWithTarget);
        hunt.Upgrade(9);
        // One ticket held and a pair bought make the 3 expected after a restart on the same day.
        // Being below five lets the start on 1 January show its top-up.
        Purse.Hold(ItemId.XmasTicket, 1);
        Frost.BuyMoreTicket();
        GameResources.XmasShopData.Packs[0].Claim(1);
        Purse.Hold(ItemId.XmasCandy, 50);
        // Despite its name this limit holds for the season: the pack is still one short on 1
        // January, when the ticket offer has refilled, and is whole again in season 2028.
        var limit = GameResources.XmasShopData.Packs[0].BuyablePerDay;

        void Expect(bool open, int season, int progress, int candies, int shopLeft)
        {
            Assert.Equal((open, season), (Frost.Status, Frost.Session));
            Assert.Equal(progress, GameResources.XmasMission.Missions.First(mission => mission.DescriptionWithTarget).PointProgress);
            Assert.Equal((candies, shopLeft), (Purse.Held(ItemId.XmasCandy), GameResources.XmasShopData.Packs[0].BuyableRemain));
        }

        game!.Restart();
        Expect(open: true, season: 2027, progress: 9, candies: 50, shopLeft: limit - 1);
        Assert.Equal((3, Frost.BuyablePerDay - 1), (Frost.Tickets, Frost.BuyableRemain));

        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 1, 1, 9, 0, 0, TimeSpan.Zero)));
        Expect(open: true, season: 2027, progress: 9, candies: 50, shopLeft: limit - 1);
        Assert.Equal((5, Frost.BuyablePerDay), (Frost.Tickets, Frost.BuyableRemain));

        // The closing of the window clears nothing. Season 2027 and its progress still load, and
        // the clearing waits for the next opening.
        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 1, 20, 12, 0, 0, TimeSpan.Zero)));
        Expect(open: false, season: 2027, progress: 9, candies: 50, shopLeft: limit - 1);

        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 12, 18, 12, 0, 0, TimeSpan.Zero)));
        Expect(open: true, season: 2028, progress: 0, candies: 0, shopLeft: limit);
        Assert.Equal(5, Frost.Tickets);
    }

    /// <summary>
    /// The pack's count is renewed with the season as in the winter shop, but the mission stays
    /// complete from 2027 to 2028, unlike the winter ones. The pack fetched before the restarts
    /// serves afterwards for its limit; the counts come from the reloaded shop.
    /// </summary>
    [Fact]
    public void TheAutumnShopRefillsForANewSeasonButItsMissionsKeepTheirProgress()
    {
        Boot("2027-10-28");
        var pack = GameResources.HalloweenShopData.Packs[0];
        pack.Claim(1);
        var mission = GameResources.HalloweenMission.Missions[0];
        mission.Upgrade(mission.PointTarget);
        mission.Apply();

        game!.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2027, 11, 4, 12, 0, 0, TimeSpan.Zero)));
        Assert.Equal(pack.BuyablePerDay - 1, GameResources.HalloweenShopData.Packs[0].BuyableRemain);

        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 10, 26, 12, 0, 0, TimeSpan.Zero)));
        Assert.Equal(pack.BuyablePerDay, GameResources.HalloweenShopData.Packs[0].BuyableRemain);
        Assert.True(GameResources.HalloweenMission.Missions[0].IsComplete);
    }

    /// <summary>
    /// A count not yet corrected rises by 54 if it is low enough: 20 becomes 74 and 27 becomes 81,
    /// while 28 stays. LoadData does not hold the result to the pack's limit, which the next theory
    /// shows to be 10 for this pack.
    /// </summary>
    [Theory]
    [InlineData(20, false, 74)]
    [InlineData(27, false, 81)]
    [InlineData(28, false, 28)]
    [InlineData(20, true, 20)]
    public void EarlyAutumnShopCountsAreCorrectedOnce(int saved, bool corrected, int loaded)
    {
        Boot("2027-10-28");
        var pack = GameResources.HalloweenShopData.Packs[0];
        pack.LoadData(saved, corrected);
        Assert.Equal(loaded, pack.BuyableRemain);
    }

    // Counts an old save wrote before the correction load raised and held to each pack's limit; packs added since the save
    // have their whole limit. A restart then reads back what the first load made.
    [Theory]
    [InlineData("\"fbug\":true,\"pgs\":[3,0]", new[] { 3, 0, 8, 6, 4, 2, 3 })]
    [InlineData("\"pgs\":[2,0,40]", new[] { 10, 5, 8, 6, 4, 2, 3 })]
    [InlineData("\"fbug\":true,\"pgs\":[]", new[] { 10, 5, 8, 6, 4, 2, 3 })]
    public void ASavedShopLoadsOnceAsItLoadsTwiceAndPacksItDoesNotListAreWhole(string saved, int[] loaded)
    {
        Boot("2027-10-28");
        game!.Restart(whileClosed: () =>
        {
            var save = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(game.SavePath))!;
            // With two dollar signs a single brace is plain JSON and a doubled one inserts a
            // value. In the second row 2 and 0 rise to 56 and 54 and are held to 10 and 5, 40 is
            // too high to be raised but is held to 8, and the four packs not listed get their
            // limits.
            save["hws"] = System.Text.Json.Nodes.JsonNode.Parse($$"""{"d":300,"y":2027,"pgr":2027,{{saved}}}""");
            File.WriteAllText(game.SavePath, save.ToJsonString());
        });
        Assert.Equal(loaded, GameResources.HalloweenShopData.Packs.Select(pack => pack.BuyableRemain));

        // The first load must leave fbug true in the save. Without it the first row's 3 would be
        // raised at the second load and end at 10.
        game.Restart();
        Assert.Equal(loaded, GameResources.HalloweenShopData.Packs.Select(pack => pack.BuyableRemain));
        Assert.True(System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(game.SavePath))!["hws"]!["fbug"]!.GetValue<bool>());
    }

    [Fact]
    public void AChainShowsOneMissionAtATimeAndCountsOnlyOnceAnEventWhateverIsAssigned()
    {
        Boot("2027-10-28");
        var missions = GameResources.HalloweenMission.Missions;
        var (first, second) = (missions[0], missions[1]);
        Assert.Same(second, first.NextMission);
        Assert.True(first.Active());
        Assert.False(second.Active());

        // Assigning twice must not register the mission twice, or one dispatched event would add
        // 2. The second mission is not assigned yet and stays at 0.
        first.Assign();
        first.Assign();
        EventDispatcher.Instance.Dispatch(EventKey.HalloweenPlayGame);
        Assert.Equal((1, 0), (first.PointProgress, second.PointProgress));

        // Once the first is applied the second takes its place: the next event moves the second to
        // 1 and leaves the first at 1, though Apply ran twice.
        first.Apply();
        first.Apply();
        second.Assign();
        Assert.True(second.Active());
        EventDispatcher.Instance.Dispatch(EventKey.HalloweenPlayGame);
        Assert.Equal((1, 1), (first.PointProgress, second.PointProgress));
    }

    [Fact]
    public void TheMissionConditionsAskTheWaveReachedAndTheRunClockOfTheirOwnEvent()
    {
        Boot("2027-10-28");
        var missions = GameResources.HalloweenMission.Missions;
        var (once, more) = (missions.First(mission => mission.PointTarget == 1), missions.First(mission => mission.PointTarget > 1));
        // For a mission whose target is 1, wave 1 is not enough and wave 2 is. The clock condition
        // is false before a run begins, and an argument that is no mission, such as null or Haunt,
        // gives false and not an exception.
        var (reached, inTime) = (new SeasonalCompleteReachWaveCondition(Haunt), new SeasonalCompleteWithTimeCondition(Haunt.Descriptor));
        var ran = 0;
        var counted = new SeasonalCompleteReachWaveCondition(Haunt, new Counting(() => ran++));
        Haunt.SetCurrentWave(1);
        Assert.Equal((false, false, false), (reached.CheckCondition(once), inTime.CheckCondition(once), reached.CheckCondition((object?)null)));

        Haunt.SetCurrentWave(2);
        Assert.True(reached.CheckCondition(once));
        // Action tests the condition, runs the action given to the constructor if it holds, and
        // returns whether it did. One pass and one refusal therefore leave ran at 1.
        Assert.True(counted.Action(once, () => { }));
        Assert.False(counted.Action(Haunt, () => { }));
        Assert.Equal(1, ran);

        // The run clock shows 1 in a run's first minute, and only a run of the event counts.
        game!.StartMode(GameMode.EventHalloween);
        game!.Run(1);
        Assert.Equal((true, false), (inTime.CheckCondition(once), inTime.CheckCondition(more)));
        Assert.False(new SeasonalCompleteWithTimeCondition(Frost.Descriptor).CheckCondition(once));
    }

    // A fifth of the account level, but never below 1: a young account's run has enemies of full strength, not of none.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(9, 2)]
    [InlineData(14, 3)]
    public void AnEventRunIsAtLeastAsHardAsItsWavesAndGrowsWithTheAccount(int level, float difficulty)
    {
        // The rows match (CurrentLv + 1) / 5 in whole numbers, raised to at least 1: 9 gives 2 and
        // 14 gives 3, while 0 and 3 would give 0.
        Boot("2027-10-28");
        GameResources.LevelProgress.CurrentLv = level;
        var run = game!.StartMode(GameMode.EventHalloween);
        // Assert.All passes on an empty list, so the run must have brought an enemy before the
        // health check below means anything.
        game!.RunUntil(() => GameLoader.Current.Enemies.Count > 0, withinSeconds: 10);
        Assert.Equal(difficulty, Haunt.MultiDifficult);
        Assert.True(run.GameController.GetDifficultMultiple() >= 1);
        Assert.All(GameLoader.Current.Enemies, enemy => Assert.True(enemy.CharacterHealth.MaxHp > 0));
    }

    /// <summary>
    /// Runs the callback in place of a real action and does not invoke onCompleted.
    /// </summary>
    private sealed class Counting(Action counted) : GameAction
    {
        public override void Execute(object? user = null, Action? onCompleted = null) => counted();
    }

    /// <summary>
    /// The restart falls on the same day, so no daily refill can hide a loss: 5 tickets and a
    /// bought pair must still be 7, and both offers one short.
    /// </summary>
    [Fact]
    public void SavedSeasonalProgressSurvivesARestart()
    {
        Boot("2027-12-21");
        var hunt = GameResources.XmasMission.Missions.First(mission => mission.DescriptionWithTarget);
        hunt.Upgrade(7);
        Frost.BuyMoreTicket();
        GameResources.XmasShopData.Packs[2].Claim(1);
        game!.Restart();

        var again = GameResources.XmasMission.Missions.First(mission => mission.DescriptionWithTarget);
        Assert.Equal(7, again.PointProgress);
        Assert.Contains($"7/{again.PointTarget}", again.GetDescription());
        Assert.Equal((Frost.BuyablePerDay - 1, 7), (Frost.BuyableRemain, Frost.Tickets));
        Assert.Equal(GameResources.XmasShopData.Packs[2].BuyablePerDay - 1, GameResources.XmasShopData.Packs[2].BuyableRemain);
    }

    /// <summary>
    /// Noon UTC keeps the start well inside its date, so the 24 hours that NextDay adds land on the
    /// following one.
    /// </summary>
    private void Boot(string date) => game = new HeadlessGame(
        date: DateTimeOffset.Parse(date + "T12:00:00Z", System.Globalization.CultureInfo.InvariantCulture), account: Account.PastTutorials);

    private void NextDay() => game!.Restart(whileClosed: () => game.Calendar.Advance(TimeSpan.FromDays(1)));
}
