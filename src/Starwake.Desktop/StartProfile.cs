using System.Runtime;

namespace Starwake.Desktop;

/// <summary>
/// The runtime notes which methods a start compiles, in the order it calls them, and at the next start compiles them on a
/// spare core before the game's thread comes to call them.
/// </summary>
/// <remarks>
/// The note ends with the start, before the precompiler begins: it compiles everything, in no order of need, and what it
/// compiled would stand in the note between the methods that the next start waits for.
/// </remarks>
internal static class StartProfile
{
    public const string FileName = "Start.jitprofile";

    public static void Begin(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the note, off the game's thread.</summary>
    public static void End() => ThreadPool.QueueUserWorkItem(_ => ProfileOptimization.StartProfile(null));
}
