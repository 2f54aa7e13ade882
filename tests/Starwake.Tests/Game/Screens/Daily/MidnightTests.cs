/*
 * Drives a headless game whose calendar the tests move by hand, so that midnight passes while a
 * screen, a popup, a run or a single tick is in progress. Two tables of delegates feed the
 * theories: one spends an allowance, opens its screen and turns what is displayed into text, the
 * other makes a single use and tells whether it has been renewed. The delegates read static state
 * such as GameResources, PopupHUD and Scene, so they may only be called after a game has been
 * started. Most tests close the popups of the start-up first, then cross midnight, then restart or
 * reopen a screen to see whether the result holds.
 */
using System.Text.RegularExpressions;
using Starwake.Game.Modes.Events;
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.Screens.Daily;

/// <summary>
/// A screen left open across midnight shows the new day's allowance at once, and a restart on the new day shows the same: no
/// more, and nothing of what was done after midnight lost.
/// </summary>
public sealed class MidnightTests
{
    /// <summary>
    /// The tickets need a date on which the autumn event can be opened, so that entry starts here
    /// and not on the default day in March.
    /// </summary>
    private static readonly DateTimeOffset HauntNoon = new(2027, 10, 30, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// Ten seconds short of 11 March, so a run of 11 seconds from here ends on the new day. Tests
    /// that need time to prepare start earlier by an offset.
    /// </summary>
    private static readonly DateTimeOffset BeforeMidnight = new(2027, 3, 10, 23, 59, 50, TimeSpan.Zero);

    /// <summary>
    /// The key is both the theory's argument and the name of the case. Nothing in an entry runs
    /// until the test calls it with a started game, and what Shown returns must be comparable
    /// between two showings of the same state.
    /// </summary>
    private static readonly Dictionary<string, Day> Days = new()
    {
        ["the daily modes' attempts"] = new(
            UseUp: _ =>
            {
                SpendAll(GameResources.BossModeData);
                SpendAll(GameResources.GearModeData);
                SpendAll(GameResources.MaterialModeData);
            },
            Open: game => game.Click("Modes"),
            Shown: game => Shown(game, game.WaitFor<ModesPanel>().Cards.Cast<IWidget>())),
        ["the shop's free chips and reroll"] = new(
            UseUp: game =>
            {
                game.OpenShop();
                game.Click("Daily Reroll");
                // Three turns move the calendar on by 30 minutes in all. From noon, the test's
                // later step of 12 hours therefore lands at about 00:30, having passed one
                // midnight only.
                for (var turn = 0; turn < 3; turn++)
                {
                    game.Click("Chip Stack");
                    game.Calendar.Advance(TimeSpan.FromMinutes(10));
                    game.Tick();
                }
            },
            Open: game => game.OpenShop(),
            Shown: game => Shown(game, Scene.Root.FindAllInChildren<ChipPackItemDisplayer>().Concat<IWidget>(Scene.Root.FindAllInChildren<RerollPackItemDisplayer>()))),
        ["the home's mission badge"] = new(
            UseUp: game =>
            {
                game.Click("Missions");
                game.Click("Claim Report for Duty");
                game.DismissPopups();
            },
            Open: _ => { },
            Shown: _ => MissionsBadgeIsLit() ? "lit" : "dark"),
        ["the energy offers"] = new(
            UseUp: _ => GameResources.EnergyData.AdsBuy.CurrentRemain = 0,
            Open: game =>
            {
                // With no energy held, PLAY leads to the popup that Shown waits for. It is emptied
                // in Open, not in UseUp, because Open runs again after each restart.
                Purse.Hold(ItemId.Energy, 0);
                game.Click("PLAY");
            },
            Shown: game => game.Texts(game.WaitFor<MoreEnergyPopup>()).Single(text => text.StartsWith("Remaining", StringComparison.Ordinal))),
        ["the season's tickets"] = new(
            UseUp: _ =>
            {
                var haunt = GameResources.Halloween;
                Purse.Hold(ItemId.Gem, 1000);
                // Ends when Buyable turns false, so the loop needs no knowledge of the day's
                // limit; the gems held just before pay for the purchases.
                while (haunt.Buyable)
                {
                    haunt.BuyMoreTicket();
                }

                // The tickets just bought are taken away, so the number held is the same zero
                // however many the loop bought.
                Purse.Hold(ItemId.HalloweenTicket, 0);
            },
            Open: game =>
            {
                game.Click("Seasonal event");
                game.WaitFor<HalloweenPanel>();
                // The popup is put up directly over the panel, and Shown reads both, so the panel
                // has to be there first.
                PopupHUD.Instance.Show<HalloweenMoreTicketPopup>();
            },
            Shown: game => Shown(game, [game.WaitFor<HalloweenPanel>(), game.WaitFor<HalloweenMoreTicketPopup>()]),
            Date: HauntNoon),
    };

    public static TheoryData<string> Allowances => [.. Days.Keys];

    /// <summary>
    /// Compares texts from three moments: the allowance used up, the same open screen after
    /// midnight, and the screen opened afresh after a restart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Allowances))]
    public void AScreenOpenAcrossMidnightShowsTheNewDayAndARestartShowsTheSame(string allowance)
    {
        var day = Days[allowance];
        using var game = HeadlessGame.Start(Account.Rich, date: day.Date ?? Noon(2027, 3, 10));
        game.DismissPopups();
        var spent = UseUp();

        // Noon plus twelve hours reaches midnight, and the second that is run next gives the game
        // ticks in which to notice it.
        game.Calendar.Advance(TimeSpan.FromHours(12));
        game.Run(1);
        // Read without calling Open again: the screen that UseUp left open must have renewed
        // itself.
        var renewed = day.Shown(game);
        // Without this, a screen that never changed could still agree with the restart and pass.
        Assert.NotEqual(spent, renewed);
        Assert.Equal(renewed, AfterARestart());

        // What is spent after midnight stays spent: a start-up on the same day gives nothing back.
        game.Restart();
        game.DismissPopups();
        // Arguments are evaluated from left to right, so the allowance is used up and read first,
        // and only then is the game restarted and read again.
        Assert.Equal(UseUp(), AfterARestart());

        // Spends before opening, so the screen is drawn with the allowance already gone, and
        // leaves that screen open for the caller.
        string UseUp()
        {
            day.UseUp(game);
            day.Open(game);
            return day.Shown(game);
        }

        string AfterARestart()
        {
            game.Restart();
            game.DismissPopups();
            day.Open(game);
            return day.Shown(game);
        }
    }

    [Fact]
    public void AClockSetBackOverMidnightAndForwardAgainBeginsNoDay()
    {
        using var game = HeadlessGame.Start(Account.Rich, date: Noon(2027, 3, 10));
        game.DismissPopups();
        var boss = GameResources.BossModeData;
        SpendAll(boss);
        // From noon on 10 March the steps lead to 23:00 on the 9th, noon on the 10th and 22:00 on
        // the 10th. Midnight is crossed backwards and forwards, but no day later than the 10th is
        // reached, so the spent turns stay at 0.
        foreach (var hours in new[] { -13, 13, 10 })
        {
            game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddHours(hours));
            game.Run(1);
            Assert.Equal(0, boss.TurnRemain);
        }

        // 22:00 plus two hours is the first moment of 11 March, a day not yet begun, and now the
        // turns are refilled.
        game.Calendar.Advance(TimeSpan.FromHours(2));
        game.Run(1);
        Assert.Equal(boss.MaxTurn, boss.TurnRemain);
    }

