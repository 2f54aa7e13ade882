namespace Starwake.Game.App;

/// <summary>Loads everything the game needs about its player, once, at start-up.</summary>
public static class GameResourceLoader
{
    public static void LoadAllData()
    {
        PreloadGame.PreloadOpenApp();
        SaveLoad.Load();
        GameResources.Assign();
        PlayerStatManager.Instance.LoadData();

        // Only now is the energy maximum known.
        GameResources.EnergyData.StartClock();
        PrefSaver.FirstOpenGameAfterConvert = false;

        // Nothing may be saved before everything has loaded, so the listener comes last.
        Scene.Keep(Scene.Add("Save listener").Add<SaveLoadListener>().Node);
    }
}
