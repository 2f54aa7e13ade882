namespace Starwake.Game.App.Saving;

/// <summary>
/// A saved model with a day of its own, such as the day's attempts or spins. A load on a later day begins that day, and so
/// does <see cref="StartNewDay"/> once the local date moves on with the game open. The model goes by the day it saved, so a
/// second call on the same day, or with the clock set back, changes nothing, and a restart later that day finds the day begun.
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
    /// <summary>Called once, when start-up has loaded the player: the day of the start-up has begun.</summary>
    internal static void Watch()
    {
        AppState<State>.Value.Begun = Clock.Now.Date;
        World.Current.DateChanged += Check;
    }

    /// <summary>
    /// Begins the new day if the local date has moved past the last one begun. Also called before the game saves as it is
    /// left, so that a day that began in between is saved as begun.
    /// </summary>
    public static void Check()
    {
        var state = AppState<State>.Value;
        if (Clock.Now.Date <= state.Begun)
        {
            return;
        }

        state.Begun = Clock.Now.Date;
        foreach (var member in SaveMembers.All)
        {
            if (member.Model() is IDailyModel daily)
            {
                daily.StartNewDay();
            }
        }

        GameResources.CheckDayOpenGame();
        foreach (var season in GameResources.Seasons.All)
        {
            season.CheckSeason();
        }

        EventDispatcher.Instance.Dispatch(new OnNewDay());
    }

    private sealed class State
    {
        public DateTime Begun { get; set; }
    }
}
