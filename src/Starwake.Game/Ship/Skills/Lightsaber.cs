namespace Starwake.Game.Ship.Skills;

/// <summary>A spinning blade that trails the ship and knocks back each enemy it strikes. It earns no kill credit.</summary>
public sealed class Lightsaber : Component
{
    private readonly HitInfor hit = new();

    /// <summary>The share of its distance from the ship that it makes up in each tick.</summary>
    public float SmoothSpeed { get; init; } = 0.5f;

    public void Initialize(int damage, float secondsPerTurn)
    {
        hit.Plain(damage, causer: null);
        Node.TurnBy(-360, secondsPerTurn).Eased(Ease.Linear).Looped();
    }

    public void FollowShip(ShipBase ship) => Position = Position.BlendedTo(ship.Position, SmoothSpeed);

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag is GameTag.Enemy or GameTag.EnemyBlockPierce)
        {
            other.Ram(hit, Position);
        }
    }
}
