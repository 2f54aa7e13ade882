namespace Starwake.Game.App.Flow;

/// <summary>Fills pools behind a loading screen, so that nothing is built in the middle of a fight.</summary>
public static class PreloadGame
{
    /// <summary>What every run needs. It comes before the save is read.</summary>
    public static void PreloadOpenApp()
    {
        // TODO(run): GameResources.Drop.PreloadOpenApp();
        // TODO(combat): PreloadOpenApp of each floating-text template.
        // TODO(ship): PreloadOpenApp of each mod of ModGenerator.GetAllModUnlocked(10).
    }

    /// <summary>What the coming run needs: its ship, and the enemies of its mode.</summary>
    public static void PreloadIngame()
    {
        // TODO(ship): GameResources.Ship.GetCurrentShip().ShipPrefab.Prototype.PreloadIngame();
        // TODO(run): the current mode's preload; the campaign's is ConquerorData.ZoneToPlay(zone, tutorial).PreloadIngame(zone, or 0 in the tutorial).
    }
}
