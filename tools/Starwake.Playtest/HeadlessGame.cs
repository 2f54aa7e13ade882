using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Time.Testing;
using Starwake.Content;

namespace Starwake.Playtest;

/// <summary>The real game with no window, on a fake calendar. Disposing it fails if any error was logged.</summary>
public sealed class HeadlessGame : IDisposable
{
    // Now and then a frame is put together and dropped, so that a missing sprite is an error here too.
    private const int TicksBetweenFrames = 20;

    private static readonly TimeSpan TickLength = TimeSpan.FromSeconds(1.0 / Clock.TicksPerSecond);

    private readonly bool ownsFolder;
    private readonly Host host;
    private bool startsFromTitle;
    private readonly DrawList frame = new();
    private readonly SmallDisk disk = new();

    /// <summary>Loads the player as start-up does, onto an empty stage: no scene is open.</summary>
    /// <param name="dataFolder">Null for a temporary one.</param>
    /// <param name="cosmeticSeed">Null for the one that the seed gives.</param>
    /// <param name="ownsProcess">For a verb that runs this one game alone: it then steers the collector as the window does.</param>
    public HeadlessGame(
        int seed = 1, string? dataFolder = null, DateTimeOffset? date = null, bool developerMode = false, Account account = Account.New,
        int? cosmeticSeed = null, bool ownsProcess = false)
    {
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("starwake").FullName;
        Calendar = new FakeTimeProvider(date ?? new DateTimeOffset(2027, 3, 10, 12, 0, 0, TimeSpan.Zero));
        host = new Host
        {
            DataFolder = DataFolder,
            Seed = seed,
            CosmeticSeed = cosmeticSeed,
            Calendar = Calendar,
            CreateFile = disk.CreateFile,
            WriteLog = Record,
            DeveloperMode = developerMode,
            OwnsProcess = ownsProcess,
        };
        World = StarwakeContent.Create(host);
        try
        {
            KeepTheBrowserShut();
            GameResourceLoader.LoadAllData();
            Accounts.Apply(account);
        }
        catch
        {
            // Nobody will dispose a game that was never made: it leaves no world on the thread, nor a folder behind.
            Dispose();
            throw;
        }
    }

    /// <summary>Raised after each tick, whoever asked for it.</summary>
    public event Action? Ticked;

    public World World { get; private set; }

    public string DataFolder { get; }

    public string SavePath => Path.Combine(DataFolder, SaveFile.FileName);

    public string PreferencesPath => Path.Combine(DataFolder, Preferences.FileName);

    /// <summary>Moves on with each tick, and stops at the calendar's end; <c>AdjustTime</c> sets it to any date.</summary>
    public FakeTimeProvider Calendar { get; }

    /// <summary>
    /// How many more bytes the game's files may take before its disk is full, as on a small drive: a write past it puts in
    /// what fits and fails as a full disk does. Null, as at first, for no limit.
    /// </summary>
    public long? DiskRoom
    {
        get => disk.Room;
        set => disk.Room = value;
    }

    /// <summary>The web addresses that the game asked the system's browser to open. None is opened.</summary>
    public List<string> AddressesOpened { get; } = [];

    /// <summary>A test that expects an error checks it here and clears the list.</summary>
    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>Over all restarts.</summary>
    public long TicksRun { get; private set; }

    /// <summary>How long the last tick took on the wall clock.</summary>
    public TimeSpan LastTick { get; private set; }

    /// <summary>How much the last tick allocated.</summary>
    public long LastTickBytes { get; private set; }

