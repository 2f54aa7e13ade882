namespace Starwake.Game.Modes.Events;

/// <summary>How a daily mode's run ends: input stops, the field settles a moment, and then the result opens.</summary>
public static class EventRunEnd
{
    public const float WinDelay = 2;
    public const float LoseDelay = 1;

    /// <summary>Shows the result after a delay that runs on however the game is paused.</summary>
    public static void ShowResult(GameManager run, float delay, Action show)
    {
        HUDManager.IgnoreUserInput(true);
        Delay.Call(delay, () =>
        {
            show();
            HUDManager.IgnoreUserInput(false);
        }, run.Node);
    }

    /// <summary>The boss and gear modes: a loss stops the guns and comes sooner.</summary>
    public static void ShowResult(GameManager run, bool win, Action show)
    {
        if (!win)
        {
            run.GameLoader.Ship?.ShipAttack.ChangeStateShot(false);
        }

        ShowResult(run, win ? WinDelay : LoseDelay, show);
    }

    /// <summary>
    /// Wins the run once play goes on: a ship that dies just after the last capital wins once it has been revived.
    /// </summary>
    public static IEnumerator<Wait> WinAfter(GameManager run, float seconds)
    {
        yield return Wait.Seconds(seconds);
        yield return Wait.For(run.UntilPlaying());
        run.Win();
    }
}
