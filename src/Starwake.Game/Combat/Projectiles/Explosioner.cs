namespace Starwake.Game.Combat.Projectiles;

/// <summary>A blast: a trigger of radius 1, scaled to its reach, that hits each target once as it touches it.</summary>
public class Explosioner : Component, IPoolable
{
    private Countdowner lifeTimeCountdowner;
    private bool isExplosing;

    /// <summary>Raised with its position when it stops hurting. Each use starts with no listeners.</summary>
    public event Action<Vector2>? OnDestroy;

    public IReadOnlyList<TargetType> TargetTypes { get; set; } = [];

    public ParticleEmitter? Explosion { get; set; }

    /// <summary>Seconds for which it hurts. Its smoke and sparks may last longer.</summary>
    public float LifeTime { get; set; } = 0.15f;

    public HitInfor HitInfor { get; } = new();

    public Trigger MyCollider => field ??= Node.Get<Trigger>();

    /// <summary>A blast is never critical.</summary>
    public Explosioner SetHitInfor(int damage, IReadOnlyList<IEffectAttackModable>? effects, ObjectBase? causer)
    {
        HitInfor.SetInfor(damage, effects, causer);
        return this;
    }

    public Explosioner SetRadius(float radius)
    {
        Node.LocalScale = new Vector2(radius);
        return this;
    }

    public void Explosioning()
    {
        Explosion?.Play();
        MyCollider.Enabled = true;
        isExplosing = true;
        lifeTimeCountdowner.StartCountdown(LifeTime);
    }

    void IPoolable.OnSpawnCallback()
    {
    }

    // Back in the pool, a blast must not keep its causer, and through it a run that is over.
    void IPoolable.OnRecycleCallback() => HitInfor.Forget();

    protected override void OnEnabled()
    {
        MyCollider.Enabled = false;
        isExplosing = false;
        OnDestroy = null;
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (TargetTypes.Names(other))
        {
            other.Strike(HitInfor, Position);
        }
    }

    protected override void OnTick()
    {
        if (isExplosing && lifeTimeCountdowner.IsTimeOut)
        {
            MyCollider.Enabled = false;
            OnDestroy?.Invoke(Position);
            OnDestroy = null;
            if (Explosion is not { IsPlaying: true })
            {
                GameLoader.Current.DespawnExplosion(this);
            }
        }

        lifeTimeCountdowner.Countdowning();
    }
}

/// <summary>The short way to a plain blast.</summary>
public static class Blasting
{
    /// <summary>Nothing happens once the run is over.</summary>
    public static void SetOff(this Template<Explosioner> blast, Vector2 position, int damage, float radius, ObjectBase? causer) =>
        GameLoader.Current.SpawnExplosion(blast, position)?.SetHitInfor(damage, null, causer).SetRadius(radius).Explosioning();
}
