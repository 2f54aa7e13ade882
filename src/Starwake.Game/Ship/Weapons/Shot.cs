namespace Starwake.Game.Ship.Weapons;

/// <summary>One bullet of a volley, laid out for a gun at the origin that faces up.</summary>
/// <param name="Direction">Not always of unit length: the bullet normalises it.</param>
/// <param name="Speed">Units a second, on top of the firer's own bullet speed.</param>
public readonly record struct Shot(Vector2 Direction, float Speed)
{
    /// <summary>Where the bullet starts, from the fire point.</summary>
    public Vector2 Offset { get; init; }

    /// <summary>The side from which a homing bullet looks for its target: −1 left, 0 the middle, 1 right.</summary>
    public int SearchSide { get; init; }

    /// <summary>How far a weaving bullet swings to each side.</summary>
    public float Amplitude { get; init; }

    /// <summary>A weaving bullet's swings a second.</summary>
    public float Cycles { get; init; }

    /// <summary>Whether a weaving bullet swings left first.</summary>
    public bool IsMirrored { get; init; }

    /// <summary>A shot turned clockwise from straight up.</summary>
    public static Shot At(float degrees, float speed) => new(GamePlayHelper.RotateDirection(Vector2.UnitY, degrees), speed);
}
