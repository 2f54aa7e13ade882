namespace Starwake.Game.Ship.Drones;

/// <summary>Trails a drone after its anchor on the ship while the ship moves, and for a moment after it has stopped.</summary>
public sealed class DroneMove : CharacterMove
{
    private const float SettleSeconds = 0.5f;

    private Countdowner settling;

    /// <summary>The share of the gap that it closes in a tick.</summary>
    public float SmoothSpeed { get; init; } = 0.125f;

    public Node Anchor { get; set; } = null!;

    public override void Updating()
    {
        if (!GameManager.IsState(GameState.Playing))
        {
            return;
        }

        if (GameLoader.Ship is { ShipMove.IsShipMoving: true })
        {
            settling.StartCountdown(SettleSeconds);
        }

        if (settling.IsCountdowning)
        {
            settling.Countdowning();
            Position = Position.BlendedTo(Anchor.Position, SmoothSpeed);
        }
    }
}
