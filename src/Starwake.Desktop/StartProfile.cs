using System.Runtime;

namespace Starwake.Desktop;

/// <summary>
/// The runtime notes which methods a start compiles, in the order it calls them, and at the next start compiles them on a
/// spare core before the game's thread comes to call them.
/// </summary>
/// <remarks>
/// The note ends with the start, before the precompiler begins: it compiles everything, in no order of need, and what it
/// compiled would stand in the note between the methods that the next start waits for. The runtime reads the note as it
/// begins, and writes it as the note ends or, when the game ends sooner, as the process does, opening whatever lies under
/// its name and writing through it: a link would lead it to another file, and so would a second name of that file. So the
/// game makes sure that nothing but a file of its own lies there whenever the runtime writes: as the start begins, the note
/// is read, if it is a regular file, whatever lies under its name is taken away, and what was read is written as a new file,
/// which the runtime then reads; as the note ends, it is taken away again and the new note written as a new file. With no
/// spare core the runtime notes nothing, and no note is left.
/// </remarks>
public static class StartProfile
{
    public const string FileName = "Start.jitprofile";

    /// <summary>Far beyond any note, which holds some tens of kilobytes: a larger file is no note of ours.</summary>
    private const long LargestNote = 4 << 20;

    public static void Begin(string folder)
    {
        TakeOver(Path.Combine(folder, FileName));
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

    private static void TakeOver(string path)
    {
        var note = SafeFile.TryReadBytes(path, LargestNote, out var read, out _) ? read : null;
        try
        {
            if (SafeFile.FaultOf(path) == FileFault.Folder)
            {
                Log.Warning($"{FileName} was a folder, and is kept as {Path.GetFileName(SafeFile.SetAside(path))}.");
            }

            File.Delete(path);
            if (note is not null)
            {
                using var own = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                own.Write(note);
            }
        }
        catch (Exception error) when (SafeFile.IsDiskFault(error))
        {
            // Whatever lies there now is taken away too; failing that, the runtime cannot write the note either.
            TryDelete(path);
        }
    }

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
