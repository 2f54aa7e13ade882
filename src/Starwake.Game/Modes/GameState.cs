namespace Starwake.Game.Modes;

/// <summary>Where a run stands.</summary>
public enum GameState
{
    None,
    Playing,
    Lose,
    Win,
    Pause,
    Revive,
}

/// <summary>The run's state has just been set.</summary>
public readonly record struct GameStateChangedParam(GameState GameState) : IEventParams;
