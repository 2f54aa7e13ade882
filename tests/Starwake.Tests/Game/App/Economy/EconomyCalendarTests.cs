/*
 * Uses up or earns something that depends on the date, moves the clock and checks what has come
 * back, run out or been paid. Most tests start at a fixed noon and step on with ComeBackAfter,
 * which counts in days and restarts the game; steps add up, and objects are fetched from
 * GameResources again after each. Tests made with HeadlessGame.Start go through home and its
 * popups, while the others ask the data directly.
 */
using static Starwake.Tests.Game.App.Economy.EconomyGame;

namespace Starwake.Tests.Game.App.Economy;

public class EconomyCalendarTests
{
    /// <summary>
    /// From noon, 0.4 of a day ends at 21:36 on the same date and 0.6 at 02:24 on the next. The
    /// one-day steps cross a new year, reach 29 February, reach day 366 of a leap year and leave
    /// it. A clock that stands still or goes back, by a day or by 400, brings nothing back.
    /// </summary>
    [Theory]
    [InlineData(2027, 3, 10, 0.4, false)]
    [InlineData(2027, 3, 10, 0.6, true)]
    [InlineData(2027, 12, 31, 1, true)]
    [InlineData(2028, 2, 28, 1, true)]
    [InlineData(2028, 12, 30, 1, true)]
    [InlineData(2028, 12, 31, 1, true)]
    [InlineData(2028, 1, 1, 0, false)]
    [InlineData(2028, 1, 1, -1, false)]
    [InlineData(2027, 3, 10, -400, false)]
    public void DailyThingsComeBackOnlyOnALaterDay(int year, int month, int day, double daysAway, bool comeBack)
    {
        using var game = new HeadlessGame(date: Noon(year, month, day), account: Account.PastTutorials);
        var shop = GameResources.ShopData;
        // Asserted, so that each claim is known to be spent before the clock moves.
        Assert.True(shop.DailyFree.Claim() && GameResources.DailyPacksData.Packs[0].Claim());
        Assert.True(GameResources.RookieLoginData.Claim() && GameResources.DailyLoginData.Claim());
        shop.Chips.Packs[0].Claim(1);
        shop.Rerolls.Packs[0].Claim(1);
        shop.RewardAds.Packs[0].Claim(1);
        GameResources.AdsSpin.DeSpin();
        GameResources.DailyMission.AddPointProgress(MissionType.Login, 1);

        game.ComeBackAfter(daysAway);

        // The restart loads the account anew, so the shop held from before is out of date.
        shop = GameResources.ShopData;
        // The first four entries claim again and so use up what they test; the other five compare
        // with the untouched state, such as 3 chip turns or 5 spins.
        bool[] fresh =
        [
            shop.DailyFree.Claim(), GameResources.DailyPacksData.Packs[0].Claim(),
            GameResources.RookieLoginData.Claim(), GameResources.DailyLoginData.Claim(),
            shop.Chips.Packs[0].RemainTurn == 3, !shop.Rerolls.Packs[0].Watched, shop.RewardAds.Progress == 0,
            GameResources.AdsSpin.CurrentSpin == 5, GameResources.DailyMission.Datas[0].PointProgress == 0,
        ];
        // All nine must agree: one that came back alone, or stayed behind alone, fails the case.
        Assert.Equal(Enumerable.Repeat(comeBack, fresh.Length), fresh);
    }

    // The track's materials come in an hour of the account's idle income, after a restart on the day as after a new day's.
    [Theory]
    [InlineData(0)]
    [InlineData(0.1)]
    [InlineData(1)]
    public void TheDailyTracksMaterialsAreAnHourOfIdleIncomeAfterEveryLoad(double daysAway)
    {
        using var game = new HeadlessGame(account: Account.Rich);
        game.ComeBackAfter(daysAway);
        // Rounded by the game's own helper, so that the comparison with the track's whole amounts
        // is exact.
        var hour = CorvelHelper.ConvertToInt(GameResources.MaterialPerSecond * 3600);
        var lines = GameResources.DailyMission.ProgressData.SelectMany(milestone => milestone.Rewards)
            .Where(line => line.Id == ItemId.RandomMaterial).ToList();
        Assert.True(hour > 1);
        // Assert.All passes on an empty list, so there must be lines to check.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Equal(hour, line.Amount));
    }

