namespace Starwake.Engine.Storage;

/// <summary>
/// Takes what has been written through to the system on to the drive itself, on a thread of the pool. Once a file is written
/// and swapped in, a killed game keeps it: the system holds it. Only a power cut needs the drive to have it, and a drive can
/// take tens of milliseconds to say so, which a tick cannot spare. The files a tick wrote are flushed once it is over, each once
/// however often it was written.
/// </summary>
public sealed class DiskFlusher : IDisposable
{
    private readonly Lock gate = new();
    private readonly HashSet<string> waiting = [];
    private Task last = Task.CompletedTask;
    private string? fault;
    private bool faultTold;
    private bool started;

    /// <summary>Asks for <paramref name="path"/> to reach the drive once the tick is over.</summary>
    public void Flush(string path)
    {
        lock (gate)
        {
            waiting.Add(path);
        }
    }

    /// <summary>
    /// Begins the flushes asked for, once the tick has written all it writes: a flush holds the drive's journal, and a file
    /// swapped in meanwhile would wait for it.
    /// </summary>
    public void Start()
    {
        TellFault();
        lock (gate)
        {
            if (waiting.Count > 0 && !started)
            {
                started = true;
                last = last.ContinueWith(_ => FlushWaiting(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
            }
        }
    }

    /// <summary>Waits until everything asked for has reached the drive, or could not.</summary>
    public void Finish()
    {
        Start();
        Task pending;
        lock (gate)
        {
            pending = last;
        }

        pending.Wait();
        TellFault();
    }

    public void Dispose() => Finish();

    private void FlushWaiting()
    {
        string[] paths;
        lock (gate)
        {
            paths = [.. waiting];
            waiting.Clear();
            started = false;
        }

        foreach (var path in paths)
        {
            FlushNow(path);
        }
    }

    private void FlushNow(string path)
    {
        try
        {
            ToDrive(path);
            Volatile.Write(ref fault, null);
        }
        catch (FileNotFoundException)
        {
            // Swapped away or set aside since: what replaced it is flushed in its turn.
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Volatile.Write(ref fault, $"{Path.GetFileName(path)} could not be flushed to the drive: {exception.Message}");
        }
    }

    private static void ToDrive(string path)
    {
        // Opened for writing, which a flush needs, without truncating or changing a byte; shared, so that the next write can
        // swap a new file in under its name meanwhile.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        stream.Flush(flushToDisk: true);
    }

    // The log belongs to the game's thread, so a fault found on the pool's is told from there, once a spell of them.
    private void TellFault()
    {
        var found = Volatile.Read(ref fault);
        if (found is null)
        {
            faultTold = false;
        }
        else if (!faultTold)
        {
            faultTold = true;
            Log.Warning(found);
        }
    }
}
