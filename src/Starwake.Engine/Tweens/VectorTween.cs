namespace Starwake.Engine.Tweens;

/// <summary>Drives one or two numbers in a straight line to an end that may depend on the start.</summary>
internal sealed class VectorTween(Node? target, float seconds, Func<Vector2> read, Func<Vector2, Vector2> end, Action<Vector2> write)
    : Tween(target, seconds)
{
    private Vector2 from;
    private Vector2 to;

    protected override float Distance => from.DistanceTo(to);

    protected override void Begin()
    {
        from = read();
        to = end(from);
    }

    protected override void Apply(float progress) => write(progress == 1 ? to : from + ((to - from) * progress));
}
