/*
 * Plays the shop in a headless game and compares what its buttons, cards and popups say with what
 * the account then gains or pays. A test stocks the inventory, opens the shop, clicks by name or
 * caption, and measures the result through Gains, Gems, Gear or a snapshot of the save. Chests add
 * a staged show, during which the tests press and click at awkward moments to see that nothing
 * more is bought and that input comes back. Waits of minutes or days are made by moving the game's
 * calendar, while animations are run through tick by tick.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Starwake.Tests.Game.Screens.Shop;

public sealed class ShopTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts its own
    /// game, and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Account.PastTutorials);

    private static Inventory Inventory => GameResources.Inventory;

    private static int Gems => Held(ItemId.Gem);

    /// <summary>
    /// New gear is added at the end, so Gear[^1] is the piece drawn last.
    /// </summary>
    private static IReadOnlyList<GearSoftData> Gear => GameResources.GearInventory.GearItems;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Normal Chest")]
    [InlineData("Elite Chest")]
    [InlineData("Chest bundle")]
    [InlineData("Skill Chest")]
    [InlineData("Chip Case")]
    [InlineData("Reroll Crate")]
    public void ThePriceShownIsThePriceChargedAndAShortageChangesNothing(string offer)
    {
        UnlockSkills();
        game.OpenShop();
        // The price is read off the button, which ties the amount charged to the amount shown.
        var price = NumberOn(ButtonNamed(offer));
        // One gem short at first, then one to spare: at a price of 60, 59 are held and refused,
        // two more make 61, and 1 is left.
        Inventory.Add(ItemId.Gem, price - 1);
        var before = AccountState();
        game.Click(offer);
        Assert.Equal("Insufficient Resources", Toast.Current);
        Assert.Equal(before, AccountState());

        Inventory.Add(ItemId.Gem, 2);
        game.Click(offer);
        Assert.Equal(1, Gems);
    }

    [Theory]
    [InlineData("Gem Case", ItemId.Gem, 1000, 500)]
    [InlineData("Chip Vault", ItemId.Chip, 8000, 8000)]
    [InlineData("Reroll Pack", ItemId.RerollTicket, 5, 5)]
    public void APackGrantsTheAmountOnItsCard(string pack, int itemId, int first, int second)
    {
        Inventory.Add(ItemId.Gem, 600);
        game.OpenShop();
        foreach (var amount in new[] { first, second })
        {
            // The amount stands in the card's coloured line. Its numbers are summed below, so a
            // line that splits the amount in two is still compared by its total.
            var shown =
                game.Texts(CardOf(ButtonNamed(pack).Node)).Single(text => text.StartsWith("<color", StringComparison.Ordinal));
            // Read anew in each round, because the first purchase has already changed the amount
            // held.
            var held = Held(itemId);
            game.Click(pack);
            Assert.Equal((amount, amount), (Numbers(shown).Sum(), Held(itemId) - held));
        }

        // Gem and chip packs count for this mission; the reroll pack must not.
        Assert.Equal(itemId != ItemId.RerollTicket, MissionIsDone(MissionType.PurchaseGemChipPack));
    }

    [Fact]
    public void AValueOfferGrantsEveryTileItShows()
    {
        game.OpenShop();
        // The list is fixed before the first click, so changes to the tree cannot disturb the
        // loop.
        foreach (var row in Scene.Root.FindAllInChildren<ValueOfferItemDisplayer>().ToList())
        {
            // This query is lazy, and so is Order: the tiles are read when Assert.Equal compares
            // them, after the click. The row must still show them then.
            var tiles =
                row.Node.FindAllInChildren<ItemView>().Select(tile => (tile.Model.Id, Numbers(tile.Tile.Amount.Text).Single()));
            Assert.Equal(tiles.Order(), Gains(() => game.Click(row)));
        }
    }

    [Fact]
    public void OpeningAgainPrefersKeysThenChargesWhatItShows()
    {
        Inventory.Add(ItemId.ChestKey, 2);
        // The first chest and the first OPEN AGAIN take the two keys. Then 60 and 50 gems are paid
        // out of 159, and the 49 left are one short of the next 50. That makes four pieces of
        // gear.
        Inventory.Add(ItemId.Gem, 60 + 50 + 49);
        game.OpenShop();
        game.Click("Normal Chest");
        foreach (var (shown, charged) in new[] { ("1/1", 0), ("60", 60), ("50", 50), ("50", 0) })
        {
            var popup = game.TapChest<OpenChestPopup>();
            Assert.Equal([Gear[^1].GearHardData.Name, Gear[^1].CurrentRaretyData.NameRarety], game.Texts(popup.Prize).Take(2));
            Assert.Contains(shown, game.Texts(popup));
            // Taken just before the click, so the difference is the charge of this one opening.
            var gems = Gems;
            game.Click("OPEN AGAIN");
            Assert.Equal(charged, gems - Gems);
        }

        Assert.Equal((4, "Insufficient Resources"), (Gear.Count, Toast.Current));
        Assert.True(MissionIsDone(MissionType.OpenNormalChest));
    }

    [Fact]
    public void AnOfferInGemsNeverComesUpUnderThePointerThatPressedAFreeOne()
    {
        Inventory.Add(ItemId.ChestKey, 2);
        Inventory.Add(ItemId.Gem, 200);
        game.OpenShop();
        game.Click("Normal Chest");
        var popup = game.TapChest<OpenChestPopup>();
        // The point is worked out once and kept, as for a player whose pointer stays where it is.
        var again = Clicking.PointOn(Find(popup, "OPEN AGAIN"))!.Value;

        // The last key goes; the player clicks on through the show without moving the mouse.
        game.ClickAt(again);
        game.Run(0.5f);
        game.ClickAt(again);
        game.RunUntil(() => popup.BtnClose.IsRunning);
        game.Run(0.1f);
        var gems = Gems;
        Assert.Contains("60", game.Texts(Find(popup, "OPEN AGAIN")));
        // The close button has come up where the free offer was, so the next click ends the popup
        // and spends nothing.
        Assert.Equal(popup.BtnClose, UiPointer.TargetAt(again));
        game.ClickAt(again);
        Assert.Equal(gems, Gems);
        Assert.False(popup.Showed);

        // Single makes the search fail when no running button, or more than one, has the caption.
        static ButtonBase Find(ChestPopup popup, string caption) =>
            popup.Node.FindAllInChildren<ButtonBase>().Single(button => button.IsRunning && Clicking.CaptionOf(button) == caption);
    }

    [Fact]
    public void TheBundleDealsItsTenPiecesWithInputBlockedAndCountsForNoMission()
    {
        Inventory.Add(ItemId.Gem, 2600);
        game.OpenShop();
        game.Click("Chest bundle");
        game.Click("Click to open");
        // At this point of the deal two pieces are out, and the back key must leave the popup on
        // top.
        game.Run(1.5f);
        game.PressBack();
        var popup = Assert.IsType<OpenChestPopup>(game.OpenFrames[^1]);
        Assert.Equal(2, popup.ShownGears.Count());

        game.RunUntil(() => popup.BtnClose.IsRunning);
        Assert.Equal(10, Gear.Count);
        Assert.Equal(Gear, popup.ShownGears);
        Assert.False(MissionIsDone(MissionType.OpenEliteChest));
        game.Click(popup.Node.FindAllInChildren<SimpleOpenChestGearDisplayer>().Last());
        Assert.Contains(Gear[^1].GearHardData.Name, game.Texts(game.WaitFor<GearDetailItemPopup>()));
        // The first press closes the gear's details, the second the chest popup.
        game.PressBack();
        game.PressBack();
        Assert.False(game.IsOpen<OpenChestPopup>());
    }

    [Fact]
    public void TheMonkeysWatchdogTimesEachBlockNotTheGapBetweenTwoBundles()
    {
        // Seen only at either end of one long act, two reveals half a minute apart once passed for a single stalled one.
        var watchdog = new Starwake.Playtest.Monkeying.Watchdog(game);
        Inventory.Add(ItemId.Gem, 2 * 2600);
        game.OpenShop();
        foreach (var _ in new[] { 1, 2 })
        {
            game.Click("Chest bundle");
            game.WaitFor<OpenChestPopup>();
            game.Click("Click to open");
            Assert.True(UiPointer.Blocked);
            // Each round is checked while its own block is on. The two checks lie over thirty
            // seconds apart with free input between them, which must not count as one long block.
            watchdog.Check();
            game.Run(30);
            Assert.False(UiPointer.Blocked);
            game.Click("OK");
            game.Run(1);
        }

        HUDManager.IgnoreUserInput(true);
        // The block is over again before Check is called, so the watchdog has to have timed it
        // while the game ran.
        game.Run(31);
        HUDManager.IgnoreUserInput(false);
        Assert.StartsWith("Input has been blocked", Assert.Throws<InvalidOperationException>(watchdog.Check).Message);
    }

    [Fact]
    public void ImpatientClicksOnAChestBuyNothingMore()
    {
        UnlockSkills();
        // One chest at 60 leaves 940, the figure that both halves of the test end on.
        Inventory.Add(ItemId.Gem, 1000);
        game.OpenShop();
        game.Click("Normal Chest");
        var popup = game.WaitFor<OpenChestPopup>();
        var prompt = Clicking.LabelsIn(popup.Node).Single(label => label.Text == "Click to open");
        // The clicks go on for three seconds at the prompt's place, through the opening and the
        // show that follows.
        ClickOften(Camera.Main.WorldToScreen(prompt.WorldRect.Center), seconds: 3);
        Assert.Equal((940, 1), (Gems, Gear.Count));

        // The skill chest's price button lies beneath the bundle's OK.
        game.Click("OK");
        game.Run(1);
        Inventory.Add(ItemId.Gem, 2600);
        game.Click("Chest bundle");
        game.TapChest<OpenChestPopup>();
        game.Tick();
        // The bundle's 2600 are spent, so 940 must remain. A click falling through to the skill
        // chest would cost gems and lower that figure.
        ClickOften(Clicking.PointOn(popup.BtnClose)!.Value + new Vector2(100, 0), seconds: 0.3f);
        Assert.Equal((940, false), (Gems, popup.Showed));
    }

    [Fact]
    public void HidingAChestInMidShowGivesTheInputBack()
    {
        Inventory.Add(ItemId.ChestKey, 2);
        game.OpenShop();
        game.Click("Normal Chest");
        game.Click("Click to open");
        // Cuts the show off while it runs. If its input block stayed on, the next click would not
        // open a chest.
        PopupHUD.Instance.HideAll();

        game.Click("Normal Chest");
        // Two seconds without a tap must leave the new chest waiting at its prompt; an "OK" would
        // mean that the earlier show had run on.
        game.Run(2);
        Assert.Contains("Click to open", game.Texts());
        Assert.DoesNotContain("OK", game.Texts());
    }

    [Fact]
    public void AChestHandsOutItsFreeKeyAndSwapsItsCountdownForThePromiseAndBack()
    {
        var shop = game.OpenShop();
        game.Calendar.Advance(TimeSpan.FromHours(24 * 3));
        game.Tick(2);
        Assert.Equal((1, 0), (Held(ItemId.ChestKey), Held(ItemId.EliteChestKey)));
        Assert.Contains("1d23h", game.Texts(shop));

        // Its key button reads the keys held over the one it takes.
        Inventory.Add(ItemId.ChestKey, 2);
        // The free key and the two added make three, hence "3/1".
        game.Tick(2);
        Assert.Equal("3/1", game.Texts(shop.FirstChestKeyButton).Single(text => text.Contains('/')));

        var promised = new List<bool>();
        for (var opening = 0; opening < 10; opening++)
        {
            // Opens the chest through its data, without the popup, and the line is read at once
            // with no tick between.
            GameResources.ShopData.NormalChest.OpenChest();
            var line = game.Texts(shop).Single(text => text.StartsWith("Rare gear", StringComparison.Ordinal));
            promised.Add(line == "Rare gear next!");
        }

        // Index 8 is the ninth opening: the promise stands before the tenth and is gone again
        // after it.
        Assert.Equal([8], promised.Index().Where(step => step.Item).Select(step => step.Index));
    }

    [Fact]
    public void TheFirstSkillChestIsFreeAndThenShowsItsPrice()
    {
        Assert.DoesNotContain("SKILL CHEST", game.Texts(game.OpenShop()));
        UnlockSkills();
        // Makes the free first chest due again; the shop is then left and reopened to show it.
        GameResources.TutorialSytemData.GaveSkill = false;
        Inventory.Add(ItemId.Gem, 80);
        game.Click("Battle");
        var shop = game.OpenShop();

        game.Click("FREE", shop.SkillPack);
        var popup = game.TapChest<OpenSkillsPopup>();
        // Single also proves that the chest gave pieces of one skill and no more.
        var skill = GameResources.SkillSystemData.AllSkills.Single(skill => skill.IsOwn);
        Assert.Equal([$"×{skill.Amount}", skill.Name], game.Texts(popup.Prize).Take(2));
        Assert.Equal(80, Gems);

        game.Click("OPEN AGAIN");
        game.RunUntil(() => popup.BtnClose.IsRunning);
        game.Click("OK");
        Assert.Equal(0, Gems);
        // Skips the first text of the pack, then expects the chest's ordinary offer with the price
        // just paid.
        Assert.Equal(["×10 pieces in 8 openings", "OPEN", "80"], game.Texts(shop.SkillPack).Skip(1));
    }

    [Fact]
    public void TheDailyGiftShowsWhatItGrantsAndReturnsAtMidnight()
    {
        game.OpenShop();
        var gains = Gains(() => game.Click("Daily gift"));
        Assert.Equal(3, gains.Count);
        // Both sides are sorted by id and amount, so the popup may list its items in another
        // order.
        Assert.Equal(gains, game.WaitFor<RewardPopup>().Items.Select(stack => (stack.Id, stack.Amount)).Order());
        game.Click("OK");
        Assert.DoesNotContain("CLAIM", game.Texts());

        // Half a day away: the hours are part of the wait.
        Assert.Matches(@"^Next in 11:59:\d\d$", Assert.Single(game.Texts(), text => text.StartsWith("Next")));

        // Twelve hours are just enough to pass midnight from the wait of 11:59 shown above.
        game.Calendar.Advance(TimeSpan.FromHours(12));
        game.Run(1);
        Assert.Contains("CLAIM", game.Texts());

        // With the clock set back the button is still there, but must promise nothing.
        game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddDays(-1));
        Assert.Empty(Gains(() => game.Click("Daily gift")));
        Assert.False(game.IsOpen<RewardPopup>());
    }

    [Fact]
    public void FreeChipsComeThreeTimesWithAWaitAndTheFreeRerollOnceADay()
    {
        game.OpenShop();
        // Taken first, so the loop's half hour and the check after it show that it does not come
        // back within the day.
        game.Click("Daily Reroll");
        for (var turn = 1; turn <= 3; turn++)
        {
            Assert.Equal([(ItemId.Chip, 200)], Gains(() => game.Click("Chip Stack")));
            // A wait follows the first and second claim; after the third there is none left to
            // wait for.
            Assert.Equal(turn < 3, game.Texts().Contains("10:00"));
            game.Calendar.Advance(TimeSpan.FromMinutes(10));
            game.Tick();
        }

        Assert.False(ButtonNamed("Chip Stack").Interactable);
        // A button that is gone makes Single throw, which is how its absence is checked here. The
        // chip button, by contrast, stays and is merely disabled.
        Assert.Throws<InvalidOperationException>(() => ButtonNamed("Daily Reroll"));
        game.Calendar.Advance(TimeSpan.FromHours(12));
        Assert.Equal([(ItemId.RerollTicket, 1)], Gains(() => game.Click("Daily Reroll")));
    }

    [Fact]
    public void WatchingEarnsItsPackAndMovesTheTrackToAMilestone()
    {
        game.OpenShop();
        for (var view = 1; view < 5; view++)
        {
            // The button's name carries the count, so finding the next one also proves that the
            // last view was counted.
            Assert.Empty(Gains(() => game.Click($"Watch {view}/5")));
        }

        Assert.False(ButtonNamed("Milestone 5").Interactable);
        Assert.Equal([(ItemId.Gem, 30)], Gains(() => game.Click("Watch 5/5")));
        // The reward popup is closed first, so that the milestone beneath it can be clicked.
        game.Click("OK");
        Assert.Equal([(ItemId.Energy, 5)], Gains(() => game.Click("Milestone 5")));
        Assert.False(ButtonNamed("Milestone 5").Interactable);
    }

    [Fact]
    public void ALaterFocusReplacesAnEarlierOne()
    {
        var shop = game.OpenShop();
        shop.FocusChip();
        game.Run(0.5f);
        // Called while the scroll to the chips may still be under way; the gem pack's final height
        // on the screen shows which focus won.
        shop.FocusGem();
        game.Run(1.1f);
        Assert.InRange(Clicking.PointOn(ButtonNamed("Gem Case"))!.Value.Y, 700, 1100);
    }

    [Theory]
    [InlineData(MissionType.PurchaseGemChipPack, "Gem Case")]
    [InlineData(MissionType.ClaimDailyFreePack, "Daily gift")]
    [InlineData(MissionType.OpenEliteChest, "Elite Chest")]
    public void AMissionLeadsPastOpenPopupsToItsPartOfTheShop(MissionType type, string button)
    {
        // Puts a reward popup in the way, which the mission's link has to get past before the
        // button can be live.
        RewardLines.Show([new(ItemId.Chip, 1)]);
        GameResources.DailyMission.Datas.Single(mission => mission.Type == type).GotoAction();
        game.Run(1.1f);
        Assert.Contains(ButtonNamed(button), game.LiveButtons);
    }

    [Fact]
    public void UntilTheTutorialsAreDoneThePageStaysPutAndNoSecondChestIsOffered()
    {
        var tutorial = GameResources.TutorialSytemData;
        // The account starts past the tutorials, so these two are reopened before the shop is
        // first shown.
        tutorial.FinishTutorialOpenChest = tutorial.FinishTutorialEquipment = false;
        Inventory.Add(ItemId.ChestKey, 2);
        var shop = game.OpenShop();
        game.Drag(new Vector2(540, 400), new Vector2(540, 1400));
        Assert.Equal(0, shop.Scroll.Distance);

        game.Click(shop.FirstChestKeyButton!);
        Assert.DoesNotContain("OPEN AGAIN", game.Texts(game.TapChest<OpenChestPopup>()));
    }

    /// <summary>
    /// Moves on zone by zone until the game itself allows skills, so the zone they need is not
    /// written down here.
    /// </summary>
    private static void UnlockSkills()
    {
        while (!GameResources.TutorialSytemData.CanActiveSkills)
        {
            GameResources.ConquerorData.SetNextUnlockZone();
        }
    }

    /// <summary>
    /// The whole save as text, so a change to any saved value makes two states differ.
    /// </summary>
    private static string AccountState() => SaveLoad.Snapshot().ToJsonString();

    private static bool MissionIsDone(MissionType type) =>
        GameResources.DailyMission.Datas.Single(mission => mission.Type == type).Claimable;

    /// <summary>
    /// Throws unless exactly one running button has the name, so a missing or doubled button fails
    /// the test.
    /// </summary>
    private static ButtonBase ButtonNamed(string name) =>
        Scene.Root.FindAllInChildren<ButtonBase>().Single(button => button.IsRunning && button.Node.Name == name);

    /// <summary>
    /// Climbs from the node to the nearest image, which may be the node itself; there has to be one
    /// above it.
    /// </summary>
    private static Image CardOf(Node node) => node as Image ?? CardOf(node.Parent!);

    /// <summary>
    /// Reads numbers with grouped thousands: "1,000 + 500" gives 1000 and 500. Four digits without
    /// a comma would be split, 1000 into 100 and 0, so the texts must be grouped.
    /// </summary>
    private static IEnumerable<int> Numbers(string text) =>
        Regex.Matches(text, "[0-9]{1,3}(,[0-9]{3})*").Select(match => int.Parse(match.Value, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));

    /// <summary>What an action adds to the inventory, by item id.</summary>
    private static List<(int Id, int Amount)> Gains(Action act)
    {
        var before = Inventory.GetAllItem().ToDictionary(stack => stack.Id, stack => stack.Amount);
        act();
        // An item not held before counts from zero. Spending shows up as a negative amount, so an
        // offer expected to cost nothing is checked for that too.
        var changes = Inventory.GetAllItem().Select(stack => (stack.Id, Amount: stack.Amount - before.GetValueOrDefault(stack.Id)));
        return [.. changes.Where(change => change.Amount != 0).Order()];
    }

    private void ClickOften(Vector2 point, float seconds)
    {
        // Nothing in the loop ticks the game but ClickAt, so each click has to move TicksRun on
        // for the loop to end.
        for (var end = game.TicksRun + seconds * Clock.TicksPerSecond; game.TicksRun < end;)
        {
            game.ClickAt(point);
        }
    }

    /// <summary>
    /// Fails on a button with no number or with several, so the price read is never a guess between
    /// two.
    /// </summary>
    private int NumberOn(ButtonBase button) => game.Texts(button).SelectMany(Numbers).Single();
}
