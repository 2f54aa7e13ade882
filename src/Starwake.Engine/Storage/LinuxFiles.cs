using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Starwake.Engine.Storage;

/// <summary>
/// What Linux tells of a name and of an open file that the runtime does not: whether it is a regular file, or a device, a
/// pipe or a socket. Opening a pipe to read waits for a writer, perhaps for ever, unless it is opened without waiting.
/// </summary>
internal static class LinuxFiles
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int OfTheDescriptor = 0x1000;
    private const uint WantType = 0x1;

    private const int TypeBits = 0xF000;
    private const int RegularFile = 0x8000;
    private const int Folder = 0x4000;
    private const int Link = 0xA000;

    private const int ReadOnly = 0;
    private const int Nonblocking = 0x800;
    private const int CloseOnExec = 0x80000;

    private const int NoSuchEntry = 2;
    private const int NoSuchDevice = 6;
    private const int NotAFolder = 20;

    /// <summary>
    /// What keeps the name from being read as a regular file: the name itself judged, a link being a link, or what a link
    /// leads to.
    /// </summary>
    public static FileFault? FaultOf(string path, bool followLinks) =>
        Status(CurrentFolder, path, followLinks ? 0 : DoNotFollow, out var status) is { } error
            ? error is NoSuchEntry or NotAFolder ? FileFault.Missing : FileFault.Refused
            : (status.Mode & TypeBits) switch
            {
                RegularFile => null,
                Folder => FileFault.Folder,
                Link => FileFault.Link,
                _ => FileFault.Special,
            };

    /// <summary>
    /// Opens a file to read without waiting on a pipe, and keeps it open only if what was opened is a regular file: the name
    /// may have been changed since it was judged, or lead through a link.
    /// </summary>
    /// <returns>Null, with the fault, when what lies under the name is anything else.</returns>
    public static SafeFileHandle? OpenRegular(string path, out FileFault? fault)
    {
        var descriptor = Open(path, ReadOnly | Nonblocking | CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            fault = error switch
            {
                NoSuchEntry or NotAFolder => FileFault.Missing,
                NoSuchDevice => FileFault.Special,
                _ => FileFault.Refused,
            };
            return null;
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        fault = Status(descriptor, "", OfTheDescriptor, out var status) is not null ? FileFault.Refused
            : (status.Mode & TypeBits) == RegularFile ? null
            : FileFault.Special;
        if (fault is null)
        {
            return handle;
        }

        handle.Dispose();
        return null;
    }

    /// <returns>Null, or the error that the system gave.</returns>
    private static int? Status(int folder, string path, int flags, out FileStatus status) =>
        StatusOf(folder, path, flags, WantType, out status) == 0 ? null : Marshal.GetLastPInvokeError();

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatusOf(
        int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out FileStatus status);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    /// <summary>The part of the system's answer that is read: it is laid out alike on every processor.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct FileStatus
    {
        [FieldOffset(28)]
        public ushort Mode;
    }
}
