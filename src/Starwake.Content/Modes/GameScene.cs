/*
 * Assembles the node tree for a run and returns its GameManager. Build lays down the battlefield
 * and layers, then the drones and the loader, and creates the manager last because it takes the
 * loader and the controller table. BuildTest extends the same tree.
 */
using Starwake.Content.Combat;
using Starwake.Game.Modes.Campaign;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Material;
using Starwake.Game.Ship.Drones;

namespace Starwake.Content.Modes;

/// <summary>The scene in which every run is played.</summary>
public static class GameScene
{
    /// <summary>
    /// Each entry is a factory, so a controller is made only when its delegate is called with a
    /// manager. Both seasonal modes share one controller type.
    /// </summary>
    private static readonly PerKind<GameMode, ControllerAction> Controllers = new()
    {
        [GameMode.Conqueror] = manager => new ConquerorController(manager),
        [GameMode.Infinity] = manager => new InfinityController(manager),
        [GameMode.EventMaterial] = manager => new MaterialModeController(manager),
        [GameMode.EventGear] = manager => new GearModeController(manager),
        [GameMode.EventBoss] = manager => new BossModeController(manager),
        [GameMode.EventHalloween] = manager => new SeasonalModeController(manager),
        [GameMode.EventXmas] = manager => new SeasonalModeController(manager),
    };

    public static GameManager Build(Node root)
    {
        Battlefield.Build(root);
        root.AddRunLayers();
        root.AddChild("Drones").Add<DroneManager>();
        var loader = root.AddChild("Field").Add<GameLoader>();
        return root.AddChild("Run").Add(new GameManager { GameLoader = loader, ControllerActions = Controllers });
    }

    /// <summary>A run for the developer, with the test tools over it.</summary>
    public static GameManager BuildTest(Node root)
    {
        // IsTest is set after Build has added the manager, so code that runs during that Add still
        // sees the default.
        var manager = Build(root);
        manager.IsTest = true;
        root.AddChild("Test tools").Add<TestSceneTools>();
        return manager;
    }
}
