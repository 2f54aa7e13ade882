namespace Starwake.Framework.Field;

/// <summary>Aiming arithmetic.</summary>
public static class GamePlayHelper
{
    /// <summary>A unit direction turned <b>clockwise</b>. Straight down, or no direction at all, is first tilted a little.</summary>
    public static Vector2 RotateDirection(Vector2 orgin, float angle) => TiltIfDown(orgin).Rotated(-angle).Normalized;

    /// <summary>Within two degrees of straight down, a direction becomes <see cref="CorvelHelper.Down"/>.</summary>
    public static Vector2 TiltIfDown(Vector2 direction) =>
        direction.LengthSquared() < 1e-15f || direction.AngleTo(Vector2.Down) < 2 ? CorvelHelper.Down : direction;
}
