using System.Runtime;

namespace Starwake.Desktop;

/// <summary>
/// The runtime notes which methods a start compiles, in the order it calls them, and at the next start compiles them on a
/// spare core before the game's thread comes to call them.
/// </summary>
/// <remarks>
/// The note ends with the start, before the precompiler begins: it compiles everything, in no order of need, and what it
/// compiled would stand in the note between the methods that the next start waits for. The runtime writes the note itself,
/// opening whatever lies under its name, so the game makes sure that nothing but a file of its own lies there: a link, which
/// the runtime would follow to write over the file it points to, is taken away, and the note is written as a new file.
/// </remarks>
public static class StartProfile
{
    public const string FileName = "Start.jitprofile";

    public static void Begin(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (new FileInfo(path).LinkTarget is not null)
        {
            TryDelete(path);
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }

    /// <summary>Writes the note, off the game's thread, in place of whatever lies under its name by then.</summary>
    /// <returns>Done once the note is written.</returns>
    public static Task End(string folder) => Task.Run(() =>
    {
        // Read as the start began, the last note is of no more use.
        TryDelete(Path.Combine(folder, FileName));
        ProfileOptimization.StartProfile(null);
    });

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (SafeFile.IsDiskFault(error))
        {
            // A folder, or a file the system will not let go of: the runtime then fails to write the note, and starts slower.
        }
    }
}
