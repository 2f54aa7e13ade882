namespace Starwake.Framework.Events;

/// <summary>The app's event bus: numbered events (an int key each) and typed ones (<see cref="IEventParams"/>).</summary>
/// <remarks>
/// Dispatch is synchronous. A callback is known by its target and method, so adding it twice holds it once. Registrations
/// outlive scenes: a component should use <see cref="EventDispatcherExtension"/>, which removes them for it.
/// </remarks>
public sealed class EventDispatcher : Singleton<EventDispatcher>
{
    private readonly Dictionary<int, ListenerTable> numbered = [];
    private readonly Dictionary<Type, ListenerTable> typed = [];

    public void AddListener(int key, Action callback) => TableOf(key).Add(callback);

    public void AddListener(int key, Action<object?> callback) => TableOf(key).Add(callback);

    public void AddListener<T>(Action callback) where T : struct, IEventParams => TableOf<T>().Add(callback);

    public void AddListener<T>(Action<T> callback) where T : struct, IEventParams => TableOf<T>().Add(callback);

    public void RemoveListener(int key, Action callback) => TableOf(key).Remove(callback);

    public void RemoveListener(int key, Action<object?> callback) => TableOf(key).Remove(callback);

    public void RemoveListener<T>(Action callback) where T : struct, IEventParams => TableOf<T>().Remove(callback);

    public void RemoveListener<T>(Action<T> callback) where T : struct, IEventParams => TableOf<T>().Remove(callback);

    public void Dispatch(int key, object? value = null) => Dispatch(numbered, key, value);

    public void Dispatch<T>(T eventParams) where T : struct, IEventParams => Dispatch(typed, typeof(T), eventParams);

    internal ListenerTable TableOf(int key) => TableOf(numbered, key);

    internal ListenerTable TableOf<T>() => TableOf(typed, typeof(T));

    private static ListenerTable TableOf<TKey>(Dictionary<TKey, ListenerTable> tables, TKey key) where TKey : notnull
    {
        if (!tables.TryGetValue(key, out var table))
        {
            tables[key] = table = new ListenerTable(key);
        }

        return table;
    }

    private static void Dispatch<TKey, TValue>(Dictionary<TKey, ListenerTable> tables, TKey key, TValue value)
        where TKey : notnull
    {
        if (tables.TryGetValue(key, out var table))
        {
            table.Dispatch(value);
        }
        else if (ListenerTable.IsTracing)
        {
            ListenerTable.Trace(key, $"No dispatch to send: (key:{key}, action:{value})");
        }
    }
}
