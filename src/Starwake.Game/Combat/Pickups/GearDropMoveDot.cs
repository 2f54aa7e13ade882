namespace Starwake.Game.Combat.Pickups;

/// <summary>A spark that runs round the six corners of a gear pick-up's frame.</summary>
public sealed class GearDropMoveDot(float radius) : Component
{
    private const int Corners = 6;

    private float edges;

    public float TimeMovePerEdge { get; init; } = 0.1f;

    protected override void OnTick()
    {
        edges = (edges + Clock.Delta / TimeMovePerEdge) % Corners;
        var corner = (int)edges;
        Node.LocalPosition = Vector2.Lerp(Corner(corner), Corner(corner + 1), edges - corner);
    }

    private Vector2 Corner(int index) => Vector2.Up.Rotated(-360f / Corners * index) * radius;
}
