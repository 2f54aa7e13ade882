namespace Starwake.Game.Bosses.B03;

/// <summary>It rages from a station, and goes straight back to its idle once the ring is down, with no move between.</summary>
public sealed class B03StateController() : StateController<StationedBoss>(Graph)
{
    private static readonly StateGraph<StationedBoss> Graph = new BossGraph<StationedBoss> { RageSteps = StationedBoss.TakingStation }.Build();
}
