namespace Starwake.Game.App.Constants;

/// <summary>Build switches. There is no store and no advertising service: offers grant their rewards at once.</summary>
public static class Config
{
    public static bool IsAdsEnable => false;

    public static bool IsIapEnable => false;
}
