namespace Starwake.Game.Bosses.B04;

/// <summary>It closes its wings, turns down and flies to its station to rage, and moves on as after any attack.</summary>
public sealed class B04StateController() : StateController<StationedBoss>(Graph)
{
    private static readonly StateGraph<StationedBoss> Graph =
        new BossGraph<StationedBoss> { RageSteps = StationedBoss.TakingStation, AfterRage = CapitalState.Move }.Build();
}