    [Fact]
    public void AtHomeAtMidnightTheDaysPopupsOpenAsAStartUpWouldOpenThemAndARestartThatDayOpensNoneAgain()
    {
        // Two hours in the patrol's store, which is enough for midnight to open it.
        var evening = BeforeMidnight.AddHours(-2);
        List<Type> atStartUp;
        // The first game supplies the expected list, and its block disposes it before the second
        // starts from the same account and time.
        using (var game = HeadlessGame.Start(Account.Rich, date: evening))
        {
            game.DismissPopups();
            // 3 / 24.0 of a day is three hours, which takes the clock from 21:59:50 to about
            // 00:59:50 on the new day.
            game.ComeBackAfter(days: 3 / 24.0);
            atStartUp = game.DismissPopups();
        }

        using (var game = HeadlessGame.Start(Account.Rich, date: evening))
        {
            game.DismissPopups();
            game.Calendar.Advance(BeforeMidnight - evening);
            // Five of the last ten seconds pass with nothing opened, which shows that the popups
            // come from midnight and not from the jump of two hours. The six seconds after that
            // cross it.
            game.Run(5);
            Assert.Null(PopupHUD.Instance.FrameOnTop);
            game.Run(6);
            Assert.Equal(new DateTime(2027, 3, 11), Clock.Now.Date);
            var atMidnight = game.DismissPopups();
            Assert.Contains(typeof(RookieLoginLayout), atMidnight);
            Assert.Equal(atStartUp, atMidnight);

            // Once asked on the new day, neither this screen shown again nor a restart asks again.
            game.Click("Shop");
            game.Click("Battle");
            Assert.Empty(game.DismissPopups());
            game.Restart();
            Assert.Empty(game.DismissPopups());
        }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(70, true)]
    public void AtMidnightThePatrolOpensForAnHourStoredAndLessWaitsForTheNextLookThatDay(int minutesStored, bool opensAtMidnight)
    {
        // For 70 minutes the game starts at 22:49:50, for 2 minutes at 23:57:50. The patrol is
        // claimed at once, so by midnight it has stored about the given number of minutes.
        using var game = HeadlessGame.Start(Account.Rich, date: BeforeMidnight.AddMinutes(-minutesStored));
        game.DismissPopups();
        game.Click("Patrol");
        game.Click("CLAIM", within: game.WaitFor<AfkPopup>());
        game.DismissPopups();
        game.Calendar.Advance(TimeSpan.FromMinutes(minutesStored));
        game.Run(11);
        Assert.Equal(new DateTime(2027, 3, 11), Clock.Now.Date);
        Assert.Equal(opensAtMidnight, game.DismissPopups().Contains(typeof(AfkPopup)));

        // The day's first showing is had once, at midnight or at the next look.
        game.Restart();
        Assert.Equal(!opensAtMidnight, game.DismissPopups().Contains(typeof(AfkPopup)));
    }

