namespace Starwake.Game.Combat;

/// <summary>Which run is being played, or is about to be. It outlives scenes and is not saved.</summary>
public static class IngameData
{
    public static int CurrentZoneIndex
    {
        get => AppState<Selection>.Value.ZoneIndex;
        set => AppState<Selection>.Value.ZoneIndex = value;
    }

    public static GameMode CurrentGameMode
    {
        get => AppState<Selection>.Value.Mode;
        set => AppState<Selection>.Value.Mode = value;
    }

    /// <summary>Loads the game scene for a run of <see cref="CurrentZoneIndex"/>.</summary>
    public static void PlayGame(GameMode mode, Action? onFadedIn = null)
    {
        CurrentGameMode = mode;
        SceneLoader.LoadGamePlayScene(onFadedIn);
    }

    private sealed class Selection
    {
        public int ZoneIndex { get; set; }

        public GameMode Mode { get; set; }
    }
}
