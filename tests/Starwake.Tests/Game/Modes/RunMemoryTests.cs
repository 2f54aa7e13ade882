using System.Runtime.CompilerServices;
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>What a run leaves in memory once the player is home.</summary>
public sealed class RunMemoryTests
{
    [Fact]
    public void AFinishedRunIsLetGoWithItsShipAndItsDisplays()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var runs = new[] { 0, 1, 2 }.Select(zone => Play(game, zone)).ToList();
        Assert.Empty(PoolManager.Instance.Outstanding());

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(runs, run => Assert.Equal(
            (run.Zone, false, false, false),
            (run.Zone, run.Manager.IsAlive, run.Ship.IsAlive, run.Displays.IsAlive)));
    }

    // Out of line, so that nothing of the run is left on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (int Zone, WeakReference Manager, WeakReference Ship, WeakReference Displays) Play(HeadlessGame game, int zone)
    {
        var run = game.StartRun(zone);
        var played = (zone, new WeakReference(run), new WeakReference(run.GameLoader.Ship), new WeakReference(IngameHUD.Instance));
        new Sortie(game, seed: zone).Play();
        return played;
    }
}
