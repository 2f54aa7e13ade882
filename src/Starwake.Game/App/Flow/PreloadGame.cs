namespace Starwake.Game.App.Flow;

/// <summary>What each mode fills its pools with before its run.</summary>
public sealed record ModePreloads(PerKind<GameMode, Action> ByMode);

/// <summary>Fills pools behind a loading screen, so that nothing is built in the middle of a fight.</summary>
public static class PreloadGame
{
    /// <summary>Mods that need a higher account level fill their pools on first use.</summary>
    private const int PreloadedModLevel = 10;

    /// <summary>What every run needs. It comes before the save is read.</summary>
    public static void PreloadOpenApp()
    {
        GameResources.Drop.PreloadOpenApp();
        foreach (var mod in GameResources.ModGenerator.GetAllModUnlocked(PreloadedModLevel))
        {
            mod.PreloadOpenApp();
        }
    }

    /// <summary>What the coming run needs: its ship, and the enemies of its mode.</summary>
    public static void PreloadIngame()
    {
        GameResources.Ship.GetCurrentShip().ShipPrefab.Prototype.PreloadIngame();
        foreach (var slot in GameResources.GearInventory.Slots)
        {
            (slot.ItemEquip?.GearHardData as DroneGearHardData)?.DronePrefab.Prototype.PreloadIngame();
        }

        Assets.Current.Load<ModePreloads>().ByMode[IngameData.CurrentGameMode]();
    }
}
