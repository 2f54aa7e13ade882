namespace Starwake.Framework.Pools;

/// <summary>The front door of the pools. A spawn puts the copy's root at a world position, with scale 1 and no rotation.</summary>
public static class PoolExtensions
{
    /// <summary>Makes copies ahead of use. Without a template it does nothing.</summary>
    public static void RegisterPool(this Template? template, int initialPoolSize)
    {
        if (template is not null)
        {
            PoolManager.Instance.RegisterPool(template, initialPoolSize);
        }
    }

    public static T Spawn<T>(this Template<T> template, Vector2 position) where T : Component => template.Spawn(null, position);

    public static T Spawn<T>(
        this Template<T> template, Node? parent = null, Vector2 position = default, bool registerPoolIfNeed = true)
        where T : Component => template.SpawnNode(parent, position, registerPoolIfNeed).Get<T>();

    public static Node SpawnNode(
        this Template template, Node? parent = null, Vector2 position = default, bool registerPoolIfNeed = true) =>
        PoolManager.Instance.Spawn(template, parent, position, Vector2.One, 0, registerPoolIfNeed);

    public static void Recycle(this Node node) => PoolManager.Instance.Recycle(node);

    public static void Recycle(this Component component) => component.Node.Recycle();
}
