/*
 * Plays the seasonal event from the home button to its result, its shop and its closing day, with
 * the calendar set inside the season. Most tests enter through "Seasonal event" and then check the
 * page, the purse and the stored missions. Tests about waves go through StartWatchedRun, which
 * records each wave's start in startedWave; SkipTo waits on that field, so it works only after
 * StartWatchedRun. GiveUpAndLeaveTheResult takes a run back to the event's page and is shared with
 * the second class, whose player has the modes open.
 */
using Starwake.Content.Combat;

namespace Starwake.Tests.Game.Screens.Seasons;

public sealed class SeasonScreenTests : IDisposable
{
    private static readonly DateTimeOffset HauntNight = new(2027, 10, 30, 18, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Built anew for each test, since the test framework creates one instance of the class per
    /// test, and closed by Dispose.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Account.PastTutorials, date: HauntNight);

    /// <summary>
    /// Index of the last wave heard to begin, or -1 before any has. The listener in StartWatchedRun
    /// writes it and SkipTo reads it.
    /// </summary>
    private int startedWave = -1;

    /// <summary>
    /// Looked up at each use, so after a restart it gives what GameResources then holds.
    /// </summary>
    private static SeasonalModeData Haunt => GameResources.Halloween;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATicketBuysARunOfTheEventAndItsResultLeadsBackToTheEvent()
    {
        // Only a won event run counts for the rating prompt: a lost one leaves the campaign's last result standing.
        GameResources.RateUs.Trigger2 = true;
        game.Click("Seasonal event");
        game.WaitFor<HalloweenPanel>();
        Assert.Equal(["PLAY", "5/1"], PlayButtonTexts());

        game.Click("Play event");
        var run = game.AwaitRun();
        // The run costs one ticket, 5 - 1 = 4, matching the "5/1" the button showed before.
        Assert.Equal((GameMode.EventHalloween, 4), (run.GameMode, Haunt.Tickets));
        Assert.IsType<SeasonalModeController>(run.GameController);

        GiveUpAndLeaveTheResult(game);
        Assert.Equal(["PLAY", "4/1"], PlayButtonTexts());
        Assert.True(GameResources.RateUs.Trigger2);

        // A player whose modes are still locked came from the home's event button, and goes back there.
        game.PressBack();
        game.RunUntil(() => !game.IsOpen<HalloweenPanel>(), withinSeconds: 3);
        Assert.Equal(ToolBarType.Conqueror, ToolbarScaler.Instance.CurrentTab);
    }

    [Fact]
    public void TheEventCountsDownItsDaysInTheWordsThatThePassUsesForItsSeason()
    {
        game.Click("Seasonal event");
        // The game starts at 18:00, so an end at midnight is just under six hours past the whole
        // days, which reads as 5h.
        Assert.Contains("Ends in 6d5h", game.Texts(game.WaitFor<HalloweenPanel>()));
        game.PressBack();
        game.Click("Pass");
        Assert.Contains("This season ends in 29d5h", game.Texts(game.WaitFor<BattlePassPopup>()));
    }

    [Fact]
    public void AWonEventRunFliesOnTwoSecondsAfterItsLastWaveThenTellsItsMissionsAndShowsItsResultAtOnce()
    {
        var (run, waves) = StartWatchedRun();
        // Waves count from zero, so the last is WaveCount - 1.
        SkipTo(waves, waves.WaveCount - 1);
        // Keeps the events in the order they arrive, so that a missing, doubled or swapped one
        // shows.
        var told = new List<int>();
        EventDispatcher.Instance.AddListener(Haunt.Descriptor.CompleteEvent, () => told.Add(Haunt.Descriptor.CompleteEvent));
        EventDispatcher.Instance.AddListener(Haunt.Descriptor.CompleteWinEvent, () => told.Add(Haunt.Descriptor.CompleteWinEvent));
        run.NextWaveCheat();
        // Still inside the pause after the last wave: the run goes on, the ship is there, and
        // neither missions nor result have been told.
        game.Run(2.3f);
        Assert.Equal(GameState.Playing, run.GameState);
        Assert.NotNull(GameLoader.Current.Ship);
        Assert.False(game.IsOpen<HalloweenResultPopup>());
        Assert.Empty(told);

        // The win must come within the next second, so between 2.3 and 3.3 seconds after the last
        // wave was ended.
        game.RunUntil(() => run.IsState(GameState.Win), withinSeconds: 1);
        Assert.True(game.IsOpen<HalloweenResultPopup>());
        Assert.Equal([Haunt.Descriptor.CompleteEvent, Haunt.Descriptor.CompleteWinEvent], told);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnEventsTrapWaveSendsATrapEverySecondAndItsFightsSetTheirTrapsLooseInTheirFirstHalf()
    {
        var (_, waves) = StartWatchedRun();
        var trapWave = FirstWave(0, wave => wave is TrapConquerorWaveData);
        SkipTo(waves, trapWave);
        var seconds = ((TrapConquerorWaveInfo)waves.CurrentWaveInfo).WaveTime;
        // The extra half second keeps the last trap off the edge of the window. For a wave of 10
        // seconds, 10 or 11 traps pass.
        Assert.InRange(TrapsLetLoose(seconds + 0.5f).Count, seconds, seconds + 1);

        // Searches only after the trap wave, as SkipTo can go forward but not back, and wants a
        // fight that allows at least one trap.
        SkipTo(waves, FirstWave(trapWave + 1, wave => wave is BasicConquerorWaveData { TrapDifficultPercents.LimitTrap: > 0 }));
        var fight = (BasicConquerorWaveInfo)waves.CurrentWaveInfo;
        var (count, lastAfter) = TrapsLetLoose(fight.Time);
        Assert.Equal(fight.Data.TrapDifficultPercents.LimitTrap, count);
        // In a fight of 40 seconds the last trap must come by second 20, with one tick of grace
        // for rounding. The lower bound of 1 rules out all of them coming at the very start.
        Assert.InRange(lastAfter, 1, (fight.Time / 2) + (1f / Clock.TicksPerSecond));
        Assert.Empty(game.Errors);

        // Throws when no wave from the given index on is of the kind asked for, rather than
        // returning a wrong index.
        static int FirstWave(int from, Func<ConquerorWaveData, bool> kind) =>
            Enumerable.Range(from, Haunt.ZoneData.Count - from).First(index => kind(Haunt.ZoneData[index]));
    }

    [Fact]
    public void TheRunCountsOnlyTheCandiesItPicksUpAndPaysEachOnce()
    {
        // Candies already owned, so that the run's own count can be told from the purse's total.
        Purse.Hold(ItemId.HalloweenCandy, 500);
        game.Click("Seasonal event");
        game.Click("Play event");
        var run = game.AwaitRun();
        // The candies are dropped at the ship's position, so there must be a ship first.
        game.RunUntil(() => run.IsState(GameState.Playing) && GameLoader.Current.Ship is not null, withinSeconds: 10);
        var loader = GameLoader.Current;
        loader.SpawnDropItem(Pickups.HalloweenCandy, loader.Ship!.Position);
        loader.SpawnDropItem(Pickups.HalloweenCandy, loader.Ship!.Position);
        game.Tick(2);

        // The purse gains one for each candy, 500 + 2 = 502, while the run's display shows only
        // the 2.
        Assert.Equal(502, Purse.Held(ItemId.HalloweenCandy));
        Assert.Contains("CANDIES 2", game.Texts());

        // The header reads the count every tick, so the reading allocates nothing.
        var season = (SeasonalModeController)run.GameController;
        // This first reading also keeps one-time costs, such as compiling the getter, out of the
        // measurement below.
        Assert.Equal(2, season.CandiesPicked);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var read = season.CandiesPicked;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal((2, 0L), (read, allocated));
    }

    [Fact]
    public void WithoutTicketsTheOfferSellsABundleAFewTimesADay()
    {
        Purse.Hold(ItemId.HalloweenTicket, 0);
        Purse.Hold(ItemId.Gem, 1000);
        game.Click("Seasonal event");
        game.Click("Play event");
        var offer = game.WaitFor<HalloweenMoreTicketPopup>();
        for (var purchase = 0; purchase < Haunt.BuyablePerDay; purchase++)
        {
            // Limited to the offer, so that a button with the same caption elsewhere is not
            // pressed.
            game.Click("BUY", within: offer);
        }

        Assert.DoesNotContain(game.LiveButtons, button => button.Node.IsWithin(offer.Node) && Clicking.CaptionOf(button) == "BUY");
        // Each purchase gives two tickets, starting from none, and uses up one of the day's
        // purchases.
        Assert.Equal((2 * Haunt.BuyablePerDay, 0), (Haunt.Tickets, Haunt.BuyableRemain));
        Assert.Equal(1000 - (Haunt.BuyablePerDay * Haunt.MoreTicketPrice.Amount), Purse.Held(ItemId.Gem));
        Assert.Contains("Remaining today: 0", game.Texts(offer));

        // The purchase's message belongs to the offer: it goes with it, and never floats over the exchange.
        Assert.Equal("Success!", Toast.Current);
        game.Click("close", within: offer);
        Assert.Null(Toast.Current);
        game.Click("Event shop");
        Assert.Null(Toast.Current);
    }

    [Fact]
    public void AClaimPaysOnceAndMovesTheRowOnAndAnExchangeTakesTheCandies()
    {
        var first = GameResources.HalloweenMission.Missions[0];
        // Brings the mission to its target in one step, which makes it claimable.
        first.Upgrade(first.PointTarget);
        game.Click("Seasonal event");
        var panel = game.WaitFor<HalloweenPanel>();
        var candies = Purse.Held(ItemId.HalloweenCandy);
        game.Click("CLAIM", within: panel);
        Assert.Equal(candies + first.Reward[0].Amount, Purse.Held(ItemId.HalloweenCandy));
        // The row now holds the next mission, and its button is off, so the same reward cannot be
        // claimed again.
        Assert.Same(first.NextMission, panel.MissionFrame.Items[0].DataStack);
        Assert.False(panel.MissionFrame.Items[0].ClaimButton.Interactable);

        game.Click("Event shop");
        var shop = game.WaitFor<HalloweenShopPanel>();
        var pack = GameResources.HalloweenShopData.Packs[0];
        var dearer = GameResources.HalloweenShopData.Packs.First(other => other.Price.Amount > pack.Price.Amount);
        // Enough for either pack alone but one candy short of both. At prices 10 and 30 that is
        // 39: buying the first leaves 29.
        Purse.Hold(ItemId.HalloweenCandy, pack.Price.Amount + dearer.Price.Amount - 1);
        // The purse was set behind the shop's back, so its rows are redrawn before their buttons
        // are read.
        shop.UpdateUI();
        var dearerRow = shop.Items.First(row => row.Model == dearer);
        // Must hold before the purchase, or the closing check would pass without anything having
        // changed.
        Assert.True(dearerRow.ExchangeButton.Interactable);

        var gems = Purse.Held(ItemId.Gem);
        game.Click(shop.Items.First().ExchangeButton);
        Assert.Equal((dearer.Price.Amount - 1, gems + pack.ItemClaims[0].Amount), (Purse.Held(ItemId.HalloweenCandy), Purse.Held(ItemId.Gem)));
        Assert.Equal(pack.BuyablePerDay - 1, pack.BuyableRemain);

        // The candies left no longer pay for the dearer pack, and its row says so at once.
        Assert.False(dearerRow.ExchangeButton.Interactable);
    }

    [Fact]
    public void TheEventPageHasItsOwnHeaderWhoseTicketsAndCandiesLeadToMoreOfThem()
    {
        Purse.Hold(ItemId.HalloweenCandy, 1234);
        Purse.Hold(ItemId.Gem, 1000);
        game.Click("Seasonal event");
        game.WaitFor<HalloweenPanel>();
        var header = game.WaitFor<HalloweenHeadPanel>();
        // The event's header takes the place of the usual one rather than joining it.
        Assert.False(game.IsOpen<HeadPanel>());
        game.Run(1.5f);
        Assert.Equal(("5", "1,234"), (header.Ticket.View.ItemAmount.Text, header.Candy.View.ItemAmount.Text));

        game.Click(header.Ticket);
        var offer = game.WaitFor<HalloweenMoreTicketPopup>();
        game.Click("BUY", within: offer);
        game.Run(1.5f);
        // The five tickets at the start plus the bundle's two.
        Assert.Equal("7", header.Ticket.View.ItemAmount.Text);
        game.Click("close", within: offer);

        game.Click(header.Candy);
        game.WaitFor<HalloweenShopPanel>();
        Assert.True(game.IsOpen<HalloweenHeadPanel>());

        // The first press leaves the shop for the event's page, the second leaves the page for
        // home, where the usual header returns.
        game.PressBack();
        game.PressBack();
        game.RunUntil(() => game.IsOpen<HeadPanel>() && !game.IsOpen<HalloweenPanel>(), withinSeconds: 3);
        Assert.False(game.IsOpen<HalloweenHeadPanel>());
    }

    [Fact]
    public void ThePageAndItsHeaderCloseWhenTheSeasonDoes()
    {
        // Ten seconds before closing, so the season ends while the page is open. Nothing is
        // pressed after that: the page has to close by itself.
        game.Calendar.SetUtcNow(Haunt.ClosesAt.AddSeconds(-10));
        game.DismissPopups();
        game.Click("Seasonal event");
        game.WaitFor<HalloweenHeadPanel>();

        game.RunUntil(() => !game.IsOpen<HalloweenPanel>() && game.IsOpen<HeadPanel>(), withinSeconds: 15);
        Assert.False(game.IsOpen<HalloweenHeadPanel>());

        // Nor does the home screen, under the page, still offer the way in.
        game.Run(1);
        Assert.DoesNotContain("THE HAUNT", game.Texts());
    }

    [Fact]
    public void TheHomesEventButtonShowsItsDotFromTheStartWhileAMissionWaitsToBeClaimed()
    {
        // Single throws unless exactly one button has this name, so a missing button cannot be
        // taken for an unlit dot.
        static Element Dot() =>
            Scene.Root.FindAllInChildren<ButtonExplorer>().Single(button => button.Node.Name == "Seasonal event").NotifyIcon!;
        game.Restart();
        Assert.False(Dot().IsActive);

        var mission = GameResources.HalloweenMission.Missions[0];
        mission.Upgrade(mission.PointTarget);
        // The event's page is not opened after this restart, so the dot has to come from the
        // start-up alone, out of the saved progress.
        game.Restart();
        Assert.True(Dot().IsActive);
    }

    [Fact]
    public void OutsideItsDaysTheEventCannotBeReachedAndItsProgressWaits()
    {
        GameResources.HalloweenMission.Missions[0].Upgrade(1);
        // The date changes while the game is closed, so the new start finds the season already
        // over.
        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2027, 11, 20, 12, 0, 0, TimeSpan.Zero)));
        Assert.DoesNotContain("THE HAUNT", game.Texts());
        Assert.Equal(1, GameResources.HalloweenMission.Missions[0].PointProgress);

