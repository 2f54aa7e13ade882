namespace Starwake.Engine.Physics;

/// <summary>Moves and spins its node at each physics step. A trigger needs none: setting the node's pose is enough.</summary>
public sealed class Body : Component
{
    /// <summary>World units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }

    internal int ListedIndex { get; set; }

    internal void Move(float seconds)
    {
        if (Velocity != Vector2.Zero)
        {
            Node.Position += Velocity * seconds;
        }

        if (AngularVelocity != 0)
        {
            Node.LocalRotation += AngularVelocity * seconds;
        }
    }

    protected override void OnEnabled() => Node.World.Physics.Add(this);

    protected override void OnDisabled() => Node.World.Physics.Remove(this);
}
