using System.Text;

namespace Starwake.Engine.Storage;

/// <summary>File operations that never leave a half-written file, nor destroy a damaged one.</summary>
public static class SafeFile
{
    /// <summary>Swaps in new text: a kill at any moment leaves the old file or the new one.</summary>
    /// <param name="backupPath">Where to keep the file that is replaced, if anywhere.</param>
    public static void Replace(string path, string text, string? backupPath = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
        {
            stream.Write(Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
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

    /// <summary>Moves or copies a damaged file to a name not yet taken, and returns that.</summary>
    public static string SetAside(string path, bool keepInPlace = false)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside); number++)
        {
            aside = $"{path}.damaged-{number}";
        }

        if (keepInPlace)
        {
            File.Copy(path, aside);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>True for what a missing, locked, full or forbidden disk throws.</summary>
    public static bool IsDiskFault(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
