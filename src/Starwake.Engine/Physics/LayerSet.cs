/*
 * Packs layers into one bit each, so that layers 0 and 3 give Bits 9.
 */
namespace Starwake.Engine.Physics;

/// <summary>A set of physics layers.</summary>
public readonly record struct LayerSet(uint Bits)
{
    public static LayerSet All => new(uint.MaxValue);

    public static LayerSet operator |(LayerSet a, LayerSet b) => new(a.Bits | b.Bits);

    public static LayerSet Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0u;
        foreach (var layer in layers)
        {
            // Layers run from 0 to 31, as the shift count wraps at 32.
            bits |= 1u << layer;
        }

        return new LayerSet(bits);
    }

    public bool Contains(int layer) => (Bits & (1u << layer)) != 0;
}
