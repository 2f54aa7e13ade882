namespace Starwake.Game.Combat.Arena;

/// <summary>Puts four walls around the field, on its node's layer and with its tag, once the field's size is known.</summary>
public sealed class FitBorder : Component
{
    // Thick enough that nothing steps over a wall in one tick.
    private const float Thickness = 4;

    // The ship flies in from below, firing.
    private const float ExtraRoomBelow = 2;

    /// <summary>The gap between the field's edge and a wall.</summary>
    public float Offset { get; init; } = 1;

    protected override void OnFirstTick()
    {
        var inner = BorderHelper.FieldSize / 2 + new Vector2(Offset);
        var centre = inner + new Vector2(Thickness / 2);
        var span = 2 * (inner + new Vector2(Thickness + ExtraRoomBelow));
        AddWall(new Vector2(0, centre.Y), span.X, Thickness);
        AddWall(new Vector2(0, -centre.Y - ExtraRoomBelow), span.X, Thickness);
        AddWall(new Vector2(centre.X, 0), Thickness, span.Y);
        AddWall(new Vector2(-centre.X, 0), Thickness, span.Y);
    }

    private void AddWall(Vector2 position, float width, float height) =>
        Node.AddChild(new Node("Wall") { LocalPosition = position, Layer = Node.Layer, Tag = Node.Tag })
            .Add(new BoxTrigger(width, height));
}
