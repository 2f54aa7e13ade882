/*
 * Drives the boss, gear and material modes through a headless game and checks their attempts,
 * steps, rewards, clocks and counters. A test either sets the mode's data in GameResources
 * directly, or starts a mode and steps simulated time until the state it needs is there. From then
 * on it mostly reports kills, wins and health changes by hand, so that it need not fight for them.
 * Much of the state is reached through static members, which is why many lines never name the game
 * they depend on.
 */
using Starwake.Game.Bosses.B14;
using Starwake.Game.Modes.Actions;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Material;
using Starwake.Game.Modes.Turns;

namespace Starwake.Tests.Game.Modes;

public sealed class DailyModeTests : IDisposable
{
    // The headless calendar stands on day 69 of 2027, a Wednesday.
    private const int Today = 69;

    /// <summary>
    /// xUnit makes a new instance for each test case, so this game starts before each body and its
    /// Dispose ends it. Tests that touch only the static Boss rely on it too.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.Rich);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from GameResources at each use, so it follows the current game; a static field would be
    /// filled once and kept from one test's game to the next.
    /// </summary>
    private static BossModeData Boss => GameResources.BossModeData;

    /// <summary>
    /// The year counts before the day: day 200 of 2026 is past and refills to 3, while day 1 of
    /// 2030 lies ahead and keeps its 0. The same day keeps what was left, and an empty or null save
    /// starts with the full 3.
    /// </summary>
    [Theory]
    [InlineData("""{"cr":1,"d":69,"y":2027}""", 1)]
    [InlineData("""{"cr":1,"d":68,"y":2027}""", 3)]
    [InlineData("""{"cr":1,"d":200,"y":2026}""", 3)]
    [InlineData("""{"cr":1,"d":70,"y":2027}""", 1)]
    [InlineData("""{"cr":0,"d":1,"y":2030}""", 0)]
    [InlineData("{}", 3)]
    [InlineData(null, 3)]
    public void AttemptsRefillOnlyOnALaterDay(string? saved, int attempts)
    {
        Boss.LoadFJson(SaveNode.Parse(saved));
        Assert.Equal(attempts, Boss.TurnRemain);
    }

    [Fact]
    public void ASaveHoldsAtMostTenAttemptsAndSoDoesTheModelAfterIt()
    {
        Boss.LoadFJson(SaveNode.Parse($$"""{"cr":12,"d":{{Today}},"y":2027}"""));
        // The count is read only after this save, so the test allows the cut from 12 to 10 to
        // happen on loading or on saving.
        Assert.Equal($$"""{"cr":10,"d":{{Today}},"y":2027}""", Boss.Save2Json().ToJsonString());
        Assert.Equal(10, Boss.TurnRemain);
    }

    /// <summary>
    /// The index counts from zero and the shown level from one: index 8 shows level 9 and stays on
    /// step 1, index 9 shows level 10 and reaches step 10. Index 99 is past the last threshold and
    /// keeps step 70.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 10)]
    [InlineData(23, 10)]
    [InlineData(24, 25)]
    [InlineData(99, 70)]
    public void TheStepIsTheLastThatTheShownLevelHasReached(int levelIndex, int stepLevel)
    {
        GameResources.LevelProgress.CurrentLv = levelIndex;
        Assert.Equal(stepLevel, Boss.GetInfo().SytemLevel);
        Assert.Equal(stepLevel, GameResources.GearModeData.GetInfo().SytemLevel);
    }

    [Fact]
    public void ABossWinSpendsOneAttemptAndPaysOnceWhileALossSpendsNothing()
    {
        var attempts = Boss.TurnRemain;
        var gear = GameResources.GearInventory.GearItems.Count;
        var run = game.StartMode(GameMode.EventBoss);
        game.Run(3);
        run.Lose(forceLose: true);
        var lost = game.WaitFor<BossModeResultPopup>();
        Assert.Equal((attempts, gear), (Boss.TurnRemain, GameResources.GearInventory.GearItems.Count));
        game.PressBack();
        game.Run(1);
        game.PressBack();
        // The next mode may start only once the home scene has finished loading.
        game.RunUntil(() => Scene.Index == (int)SceneDefined.Index.Home && !SceneLoader.IsLoading);

        run = game.StartMode(GameMode.EventBoss);
        game.Run(3);
        // Taken before the win, so that the expected gear is that of the step the run was played
        // on.
        var step = Boss.GetInfo();
        run.Win();
        // A repeated win must change nothing: the asserts below allow one attempt spent and one
        // step's gear paid.
        run.Win();
        game.WaitFor<BossModeResultPopup>();
        game.Run(2);
        Assert.Equal(attempts - 1, Boss.TurnRemain);
        Assert.Equal(gear + step.GearCount.Sum(), GameResources.GearInventory.GearItems.Count);
        // One rank is kept for each piece granted, so the list is as long as the step's gear
        // counts add up to.
        Assert.Equal(step.GearCount.Sum(), Boss.GearRanks.Count);
    }

