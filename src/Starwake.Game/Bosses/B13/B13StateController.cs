namespace Starwake.Game.Bosses.B13;

/// <summary>It rages from where it stands, and then takes up its idle where the break cut it off.</summary>
public sealed class B13StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>().Build();
}
