namespace Starwake.Game.Combat.Projectiles;

/// <summary>Carries a spent shot of the ship on to another enemy: as a fresh copy of the bullet, or as chain lightning.</summary>
public sealed class Bounce
{
    private const float SearchRadius = 5;
    private const float SearchDistance = 5;

    private readonly CastHit[] found = new CastHit[2];
    private Node? victim;
    private Node? origin;

    public int BounceMax { get; init; }

    /// <summary>When set, the bounces are strikes of this lightning.</summary>
    public Template<Ship07LightningLineBolt>? LightningLineBolt { get; init; }

    /// <summary>Bounces left in this use. A firer may set it after the spawn.</summary>
    public int BounceCount { get; set; }

    internal void Preload() => LightningLineBolt.RegisterPool(30);

    internal void Reset()
    {
        BounceCount = BounceMax;
        victim = origin = null;
    }

    /// <summary>Notes a target. A copy starts inside the enemy that it bounces off, and must leave that one alone.</summary>
    internal bool Meets(Trigger other)
    {
        if (other.Node == origin)
        {
            return false;
        }

        victim = other.Node;
        return true;
    }

    internal void Onward(BulletBase bullet)
    {
        if (BounceCount <= 0 || victim?.Tag != GameTag.Enemy || FindNewTarget(bullet.Position) is not { } target)
        {
            return;
        }

        if (LightningLineBolt is not null)
        {
            if (target.Find<CharacterBase>() is { } enemy)
            {
                LightningLineBolt.Spawn(GameLoader.Current.Node, bullet.Position).Strike(enemy, bullet.HitInfor, BounceCount - 1);
            }
        }
        else if (bullet is FrontBullet parent && bullet.Node.Template is { } template)
        {
            SendCopy(parent, template, target.Position - bullet.Position);
        }
    }

    private void SendCopy(FrontBullet parent, Template template, Vector2 direction)
    {
        if (GameLoader.Current.SpawnBullet(template, parent.Position + new Vector2(0, 0.5f)) is not FrontBullet copy)
        {
            return;
        }

        var hit = parent.HitInfor;
        copy.SetHitInfor(hit.Damage.Value, hit.Effects, hit.Causer, hit.CritChance, hit.CritDamage);
        GameLoader.Current.Ship?.ShipAttack.Arm(copy);
        copy.Bounce!.BounceCount = BounceCount - 1;
        copy.Bounce.origin = victim;
        copy.ShootLike(parent, direction);
    }

    private Node? FindNewTarget(Vector2 from)
    {
        // Chests alone are not worth a bounce.
        if (GameLoader.Current.Enemies.Count == 0)
        {
            return null;
        }

        var count = Cast.Circle(from, SearchRadius, Vector2.Up, SearchDistance, GameLayer.Hostiles, found);
        foreach (var hit in found.AsSpan(0, count))
        {
            if (hit.Node != victim)
            {
                return hit.Node;
            }
        }

        return null;
    }
}
