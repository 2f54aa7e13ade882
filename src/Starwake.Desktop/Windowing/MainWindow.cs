using System.Diagnostics;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Starwake.Content;
using Starwake.Desktop.Audio;
using Starwake.Desktop.Rendering;

namespace Starwake.Desktop.Windowing;

/// <summary>The game's window: it feeds the world input and ticks, and shows what the world draws.</summary>
internal sealed class MainWindow : GraphicsWindow
{
    private const float ShareOfDisplay = 0.9f;
    private const string NoDisplay = "there is no display to open a window on.";

    // Only felt where the display does not pace the frames itself.
    private static readonly TimeSpan ShortestFrame = TimeSpan.FromMilliseconds(4);
    private static readonly TimeSpan SuspendedFrame = TimeSpan.FromMilliseconds(50);

    private readonly PosixSignalRegistration[] signals;
    private readonly TickPacer pacer = new();
    private readonly StartWatch startWatch;
    private readonly DrawList drawList = new();
    private Task<Raster>? icon;
    private readonly Renderer renderer;
    private readonly WindowInput input;
    private readonly SoundDevice? sound;
    private readonly World world;
    private readonly WindowPlace? startingPlace;
    private readonly bool placesFrames;
    private WindowPlace? keptPlace;
    private bool isPlaced;
    private long frameStart = Stopwatch.GetTimestamp();
    private Letterbox shown;
    private int? shownScene;
    private bool hasTicked;
    private bool isStarting = true;
    private volatile bool quitRequested;

    /// <exception cref="StartupException">No display is named, before anything of the window system starts.</exception>
    public static void ExpectDisplay()
    {
        if (!Sdl.IsDisplayNamed)
        {
            throw new StartupException(NoDisplay);
        }

        Sdl.PreferX();
    }

    /// <param name="startWatch">Since the process started, for the log's measures of the start.</param>
    public MainWindow(string dataFolder, bool developerMode, StartWatch startWatch)
        : this(BeginBesideWindowSystem(dataFolder, developerMode), startWatch)
    {
    }

    private MainWindow(Beginnings begun, StartWatch startWatch)
    {
        this.startWatch = startWatch;
        signals = [.. new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP }.Select(QuitOn)];

        // Opening the sound device keeps native errors off standard error for a while, and ours must not fall in that while.
        (sound, world) = begun.Game.GetAwaiter().GetResult();
        world.Adopt();
        begun.Window.Value = Window;
        if (!Sdl.HasDisplay)
        {
            world.Dispose();
            sound?.Dispose();
            throw new StartupException(NoDisplay);
        }

