namespace Starwake.Game.Combat;

/// <summary>The start of the damage road: from a touched trigger to the hit body behind it.</summary>
public static class Strikes
{
    /// <summary>Deals a hit to what was touched. False when it has no hitbox.</summary>
    public static bool Strike(this Trigger other, HitInfor hit, Vector2 position)
    {
        var hitbox = other.Node.Find<IHitbox>();
        hitbox?.TakeHit(hit, position);
        return hitbox is not null;
    }

    /// <summary>Deals a hit to what was touched and, if that is an enemy, knocks it back from <paramref name="position"/>.</summary>
    public static void Ram(this Trigger other, HitInfor hit, Vector2 position)
    {
        var victim = other.Node.Find<IHitbox>();
        victim?.TakeHit(hit, position);
        victim?.PushAway(position);
    }

    /// <summary>Knocks an enemy back from <paramref name="position"/>; anything else stays where it is.</summary>
    public static void PushAway(this IHitbox victim, Vector2 position)
    {
        if (victim is EnemyHitbox { ObjectBase: EnemyBase { CanBeKnockedBack: true } enemy })
        {
            enemy.EnemyMove.Knockback(position);
        }
    }
}
