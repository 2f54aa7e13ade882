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

/// <summary>One of a thing for each kind of run, each given by the mode's name.</summary>
public sealed record PerMode<T>(T Conqueror, T Infinity, T EventMaterial, T EventGear, T EventBoss, T EventHalloween, T EventXmas)
{
    public T this[GameMode mode] => mode switch
    {
        GameMode.Conqueror => Conqueror,
        GameMode.Infinity => Infinity,
        GameMode.EventMaterial => EventMaterial,
        GameMode.EventGear => EventGear,
        GameMode.EventBoss => EventBoss,
        GameMode.EventHalloween => EventHalloween,
        GameMode.EventXmas => EventXmas,
        _ => throw new ArgumentOutOfRangeException(nameof(mode), mode, null),
    };
}
