namespace Starwake.Framework.Pools;

/// <summary>
/// Keeps the idle copies of every template, oldest first, across scenes. Use it through <see cref="PoolExtensions"/>.
/// </summary>
public sealed class PoolManager : SingletonFreeAlive<PoolManager>
{
    private readonly Dictionary<Template, Queue<PooledCopy>> pools = [];

    // The idle copies that outlast a trim: what the whole app needs, made once at start-up.
    private readonly Dictionary<Template, int> standingSizes = [];
    private readonly HashSet<string> lost = [];

    /// <summary>Tops the template's pool up to this many idle copies. They run no hook until their first spawn.</summary>
    public void RegisterPool(Template template, int initialPoolSize)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pools[template] = pool = new Queue<PooledCopy>();
        }

        while (pool.Count < initialPoolSize)
        {
            var copy = Build(template).Add(new PooledCopy(pool) { IsIdle = true });
            copy.Node.SetParent(Node);
            pool.Enqueue(copy);
        }
    }

    /// <summary>Without a pool, and unless the template is <see cref="IPoolable"/>, the copy is destroyed when recycled.</summary>
    public Node Spawn(Template template, Node? parent, Vector2 position, Vector2 scale, float rotation, bool createPoolIfNeed)
    {
        var copy = pools.TryGetValue(template, out var pool) ? TakeIdle(pool) : null;
        var node = copy?.Node ?? Build(template);
        if (copy is null && (createPoolIfNeed || IsRegistered(template)))
        {
            RegisterPool(template, 0);
            copy = node.Add(new PooledCopy(pools[template]));
        }

        node.SetParent(parent);
        node.Position = position;
        node.LocalScale = scale;
        node.Rotation = rotation;
        node.SetActive(true);
        copy?.Poolable?.OnSpawnCallback();
        return node;
    }

    /// <summary>Ends the copy's life, with its routines and tweens. A copy that is idle already is left alone.</summary>
    public void Recycle(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        if (node.Find<PooledCopy>() is not { } copy)
        {
            Logs.Log($"[PoolManager] Destroy '{node.Name}' cause of it never register with pooled.");
            node.Destroy();
            return;
        }

        if (copy.IsIdle)
        {
            return;
        }

        // Marked first and listed last: the hooks in between may recycle it again, or spawn from the same pool.
        copy.IsIdle = true;
        copy.Poolable?.OnRecycleCallback();
        node.SetActive(false);
        node.EndLife();
        node.SetParent(Node, keepWorldPose: true);
        copy.Pool.Enqueue(copy);
    }

    /// <summary>Recycles every copy that is handed out, of one template or of all.</summary>
    public void RecycleAll(Template? template = null)
    {
        foreach (var copy in Scene.Root.FindAllInChildren<PooledCopy>())
        {
            if (template is null || copy.Node.Template == template)
            {
                Recycle(copy.Node);
            }
        }
    }

    /// <summary>Takes back every copy of the template and destroys them all.</summary>
    public void UnRegisterPool(Template template)
    {
        RecycleAll(template);
        DestroyPooled(template);
    }

    /// <summary>Takes back every copy of every template and destroys them all.</summary>
    public void DestroyAll()
    {
        RecycleAll();
        foreach (var template in pools.Keys)
        {
            DestroyPooled(template);
        }
    }

    /// <summary>Makes the idle copies of every template, as many as there are now, the ones that a trim leaves.</summary>
    public void SetStandingSizes()
    {
        foreach (var (template, pool) in pools)
        {
            standingSizes[template] = Math.Max(pool.Count, standingSizes.GetValueOrDefault(template));
        }
    }

    /// <summary>
    /// Destroys the idle copies beyond the standing ones, of every template. Kept, the copies that one scene filled its
    /// pools with, and those that its busiest moment built, would hold their memory until the app closes.
    /// </summary>
    public void TrimToStandingSizes()
    {
        foreach (var (template, pool) in pools)
        {
            var surplus = pool.Count - standingSizes.GetValueOrDefault(template);
            for (var index = 0; index < surplus && pool.TryDequeue(out var copy); index++)
            {
                copy.Node.Destroy();
            }

            pool.TrimExcess();
        }
    }

    /// <summary>Destroys the template's idle copies. It keeps its pool, now empty.</summary>
    public void DestroyPooled(Template template)
    {
        if (pools.TryGetValue(template, out var pool))
        {
            while (pool.TryDequeue(out var copy))
            {
                copy.Node.Destroy();
            }
        }
    }

    /// <summary>
    /// Names the copies that are handed out now, and the kinds that a scene took with it because nobody gave them back.
    /// </summary>
    public IEnumerable<string> Outstanding() =>
        Scene.Root.FindAllInChildren<PooledCopy>().Where(copy => !copy.IsIdle).Select(copy => copy.Node.Name).Concat(lost);

    public bool HasPooled(Template template) => pools.ContainsKey(template);

    /// <summary>Every template that has a pool, empty or not.</summary>
    public IEnumerable<Template> Templates => pools.Keys;

    /// <summary>Whether the template's copies come back to a pool even if their spawn does not ask for one.</summary>
    public bool IsRegistered(Template template) => HasPooled(template) || template.PrototypeNode.Find<IPoolable>() is not null;

    public int IdleCount(Template template) => pools.GetValueOrDefault(template)?.Count ?? 0;

    /// <summary>Of every template.</summary>
    public int IdleCount() => pools.Values.Sum(static pool => pool.Count);

    /// <summary>Whether the node is a pooled copy that is handed out now.</summary>
    public static bool HasSpawned(Node node) => node.Find<PooledCopy>() is { IsIdle: false, IsDestroyed: false };

    private static Node Build(Template template)
    {
        var node = template.BuildNode();
        node.SetActive(false);
        return node;
    }

    private static PooledCopy? TakeIdle(Queue<PooledCopy> pool)
    {
        while (pool.TryDequeue(out var copy))
        {
            if (!copy.IsDestroyed)
            {
                copy.IsIdle = false;
                return copy;
            }
        }

        return null;
    }

    /// <summary>The pool's record of a copy. It rides on the copy, so it goes when a scene takes the copy with it.</summary>
    private sealed class PooledCopy(Queue<PooledCopy> pool) : Component
    {
        public Queue<PooledCopy> Pool { get; } = pool;

        public bool IsIdle { get; set; }

        public IPoolable? Poolable { get; private set; }

        protected override void OnAttached() => Poolable = Node.Find<IPoolable>();

        protected override void OnDestroyed()
        {
            if (!IsIdle)
            {
                InstanceOrNull?.lost.Add(Node.Name);
            }
        }
    }
}
