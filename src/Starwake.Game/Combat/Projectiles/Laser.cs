namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// A beam from its node along a direction. It has no timer: its owner, usually a <see cref="LaserDriver"/>, calls
/// <see cref="Beaming(bool)"/> each tick and says which ticks hurt.
/// </summary>
public abstract class Laser : Component
{
    private const float BoxDepth = 0.1f;

    /// <summary>Credited with the hits that the short <c>SetInfor</c> describes.</summary>
    public CharacterBase? CharacterBase { get; set; }

    public LineView? LaserLine { get; set; }

    public LayerSet LayerTarget { get; set; }

    /// <summary>The full width.</summary>
    public float Size { get; set; } = 1;

    /// <summary>The cap on growth by <see cref="SetRadiusSize"/>.</summary>
    public float MaxSize { get; set; } = 5;

    public int MaxLength { get; set; } = 20;

    /// <summary>How fast it lengthens, in units a second.</summary>
    public float Speed { get; set; } = 90;

    /// <summary>A looping effect on a child node, sized for width 1.</summary>
    public ParticleEmitter? MuzzleEffect { get; set; }

    public HitInfor HitInfor { get; private set; } = new();

    /// <summary>The share of the full width that it has now.</summary>
    public float PercentSize
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    public float CurLength { get; private set; }

    public float Width => Size * PercentSize;

    /// <summary>
    /// The box that is swept along the beam. It stays square to the world, so a level beam is thinner than it looks.
    /// </summary>
    protected Vector2 BoxSize => new(Width, BoxDepth);

    public void SetInfor(int damage, IReadOnlyList<IEffectAttackModable>? effects = null) =>
        HitInfor.SetInfor(damage, effects, CharacterBase);

    public void SetInfor(
        int damage, IReadOnlyList<IEffectAttackModable>? effects, ObjectBase? causer, int critChance = 0, float critDamage = 0) =>
        HitInfor.SetInfor(damage, effects, causer, critChance, critDamage);

    /// <summary>Shares its owner's record.</summary>
    public void SetInfor(HitInfor hit) => HitInfor = hit;

    /// <summary>Sets the width, or adds to it. The cap is tested first, so a growing beam throbs about it.</summary>
    public void SetRadiusSize(float value, bool reset) => Size = reset ? value : Size > MaxSize ? MaxSize : Size + value;

    public void SetAlphaLaser(float alpha) => LaserLine?.Alpha = alpha;

    /// <summary>The beam will grow again from nothing, at full width.</summary>
    public void StartBeam()
    {
        EndBeam();
        PercentSize = 1;
    }

    public virtual void EndBeam()
    {
        CurLength = 0;
        LaserLine?.Points.Clear();
        MuzzleEffect?.Stop(clear: true);
    }

    /// <summary>One tick of the beam, along the node's facing.</summary>
    public void Beaming(bool isHit) => Beaming(isHit, Node.Up);

    public void Beaming(bool isHit, Vector2 directionShot)
    {
        if (CurLength < MaxLength)
        {
            CurLength += Speed * Clock.Delta;
        }

        Show(MuzzleEffect, Position);
        var end = Sweep(isHit, directionShot);
        LaserLine?.SetWidth(Width);
        LaserLine?.SetEnds(Position, end);
    }

    /// <summary>Finds what the beam meets, hits it if asked, and gives the point where the beam ends.</summary>
    protected abstract Vector2 Sweep(bool isHit, Vector2 direction);

    protected void ReachFullLength() => CurLength = MaxLength;

    protected void Show(ParticleEmitter? effect, Vector2 position)
    {
        if (effect is null)
        {
            return;
        }

        effect.Position = position;
        effect.Node.LocalScale = new Vector2(Width);
        if (!effect.IsPlaying)
        {
            effect.Play();
        }
    }

    protected override void OnDisabled() => EndBeam();
}

/// <summary>A beam that stops at the first thing it meets.</summary>
public sealed class BasicLaser : Laser
{
    /// <summary>A looping effect on a child node, sized for width 1.</summary>
    public ParticleEmitter? HitEffect { get; set; }

    /// <summary>Shows the hit effect at the tip even when nothing is hit.</summary>
    public bool ShowHitEffectEnd { get; set; }

    public override void EndBeam()
    {
        base.EndBeam();
        HitEffect?.Stop(clear: true);
    }

    protected override Vector2 Sweep(bool isHit, Vector2 direction)
    {
        var hit = Cast.Box(Position, BoxSize, 0, direction, CurLength, LayerTarget);
        var end = Position + direction * (hit?.Distance ?? CurLength);
        if (hit is not null || ShowHitEffectEnd)
        {
            Show(HitEffect, end);
        }
        else
        {
            HitEffect?.Stop(clear: true);
        }

        if (isHit)
        {
            hit?.Trigger.Strike(HitInfor, end);
        }

        return end;
    }
}

/// <summary>A beam that goes through up to eight things. A tick that hurts takes it to its full length at once.</summary>
public sealed class PierceLaser : Laser
{
    private readonly CastHit[] results = new CastHit[8];

    /// <summary>Played on every victim in every tick, so it should be small and brief.</summary>
    public Template<ParticleEmitter>? HitEffect { get; set; }

    protected override Vector2 Sweep(bool isHit, Vector2 direction)
    {
        if (isHit)
        {
            ReachFullLength();
        }

        var end = Position + direction * CurLength;
        var met = results.AsSpan(0, Cast.Box(Position, BoxSize, 0, direction, CurLength, LayerTarget, results));
        foreach (var hit in met)
        {
            if (hit.Node.Find<IHitbox>() is not { } hitbox)
            {
                continue;
            }

            if (isHit)
            {
                hitbox.TakeHit(HitInfor, hit.Point);
            }

            if (Clock.Delta > 0)
            {
                GameLoader.Current.SpawnEffectExplosion(HitEffect, hit.Point)?.Node.LocalScale = new Vector2(Width);
            }
        }

        // What the beam met is not kept: a pooled beam would hold on to it, and to its run, long after.
        met.Clear();
        return end;
    }
}
