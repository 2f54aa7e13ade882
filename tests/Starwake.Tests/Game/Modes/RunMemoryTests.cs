using System.Runtime.CompilerServices;
using Starwake.Playtest.Piloting;

namespace Starwake.Tests.Game.Modes;

/// <summary>What a run leaves in memory once the player is home.</summary>
public sealed class RunMemoryTests
{
    private static readonly DateTimeOffset HauntNight = new(2027, 10, 30, 18, 0, 0, TimeSpan.Zero);
    private static readonly DateTimeOffset FrostEve = new(2027, 12, 24, 18, 0, 0, TimeSpan.Zero);

    // Every kind of run but the campaign's, each entered the way its player enters it where that is cheap.
    private static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["endless"] = Mode(GameMode.Infinity),
        ["boss daily"] = Mode(GameMode.EventBoss),
        ["gear daily"] = Mode(GameMode.EventGear),
        ["material daily"] = Mode(GameMode.EventMaterial),
        ["haunt season"] = Mode(GameMode.EventHalloween, HauntNight),
        ["frost season"] = Mode(GameMode.EventXmas, FrostEve),
        ["ship trial"] = new(Account.Rich, null, TryShip, PlayToTheEnd),
        ["introduction"] = new(Account.New, null, StartIntroduction, PlayIntroduction),
    };

    public static TheoryData<string> OtherRuns => [.. Kinds.Keys];

    [Fact]
    public void AFinishedRunIsLetGoWithItsShipItsDisplaysAndItsPrototypes()
    {
        var standing = StandingCopies();
        using var game = HeadlessGame.Start(Account.Rich);
        var runs = new[] { 0, 1, 2 }.Select(zone => Play(game, $"zone {zone + 1}", game => game.StartRun(zone), PlayToTheEnd)).ToList();
        AssertLetGo(runs, standing);
    }

    [Theory]
    [MemberData(nameof(OtherRuns))]
    public void EveryOtherKindOfRunIsLetGoToo(string name)
    {
        var kind = Kinds[name];
        var standing = StandingCopies();
        using var game = HeadlessGame.Start(kind.Account, date: kind.Date);
        AssertLetGo([Play(game, name, kind.Start, kind.Play)], standing);
    }

    private static Kind Mode(GameMode mode, DateTimeOffset? date = null) =>
        new(Account.Rich, date, game => game.StartMode(mode, zoneIndex: 5), PlayToTheEnd);

    private static void PlayToTheEnd(HeadlessGame game) => new Sortie(game, seed: 1).Play();

    private static GameManager TryShip(HeadlessGame game)
    {
        game.OpenGear();
        game.Click("Ships");
        game.Click("Carom");
        game.Click("Try ship");
        return game.AwaitRun();
    }

    private static GameManager StartIntroduction(HeadlessGame game)
    {
        new Newcomer(game).PlayUntil(() => GameManager.InstanceOrNull is { GameState: GameState.Playing });
        return GameManager.Instance;
    }

    private static void PlayIntroduction(HeadlessGame game) =>
        new Newcomer(game).PlayUntil(() => Scene.Index == (int)SceneDefined.Index.Home && !SceneLoader.IsLoading);

    // The idle copies that start-up makes, counted at home before any run: a new account starts in its introduction.
    private static int StandingCopies()
    {
        using var home = HeadlessGame.Start(Account.Rich);
        return PoolManager.Instance.IdleCount();
    }

    // The pools are back to the copies that start-up made, whatever the run's busiest moment built.
    private static void AssertLetGo(List<Played> runs, int standingCopies)
    {
        Assert.Empty(PoolManager.Instance.Outstanding());
        Assert.Equal(standingCopies, PoolManager.Instance.IdleCount());
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(runs, run => Assert.Equal(
            (run.Name, false, false, false, false),
            (run.Name, run.Manager.IsAlive, run.Ship.IsAlive, run.Displays.IsAlive, run.ShipPrototype.IsAlive)));
    }

    // Out of line, so that nothing of the run is left on the stack.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Played Play(HeadlessGame game, string name, Func<HeadlessGame, GameManager> start, Action<HeadlessGame> play)
    {
        var run = start(game);
        game.RunUntil(() => run.GameLoader.Ship is not null);
        var ship = run.GameLoader.Ship!;
        var played = new Played(name, new(run), new(ship), new(IngameHUD.Instance), new(ship.Node.Template!.PrototypeNode));
        play(game);

        // What the last scene's end stopped is let go on the next tick.
        game.Tick();
        return played;
    }

    private sealed record Kind(Account Account, DateTimeOffset? Date, Func<HeadlessGame, GameManager> Start, Action<HeadlessGame> Play);

    // The prototype is the dormant copy that the run's loading asked its ship's template for.
    private sealed record Played(string Name, WeakReference Manager, WeakReference Ship, WeakReference Displays, WeakReference ShipPrototype);
}
