namespace Starwake.Game.Bosses.B07;

/// <summary>
/// Before its rage it flies to a place of its own, and it announces the rage a second time as it sets off; it then warps on
/// as after any attack.
/// </summary>
public sealed class B07StateController() : StateController<BossBase>(Graph)
{
    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>
    {
        RageSteps = [new(CapitalState.MoveRage, StartMoveRage, boss => boss.BossMove.IsEndMove)],
        AfterRage = CapitalState.Move,
    }.Build();

    // The second start repeats its flash, shield and event; its knockback gives way at once to the flight.
    private static void StartMoveRage(BossBase boss)
    {
        boss.StartRage();
        boss.IsInEffectRage = false;
        ((B07Move)boss.BossMove).StartMoveRage();
    }
}
