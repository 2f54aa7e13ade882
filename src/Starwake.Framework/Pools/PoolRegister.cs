namespace Starwake.Framework.Pools;

/// <summary>When a <see cref="PoolRegister"/> fills its pools.</summary>
public enum StartupPoolMode
{
    OnRequest,
    OnCreated,
    OnFirstTick,
}

/// <summary>A scene's list of templates, each with the number of copies to make ahead of use.</summary>
public sealed class PoolRegister(StartupPoolMode startupPoolMode, params (Template Prefab, int Size)[] pools) : Component
{
    public void RegisterPools() => Array.ForEach(pools, pool => pool.Prefab.RegisterPool(pool.Size));

    /// <summary>Destroys every copy of the listed templates, then destroys its own node or only switches itself off.</summary>
    public void UnRegisterPools(bool destroyOnFinished)
    {
        Array.ForEach(pools, pool => PoolManager.Instance.UnRegisterPool(pool.Prefab));
        Enabled = false;
        if (destroyOnFinished)
        {
            Node.Destroy();
        }
    }

    protected override void OnCreated() => RegisterIf(StartupPoolMode.OnCreated);

    protected override void OnFirstTick() => RegisterIf(StartupPoolMode.OnFirstTick);

    private void RegisterIf(StartupPoolMode moment)
    {
        if (startupPoolMode == moment)
        {
            RegisterPools();
        }
    }
}
