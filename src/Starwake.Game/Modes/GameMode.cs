namespace Starwake.Game.Modes;

/// <summary>The kinds of run.</summary>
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
