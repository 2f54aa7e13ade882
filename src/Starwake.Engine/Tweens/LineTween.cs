namespace Starwake.Engine.Tweens;

/// <summary>
/// Drives one or two numbers in a straight line, read from and written to a state through accessors. With static accessors
/// and the target itself as the state, the tween is all that a change allocates.
/// </summary>
/// <param name="by">True for an end that lies <paramref name="to"/> beyond the start, rather than at it.</param>
internal sealed class LineTween<TState>(
    Node? target, float seconds, TState state, Func<TState, Vector2> read, Vector2 to, Action<TState, Vector2> write, bool by = false)
    : Tween(target, seconds)
{
    private Vector2 from;
    private Vector2 end;

    protected override float Distance => from.DistanceTo(end);

    protected override void Begin()
    {
        from = read(state);
        end = by ? from + to : to;
    }

    protected override void Apply(float progress) => write(state, progress == 1 ? end : from + ((end - from) * progress));
}
