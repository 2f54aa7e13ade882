namespace Starwake.Game.Bosses.B10;

/// <summary>It turns to the ship for a moment, flies to the middle of the field and rages there, then moves on.</summary>
public sealed class B10StateController() : StateController<BossBase>(Graph)
{
    private static readonly BentFlight ToTheMiddle = new(Speed: 9, Bend: new(0, 0), Curve.Smooth);

    private static readonly StateGraph<BossBase> Graph = new BossGraph<BossBase>
    {
        RageSteps =
        [
            new(CapitalState.StartRage, static _ => { }, static _ => true, static boss => boss.LookTarget()),
            new(CapitalState.MoveRage,
                static boss => boss.BossMove.StartFlight(BorderHelper.GetWorldPointInsideArea(new Vector2(0.5f, 0.5f)), ToTheMiddle),
                static boss => boss.BossMove.IsEndMove),
        ],
        AfterRage = CapitalState.Move,
    }.Build();
}
