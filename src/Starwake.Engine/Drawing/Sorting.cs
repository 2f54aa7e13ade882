namespace Starwake.Engine.Drawing;

/// <summary>The drawing layers, back to front.</summary>
public enum SortingLayer
{
    BG,
    Default,
    Enemy,
    ShipBullet,
    Ship,
    Effect,
    EnemyBullet,
    UI,
    Tutorial,
}

/// <summary>A place in the drawing order. Things in the same place are drawn in tree order.</summary>
public readonly record struct Sorting(SortingLayer Layer, int Order = 0) : IComparable<Sorting>
{
    /// <summary>Grows towards the front. Orders are told apart within ±32,767.</summary>
    public int Depth => ((int)Layer << 16) + Math.Clamp(Order, short.MinValue, short.MaxValue) - short.MinValue;

    public static implicit operator Sorting(SortingLayer layer) => new(layer);

    public int CompareTo(Sorting other) => Depth.CompareTo(other.Depth);
}
