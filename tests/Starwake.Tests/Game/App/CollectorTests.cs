/*
 * Runs a headless game that owns its process and one that does not, and reads the garbage
 * collector's latency mode: the first holds a no-GC region from the start of a run until it is
 * quit.
 */
using System.Runtime;

namespace Starwake.Tests.Game.App;

/// <summary>The collector is the whole process's, so this runs apart from every other test.</summary>
[CollectionDefinition(nameof(CollectorTests), DisableParallelization = true)]
[Collection(nameof(CollectorTests))]
public sealed class CollectorTests
{
    [Fact]
    public void AFightRunsWithoutCollectionsAndGoingHomeLetsThemBackIn()
    {
        using var game = HeadlessGame.Start(ownsProcess: true);
        game.StartRun();
        // Counted once the run has started, so only collections during the 20 seconds would fail
        // the test.
        var collections = GC.CollectionCount(0);
        game.Run(20);
        Assert.Equal((GCLatencyMode.NoGCRegion, collections), (GCSettings.LatencyMode, GC.CollectionCount(0)));

        game.QuitRun();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }

    [Fact]
    public void AWorldBesideOthersLeavesTheCollectorAlone()
    {
        using var game = HeadlessGame.Start();
        game.StartRun();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
