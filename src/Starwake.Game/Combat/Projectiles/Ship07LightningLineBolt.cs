namespace Starwake.Game.Combat.Projectiles;

/// <summary>Chain lightning: it shows each link for a moment, then jumps to another enemy with the same damage.</summary>
public sealed class Ship07LightningLineBolt : LightningLineBolt
{
    private const float SearchRadius = 5;
    private const float SearchDistance = 1;

    private readonly HitInfor hit = new();
    private readonly CastHit[] found = new CastHit[8];
    private Handle<CharacterBase> victim;
    private Vector2 end;
    private int bounceCount;
    private float linkAge;

    /// <summary>Seconds that each link is shown.</summary>
    public float LifeTime { get; set; } = 0.1f;

    /// <summary>Played on each enemy struck.</summary>
    public Template<ParticleEmitter>? HitEffect { get; set; }

    /// <summary>Strikes an enemy from where the chain is, and then up to <paramref name="jumps"/> more.</summary>
    public void Strike(CharacterBase enemy, HitInfor with, int jumps)
    {
        victim = enemy;
        end = enemy.Position;
        bounceCount = jumps;
        linkAge = 0;
        enemy.CharacterHitbox.TakeHit(with, Position);
        GameLoader.Current.SpawnEffectExplosion(HitEffect, end);
        Draw(Position, end);

        // The next jump comes from this enemy, so the ship gets no credit for it.
        hit.SetInfor(with.Damage.Value, with.Effects, enemy, with.CritChance, with.CritDamage);
    }

    protected override void OnTick()
    {
        end = victim.Target?.Position ?? end;
        if (linkAge < LifeTime)
        {
            linkAge += Clock.Delta;
            Draw(Position, end);
        }
        else if (bounceCount > 0 && FindNewTarget() is { } next)
        {
            Position = end;
            Strike(next, hit, bounceCount - 1);
        }
        else
        {
            this.Recycle();
        }
    }

    private CharacterBase? FindNewTarget()
    {
        foreach (var met in found.AsSpan(0, Cast.Circle(end, SearchRadius, Vector2.Up, SearchDistance, GameLayer.Hostiles, found)))
        {
            if (met.Node.Find<CharacterBase>() is { } enemy && enemy != victim.Target)
            {
                return enemy;
            }
        }

        return null;
    }
}
