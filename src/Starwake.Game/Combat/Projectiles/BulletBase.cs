namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// What every projectile shares: its hit, the contact rule and the three ways to end. A subclass says how it flies; the optional
/// <see cref="Pierce"/>, <see cref="Bounce"/>, <see cref="Fuse"/> and <see cref="Lifesteal"/> say what a hit does, and go with
/// any flight. It has no lifetime: it ends on a hit, on the border, or when its kind or its owner ends it.
/// </summary>
public abstract class BulletBase : Component, IPreloadsIngame, IPoolable
{
    private float spin;
    private float spinAcceleration;

    /// <summary>
    /// Raised once, with the position, when the bullet ends; not when the run clears it away. Each use starts with none.
    /// </summary>
    public event Action<Vector2>? OnDestroy;

    public IReadOnlyList<TargetType> TargetTypes { get; set; } = [];

    /// <summary>Spins by its own <see cref="SpriteView.Turn"/>, so that it never steers the bullet.</summary>
    public SpriteView? Sprite { get; set; }

    public TrailView? MyTrail { get; set; }

    /// <summary>Played where the bullet ends on a hit.</summary>
    public Template<ParticleEmitter>? Explosion { get; set; }

    public Template<ParticleEmitter>? SelfExplosion { get; set; }

    public int NumberPreloadExplosion { get; set; } = 8;

    public int NumberPreloadSelfExplosion { get; set; } = 2;

    /// <summary>The sprite's spin at the start of each use, in degrees a second clockwise.</summary>
    public float RotateSpeed { get; set; }

    public float RotateAccelerSpeed { get; set; }

    /// <summary>Ignores the border, so its owner must end it.</summary>
    public bool IsNotTriggerBorder { get; set; }

    public Pierce? Pierce { get; set; }

    public Bounce? Bounce { get; set; }

    public Fuse? Fuse { get; set; }

    /// <summary>Each hit heals the ship by its lifesteal share of the bullet's damage.</summary>
    public bool Lifesteal { get; set; }

    /// <summary>Kept from one use to the next: the firer fills it for each shot.</summary>
    public HitInfor HitInfor { get; } = new();

    /// <summary>Call <see cref="ChangeSize"/> after adding a modifier.</summary>
    public FloatStat Size { get; } = new(1);

    /// <summary>Added by most kinds to the speed that they are shot with.</summary>
    public FloatStat SpeedStat { get; } = new();

    public Trigger HitCollider => field ??= Node.Get<Trigger>();

    public bool IsHostile => Node.Layer == GameLayer.EnemyBullet || Node.Tag == GameTag.EnemyBullet;

    /// <summary>True once this use has ended by one of the three endings.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>A step of flight. It counts the time scale twice, so that slow motion slows shots most of all.</summary>
    protected internal static float SlowedStep => Clock.Delta * Clock.Scale;

    protected bool IsHitted { get; set; }

    /// <summary>Whether its drawing spins now.</summary>
    protected bool IsSpinning => Sprite is not null && (spin != 0 || spinAcceleration != 0);

    /// <summary>Call it on the template's prototype as a run loads.</summary>
    public virtual void PreloadIngame()
    {
        Explosion.RegisterPool(NumberPreloadExplosion);
        SelfExplosion.RegisterPool(NumberPreloadSelfExplosion);
        Bounce?.Preload();
        Fuse?.Explosioner.RegisterPool(2);
    }

    public void SetHitInfor(
        int atk, IReadOnlyList<IEffectAttackModable>? effects, ObjectBase? causer, int critChance = 0, float critDamage = 0) =>
        HitInfor.SetInfor(atk, effects, causer, critChance, critDamage);

    /// <summary>Sets the base of <see cref="Size"/>, and the trail's width with it.</summary>
    public void SetSize(float size)
    {
        Size.SetBaseValue(size);
        MyTrail?.WidthScale = size;
        ChangeSize();
    }

    public void ChangeSize() => Node.LocalScale = new Vector2(Size.Value);

    /// <summary>Scales the bullet on top of its <see cref="Size"/>.</summary>
    public void ChangeSpriteSize(float factor) => Node.LocalScale *= factor;

    public void SetAlpha(float alpha) => Sprite?.Alpha = Math.Max(0, alpha);

    /// <summary>Changes the spin for this use only.</summary>
    public void SetRotateSpeed(float rotateSpeed, float rotateAcceler = 0)
    {
        (spin, spinAcceleration) = (rotateSpeed, rotateAcceler);
        OnSpinChanged();
    }

