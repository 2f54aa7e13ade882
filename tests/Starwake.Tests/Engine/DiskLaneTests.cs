/*
 * Follows disk work from the tick that asks for it to the later tick that reports on it. Most
 * tests queue work inside a tick through DuringTheNextTick, then step the game and compare the
 * save file with a snapshot. The choice of step matters: World.Tick leaves the outcome untold,
 * while game.Tick is used where the file must have landed.
 */
namespace Starwake.Tests.Engine;

/// <summary>
/// What a tick asks of the disk is done after it, in order, and told of on the game's thread at a later tick; whatever is
/// queued when the game closes is done before it does.
/// </summary>
public sealed class DiskLaneTests
{
    [Fact]
    public void AFlushThatFailsIsToldOnceAndTheGameGoesOn()
    {
        using var game = HeadlessGame.Start();
        // Flushing a directory fails each time, so three rounds that give one warning show that
        // repeats are kept quiet.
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
        // A real save after the failures must still reach the file, which is compared with the
        // live state below.
        SaveLoad.Save();
        game.Tick();
        game.World.Disk.Finish();
        Assert.Single(game.Warnings, warning => warning.Contains("could not be flushed", StringComparison.Ordinal));
        Assert.Equal(File.ReadAllText(game.SavePath), SaveLoad.Snapshot().ToJsonString());
    }

    [Fact]
    public void TwoSavesInOneTickLandAfterItInTheOrderMade()
    {
        using var game = HeadlessGame.Start();
        SaveLoad.Save();
        var before = File.ReadAllText(game.SavePath);
        var (first, second) = ("", "");
        DuringTheNextTick(game, () =>
        {
            GameResources.Inventory.Add(ItemId.Gem, 1);
            SaveLoad.Save();
            first = SaveLoad.Snapshot().ToJsonString();
            GameResources.Inventory.Add(ItemId.Gem, 1);
            SaveLoad.Save();
            second = SaveLoad.Snapshot().ToJsonString();
            // Read inside the tick, after both saves were asked for: the file must not have
            // changed yet.
            Assert.Equal(before, File.ReadAllText(game.SavePath));
        });

        game.Tick();
        Assert.NotEqual(first, second);
        Assert.Equal(second, File.ReadAllText(game.SavePath));
        // The second save moved the first into the backup. Had the two been merged or swapped, the
        // backup would not hold the first snapshot.
        Assert.Equal(first, File.ReadAllText(Path.Combine(game.DataFolder, SaveFile.BackupName)));
    }

    [Fact]
    public void ASaveTheDiskRefusesIsToldAtTheNextTickAndNotBefore()
    {
        using var game = HeadlessGame.Start();
        // A directory takes the place of the save file, so the write cannot land until it is
        // deleted further down.
        File.Delete(game.SavePath);
        var blocked = Directory.CreateDirectory(game.SavePath);
        DuringTheNextTick(game, () =>
        {
            GameResources.Inventory.Add(ItemId.Gem, 1);
            SaveLoad.Save();
        });

        // Only the world is stepped here. The write is asked for in this tick, and its failure may
        // not show before the next one.
        game.World.Tick();
        Assert.Equal((null, 0), (SaveTrouble.Shown, game.Errors.Count));
        game.Tick();
        Assert.Contains("could not be saved", Assert.Single(game.Errors));
        Assert.StartsWith("Your progress could not be saved", SaveTrouble.Shown);

        // The game tries again, and the first write that lands takes the message away.
        game.Errors.Clear();
        blocked.Delete();
        game.Run(6);
        Assert.Null(SaveTrouble.Shown);
        Assert.Equal(SaveLoad.Snapshot().ToJsonString(), File.ReadAllText(game.SavePath));
    }

    [Fact]
    public void AWriteThatFailsForAnyReasonIsToldAndLeavesNoDraft()
    {
        using var game = HeadlessGame.Start();
        var path = Path.Combine(game.DataFolder, "written.txt");
        var told = new List<Exception?>();
        // The writer throws something other than an I/O error, and the exception must still reach
        // the callback instead of being lost on the lane.
        DuringTheNextTick(game, () => game.World.Disk.Do(
            () => game.World.Disk.Replace(path, _ => throw new InvalidOperationException("not the disk")), told.Add));

        game.Tick(2);
        Assert.Equal("not the disk", Assert.Single(told)?.Message);
        // The trailing wildcard finds the target as well as any draft whose name begins with it.
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder, "written.txt*"));
    }

    [Fact]
    public void ClosingTheGameFinishesWhatItsLastTickQueued()
    {
        using var game = HeadlessGame.Start();
        var gems = Held(ItemId.Gem);
        var told = new List<string>();
        using var held = new ManualResetEventSlim();
        DuringTheNextTick(game, () =>
        {
            // The lane is kept busy, so that the save is still queued when the game closes.
            game.World.Disk.Do(() => held.Wait(), _ => told.Add("held"));
            GameResources.Inventory.Add(ItemId.Gem, 1);
            SaveLoad.Save();
        });

        game.World.Tick();
        var saved = SaveLoad.Snapshot().ToJsonString();
        // Proves that the save is still waiting behind the blocked job; without this the test
        // could pass with nothing left to finish.
        Assert.NotEqual(saved, File.ReadAllText(game.SavePath));
        Assert.Empty(told);
        // Closing waits for the lane and so holds this thread; the release has to come from
        // another one, a little later.
        _ = Task.Delay(50).ContinueWith(_ => held.Set(), TaskScheduler.Default);
        game.Restart(killed: true);
        // The callback of the blocked job also ran during the close, and the extra gem below came
        // back from the file.
        Assert.Equal(["held"], told);
        Assert.Equal(gems + 1, Held(ItemId.Gem));
    }

    /// <summary>
    /// Runs the action once, inside the next tick, where disk work is put off until the tick is
    /// over. The handler removes itself first, so later ticks do not repeat the action.
    /// </summary>
    private static void DuringTheNextTick(HeadlessGame game, Action action)
    {
        void Once()
        {
            game.World.InputLatched -= Once;
            action();
        }

        game.World.InputLatched += Once;
    }
}
