using Starwake.Content.Account;
using Starwake.Content.Economy;
using Starwake.Content.Enemies;
using Starwake.Content.Modes;
using Starwake.Content.Ship;
using Starwake.Content.Sound;
using Starwake.Content.Tutorials;

namespace Starwake.Content;

/// <summary>Puts the game together: the one entry point of every host.</summary>
public static class StarwakeContent
{
    /// <summary>Makes the app and starts it.</summary>
    public static World Boot(Host host)
    {
        var world = Create(host);
        Scene.Load((int)SceneDefined.Index.Logo);
        return world;
    }

    /// <summary>Makes the app with all its content registered, but loads nothing and opens no scene.</summary>
    public static World Create(Host host)
    {
        var world = new World(host);
        GameLayer.Connect(world.Physics);
        Register(world.Assets);
        return world;
    }

    private static void Register(Assets assets)
    {
        SceneContent.Register(assets);
        SoundContent.Register(assets);
        AccountContent.Register(assets);
        EconomyContent.Register(assets);
        ShipContent.Register(assets);
        EnemyRoster.Register(assets);
        ModesContent.Register(assets);
        TutorialContent.Register(assets);
    }
}
