using System.Diagnostics.CodeAnalysis;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Starwake.Engine.Storage;

/// <summary>Why a name could not be read as a file.</summary>
public enum FileFault
{
    Missing,
    Folder,

    /// <summary>A link, the name itself judged: it may lead anywhere, to a device as well as to another's file.</summary>
    Link,

    /// <summary>A device, a pipe or a socket: read, it may never end, or never begin.</summary>
    Special,

    /// <summary>Larger than the reader would take.</summary>
    TooLarge,

    /// <summary>The system would not let it be read.</summary>
    Refused,
}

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
    /// <returns>Where a folder that stood under the draft's name was set aside, if one did.</returns>
    public static string? Replace(string path, string text, string? backupPath = null, Func<string, Stream>? createFile = null) =>
        Replace(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)), backupPath, createFile);

    /// <summary>Swaps in what <paramref name="write"/> puts in the stream, as <see cref="Replace(string, string, string?, Func{string, Stream}?)"/> does.</summary>
    /// <param name="createFile">Makes the draft, a new file; by default <see cref="CreateNew"/>.</param>
    /// <returns>Where a folder that stood under the draft's name was set aside, if one did.</returns>
    public static string? Replace(string path, Action<Stream> write, string? backupPath = null, Func<string, Stream>? createFile = null)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        var folderAside = WriteDraft(draft, write, createFile);
        try
        {
            if (backupPath is not null && File.Exists(path))
            {
                File.Replace(draft, path, backupPath);
            }
            else
            {
                File.Move(draft, path, overwrite: true);
            }

            return folderAside;
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>Makes a new file to be written, and fails rather than open anything that lies under its name.</summary>
    public static Stream CreateNew(string path) => new FileStream(path, FileMode.CreateNew, FileAccess.Write);

    /// <summary>What to tell a player about a disk fault, in a few plain words.</summary>
    public static string Describe(Exception exception, string path) => exception switch
    {
        _ when Directory.Exists(path) => $"{Path.GetFileName(path)} is a folder",
        _ when !IsDiskFault(exception) => $"{Path.GetFileName(path)} could not be written",
        IOException { HResult: DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } => "the disk is full",
        UnauthorizedAccessException => "the game may not write to its folder",
        _ => $"{Path.GetFileName(path)} is locked or cannot be written",
    };

    /// <summary>
    /// Moves or copies a damaged file to a name not yet taken, and returns that. Only a regular file is copied: a folder, a
    /// link, a device or a pipe is always moved, as it is, never followed. A copy is written under a draft's name and takes
    /// the kept name only once whole: one that the disk refuses leaves nothing, and the next try takes the same name.
    /// </summary>
    /// <param name="createFile">Makes the copy's draft, a new file; by default <see cref="CreateNew"/>.</param>
    public static string SetAside(string path, bool keepInPlace = false, Func<string, Stream>? createFile = null)
    {
        var aside = path + ".damaged";
        for (var number = 2; Path.Exists(aside) || IsLink(aside); number++)
        {
            aside = $"{path}.damaged-{number}";
        }

        var fault = FaultOf(path);
        if (fault == FileFault.Folder)
        {
            Directory.Move(path, aside);
        }
        else if (keepInPlace && fault is null)
        {
            Copy(path, aside, createFile);
        }
        else
        {
            File.Move(path, aside);
        }

        return aside;
    }

    /// <summary>
    /// Reads a regular file whole, through a stream that stops at <paramref name="limit"/> bytes, as UTF-8 unless it begins
    /// with the mark of another encoding.
    /// </summary>
    /// <returns>False, with the fault, for a file larger than the limit and for anything but a regular file.</returns>
    public static bool TryReadText(string path, long limit, [NotNullWhen(true)] out string? text, out FileFault fault)
    {
        text = null;
        if (!TryReadBytes(path, limit, out var bytes, out fault))
        {
            return false;
        }

        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        text = reader.ReadToEnd();
        return true;
    }

    /// <summary>
    /// Reads a regular file whole, through a stream that stops at <paramref name="limit"/> bytes. Nothing else is opened,
    /// wherever a link leads: not a device, which may never end, nor a pipe, which may never begin; and what was opened is
    /// judged again, since the name may have changed meanwhile.
    /// </summary>
    /// <returns>False, with the fault, for a file larger than the limit and for anything but a regular file.</returns>
    public static bool TryReadBytes(string path, long limit, [NotNullWhen(true)] out byte[]? bytes, out FileFault fault)
    {
        bytes = null;
        try
        {
            if (FaultOfTarget(path) is { } found)
            {
                fault = found;
                return false;
            }

            using var handle = OpenRegular(path, out var opened);
            if (handle is null)
            {
                fault = opened ?? FileFault.Refused;
                return false;
            }

            using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
            bytes = ReadAtMost(stream, limit);
            fault = FileFault.TooLarge;
            return bytes is not null;
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            fault = FileFault.Missing;
            return false;
        }
        catch (Exception exception) when (IsDiskFault(exception))
        {
            fault = FileFault.Refused;
            return false;
        }
    }

    /// <summary>What lies under the name, the name itself judged: a link is a link, wherever it leads.</summary>
    /// <returns>Null for a regular file.</returns>
    public static FileFault? FaultOf(string path) =>
        OperatingSystem.IsLinux() ? LinuxFiles.FaultOf(path, followLinks: false)
        : IsLink(path) ? FileFault.Link
        : FaultOfTarget(path);

    // Elsewhere than on Linux the runtime tells a link and a folder from a file, though not a device or a pipe: what is
    // opened is then judged by whether it can be read at any place, which a pipe cannot.
    private static FileFault? FaultOfTarget(string path) =>
        OperatingSystem.IsLinux() ? LinuxFiles.FaultOf(path, followLinks: true)
        : Directory.Exists(path) ? FileFault.Folder
        : File.Exists(path) ? null
        : FileFault.Missing;

    private const int ReadChunk = 64 << 10;

    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static SafeFileHandle? OpenRegular(string path, out FileFault? fault)
    {
        if (OperatingSystem.IsLinux())
        {
            return LinuxFiles.OpenRegular(path, out fault);
        }

        var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            RandomAccess.GetLength(handle);
            fault = null;
            return handle;
        }
        catch (NotSupportedException)
        {
            handle.Dispose();
            fault = FileFault.Special;
            return null;
        }
    }

    /// <returns>Null when the stream holds more than <paramref name="limit"/> bytes: it then stops, a chunk past the limit at most.</returns>
    private static byte[]? ReadAtMost(Stream stream, long limit)
    {
        using var kept = new MemoryStream();
        var chunk = new byte[ReadChunk];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (kept.Length + read > limit)
            {
                return null;
            }

            kept.Write(chunk, 0, read);
        }

        return kept.ToArray();
    }

    private static void Copy(string path, string aside, Func<string, Stream>? createFile)
    {
        var draft = aside + ".tmp";
        WriteDraft(
            draft,
            stream =>
            {
                using var source = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
                source.CopyTo(stream);
            },
            createFile);
        try
        {
            File.Move(draft, aside);
        }
        catch
        {
            TryDelete(draft);
            throw;
        }
    }

    /// <summary>
    /// Writes a new file under the draft's name: whatever lies there, a killed write's leftover, a link to another file, a
    /// pipe, is taken away first, and the creation fails rather than open anything that appears there meanwhile. A folder,
    /// which may hold anything, is set aside whole instead. A draft that could not be written whole is taken away again.
    /// </summary>
    /// <returns>Where a folder that stood under the draft's name was set aside, if one did.</returns>
    private static string? WriteDraft(string draft, Action<Stream> write, Func<string, Stream>? createFile)
    {
        var folderAside = FaultOf(draft) == FileFault.Folder ? SetAside(draft) : null;
        File.Delete(draft);
        var drafted = false;
        try
        {
            using (var stream = (createFile ?? CreateNew)(draft))
            {
                drafted = true;
                write(stream);
            }

            return folderAside;
        }
        catch when (drafted)
        {
            TryDelete(draft);
            throw;
        }
    }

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
