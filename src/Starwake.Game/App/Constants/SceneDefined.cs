namespace Starwake.Game.App.Constants;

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

    /// <summary>The paths by which the scenes are known.</summary>
    public static class Name
    {
        public const string ScenePath = "Game/Scenes/";
        public const string Logo = ScenePath + "Logo";
        public const string Home = ScenePath + "Home";
        public const string Game = ScenePath + "CreationScene";
    }
}
