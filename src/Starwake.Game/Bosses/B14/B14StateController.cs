namespace Starwake.Game.Bosses.B14;

/// <summary>A rage that is owed wins over an attack, and an attack hands over to it without flying first.</summary>
public sealed class B14StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>().Build();
}
