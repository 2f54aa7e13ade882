using Starwake.Content.Combat;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Turns;

namespace Starwake.Tests.Game.Modes;

public sealed class EndlessTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.Start(Account.Rich);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheScreenAsksANameTrimsItRefusesBlanksAndStartsAPaidRun()
    {
        game.Click("Endless");
        var panel = game.WaitFor<InfinityPanel>();
        Assert.True(panel.InputInfo.IsShown);

        // Spaces only would wipe the name: the box stays, the rule turns red, nothing is stored, by Enter or by OK.
        Type("   \n");
        Assert.Equal((true, Palette.Bad), (panel.InputInfo.IsShown, panel.InputInfo.LengthRule.Color));
        game.Click("OK", panel.InputInfo);
        Assert.True(panel.InputInfo.IsShown);
        Assert.Equal("", GameResources.UserProfile.GetIngameName());

        // The rule is quiet again once the name is mended.
        Type("\b\b\b <b>Zoë</b> ");
        Assert.Equal(Palette.Quiet, panel.InputInfo.LengthRule.Color);
        game.Click("OK", panel.InputInfo);
        Assert.False(panel.InputInfo.IsShown);
        Assert.Equal("<b>Zoë</b>", GameResources.UserProfile.GetIngameName());
        Assert.Contains("<b>Zoë</b>", game.Texts(panel));

        var energy = GameResources.Inventory.AmountOf(ItemId.Energy);
        game.Click("PLAY", panel);
        game.RunUntil(() => GameManager.InstanceOrNull is { GameState: GameState.Playing });
        Assert.Equal(energy - GameResources.InfinityModeData.EnergyNeed.Amount, GameResources.Inventory.AmountOf(ItemId.Energy));
        Assert.IsType<InfinityController>(GameManager.Instance.GameController);
    }

    [Fact]
    public void ThePlayButtonIsGreyWhileEnergyIsShortAndLightsAsSoonAsItIsThere()
    {
        GameResources.UserProfile.SetMyInfo("Vega");
        var inventory = GameResources.Inventory;
        var cost = GameResources.InfinityModeData.EnergyNeed.Amount;
        inventory.Remove(ItemId.Energy, inventory.AmountOf(ItemId.Energy) - (cost - 1));
        game.Click("Endless");
        var panel = game.WaitFor<InfinityPanel>();
        Assert.False(panel.PlayButton.Interactable);

        // A press that reaches it anyway spends nothing and opens nothing.
        panel.OnPlayButtonClicked();
        game.Run(1);
        Assert.Equal((cost - 1, true), (inventory.AmountOf(ItemId.Energy), game.IsOpen<InfinityPanel>()));
        Assert.False(game.IsOpen<MoreEnergyPopup>());

        inventory.Add(ItemId.Energy, 1);
        Assert.True(panel.PlayButton.Interactable);
        game.Click("PLAY", panel);
        game.RunUntil(() => GameManager.InstanceOrNull is { GameState: GameState.Playing });
        Assert.Equal(0, inventory.AmountOf(ItemId.Energy));
    }

    [Fact]
    public void TheOwnRowOfTheBoardGivesTheLevelThatTheAccountHasNow()
    {
        GameResources.UserProfile.SetMyInfo("Vega");
        var named = GameResources.LevelProgress.ShownLevel;
        GameResources.LevelProgress.AddExp(GameResources.LevelProgress.GetExpNextLevel());
        game.RunUntil(() =>
        {
            game.Tick();
            if (game.IsOpen<LevelUpPopup>())
            {
                game.Click("tap-off");
            }

            return !game.IsOpen<LevelUpPopup>();
        }, withinSeconds: 10);
        game.Click("Endless");
        var panel = game.WaitFor<InfinityPanel>();

        Assert.Contains($"Level {(named + 1).Plain()}", game.Texts(panel));
        Assert.Equal(("Vega", named + 1), (GameResources.UserProfile.GetIngameName(), GameResources.UserProfile.GetLevel()));
    }

    [Fact]
    public void ANewPlayerCanLeaveTheNameBoxWithTheMouseAndIsAskedAgainNextTime()
    {
        for (var visit = 0; visit < 2; visit++)
        {
            game.Click("Endless");
            var panel = game.WaitFor<InfinityPanel>();
            game.Run(1);
            Assert.True(panel.InputInfo.IsShown);
            game.Click("close", panel.InputInfo);
            game.Run(1);
            Assert.False(game.IsOpen<InfinityPanel>());
            Assert.Equal("", GameResources.UserProfile.GetIngameName());
        }

        // Once named, the cross only closes the box.
        game.Click("Endless");
        var named = game.WaitFor<InfinityPanel>();
        Type("Vega\n");
        Assert.False(named.InputInfo.IsShown);
        game.Click("edit", named);
        game.Click("close", named.InputInfo);
        Assert.False(named.InputInfo.IsShown);
        Assert.True(game.IsOpen<InfinityPanel>());
    }

    [Fact]
    public void TurnsEndAtTheirThresholdsAndEachWaveDoublesWhatAKillIsWorth()
    {
        var run = StartQuietRun();
        var thresholds = new List<int>();
        for (var kills = 0; kills < 5; kills++)
        {
            thresholds.Add(run.ScoreNeed);
            run.RemoveEnemy(new EnemyInfo(100));
        }

        Assert.Equal([100, 200, 300, 400, 500], thresholds);
        Assert.Equal(500, run.CurrentScore);
        Assert.Equal(150, run.ExpShipNeed(3));
        Assert.Equal((6, "Infinity Wave Spawner"), (run.Spawner!.EnemyAvailableCount, run.Spawner.Node.Name));

        // With the turns over and the field cleared, the miniboss comes; its kill is worth its bonus and nothing more.
        GameManager.Instance.GameLoader.DespawnAllEnemy(cheat: true);
        GameManager.Instance.CheckWinWave();
        Assert.Equal(TurnTierType.Miniboss, run.Spawner.TierType);
        run.RemoveEnemy(new EnemyInfo(100));
        Assert.Equal(500, run.CurrentScore);
    }

    [Fact]
    public void TheScoreLineShowsTheTurnsTargetInPointsAndDropsItOnceTheLastTurnHasClosed()
    {
        var run = StartQuietRun();
        var panel = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!;
        string Line()
        {
            game.Tick();
            return panel.ProgressText;
        }

        // With no best yet, a point of score is worth a hundred, as the result will count it.
        Assert.Equal("SCORE 0 / 10,000", Line());
        run.RemoveEnemy(new EnemyInfo(150));
        Assert.Equal("SCORE 15,000 / 20,000", Line());
        for (var kills = 0; kills < 4; kills++)
        {
            run.RemoveEnemy(new EnemyInfo(100));
        }

        // The kill that closes the last turn carries the score past a target that grows no more.
        Assert.Equal(TurnWaveSpawner.LastTurn + 1, run.Spawner!.EnemyAvailableCount);
        Assert.Equal("SCORE 55,000", Line());
    }

    [Fact]
    public void AChipThatEndsTheLastTurnOnAnEmptyFieldBringsTheMinibossAtOnce()
    {
        var run = StartQuietRun();
        for (var kills = 0; kills < 4; kills++)
        {
            run.RemoveEnemy(new EnemyInfo(100));
        }

        run.AddScore(run.ScoreNeed - run.CurrentScore - 1);
        Assert.Equal(TurnWaveSpawner.LastTurn, run.Spawner!.EnemyAvailableCount);

        // Its one point closes the last turn with no one left on the field to fall and call the miniboss.
        var loader = GameManager.Instance.GameLoader;
        loader.SpawnDropItem(Pickups.Chip, loader.Ship!.Position + new Vector2(0, 3))!.NumberChip = 1;
        game.RunUntil(() => loader.Drops.Count == 0, withinSeconds: 3);

        Assert.Equal((TurnWaveSpawner.LastTurn + 1, TurnTierType.Miniboss), (run.Spawner.EnemyAvailableCount, run.Spawner.TierType));
        Assert.IsAssignableFrom<MinibossBase>(Assert.Single(loader.Enemies));
    }

    // The boss comes two seconds of play after the miniboss falls: a pause holds it back until the run goes on, and a run that
    // ends meanwhile never sees it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBossAfterTheMinibossWaitsOutAPauseAndNeverComesAfterTheEnd(bool runEnds)
    {
        var run = StartQuietRun();
        for (var turn = run.Spawner!.EnemyAvailableCount; turn <= TurnWaveSpawner.LastTurn; turn++)
        {
            run.AddScore(run.ScoreNeed - run.CurrentScore);
        }

        var loader = GameManager.Instance.GameLoader;
        game.RunUntil(() => loader.Enemies.OfType<MinibossBase>().Any(), withinSeconds: 5);
        var miniboss = loader.Enemies.OfType<MinibossBase>().Single();
        miniboss.Hurt(miniboss.CharacterHealth.CurrentHp);
        game.RunUntil(() => !loader.Enemies.Contains(miniboss), withinSeconds: 5);
        if (runEnds)
        {
            GameManager.Instance.Lose(forceLose: true);
        }
        else
        {
            game.Click("pause");
        }

        game.Run(6);
        Assert.Equal(TurnTierType.Miniboss, run.Spawner.TierType);
        Assert.DoesNotContain(loader.Enemies, enemy => enemy is BossBase);
        if (!runEnds)
        {
            game.PressBack();
            game.RunUntil(() => run.Spawner.TierType == TurnTierType.Boss, withinSeconds: 5);
            Assert.Single(loader.Enemies.OfType<BossBase>());
        }
    }

    [Theory]
    [InlineData(9, 0, 4, 900)]
    [InlineData(10, 0, 10, 1000)]
    [InlineData(400, 50_000, 400, 50_000)]
    [InlineData(400, 30_000, 400, 40_000)]
    [InlineData(30_000_000, 0, 30_000_000, int.MaxValue)]
    public void TheEndTurnsTheScoreIntoRankPointsAndTheBest(int score, int best, int rankPoints, int bestAfter)
    {
        GameResources.UserProfile.SetPoint(best);
        var run = StartQuietRun();
        run.AddScore(score);
        game.Tick();
        var lastLine = IngameHUD.Instance.GetCombat<ModeCombatPanel>()!.ProgressText;
        GameManager.Instance.Lose(forceLose: true);
        var result = game.WaitFor<ResultPopup>();

        Assert.Equal(rankPoints, GameResources.RankInfinityData.RankPoint);
        Assert.Equal(bestAfter, GameResources.UserProfile.GetHighScore());

        // The popup shows the points that were recorded, even where the best is no round hundred, and the rank points that
        // the run added, which are all the endless screen's total holds after a first run.
        Assert.Contains($"Score {Numerals.Grouped(run.RecordedPoints)}", game.Texts(result));
        Assert.Contains(ResultPopup.RankPointsText(rankPoints), game.Texts(result));

        // The score that the run's display showed last is the one that the result gives.
        Assert.StartsWith($"SCORE {Numerals.Grouped(run.RecordedPoints)}", lastLine);
    }

    [Theory]
    [InlineData(0, 9_000, "Pilot")]
    [InlineData(0, 300_000, "Pilot Ace")]
    [InlineData(900_000, 300_000, "Captain")]
    [InlineData(6_000_000, 300_000, "")]
    public void ARunPaysEachTierOfTheRankingThatItsScoreCarriesThePlayerPast(int pointsBefore, int score, string tiersPaid)
    {
        GameResources.RankInfinityData.RankPoint = pointsBefore;
        var chipsAndGems = (GameResources.Inventory.AmountOf(ItemId.Chip), GameResources.Inventory.AmountOf(ItemId.Gem));
        var run = StartQuietRun();
        run.AddScore(score);
        GameManager.Instance.Lose(forceLose: true);
        game.WaitFor<ResultPopup>();

        var names = tiersPaid.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tiers = GameResources.RankData.MiniRankDatas.Where(tier => names.Contains(tier.RankName)).ToList();
        var rewards = tiers.SelectMany(tier => tier.InstantReward).ToList();
        Assert.Equal(names.Length, tiers.Count);
        Assert.Equal(
            (chipsAndGems.Item1 + rewards.Where(reward => reward.Id == ItemId.Chip).Sum(reward => reward.Amount),
                chipsAndGems.Item2 + rewards.Where(reward => reward.Id == ItemId.Gem).Sum(reward => reward.Amount)),
            (GameResources.Inventory.AmountOf(ItemId.Chip), GameResources.Inventory.AmountOf(ItemId.Gem)));
    }

    // The waves stop as soon as they have begun, so that only the kills that the test reports count.
    private InfinityController StartQuietRun()
    {
        var run = (InfinityController)game.StartMode(GameMode.Infinity).GameController;
        game.RunUntil(() => run.Spawner is not null);
        run.EndWaves();
        GameManager.Instance.GameLoader.DespawnAllEnemy(cheat: true);
        return run;
    }

    private void Type(string text)
    {
        foreach (var character in text)
        {
            game.World.Input.Type(character);
        }

        game.Tick(2);
    }
}
