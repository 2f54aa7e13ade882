using System.Text;

namespace Starwake.Engine.Storage;

/// <summary>File operations that never leave a half-written file, nor destroy a damaged one.</summary>
public static class SafeFile
{
    /// <summary>
    /// Swaps in new text: a kill at any moment leaves the old file or the new one. When the disk refuses, or the text cannot
    /// be written, the old file is left as it was and the draft is taken away again. The file still has to be flushed to the drive, which
    /// <see cref="DiskLane.Replace(string, string, string?)"/> asks for; should the power fail before it is, the file may be
    /// found damaged, and the backup, flushed long before, stands in for it.
    /// </summary>
    /// <param name="backupPath">Where to keep the file that is replaced, if anywhere.</param>
    public static void Replace(string path, string text, string? backupPath = null) =>
        Replace(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), backupPath);

    /// <summary>Swaps in what <paramref name="write"/> puts in the stream, as <see cref="Replace(string, string, string?)"/> does.</summary>
    public static void Replace(string path, Action<Stream> write, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        var drafted = false;
        try
        {
            // The draft is always a new file: whatever lies under its name, a killed write's leftover or a link to another
            // file, is taken away first, and the creation fails rather than open anything that appears there meanwhile.
            File.Delete(draft);
            using (var stream = new FileStream(draft, FileMode.CreateNew, FileAccess.Write))
            {
                drafted = true;
                write(stream);
            }

            if (backupPath is not null && File.Exists(path))
            {
                File.Replace(draft, path, backupPath);
            }
            else
            {
                File.Move(draft, path, overwrite: true);
            }
        }
        catch when (drafted)
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>What to tell a player about a disk fault, in a few plain words.</summary>
    public static string Describe(Exception exception, string path) => exception switch
    {
        _ when Directory.Exists(path) => $"{Path.GetFileName(path)} is a folder",
        _ when !IsDiskFault(exception) => $"{Path.GetFileName(path)} could not be written",
        IOException { HResult: DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } => "the disk is full",
        UnauthorizedAccessException => "the game may not write to its folder",
        _ => $"{Path.GetFileName(path)} is locked or cannot be written",
    };

    /// <summary>Moves or copies a damaged file to a name not yet taken, and returns that. A folder is always moved.</summary>
    public static string SetAside(string path, bool keepInPlace = false)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
        {
            aside = $"{path}.damaged-{number}";
        }

        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else if (keepInPlace)
        {
            File.Copy(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            // The disk refuses even this; the next successful save replaces the draft.
        }
    }

    /// <summary>What to log of a failed write: what a disk throws says enough, and anything else is a fault to trace.</summary>
    public static string ForLog(Exception exception) => IsDiskFault(exception) ? exception.Message : exception.ToString();

    /// <summary>True for what a missing, locked, full or forbidden disk throws.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
