/*
 * Checks how the economy pays out: chests, challenges, missions, the battle pass, abilities, packs
 * and offers. A test creates its own HeadlessGame before it touches the models, because it reaches
 * them through the static GameResources and EventDispatcher. The starting state comes from an
 * account or from a save given to LoadSave. Time moves through the game's calendar, Restart shows
 * what outlives a session, and payments are read back as inventory counts with Held.
 */
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.App.Economy;

public class EconomyRuleTests
{
    [Fact]
    public void EveryTenthChestIsSpecialAndTheTutorialsChestsAreCommonHullGear()
    {
        using var game = new HeadlessGame();
        var chest = GameResources.ShopData.EliteChest;
        for (var opening = 0; opening < 40; opening++)
        {
            Assert.True(chest.OpenChest() is { CurrentRank: 1, IsDrone: false });
        }

        GameResources.TutorialSytemData.SetFinishAllTutorial();
        // Forty openings came before, a whole number of tens, so these chunks line up with the
        // special openings whether or not the tutorial's chests advance the count.
        var ranks = Enumerable.Range(0, 100).Select(_ => chest.OpenChest().CurrentRank).Chunk(10).ToList();
        Assert.All(ranks, ten => Assert.Equal(3, ten[^1]));
        Assert.Equal([1, 2, 3], ranks.SelectMany(ten => ten).Distinct().Order());
    }

    [Theory]
    [InlineData(999)]
    [InlineData(201)]
    public void AChallengeCountsItsEventOnceAfterARestartThenRestsItsSlot(int unusableId)
    {
        using var game = new HeadlessGame();
        // Day 72 lies after the game's day, the 69th, so the saved set still runs. The middle id
        // is replaced, 999 as unusable and 201 as already in the first slot, and its 5 saved
        // points must go with it.
        game.LoadSave($$$"""{"clk":{"d":72,"y":2027,"ci":[201,{{{unusableId}}},100],"pgs":[1,5,0]}}""");
        var challenges = GameResources.Challenge;
        var tasks = challenges.GetFullChallenge();
        Assert.Equal(3, tasks.Distinct().Count());
        Assert.Equal(0, tasks[1].PointProgress);

        // The first challenge loads with 1 point, so the two events make 2 and then 3, which
        // completes it. A listener registered twice would reach 3 on the first event.
        EventDispatcher.Instance.Dispatch(EventKey.OnDefeatBoss);
        Assert.False(tasks[0].Claimable);
        EventDispatcher.Instance.Dispatch(EventKey.OnDefeatBoss);
        tasks[0].Apply();
        tasks[0].Apply();
        Assert.Equal((12 * 20, 10), (Held(ItemId.Chip), Held(ItemId.Gem)));

        challenges.SetTimeReady(0);
        // The two advances stop one second before and one second after the rest ends. The slot
        // must then hold a challenge that was in none of the three before.
        game.Calendar.Advance(TimeSpan.FromSeconds(challenges.DelayTime - 1));
        Assert.True(challenges.IsSkip(0) && !challenges.CanShowNotification);
        game.Calendar.Advance(TimeSpan.FromSeconds(2));
        Assert.True(challenges.CanShowNotification);
        Assert.DoesNotContain(challenges.GetFullChallenge()[0], tasks);
    }

    [Fact]
    public void MilestonesOfTheDayPayOnceAsThePointsReachThem()
    {
        using var game = new HeadlessGame();
        void Complete(MissionType type)
        {
            GameResources.DailyMission.AddPointProgress(type, 999);
            GameResources.DailyMission.Datas.Single(mission => mission.Type == type).Apply();
        }

        Complete(MissionType.Login);
        // Claiming the same mission again adds no second share of points, so the day stays short
        // of its first paying milestone until BuyEnergy is done.
        Complete(MissionType.Login);
        Assert.Equal(0, Held(ItemId.Chip));
        Complete(MissionType.BuyEnergy);
        Assert.Equal(300, Held(ItemId.Chip));

        game.Restart();
        // Login and BuyEnergy come round again here, yet the chips stay at 300: the restart must
        // not forget which missions and milestones were paid.
        Array.ForEach(Enum.GetValues<MissionType>(), Complete);
        Assert.Equal(
            (100, 300, 30, 1),
            (GameResources.DailyMission.PointProgress, Held(ItemId.Chip), Held(ItemId.Gem), Held(ItemId.ChestKey)));
    }

    [Fact]
    public void PassPointsCountOnceAndMustExceedTheTarget()
    {
        using var game = new HeadlessGame();
        var pass = GameResources.BattlePass;
        void Earn(int points)
        {
            GameResources.Inventory.Add(ItemId.PassExp, points);
            EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged, points);
        }

        var target = pass.ItemData[0].PointTarget;
        // Holding exactly the target does not pass the tier, so the text still shows the first
        // one, full.
        Earn(target);
        Assert.Equal($"Earn pass points {target.Grouped()}/{target.Grouped()}", pass.GetDescription());
        // With 51 times the target held, one event still moves the pass a single tier and uses up
        // the rest.
        Earn(target * 50);
        Assert.Equal((1, 0), (pass.Progress, Held(ItemId.PassExp)));

