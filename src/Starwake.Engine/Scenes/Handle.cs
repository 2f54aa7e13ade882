namespace Starwake.Engine.Scenes;

/// <summary>A reference to one life of a pooled component: empty once that is recycled or destroyed.</summary>
public readonly struct Handle<T>(T? target) where T : Component
{
    private readonly int generation = target?.Node.Generation ?? 0;

    public T? Target => target is { IsDestroyed: false } && target.Node.Generation == generation ? target : null;

    public static implicit operator Handle<T>(T? target) => new(target);
}
