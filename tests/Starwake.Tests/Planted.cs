using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Starwake.Tests;

/// <summary>
/// What an outsider may leave under a name that the game reads or writes, in place of a file of the game's own. Linux's
/// kinds: the tests that plant them are built on Linux alone.
/// </summary>
public static class Planted
{
    /// <summary>The kinds of thing, by name, that <see cref="Plant"/> leaves.</summary>
    public static readonly string[] Kinds =
        ["a link to endless zeroes", "a link to endless noise", "a pipe", "a link to a pipe", "a socket"];

    /// <summary>Leaves a thing of <paramref name="kind"/> under <paramref name="path"/>; what it needs beside goes in <paramref name="elsewhere"/>.</summary>
    public static void Plant(string kind, string path, string elsewhere)
    {
        switch (kind)
        {
            case "a link to endless zeroes":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a link to endless noise":
                File.CreateSymbolicLink(path, "/dev/urandom");
                break;
            case "a pipe":
                Pipe(path);
                break;
            case "a link to a pipe":
                var pipe = Path.Combine(elsewhere, Path.GetRandomFileName());
                Pipe(pipe);
                File.CreateSymbolicLink(path, pipe);
                break;
            case "a socket":
                // The runtime takes away the name that a socket was bound to as it closes, though not a second name.
                var bound = Path.Combine(elsewhere, Path.GetRandomFileName());
                using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
                {
                    socket.Bind(new UnixDomainSocketEndPoint(bound));
                    HardLink(path, bound);
                }

                break;
            default:
                throw new ArgumentException($"No such kind: {kind}", nameof(kind));
        }
    }

    /// <summary>A second name of <paramref name="target"/>: whatever is written through either is in both.</summary>
    public static void HardLink(string path, string target)
    {
        if (MakeLink(target, path) != 0)
        {
            throw new IOException($"No hard link could be made: error {Marshal.GetLastPInvokeError()}");
        }
    }

    public static void Pipe(string path)
    {
        if (MakePipe(path, 0b110_100_100) != 0)
        {
            throw new IOException($"No pipe could be made: error {Marshal.GetLastPInvokeError()}");
        }
    }

    /// <summary>
    /// Should anything open the pipe at <paramref name="path"/> to read and wait there for a writer, ends that wait after
    /// some seconds, by opening it to write and closing it, so that a test that hangs fails instead.
    /// </summary>
    /// <returns>Stops the watch; <see cref="Watch.Rescued"/> then tells whether anything waited.</returns>
    public static Watch Unblock(string path) => new(path);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int MakeLink([MarshalAs(UnmanagedType.LPUTF8Str)] string target, [MarshalAs(UnmanagedType.LPUTF8Str)] string path);

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);

    public sealed class Watch : IDisposable
    {
        private const int WriteOnly = 1;
        private const int Nonblocking = 0x800;
        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

        private readonly System.Threading.Timer timer;

        public Watch(string path) =>
            timer = new System.Threading.Timer(
                _ =>
                {
                    // Without waiting: this opens only when a reader waits.
                    var descriptor = Open(path, WriteOnly | Nonblocking);
                    if (descriptor >= 0)
                    {
                        Rescued = true;
                        Close(descriptor);
                    }
                },
                null,
                Patience,
                TimeSpan.FromSeconds(1));

        public bool Rescued { get; private set; }

        public void Dispose() => timer.Dispose();
    }
}
