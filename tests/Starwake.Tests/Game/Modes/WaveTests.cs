/*
 * Plays hand-made waves through the real scene and reads the outcome off the run; only the chip
 * split needs no scene. Begin writes the waves into the current zone and the trial zone, builds
 * the scene and returns once the first wave has had a tick. From then on Run and Loader reach the
 * live game, while started gathers the index of each wave as it begins. A test steps the clock
 * with game.Run or game.RunUntil, often after ClearWave has emptied a Brief wave. The trial flag
 * and the zone to play are chosen before Begin.
 */
using Starwake.Content.Modes;
using Starwake.Game.Bosses.B14;
using Starwake.Game.Modes.Actions;

namespace Starwake.Tests.Game.Modes;

/// <summary>Short lists of waves, played in the real game scene.</summary>
public sealed class WaveTests : IDisposable
{
    /// <summary>
    /// Equal ends leave the ranges nothing to chance: eight on the field for twenty seconds, longer
    /// than a test that uses this wave as it stands plays on.
    /// </summary>
    private static readonly BasicConquerorWaveData Gunners = new()
    {
        EnemyIds = [EnemyId.Gunner],
        DifficultPercents = new(new TypeEnemyPercent(EnemyType.Normal, 100)),
        ConfigModeWaves = new(LimitRange: new(8, 8), TimeRange: new(20, 20)),
    };

    /// <summary>
    /// One gunner for one second, the length that ClearWave counts on.
    /// </summary>
    private static readonly BasicConquerorWaveData Brief = Gunners with { ConfigModeWaves = new(new(1, 1), new(1, 1)) };

    private readonly HeadlessGame game = new(account: Account.PastTutorials);
    private readonly List<int> started = [];

    private static GameManager Run => GameManager.Instance;

