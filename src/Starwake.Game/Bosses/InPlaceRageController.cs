namespace Starwake.Game.Bosses;

/// <summary>A boss whose rage attack takes it wherever it goes, and which goes straight back to its idle, with no move between.</summary>
public sealed class InPlaceRageController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>().Build();
}
