namespace Starwake.Engine.Storage;

/// <summary>
/// The one lane on which the game's files are written, swapped in and flushed to the drive, in the order asked and never two
/// at once, on a thread of the pool. What a tick asks for is sent down the lane as the tick ends, so that the tick spends no
/// time on the disk; each piece of work then says how it went on the game's thread, at the start of a later tick, where the
/// log and the screens may be touched. Outside a tick the lane first finishes what it holds and then does the work at once.
/// Once a file is swapped in, a killed game keeps it: the system holds it. Only a power cut needs the drive to have it, and a
/// drive can take tens of milliseconds to say so; the files that a batch wrote are flushed once after its writes, each once
/// however often it was written. A file to be set aside goes before every file that the lane swaps in afterwards: while the
/// disk refuses to set it aside, nothing is swapped in.
/// </summary>
/// <param name="createFile">Makes each new file that the lane writes; by default <see cref="SafeFile.CreateNew"/>.</param>
public sealed class DiskLane(Func<string, Stream>? createFile = null) : IDisposable
{
    private readonly Func<string, Stream> createFile = createFile ?? SafeFile.CreateNew;
    private readonly Lock gate = new();
    private readonly HashSet<string> waiting = [];
    private readonly Queue<Job> worked = new();

    // The game's thread alone touches these two.
    private readonly List<Job> queued = [];
    private bool inTick;

    // The files still to be set aside, in the order asked: the lane's work alone touches them, and it never runs two at once.
    private readonly List<Aside> owed = [];

    private Task last = Task.CompletedTask;
    private string? fault;
    private bool faultTold;
    private bool flushSent;

    /// <summary>
    /// Does <paramref name="work"/>, and then hands what it threw, if anything, to <paramref name="done"/> on the game's
    /// thread, whatever it was: a work that failed for any reason failed. During a tick the work waits for the tick's end and
    /// goes down the lane, and <paramref name="done"/> runs at the start of a tick once it is over; outside a tick both run at
    /// once, after everything queued before. The work runs on another thread: it must touch only the files and what it was
    /// handed, never the world, the game's state or the log.
    /// </summary>
    public void Do(Action work, Action<Exception?> done)
    {
        var job = new Job(work, done);
        if (inTick)
        {
            queued.Add(job);
            return;
        }

        RunNow(job);
    }

    /// <summary>
    /// Moves or copies a file aside, as <see cref="SafeFile.SetAside"/> does, before anything else is swapped in, and then
    /// tells <paramref name="kept"/> where it is kept, on the game's thread; nothing when the file is gone by then. When the
    /// disk refuses, <paramref name="done"/> hears why, and the file stays to be set aside: every later swap tries again
    /// first, and fails while it cannot, the file it would replace left as it is. Runs at once, after everything asked
    /// before, during a tick too: what is asked to be kept is kept before the tick goes on, or known not to be.
    /// </summary>
    public void SetAside(string path, bool keepInPlace, Action<string> kept, Action<Exception?> done) =>
        RunNow(new Job(
            () =>
            {
                owed.Add(new Aside(path, keepInPlace, kept));
                SetAsideOwed();
            },
            done));

    /// <summary>Swaps the file in (<see cref="SafeFile.Replace(string, Action{Stream}, string?, Func{string, Stream}?)"/>) and flushes it once the batch is written.</summary>
    /// <returns>Where a folder that stood under the draft's name was set aside, if one did.</returns>
    public string? Replace(string path, Action<Stream> write, string? backupPath = null)
    {
        SetAsideOwed();
        var folderAside = SafeFile.Replace(path, write, backupPath, createFile);
        Flush(path);
        return folderAside;
    }

    /// <inheritdoc cref="Replace(string, Action{Stream}, string?)"/>
    public string? Replace(string path, string text, string? backupPath = null)
    {
        SetAsideOwed();
        var folderAside = SafeFile.Replace(path, text, backupPath, createFile);
        Flush(path);
        return folderAside;
    }

    /// <summary>Asks for <paramref name="path"/> to reach the drive after the writes that the lane holds.</summary>
    public void Flush(string path)
    {
        lock (gate)
        {
            waiting.Add(path);
        }
    }

    /// <summary>
    /// Sends down the lane what has been asked for so far: the work queued, then the flushes, once the tick has written all it
    /// writes, since a flush holds the drive's journal and a file swapped in meanwhile would wait for it.
    /// </summary>
    public void Start()
    {
        TellFault();
        lock (gate)
        {
            if (queued.Count > 0 || (waiting.Count > 0 && !flushSent))
            {
                flushSent = true;
                Send([.. queued]);
                queued.Clear();
            }
        }
    }

    /// <summary>
    /// Waits until everything asked for has been written and has reached the drive, or could not, and says how each piece
    /// went.
    /// </summary>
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
        Report();
    }

    public void Dispose() => Finish();

    /// <summary>A tick begins: says how the work that is over went, and holds what the tick asks for until its end.</summary>
    internal void BeginTick()
    {
        inTick = true;
        Report();
    }

    internal void EndTick()
    {
        inTick = false;
        Start();
    }

    // Apart from Start, which runs every tick, so that only a tick that sends something makes the closure.
    private void Send(Job[] jobs) =>
        last = last.ContinueWith(_ => RunBatch(jobs), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    private void RunBatch(Job[] jobs)
    {
        foreach (var job in jobs)
        {
            job.Run();
            lock (gate)
            {
                worked.Enqueue(job);
            }
        }

        string[] paths;
        lock (gate)
        {
            paths = [.. waiting];
            waiting.Clear();
            flushSent = false;
        }

        foreach (var path in paths)
        {
            FlushNow(path);
        }
    }

    // One at a time, so that a report that asks for work outside a tick, which finishes the lane, keeps the order.
    private void Report()
    {
        while (true)
        {
            Job job;
            lock (gate)
            {
                if (!worked.TryDequeue(out job!))
                {
                    return;
                }
            }

            job.Report();
        }
    }

    private void RunNow(Job job)
    {
        Finish();
        job.Run();
        Report();
        job.Report();
    }

    // A file set aside is told of on the game's thread, after the work that set it aside and before what the work says.
    private void SetAsideOwed()
    {
        while (owed is [var first, ..])
        {
            if (Path.Exists(first.Path))
            {
                var aside = SafeFile.SetAside(first.Path, first.KeepInPlace, createFile);
                lock (gate)
                {
                    worked.Enqueue(new Job(static () => { }, _ => first.Kept(aside)));
                }
            }

            owed.RemoveAt(0);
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
        catch (Exception exception)
        {
            // Whatever a flush throws is told as a fault of the drive: thrown from here, it would fault the lane itself, and
            // every later wait for it would throw in turn.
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

    private sealed record Aside(string Path, bool KeepInPlace, Action<string> Kept);

    /// <summary>A piece of work and what it threw, handed from the lane to the game's thread under the gate.</summary>
    private sealed class Job(Action work, Action<Exception?> done)
    {
        private Exception? thrown;

        public void Run()
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        }

        public void Report() => Log.Guard(() => done(thrown));
    }
}
