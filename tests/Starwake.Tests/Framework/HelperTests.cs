/*
 * Checks small framework helpers in a live world: weighted random picks, spawn edges, direction
 * turning, the day countdown and the JSON document. Random helpers are judged by the set of
 * distinct results over many draws, so what counts is which values can occur, not how often. Two
 * tests dispose the base class's world first and build their own, because they need a chosen clock
 * or a log hook.
 */
using Starwake.Framework.Documents;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class HelperTests : BareWorld
{
    [Fact]
    public void WeightedPicksKeepToTheirTable()
    {
        Assert.Equal([1], Outcomes(() => RandomHelper.RandomWithPercent([0, 100])));
        // The weights add up to 60 of 100, so the other 40 percent of draws pick no entry and give
        // -1.
        Assert.Equal([-1, 0, 1], Outcomes(() => RandomHelper.RandomWithPercent([30, 30])));
        // An entry of 1 percent stays unseen through all 2000 draws about twice in a billion runs.
        Assert.Equal([0, 1], Outcomes(() => RandomHelper.RandomWithPercent([99, 1])));
        Assert.Equal([false], Outcomes(() => RandomHelper.RandomWithProbability(0)));
        Assert.Equal([true], Outcomes(() => RandomHelper.RandomWithProbability(100)));
        Assert.Equal([3, 4, 5], Outcomes(new RangeIntValue(3, 5).GetRandomValue));
        // Drawing three of three must give each item once. The result is sorted because its order
        // is random.
        Assert.Equal([1, 2, 3], RandomHelper.RandomInCollection([1, 2, 3], 3)!.Order());
        Assert.Null(RandomHelper.RandomInCollection([1, 2, 3], 4));
    }

    [Theory]
    [InlineData(AreaType.All, 4, -13.5f)]
    [InlineData(AreaType.OneHalf, 3, 0)]
    [InlineData(AreaType.RandomTop, 1, 13.5f)]
    public void SpawnEdgesCoverTheirShareOfTheGrownField(AreaType type, int count, float lowest)
    {
        var edges = Enumerable.Range(0, 200).Select(_ => BorderHelper.GetRandomEdge(type)).Distinct().ToList();
        Assert.Equal((count, lowest), (edges.Count, edges.Min(edge => edge.End.Y)));
        Assert.All(edges, edge => Assert.Equal(11.25f, MathF.Abs(edge.Begin.X)));
    }

    [Fact]
    public void DirectionsTurnClockwiseAndStraightDownIsTilted()
    {
        // The turned vector comes from float trigonometry, so the distance to Down is compared
        // within a tolerance.
        Assert.Equal(0, GamePlayHelper.RotateDirection(Vector2.Right, 90).DistanceTo(Vector2.Down), 0.0001f);
        // A direction 1.9 degrees off straight down becomes one fixed tilted vector, while one 3
        // degrees off is left as it is.
        Assert.Equal(new Vector2(0.03f, -0.97f).Normalized, GamePlayHelper.RotateDirection(Vector2.Down.Rotated(1.9f), 0));
        Assert.Equal(3, GamePlayHelper.RotateDirection(Vector2.Down.Rotated(3), 0).AngleTo(Vector2.Down), 0.001f);
    }

    [Fact]
    public void TheDayCountdownShowsTheTimeLeftAndFiresPastMidnight()
    {
        World.Dispose();
        // The clock starts five seconds before midnight and the run lasts nine, so the countdown
        // reaches zero, fires once on day 11 and starts again from nearly 24 hours.
        using var game = new HeadlessGame(date: new DateTimeOffset(2027, 3, 10, 23, 59, 55, TimeSpan.Zero));
        var (shown, days) = (new List<string>(), new List<int>());
        Scene.Add("Label").Add(new DateTimeReset(shown.Add) { PreDes = "In ", OnCompleted = () => days.Add(Clock.Now.Day) });
        game.Run(9);

        Assert.Equal("In 00:05", shown[0]);
        Assert.StartsWith("In 23:59:5", shown[^1]);
        Assert.Equal([11], days);
    }

    [Fact]
    public void ADocumentSurvivesItsFileWithoutBeingLoggedAndStaysInItsDirectory()
    {
        World.Dispose();
        var lines = new List<string>();
        using var world = new World(new Host { DataFolder = Folder, Seed = 1, WriteLog = (_, line) => lines.Add(line) });
        // Logging is on so that the last check has lines to search; the line about the finished
        // write proves that they were captured.
        Logs.Settings.LogEnable = true;
        var (written, read, directory) = (new JSONFileData(), new JSONFileData(), Path.Combine(Folder, "documents"));
        written.SetString("word", "hush");
        written.SetFloat("share", 0.25f);
        written.WriteToLocal(directory, "a.json");
        read.ReadFromLocal(directory, "a.json");
        // "hush" is not a number, so GetInt falls back on its default of 7.
        Assert.Equal(("hush", 7, 0.25f), (read.GetString("word", ""), read.GetInt("word", 7), read.GetFloat("share", 0)));

        var failures = 0;
        // Three ways out of the directory: up to its parent, into a sibling whose name begins with
        // the same text, which a bare prefix comparison would accept, and an absolute path.
        foreach (var name in new[] { "../out.json", "../documents-2/out.json", Path.Combine(Folder, "out.json") })
        {
            written.WriteToLocal(directory, name, onFailed: () => failures++);
        }

        // A missing file is no failure, so the count stays at 3, but the keys read earlier are
        // dropped.
        read.ReadFromLocal(directory, "missing.json", onFailed: () => failures++);
        Assert.Equal(3, failures);
        Assert.Empty(read.GetKeys());
        Assert.Empty(Directory.GetFiles(Folder, "out.json", SearchOption.AllDirectories));
        Assert.Contains(lines, line => line.StartsWith("[DATA] Write file completed.", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("hush", StringComparison.Ordinal));
    }

    private static List<T> Outcomes<T>(Func<T> draw) => [.. Enumerable.Range(0, 2000).Select(_ => draw()).Distinct().Order()];
}
