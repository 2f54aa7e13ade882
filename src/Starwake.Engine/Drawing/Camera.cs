namespace Starwake.Engine.Drawing;

/// <summary>Looks at the world from its node's position. The one enabled last is the one in use.</summary>
public sealed class Camera : Component
{
    public const float Aspect = (float)Screen.Width / Screen.Height;

    private const float DefaultHalfHeight = Screen.Height / Screen.PixelsPerUnit / 2;

    /// <summary>The camera in use. A scene that has none gets one at the origin.</summary>
    public static Camera Main => AppState<Slot>.Value.InUse ?? Scene.Add("Camera").Add<Camera>();

    /// <summary>What is on the screen when the camera is at rest, as the rules see it; asking never makes a camera.</summary>
    public static Rect VisibleBounds => AppState<Slot>.Value.InUse?.Bounds ?? BoundsAround(Vector2.Zero, DefaultHalfHeight);

    /// <summary>What is drawn on the screen: <see cref="VisibleBounds"/> moved by the camera's <see cref="Jolt"/>.</summary>
    public static Rect DrawnBounds => AppState<Slot>.Value.InUse?.JoltedBounds ?? VisibleBounds;

    /// <summary>Half of the visible height, in world units.</summary>
    public float HalfHeight { get; set; } = DefaultHalfHeight;

    /// <summary>
    /// Moves the picture alone, as a shake does. Nothing that changes the game reads it, so a look never changes a run.
    /// </summary>
    public Vector2 Jolt { get; set; }

    public Rect Bounds => BoundsAround(Node.Position, HalfHeight);

    private Rect JoltedBounds => BoundsAround(Node.Position + Jolt, HalfHeight);

    /// <summary>The viewport runs from (0, 0) at the bottom left to (1, 1), and on beyond.</summary>
    public Vector2 ViewportToWorld(Vector2 point) => Bounds.At(point);

    public Vector2 WorldToViewport(Vector2 point) => (point - Bounds.Min) / Bounds.Size;

    public Vector2 ScreenToWorld(Vector2 point) => ViewportToWorld(point / Screen.Size);

    public Vector2 WorldToScreen(Vector2 point) => WorldToViewport(point) * Screen.Size;

    protected override void OnEnabled() => AppState<Slot>.Value.Enabled.Add(this);

    protected override void OnDisabled() => AppState<Slot>.Value.Enabled.Remove(this);

    private static Rect BoundsAround(Vector2 centre, float halfHeight) =>
        Rect.Centered(centre, new Vector2(Aspect, 1) * (2 * halfHeight));

    private sealed class Slot
    {
        public List<Camera> Enabled { get; } = [];

        public Camera? InUse => Enabled.Count > 0 ? Enabled[^1] : null;
    }
}