    /// <summary>
    /// Income runs at 20 chips an hour: 1.5 hours give 30, and 900 hours give the 80 of a full
    /// four. No time away, or a clock set back, still gives 1.
    /// </summary>
    [Theory]
    [InlineData(-5, 1)]
    [InlineData(0, 1)]
    [InlineData(1.5, 30)]
    [InlineData(900, 80)]
    public void IdleIncomeFillsUpToFourHours(double hoursAway, int chips)
    {
        using var game = new HeadlessGame();
        game.ComeBackAfter(hoursAway / 24);
        var idle = GameResources.AFK;
        Assert.Equal(hoursAway >= 4, idle.Maxable);

        idle.RefreshReward();
        idle.Claim(multi: 2, max: false);
        idle.ResetData();
        // The new account starts without chips, so the whole holding is the claim, doubled by
        // multi: 60 chips after 1.5 hours.
        Assert.Equal(2 * chips, Held(ItemId.Chip));
        Assert.Equal(0, idle.GetTimeUse());
    }

    [Fact]
    public void TheRookieWeekOpensItselfDailyAcrossNewYearAndHandsOverToTheMonth()
    {
        using var game = new HeadlessGame(date: Noon(2027, 12, 27), account: Account.PastTutorials);
        GameResources.ConquerorData.SetNextUnlockZone();

        // The fixture has already seen the first day's popups.
        Assert.False(GameResources.RookieLoginData.CanSpecialTrigger());
        game.ComeBackAfter(days: 1);
        // Each claim is two days after the last, on 28 and 30 December, then 1 January and on. The
        // calendar moves by claims, so a missed day loses no gift.
        for (var day = 0; day < RookieLoginData.Count; day++)
        {
            var rookie = GameResources.RookieLoginData;
            Assert.False(GameResources.DailyLoginData.CanSpecialTrigger());
            Assert.True(rookie.CanSpecialTrigger());
            // Asking uses up the day's trigger: the first call says yes and the second, on the
            // same day, no.
            Assert.False(rookie.CanSpecialTrigger());
            Assert.True(rookie.Claim(multi: 2));
            game.ComeBackAfter(days: 2);
        }

        Assert.False(GameResources.RookieLoginData.Claim());
        Assert.True(GameResources.DailyLoginData.CanSpecialTrigger());
        Assert.Equal(2 * 5000, Held(ItemId.Chip));
        // Each piece of gear is there just once, although every claim was made with a multi of 2.
        Assert.Equal([(2401, 3), (2002, 3)], GameResources.GearInventory.GearItems.Select(gear => (gear.Id, gear.CurrentRank)));
    }