    public void ShowMoveTrail() => MyTrail?.Enabled = true;

    public void HideMoveTrail() => MyTrail?.Enabled = false;

    public void DestroyWithEffect() => End(Explosion);

    /// <summary>Ends the bullet without any effect.</summary>
    public void Destroy() => End(null);

    public void SelfDestruction() => End(SelfExplosion);

    /// <summary>Readies the bullet for a new use; it runs as the bullet leaves its pool.</summary>
    protected virtual void Initialize()
    {
        IsHitted = HasEnded = false;
        OnDestroy = null;
        HitCollider.Enabled = true;
        Size.SetBaseValue(1, reset: true);
        SpeedStat.SetBaseValue(0, reset: true);
        SetRotateSpeed(RotateSpeed, RotateAccelerSpeed);
        if (Sprite is not null)
        {
            Sprite.Alpha = 1;
            Sprite.Flash = 0;
            Sprite.Turn = 0;
        }

        MyTrail?.WidthScale = 1;
        ShowMoveTrail();
        Pierce?.Reset(this);
        Bounce?.Reset();
        Fuse?.Reset();
    }

    void IPoolable.OnSpawnCallback()
    {
    }

    void IPoolable.OnRecycleCallback() => LetGo();

    /// <summary>One physics step of flight.</summary>
    protected virtual void Move()
    {
    }

    protected virtual bool IsBlockHit() => Pierce?.IsSpent ?? IsHitted;

    protected virtual void Hit(Trigger other)
    {
        if (Pierce is not null)
        {
            Pierce.Hit(this, other);
            return;
        }

        IsHitted = true;
        HitCollider.Enabled = false;
        var struck = Strike(other);
        if (Fuse is null)
        {
            DestroyWithEffect();
        }
        else if (struck)
        {
            Fuse.Blast(this);
        }
        else
        {
            Destroy();
        }
    }

    /// <summary>Deals the bullet's hit and nothing more. False when what it touched has no hitbox.</summary>
    protected internal bool Strike(Trigger other)
    {
        var struck = other.Strike(HitInfor, Position);
        if (struck && Lifesteal)
        {
            GameLoader.Current.Ship?.ShipHealth.Lifesteal(HitInfor.Damage.Value);
        }

        return struck;
    }

    /// <summary>
    /// Drops what this use aimed at or was fired by, as the bullet goes back to its pool: an idle bullet that held them
    /// would keep a run that is over in memory.
    /// </summary>
    protected virtual void LetGo() => HitInfor.Forget();

    /// <summary>Runs first in every ending.</summary>
    protected virtual void OnEnding()
    {
    }

    protected virtual void RemoveMe() => GameLoader.Current.RemoveBullet(this);

    /// <summary>Runs whenever the spin is set anew.</summary>
    protected virtual void OnSpinChanged()
    {
    }

    protected internal void Spin(float seconds)
    {
        if (Sprite is not null && (spin != 0 || spinAcceleration != 0))
        {
            Sprite.Turn -= spin * seconds;
            spin += spinAcceleration * seconds;
        }
    }

    protected sealed override void OnEnabled() => Initialize();

    protected sealed override void OnPhysicsStep()
    {
        Pierce?.Fade(this);
        if (IsRunning)
        {
            Move();
        }

        if (Fuse is not null && IsRunning)
        {
            Fuse.Burn(this);
        }
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Respawn)
        {
            if (!IsNotTriggerBorder)
            {
                Destroy();
            }

            return;
        }

        // Armour stops a piercing shot, and still takes the hit if it is a target too.
        if (Pierce is not null && Pierce.BlockTypes.Names(other))
        {
            DestroyWithEffect();
        }

        if (!IsBlockHit() && TargetTypes.Names(other) && Bounce?.Meets(other) != false)
        {
            Hit(other);
        }
    }

    private void End(Template<ParticleEmitter>? effect)
    {
        // A bullet that the run has cleared away is back in its pool, whatever its firer still believes.
        if (HasEnded || !IsRunning)
        {
            return;
        }

        HasEnded = true;
        OnEnding();
        GameLoader.Current.SpawnEffectExplosion(effect, Position);
        OnDestroy?.Invoke(Position);
        OnDestroy = null;
        Bounce?.Onward(this);
        RemoveMe();
    }
}
