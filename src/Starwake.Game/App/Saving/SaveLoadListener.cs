namespace Starwake.Game.App.Saving;

/// <summary>
/// Saves when the window loses focus or closes, and every few seconds at home when something has changed, so that a crash or
/// a power cut never costs what was bought or claimed there; pauses a run that the player has left.
/// </summary>
public sealed class SaveLoadListener : SingletonBindAlive<SaveLoadListener>
{
    private const float SecondsBetweenHomeSaves = 5;

    private string lastHomeSave = "";

    protected override void OnAwake() => Run(SaveHomeChanges());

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

    private IEnumerator<Wait> SaveHomeChanges()
    {
        while (true)
        {
            yield return Wait.RealSeconds(SecondsBetweenHomeSaves);
            if (Scene.Index != (int)SceneDefined.Index.Home || SceneLoader.IsLoading || SaveLoad.IsSuspended)
            {
                continue;
            }

            var now = SaveLoad.Snapshot().ToJsonString();
            if (now != lastHomeSave)
            {
                SaveLoad.Save();
                lastHomeSave = SaveLoad.Snapshot().ToJsonString();
            }
        }
    }

    private static void SaveAndStampDay()
    {
        // A day that began while the game was open is begun before it counts as played.
        NewDay.Check();
        SaveLoad.Save();
        PrefSaver.LastDayPlay = Clock.Now.Date;
    }
}
