/*
 * Checks that a failing flush costs one warning and no error, and that saving still works
 * afterwards. Flush hands over a path, and Finish is called before the results are read.
 */
namespace Starwake.Tests.Engine;

public sealed class DiskFlusherTests
{
    [Fact]
    public void AFlushThatFailsIsToldOnceAndTheGameGoesOn()
    {
        using var game = HeadlessGame.Start();
        // A directory stands where a file is expected, so the flush fails in all three rounds.
        var blocked = Directory.CreateDirectory(Path.Combine(game.DataFolder, "blocked")).FullName;
        for (var round = 0; round < 3; round++)
        {
            game.World.Disk.Flush(blocked);
            game.World.Disk.Finish();
        }

        Assert.Single(game.Warnings, warning => warning.Contains("blocked could not be flushed", StringComparison.Ordinal));
        Assert.Empty(game.Errors);

        // A file that went away meanwhile was swapped for another, which is flushed in its turn: nothing to tell.
        game.World.Disk.Flush(Path.Combine(game.DataFolder, "gone"));
        game.World.Disk.Finish();
        SaveLoad.Save();
        game.Tick();
        game.World.Disk.Finish();
        // The count is still one over the whole list, so the missing file added no warning.
        Assert.Single(game.Warnings, warning => warning.Contains("could not be flushed", StringComparison.Ordinal));
        Assert.Equal(File.ReadAllText(game.SavePath), SaveLoad.Snapshot().ToJsonString());
    }
}
