namespace Starwake.Game.App.Constants;

/// <summary>The game never connects to anything, so on the desktop the network always counts as reachable.</summary>
public static class Networks
{
    public static bool IsInternetAvaiable => true;
}
