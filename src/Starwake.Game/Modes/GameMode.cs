namespace Starwake.Game.Modes;

/// <summary>The kinds of run. The value indexes the tables of controllers, combat panels, drop systems and preloads.</summary>
public enum GameMode
{
    Conqueror,
    Infinity,
    EventMaterial,
    EventGear,
    EventBoss,
    EventHalloween,
    EventXmas,
}
