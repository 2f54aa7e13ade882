namespace Starwake.Engine.Drawing;

/// <summary>How a sprite is coloured.</summary>
/// <param name="Tint">Multiplies the sprite's colours.</param>
/// <param name="Additive">Adds light to what is behind instead of covering it.</param>
/// <param name="Flash">From 0 to 1: how far the sprite turns into its white silhouette.</param>
/// <param name="Grey">Takes the colour out of the sprite before it is tinted.</param>
public readonly record struct Paint(Color Tint, bool Additive = false, float Flash = 0, bool Grey = false)
{
    public static implicit operator Paint(Color tint) => new(tint);
}
