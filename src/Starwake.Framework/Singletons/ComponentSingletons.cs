namespace Starwake.Framework.Singletons;

/// <summary>A component of which the app keeps one. A second copy destroys its own node as it is created.</summary>
public abstract class ASingletonQuelt<T> : Component where T : ASingletonQuelt<T>
{
    /// <summary>Whether the instance exists. Asking never looks for one or makes one.</summary>
    public static bool Initialized => InstanceOrNull is not null;

    /// <summary>The instance if it exists. Asking never looks for one or makes one.</summary>
    public static T? InstanceOrNull => Kept<T>.Value is { IsDestroyed: false } kept ? kept : null;

    /// <summary>Whether the node survives scene changes.</summary>
    protected virtual bool KeepAlive => false;

    /// <summary>Call it on the instance to have it found or made ahead of use.</summary>
    public virtual void Preload()
    {
    }

    private protected static T? Keep(T? instance) => Kept<T>.Value = instance;

    // While a scene opens, one creation hook may ask for a singleton whose own has yet to run.
    private protected static T? FindInScene() => Keep(Scene.Root.FindAllInChildren<T>().Find(found => found.Node.IsActive));

    private protected static T Missing(string reason)
    {
        Logs.LogError($"[SingletonQuelt][{typeof(T).Name}] {reason}", forceLog: true);
        return null!;
    }

    /// <summary>The creation hook; it runs for the kept instance only.</summary>
    protected virtual void OnAwake()
    {
    }

    protected sealed override void OnCreated()
    {
        if ((InstanceOrNull ?? Keep((T)this)) != this)
        {
            Trace("Initialized multiple times");
            Node.DestroyNow();
            return;
        }

        if (KeepAlive)
        {
            Scene.Keep(Node);
        }

        Trace($"Initialized. KeepAlive={KeepAlive}");
        OnAwake();
    }

    /// <summary>The app lets go of the instance with its node, or a scene that has closed would stay in memory through it.</summary>
    protected override void OnDestroyed()
    {
        if (Kept<T>.Value == this)
        {
            Keep(null);
        }

        Trace("Destroyed.");
    }

    private static void Trace(string message) =>
        Logs.Log($"[SingletonQuelt][{typeof(T).Name}] {message}", Logs.Settings.CoreLogEnable);
}

/// <summary>A singleton that its scene must hold. Where it may be absent, ask <c>InstanceOrNull</c>.</summary>
public abstract class SingletonBind<T> : ASingletonQuelt<T> where T : SingletonBind<T>
{
    public static T Instance => InstanceOrNull ?? FindInScene() ?? Missing("must be added to scene before run! Instance=null");
}

/// <summary>A singleton that one scene holds and all later scenes inherit.</summary>
public abstract class SingletonBindAlive<T> : SingletonBind<T> where T : SingletonBindAlive<T>
{
    protected sealed override bool KeepAlive => true;
}

/// <summary>A singleton that makes itself a node when the scene has none.</summary>
public abstract class SingletonFree<T> : ASingletonQuelt<T> where T : SingletonFree<T>, new()
{
    public static T Instance => InstanceOrNull ?? FindInScene() ?? Scene.Add(typeof(T).Name).Add<T>();
}

/// <summary>A singleton made on first use and kept across scenes.</summary>
public abstract class SingletonFreeAlive<T> : SingletonFree<T> where T : SingletonFreeAlive<T>, new()
{
    protected sealed override bool KeepAlive => true;
}

/// <summary>A singleton made on first use from the template registered at <see cref="ResourcePath"/>.</summary>
public abstract class SingletonResourcesPrefab<T> : ASingletonQuelt<T> where T : SingletonResourcesPrefab<T>
{
    public static string ResourcePath => $"Prefabs/{typeof(T).Name}/{typeof(T).Name}";

    public static T Instance => InstanceOrNull
        ?? Keep(Assets.Current.Find<Template<T>>(ResourcePath)?.Create())
        ?? Missing($"Wrong resources path: {ResourcePath}!");
}

/// <summary>A singleton made from its template on first use and kept across scenes.</summary>
public abstract class SingletonResourcesPrefabAlive<T> : SingletonResourcesPrefab<T> where T : SingletonResourcesPrefabAlive<T>
{
    protected sealed override bool KeepAlive => true;
}