    /// <summary>
    /// The popups of the new day are held back by the open one, not dropped: they appear within a
    /// second of its closing.
    /// </summary>
    [Fact]
    public void APopupOpenAtMidnightKeepsTheDaysPopupsUntilItCloses()
    {
        using var game = HeadlessGame.Start(Account.Rich, date: BeforeMidnight);
        game.DismissPopups();
        game.Click("Settings");
        game.Run(11);
        // Compares the whole list, so a popup of the new day waiting beneath the settings would
        // fail it too.
        Assert.Equal([typeof(SettingPopup)], PopupHUD.Instance.ActiveFrames.Select(frame => frame.GetType()));

        game.PressBack();
        game.Run(1);
        Assert.Contains(typeof(RookieLoginLayout), game.DismissPopups());

        // Asked once: the home screen shown again asks for nothing more that day.
        game.Click("Shop");
        game.Click("Battle");
        Assert.Empty(game.DismissPopups());
    }

    [Fact]
    public void AMidnightInARunBeginsTheNextSetOfChallengesAndSeasonOfThePassThereAndLeavesTheDaysPopupsForTheReturnHome()
    {
        // The set of challenges and the season of the pass both end at this midnight.
        using var game = HeadlessGame.Start(Account.Rich, date: Noon(2027, 12, 16));
        // One point more than the first tier asks for. The tier is completed but never claimed,
        // which gives the season's end a reward to show at home.
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        GameResources.BattlePass.Upgrade();
        // The stop on 8 January opens a set of challenges that lasts through the 14th; going
        // straight to the 14th would begin one there. The season opened on 16 December runs 30
        // days, to 15 January, so both give way at the same midnight.
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(Noon(2028, 1, 8)));
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(new DateTimeOffset(2028, 1, 14, 23, 59, 40, TimeSpan.Zero)));
        game.DismissPopups();
        var (challenges, pass) = (GameResources.Challenge, GameResources.BattlePass);
        // Points are put on the old set so that the 0 expected after midnight proves a reset.
        challenges.AddPointProgress(30);

        game.StartRun();
        game.Run(20);
        Assert.Equal(new DateTime(2028, 1, 15), Clock.Now.Date);
        // LastDay is the set's final day, while EndSeason is the day on which the season is over.
        // Beginning on 15 January, seven days of challenges last through day 21, and 30 days of
        // the pass end on day 45.
        Assert.Equal((new DayStamp(21, 2028), 0, new DayStamp(45, 2028)), (challenges.LastDay, challenges.PointProgress, pass.EndSeason));
        var newSet = Tasks();
        Assert.False(game.IsOpen<RookieLoginLayout>());

        // What the run does after midnight counts for the new set, which the return home keeps; home shows what the old season
        // of the pass left unclaimed after its own popups.
        var tasks = challenges.GetFullChallenge();
        foreach (var task in tasks)
        {
            // One event for each task is enough, as the check further down only asks for more than
            // zero points.
            EventDispatcher.Instance.Dispatch(task.EventRegisters[0]);
        }

        game.QuitRun();
        Assert.Equal((newSet, new DayStamp(21, 2028)), (Tasks(), challenges.LastDay));
        Assert.All(tasks, task => Assert.True(task.PointProgress > 0, task.NameMission));
        var opened = game.DismissPopups();
        Assert.Contains(typeof(RookieLoginLayout), opened);
        Assert.Equal(typeof(RewardPopup), opened[^1]);

        string Tasks() => string.Join(",", challenges.GetFullChallenge().Select(task => task.ChallengeID));
    }

    // The new set is drawn apart from the run's dice, but from each game's own: players whose sets end in a run on the same
    // day draw sets of their own, and the same game flown again draws the same.
    [Fact]
    public void PlayersWhoseChallengesEndInARunOnTheSameDayDrawSetsOfTheirOwn()
    {
        // The first and the last game share a seed. As those two agree, three distinct sets among
        // the four mean that seeds 1, 2 and 3 all drew differently.
        List<string> sets = [.. new[] { 1, 2, 3, 1 }.Select(NewSetDrawnInARun)];
        Assert.Equal(sets[0], sets[3]);
        Assert.Equal(3, sets.Distinct().Count());

        static string NewSetDrawnInARun(int seed)
        {
            using var game = HeadlessGame.Start(Account.Rich, seed: seed, date: Noon(2027, 3, 10));
            // The set begun on 10 March lasts through the 16th, so this restart is on its last
            // evening and the run of 15 seconds crosses its end.
            game.Restart(whileClosed: () => game.Calendar.AdjustTime(new DateTimeOffset(2027, 3, 16, 23, 59, 50, TimeSpan.Zero)));
            game.DismissPopups();
            game.StartRun();
            game.Run(15);
            Assert.Equal((new DateTime(2027, 3, 17), new DayStamp(82, 2027)), (Clock.Now.Date, GameResources.Challenge.LastDay));
            return string.Join(",", GameResources.Challenge.GetFullChallenge().Select(task => task.ChallengeID));
        }
    }

    [Fact]
    public void TheChallengesPageOpenAtTheLastMidnightOfItsSetShowsTheNextSet()
    {
        using var game = HeadlessGame.Start(Account.Rich, date: Noon(2027, 3, 10));
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(new DateTimeOffset(2027, 3, 16, 23, 59, 50, TimeSpan.Zero)));
        game.DismissPopups();
        GameResources.Challenge.AddPointProgress(30);
        game.Click("Missions");
        game.Click("Challenges");
        // About ten seconds remain and read as one minute: the countdown rounds a started minute
        // up. For the same reason it reads a full 7 days just after midnight, though a second or
        // so of them has gone.
        Assert.Contains("Reset in 0d 0h 1m", game.Texts());

        game.Run(11);
        Assert.Contains("Reset in 7d 0h 0m", game.Texts());
        Assert.Equal(0, GameResources.Challenge.PointProgress);
    }

    public static TheoryData<string> DailyUses => [.. Uses.Keys];

    /// <summary>
    /// Each use goes straight to the pack's Claim, with no screen involved. The packs are looked up
    /// on each call, so they belong to the game then running.
    /// </summary>
    private static readonly Dictionary<string, (Action Use, Func<bool> IsRenewed)> Uses = new()
    {
        ["a free chip turn"] = (
            () => FreeChips.Claim(1),
            () => FreeChips.RemainTurn == FreeChips.MaxTurn),
        ["the free reroll"] = (
            () => FreeReroll.Claim(1),
            () => !FreeReroll.Watched),
        ["a view of the watch track"] = (
            () => GameResources.ShopData.RewardAds.Packs[0].Claim(1),
            () => GameResources.ShopData.RewardAds.Packs[0].CTurn == 0),
    };

    private static ChipPackItem FreeChips => GameResources.ShopData.Chips.Packs.First(pack => pack.IsFree);

    private static RerollPackItem FreeReroll => GameResources.ShopData.Rerolls.Packs.First(pack => pack.IsFree);

    // The wall clock moves on while a tick runs: midnight can pass between the tick's start and a claim in it.
    [Theory]
    [MemberData(nameof(DailyUses))]
    public void AUseInTheTickThatMidnightPassesInCountsForTheDayTheTickBeganOn(string use)
    {
        using var game = HeadlessGame.Start(Account.Rich, date: BeforeMidnight.AddMinutes(-2));
        game.DismissPopups();
        // This is 23:59:59.95, which leaves 50 milliseconds for the ticks that must still begin on
        // the old day.
        game.Calendar.AdjustTime(BeforeMidnight.AddSeconds(9.95));
        game.Tick();
        game.World.InputLatched += DuringTheTick;
        game.Tick();
        // Taken off before the next tick, which has to begin the new day without a further use.
        game.World.InputLatched -= DuringTheTick;
        // The second added inside the tick has carried the clock past midnight, yet the use still
        // stands as spent. The day is renewed by the start of the next tick, so the use costs the
        // new day nothing.
        Assert.False(Uses[use].IsRenewed());

        game.Tick();
        Assert.True(Uses[use].IsRenewed());

        void DuringTheTick()
        {
            game.Calendar.Advance(TimeSpan.FromSeconds(1));
            Uses[use].Use();
        }
    }

    // A kill is reported as it happens, in a run or not: the last tick of a day counts for that day, the first tick of the
    // next, whose start begins the day, for the next.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKillReportedInTheFirstTickOfTheNewDayCountsForTheNewDaysMissions(bool inARun)
    {
        using var game = HeadlessGame.Start(Account.Rich, date: BeforeMidnight.AddSeconds(-20));
        game.DismissPopups();
        if (inARun)
        {
            game.StartRun();
        }

        var kills = GameResources.DailyMission.Datas.First(mission => mission.Type == MissionType.DefeatEnemy);
        // Looks one and a half ticks ahead and stops just short of midnight, so that the two ticks
        // run next fall on either side of it. The list of reported dates checks that they did.
        game.RunUntil(() => Clock.Now.AddSeconds(1.5 / Clock.TicksPerSecond).Date > Clock.Now.Date, withinSeconds: 40);
        var reported = new List<DateTime>();
        game.World.InputLatched += Kill;
        game.Tick(2);
        game.World.InputLatched -= Kill;

        Assert.Equal([new DateTime(2027, 3, 10), new DateTime(2027, 3, 11)], reported);
        // Two kills were reported, but the first went to the day that ended, so the new day's
        // count stands at 1.
        Assert.Equal(1, kills.PointProgress);

        void Kill()
        {
            reported.Add(Clock.Now.Date);
            GameResources.DailyMission.AddPointProgress(MissionType.DefeatEnemy, 1);
        }
    }

    /// <summary>What a player reads on the widgets, but for the seconds of a countdown, and which of their buttons work.</summary>
    private static string Shown(HeadlessGame game, IEnumerable<IWidget> widgets) => string.Join(" | ", widgets.Select(widget =>
        string.Join(", ", game.Texts(widget).Select(text => Regex.Replace(text, @"^\d\d:\d\d:\d\d$", "countdown"))
            .Concat(widget.Element.FindAllInChildren<ButtonBase>()
                .Where(button => button.IsRunning)
                .Select(button => $"[{Clicking.CaptionOf(button)}{(button.Interactable ? "" : " grey")}]")))));

    /// <summary>
    /// Single throws unless exactly one button has this name, so a missing or doubled button fails
    /// the test instead of reading as dark.
    /// </summary>
    private static bool MissionsBadgeIsLit() =>
        Scene.Root.FindAllInChildren<ButtonExplorer>().Single(button => button.Node.Name == "Missions").NotifyIcon!.IsActive;

    /// <summary>
    /// A null Date means noon on 10 March 2027. UseUp is called before Open, and Shown may be
    /// called repeatedly on one open screen.
    /// </summary>
    private sealed record Day(Action<HeadlessGame> UseUp, Action<HeadlessGame> Open, Func<HeadlessGame, string> Shown, DateTimeOffset? Date = null);

    /// <summary>
    /// The method takes a change, not a new value: with 3 turns left it is given -3, which leaves
    /// 0. With none left the change is 0.
    /// </summary>
    private static void SpendAll<TStep>(DailyModeData<TStep> mode) where TStep : class, ILevelStep => mode.ChangeTurnRemain(-mode.TurnRemain);
}
