namespace Starwake.Engine.Scenes;

/// <summary>Position, rotation and scale. <paramref name="Axis"/> is the rotation as the unit vector that +X turns into.</summary>
public readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Axis, Vector2 Scale)
{
    public static Pose Identity => new(Vector2.Zero, 0, Vector2.UnitX, Vector2.One);

    /// <summary>From local space to the world.</summary>
    public Matrix3x2 Matrix => new(Axis.X * Scale.X, Axis.Y * Scale.X, -Axis.Y * Scale.Y, Axis.X * Scale.Y, Position.X, Position.Y);

    // Under a mirror, a child's turn goes the other way round.
    private bool IsMirrored => Scale.X * Scale.Y < 0;

    public Vector2 ToWorld(Vector2 local) => Position + (local * Scale).TurnedBy(Axis);

    /// <summary>An axis of scale 0 maps to 0.</summary>
    public Vector2 ToLocal(Vector2 world) => ToLocalScale((world - Position).TurnedBackBy(Axis), Vector2.Zero);

    internal Pose Carry(in Pose child) => IsMirrored
        ? new(ToWorld(child.Position), Angles.Wrap(Rotation - child.Rotation), Axis.TurnedBackBy(child.Axis), Scale * child.Scale)
        : new(ToWorld(child.Position), Angles.Wrap(Rotation + child.Rotation), Axis.TurnedBy(child.Axis), Scale * child.Scale);

    internal float ToLocalRotation(float world) => IsMirrored ? Rotation - world : world - Rotation;

    internal Vector2 ToLocalScale(Vector2 world, Vector2 whenFlat) =>
        new(Scale.X == 0 ? whenFlat.X : world.X / Scale.X, Scale.Y == 0 ? whenFlat.Y : world.Y / Scale.Y);
}
