namespace Starwake.Game.Bosses.B05;

/// <summary>It rages where its beams take it, and goes straight back to its idle, with no move between.</summary>
public sealed class B05StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>().Build();
}
