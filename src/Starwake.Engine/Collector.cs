using System.Runtime;

namespace Starwake.Engine;

/// <summary>
/// The runtime's collector, steered as a game needs: all garbage is collected while a loading screen hides the pause, and
/// then, in a process whose only world this is, no collection runs until play is over. A collection in the middle of a fight
/// would move everything the fight made so far, and take a frame or more to.
/// </summary>
public static class Collector
{
    /// <summary>What play may allocate before collections are let back in: many times what the longest run takes.</summary>
    public const long PlayBudgetBytes = 128L << 20;

    /// <summary>Collects all garbage now and holds further collections off until <see cref="LetGo"/>.</summary>
    public static void CollectAndHold()
    {
        LetGo();
        if (!World.Current.Host.OwnsProcess || !TryHold())
        {
            GC.Collect();
        }
    }

    /// <summary>Lets collections run again, when play is over.</summary>
    public static void LetGo()
    {
        if (!World.Current.Host.OwnsProcess || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            return;
        }

        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Play outgrew the budget, and a collection has let them back in already.
        }
    }

    // Holding off begins with a full collection of its own.
    private static bool TryHold()
    {
        try
        {
            return GC.TryStartNoGCRegion(PlayBudgetBytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // A runtime that cannot set so much aside collects as usual.
            return false;
        }
    }
}
