namespace Starwake.Engine.Drawing;

/// <summary>Shows a sprite centred on its node.</summary>
public sealed class SpriteView : View
{
    // The drawing's own pose on its node: so a shot can spin its drawing without a node of its own to carry.
    private Pose turn = Pose.Identity;

    public Sprite? Sprite { get; set; }

    /// <summary>In world units, before the node's scale. At 0 it follows from the height, or is the sprite's own.</summary>
    public float Width { get; set; }

    /// <summary>In world units, before the node's scale. At 0 it keeps the sprite's proportions.</summary>
    public float Height { get; set; }

    /// <summary>Moves the sprite's centre off the node, so that it turns and grows about another point.</summary>
    public Vector2 Offset { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public bool Additive { get; set; }

    /// <summary>From 0 to 1: how far the sprite turns white.</summary>
    public float Flash { get; set; }

    public bool Grey { get; set; }

    /// <summary>Degrees, counter-clockwise, that the drawing turns on its node, as a child node would; reads back in [0, 360).</summary>
    public float Turn
    {
        get => turn.Rotation;
        set
        {
            var degrees = Angles.Wrap(value);
            turn = turn with { Rotation = degrees, Axis = Angles.Axis(degrees) };
        }
    }

    /// <summary>Scales the drawing on top of its node, as a child node would.</summary>
    public Vector2 Stretch
    {
        get => turn.Scale;
        set => turn = turn with { Scale = value };
    }

    /// <summary>The size drawn, before the node's scale.</summary>
    public Vector2 Size
    {
        get
        {
            var natural = Sprite?.WorldSize ?? Vector2.One;
            return (Width, Height) switch
            {
                (0, 0) => natural,
                (_, 0) => natural * (Width / natural.X),
                (0, _) => natural * (Height / natural.Y),
                _ => new Vector2(Width, Height),
            };
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    protected override void Draw(DrawList list)
    {
        if (Sprite is null)
        {
            return;
        }

        var toWorld = turn == Pose.Identity ? Node.Pose.Matrix : Node.Pose.Carry(turn).Matrix;
        if (FlipX || FlipY)
        {
            toWorld = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1, Offset) * toWorld;
        }

        list.Sprite(Sprite, Rect.Centered(Offset, Size), toWorld, new Paint(Tint, Additive, Flash, Grey));
    }

    /// <summary>Turns the drawing so that its top faces a direction in the world; zero leaves it as it is.</summary>
    public void Face(Vector2 up)
    {
        if (up != Vector2.Zero)
        {
            Turn = Node.Pose.ToLocalRotation(up.Heading);
        }
    }
}
