/*
 * Checks the developer's tools: the cheat popup, the screens it leads to, and the test scene with
 * its guns, enemies, bosses and raid result. The tests click through a headless game started in
 * developer mode, and OpenTestScene takes them from the home screen into a test run with a gun
 * picked. Several read the save file before they start and compare it at the end, since what is
 * done with these tools must stay out of the save.
 */
namespace Starwake.Tests.Game.Screens.Daily;

public sealed class CheatPopupTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance for each case, so each gets a game of its own, which
    /// Dispose ends. Developer mode is what puts the "Cheats" button on the home screen.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Account.PastTutorials, developerMode: true);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Empty text gives neither an amount nor an error, so a blank field is not reported as a
    /// mistake. 2147483647 is the largest int; one more is refused and not wrapped round, and
    /// signs, exponents and trailing letters are refused too.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("12", 12, false)]
    [InlineData("2147483647", int.MaxValue, false)]
    [InlineData("2147483648", null, true)]
    [InlineData("-5", null, true)]
    [InlineData("1e3", null, true)]
    [InlineData("12a", null, true)]
    public void AmountsAreWholeNumbersOfAtLeastZero(string text, int? amount, bool isRefused)
    {
        Assert.Equal(amount, CheatPopup.ReadAmount(text, out var error));
        Assert.Equal(isRefused, error is not null);
    }

    [Fact]
    public void AnAmountNeverPushesAHoldingPastItsLargest()
    {
        GameResources.Inventory.Add(ItemId.Gem, int.MaxValue - 5);
        // A plain int sum would pass the largest value here and wrap to a negative holding.
        // AddClamped has to stop at the limit.
        CheatPopup.AddClamped(ItemId.Gem, 1000);
        Assert.Equal(int.MaxValue, GameResources.Inventory.AmountOf(ItemId.Gem));
    }

    [Fact]
    public void TestSetsComeRankAfterRankUnequippedAndNoneOfItIsSaved()
    {
        // The file as it stood before the first cheat; the check below compares against this text,
        // whole.
        var saved = File.ReadAllText(game.SavePath);
        var owned = GameResources.GearInventory.GearItems.Count;
        game.Click("Cheats");
        game.Click("Gear set");
        game.Click("Gear set");
        // The 36 is a total, not an addition to what was owned. With rank 1 asked of each piece,
        // nothing of another rank may remain from the first click or from the account.
        Assert.Equal(36, GameResources.GearInventory.GearItems.Count);
        Assert.All(GameResources.GearInventory.GearItems, piece => Assert.Equal((1, false), (piece.CurrentRank, piece.IsEquiped)));
        Assert.All(GameResources.GearInventory.Slots, slot => Assert.Null(slot.ItemEquip));

        // Even a save asked for outright must leave the file as it was, which is why the restart
        // brings back the gear owned before.
        SaveLoad.Save();
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
        game.Restart();
        Assert.Equal(owned, GameResources.GearInventory.GearItems.Count);
    }

    [Fact]
    public void ThePanelLeadsToTheScreensThatPlayNeverOpensAndNothingDoneThereIsSaved()
    {
        var saved = File.ReadAllText(game.SavePath);
        // One point and 500 chips pay for exactly one upgrade on the old screen.
        GameResources.AbilityCollectorData.CurrentPointUpgrade = 1;
        GameResources.Inventory.Add(ItemId.Chip, 500);
        game.Click("Cheats");
        game.Click("Old abilities");
        game.Run(0.5f);
        var panel = PanelHUD.Instance.GetFrame<AbilityPanel>();
        Assert.True(panel.Showed);
        // Opening the old screen has to close the cheat popup, or it would stay above the panel
        // and in the way of the clicks.
        Assert.False(game.IsOpen<CheatPopup>());
        game.Click("Upgrade ability");
        game.RunUntil(() => !panel.IsRolling, 10, "the roulette's end");
        Assert.Contains(panel.AbilityChoose!.Model.AbilityName, game.Texts(PopupHUD.Instance.GetFrame<UpgradeAbilityPopup>()));
        // The back key closes the upgrade popup, and the panel's own back button then leads home.
        game.PressBack();
        game.Run(0.5f);
        game.Click("back");
        game.Run(0.5f);
        Assert.True(game.IsOpen<ConquerorPanel>());

        game.Click("Cheats");
        game.Click("Rating");
        game.Click("Star 5");
        game.Click("RATE");
        // The headless game records the addresses it is asked to open, so the store page can be
        // checked without a browser.
        Assert.Equal([RateUsPopup.StoreAddress], game.AddressesOpened);
        // The rating is taken in memory, while the comparison after the save shows that it does
        // not reach the file.
        Assert.True(GameResources.RateUs.Rated);
        SaveLoad.Save();
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void TheTestSceneOffersGunsFirstThenEveryToolWhichHideFoldsAway()
    {
        // A null gun leaves the first pick to this test, since the tools, "Bosses" among them, are
        // missing until a gun is chosen.
        var ship = OpenTestScene(gun: null);
        Assert.DoesNotContain("Bosses", game.Texts());
        game.Click("Guns");
        game.Click("Splitter");
        Assert.Equal(ShotPatternType.Tripple, ship.ShipAttack.PatternType);
        // Each pick raises the ship by one level, so the level counts the picks: one here, two
        // after the list is closed unused.
        Assert.Equal(ShipLevel.StartLevel + 1, ship.ShipLevel.CurrentUpgradeLevel);

        // Closing the list without a choice still spends a pick.
        game.Click("Guns");
        game.PressBack();
        game.Run(0.5f);
        Assert.Equal(ShipLevel.StartLevel + 2, ship.ShipLevel.CurrentUpgradeLevel);
        // A scale of 1 means that time runs at its normal pace again once the list is closed.
        Assert.Equal(1, Clock.Scale);

        game.Click("Hide");
        game.Run(0.2f);
        Assert.DoesNotContain("Bosses", game.Texts());
        // Hide folds the tools away but must leave "Fire" within reach.
        Assert.Contains("Fire", game.Texts());
        game.Click("Show");
        game.Run(0.2f);
        Assert.Contains("Bosses", game.Texts());
    }

    /// <summary>
    /// Each form runs through all the kinds of the current zone, so a kind that lacks a working
    /// template in one form fails under that form's name.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Normal)]
    [InlineData(EnemyType.Elite)]
    [InlineData(EnemyType.Champion)]
    public void EveryKindComesOntoTheFieldInTheFormPickedWithTheRunWaitingMeanwhile(EnemyType form)
    {
        var saved = File.ReadAllText(game.SavePath);
        OpenTestScene();
        // Read after the scene is open, so the kinds are those of the zone that the test run has
        // set.
        var kinds = GameResources.EnemyData.GetKinds(IngameData.CurrentZoneIndex);
        List<EnemyBase> called = [];
        foreach (var kind in kinds)
        {
            game.Click("Enemies");
            // The clock must be off its normal pace while the list is open, and this is asked
            // again for each kind.
            Assert.NotEqual(1, Clock.Scale);

            // The form picked stays picked for the next opening.
            if (form != EnemyType.Normal && called.Count == 0)
            {
                game.Click(form.ToString());
            }

            game.Click(kind.Name);
            // Leaving out those already called makes the newcomer the one match. The template is
            // compared as well as the type, so the right kind has to come and not merely the right
            // form.
            called.Add(Assert.Single(GameLoader.Current.Enemies.Except(called), enemy => enemy.Node.Template == kind.Of(form)));
        }

        Assert.All(called, enemy => Assert.Equal(form, enemy.Type));
        game.Run(1);
        // After a second those still running must be inside the field with no margin. Those no
        // longer running are passed over, as their position says nothing.
        Assert.All(called.Where(enemy => enemy.IsRunning), enemy => Assert.False(BorderHelper.IsOutBound(enemy.Node.Position, 0)));

        game.Click("Home");
        game.WaitFor<ConquerorPanel>();
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void TheTestSceneCallsInABossClearsTheFieldAndGoesHomeWithNothingSaved()
    {
        var saved = File.ReadAllText(game.SavePath);
        OpenTestScene();
        game.Click("Bosses");
        Assert.True(game.IsOpen<TestChooserPopup>());
        game.Click("Boss 1");
        game.Run(0.5f);
        Assert.Contains(GameLoader.Current.Enemies, enemy => enemy is BossBase);

        game.Click("Kill all");
        game.Run(0.5f);
        // The field must be free of bosses before the events, or the check for an event's boss
        // below would pass on the first one.
        Assert.DoesNotContain(GameLoader.Current.Enemies, enemy => enemy is BossBase);

        // An event's list lets the run go on, and its boss and champions come in beside the ship's lane.
        game.Click("Frostfall");
        // Unlike the "Enemies" list, an event's list leaves the clock at its normal pace.
        Assert.Equal(1, Clock.Scale);
        game.Click($"Boss {GameResources.Xmas.Descriptor.Monsters.Boss}");
        game.Click("Haunt");
        // The captions are built from the events' own descriptors, so a change in an event's
        // monsters does not break the clicks.
        game.Click($"Enemy {GameResources.Halloween.Descriptor.Monsters.Enemies[0]}");
        game.Run(0.5f);
        Assert.Contains(GameLoader.Current.Enemies, enemy => enemy is BossBase);
        Assert.Contains(GameLoader.Current.Enemies, enemy => enemy.Type == EnemyType.Champion);
        game.Click("Kill all");
        game.Click("Home");
        game.WaitFor<ConquerorPanel>();
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
    }

    // The fusion screen without a key lists all that can still rise; a first pick leaves only its own copies of its rank to
    // pick, and shows what the rank up makes.
    [Fact]
    public void TheOldFusionListsEveryPieceThatCanRiseAndAPickLeavesOnlyItsCopies()
    {
        var gear = GameResources.GearInventory;
        // Four pieces share one id: two copies at rank 1, one a rank above, and one at the top
        // rank, which cannot rise and so must not be listed.
        var picked = gear.Add(2002, rank: 1);
        var twin = gear.Add(2002, rank: 1);
        var other = gear.Add(2002, rank: 2);
        gear.Add(2002, rank: GameResources.GearData.MaxRank);
        game.Click("Cheats");
        game.Click("Old fusion");
        var fusion = game.WaitFor<GearUpgradePanel>();
        // Inactive cells are left out, as they are not part of the list on screen.
        var cells = fusion.Node.FindAllInChildren<GearUpgradeItemItem>().Where(cell => cell.Node.IsActive).ToList();
        // A strict comparison allows neither a missing nor an extra piece, but it does not look at
        // the order.
        Assert.Equivalent(gear.GearItems.Where(piece => !piece.IsMaxRank), cells.Select(cell => cell.DataStack), strict: true);

        game.Click(cells.Single(cell => cell.DataStack == picked));
        game.Click("Choose Twin Cannon");
        // The pick itself remains selectable beside its twin, while the same id at rank 2 does
        // not.
        var selectable = cells.Where(cell => cell.IsSelectable).Select(cell => cell.DataStack).ToList();
        Assert.Equivalent(new[] { picked, twin }, selectable, strict: true);
        // Two pieces of rank 1 make one of rank 2, so the rarity shown is that of rank 2.
        Assert.Contains($"Twin Cannon: {picked.GearHardData.GetRarety(2).NameRarety}", game.Texts(fusion));
        Assert.DoesNotContain(other, selectable);

        // Its copy's own details choose it too, here away from the gear screen.
        game.Click(cells.Single(cell => cell.DataStack == twin));
        game.Click("About Twin Cannon");
        game.Click(game.WaitFor<GearDetailItemPopup>().ChooseButton);
        game.Run(0.5f);
        // Once the twin is chosen too, no unchosen cell may still be selectable.
        Assert.Equal((true, true), (cells.Single(cell => cell.DataStack == twin).IsSelect, cells.All(cell => cell.IsSelect || !cell.IsSelectable)));

        game.Click("back");
        game.Run(0.5f);
        Assert.True(game.IsOpen<ConquerorPanel>());
    }

    // The result that no mode ends in yet pays as the material mode does, under its own banner, and leads home.
    [Fact]
    public void TheTestScenesRaidResultPaysTheMaterialDayAndLeadsHome()
    {
        var saved = File.ReadAllText(game.SavePath);
        OpenTestScene();
        var day = GameResources.MaterialModeData.RunReward.FullReward;
        // The holdings are copied into a list before the click. Left as a lazy query they would be
        // read after the payment, and the comparison would fail.
        var before = day.Select(line => GameResources.Inventory.AmountOf(line.Id)).ToList();
        game.Click("Raid result");
        var result = game.WaitFor<RaidBossModeResultPopup>();
        // The reward is in the inventory as soon as the popup is there, before its show has run.
        // Each line is checked by itself, which needs an id to stand on one line only.
        Assert.Equal(day.Select((line, index) => before[index] + line.Amount), day.Select(line => GameResources.Inventory.AmountOf(line.Id)));
        game.Run(5);
        Assert.Contains("BOSS RAID", game.Texts(result));
        game.Click("tap-off");
        game.WaitFor<ConquerorPanel>(withinSeconds: 10);
        Assert.Equal(saved, File.ReadAllText(game.SavePath));
    }

    /// <summary>
    /// Opens the test scene from the home screen and returns its ship. The Gatling is picked by
    /// default so that the tools are ready to click; null skips the pick.
    /// </summary>
    private ShipBase OpenTestScene(string? gun = "Gatling")
    {
        game.Click("Cheats");
        game.Click("Test scene");
        // Both are waited for: a ship on the field, and the manager's flag that the run is a test.
        game.RunUntil(() => GameLoader.Current is { Ship: not null } && GameManager.Instance.IsTest);
        if (gun is not null)
        {
            game.Click("Guns");
            game.Click(gun);
        }

        return GameLoader.Current.Ship!;
    }
}
