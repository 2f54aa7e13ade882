namespace Starwake.Framework.Pools;

/// <summary>A component on the root of a pooled copy that hears when the copy is handed out and given back.</summary>
public interface IPoolable
{
    /// <summary>After the copy's enable hooks.</summary>
    void OnSpawnCallback();

    /// <summary>While the copy is still active.</summary>
    void OnRecycleCallback();
}
