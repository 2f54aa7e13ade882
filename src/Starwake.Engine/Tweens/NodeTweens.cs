namespace Starwake.Engine.Tweens;

/// <summary>Which part of a node's local pose a punch or a shake disturbs.</summary>
public enum PosePart
{
    Position,

    /// <summary>The X of the strength is read as degrees.</summary>
    Rotation,
    Scale,
}

/// <summary>Tweens of a node's pose.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds) =>
            Tween.Value(node, static node => node.Position, position, seconds, static (node, value) => node.Position = value);

        public Tween MoveLocalTo(Vector2 position, float seconds) =>
            Tween.Value(node, static node => node.LocalPosition, position, seconds, static (node, value) => node.LocalPosition = value);

        public Tween MoveXTo(float x, float seconds) => Tween.Value(
            node, static node => node.Position.X, x, seconds, static (node, value) => node.Position = node.Position with { X = value });

        public Tween MoveYTo(float y, float seconds) => Tween.Value(
            node, static node => node.Position.Y, y, seconds, static (node, value) => node.Position = node.Position with { Y = value });

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.Value(node, static node => node.LocalScale, scale, seconds, static (node, value) => node.LocalScale = value);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        /// <summary>Turns by any angle, whole turns included.</summary>
        public Tween TurnBy(float degrees, float seconds) => new LineTween<Node>(
            node,
            seconds,
            node,
            static node => new Vector2(node.LocalRotation, 0),
            new Vector2(degrees, 0),
            static (node, value) => node.LocalRotation = value.X,
            by: true);

        /// <summary>Flies from where it is through world points, at constant speed along the arc under a linear ease.</summary>
        public Tween FlyThrough(ReadOnlySpan<Vector2> points, float seconds, bool closed = false, bool faceAlong = false) =>
            new PathTween(node, seconds, points.ToArray(), closed, faceAlong);

        /// <summary>Swings out by <paramref name="strength"/>, back and forth, and comes to rest where it began.</summary>
        public Tween Punch(PosePart part, Vector2 strength, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble.Punch(node, () => node.GetPart(part), value => node.SetPart(part, value), strength, seconds, vibrato, elasticity);

        /// <summary>Jolts about at random and comes to rest where it began.</summary>
        public Tween Shake(
            PosePart part, Vector2 strength, float seconds, int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
            Wobble.Shake(
                node, () => node.GetPart(part), value => node.SetPart(part, value), strength, seconds, vibrato, randomness, fadeOut);

        public Vector2 GetPart(PosePart part) => part switch
        {
            PosePart.Position => node.LocalPosition,
            PosePart.Rotation => new Vector2(node.LocalRotation, 0),
            _ => node.LocalScale,
        };

        public void SetPart(PosePart part, Vector2 value)
        {
            switch (part)
            {
                case PosePart.Position:
                    node.LocalPosition = value;
                    break;
                case PosePart.Rotation:
                    node.LocalRotation = value.X;
                    break;
                default:
                    node.LocalScale = value;
                    break;
            }
        }
    }

    private sealed class PathTween(Node node, float seconds, Vector2[] points, bool closed, bool faceAlong) : Tween(node, seconds)
    {
        private Spline path = null!;

        protected override float Distance => path.Length;

        private Node Target { get; } = node;

        protected override void Begin() => path = new Spline([Target.Position, .. points], closed);

        protected override void Apply(float progress)
        {
            Target.Position = path.At(progress);
            if (faceAlong)
            {
                Target.Up = path.DirectionAt(progress);
            }
        }
    }
}