    // The boss is gone and the ship falls before the win that follows: the win waits for as long as the revive is offered, and
    // comes once after it.
    [Fact]
    public void ABossWinWaitsThroughARevive()
    {
        var attempts = Boss.TurnRemain;
        // Adds the full price, so the revive can be paid for whatever the account already holds.
        GameResources.Inventory.Add(ItemId.Gem, RevivePopup.GemPrice);
        var run = game.StartMode(GameMode.EventBoss);
        game.RunUntil(() => GameLoader.Current.Enemies.OfType<BossBase>().Any(), withinSeconds: 10);
        var boss = GameLoader.Current.Enemies.OfType<BossBase>().First();
        boss.Hurt(boss.CharacterHealth.CurrentHp);
        game.RunUntil(() => !GameLoader.Current.Enemies.Contains(boss), withinSeconds: 5);
        var ship = GameLoader.Current.Ship!;
        // A blow far beyond the ship's health; half the range still leaves room to double it
        // without overflow.
        ship.Hurt(int.MaxValue / 2);
        game.WaitFor<RevivePopup>(withinSeconds: 10);
        game.Run(5);
        Assert.Equal((GameState.Revive, false), (run.GameState, game.IsOpen<BossModeResultPopup>()));

        game.Click("REVIVE");
        var result = game.WaitFor<BossModeResultPopup>(withinSeconds: 10);
        // Gives a second result time to appear, which the checks for a single popup would then
        // catch.
        game.Run(3);
        Assert.Equal((GameState.Win, attempts - 1), (run.GameState, Boss.TurnRemain));
        Assert.Single(game.OpenFrames.OfType<EventResultPopup>());
        Assert.Same(result, game.OpenFrames.OfType<EventResultPopup>().Single());
    }

    // The last step pays gear of several ranks; a skip at once still frames each piece at the rank it came in, the last
    // granted where one kind came twice.
    [Fact]
    public void ASkippedResultStillFramesTheRewardGearAtItsRanks()
    {
        // Chosen before the mode starts, so that the run and its rewards are those of the last
        // step.
        Boss.CurrentInfo = Boss.Steps[^1];
        var run = game.StartMode(GameMode.EventBoss);
        game.Run(3);
        run.Win();
        var result = game.WaitFor<BossModeResultPopup>();
        game.PressBack();
        game.Run(0.5f);

        // Ids and ranks are parallel lists, paired by position. A kind granted at rank 1 and then
        // at rank 2 maps to 2, since the last pair of its group wins.
        var ranks = Boss.GearIds.Zip(Boss.GearRanks).GroupBy(gear => gear.First).ToDictionary(kind => kind.Key, kind => kind.Last().Second);
        // Guards the test itself: if all gear came at rank 0, the frame colours below would prove
        // little.
        Assert.Contains(ranks.Values, rank => rank > 0);
        var rows = result.Node.FindAllInChildren<ClaimedItemView>().Where(row => row.Element.IsActive && ItemId.IsGear(row.Model.Id)).ToList();
        Assert.Equal(ranks.Count, rows.Count);
        Assert.All(rows, row => Assert.Equal(Palette.Rarity(ranks[row.Model.Id]), row.Node.FindAllInChildren<ItemTile>()[0].FrameColor));
    }

    [Fact]
    public void TheBossLetsExperienceFallAtEachThresholdItsHealthPasses()
    {
        game.StartMode(GameMode.EventBoss);
        game.Run(3.5f);
        var drops = GameManager.Instance.GameLoader.Drops;
        var atEntry = drops.Count(drop => drop is XpDropController);
        EventDispatcher.Instance.Dispatch(new OnBossHpChanged(0.4f));
        // The two equal events are counted together: the test fixes their sum at two drops, not
        // how it is shared between them. The event at 0.1 then adds one more.
        EventDispatcher.Instance.Dispatch(new OnBossHpChanged(0.4f));
        var afterTwo = drops.Count(drop => drop is XpDropController);
        EventDispatcher.Instance.Dispatch(new OnBossHpChanged(0.1f));

        Assert.Equal((1, atEntry + 2, atEntry + 3), (atEntry, afterTwo, drops.Count(drop => drop is XpDropController)));
        Assert.Equal(5, GameManager.Instance.GameController.ExpShipNeed(7));
    }