    // The first look of each day opens a calendar with a day to claim, whatever day of the year it is: 10 March 2028 is the
    // 70th day of its year, as 11 March 2027 is of its own.
    [Theory]
    [InlineData(2027, 3, 11, 0.25, false)]
    [InlineData(2027, 3, 11, 1, true)]
    [InlineData(2027, 3, 11, 365, true)]
    [InlineData(2026, 3, 11, 365, true)]
    [InlineData(2027, 12, 31, 1, true)]
    public void EachLoginCalendarOpensItselfOnTheFirstLookOfEveryDay(int year, int month, int day, double daysAway, bool opens)
    {
        var seen = Noon(year, month, day);
        // Scoped so that this game is disposed before the second one starts.
        using (var game = HeadlessGame.Start(Account.PastTutorials, date: seen))
        {
            // The account has seen the day's popups already.
            Assert.False(GameResources.RookieLoginData.OnceOfDay);
            Assert.True(GameResources.RookieLoginData.Claim());
            game.ComeBackAfter(daysAway);
            // DismissPopups closes what home opens and returns the types, which shows whether the
            // calendar came up by itself. A quarter of a day from noon is 18:00 on the same date,
            // so that case expects none.
            Assert.Equal(opens, game.DismissPopups().Contains(typeof(RookieLoginLayout)));
        }

        // The month's calendar opens by itself once the week's is done, so the player starts a week earlier.
        using (var game = HeadlessGame.Start(Account.PastTutorials, date: seen.AddDays(-RookieLoginData.Count)))
        {
            GameResources.ConquerorData.SetNextUnlockZone();
            // One claim a day for as many days as the start was moved back, so the loop ends on
            // the date in seen.
            for (var claimed = 0; claimed < RookieLoginData.Count; claimed++)
            {
                Assert.True(GameResources.RookieLoginData.Claim());
                game.ComeBackAfter(days: 1);
            }

            Assert.Contains(typeof(DailyLoginLayout), game.DismissPopups());
            Assert.True(GameResources.DailyLoginData.Claim());
            game.ComeBackAfter(daysAway);
            Assert.Equal(opens, game.DismissPopups().Contains(typeof(DailyLoginLayout)));
        }
    }

    /// <summary>
    /// The points must last through day 6 and be gone on day 7. From 29 December those are 4 and 5
    /// January, after an ordinary year and after a leap year.
    /// </summary>
    [Theory]
    [InlineData(2027, 4, 10)]
    [InlineData(2027, 12, 29)]
    [InlineData(2028, 12, 29)]
    public void ASetOfChallengesLastsSevenDays(int year, int month, int day)
    {
        using var game = new HeadlessGame(date: Noon(year, month, day));
        GameResources.Challenge.AddPointProgress(30);
        game.ComeBackAfter(days: 6);
        Assert.Equal(30, GameResources.Challenge.PointProgress);
        game.ComeBackAfter(days: 1);
        Assert.Equal(0, GameResources.Challenge.PointProgress);
    }

    [Fact]
    public void TheEndOfASeasonPaysWhatWasLeftUnclaimedOnce()
    {
        using var game = new HeadlessGame(date: Noon(2027, 12, 16));
        // 30 days after 16 December 2027 is 15 January 2028, the 15th day of that year.
        Assert.Equal(new DayStamp(15, 2028), GameResources.BattlePass.EndSeason);
        // One point past the first tier's target, so Upgrade reaches tier 1 and its reward is left
        // unclaimed.
        GameResources.Inventory.Add(ItemId.PassExp, GameResources.BattlePass.ItemData[0].PointTarget + 1);
        GameResources.BattlePass.Upgrade();

        game.ComeBackAfter(days: 29);
        // On the 29th day the tier still stands, nothing is paid and one day, 86,400 seconds, is
        // left.
        Assert.Equal((1, 0, 86400), (GameResources.BattlePass.Progress, Held(ItemId.Chip), GameResources.BattlePass.TimeLeft));
        game.ComeBackAfter(days: 1);
        // A second season ends here with nothing earned, so the chips must stay at 600 and not
        // reach 1,200.
        game.ComeBackAfter(days: 30);
        Assert.Equal((0, 600), (GameResources.BattlePass.Progress, Held(ItemId.Chip)));
    }

    [Fact]
    public void HomeShowsTheEndOfASeasonOnceEvenWhenSomethingElseWaitsForItsPopups()
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        GameResources.Inventory.Add(ItemId.PassExp, 9999);
        GameResources.BattlePass.Upgrade();
        game.Calendar.Advance(TimeSpan.FromDays(30));
        // The call also ends the season: what was left unclaimed then waits in SeasonEndRewards
        // until home shows it.
        Assert.True(GameResources.BattlePass.IsReset());

        // Saved with what the season left to show, as the end of a run saves it.
        SaveLoad.Save();

