using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Material;
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.Screens.Daily;

/// <summary>What a run that is still being flown when something of the calendar ends earns, and for which day or season.</summary>
public sealed class RunAcrossMidnightTests
{
    // A season of the pass opened on 1 March ends as 31 March begins.
    private static readonly DateTimeOffset SeasonOpens = Noon(2027, 3, 1);
    private static readonly DateTimeOffset LastEvening = new(2027, 3, 30, 23, 0, 0, TimeSpan.Zero);

    private static readonly DateTimeOffset WednesdayEvening = new(2027, 3, 10, 23, 0, 0, TimeSpan.Zero);

    // The autumn event's last day.
    private static readonly DateTimeOffset HauntsLastEvening = new(2027, 11, 5, 23, 0, 0, TimeSpan.Zero);

    private static readonly Dictionary<string, Outliving> Outlived = new()
    {
        ["the boss mode's attempts"] = new(GameMode.EventBoss, WednesdayEvening, "a whole day of attempts",
            () => () => Attempts(GameResources.BossModeData)),
        ["the gear mode's attempts"] = new(GameMode.EventGear, WednesdayEvening, "a whole day of attempts",
            () => () => Attempts(GameResources.GearModeData)),
        ["the material mode's reward"] = new(GameMode.EventMaterial, WednesdayEvening, "the reward of the day it flew",
            MaterialPaid),
        ["the autumn event's end"] = new(GameMode.EventHalloween, HauntsLastEvening, "candies and missions counted after the end",
            HauntCounted, Win: false, FliesOn: 40),
        ["the login calendar's day"] = new(GameMode.Conqueror, WednesdayEvening, "the new day's claim", NextClaim, Win: false),
    };

    public static TheoryData<string> OutlivedThings => [.. Outlived.Keys];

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

    // Closed, the game saves what the season's end granted and waits to show it; killed, it saved nothing after the run began,
    // and the next start ends the season itself. Either way the rewards are granted once and shown once.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASeasonOfThePassThatEndsInARunTheGameIsClosedInShowsWhatItLeftAtTheNextStartOnce(bool killed)
    {
        using var game = HeadlessGame.Start(Account.Rich, date: SeasonOpens);
        Earn(GameResources.BattlePass.ItemData[0].PointTarget + 1);
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(LastEvening));
        game.DismissPopups();
        var first = GameResources.BattlePass.ItemData[0];
        var chips = Held(ItemId.Chip);

        game.StartRun(ZoneIndex("Ghost Fleet"));
        game.Calendar.AdjustTime(LastEvening.AddMinutes(59).AddSeconds(59));
        game.Run(1.5f);
        Assert.Equal(new DayStamp(120, 2027), GameResources.BattlePass.EndSeason);
        var granted = ClaimedRewards(first).Sum(reward => reward.Amount);
        Assert.Equal(chips + granted, Held(ItemId.Chip));

        game.Restart(killed);
        Assert.Equal((new DayStamp(120, 2027), 0), (GameResources.BattlePass.EndSeason, GameResources.BattlePass.Progress));
        Assert.Equal(ClaimedRewards(first), RewardsShownAtHome(game));
        Assert.Equal(chips + granted, Held(ItemId.Chip));
        game.Restart();
        Assert.Empty(RewardsShownAtHome(game));
        Assert.Equal(chips + granted, Held(ItemId.Chip));
    }

    // A run that the midnight passes in keeps what it was flown for: what it spends, what it pays and what it counts.
    [Theory]
    [MemberData(nameof(OutlivedThings))]
    public void ARunThatOutlivesItsDayOrItsEventKeepsWhatItWasFlownFor(string thing)
    {
        var outliving = Outlived[thing];
        using var game = HeadlessGame.Start(Account.Rich, date: outliving.Evening);
        game.DismissPopups();
        var kept = outliving.Watch();

        var run = game.StartMode(outliving.Mode);
        game.Calendar.AdjustTime(outliving.Evening.AddMinutes(59).AddSeconds(59));
        GameResources.AutoPlay = true;
        game.Run(outliving.FliesOn);
        GameResources.AutoPlay = false;
        Assert.Equal(outliving.Evening.Date.AddDays(1), Clock.Now.Date);
        if (outliving.Win)
        {
            run.Win();
        }
        else
        {
            run.Lose(forceLose: true);
        }

        game.WaitFor<ResultPopupBase>();
        game.Run(3);
        for (var presses = 0; presses < 5 && (Scene.Index != (int)SceneDefined.Index.Home || SceneLoader.IsLoading); presses++)
        {
            game.PressBack();
            game.Run(1);
        }

        game.FinishLoading();
        game.DismissPopups();
        Assert.Equal(outliving.Expected, kept());
        Assert.Empty(game.Errors);
    }

    private static string Attempts<TStep>(DailyModeData<TStep> mode) where TStep : class, ILevelStep =>
        mode.TurnRemain == mode.MaxTurn ? "a whole day of attempts" : $"{mode.TurnRemain} of the day's {mode.MaxTurn} attempts";

    // Each day of the week pays its own material.
    private static Func<string> MaterialPaid()
    {
        var week = GameResources.MaterialModeData.GetInfo().Reward;
        var (today, tomorrow) = (week[MaterialModeData.Today].FullReward, week[(MaterialModeData.Today + 1) % week.Count].FullReward);
        var ids = today.Concat(tomorrow).Select(line => line.Id).Distinct().ToList();
        var before = ids.ToDictionary(id => id, Held);
        return () =>
        {
            var paid = Lines(ids.Select(id => new ItemStack(id, Held(id) - before[id])).Where(line => line.Amount != 0));
            return paid == Lines(today.Stack()) ? "the reward of the day it flew" : $"{paid} for a day that pays {Lines(today)}";
        };

        static string Lines(IEnumerable<ItemStack> lines) => string.Join(", ", lines.Select(line => $"{line.Amount} of {line.Id}"));
    }

    // The run flies on past the end of the event: its candies are paid as they are picked up, and its missions count.
    private static Func<string> HauntCounted()
    {
        var haunt = GameResources.Seasons.Halloween;
        var before = (Held(haunt.Descriptor.CandyId), Counted());
        return () => Held(haunt.Descriptor.CandyId) > before.Item1 && Counted() > before.Item2
            ? "candies and missions counted after the end"
            : $"candies {before.Item1} to {Held(haunt.Descriptor.CandyId)}, missions {before.Item2} to {Counted()}";

        int Counted() => haunt.Missions.Missions.Sum(mission => mission.PointProgress);
    }

    // Today's day is claimed before the run.
    private static Func<string> NextClaim()
    {
        var calendar = GameResources.DailyLoginData;
        Assert.True(calendar.Claim());
        var claimed = calendar.CurrentDay;
        return () => calendar is { Claimable: true } && calendar.CurrentDay == claimed
            ? "the new day's claim"
            : $"day {calendar.CurrentDay} {(calendar.Claimable ? "open" : "shut")}";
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

    /// <param name="Watch">Called at home before the run; what it returns says, back home after the run, what the run kept.</param>
    /// <param name="FliesOn">The seconds that the run is flown for once the midnight has passed.</param>
    private sealed record Outliving(
        GameMode Mode, DateTimeOffset Evening, string Expected, Func<Func<string>> Watch, bool Win = true, float FliesOn = 1.5f);
}
