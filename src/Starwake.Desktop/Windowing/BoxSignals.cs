using System.Runtime.InteropServices;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// While a message box is shown on Linux, SIGINT, SIGTERM and SIGHUP close it as its button does, as the game's window takes
/// them for its close. SDL shows the window system's box there from a process of its own, which it forks and waits for: that
/// process keeps the runtime's handlers with no thread left to answer them, so that a signal which ended this process alone
/// would leave it on screen, deaf to all but SIGKILL. On a signal, every process this one started is therefore ended, again
/// and again until the box has returned, since one may be forked just after; and <see cref="Dismissed"/> tells the box the
/// game draws itself to close. Elsewhere the window system's box is shown in this process, and a signal ends both as before.
/// </summary>
internal sealed class BoxSignals : IDisposable
{
    private const int Kill = 9;
    private static readonly TimeSpan Again = TimeSpan.FromMilliseconds(20);

    private readonly CancellationTokenSource dismissal = new();
    private readonly PosixSignalRegistration[] registrations = [];
    private volatile bool isClosed;

    private BoxSignals()
    {
        if (OperatingSystem.IsLinux())
        {
            registrations = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(signal =>
                PosixSignalRegistration.Create(signal, Dismiss))];
        }
    }

    /// <summary>Cancelled once a signal has come to close the box.</summary>
    public CancellationToken Dismissed => dismissal.Token;

    /// <summary>Takes the signals for the box until it is disposed of, once the box has returned.</summary>
    public static BoxSignals WhileShown() => new();

    public void Dispose()
    {
        isClosed = true;
        Array.ForEach(registrations, registration => registration.Dispose());
    }

    private void Dismiss(PosixSignalContext context)
    {
        context.Cancel = true;
        lock (dismissal)
        {
            if (dismissal.IsCancellationRequested)
            {
                return;
            }

            dismissal.Cancel();
        }

        while (!isClosed)
        {
            EndChildren();
            Sdl.Sleep(Again);
        }
    }

    // Those of every thread: the box's process is the child of the thread that forked it.
    private static void EndChildren()
    {
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            string listed;
            try
            {
                listed = File.ReadAllText(Path.Combine(task, "children"));
            }
            catch (IOException)
            {
                // The thread has ended.
                continue;
            }

            foreach (var child in listed.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                _ = SendSignal(int.Parse(child, System.Globalization.CultureInfo.InvariantCulture), Kill);
            }
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