        var hasEnded = false;
        // Stands for something else that waits for home's popups; it must be told of their end and
        // the reward still be shown.
        SpecialTriggerSystem.Instance.AddOnEnd(() => hasEnded = true);
        SpecialTriggerSystem.Instance.Action();

        // A month on, the full hold of idle income and the newcomer's gift ask first.
        foreach (var popup in new[] { typeof(AfkPopup), typeof(RookieLoginLayout) })
        {
            game.Run(0.5f);
            Assert.Equal(popup, PopupHUD.Instance.FrameOnTop?.GetType());
            game.PressBack();
        }

        game.Run(0.5f);
        Assert.Equal((true, 600), (hasEnded, game.WaitFor<RewardPopup>().Items.Single().Amount));
        game.PressBack();
        SpecialTriggerSystem.Instance.Action();
        Assert.False(game.IsOpen<RewardPopup>());

        // Killed at once, before home's next save, the game neither shows them again nor takes them back.
        var chips = Held(ItemId.Chip);
        // A kill saves nothing, so the empty list and the same chips must come from a save made
        // when the reward was shown.
        game.Restart(killed: true);
        Assert.Empty(GameResources.BattlePass.SeasonEndRewards);
        Assert.DoesNotContain(typeof(RewardPopup), game.DismissPopups());
        Assert.Equal(chips, Held(ItemId.Chip));
    }

    [Fact]
    public void ALegendOfferSurvivesARestartLivesADayAndRestsForThree()
    {
        using var game = new HeadlessGame();
        // A single piece opens no offer; the second of the same id and rank, added below, does.
        GameResources.GearInventory.WeaponrySlot.EquipItem(GameResources.GearInventory.Add(2003, 4));
        Assert.False(GameResources.IapPack.SmartOffer.Active());
        GameResources.GearInventory.Add(2003, 4);
        Assert.True(GameResources.IapPack.SmartOffer.Active());

        game.ComeBackAfter(days: 0.9);
        Assert.Equal(2003, GameResources.IapPack.SmartOffer.GetOfferData()!.Gear!.Id);
        Assert.True(GameResources.IapPack.SmartOffer.Active());
        // Counted from the offer's opening, the checks fall at 0.9, 2.9 and 3.1 days: open,
        // resting, and open again. The three days therefore run from the opening and not from the
        // end of its day.
        game.ComeBackAfter(days: 2);
        Assert.False(GameResources.IapPack.SmartOffer.Active());
        game.ComeBackAfter(days: 0.2);
        Assert.True(GameResources.IapPack.SmartOffer.Active());

        // Claiming grants the gear that completes the combo and closes the offer at once.
        GameResources.IapPack.SmartOffer.ClaimReward();
        Assert.True(GameResources.GearInventory.GearHasCombo(2003, 4));
        Assert.False(GameResources.IapPack.SmartOffer.Active());
    }

    /// <summary>
    /// The window runs from 28 February to 2 March 2027; the cases are its two end days and the
    /// days just outside them.
    /// </summary>
    [Theory]
    [InlineData(2, 27, false)]
    [InlineData(2, 28, true)]
    [InlineData(3, 2, true)]
    [InlineData(3, 3, false)]
    public void AShipPackWindowIncludesBothEnds(int month, int day, bool isOpen)
    {
        using var game = new HeadlessGame(date: Noon(2027, month, day));
        var packs = GameResources.ShipPackData;
        // GetData takes the window from the JSON into packs, so it has to come before Status and
        // GetTimeHappen are read.
        packs.GetData("""{"enable":true,"startDay":28,"startMonth":2,"startYear":2027,"endDay":2,"endMonth":3,"endYear":2027}""");
        // The window's text is the same whether it is open or closed, with the day written in two
        // digits.
        Assert.Equal((isOpen, "Feb 28 - Mar 02"), (packs.Status, packs.GetTimeHappen()));
    }
}
