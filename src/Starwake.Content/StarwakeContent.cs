namespace Starwake.Content;

/// <summary>Puts the game together: the one entry point of every host.</summary>
public static class StarwakeContent
{
    /// <summary>Makes the app, with all its content registered.</summary>
    public static World Boot(Host host)
    {
        var world = new World(host);
        Register(world.Assets);
        return world;
    }

    private static void Register(Assets assets)
    {
    }
}
