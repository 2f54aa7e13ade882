using System.Diagnostics.CodeAnalysis;

namespace Starwake.Engine;

/// <summary>One running app. It owns all mutable state, so disposing it and making another equals a restart.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private object?[] state = new object?[64];
    private bool isReleased;
    private bool hasQuit;
    private DateTime date;

    // The calendar as the tick began, while one runs.
    private CalendarReading? tickTime;

    public World(Host host)
    {
        if (current is not null)
        {
            throw new InvalidOperationException("This thread already runs a world: dispose it first.");
        }

        current = this;
        try
        {
            Host = host;
            Disk = new DiskLane(host.CreateFile);
            PlayDice = new Dice(host.Seed);
            CosmeticDice = new Dice(host.CosmeticSeed ?? ~host.Seed);
            Tree = new SceneTree(this);
            Preferences = new Preferences(Path.Combine(host.DataFolder, Preferences.FileName), Disk);
            date = Clock.Now.Date;
        }
        catch
        {
            // A world that could not be made leaves the thread free for the next.
            Dispose();
            throw;
        }
    }

    /// <summary>
    /// Raised at the start of the first tick on another local date than the tick before, ahead of input and every hook: where
    /// what goes by the day begins a new one. A clock set back raises it too; those who hear it judge what the date means.
    /// </summary>
    public event Action? DateChanged;

    /// <summary>Raised each tick once input is latched and before any hook: where the UI reads the pointer.</summary>
    public event Action? InputLatched;

    /// <summary>
    /// Raised in each tick in which game time passes, before any component's physics step: where a system moves in bulk what
    /// it keeps in flat arrays.
    /// </summary>
    public event Action? PhysicsStepping;

    /// <summary>Raised when nothing more will change in a tick: where the UI is laid out.</summary>
    public event Action? TickEnded;

    /// <summary>The world of the calling thread.</summary>
    /// <remarks>Asked for everywhere, many times a tick: the throw lives apart so that this can be inlined.</remarks>
    public static World Current => current ?? NoWorld();

    public Host Host { get; }

    public Assets Assets { get; } = new();

    public InputState Input { get; } = new();

    public Preferences Preferences { get; }

    /// <summary>Writes the game's files and takes them on to the drive, off the game's thread.</summary>
    public DiskLane Disk { get; }

    public PhysicsSpace Physics { get; } = new();

    /// <summary>True between losing and regaining focus; no tick runs meanwhile.</summary>
    public bool IsSuspended { get; private set; }

    /// <summary>Keeps every line from the host's log. Errors are still counted.</summary>
    public bool LogIsMuted { get; set; }

    public int ErrorCount { get; internal set; }

    internal static World? CurrentOrNull => current;

    [DoesNotReturn]
    private static World NoWorld() => throw new InvalidOperationException("No world runs on this thread.");

    internal TimeState Time { get; } = new();

    internal SceneTree Tree { get; }

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal Dice PlayDice { get; }

    internal Dice CosmeticDice { get; }

    /// <summary>
    /// The calendar's time. A tick reads it once, as it begins, and goes by that instant throughout, so that nothing in a
    /// tick can fall on a later date than the one it noted: a midnight that passes during a tick begins the next.
    /// </summary>
    internal CalendarReading CalendarNow => tickTime ?? new CalendarReading(Host.Calendar.GetUtcNow());

    /// <summary>
    /// Lets the calling thread go of its world, for another to <see cref="Adopt"/>: so a host can make the world beside work
    /// of its own, and then run it on its own thread.
    /// </summary>
    public void Release()
    {
        if (current != this)
        {
            throw new InvalidOperationException("This thread does not run the world it would release.");
        }

        current = null;
        isReleased = true;
    }

    /// <summary>Takes up a world that another thread has released, to run it on the calling thread.</summary>
    public void Adopt()
    {
        if (!isReleased)
        {
            throw new InvalidOperationException("The world is still another thread's: release it there first.");
        }

        if (current is not null)
        {
            throw new InvalidOperationException("This thread already runs a world: dispose it first.");
        }

        isReleased = false;
        current = this;
    }

    /// <summary>Advances the game by a sixtieth of a second.</summary>
    public void Tick()
    {
        if (IsSuspended || hasQuit)
        {
            return;
        }

        Time.Advance();
        tickTime = new CalendarReading(Host.Calendar.GetUtcNow());
        Disk.BeginTick();
        try
        {
            RunTick();
        }
        finally
        {
            tickTime = null;
            Disk.EndTick();
        }
    }

    /// <summary>The window lost focus or was minimised.</summary>
    public void Suspend()
    {
        if (IsSuspended || hasQuit)
        {
            return;
        }

        IsSuspended = true;
        Input.Cancel();
        Tree.Broadcast(static component => component.OnAppFocus(false));
        Tree.Broadcast(static component => component.OnAppPause(true));
        Host.Audio?.SetSuspended(true);
        Preferences.Write();
        Disk.Start();
    }

    /// <summary>The window is back.</summary>
    public void Resume()
    {
        if (!IsSuspended || hasQuit)
        {
            return;
        }

        IsSuspended = false;
        Host.Audio?.SetSuspended(false);
        Tree.Broadcast(static component => component.OnAppFocus(true));
        Tree.Broadcast(static component => component.OnAppPause(false));
    }

    /// <summary>Tells the game that it is closing, while everything still stands.</summary>
    public void Quit()
    {
        if (hasQuit)
        {
            return;
        }

        hasQuit = true;
        Tree.Broadcast(static component => component.OnAppQuit());
        Preferences.Write();
        Disk.Finish();
    }

    /// <summary>
    /// Gives back the room that the busiest moment so far made in the physics, the tweens and the scene's queues, for when a
    /// busy field has been cleared. Kept, it would hold its memory until the app closes.
    /// </summary>
    public void TrimExcess()
    {
        Tree.TrimExcess();
        Physics.TrimExcess();
        Tweens.TrimExcess();
    }

    /// <summary>
    /// Drops the app without running any hook, as the end of the process would, once what the disk was asked to do is done.
    /// Call <see cref="Quit"/> first.
    /// </summary>
    public void Dispose()
    {
        hasQuit = true;
        Disk.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    private void RunTick()
    {
        NoteDate();
        Input.Latch();
        Log.Guard(InputLatched);
        Tree.RunFirstTicks();
        if (Time.Delta > 0)
        {
            Physics.NoteStarts();
            Log.Guard(PhysicsStepping);
            Tree.Run(Hooks.PhysicsStep);
            Physics.Step(Time.Delta);
        }

        Tree.Run(Hooks.Tick);
        Routines.Step(Time);
        Tweens.Step(Time);
        Tree.Run(Hooks.LateTick);
        Routines.EndTick(Time);
        Tree.DestroyDoomed();
        Tree.AdvanceLoad();
        Log.Guard(TickEnded);
        Preferences.WriteIfRequested();
    }

    private void NoteDate()
    {
        var today = Clock.Now.Date;
        if (today != date)
        {
            date = today;
            Log.Guard(DateChanged);
        }
    }

    internal ref object? Slot(int index)
    {
        if (index >= state.Length)
        {
            Array.Resize(ref state, index * 2);
        }

        return ref state[index];
    }
}
