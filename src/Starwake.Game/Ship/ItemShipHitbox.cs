namespace Starwake.Game.Ship;

/// <summary>The ship's collector: a trigger wider than its core, which hands it every pick-up that it touches.</summary>
public sealed class ItemShipHitbox(ShipBase ship) : Component
{
    protected override void OnContactBegan(Trigger other) => other.Node.Find<BaseDropController>()?.AddToShip(ship);
}
