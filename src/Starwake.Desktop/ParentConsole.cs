using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Starwake.Desktop;

/// <summary>
/// On Windows the game is a windowed program, which gets no console of its own: one started from a console writes its help,
/// its argument errors and its log there by taking up that console, as windowed programs do. Started from the desktop, it
/// finds none, and nothing changes.
/// </summary>
internal static class ParentConsole
{
    // The process that started this one, for AttachConsole.
    private const uint ParentProcess = uint.MaxValue;

    /// <summary>Takes up the console of the process that started this one, if it has one. Call it before anything writes.</summary>
    [SupportedOSPlatform("windows")]
    public static void Attach() => AttachConsole(ParentProcess);

    [DllImport("kernel32.dll", EntryPoint = "AttachConsole", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(uint processId);
}
