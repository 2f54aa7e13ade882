namespace Starwake.Engine;

/// <summary>Designer data and templates by path. Each is made on first use and then belongs to the app.</summary>
public sealed class Assets
{
    private readonly Dictionary<string, Func<object>> factories = [];
    private readonly Dictionary<string, object> loaded = [];
    private readonly Dictionary<int, SceneDefinition> scenes = [];

    public static Assets Current => World.Current.Assets;

    public IEnumerable<string> Paths => factories.Keys;

    /// <summary>Registers an asset under the name of its type.</summary>
    public void Add<T>(Func<T> factory) where T : class => Add(typeof(T).Name, factory);

    public void Add<T>(string path, Func<T> factory) where T : class => factories.Add(path, factory);

    /// <summary>Registers a scene. <paramref name="build"/> fills a dormant root, so no hook runs until all of it stands.</summary>
    public void AddScene(int index, string name, Action<Node> build) => scenes.Add(index, new SceneDefinition(name, build));

    public T Load<T>() where T : class => Load<T>(typeof(T).Name);

    public T Load<T>(string path) where T : class =>
        Find<T>(path) ?? throw new KeyNotFoundException($"There is no {typeof(T).Name} at \"{path}\".");

    public T? Find<T>(string path) where T : class
    {
        if (!loaded.TryGetValue(path, out var asset) && factories.TryGetValue(path, out var factory))
        {
            loaded[path] = asset = factory();
        }

        return asset as T;
    }

    internal SceneDefinition SceneAt(int index) =>
        scenes.GetValueOrDefault(index) ?? throw new KeyNotFoundException($"There is no scene {index}.");
}

/// <summary>How a scene is built.</summary>
internal sealed record SceneDefinition(string Name, Action<Node> Build);
