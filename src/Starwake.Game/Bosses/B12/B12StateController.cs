namespace Starwake.Game.Bosses.B12;

/// <summary>It rages from where it stands; once the hole has closed it comes in afresh from the border.</summary>
public sealed class B12StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase> { AfterRage = CapitalState.Start }.Build();
}
