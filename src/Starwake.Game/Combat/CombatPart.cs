namespace Starwake.Game.Combat;

/// <summary>One concern of a pooled combat object. Its <see cref="ObjectBase"/> leads it through each life.</summary>
public abstract class CombatPart : Component, IPreloadsIngame
{
    protected static GameManager GameManager => GameManager.Instance;

    protected static GameLoader GameLoader => GameManager.Instance.GameLoader;

    /// <summary>Runs on the template's dormant prototype before a run, to fill the pools that it will draw on.</summary>
    public virtual void PreloadIngame()
    {
    }

    /// <summary>Begins a life: whatever the last one left behind is reset here.</summary>
    public virtual void Initialize()
    {
    }

    public virtual void Updating()
    {
    }

    /// <summary>Ends a life, just before the object returns to its pool. It must be safe to run twice.</summary>
    public virtual void Destroy()
    {
    }

    /// <summary>
    /// A sibling on the same node. Look it up once: <c>public ShipStat ShipStat => field ??= Get&lt;ShipStat&gt;();</c>
    /// </summary>
    protected T Get<T>() where T : class => Node.Get<T>();
}
