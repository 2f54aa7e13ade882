namespace Starwake.Framework.Field;

/// <summary>What the camera sees, in world units.</summary>
public static class CameraHelper
{
    public static Rect View => Camera.VisibleBounds;

    public static Vector2 LeftPosition => View.At(new Vector2(0, 0.5f));

    public static Vector2 RightPosition => View.At(new Vector2(1, 0.5f));

    public static Vector2 TopPosition => View.At(new Vector2(0.5f, 1));

    public static Vector2 BotPosition => View.At(new Vector2(0.5f, 0));

    public static float GetWidth() => View.Width;

    public static float GetHeight() => View.Height;

    /// <summary>The screen's edges count as inside.</summary>
    public static bool WorldPointInsideCameraView(Vector2 point) => View.Contains(point);

    /// <summary>The screen's edges count as outside.</summary>
    public static bool ObjectInsideCameraView(Vector2 position)
    {
        var (min, max) = View;
        return position.X > min.X && position.X < max.X && position.Y > min.Y && position.Y < max.Y;
    }
}
