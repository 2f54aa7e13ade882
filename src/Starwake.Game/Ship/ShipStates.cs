namespace Starwake.Game.Ship;

/// <summary>What the ship is doing: appear → idle ⇄ move, and from any of them dead → revive → idle.</summary>
public enum ShipState
{
    Appear,
    Idle,
    Move,
    Dead,
    Revive,
}

/// <summary>The ship's state graph. It fires and reads the pointer only while idle or moving.</summary>
public static class ShipStates
{
    // A death waits for play to resume: the run offers its revival only from there.
    public static readonly StateGraph<ShipBase> Graph = new StateGraph<ShipBase>(ShipState.Appear)
        .FromAny(ShipState.Dead, when: ship => ship.IsDie() && GameManager.Instance.IsState(GameState.Playing))
        .State(ShipState.Appear, start: ship => ship.ShipMove.StartMoveAppear(), end: ship => ship.Arrive())
            .To(ShipState.Idle, when: ship => ship.ShipMove.IsMove)
        .State(ShipState.Idle, update: ship => ship.ShipAttack.Attack())
            .To(ShipState.Move, when: ship => ship.ShipMove.CanMoveControl())
        .State(ShipState.Move, update: FireAndSteer)
            .To(ShipState.Idle, when: ship => ship.ShipMove.HasMoveControlComplete())
        .State(ShipState.Dead, start: ship => ship.Die())
            .To(ShipState.Revive, when: ship => ship.IsReviving)
        .State(ShipState.Revive, start: ship => ship.ShipMove.StartMoveReivive(), end: ship => ship.EndRevive())
            .To(ShipState.Idle, when: ship => ship.ShipMove.IsMove);

    private static void FireAndSteer(ShipBase ship)
    {
        ship.ShipAttack.Attack();
        ship.ShipMove.MoveControl();
    }
}
