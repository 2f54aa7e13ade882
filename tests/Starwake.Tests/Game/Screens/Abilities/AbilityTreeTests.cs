/*
 * Checks the ability tree by clicking through its panel and by changing its model directly: buying
 * points, spending them on linked nodes, and resetting for free or for gems. ReachLevel sets the
 * account level, which caps the points that can be bought, and OpenTree then brings the panel up
 * from the home screen. The tree is global state read through GameResources, so a change made on
 * the model shows in an open panel and the other way round.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Screens.Abilities;

public sealed class AbilityTreeTests : HomeTest
{
    private static NewAbilityData Tree => GameResources.AbilityData;

    /// <summary>
    /// Single throws when a name is missing or held by two nodes, so a renamed node fails here at
    /// once.
    /// </summary>
    private static NewAbilityItemData Node(string name) => Tree.Datas.Single(node => node.Name == name);

    [Fact]
    public void PointsCostMoreEachTimeAndNoMoreThanTheAccountLevelAllows()
    {
        ReachLevel(3);
        var panel = OpenTree();

        // The tree as it opens says how it is climbed.
        Assert.Contains(NewAbilityPanel.HowToClimbText, Game.Texts(panel));
        // The price grows by 500 with each point. Four prices are held but three points are
        // bought, so exactly the fourth price, 2000, is left, and the refusal below comes from the
        // level and not from the chips.
        Hold(ItemId.Chip, 500 + 1000 + 1500 + 2000);
        for (var point = 0; point < 3; point++)
        {
            Game.Click("Buy point");
            Game.Run(1);
        }

        Assert.Equal((3, 2000), (Tree.Point, Held(ItemId.Chip)));
        Game.Click("Buy point");
        // The total is still three, so the refused click bought nothing.
        Assert.Equal(("Reach the next pilot level to buy more!", 3), (Toast.Current, Tree.TotalPoint));
        Assert.Contains("3", Game.Texts(panel));

        // Once a point is spent, a reset takes the words' place.
        Assert.Contains(NewAbilityPanel.HowToClimbText, Game.Texts(panel));
        Game.Click("Gunnery");
        Game.Click("Unlock");
        Game.Run(1);
        Game.Click("close");
        Game.Run(1);
        Assert.DoesNotContain(NewAbilityPanel.HowToClimbText, Game.Texts(panel));
        Assert.Contains(Game.LiveButtons, button => button.Node.Name is "Reset" or "Free reset");
    }

    [Fact]
    public void ThePointsPriceAndTheResetsPriceAreRedWhileTheyCannotBePaid()
    {
        ReachLevel(3);
        Tree.BuyPoint();
        // The reset through ads uses up the free one, so the panel opened below offers the paid
        // "Reset" that this test looks for.
        Tree.ResetAll(isAds: true);
        // Spending the point gives the tree something to reset. With a null callback no node is
        // raised by it.
        Tree.Upgrade(1, onSuccess: null);
        Hold(ItemId.Chip, Tree.Price.Amount - 1);
        Hold(ItemId.Gem, Tree.ResetPrice.Amount - 1);
        var panel = OpenTree();
        var reset = Game.LiveButtons.OfType<TextButton>().Single(button => button.Node.Name == "Reset");
        Assert.Equal((true, true), (panel.BuyButton.PriceIsShort, reset.PriceIsShort));

        // Holding the exact price is enough. No frame is run between the change and the check, so
        // both buttons must follow the inventory at once.
        Hold(ItemId.Chip, Tree.Price.Amount);
        Hold(ItemId.Gem, Tree.ResetPrice.Amount);
        Assert.Equal((false, false), (panel.BuyButton.PriceIsShort, reset.PriceIsShort));
    }

    [Fact]
    public void ANodeNeedsItsLinksAtLevelFivePointsToSpendAndTakesNoneAtItsTop()
    {
        // Level 50 leaves room for the twelve points bought below, so the level cap plays no part
        // in this test.
        ReachLevel(50);
        var panel = OpenTree();
        Hold(ItemId.Chip, 1_000_000);
        Game.Click("Hair Trigger");
        Game.Click("Unlock");
        Assert.Equal(AbilityItemInfoPopup.LockedText, Toast.Current);

        Game.PressBack();
        bool Offered(string name) => panel.Items.Single(item => item.Data.Name == name).IsOffered;
        // Gunnery can be raised from the start, while Hair Trigger waits for it to reach its fifth
        // level.
        Assert.Equal((true, false), (Offered("Gunnery"), Offered("Hair Trigger")));
        Game.Click("Gunnery");
        Game.Click("Unlock");
        // Chips do not stand in for points: with a million of them and no point, the unlock is
        // refused and the level stays at 0.
        Assert.Equal((GameDefine.InsufficientResources, 0), (Toast.Current, Node("Gunnery").Level));

        for (var point = 0; point < 12; point++)
        {
            Tree.BuyPoint();
        }

        // The popup stays open through the loop; only its button changes, from Unlock to Upgrade,
        // after the first level. Five levels at one point each leave 7 of the 12.
        for (var level = 0; level < Node("Gunnery").MaxLevel; level++)
        {
            Game.Click(level == 0 ? "Unlock" : "Upgrade");
            Game.Run(1);
            if (level == 0)
            {
                // Past its first level a node's figures are named by their stat.
                Assert.Contains("Attack, now and at the next level", Game.Texts(Game.WaitFor<AbilityItemInfoPopup>()));
            }
        }

        Assert.Equal((5, 7), (Node("Gunnery").Level, Tree.Point));

        // The count under the node's popup has followed each point spent.
        Assert.Contains("7", Game.Texts(panel));
        Game.PressBack();
        Game.Run(0.5f);
        // The two have changed places: Gunnery is at its top and takes no more, and its last level
        // has opened Hair Trigger.
        Assert.Equal((false, true), (Offered("Gunnery"), Offered("Hair Trigger")));
        Game.Click("Gunnery");
        Assert.DoesNotContain(Game.LiveButtons, button => button.Node.Name is "Upgrade" or "Unlock");

        // The special at its only level keeps its points, and the back key still refreshes the tree.
        var phoenix = Node("Phoenix");
        // Raised on the model, Phoenix spends no point, so its missing button below is due to its
        // level and not to a lack of points.
        phoenix.LevelUp();
        Game.PressBack();
        Game.Click("Phoenix");
        Assert.DoesNotContain(Game.LiveButtons, button => button.Node.Name is "Upgrade" or "Unlock");
        Game.PressBack();
        Game.Run(0.5f);
        Assert.Contains("Max", Game.Texts(panel.Items.Single(item => item.Data.Name == "Gunnery")));
        Assert.Contains("FREE RESET", Game.Texts(panel));

        Game.Restart();
        // TotalPoint counts the points bought, spent ones included, so it is 12 where Point was 7.
        Assert.Equal((5, 12), (Node("Gunnery").Level, Tree.TotalPoint));
    }

    [Fact]
    public void TheFreeResetIsOfferedAgainAfterItsWeekAndAPaidOneLeavesTheDateAlone()
    {
        ReachLevel(5);
        Tree.BuyPoint();
        // On the model, raising the node and spending the point are separate steps. Passing
        // LevelUp to Upgrade, as further down, joins them.
        Node("Gunnery").LevelUp();
        Tree.Upgrade(1, null);
        var panel = OpenTree();
        Game.Click("Free reset");
        Assert.Equal((1, 0), (Tree.Point, Node("Gunnery").Level));

        // Leaving during the effect must not keep the next reset from playing it.
        Game.Click("Battle");
        Game.Run(1);
        Tree.Upgrade(1, Node("Gunnery").LevelUp);
        // The gems held are exactly the price, so a paid reset must bring them to zero.
        Hold(ItemId.Gem, Tree.ResetPrice.Amount);
        Game.Click("Ability");
        Game.WaitFor<NewAbilityPanel>();
        Game.Click("Reset");
        // The paid reset asks for confirmation first; the free one above acted on the click.
        Game.Click("RESET", within: Game.WaitFor<ConfirmPopup>());
        Assert.Equal((1, 0, 0), (Tree.Point, Node("Gunnery").Level, Held(ItemId.Gem)));
        // This is the panel object from before the visit to Battle, so the same instance has to be
        // able to play its effect again.
        Assert.True(panel.IsPlayingResetEffect);

        Tree.Upgrade(1, Node("Gunnery").LevelUp);
        Game.Calendar.Advance(TimeSpan.FromDays(Tree.TimeFreeReset));
        Game.Click("Battle");
        // Days have passed by now, and popups that open by themselves would stand over the Ability
        // button.
        Game.DismissPopups();
        Game.Click("Ability");
        Game.WaitFor<NewAbilityPanel>();
        Assert.Contains(Game.LiveButtons, button => button.Node.Name == "Free reset");
    }

    private static void ReachLevel(int shownLevel)
    {
        // CurrentLv counts from zero, so a shown level of 3 is stored as 2. Adding 0 experience
        // then goes through the ordinary gain without changing the amount.
        GameResources.LevelProgress.CurrentLv = shownLevel - 1;
        GameResources.LevelProgress.AddExp(0);
    }

    private NewAbilityPanel OpenTree()
    {
        Game.Run(1);
        Game.Click("Ability");
        return Game.WaitFor<NewAbilityPanel>();
    }
}