        pass.ClaimAvailable();
        Assert.Equal(600, Held(ItemId.Chip));
        pass.IsPurchase = true;
        pass.ClaimAvailable();
        Assert.Equal(600 + 1800, Held(ItemId.Chip));
    }

    [Fact]
    public void AbilityLevelsReachThePlayersStatsSurviveARestartAndAreRefunded()
    {
        // Six and seven days after 28 December, day 362, are days 3 and 4 of the next year, so the
        // wait for a reset by ads cannot be told from day numbers alone.
        using var game = new HeadlessGame(date: Noon(2027, 12, 28));
        var bare = PlayerStatManager.Instance.Damage;
        var tree = GameResources.AbilityData;
        tree.BuyPoint();
        Assert.Equal((false, 1000), (tree.Buyable, tree.Price.Amount));
        tree.BuyPoint();
        // Three tries at a cost of 1 meet two points, so the last has nothing to spend and the
        // reset gives back 2.
        for (var attempt = 0; attempt < 3; attempt++)
        {
            tree.Upgrade(1, tree.Datas[0].LevelUp);
        }

        game.Restart();
        tree = GameResources.AbilityData;
        Assert.Equal(bare + 16, PlayerStatManager.Instance.Damage);
        Assert.False(tree.Datas[3].CanUnlock);

        tree.ResetAll(isAds: true);
        Assert.Equal((bare, 2), (PlayerStatManager.Instance.Damage, tree.Point));
        game.ComeBackAfter(days: 6);
        Assert.False(GameResources.AbilityData.ResettableAds);
        game.ComeBackAfter(days: 1);
        Assert.True(GameResources.AbilityData.ResettableAds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheExtraLifeAndTheLevelUpRepairActInEveryRunOnceUnlocked(bool unlocked)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        // With unlocked false no node passes the filter, so the same runs also show the ship
        // without these abilities.
        foreach (var node in GameResources.AbilityData.Datas.Where(node => unlocked && node.IsSpecial && node is not AbilityStartedPattern))
        {
            node.LevelUp();
        }

        // The second run shows that the effects reach a new ship and do not pile up: a repair
        // registered twice would heal twice.
        for (var run = 0; run < 2; run++)
        {
            var ship = game.StartRun().GameLoader.Ship!;
            Assert.Equal(unlocked ? 1 : 0, ship.ShipLives);
            game.Run(3);
            // From 1 hit point the repair cannot be cut off by the maximum. It is a twentieth of
            // that, rounded up: with a maximum of 110, 1 becomes 1 + 6 = 7.
            ship.ShipHealth.HPReduce(ship.ShipHealth.CurrentHp - 1);
            ship.ShipLevel.AddExp(ship.ShipLevel.ExpNeedNextLevel());
            game.Run(1);
            Assert.Equal(unlocked ? 1 + (int)Math.Ceiling(ship.ShipHealth.MaxHp / 20.0) : 1, ship.ShipHealth.CurrentHp);
            SceneLoader.LoadHomeScene();
            game.FinishLoading();
        }
    }

    [Fact]
    public void UpgradesOfTheOlderAbilitiesBecomePointsOfTheTree()
    {
        using var game = new HeadlessGame();
        game.LoadSave("""{"ac":{"cl":6}}""");
        // This restart loads the points as already converted; converting the old upgrades again
        // would show 12.
        game.Restart();
        Assert.Equal((6, 6), (GameResources.AbilityData.TotalPoint, GameResources.AbilityData.Point));
    }

    [Fact]
    public void SkillPiecesComeByTheChestWithEveryTenthLargeAndBuyRanks()
    {
        using var game = new HeadlessGame();
        var skills = GameResources.SkillSystemData;
        var counts = Enumerable.Range(0, 30).Select(_ => skills.OpenPack().Count).ToList();
        Assert.Equal([10, 10, 10], [counts[9], counts[19], counts[29]]);
        Assert.Equal(counts.Sum(), skills.AllSkills.Sum(skill => skill.Amount));

        var bomb = SkillRig.Skill("Super Bomb");
        // The packs above may have given this skill pieces, so it is set back first. The upgrade
        // then spends 3 of the 5 claimed, leaving 2 of the 6 for the next rank.
        bomb.InitData();
        bomb.Claim(5);
        Assert.True(bomb.IsNew && bomb.CanUpgradable());
        bomb.Upgrade();
        Assert.Equal("2/6", bomb.GetAmountDescription());
        Assert.Contains("1,900<color=green>(2,300)</color>%", bomb.GetDescription(hasNext: true));
    }

    [Fact]
    public void AShipPackGivesItsShipAtItsLevelWhateverTheMultiplier()
    {
        using var game = new HeadlessGame();
        var pack = GameResources.ShipPackData.Packs[0];
        pack.Claim(multi: 2);
        Assert.Equal((false, 19, 1000), (pack.Status, GameResources.Ship.GetShipInfor(7)!.CurrentLevel, Held(ItemId.Gem)));
    }

    [Fact]
    public void TheWheelAvoidsTheExtraLifeOnceItHasComeUpInARun()
    {
        using var game = new HeadlessGame();
        var wheels = GameResources.AdsSpin;
        var slot = wheels.LuckyData[^1];
        var lives = 0;
        for (var draw = 0; draw < 60; draw++)
        {
            slot.GenMod();
            lives += slot.Reward.Single().Id == wheels.OneTimeMod.Id ? 1 : 0;
        }

        // None in 60 draws would mean that the extra life cannot come up, two that it stayed in
        // the draw after the first.
        Assert.Equal((1, false), (lives, wheels.OneTimeModLoadable));
        EventDispatcher.Instance.Dispatch(new OnStartGame());
        Assert.True(wheels.OneTimeModLoadable);
    }

    [Fact]
    public void TheResourcePackOffersTheLackingMaterialOnceADay()
    {
        using var game = new HeadlessGame();
        var pack = GameResources.IapPack.ResourcePack;
        Assert.False(pack.CanSpecialTrigger());
        pack.SetAppear(GameResources.GearInventory.CoreSlot);
        Assert.True(pack.CanSpecialTrigger());
        // The core material has used up the day's trigger. The new slot still changes the offer,
        // so the claim pays shield material.
        pack.SetAppear(GameResources.GearInventory.ShieldSlot);
        Assert.False(pack.CanSpecialTrigger());
        pack.ClaimReward();
        Assert.Equal(30, Held(ItemId.ShieldMaterial));
    }

    [Fact]
    public void AFullChallengeTrackPaysItsPrizeOnce()
    {
        using var game = HeadlessGame.Start();
        var challenges = GameResources.Challenge;
        var prize = challenges.SpecialReward[0];
        var held = Held(prize.Id);
        challenges.AddPointProgress(challenges.PointTarget - 1);
        Assert.False(challenges.CheckClaimSpecialReward());

        // The track was one point short, so 5 points overshoot it by 4, and that still pays a
        // single prize.
        challenges.AddPointProgress(5);
        Assert.True(challenges.CheckClaimSpecialReward());
        game.WaitFor<RewardPopup>();
        game.Restart();
        Assert.False(GameResources.Challenge.CheckClaimSpecialReward());
        Assert.Equal(held + prize.Amount, Held(prize.Id));
    }

    [Fact]
    public void AFinishedSetLeavesNothingToClaimUntilTheNextSet()
    {
        using var game = new HeadlessGame();
        game.LoadSave("""{"clk":{"d":72,"y":2027,"ci":[201,100,999],"pgs":[1,0,0]}}""");
        var challenges = GameResources.Challenge;
        EventDispatcher.Instance.Dispatch(EventKey.OnDefeatBoss);
        EventDispatcher.Instance.Dispatch(EventKey.OnDefeatBoss);
        Assert.True(challenges.GetFullChallenge()[0].Claimable && challenges.Claimable());

        // The first slot's challenge is complete but unclaimed. Once the special prize is taken,
        // it must no longer count as claimable.
        challenges.AddPointProgress(challenges.PointTarget);
        Assert.True(challenges.CheckClaimSpecialReward());
        Assert.False(challenges.Claimable());
    }

    [Fact]
    public void TheIdleStoreOpensItselfOnceADayAndWheneverItIsFull()
    {
        using var game = new HeadlessGame();
        // Asking uses up the day's opening, so the same call gives true and then false.
        Assert.Equal((true, false), (GameResources.AFK.CanSpecialTrigger(), GameResources.AFK.CanSpecialTrigger()));
        game.Restart();
        Assert.False(GameResources.AFK.CanSpecialTrigger());

        game.ComeBackAfter(days: 3);
        // Tuple items are evaluated from left to right: OnceOfDay uses up the new day first, so
        // the last true comes from the full store.
        Assert.Equal((true, false, true), (GameResources.AFK.OnceOfDay(), GameResources.AFK.OnceOfDay(), GameResources.AFK.CanSpecialTrigger()));

        // Claimed, the store starts again and waits for the next day or a full hold, through a restart too.
        GameResources.AFK.Claim(1, max: true);
        GameResources.AFK.ResetData();
        Assert.False(GameResources.AFK.CanSpecialTrigger());
        game.Restart();
        Assert.False(GameResources.AFK.CanSpecialTrigger());
        game.ComeBackAfter(days: 1);
        Assert.True(GameResources.AFK.CanSpecialTrigger());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(9, false)]
    public void AGearOfferOpensItselfOnceAndOnlyWhileItLasts(int daysLater, bool opens)
    {
        using var game = new HeadlessGame();
        var (gear, offer) = (GameResources.GearInventory, GameResources.IapPack.SmartOffer);
        gear.WeaponrySlot.EquipItem(gear.Add(2001, rank: 1));
        gear.Add(2001, rank: 1);
        // Two pieces of 2001, one of them equipped, make the offer active, but it does not open
        // before SetAppearing.
        Assert.Equal((true, false), (offer.Active(), offer.CanSpecialTrigger()));

        offer.SetAppearing();
        game.Calendar.Advance(TimeSpan.FromDays(daysLater));
        Assert.Equal((opens, false), (offer.CanSpecialTrigger(), offer.CanSpecialTrigger()));
    }
}
