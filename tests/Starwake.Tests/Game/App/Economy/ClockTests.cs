using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App.Economy;

/// <summary>Every timed thing of the account, under a clock set on, back and on again, with the game open or closed.</summary>
public sealed class ClockTests
{
    private static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>The day's attempts of each daily mode, spent.</summary>
    private static Timed[] DailyModes =>
    [
        Attempts("boss attempts", () => GameResources.BossModeData.TurnRemain, amount => GameResources.BossModeData.ChangeTurnRemain(amount)),
        Attempts("gear attempts", () => GameResources.GearModeData.TurnRemain, amount => GameResources.GearModeData.ChangeTurnRemain(amount)),
        Attempts("material attempts", () => GameResources.MaterialModeData.TurnRemain, amount => GameResources.MaterialModeData.ChangeTurnRemain(amount)),
    ];

    /// <summary>Made anew for each case: a probe may count what it has seen.</summary>
    private static Timed[] Things =>
    [
        new("energy", TimeSpan.FromHours(6), TimeSpan.FromSeconds(600), RunsOnTicks: true)
        {
            Take = () =>
            {
                GameResources.EnergyData.GiveEnergyOffline();
                var held = Held(ItemId.Energy);
                GameResources.Inventory.Remove(ItemId.Energy, held);
                return held;
            },
            Wait = () => TimeSpan.FromSeconds(GameResources.EnergyData.StartCountAt),
        },
        new("idle income", TimeSpan.FromHours(4), TimeSpan.FromHours(4))
        {
            // A minute's worth is the least that counts: the store fills by the second while the game runs.
            Take = () =>
            {
                var stored = GameResources.AFK.GetTimeUse();
                GameResources.AFK.ResetData();
                return stored >= 60 ? stored : 0;
            },
        },
        new("newcomer calendar", TimeSpan.FromDays(71), Day)
        {
            Take = () => GameResources.RookieLoginData.Claim() ? 1 : 0,
            Wait = () => GameResources.RookieLoginData.NextClaimOpens - Clock.Now,
        },
        new("login calendar", TimeSpan.FromDays(71), Day)
        {
            Take = () => GameResources.DailyLoginData.Claim() ? 1 : 0,
            Wait = () => GameResources.DailyLoginData.NextClaimOpens - Clock.Now,
        },
        new("daily pack", TimeSpan.FromDays(3), Day)
        {
            Take = () => GameResources.DailyPacksData.GetFreePack().First().Claim() ? 1 : 0,
        },
        new("shop's daily gift", TimeSpan.FromDays(3), Day) { Take = () => GameResources.ShopData.DailyFree.Claim() ? 1 : 0 },
        new("shop's free chip turn", TimeSpan.FromDays(1), TimeSpan.FromSeconds(600), RunsOnTicks: true)
        {
            Take = () =>
            {
                var turn = FreeChipTurn;
                if (!turn.Claimable)
                {
                    return 0;
                }

                turn.Claim(1);
                return 1;
            },
            Wait = () => TimeSpan.FromSeconds(FreeChipTurn.TimeNextFree - DayStamp.NowSeconds),
        },
        new("shop's free chest key", TimeSpan.FromDays(2), TimeSpan.FromHours(24))
        {
            Take = () =>
            {
                var chest = GameResources.ShopData.NormalChest;
                if (!chest.IsGetFreeReady)
                {
                    return 0;
                }

                chest.ResetFreeOpen();
                return 1;
            },
            Wait = () => GameResources.ShopData.NormalChest.GetFreeTimeReady - Timeline.Now,
        },
        new("pass season", TimeSpan.FromDays(60), TimeSpan.FromDays(30))
        {
            // A tier earned and left unclaimed is what a season's end pays.
            Prepare = () =>
            {
                GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
                GameResources.BattlePass.Upgrade();
            },
            Take = PassSeasonEnds(),
            Wait = () => TimeSpan.FromSeconds(GameResources.BattlePass.TimeLeft),
        },
        Tickets("autumn event", new DateTimeOffset(2027, 10, 28, 12, 0, 0, TimeSpan.Zero), () => GameResources.Seasons.Halloween),
        Tickets("winter event", new DateTimeOffset(2027, 12, 20, 12, 0, 0, TimeSpan.Zero), () => GameResources.Seasons.Xmas),
        .. DailyModes,
    ];

