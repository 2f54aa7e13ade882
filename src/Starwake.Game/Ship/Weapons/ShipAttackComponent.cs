namespace Starwake.Game.Ship.Weapons;

/// <summary>A ship's gun: the pattern it starts with and its two bullets, whose kind makes the variant of every pattern.</summary>
public sealed record ShipAttackComponent(ShipPatternTemplate BasicPattern)
{
    public void PreloadIngame()
    {
        // TODO(ship): the bullets and their pools.
    }
}