        placesFrames = Sdl.PlacesFrames;
        startingPlace = WindowPlace.Read(world.Preferences.GetString(WindowPlace.PreferenceKey))
            ?.OnDisplays(Sdl.Displays(), Letterbox.LeastWindowWidth, Letterbox.LeastWindowHeight);
        var height = (int)(GraphicsAdapter.DefaultAdapter.CurrentDisplayMode.Height * ShareOfDisplay) / 16 * 16;
        var device = OpenDevice(startingPlace?.Width ?? height * 9 / 16, startingPlace?.Height ?? height);
        var rasteriser = begun.Art.GetAwaiter().GetResult();
        icon = Task.Run(() => WindowIcon.Draw(rasteriser));
        renderer = new Renderer(device, rasteriser);
        Window.Title = "Starwake";
        Window.AllowUserResizing = true;
        IsMouseVisible = true;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        input = new WindowInput(Window, world);
    }

    private Letterbox Letterbox => Letterbox.Fit(Window.ClientBounds.Width, Window.ClientBounds.Height);

    protected override void BeginRun() => Sdl.SetMinimumSize(Window.Handle, Letterbox.LeastWindowWidth, Letterbox.LeastWindowHeight);

    protected override void Update(Xna.GameTime gameTime)
    {
        // A window destroyed from outside ends the game as a close does.
        if (quitRequested || input.IsWindowGone)
        {
            Exit();
            return;
        }

        var elapsed = WaitForFrame();
        input.Deliver(Letterbox);
        var ticks = world.IsSuspended ? 0 : pacer.TicksFor(elapsed);
        for (var tick = 0; tick < ticks; tick++)
        {
            world.Tick();
        }

        sound?.Update();
        hasTicked |= ticks > 0;
        KeepPlace();
        ShowIconOnceDrawn();
    }

    // Between ticks the picture does not change, unless the window does or has been uncovered.
    protected override bool BeginDraw() => (hasTicked || world.IsSuspended || shown != Letterbox) && base.BeginDraw();

    protected override void Draw(Xna.GameTime gameTime)
    {
        (shown, hasTicked) = (Letterbox, false);
        drawList.Collect();
        renderer.Draw(drawList, new Xna.Rectangle(shown.Left, shown.Top, shown.Width, shown.Height));
        NoteScene();
    }

    protected override void EndRun() => world.Quit();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // A failure of the graphics device skips EndRun, and must not cost the progress.
            world.Quit();
            input.Dispose();
            world.Dispose();
            sound?.Dispose();
            renderer.Dispose();
            Array.ForEach(signals, signal => signal.Dispose());
        }

        base.Dispose(disposing);
    }

    private void NoteScene()
    {
        if (shownScene == Scene.Index)
        {
            return;
        }

        var what = shownScene is null ? "First frame" : $"Scene \"{Scene.Name}\"";
        var compiling = JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        Log.Info($"{what} after {startWatch.Elapsed.TotalMilliseconds:0} ms, {compiling:0} ms of them compiling.");
        if (shownScene is not null)
        {
            // The last scene is garbage now and a loading screen is up.
            ProcessMemory.Tidy();
        }

        // The start ends with the first scene after the title.
        if (shownScene is not null && isStarting)
        {
            isStarting = false;
            _ = StartProfile.End(world.Host.DataFolder);
            Precompiler.Start();
        }

        shownScene = Scene.Index;
    }

    // The first sprite to be parsed waits for the SVG library to set itself up, and the first frame need not wait with it.
    private void ShowIconOnceDrawn()
    {
        if (icon is { IsCompleted: true } drawn)
        {
            WindowIcon.Show(Window.Handle, drawn.Result);
            icon = null;
        }
    }

    /// <summary>
    /// Notes in the preferences where the window stands, to open there next time. Full screen, it keeps the place the
    /// window had before, to go back to; minimised, it keeps the last.
    /// </summary>
    private void KeepPlace()
    {
        var handle = Window.Handle;
        if (!isPlaced)
        {
            TakePlace(handle);
            return;
        }

        if (Sdl.IsMinimised(handle))
        {
            return;
        }

        var fullScreen = Sdl.IsFullScreen(handle);
        var place = fullScreen && keptPlace is { } windowed ? windowed with { IsFullScreen = true } : Sdl.PlaceOf(handle, placesFrames);
        if (place != keptPlace && !(fullScreen && keptPlace is null))
        {
            world.Preferences.Set(WindowPlace.PreferenceKey, place.Write());
            keptPlace = place;
        }
    }

    // Only a window that is shown knows the frame that the desktop draws around it, which a place leaves out.
    private void TakePlace(nint handle)
    {
        isPlaced = true;
        if (startingPlace is { } place)
        {
            Sdl.MoveTo(handle, place);
            Sdl.SetFullScreen(handle, place.IsFullScreen);
            keptPlace = place;
        }
        else
        {
            Sdl.CentreOnPrimaryDisplay(handle);
        }
    }

    private TimeSpan WaitForFrame()
    {
        var spare = (world.IsSuspended ? SuspendedFrame : ShortestFrame) - Stopwatch.GetElapsedTime(frameStart);
        if (spare > TimeSpan.Zero)
        {
            Sdl.Sleep(spare);
        }

        var previous = frameStart;
        frameStart = Stopwatch.GetTimestamp();
        return Stopwatch.GetElapsedTime(previous, frameStart);
    }

    /// <summary>
    /// The window system takes a while to start, and what needs no window begins before it, on spare cores: the art, which
    /// the first frame waits for, the title's first, the sound device and the game, which the window's thread then takes up.
    /// </summary>
    private static Beginnings BeginBesideWindowSystem(string dataFolder, bool developerMode)
    {
        var art = Task.Run(() =>
        {
            var rasteriser = new Rasteriser();
            rasteriser.WarmUp(first: LoadingScreens.TitleArt);
            return rasteriser;
        });
        var window = new StrongBox<Xna.GameWindow?>();
        var game = Task.Run(() =>
        {
            var writeLog = (LogLevel level, string message) => WriteLog(level, message, developerMode);
            var sound = SoundDevice.Open(writeLog);
            var world = StarwakeContent.Boot(new Host
            {
                DataFolder = dataFolder,
                Seed = Random.Shared.Next(),
                WriteLog = writeLog,
                Audio = sound,
                DeveloperMode = developerMode,
                OwnsProcess = true,
                SendToBackground = () => Sdl.Minimise(window.Value!.Handle),
            });
            world.Release();
            return (sound, world);
        });
        return new Beginnings(art, game, window);
    }

    private static void WriteLog(LogLevel level, string message, bool developerMode)
    {
        if (level != LogLevel.Info || developerMode)
        {
            Console.Error.WriteLine($"{level}: {message}");
        }
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, context => context.Cancel = quitRequested = true);

    /// <param name="Window">The window, for the game to minimise, once it is there.</param>
    private readonly record struct Beginnings(Task<Rasteriser> Art, Task<(SoundDevice?, World)> Game, StrongBox<Xna.GameWindow?> Window);
}
