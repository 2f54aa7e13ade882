namespace Starwake.Game.Combat.Status;

/// <summary>A lasting effect on the player's side, held and stepped by the ship. Two with the same id are equal.</summary>
public abstract class ShipSeflEffect(string id)
{
    public string Id => id;

    /// <summary>The ship has taken the effect on.</summary>
    public abstract void EffectTo();

    public void RemoveFrom(ShipBase ship) => ship.ShipSkill.RemoveSelfEffect(this);

    public virtual void Updating(float deltaTime)
    {
    }

    public sealed override bool Equals(object? obj) => obj is ShipSeflEffect other && other.Id == Id;

    public sealed override int GetHashCode() => Id.GetHashCode(StringComparison.Ordinal);
}
