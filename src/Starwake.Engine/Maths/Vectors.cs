namespace Starwake.Engine.Maths;

/// <summary>Plane geometry. Y is up and angles are counter-clockwise, in degrees.</summary>
public static class Vectors
{
    extension(Vector2 vector)
    {
        public static Vector2 Up => new(0, 1);

        public static Vector2 Down => new(0, -1);

        public static Vector2 Left => new(-1, 0);

        public static Vector2 Right => new(1, 0);

        /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
        public Vector2 Normalized
        {
            get
            {
                var length = vector.Length();
                return length > 1e-5f ? vector / length : Vector2.Zero;
            }
        }

        /// <summary>Turned a quarter counter-clockwise.</summary>
        public Vector2 Perpendicular => new(-vector.Y, vector.X);

        /// <summary>The rotation, in [0, 360), at which an object faces along this vector; 0 for the zero vector.</summary>
        public float Heading => vector == Vector2.Zero ? 0 : Angles.Wrap(float.RadiansToDegrees(MathF.Atan2(-vector.X, vector.Y)));

        public Vector2 Rotated(float degrees) => vector.TurnedBy(Angles.Axis(degrees));

        /// <summary>Rotated by the angle of a unit vector, which saves the sine and cosine.</summary>
        public Vector2 TurnedBy(Vector2 axis) =>
            new((vector.X * axis.X) - (vector.Y * axis.Y), (vector.X * axis.Y) + (vector.Y * axis.X));

        public Vector2 TurnedBackBy(Vector2 axis) => vector.TurnedBy(new Vector2(axis.X, -axis.Y));

        public float DistanceTo(Vector2 other) => Vector2.Distance(vector, other);

        /// <summary>Positive when <paramref name="other"/> lies counter-clockwise of this vector.</summary>
        public float Wedge(Vector2 other) => (vector.X * other.Y) - (vector.Y * other.X);

        /// <summary>From −180 to 180; 0 when either vector is zero.</summary>
        public float SignedAngleTo(Vector2 other) => vector == Vector2.Zero || other == Vector2.Zero
            ? 0
            : float.RadiansToDegrees(MathF.Atan2(vector.Wedge(other), Vector2.Dot(vector, other)));

        /// <summary>From 0 to 180.</summary>
        public float AngleTo(Vector2 other) => MathF.Abs(vector.SignedAngleTo(other));

        /// <summary>Moved by at most <paramref name="distance"/> towards the target, never past it.</summary>
        public Vector2 SteppedTo(Vector2 target, float distance)
        {
            var gap = target - vector;
            var length = gap.Length();
            return length <= distance || length == 0 ? target : vector + (gap / length * distance);
        }

        /// <summary>Interpolates with the fraction held within 0..1.</summary>
        public Vector2 BlendedTo(Vector2 target, float fraction) => vector + ((target - vector) * Scalars.Saturate(fraction));

        public Vector2 LimitedTo(float length) => vector.LengthSquared() > length * length ? vector.Normalized * length : vector;
    }
}
