namespace Starwake.Game.App;

/// <summary>Loads everything the game needs about its player, once, at start-up.</summary>
public static class GameResourceLoader
{
    public static void LoadAllData()
    {
        // Holdings and stats add up as they load, so a second visit to the first scene must not load them again.
        if (SaveLoadListener.InstanceOrNull is not null)
        {
            return;
        }

        Assets.Current.Load<Bootstrap>().AssignStart();

        // What the save's own notice says, if it has one, comes after this and in its place, and says this too.
        if (Preferences.Current.SetAsideAs is not null)
        {
            SaveTrouble.Tell($"{SaveLoad.SettingsReset}; the damaged file is kept.");
        }

        SaveLoad.Load();
        GameResources.Assign();
        PlayerStatManager.Instance.LoadData();

        // Only now is the energy maximum known.
        GameResources.EnergyData.StartClock();
        PrefSaver.FirstOpenGameAfterConvert = false;
        NewDay.Watch();

        // Nothing may be saved before everything has loaded, so the listener comes last.
        Scene.Add("Save listener").Add<SaveLoadListener>();
    }
}
