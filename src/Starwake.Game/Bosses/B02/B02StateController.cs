namespace Starwake.Game.Bosses.B02;

/// <summary>It rages from a station, and then moves on as after any attack.</summary>
public sealed class B02StateController() : StateController<StationedBoss>(Graph)
{
    private static readonly StateGraph<StationedBoss> Graph =
        new BossGraph<StationedBoss> { RageSteps = StationedBoss.TakingStation, AfterRage = CapitalState.Move }.Build();
}
