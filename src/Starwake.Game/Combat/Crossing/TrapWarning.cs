namespace Starwake.Game.Combat.Crossing;

/// <summary>An upright sign at the screen's edge, where a trap is about to enter. It grows as the trap nears.</summary>
public sealed class TrapWarning(Node triangle, Node glow) : Component
{
    /// <summary>Its scale when the trap is far, and when it arrives.</summary>
    public RangeFloatValue SizeRange { get; init; } = new(0.8f, 1.15f);

    /// <summary>The distance from which the trap counts as far.</summary>
    public float Offset { get; init; } = 10;

    /// <param name="normal">Points out of the screen.</param>
    public void Show(Vector2 point, Vector2 normal, float distance = 0)
    {
        Node.SetActive(true);
        Node.LocalScale = new Vector2(SizeRange.GetRatioValue(1 - distance / Offset)) / Node.Parent!.Scale;
        Node.Rotation = 0;
        Position = point;
        glow.LocalPosition = normal * 0.55f;
        triangle.LocalPosition = normal * -0.5f;
    }

    public void Hide() => Node.SetActive(false);

    protected override void OnAttached() => Hide();
}
