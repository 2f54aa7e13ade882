using Starwake.Game.Modes.Turns;

namespace Starwake.Game.Modes.Infinity;

/// <summary>The endless mode's price and what its waves draw on.</summary>
public sealed class InfinityModeData
{
    public required ItemStack EnergyNeed { get; init; }

    public required TurnWaveData NewInfinityWaveData { get; init; }

    /// <summary>Fills the pools behind the loading screen, so that nothing is built in the middle of a fight.</summary>
    public void Preload() => NewInfinityWaveData.Preload();
}

/// <summary>The score has changed; the turn ends at <paramref name="ScoreNeed"/>.</summary>
public readonly record struct ScoreChangedParam(int Score, int ScoreNeed) : IEventParams;
