namespace Starwake.Game.App.Saving;

/// <summary>Saves when the window loses focus or closes, and pauses a run that the player has left.</summary>
public sealed class SaveLoadListener : SingletonBindAlive<SaveLoadListener>
{
    protected override void OnAppFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            SaveAndStampDay();
        }
    }

    protected override void OnAppQuit() => SaveAndStampDay();

    protected override void OnAppPause(bool paused)
    {
        if (paused && IngameHUD.HasInstance)
        {
            CombatPanel.PauseRun();
        }
    }

    private static void SaveAndStampDay()
    {
        // A day that began while the game was open gets its reset before it counts as played.
        GameResources.CheckDayOpenGame();
        SaveLoad.Save();
        PrefSaver.LastDayPlay = Clock.Now.Date;
    }
}
