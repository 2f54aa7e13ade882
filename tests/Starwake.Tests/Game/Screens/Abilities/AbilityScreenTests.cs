/*
 * Plays the ability panel through clicks in a headless game: a point is spent, the roulette runs
 * out, and the popup, the info bubble and the tile layout are checked. Each test builds a
 * collector with Collection and gives it to Open, which shows the panel, binds the collector to it
 * and lets half a second pass before the first click. Points live in the collector but chips in
 * the shared Inventory, so a test that clicks the upgrade button supplies both.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Screens.Abilities;

/// <summary>The screen of the abilities that came before the tree, opened on a collection of its own.</summary>
public sealed class AbilityScreenTests : HomeTest
{
    [Fact]
    public void AnUpgradeRollsOverTheOthersAndRevealsTheOneRaised()
    {
        // A single point makes the upgrade button disappear after one use, which the end of this
        // test relies on.
        var collector = Collection(points: 1);
        Inventory.Add(ItemId.Chip, 5000);
        var chips = Inventory.AmountOf(ItemId.Chip);
        var panel = Open(collector);
        Game.Click("Upgrade ability");
        Assert.True(panel.IsRolling);
        Game.RunUntil(() => !panel.IsRolling, 10, "the roulette's end");

        var raised = panel.AbilityChoose!.Model;
        // Levels count from zero: an ability raised for the first time stands at 0 here, though
        // the screen shows it as level 1. The upgrade has cost 500 chips.
        Assert.Equal((0, chips - 500), (raised.CurrentLevel, Inventory.AmountOf(ItemId.Chip)));
        Assert.Equal(AbilityPanel.NumberChoose, panel.LastRoll.Count);
        Assert.DoesNotContain(raised, panel.LastRoll);
        // Zipping the roll with itself shifted by one pairs each flash with the next, so an
        // ability may come up again later but not twice running.
        Assert.All(panel.LastRoll.Zip(panel.LastRoll.Skip(1)), pair => Assert.NotSame(pair.First, pair.Second));

        // The popup tells the change first; the bubble opens on the same ability once it is closed.
        var popup = PopupHUD.Instance.GetFrame<UpgradeAbilityPopup>();
        Assert.True(popup.Showed);
        // The figures go from 0 to 10, the first value that Collection gives each ability.
        Assert.Superset(new HashSet<string> { raised.AbilityName, "Level 0", "Level 1", "0", "10" }, Game.Texts(popup).ToHashSet());
        Assert.False(panel.InfoView.Element.IsSwitchedOn);
        Game.Click("close", popup);
        Game.Run(0.5f);
        Assert.True(panel.InfoView.IsUpgradeBoard);
        Assert.Superset(new HashSet<string> { raised.AbilityName, "Lv.1", "0", "10" }, Game.Texts(panel.InfoView).ToHashSet());

        // The point is spent: the screen says when the next one comes, and offers no upgrade.
        Assert.Contains($"Your next point comes at level {GameResources.LevelProgress.CurrentLv + 2}.", Game.Texts(panel));
        Assert.DoesNotContain(Game.LiveButtons, button => button.Node.Name == "Upgrade ability");
    }

    [Fact]
    public void OnlyAnUnlockedAbilityOpensItsBubbleAndTwoOthersAreEnoughForTheRoulette()
    {
        var collector = Collection(points: 1, count: 2);
        Inventory.Add(ItemId.Chip, 5000);
        var panel = Open(collector);
        Game.Click(panel.Views.First());
        Assert.False(panel.InfoView.Element.IsSwitchedOn);

        Game.Click("Upgrade ability");
        Game.RunUntil(() => !panel.IsRolling, 10, "the roulette's end");
        // With two abilities in all, one is left to flash beside the raised one, so the check on
        // neighbouring flashes is not repeated here.
        Assert.All(panel.LastRoll, flashed => Assert.NotSame(panel.AbilityChoose!.Model, flashed));
        Game.PressBack();
        Game.Run(0.5f);
        Assert.True(panel.InfoView.IsUpgradeBoard);
        Game.Click("close", panel.InfoView);
        Assert.False(panel.InfoView.Element.IsSwitchedOn);
        Game.Click(panel.AbilityChoose!);
        // Opened by its tile, the bubble shows its plain form and not the upgrade board that
        // follows a roll.
        Assert.Equal((true, false), (panel.InfoView.Element.IsSwitchedOn, panel.InfoView.IsUpgradeBoard));
    }

    [Fact]
    public void TheTilesOfARowLineUpWhenANameTakesTwoLines()
    {
        var collector = Collection(points: 40, count: 4, firstName: "Reinforced Forward Bulkheads");
        // Upgrade is not told which ability to raise, so it is called until none is locked. The
        // loop has no other exit.
        while (collector.NormalAbilityDatas.Any(ability => !ability.IsUnlocked))
        {
            collector.Upgrade();
        }

        var panel = Open(collector);
        panel.LoadData();
        Game.Run(0.5f);

        // A tile's level sits in its top corner.
        var tops = panel.Views.Select(view => Clicking.LabelsIn(view.Element)
            .First(label => label.Text is "MAX" || label.Text.StartsWith("Lv.", StringComparison.Ordinal)).WorldRect.Max.Y).ToList();
        Assert.All(tops, top => Assert.Equal(tops[0], top, 0.01f));
    }

    /// <summary>
    /// The abilities share one stat and have two levels each, worth 10 and 25. Only the first takes
    /// firstName: four of them with a long name give that name, then Plating 2, 3 and 4.
    /// </summary>
    private static AbilityCollectorData Collection(int points, int count = 5, string? firstName = null)
    {
        var hull = new StatHardData(0, "HP", StatEvent.Hp, StatFormat.SuffixFlat);
        return new()
        {
            NormalAbilityDatas = [.. Enumerable.Range(1, count).Select(index => new AbilityData(
                index == 1 && firstName is not null ? firstName : $"Plating {index}", new(hull, [new(10, StatModType.Flat), new(25, StatModType.Flat)])) { Icon = "abilities/start-pick" })],
            CurrentPointUpgrade = points,
        };
    }

    private AbilityPanel Open(AbilityCollectorData collector)
    {
        var panel = PanelHUD.Instance.Show<AbilityPanel>(pauseCurrent: true).Use(collector);
        Game.Run(0.5f);
        return panel;
    }
}