    public static TheoryData<string, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var thing in Things)
            {
                cases.Add(thing.Name, false);
                cases.Add(thing.Name, true);
            }

            return cases;
        }
    }

    private static ChipPackItem FreeChipTurn => GameResources.ShopData.Chips.Packs.First(pack => pack.IsFree);

    /// <summary>
    /// What the clock paid set on is not paid again when it is set back and on again, and set back, nothing waits longer than
    /// its own length.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void AClockSetBackAndOnAgainPaysNothingTwiceAndLeavesNoTimerLongerThanItsLength(string name, bool closed)
    {
        var thing = Things.Single(thing => thing.Name == name);
        using var game = new HeadlessGame(account: Account.PastTutorials, date: thing.Start);
        thing.Prepare();
        thing.Take();

        Move(game, thing.Jump, closed);
        Assert.True(thing.Take() > 0, "set on, the clock pays");

        Move(game, -thing.Jump, closed);
        Assert.Equal(0d, thing.Take());
        if (thing.Wait is { } wait)
        {
            Assert.InRange(wait(), TimeSpan.Zero, thing.Length);
        }

        Move(game, thing.Jump, closed);
        Assert.Equal(0d, thing.Take());
    }

    /// <summary>Set back, a thing opens once its own length has passed: at a midnight, or as the game runs.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void SetBackAThingOpensAgainOnceItsOwnLengthHasPassed(string name, bool closed)
    {
        var thing = Things.Single(thing => thing.Name == name);
        if ((thing.RunsOnTicks && closed) || thing.Name == "idle income" || thing.Name == "shop's free chest key")
        {
            // Time spent closed with the clock behind what the game saw counts once the clock passes it; and an hours-long
            // wait is not ticked through here.
            return;
        }

        using var game = new HeadlessGame(account: Account.PastTutorials, date: thing.Start);
        thing.Prepare();
        Move(game, thing.Jump, closed);
        thing.Take();
        Move(game, -thing.Jump, closed);
        Assert.Equal(0d, thing.Take());
        thing.Prepare();

        if (thing.RunsOnTicks)
        {
            game.Run((float)thing.Length.TotalSeconds + 1);
        }
        else
        {
            Move(game, Clock.Now.Date.AddDays(thing.Length.Days).AddMinutes(1) - Clock.Now, closed);
        }

        Assert.True(thing.Take() > 0, "its own length later, it opens");
    }

    [Fact]
    public void AVisitToANextYearsEventLeavesThatYearsEventToStartAfresh()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials, date: new DateTimeOffset(2027, 12, 20, 12, 0, 0, TimeSpan.Zero));
        static SeasonalEvent Winter() => GameResources.Seasons.Xmas;
        var candy = Winter().Descriptor.CandyId;

        game.ComeBackAfter(days: 365);
        Assert.Equal(2028, Winter().Mode.Session);
        GameResources.Inventory.Add(candy, 40);
        Winter().Missions.Missions[0].Upgrade(1);
        game.ComeBackAfter(days: -365);
        Assert.Equal(2027, Winter().Mode.Session);

        game.ComeBackAfter(days: 365);
        Assert.Equal((2028, 0, 0), (Winter().Mode.Session, Held(candy), Winter().Missions.Missions[0].PointProgress));
    }

    [Fact]
    public void SettingTheClockOnAndBackOverAndOverFillsTheTankOnce()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var gained = 0;
        for (var round = 0; round < 3; round++)
        {
            GameResources.Inventory.Remove(ItemId.Energy, Held(ItemId.Energy));
            game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddHours(6));
            GameResources.EnergyData.GiveEnergyOffline();
            gained += Held(ItemId.Energy);
            game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddHours(-6));
            GameResources.EnergyData.GiveEnergyOffline();
        }

        Assert.Equal(GameResources.EnergyData.GetMaxEnergy(), gained);
    }

    [Fact]
    public void ADayThatNoCalendarHoldsIsReportedOnceAndTheCalendarStillRuns()
    {
        using var game = HeadlessGame.Start();
        game.Restart(whileClosed: () =>
        {
            var save = JsonNode.Parse(File.ReadAllText(game.SavePath))!;
            save["rl"] = JsonNode.Parse("""{"d":366,"y":9999,"cday":2,"pgr":60,"ic":false}""");
            File.WriteAllText(game.SavePath, save.ToJsonString());

            // With no sound copy to mend it from, neither a backup nor one in the settings, the day is brought to the nearest
            // that a calendar holds.
            File.Delete(Path.Combine(game.DataFolder, SaveFile.BackupName));
            var preferences = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject();
            preferences.Remove("rl");
            File.WriteAllText(game.PreferencesPath, preferences.ToJsonString());
        });
        Assert.Single(game.Warnings, warning => warning.Contains("rl.d is not a day of any calendar", StringComparison.Ordinal));
        game.Warnings.Clear();

        // Home, with the calendar's badge and button, runs on without an error; far in a year still to come, the claim counts
        // as today's, so the next gift opens at midnight.
        game.Run(25);
        var calendar = GameResources.RookieLoginData;
        Assert.False(calendar.Claimable);
        Assert.InRange(calendar.NextClaimOpens - Clock.Now, TimeSpan.Zero, Day);
        game.ComeBackAfter(days: 1);
        Assert.True(GameResources.RookieLoginData.Claimable);
    }

    private static void Move(HeadlessGame game, TimeSpan by, bool closed)
    {
        void Set() => game.Calendar.AdjustTime(game.Calendar.GetUtcNow() + by);
        if (closed)
        {
            game.Restart(whileClosed: Set);
        }
        else
        {
            Set();
        }

        game.Tick(2);
    }

    private static Func<double> PassSeasonEnds()
    {
        // What a season's end grants stays in the pass until home shows it, across restarts: count what is new each time.
        var counted = 0;
        return () =>
        {
            GameResources.BattlePass.IsReset();
            var granted = GameResources.BattlePass.SeasonEndRewards.Count;
            var paid = Math.Max(0, granted - counted);
            counted = granted;
            return paid;
        };
    }

    private static Timed Attempts(string name, Func<int> remain, Action<int> change) => new(name, TimeSpan.FromDays(2), Day)
    {
        Take = () =>
        {
            var held = remain();
            change(-held);
            return held;
        },
    };

    private static Timed Tickets(string name, DateTimeOffset during, Func<SeasonalEvent> season) =>
        new(name, TimeSpan.FromDays(365), Day)
        {
            Start = during,
            Take = () =>
            {
                var mode = season().Mode;
                var held = mode.Tickets;
                mode.ChangeTurnRemain(held);
                return held;
            },
        };

    /// <param name="Jump">How far the clock is set on, and back.</param>
    /// <param name="Length">The longest that it may wait.</param>
    /// <param name="RunsOnTicks">Its wait runs in seconds, which count while the game runs with the clock set back.</param>
    private sealed record Timed(string Name, TimeSpan Jump, TimeSpan Length, bool RunsOnTicks = false)
    {
        public DateTimeOffset? Start { get; init; }

        public Action Prepare { get; init; } = () => { };

        /// <summary>Takes what is open, and says how much that was.</summary>
        public required Func<double> Take { get; init; }

        /// <summary>What its timer shows, where it has one of its own rather than the day's.</summary>
        public Func<TimeSpan>? Wait { get; init; }
    }
}