    /// <summary>
    /// A loss pays one row for each wave won, so 3 waves pay 3 and none pays nothing. A win pays
    /// the full reward whatever the wave, and its last argument goes unused.
    /// </summary>
    [Theory]
    [InlineData(3, false, 3)]
    [InlineData(0, false, 0)]
    [InlineData(9, true, 1)]
    public void TheMaterialModePaysItsDaysRowForEachWaveWonOrAllForAWin(int wave, bool win, int lines)
    {
        var run = game.StartMode(GameMode.EventMaterial);
        game.Run(3.5f);
        var day = GameResources.MaterialModeData.RunReward;
        var before = GameResources.Inventory.AmountOf(day.RewardPerWave[0].Id);
        GameResources.MaterialModeData.ClaimReward(wave, win);
        // Measured as a difference, because the account may own some of the material already.
        var paid = GameResources.Inventory.AmountOf(day.RewardPerWave[0].Id) - before;

        Assert.Equal(win ? day.FullReward[0].Amount : lines * day.RewardPerWave[0].Amount, paid);
        // Holds in all three cases, so a run without a single wave won costs a turn as well.
        Assert.Equal(GameResources.MaterialModeData.MaxTurn - 1, GameResources.MaterialModeData.TurnRemain);
        Assert.IsType<MaterialModeController>(run.GameController);
    }

    // Wednesday pays its one material; Sunday pays three, which the counter adds up under the icon of mixed materials.
    [Theory]
    [InlineData(10, "items/material-reactor")]
    [InlineData(14, "items/material-random")]
    public void TheMaterialCounterShowsWhatTheRunWouldPayNowUnderTheIconOfWhatItPays(int dayOfMarch, string icon)
    {
        // The date moves while the game is closed, so that it starts up on the new day and picks
        // that day's reward.
        game.Restart(whileClosed: () => game.Calendar.SetUtcNow(new DateTimeOffset(2027, 3, dayOfMarch, 12, 0, 0, TimeSpan.Zero)));
        game.StartMode(GameMode.EventMaterial);
        game.Run(3.5f);
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        // The panel and the claim below get the same wave number, so what is shown can be compared
        // with what is paid.
        panel.ChangeReward(2);
        // Two lines may name the same material; counting it twice would inflate the sum of the
        // amounts owned.
        var ids = GameResources.MaterialModeData.RunReward.RewardPerWave.Select(line => line.Id).Distinct().ToList();
        var before = ids.Sum(GameResources.Inventory.AmountOf);
        GameResources.MaterialModeData.ClaimReward(2, isWin: false);

        Assert.Equal(((ids.Sum(GameResources.Inventory.AmountOf) - before).Plain(), (Sprite?)icon), panel.MaterialText);
    }

    [Fact]
    public void TheGearRaidCountsEachTurnUpToItsQuotaAndThenNamesTheCapitalToBeat()
    {
        // The waves stop as soon as they have begun, so that only the kills that the test reports count.
        var run = (GearModeController)game.StartMode(GameMode.EventGear).GameController;
        game.RunUntil(() => run.Spawner is not null);
        Assert.Equal("GearMode Wave Spawner", run.Spawner!.Node.Name);
        run.EndWaves();
        var loader = GameManager.Instance.GameLoader;
        loader.DespawnAllEnemy(cheat: true);
        // Put down after the field is cleared, it keeps the field from being empty, so the
        // miniboss cannot come before the test has read the last quota's line.
        var lastStanding = Dummies.Sturdy();
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        // Ticks once before reading, so that the panel has caught up with the kills just reported.
        string Line()
        {
            game.Tick();
            return panel.ProgressText;
        }

        var quotas = run.InfoData.EnemyNeed;
        for (var turn = 1; turn <= 5; turn++)
        {
            Assert.Equal($"TURN {turn}/5   0/{quotas[turn - 1]}", Line());
            for (var kill = 0; kill < quotas[turn - 1]; kill++)
            {
                // Reports a kill straight to the mode, with no enemy leaving the field.
                run.RemoveEnemy(new EnemyInfo(0));
            }
        }

        // What is left on the field after the last quota still falls, and so do the capitals.
        for (var straggler = 0; straggler < 6; straggler++)
        {
            run.RemoveEnemy(new EnemyInfo(0));
        }

        Assert.Equal($"TURN 5/5   {quotas[4]}/{quotas[4]}", Line());
        // With the last quota met, taking away the last enemy is what brings on the miniboss.
        loader.DespawnEnemy(lastStanding, cheat: false);
        Assert.Equal("TURN 5/5   MINIBOSS", Line());
        loader.Enemies.OfType<MinibossBase>().Single().Die();
        game.Run(2.5f);
        Assert.Equal("TURN 5/5   BOSS", Line());
        // Only the shown line stops at the quota; the count behind it runs on with the six
        // stragglers.
        Assert.True(run.CurrentEnemyDied > quotas[4]);
    }

