namespace Starwake.Game.App.Saving;

/// <summary>
/// A saved model with a day of its own, such as the day's attempts or spins. A load on a later day begins that day, and so
/// does <see cref="StartNewDay"/> once the local date moves on with the game open. The model goes by the day it saved, so a
/// second call on the same day, or with the clock set back, changes nothing, and a restart later that day finds the day begun.
/// A new day that draws, as a new set of challenges or the leftover rewards of a season of the pass do, draws from
/// <see cref="NewDay.Dice"/>, so that a midnight in a run begins the day there without changing the run.
/// </summary>
public interface IDailyModel
{
    void StartNewDay();
}

/// <summary>
/// Begins the new day when midnight passes with the game open, as a start-up on that day would: every daily model of the
/// save, in load order, then the energy offers and the seasons, as start-up checks them once all has loaded. Then the screens
/// hear <see cref="OnNewDay"/> and show the new day.
/// </summary>
public static class NewDay
{
    /// <summary>The date whose day has begun last. A clock set back brings it back, so that its next midnight begins a day.</summary>
    public static DateTime Begun => AppState<State>.Value.Begun;

    /// <summary>
    /// The dice that a new day draws from: the game's own at home; in a run, dice of that day's own, so that the run goes on
    /// drawing exactly as it would have without the midnight. They are seeded by the game's seed as well as the day, or every
    /// player whose set of challenges ended in a run on that day would draw the same new set.
    /// </summary>
    public static Dice Dice => IsHome ? Dice.Play : new Dice(DaySeed(World.Current.Host.Seed, DateOnly.FromDateTime(Clock.Now)));

    private static bool IsHome => Scene.Index == (int)SceneDefined.Index.Home;

    // The same on every machine and in every process, unlike the runtime's hash codes.
    private static int DaySeed(int seed, DateOnly day) => unchecked((seed * 486_187_739) + day.DayNumber);


    /// <summary>Called once, when start-up has loaded the player: the day of the start-up has begun.</summary>
    internal static void Watch()
    {
        AppState<State>.Value.Begun = Clock.Now.Date;
        World.Current.DateChanged += Check;
    }

    /// <summary>
    /// Begins the new day if the local date has moved past the last one begun. Also called before the game saves as it is
    /// left, so that a day that began in between is saved as begun. A clock set back begins nothing; each daily model goes by
    /// its own stamp, so a clock set on again to a day already begun gives nothing twice.
    /// </summary>
    public static void Check()
    {
        // Seen now, a day set back to is the day that stamps of days to come count as made on.
        _ = DayStamp.Today;
        var state = AppState<State>.Value;
        if (Clock.Now.Date <= state.Begun)
        {
            state.Begun = Clock.Now.Date;
            return;
        }

        state.Begun = Clock.Now.Date;
        foreach (var daily in DailyModels())
        {
            daily.StartNewDay();
        }

        GameResources.CheckDayOpenGame();
        foreach (var season in GameResources.Seasons.All)
        {
            season.CheckSeason();
        }

        EventDispatcher.Instance.Dispatch(new OnNewDay());
    }

    private static IEnumerable<IDailyModel> DailyModels() => SaveMembers.All.Select(member => member.Model()).OfType<IDailyModel>();

    private sealed class State
    {
        public DateTime Begun { get; set; }
    }
}
