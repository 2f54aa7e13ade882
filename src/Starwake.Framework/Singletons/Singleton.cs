namespace Starwake.Framework.Singletons;

/// <summary>A plain object of which the app has one, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance => Kept<T>.Value ?? Create();

    /// <summary>Whether the instance exists. Asking never makes one.</summary>
    public static bool Initialized => Kept<T>.Value is not null;

    /// <summary>Drops the instance, so that the next use makes a new one.</summary>
    public void Dispose()
    {
        if (Kept<T>.Value == this)
        {
            OnDispose();
            Kept<T>.Value = null;
            Trace("Destroyed.");
        }
    }

    protected virtual void OnDispose()
    {
    }

    private static T Create()
    {
        var instance = Kept<T>.Value = new T();
        Trace("Initialized");
        return instance;
    }

    private static void Trace(string message) => Logs.Log($"[Singleton][{typeof(T).Name}] {message}", Logs.Settings.CoreLogEnable);
}