        // The next year's season: the event is offered again and the one point of progress is
        // still there.
        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2028, 10, 26, 12, 0, 0, TimeSpan.Zero)));
        Assert.Contains("THE HAUNT", game.Texts());
        Assert.Equal(1, GameResources.HalloweenMission.Missions[0].PointProgress);
    }

    // A run of the event whose ship nothing hurts and whose shots harm nothing, and the waves it has begun.
    private List<string> PlayButtonTexts() =>
        game.Texts(game.LiveButtons.Single(button => button.Node.Name == "Play event"));

    private (GameManager Run, SeasonalModeController Waves) StartWatchedRun()
    {
        game.Click("Seasonal event");
        game.Click("Play event");
        var run = game.AwaitRun();
        // Added before the wait for the ship so that the first wave's start is heard. Missed, it
        // would leave startedWave at -1 and SkipTo would time out.
        EventDispatcher.Instance.AddListener<GameStartWaveParam>(wave => startedWave = wave.CurrentWaveIndex);
        game.AwaitShip().MakeOnlooker();
        return (run, (SeasonalModeController)run.GameController);
    }

    // Skips waves until the one asked for has begun.
    private void SkipTo(SeasonalModeController waves, int index)
    {
        // Each turn waits for the current wave to have begun in play, then ends it and waits for
        // the index to rise by one. From wave 0 to wave 2 that is two skips. The index asked for
        // must not be lower than the current wave.
        while (true)
        {
            var wave = waves.CurrentWaveIndex;
            game.RunUntil(() => startedWave == wave && GameManager.Instance.IsState(GameState.Playing), withinSeconds: 20);
            if (wave == index)
            {
                return;
            }

            GameManager.Instance.NextWaveCheat();
            game.RunUntil(() => waves.CurrentWaveIndex == wave + 1, withinSeconds: 5);
        }
    }

    // The traps that come onto the field in the seconds from now, and how many seconds in the last of them came.
    private (int Count, float LastAfter) TrapsLetLoose(float seconds)
    {
        var (count, lastAfter) = (0, 0f);
        // Traps already on the field are not arrivals, so they are noted before the first tick.
        var onField = new HashSet<TrapBase>(GameLoader.Current.Traps);
        // Starts at 1 because the field is read after the tick: at 60 ticks a second, a trap found
        // on tick 90 came after 1.5 seconds.
        for (var tick = 1; tick <= seconds * Clock.TicksPerSecond; tick++)
        {
            game.Tick();
            var now = new HashSet<TrapBase>(GameLoader.Current.Traps);
            // Compares with the tick before only, and leaves lastAfter alone when nothing new
            // came. With no arrivals at all the result is (0, 0).
            if (now.Count(trap => !onField.Contains(trap)) is > 0 and var arrived)
            {
                (count, lastAfter) = (count + arrived, (float)tick / Clock.TicksPerSecond);
            }

            onField = now;
        }

        return (count, lastAfter);
    }

    // The ship falls, the revive is declined and the result clicked through, back to the event's page at home.
    internal static void GiveUpAndLeaveTheResult(HeadlessGame game)
    {
        GameLoader.Current.Ship!.ShipHealth.CurrentHp = 0;
        game.RunUntil(() => game.IsOpen<RevivePopup>(), withinSeconds: 10);
        game.Click("Give up");
        game.RunUntil(() => game.IsOpen<HalloweenResultPopup>(), withinSeconds: 10);
        game.RunUntil(() =>
        {
            // One button per check, because each press may bring up the next step of the result.
            // When none is live yet, the check just waits for the next tick.
            if (game.LiveButtons.Find(button => button.Node.Name == "tap-off" || Clicking.CaptionOf(button) is "OK" or "CONTINUE") is { } next)
            {
                game.Click(next);
            }

            // Both are needed: the page must be open and the loading over before the caller may
            // press anything.
            return game.IsOpen<HalloweenPanel>() && !SceneLoader.IsLoading;
        }, withinSeconds: 60);
    }
}

/// <summary>The event's page seen by a player whose modes are open.</summary>
public sealed class SeasonReturnTests
{
    [Fact]
    public void APlayerWithTheModesComesBackFromTheEventsPageToTheModesWhereItsCardIs()
    {
        // Disposed at the end of the test by the using, since this class keeps no game of its own.
        using var rich = HeadlessGame.Start(Account.Rich, date: new DateTimeOffset(2027, 10, 30, 18, 0, 0, TimeSpan.Zero));
        rich.Click("Seasonal event");
        rich.WaitFor<HalloweenPanel>();
        rich.Click("Play event");
        rich.AwaitRun();
        SeasonScreenTests.GiveUpAndLeaveTheResult(rich);

        rich.PressBack();
        rich.RunUntil(() => !rich.IsOpen<HalloweenPanel>(), withinSeconds: 3);
        // The same way back as for the player with locked modes, but it ends on the modes' tab
        // instead of the campaign's.
        Assert.Equal(ToolBarType.Infinity, ToolbarScaler.Instance.CurrentTab);
        Assert.True(rich.IsOpen<ModesPanel>());
    }
}
