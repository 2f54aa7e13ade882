namespace Starwake.Framework.Constants;

/// <summary>The game's scenes.</summary>
public static class SceneDefined
{
    /// <summary>The number by which each scene is loaded.</summary>
    public enum Index
    {
        Logo,
        Home,
        GamePlay,
        Tutorial,
        ConfigAds,
    }
}
