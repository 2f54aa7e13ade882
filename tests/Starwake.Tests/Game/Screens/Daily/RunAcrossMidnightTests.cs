using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.Screens.Daily;

/// <summary>What a run that is still being flown when something of the calendar ends earns, and for which day or season.</summary>
public sealed class RunAcrossMidnightTests
{
    // A season of the pass opened on 1 March ends as 31 March begins.
    private static readonly DateTimeOffset SeasonOpens = Noon(2027, 3, 1);
    private static readonly DateTimeOffset LastEvening = new(2027, 3, 30, 23, 0, 0, TimeSpan.Zero);

    [Fact]
    public void ASeasonOfThePassThatEndsInARunEndsThereAndWhatTheRunEarnsFromThenOnCountsForTheNextSeason()
    {
        // The first tier is complete and left unclaimed; the points stand at the second's target, which the next kill passes.
        using var game = HeadlessGame.Start(Account.Rich, date: SeasonOpens);
        Earn(GameResources.BattlePass.ItemData[0].PointTarget + 1);
        Earn(GameResources.BattlePass.ItemData[1].PointTarget);
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(LastEvening));
        game.DismissPopups();
        var pass = GameResources.BattlePass;
        var (first, second) = (pass.ItemData[0], pass.ItemData[1]);
        Assert.Equal((new DayStamp(90, 2027), 1), (pass.EndSeason, pass.Progress));

        // A zone whose enemies are worth a point or more each.
        game.StartRun(ZoneIndex("Ghost Fleet"));
        game.Calendar.AdjustTime(LastEvening.AddMinutes(59).AddSeconds(59));
        game.Run(1.5f);
        Assert.Equal(new DateTime(2027, 3, 31), Clock.Now.Date);
        Assert.Equal((new DayStamp(120, 2027), 0, second.PointTarget), (pass.EndSeason, pass.Progress, Held(ItemId.PassExp)));

        // The run's next kill completes the new season's first tier with the points carried over.
        game.RunUntil(() => Held(ItemId.PassExp) != second.PointTarget);
        Assert.Equal((1, true, false), (pass.Progress, first.IsComplete, second.IsComplete));

        // Home shows once what the old season left unclaimed, its first tier alone, and the new season's first tier waits.
        game.QuitRun();
        Assert.Equal(ClaimedRewards(first), RewardsShownAtHome(game));
        Assert.Equal((new DayStamp(120, 2027), 1, true), (pass.EndSeason, pass.Progress, pass.Claimable(0, isFree: true)));
        game.Restart();
        Assert.Empty(RewardsShownAtHome(game));
    }

    private static int ZoneIndex(string name) => GameResources.ConquerorData.ZoneDatas.Select(zone => zone.NameZone).ToList().IndexOf(name);

    private static void Earn(int points)
    {
        GameResources.Inventory.Add(ItemId.PassExp, points);
        EventDispatcher.Instance.Dispatch(EventKey.OnPassExpChanged, points);
    }

    private static List<(int Id, int Amount)> ClaimedRewards(BattlePassItemData tier) =>
        [.. new[] { tier.FreeReward, GameResources.BattlePass.IsPurchase ? tier.PurchaseReward : null }.OfType<ItemClaim>()
            .Select(reward => (reward.Id, reward.Amount))];

    /// <summary>Closes the popups that home opens by itself, and returns the lines of the reward popups among them.</summary>
    private static List<(int Id, int Amount)> RewardsShownAtHome(HeadlessGame game)
    {
        var shown = new List<(int Id, int Amount)>();
        game.Run(0.5f);
        while (PopupHUD.Instance.FrameOnTop is { } popup)
        {
            if (popup is RewardPopup rewards)
            {
                shown.AddRange(rewards.Items.Select(stack => (stack.Id, stack.Amount)));
            }

            game.PressBack();
            game.Run(0.5f);
        }

        return shown;
    }
}
