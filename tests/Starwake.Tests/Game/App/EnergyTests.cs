/*
 * Checks the energy that time earns, one for each 600 seconds up to a maximum of 30, and the daily
 * refill of the offers. The tests move the calendar of a headless game while it is open or closed,
 * then let a restart or GiveEnergyOffline turn the elapsed time into energy. StartCountAt is read
 * as the seconds left until the next one.
 */
namespace Starwake.Tests.Game.App;

public sealed class EnergyTests
{
    private static int Energy => Held(ItemId.Energy);

    private static EnergyData Clockwork => GameResources.EnergyData;

    /// <summary>
    /// The count stands at 599 when the game closes, so 1499 seconds earn one at 599 and one at
    /// 1199, and the 300 after that leave 300 to go. A holding above the maximum is kept, a clock
    /// set back earns nothing, and the last row's seconds exceed an int.
    /// </summary>
    [Theory]
    [InlineData(2, 598, 2, 1)]
    [InlineData(2, 599, 3, 600)]
    [InlineData(2, 1499, 4, 300)]
    [InlineData(29, 1499, 30, 300)]
    [InlineData(45, 1499, 45, 599)]
    [InlineData(2, -5000, 2, 599)]
    [InlineData(0, 3_000_000_599, 30, 599)]
    public void TimeAwayEarnsEnergyUpToTheMaximum(int held, long seconds, int expected, int secondsToNext)
    {
        using var game = new HeadlessGame();
        GameResources.Inventory.Add(ItemId.Energy, held);
        game.Restart(whileClosed: () => game.Calendar.AdjustTime(game.Calendar.GetUtcNow().AddSeconds(seconds)));
        Assert.Equal((expected, secondsToNext), (Energy, Clockwork.StartCountAt));
    }

    [Fact]
    public void TimeIsCreditedOnceHoweverOftenTheGameSavesOrLooks()
    {
        using var game = new HeadlessGame();
        for (var look = 0; look < 2000; look++)
        {
            // If each look rounded 0.75 seconds down, the time would be lost. 2000 steps make 1500
            // seconds, and the 1500 below bring 3000, which is 5 energy.
            game.Calendar.Advance(TimeSpan.FromSeconds(0.75));
            Clockwork.GiveEnergyOffline();
        }

        game.Calendar.Advance(TimeSpan.FromSeconds(1500));
        game.World.Suspend();
        game.World.Resume();
        game.Restart();
        Assert.Equal((5, 599), (Energy, Clockwork.StartCountAt));
    }

    [Fact]
    public void TimeSpentFullEarnsNothingAfterSpending()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        game.Calendar.Advance(TimeSpan.FromHours(2));
        Assert.True(GameResources.Inventory.TryPay(Clockwork.EnergyNeedToPlay));
        // Ten minutes earn one. Had the two hours spent full been kept as credit, they would fill
        // the energy to 30 here.
        game.Calendar.Advance(TimeSpan.FromMinutes(10));
        Clockwork.GiveEnergyOffline();
        Assert.Equal(26, Energy);
    }

    [Fact]
    public void ABonusRaisesWhatTimeCanFill()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        PlayerStatManager.Announce(StatEvent.MaxEnergy, new StatModifier(4, StatModType.Flat), isAdd: true);
        game.Calendar.Advance(TimeSpan.FromHours(2));
        Clockwork.GiveEnergyOffline();
        Assert.Equal(34, Energy);
    }

    /// <summary>
    /// In the fourth row both dates are the 69th day of their year, so the year must be compared
    /// too. A date set back does not refill.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10T00:01Z", "2027-03-10T23:59Z", false)]
    [InlineData("2027-12-31T23:59Z", "2028-01-01T00:01Z", true)]
    [InlineData("2028-02-28T12:00Z", "2028-02-29T08:00Z", true)]
    [InlineData("2027-03-10T12:00Z", "2028-03-09T12:00Z", true)]
    [InlineData("2028-01-01T12:00Z", "2027-12-31T12:00Z", false)]
    public void OffersRefillOnALaterDayWhetherItBeganInOrOutOfTheGame(DateTimeOffset first, DateTimeOffset then, bool refills)
    {
        foreach (var whileOpen in new[] { false, true })
        {
            using var game = new HeadlessGame(date: first);
            Clockwork.AdsBuy.CurrentRemain = 0;
            game.Restart();
            if (whileOpen)
            {
                game.Calendar.AdjustTime(then);
            }

            game.Restart(whileClosed: () => game.Calendar.AdjustTime(then));
            Assert.Equal(refills, Clockwork.AdsBuy.HasRemain);

            // Leaving the window is the day's first stamp, and must not refill them a second time.
            Clockwork.AdsBuy.CurrentRemain = 0;
            game.World.Suspend();
            Assert.False(Clockwork.AdsBuy.HasRemain);
        }
    }
}
