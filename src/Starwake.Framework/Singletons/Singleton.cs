namespace Starwake.Framework.Singletons;

/// <summary>A plain object of which the app has one, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    public static T Instance => AppState<T>.Value;
}
