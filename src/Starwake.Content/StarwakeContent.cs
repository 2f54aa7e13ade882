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
    /// <summary>Makes the app and starts it. If that throws, no app is left on the calling thread.</summary>
    public static World Boot(Host host)
    {
        var world = Create(host);
        return CompleteOrDispose(world, () => Scene.Load((int)SceneDefined.Index.Logo));
    }

    /// <summary>
    /// Makes the app with all its content registered, but loads nothing and opens no scene. If that throws, no app is left on
    /// the calling thread.
    /// </summary>
    public static World Create(Host host)
    {
        var world = new World(host);
        return CompleteOrDispose(world, () =>
        {
            GameLayer.Connect(world.Physics);
            Register(world.Assets);
        });
    }

    /// <summary>Runs the rest of a world's making, and drops the world if that throws.</summary>
    private static World CompleteOrDispose(World world, Action rest)
    {
        try
        {
            rest();
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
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
