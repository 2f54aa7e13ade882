using System.Runtime.InteropServices;

namespace Starwake.Desktop.Audio;

/// <summary>
/// Stops native libraries from writing to standard error for a while: the sound library and the drivers under it print
/// several lines of their own when there is no device, where the game says one of its own.
/// </summary>
internal sealed class QuietNativeErrors : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    private readonly int saved = -1;

    public QuietNativeErrors()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        Console.Error.Flush();
        var nothing = Open("/dev/null", WriteOnly);
        if (nothing < 0)
        {
            return;
        }

        saved = Duplicate(StandardError);
        if (saved >= 0)
        {
            DuplicateOnto(nothing, StandardError);
        }

        Close(nothing);
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            DuplicateOnto(saved, StandardError);
            Close(saved);
        }
    }

    [DllImport("libc", EntryPoint = "open")]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "dup")]
    private static extern int Duplicate(int descriptor);

    [DllImport("libc", EntryPoint = "dup2")]
    private static extern int DuplicateOnto(int descriptor, int onto);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int descriptor);
}
