using Starwake.Desktop;
using Starwake.Desktop.Windowing;

namespace Starwake.Tests.Desktop;

public sealed class WindowTests
{
    [Theory]
    [InlineData(405, 720, 101, 180, 270, 1440)]
    [InlineData(1600, 900, 547, 899, 0, 0)]
    [InlineData(1600, 900, 294, 450, -540, 960)]
    [InlineData(540, 2000, 539, 520, 1080, 1920)]
    public void APixelOfTheWindowIsTheSamePointOfTheScreenAtAnySize(int width, int height, int x, int y, float screenX, float screenY) =>
        Assert.InRange(Letterbox.Fit(width, height).ToScreen(x, y).DistanceTo(new Vector2(screenX, screenY)), 0, 2);

    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void TenSecondsAreSixHundredTicksOnAnyDisplay(double hertz)
    {
        var pacer = new TickPacer();
        Assert.InRange(Enumerable.Range(0, (int)(10 * hertz)).Sum(_ => pacer.TicksFor(TimeSpan.FromSeconds(1 / hertz))), 599, 601);
    }

    [Fact]
    public void TimerNoiseCausesNoStutterAndAStallIsNotMadeUp()
    {
        var pacer = new TickPacer();
        pacer.TicksFor(TimeSpan.FromMilliseconds(8));
        Assert.All(Enumerable.Range(0, 100), frame =>
            Assert.Equal(1, pacer.TicksFor(TimeSpan.FromMilliseconds(1000 / 60.0 + (frame % 2 == 0 ? 2 : -2)))));
        Assert.Equal(5, pacer.TicksFor(TimeSpan.FromSeconds(3)));
        Assert.Equal(0, pacer.TicksFor(TimeSpan.Zero));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsNamedBeforePlayStarts()
    {
        var insideAFile = Path.Combine(typeof(WindowTests).Assembly.Location, "saves");
        var failure = Assert.Throws<StartupException>(() => DataFolder.Prepare(insideAFile));
        Assert.Contains(insideAFile, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void OnlyOneGameAtATimeUsesADataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("starwake");
        using (DataFolder.Lock(folder.FullName))
        {
            Assert.Throws<StartupException>(() => DataFolder.Lock(folder.FullName));
        }

        DataFolder.Lock(folder.FullName).Dispose();
        folder.Delete(recursive: true);
    }
}
