namespace Starwake.Game.Ship;

/// <summary>What the ship, a drone, a turret or the wall does to an enemy that it touches.</summary>
public static class Ramming
{
    /// <summary>Deals the rammer's contact share of its attack.</summary>
    public static void Ram(this CharacterHitbox rammer, Trigger other, CharacterStat stat) =>
        Ram(other, rammer.GetHitboxInfor((int)MathF.Ceiling(stat.ColliderDamage.Value * stat.Atk.Value)), rammer.Position);

    /// <summary>Hits the enemy and knocks it back. Armour, and whatever else is no enemy, is left alone.</summary>
    public static void Ram(Trigger other, HitInfor hit, Vector2 from)
    {
        if (other.Tag == GameTag.Enemy)
        {
            other.Ram(hit, from);
        }
    }
}
