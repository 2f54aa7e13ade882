namespace Starwake.Game.Bosses.XB01;

/// <summary>An attack that is due wins over a rage; after its rage it comes in afresh from the border.</summary>
public sealed class XB01StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph =
        new BossGraph<BossBase> { IdleTestsRageFirst = false, AfterRage = CapitalState.Start }.Build();
}
