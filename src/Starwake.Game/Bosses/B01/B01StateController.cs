namespace Starwake.Game.Bosses.B01;

/// <summary>It rages from where it stands, and comes in afresh once the charge has carried it out.</summary>
public sealed class B01StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>
    {
        IdleTestsRageFirst = false,
        EndsRageEarly = boss => boss.BossMove.HasOutBorder(),
        AfterRage = CapitalState.Start,
    }.Build();
}
