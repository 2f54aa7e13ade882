namespace Starwake.Game.Bosses.B15;

/// <summary>It goes from one skill to the next with no pause, so a rage breaks in on a skill; after it, the next begins.</summary>
public sealed class B15StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase> { IdleTestsRageFirst = false }.Build();
}