    /// <summary>Starts the game as a player does, from the title into the home scene, or the tutorial for a new account.</summary>
    /// <param name="waitForScene">False to return at once, before the title.</param>
    /// <param name="dataFolder">Null for a temporary one. A save that it holds is played instead of the account.</param>
    public static HeadlessGame Start(
        Account account = Account.PastTutorials, int seed = 1, DateTimeOffset? date = null, bool developerMode = false,
        bool waitForScene = true, string? dataFolder = null, int? cosmeticSeed = null, bool ownsProcess = false)
    {
        if (dataFolder is not null && File.Exists(Path.Combine(dataFolder, SaveFile.FileName)))
        {
            account = Account.New;
        }

        var game = new HeadlessGame(seed, dataFolder, date, developerMode, account, cosmeticSeed, ownsProcess) { startsFromTitle = true };
        try
        {
            if (account != Account.New)
            {
                game.World.Quit();
            }

            game.World.Dispose();
            game.World = StarwakeContent.Boot(game.host);
            game.KeepTheBrowserShut();
            if (waitForScene)
            {
                game.FinishLoading();
            }

            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Ticks until start-up, or the change of scene in progress, is over.</summary>
    public void FinishLoading() => RunUntil(() => Scene.Index > (int)SceneDefined.Index.Logo && !SceneLoader.IsLoading);

    /// <summary>Runs ticks as the window does, and then finishes what they gave the disk to do.</summary>
    public void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (!World.IsSuspended)
            {
                Calendar.Advance(TimeSpan.FromTicks(Math.Min(TickLength.Ticks, (DateTimeOffset.MaxValue - Calendar.GetUtcNow()).Ticks)));
            }

            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            World.Tick();
            LastTick = Stopwatch.GetElapsedTime(start);
            LastTickBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            if (++TicksRun % TicksBetweenFrames == 0)
            {
                frame.Collect();
            }

            Ticked?.Invoke();
        }

        // What the ticks asked of the disk has landed and been told of by the time a test looks at the files.
        World.Disk.Finish();
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Run(float seconds) => Tick((int)MathF.Round(seconds * Clock.TicksPerSecond));

    /// <summary>Ticks until a condition holds, and throws if it does not within the time allowed.</summary>
    public void RunUntil(
        Func<bool> condition, float withinSeconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var ticks = 0; !condition(); ticks++)
        {
            if (ticks >= withinSeconds * Clock.TicksPerSecond)
            {
                throw new TimeoutException($"Waited {withinSeconds} s for {what}.\n{string.Join('\n', Errors.Take(3))}");
            }

            Tick();
        }
    }

    /// <summary>Presses and releases at a point of the 1080 × 1920 screen, measured from its lower left corner.</summary>
    public void ClickAt(Vector2 screenPosition)
    {
        World.Input.MoveTo(screenPosition);
        World.Input.Press();
        World.Input.Release();
        Tick(2);
    }

    public void PressBack()
    {
        World.Input.PressBack();
        Tick();
    }

    /// <summary>Closes the game and starts it again from its data folder.</summary>
    /// <param name="killed">True to end it with no chance to save.</param>
    /// <param name="whileClosed">Runs between the two, to change the files or the date.</param>
    /// <param name="fromTitle">True to start from the title, as the window does, whichever way this game started.</param>
    public void Restart(bool killed = false, Action? whileClosed = null, bool fromTitle = false)
    {
        if (!killed)
        {
            World.Quit();
        }

        World.Dispose();
        whileClosed?.Invoke();
        if (startsFromTitle || fromTitle)
        {
            World = StarwakeContent.Boot(host);
            KeepTheBrowserShut();
            FinishLoading();
        }
        else
        {
            World = StarwakeContent.Create(host);
            KeepTheBrowserShut();
            GameResourceLoader.LoadAllData();
        }
    }

    /// <summary>Hands the logged errors to a verb's report, which then answers for them.</summary>
    public void ReportErrorsTo(Report report)
    {
        Errors.ForEach(report.Fail);
        Errors.Clear();
    }

    /// <summary>
    /// Drops the game and its temporary folder, and then fails if it logged an error. A test that is already failing (an
    /// assertion on its way out of a <c>using</c> block) keeps its own failure: the errors are not thrown over it.
    /// </summary>
    public void Dispose()
    {
        // Asked first, while nothing here has thrown or caught anything: an exception then in flight is the caller's.
        var failing = Marshal.GetExceptionPointers() != 0;
        try
        {
            World.Dispose();
        }
        finally
        {
            if (ownsFolder && Directory.Exists(DataFolder))
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }

        if (Errors.Count > 0 && !failing)
        {
            throw new InvalidOperationException(
                $"The game logged {Errors.Count} error(s):\n{string.Join('\n', Errors.Distinct().Take(3))}");
        }
    }

    private void KeepTheBrowserShut() => AppState<SystemBrowser>.Value.Open = AddressesOpened.Add;

    private void Record(LogLevel level, string message)
    {
        if (level != LogLevel.Info)
        {
            (level == LogLevel.Error ? Errors : Warnings).Add(message);
        }
    }
}
