namespace Starwake.Game.Combat.Visuals;

/// <summary>What becomes of an object whose time is up.</summary>
public enum HideType
{
    Destroy,
    Disable,
    Pool,
}

/// <summary>Ends its object after a time. Once the object has been switched off, every later life counts down by itself.</summary>
public class AutoDestroy : Component
{
    private float remaining;

    public HideType HideType { get; set; } = HideType.Pool;

    public float TimeLife { get; set; }

    public bool ActiveOnEnable { get; set; } = true;

    public void StartAutoDestroy(float timeLife, HideType hideType)
    {
        TimeLife = remaining = timeLife;
        HideType = hideType;
    }

    protected override void OnEnabled()
    {
        if (ActiveOnEnable)
        {
            remaining = TimeLife;
        }
    }

    protected override void OnDisabled() => remaining = TimeLife;

    protected override void OnTick()
    {
        if (remaining <= 0)
        {
            return;
        }

        remaining -= Clock.Delta;
        if (remaining <= 0)
        {
            End();
        }
    }

    protected virtual void End()
    {
        switch (HideType)
        {
            case HideType.Destroy:
                Node.Destroy();
                break;
            case HideType.Disable:
                Node.SetActive(false);
                break;
            default:
                this.Recycle();
                break;
        }
    }
}

/// <summary>
/// Hands a particle effect back to the run, which lists it, after a time: by default when its last particle is gone.
/// </summary>
public sealed class EffectAutoDestroy : AutoDestroy
{
    private ParticleEmitter Effect => field ??= Node.Get<ParticleEmitter>();

    protected override void OnCreated()
    {
        if (TimeLife <= 0)
        {
            TimeLife = Effect.Duration + 2 * Clock.RealDelta;
        }
    }

    protected override void End() => GameLoader.Current.DeSpawnEffectExplosion(Effect);
}
