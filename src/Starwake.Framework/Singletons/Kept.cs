namespace Starwake.Framework.Singletons;

/// <summary>Where the running app keeps its one <typeparamref name="T"/>, if it has one.</summary>
internal sealed class Kept<T> where T : class
{
    private T? instance;

    public static T? Value
    {
        get => AppState<Kept<T>>.Value.instance;
        set => AppState<Kept<T>>.Value.instance = value;
    }
}
