namespace Starwake.Game.Bosses.B09;

/// <summary>It rages from wherever the break finds it, and moves on as after any attack.</summary>
public sealed class B09StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase> { AfterRage = CapitalState.Move }.Build();
}
