/*
 * Starts a headless game five seconds before midnight and runs it for nine, so the countdown must
 * reach its end, fire once on the new day and begin again from 24 hours.
 */
namespace Starwake.Tests.Framework;

public sealed class DayCountdownTests
{
    [Fact]
    public void TheDayCountdownShowsTheTimeLeftAndFiresPastMidnight()
    {
        using var game = new HeadlessGame(date: new DateTimeOffset(2027, 3, 10, 23, 59, 55, TimeSpan.Zero));
        var (shown, days) = (new List<string>(), new List<int>());
        Scene.Add("Label").Add(new DateTimeReset(shown.Add) { PreDes = "In ", OnCompleted = () => days.Add(Clock.Now.Day) });
        game.Run(9);

        Assert.Equal("In 00:05", shown[0]);
        Assert.StartsWith("In 23:59:5", shown[^1]);
        Assert.Equal([11], days);
    }
}