    private static GameLoader Loader => GameLoader.Current;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, 30, 5, 6)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(0, 0, 1, 0)]
    public void ABasicWaveSplitsItsChipsByZoneAndTime(int zoneIndex, int chips, int chipInIcon, int icons)
    {
        // Thirty chips at zone index 2 come as 6 icons of 5. With no chips there is no icon, yet
        // an icon's worth stays at 1 rather than 0.
        var wave = (Gunners with { RangeChip = new(chips, chips) }).CreateInfo(zoneIndex);
        Assert.Equal((chipInIcon, icons), (wave.ChipInIcon, wave.ChipIcons.Remaining));
    }

    [Fact]
    public void ARefillComesSoonerTheEmptierTheField()
    {
        Begin(Gunners);
        Assert.Equal(8, Loader.Enemies.Count);

        // One missing out of eight is replaced between 2.55 and 2.65 seconds later, whereas an
        // empty field is filled again on the next tick.
        Loader.DespawnEnemy(Loader.Enemies[0], cheat: false);
        game.Run(2.55f);
        Assert.Equal(7, Loader.Enemies.Count);
        game.Run(0.1f);
        Assert.Equal(8, Loader.Enemies.Count);

        Loader.DespawnAllEnemy(cheat: false);
        game.Tick();
        Assert.Equal(8, Loader.Enemies.Count);
    }

    [Fact]
    public void AReviveWhileTheWaveEndsSkipsNoWave()
    {
        Begin(Brief, Brief, Brief);
        ClearWave();
        // The death is called outright, because Begin's protection keeps the ship from being hurt.
        Run.PlayerDie();
        game.WaitFor<RevivePopup>().Hide(instant: true);
        Run.Revive();
        // The second wave's gunner is left standing, so that wave cannot be won in these twelve
        // seconds: an index 2 in started could only come from the first wave's end being counted
        // twice.
        game.Run(12);

        Assert.Equal([0, 1], started);
    }

    [Fact]
    public void TheLastWaveWaitsForADeadShipAndTheRunThenEndsOnce()
    {
        Begin(Brief);
        ClearWave();
        game.Run(2.1f);
        Run.PlayerDie();
        game.WaitFor<RevivePopup>().Hide(instant: true);
        // Hiding the offer does not answer it: the state stays at Revive, and the win that is due
        // waits for the ship.
        Assert.Equal(GameState.Revive, Run.GameState);

        Run.Revive();
        game.RunUntil(() => Run.IsState(GameState.Win), 5);
        // A forced loss after the win must change nothing: the state stays Win, and an UnlockZone
        // of 1 shows that the zone was won just once.
        Run.Lose(forceLose: true);

        Assert.Equal((GameState.Win, 1), (Run.GameState, GameResources.ConquerorData.UnlockZone));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ALossRecordsItsWaveUnlessOnTrialAndReportsNoSurvivors(bool trial, int highestWave)
    {
        GameResources.Ship.SetTrial(trial, 2, fromShipPack: false);
        Begin(Brief, Gunners);
        ClearWave();
        game.RunUntil(() => Loader.Enemies.Count == 8);
        // Read only now, with the second wave's eight on the field, so that a change could come
        // from the loss alone: it clears them without paying for them as kills.
        var points = Held(ItemId.PassExp);

        Run.Lose();

        Assert.Equal(highestWave, GameResources.ConquerorData.CurrentZone.HighestWave);
        Assert.Equal((0, points), (Loader.Enemies.Count, Held(ItemId.PassExp)));
    }

    [Fact]
    public void ATrapWaveScalesItsTrapsAndEndsOnTime()
    {
        Begin(new TrapConquerorWaveData
        {
            WaveTime = new(3, 3),
            TrapIds = [TrapKind.Saw],
            TrapDifficultPercents = DifficultSpawnTrap.None,
            DeltaTime = 1.2f,
            WaveMultipler = 2.5f,
        });
        // Three traps set 1.2 seconds apart are out within 2.9 seconds, so the first does not wait
        // out a whole interval.
        game.Run(2.9f);

        Assert.Equal([195, 195, 195], Loader.Traps.Select(trap => trap.TrapStat.Atk.Value));
        game.RunUntil(() => Run.IsState(GameState.Win), 2.8f);
    }

    // Nothing on the field falls to say that the wave is over: its end comes with its time, and the next wave follows.
    [Theory]
    [InlineData("traps")]
    [InlineData("chests")]
    public void AWaveWhoseTimeRunsOutOnAnEmptyFieldEndsAndTheNextBegins(string kind)
    {
        ConquerorWaveData empty = kind == "traps"
            ? new TrapConquerorWaveData { WaveTime = new(2, 2), TrapIds = [], TrapDifficultPercents = DifficultSpawnTrap.None, DeltaTime = 1 }
            : new BonusWaveData { ChestCount = new(0, 0), WaveTime = new(2, 2), MaxChestInCamera = new(0, 0), ChipPercent = [0, 0, 0] };
        Begin(empty, Brief);
        game.RunUntil(() => started.Count == 2, withinSeconds: 10);
        Assert.Equal([0, 1], started);
        Assert.Empty(Loader.Traps);
    }

    [Fact]
    public void ChestsSpillMoneyButNoExperience()
    {
        // The chest holds 0.4 of the range's upper end, 50, which is 20 chips; rounding up per
        // pick-up makes the claimed total 8 x 3 = 24.
        Begin(new BonusWaveData
        {
            ChestCount = new(1, 1),
            WaveTime = new(9, 9),
            MaxChestInCamera = new(1, 1),
            ChipPercent = [0.4f, 0, 0],
            RangeChip = new(1, 50),
        });
        game.Run(1.5f);
        Loader.Chests[0].Hurt(9999);
        game.RunUntil(() => Run.IsState(GameState.Win));

        // Eight pick-ups of 20 / 8 chips, rounded up from the half.
        Assert.Equal((24, 0f), (Assert.Single(Run.ItemClaimedCollector).Amount, Run.TotalEXP));
    }

    [Fact]
    public void DropsKeepWithinTheQuotasAndDropPointsEarnGearBeyondThem()
    {
        // Equal ends fix the quotas at 200 materials and 3 chips, which a hundred boss drops of
        // each kind use up but must not pass.
        Begin(Gunners with { RangeMaterial = new(200, 200), RangeChip = new(3, 3) });
        for (var i = 0; i < 100; i++)
        {
            GameResources.Drop.Droping(Vector2.Zero, EnemyType.Boss);
            GameResources.Drop.DropingChip(Vector2.Zero, EnemyType.Boss);
        }

        // Gear comes when the points pass 1000, not when they reach it: 1000 drop nothing, and one
        // more drops a piece.
        Run.GameController.AddGearDropPoint(Vector2.Zero, 1000);
        Assert.Equal((200, 3, 0), (Dropped<ItemDropController>(), Dropped<ChipDropController>(), Dropped<GearDropController>()));
        Run.GameController.AddGearDropPoint(Vector2.Zero, 1);
        Assert.Equal(1, Dropped<GearDropController>());

        // The drops are copied into a list first, so that a pick-up may take its drop off the
        // field during the walk. The random material must have become a real one by the time it is
        // claimed.
        Loader.Drops.OfType<ItemDropController>().ToList().ForEach(drop => drop.AddToShip(Loader.Ship!));
        Assert.Equal(200, Run.ItemClaimedCollector.Sum(stack => stack.Amount));
        Assert.DoesNotContain(Run.ItemClaimedCollector, stack => stack.Id == ItemId.RandomMaterial);
    }

    [Fact]
    public void ATwistRoundsTheCrowdUpAndKillsEarnPassPoints()
    {
        // The rule adds half to the limit: 7 x 1.5 = 10.5, rounded up to 11.
        Begin(Gunners with { ConfigModeWaves = new(new(7, 7), new(20, 20)), SetEventRules = [new(Limit: 0.5f)] });
        Assert.Equal(11, Loader.Enemies.Count);

        var points = Held(ItemId.PassExp);
        Run.RemoveEnemy(new EnemyInfo(Score: 101));
        // Half of 101 keeps its fraction until the multiplier is applied, and only the product is
        // cut to a whole number: a multiplier of 2 would give 101, not 100.
        var expected = (int)(GameResources.ConquerorData.CurrentZone.DifficultMultiplier * 50.5f);
        Assert.Equal(points + expected, Held(ItemId.PassExp));
    }

    [Fact]
    public void ADuelMeetsEveryCandidateBeforeItRepeatsOne()
    {
        var duel = BossConquerorWaveData.Miniboss(MinibossId.Pincer, MinibossId.Ram);
        Begin(duel, duel, duel);
        List<int> met = [];
        for (var wave = 0; wave < 3; wave++)
        {
            game.RunUntil(() => Loader.Enemies.Count > 0);
            // MinibossIndex counts from 0 and the ids from 1.
            met.Add(((MinibossBase)Loader.Enemies[0]).MinibossIndex + 1);
            Loader.DespawnAllEnemy(cheat: false);
        }

        // The order of the draw is open, so the first two are sorted before they are compared; the
        // third may be either.
        Assert.Equal([MinibossId.Pincer, MinibossId.Ram], met.Take(2).Order());
        game.RunUntil(() => Run.IsState(GameState.Win), 3);
    }

    [Fact]
    public void OnlyTheFirstConditionThatHoldsTakesOverAndTheRunWaitsForIt()
    {
        Interlude[] interludes = [new(), new(), new()];
        // The first gate is shut and the other two are open, so the second interlude alone may
        // start, although the third one's condition holds as well.
        Begin(Brief with { PreEndCondition = [.. interludes.Select((action, index) => new Gate(holds: index > 0, action))] }, Brief);
        ClearWave();
        game.Run(10);
        Assert.Equal([false, true, false], interludes.Select(interlude => interlude.Finish is not null));
        Assert.Equal([0], started);

        // Reporting the end twice must move the run on only once.
        interludes[1].Finish!();
        interludes[1].Finish!();
        game.Run(2.6f);
        Assert.Equal([0, 1], started);
    }

    [Fact]
    public void ChestsOvershootTheirLimitByAWholeBatch()
    {
        Begin(new BonusWaveData { ChestCount = new(3, 3), WaveTime = new(9, 9), MaxChestInCamera = new(3, 3), ChipPercent = [0, 0, 0] });
        // Two are taken away and three stand again, which makes five chests in all against a
        // ChestCount of 3. With the limit passed, the next two taken are not replaced and one is
        // left.
        foreach (var afterReload in new[] { 3, 1 })
        {
            Loader.DespawnChest(Loader.Chests[0]);
            Loader.DespawnChest(Loader.Chests[0]);
            game.Run(1.1f);
            Assert.Equal(afterReload, Loader.Chests.Count);
        }
    }

    [Fact]
    public void WinningAZoneAgainOpensNothing()
    {
        var campaign = GameResources.ConquerorData;
        // Makes the first zone one that is already won. It is then chosen again before Begin,
        // which writes its waves into whichever zone is current.
        campaign.SetNextUnlockZone();
        campaign.SetCurrentZone(0);
        Begin(Brief);
        ClearWave();
        game.RunUntil(() => Run.IsState(GameState.Win));

        Assert.Equal((1, 0, false), (campaign.UnlockZone, campaign.CurrentZoneIndex, Run.GameController.Dropable));
    }

    [Theory]
    [InlineData(false, 195)]
    [InlineData(true, 2000)]
    public void AFightBringsItsTrapsInItsOwnTimeAndTheIntroductionsAreHuge(bool isIntroduction, int attack)
    {
        Begin(Gunners with
        {
            ConfigModeWaves = new(new(1, 1), new(4, 4)),
            TrapIds = [TrapKind.Saw],
            TrapDifficultPercents = DifficultSpawnTrap.None with { LimitTrap = 2 },
            WaveMultipler = 2.5f,
        });
        GameResources.ConquerorData.IsTut = isIntroduction;
        game.Run(1.9f);
        Assert.Empty(Loader.Traps);

        var seen = new HashSet<(TrapBase Trap, int Attack, bool IsHuge)>();
        // Gathered tick by tick, since a trap may be gone by the end. A trap that changed its
        // attack or crossed the size mark would add a second entry, so two entries mean two traps,
        // the LimitTrap, that kept both.
        game.Ticked += () => seen.UnionWith(Loader.Traps.Select(trap => (trap, trap.TrapStat.Atk.Value, trap.Node.LocalScale.X > 3)));
        game.Run(4);
        Assert.Equal([(attack, isIntroduction), (attack, isIntroduction)], seen.Select(trap => (trap.Attack, trap.IsHuge)));
    }

    [Fact]
    public void WhatComesOutOfTheLastKillIsFoughtBeforeTheWaveIsWon()
    {
        Begin(Brief, Brief);
        ClearWave();
        var straggler = Dummies.Sturdy();
        game.Run(8);
        Assert.Equal([0], started);
        // Begin's listener took the fire away when the wave began, so the game itself must have
        // given it back for the straggler.
        Assert.True(Loader.Ship!.ShipAttack.CanShot);

        Loader.DespawnEnemy(straggler, cheat: false);
        game.RunUntil(() => started.Count == 2, withinSeconds: 8);
    }

    [Fact]
    public void AFortifiedWaveFieldsItsTurretsFiringWhereTheyStandAndIsNotWonWhileOneStands()
    {
        var (defeatedBosses, defeatedEnemies) = (0, 0);
        EventDispatcher.Instance.AddListener(EventKey.OnDefeatBoss, () => defeatedBosses++);
        EventDispatcher.Instance.AddListener(EventKey.OnDefeatEnemy, () => defeatedEnemies++);
        FieldedTurret[] places = [new(new(0.25f, 0.8f), ShotSeconds: 1.5f), new(new(0.75f, 0.8f), ShotSeconds: 1.5f)];
        Begin(Brief with { ConfigModeWaves = new(new(3, 3), new(1, 1)), Turrets = places, WaveMultipler = 2 }, Brief);

        // They take two of its three places.
        var turrets = Loader.Enemies.OfType<B14ChildBase>().ToList();
        Assert.Equal(places.Select(static place => Camera.VisibleBounds.At(place.Point)), turrets.Select(static turret => turret.Position));
        Assert.All(turrets, static turret => Assert.True(turret.B14ChildAttack.IsShooting));
        game.Run(0.5f);
        Assert.Equal(3, Loader.Enemies.Count);

        // Scaled as its gunners are.
        var gunner = Loader.Enemies.Except(turrets).Single();
        // Health over its unscaled value gives the wave's scaling, whatever each kind starts with;
        // the tolerance below allows for health being a whole number.
        var scale = (float)gunner.CharacterHealth.MaxHp / gunner.EnemyStat.MaxHPInit;
        Assert.True(scale > 1);
        Assert.All(turrets, turret => Assert.Equal(scale, (float)turret.CharacterHealth.MaxHp / turret.EnemyStat.MaxHPInit, 0.01f));

        // Its time runs out and its gunner goes; the turrets hold it, and fire period after period.
        game.Run(1.1f);
        foreach (var leaving in Loader.Enemies.Except(turrets).ToList())
        {
            // Taking the gunner off this way is no defeat: the count at the end is the two turrets
            // alone.
            Loader.DespawnEnemy(leaving, cheat: false);
        }

        var beamingSeconds = 0f;
        game.Ticked += () => beamingSeconds += turrets[0].B14ChildAttack.IsBeaming ? Clock.Delta : 0;
        game.Run(10);
        Assert.Equal([0], started);
        // At least two whole beams of 1.5 seconds within the ten, so a turret that fired once and
        // fell silent would fail.
        Assert.InRange(beamingSeconds, 2 * 1.5f, 10);

        // The sky keeps the Citadel's colour until the last has gone.
        turrets[0].Hurt(turrets[0].CharacterHealth.CurrentHp);
        game.Run(4);
        Assert.Equal([0], started);
        Assert.True(BackgroundManager.Instance.BossBG.Enabled);

        turrets[1].Hurt(turrets[1].CharacterHealth.CurrentHp);
        game.RunUntil(() => started.Count == 2, withinSeconds: 8);
        Assert.DoesNotContain(Loader.Enemies, static enemy => enemy is B14ChildBase);
        Assert.False(BackgroundManager.Instance.BossBG.Enabled);

        // They fell as two of the wave's enemies, not as bosses.
        Assert.Equal((0, 2), (defeatedBosses, defeatedEnemies));
    }

    private static int Dropped<T>() => Loader.Drops.OfType<T>().Count();

    /// <summary>
    /// Plays these waves as zone 1, up to the first tick of the first, with a ship that neither fires nor can be hurt.
    /// </summary>
    private void Begin(params ConquerorWaveData[] waves)
    {
        // Both zones get the list, so that a run on trial plays the same waves as a normal one.
        GameResources.ConquerorData.CurrentZone.WaveDatas = GameResources.ConquerorData.TrialZone.WaveDatas = waves;
        // Added before the scene is built, or the first wave's start would be missed. It runs
        // again at each wave's start, so later waves find the ship silenced and protected too.
        EventDispatcher.Instance.AddListener<GameStartWaveParam>(wave =>
        {
            started.Add(wave.CurrentWaveIndex);
            Loader.Ship!.ShipAttack.ChangeStateShot(false);
            Loader.Ship.ShipHitbox.HoldProtection(this);
        });
        var root = new Node("Run");
        GameScene.Build(root);
        root.SetParent(null);
        game.RunUntil(() => started.Count > 0);
        // Tests count the enemies as soon as Begin returns, and this tick lets the first wave
        // field them.
        game.Tick();
    }

    private void ClearWave()
    {
        // The second of a Brief wave must be over before the field is emptied; sooner, the wave
        // would refill it on the next tick.
        game.Run(1.1f);
        Loader.DespawnAllEnemy(cheat: false);
    }

    private sealed class Interlude : GameAction
    {
        /// <summary>
        /// Kept but not called, which holds the run until the test calls it. Null means that the
        /// interlude was not started.
        /// </summary>
        public Action? Finish { get; private set; }

        public override void Execute(object? user = null, Action? onCompleted = null) => Finish = onCompleted;
    }

    private sealed class Gate(bool holds, GameAction action) : WaveCondition<ShipBase>(action)
    {
        public override bool CheckCondition(ShipBase target) => holds;
    }
}
