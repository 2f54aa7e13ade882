/*
 * Covers what the desktop host works out around its window: mapping pixels to the screen, pacing
 * ticks, remembering the window's place, and fitting a startup failure into a box. The data
 * folder's checks and its lock run against the real file system. No test leaves state for another.
 */
using Starwake.Desktop;
using Starwake.Desktop.Windowing;

namespace Starwake.Tests.Desktop;

public sealed class WindowTests
{
    /// <summary>
    /// In the first case the scale is 405 / 1080 = 0.375, so pixel 180 lies 480 below the top, and
    /// y, which counts upwards, is 1920 - 480 = 1440. The third case lies in the bar beside the
    /// picture and maps to a negative x, not to the edge.
    /// </summary>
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
        // One pacer must see all the frames, since a frame seldom equals a whole tick: at 144 Hz,
        // 1440 frames share 600 ticks. One tick either way is allowed for the ends.
        Assert.InRange(Enumerable.Range(0, (int)(10 * hertz)).Sum(_ => pacer.TicksFor(TimeSpan.FromSeconds(1 / hertz))), 599, 601);
    }

    [Fact]
    public void TimerNoiseCausesNoStutterAndAStallIsNotMadeUp()
    {
        var pacer = new TickPacer();
        // A head start of about half a tick keeps the noise off a tick's edge. By plain addition
        // the next frames come to 26.7 and 24.7 ms, each one tick of 16.7 with 10 and 8 left over.
        pacer.TicksFor(TimeSpan.FromMilliseconds(8));
        Assert.All(Enumerable.Range(0, 100), frame =>
            Assert.Equal(1, pacer.TicksFor(TimeSpan.FromMilliseconds(1000 / 60.0 + (frame % 2 == 0 ? 2 : -2)))));
        // Three seconds would be 180 ticks, but only five are given, and the zero that follows
        // shows that the rest is dropped, not owed.
        Assert.Equal(5, pacer.TicksFor(TimeSpan.FromSeconds(3)));
        Assert.Equal(0, pacer.TicksFor(TimeSpan.Zero));
    }

    /// <summary>
    /// A place is five whole numbers parted by commas. The cases break this by too few or too many
    /// fields, a letter, a width of zero, or a last field that is neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    [InlineData("10,20,300")]
    [InlineData("10,20,300,500,2")]
    [InlineData("10,20,0,500,0")]
    [InlineData("10,20,x,500,0")]
    [InlineData("10,20,300,500,0,7")]
    public void AMissingOrDamagedWindowPlaceIsNoPlace(string kept) => Assert.Null(WindowPlace.Read(kept));

    [Fact]
    public void AWindowPlaceReadsBackAsItWasWritten()
    {
        // The negative x, as on a display left of the primary one, must keep its sign.
        var place = new WindowPlace(-1900, 35, 540, 960, IsFullScreen: true);
        Assert.Equal(place, WindowPlace.Read(place.Write()));
    }

    [Theory]
    // A second display on the left, and the primary one.
    [InlineData(-1500, 100, 600, 800, -1500, 100, 600, 800)]
    [InlineData(300, 150, 540, 760, 300, 150, 540, 760)]
    [InlineData(1000, 150, 540, 760, 1000, 150, 540, 760)]
    // Its top is kept on the display, and one too large for its display shrinks to it.
    [InlineData(300, -50, 540, 760, 300, 0, 540, 760)]
    [InlineData(300, 10, 600, 1400, 300, 0, 600, 1024)]
    // Smaller than the window may be.
    [InlineData(300, 10, 100, 100, 300, 10, 270, 480)]
    public void AWindowOpensWhereItWasOnADisplayThatStillExists(int x, int y, int width, int height, int newX, int newY, int newWidth, int newHeight)
    {
        // The second display ends where the first begins, at x = 0. A window at 1000 and 540 wide
        // reaches 1540, past the edge at 1280, and still stays put, whereas a height of 1400
        // shrinks to 1024 and its top moves from 10 to 0.
        Microsoft.Xna.Framework.Rectangle[] displays = [new(0, 0, 1280, 1024), new(-1920, 0, 1920, 1080)];
        Assert.Equal(new WindowPlace(newX, newY, newWidth, newHeight, true), new WindowPlace(x, y, width, height, true).OnDisplays(displays, 270, 480));
    }

    /// <summary>
    /// The cases lie to the left of the one display, to its right, and below it: in the last, x
    /// fits but 1100 is past the height of 1024.
    /// </summary>
    [Theory]
    [InlineData(-1500, 100)]
    [InlineData(3000, 100)]
    [InlineData(900, 1100)]
    public void AWindowWhoseDisplayIsGoneHasNoPlace(int x, int y) =>
        Assert.Null(new WindowPlace(x, y, 540, 760, false).OnDisplays([new Microsoft.Xna.Framework.Rectangle(0, 0, 1280, 1024)], 270, 480));

    [Fact]
    public void ADataFolderThatCannotBeMadeIsNamedBeforePlayStarts()
    {
        // The path runs through the test assembly, which is a file, so no folder can be made under
        // it.
        var insideAFile = Path.Combine(typeof(WindowTests).Assembly.Location, "saves");
        var failure = Assert.Throws<StartupException>(() => DataFolder.Prepare(insideAFile));
        Assert.Contains(insideAFile, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void TheBoxShowsAVeryLongDataFolderShortenedInLinesItCanHold()
    {
        var folder = Path.Combine(Path.GetTempPath(), "start-" + new string('x', 5000) + "-end");
        var message = $"Starwake cannot start: {Assert.Throws<StartupException>(() => DataFolder.Prepare(folder)).Message}";

        var lines = BoxText.Fit(message).Split('\n');
        Assert.All(lines, line => Assert.InRange(line.Length, 1, BoxText.Width));
        Assert.Equal("Starwake cannot start: the data folder", lines[0]);
        Assert.StartsWith("\"" + Path.GetTempPath(), lines[1], StringComparison.Ordinal);
        Assert.EndsWith("-end\"", lines[1], StringComparison.Ordinal);
        Assert.Contains("...", lines[1], StringComparison.Ordinal);
        Assert.Equal("cannot be written. Choose another with --data-dir.", lines[2]);
        Assert.Equal(3, lines.Length);
    }

    [Theory]
    [InlineData("it is already running.", "it is already running.")]
    [InlineData("two\nlines", "two\nlines")]
    [InlineData(
        "a message that goes on past the end of one line of the box, and so is broken between two of its words",
        "a message that goes on past the end of one line of the box, and\nso is broken between two of its words")]
    public void AMessageIsBrokenIntoLinesBetweenItsWords(string message, string shown) => Assert.Equal(shown, BoxText.Fit(message));

    [Fact]
    public void AMessageTooLongForTheBoxEndsWhereTheBoxDoes()
    {
        // A thousand words with their spaces make 4999 characters, so the text has to be cut and
        // not only wrapped.
        var lines = BoxText.Fit(string.Join(' ', Enumerable.Repeat("word", 1000))).Split('\n');
        Assert.Equal(BoxText.Lines, lines.Length);
        Assert.All(lines, line => Assert.InRange(line.Length, 1, BoxText.Width));
        Assert.EndsWith("...", lines[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void ABoxWhosePictureSdlRefusesSaysSoAndOpensNoWindow()
    {
        // A row of one byte a pixel is too short for SDL's four.
        using var picture = new SkiaSharp.SKBitmap(new SkiaSharp.SKImageInfo(200, 100, SkiaSharp.SKColorType.Alpha8));
        Assert.Equal("SDL refused its picture: Parameter 'pitch' is invalid", DrawnBox.Show("Starwake cannot start", picture, default));
    }

    [Fact]
    public void OnlyOneGameAtATimeUsesADataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("starwake");
        using (DataFolder.Lock(folder.FullName))
        {
            Assert.Throws<StartupException>(() => DataFolder.Lock(folder.FullName));
        }

        // Taking the lock again proves that the first was released, and disposing of it at once
        // leaves no file open when the folder is deleted.
        DataFolder.Lock(folder.FullName).Dispose();
        folder.Delete(recursive: true);
    }
}