    [Fact]
    public void TheDevelopersNextWaveTakesTheRaidsTurnsFromTheFirstAgainAndStaysAtTheLastQuota()
    {
        var run = (GearModeController)game.StartMode(GameMode.EventGear).GameController;
        game.RunUntil(() => run.Spawner is not null && GameManager.Instance.IsState(GameState.Playing));
        void EndTurns(int turns)
        {
            for (var turn = 0; turn < turns; turn++)
            {
                // The number of kills is worked out once per turn, before the first of them. The
                // last kill may raise the quota for the next turn without making this loop longer.
                for (var kills = run.EnemyDiedNeed - run.CurrentEnemyDied; kills > 0; kills--)
                {
                    run.RemoveEnemy(new EnemyInfo(0));
                }
            }
        }

        // Ending three turns leads into the fourth; after the cheat the count must be back at 1.
        EndTurns(3);
        Assert.Equal(4, run.Spawner!.EnemyAvailableCount);
        GameManager.Instance.NextWaveCheat();
        game.Run(3);
        Assert.Equal(1, run.Spawner!.EnemyAvailableCount);
        // Four turns from the first lead into the fifth, whose quota is the last in the list.
        EndTurns(4);
        Assert.Equal(run.InfoData.EnemyNeed[^1], run.EnemyDiedNeed);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheGearRaidsLastTurnFieldsItsTurretsAndItsMinibossWaitsForThem()
    {
        var run = (GearModeController)game.StartMode(GameMode.EventGear).GameController;
        game.RunUntil(() => run.Spawner is not null);
        var loader = GameManager.Instance.GameLoader;
        loader.Ship!.MakeOnlooker();
        var quotas = run.InfoData.EnemyNeed;
        for (var turn = 1; turn <= 4; turn++)
        {
            // Asserted before each turn's kills, so the turrets may appear only once the fourth
            // quota is met.
            Assert.DoesNotContain(loader.Enemies, static enemy => enemy is B14ChildBase);
            for (var kill = 0; kill < quotas[turn - 1]; kill++)
            {
                run.RemoveEnemy(new EnemyInfo(0));
            }
        }

        // A fixed list: the polling below spares these very turrets, and they are hurt through it
        // later.
        var turrets = loader.Enemies.OfType<B14ChildBase>().ToList();
        // Compares in order, so each turret must stand at the point authored in its own place in
        // the list.
        Assert.Equal(run.WaveData.Turrets.Select(static turret => Camera.VisibleBounds.At(turret.Point)), turrets.Select(static turret => turret.Position));
        Assert.All(turrets, static turret => Assert.True(turret.B14ChildAttack.IsShooting));

        // The last quota met and the rest of the field gone, they alone hold the miniboss back.
        for (var kill = 0; kill < quotas[4]; kill++)
        {
            run.RemoveEnemy(new EnemyInfo(0));
        }

        // Each call changes the field: it clears everything but the turrets, then asks for the win
        // check. Newcomers since the last call thus cannot be what holds the miniboss back. The
        // copy made by ToList is needed because despawning alters the list being walked.
        bool MinibossCame()
        {
            foreach (var enemy in loader.Enemies.Except(turrets).ToList())
            {
                loader.DespawnEnemy(enemy, cheat: true);
            }

            GameManager.Instance.CheckWinWave();
            return run.Spawner!.TierType == TurnTierType.Miniboss;
        }

        game.Run(2);
        Assert.False(MinibossCame());
        turrets.ForEach(static turret => turret.Hurt(turret.CharacterHealth.CurrentHp));
        // Polled, because the turrets may take a while to leave the field after the fatal blow. It
        // stops at the first success, before a further call could clear the miniboss away.
        game.RunUntil(MinibossCame, withinSeconds: 8);
    }

    [Theory]
    [InlineData(GameMode.EventBoss)]
    [InlineData(GameMode.EventGear)]
    [InlineData(GameMode.EventMaterial)]
    public void TheClockLosesTheRunOnceAndStopsWhenTheRunHasEnded(GameMode mode)
    {
        // The clock starts with the launch countdown, so a short limit runs out in the first seconds of the fight.
        GiveEveryFirstStepAClockOf(5);
        game.StartMode(mode);
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        game.RunUntil(() => GameManager.Instance.IsState(GameState.Lose), withinSeconds: 10);
        game.RunUntil(() => game.OpenFrames.OfType<EventResultPopup>().Any());
        // Time enough for a second loss to open another result, or for a clock still running to
        // show itself.
        game.Run(5);
        Assert.Single(game.OpenFrames.OfType<EventResultPopup>());
        Assert.Equal("00:00", panel.TimeText);
    }

    // A second of the clock is 60 ticks. The clock starts with the launch countdown, so the first second seen may be short.
    [Theory]
    [InlineData(GameMode.EventBoss)]
    [InlineData(GameMode.EventGear)]
    [InlineData(GameMode.EventMaterial)]
    public void EachSecondOfTheClockLastsSixtyTicks(GameMode mode)
    {
        // Longer than the seven seconds run below, so the clock cannot run out while it is being
        // measured.
        GiveEveryFirstStepAClockOf(12);
        game.StartMode(mode);
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        var changes = new List<(string Text, long Tick)>();
        game.Ticked += () =>
        {
            // Notes only changes of the text, each with its tick, so the gap between two entries
            // is how long the earlier text was shown.
            if (changes.Count == 0 || changes[^1].Text != panel.TimeText)
            {
                changes.Add((panel.TimeText, Clock.Ticks));
            }
        };
        game.Run(7);

        // The first entry is dropped because watching may have begun in the middle of it.
        var whole = changes.Skip(1).ToList();
        // The last two characters are the seconds, which is enough because the limit is under a
        // minute. If the first is 11, the texts must run 00:11, 00:10, 00:09 without a gap.
        var first = int.Parse(whole[0].Text[^2..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(Enumerable.Range(0, whole.Count).Select(gone => $"00:{first - gone:00}"), whole.Select(change => change.Text));
        Assert.True(whole.Count >= 6);
        Assert.All(whole.Zip(whole.Skip(1)), pair => Assert.Equal(60, pair.Second.Tick - pair.First.Tick));
    }

    [Fact]
    public void AVisitorHoldsTheMaterialRunsClockUntilItHasGone()
    {
        var run = game.StartMode(GameMode.EventMaterial);
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        game.Run(5);
        var closes = 0;
        new WaveOfferAction<MysteryStationPopup>().Execute(run.GameLoader.Ship, () => closes++);
        var station = game.WaitFor<MysteryStationPopup>();
        // A set keeps each text once, so a clock that stands still leaves exactly one entry.
        var shownDuringTheVisit = new HashSet<string>();
        game.Ticked += () =>
        {
            if (station.Showed)
            {
                shownDuringTheVisit.Add(panel.TimeText);
            }
        };

        // However long the player takes to choose, and while the station leaves.
        game.Run(20);
        game.RunUntil(
            () =>
            {
                // A level won on the way in offers its mods first.
                if (game.LiveButtons.Find(button => button.Node.Name == "mod card" || Declines(button)) is { } button)
                {
                    game.Click(button);
                }

                return closes == 1;
            },
            withinSeconds: 20);
        var atTheLeave = Assert.Single(shownDuringTheVisit);

        // The name alone is not enough: the button must also belong to this station, not to
        // another popup.
        bool Declines(ButtonBase button) => button.Node.Name == VisitorPopup.LeadOn && button.Node.IsWithin(station.Node);
        game.Run(3);
        // Shows that the clock was only held, and runs on after the visit.
        Assert.NotEqual(atTheLeave, panel.TimeText);
    }

    /// <summary>
    /// Must run before the mode starts. The copies made by "with" leave the authored steps as they
    /// are, and all three modes are set so that one helper serves each case.
    /// </summary>
    private static void GiveEveryFirstStepAClockOf(int seconds)
    {
        Boss.CurrentInfo = Boss.Steps[0] with { TimeLimit = seconds };
        GameResources.GearModeData.CurrentInfo = GameResources.GearModeData.Steps[0] with { TimeLimit = seconds };
        GameResources.MaterialModeData.CurrentInfo = GameResources.MaterialModeData.Steps[0] with { TimeLimit = seconds };
    }
}
