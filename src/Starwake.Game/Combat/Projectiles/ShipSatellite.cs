namespace Starwake.Game.Combat.Projectiles;

/// <summary>One of the orbs that circle the ship. Mods give it contact damage, a fireball form, a wider orbit and a shot.</summary>
/// <param name="oldSprite">The plain orb.</param>
/// <param name="newSprite">The fireball.</param>
public sealed class ShipSatellite(Node oldSprite, Node newSprite, Template<AutomaticSatelliteBullet> attackBullet) : Component
{
    private readonly HitInfor hitInfo = new();
    private float damageCollider;
    private int rangeUpCount;
    private int shotsOut;
    private bool isHitEnemy;
    private bool isFireball;

    public ObjectBase Ship { get; set; } = null!;

    /// <summary>Called at each contact hit in fireball form, with the ship, its full attack and the place.</summary>
    public Action<ObjectBase, int, Vector2>? FireBallBlast { get; set; }

    private int ShipAttack => Ship.ObjectStat.Atk.Value;

    /// <summary>Sets, or adds to, the share of the ship's attack that it deals.</summary>
    public void ChangeColliderDamage(float percent, bool reset) => damageCollider = reset ? percent : damageCollider + percent;

    public void EnableAssault(float percentDamage)
    {
        isHitEnemy = true;
        damageCollider += percentDamage;
    }

    public void EnableFireBall()
    {
        isFireball = true;
        ShowOrb();
        newSprite.LocalScale = Vector2.Zero;
        newSprite.ScaleTo(1, 0.5f).InRealTime();
    }

    /// <summary>Widens the orbit by the next fraction of the list, while there is one.</summary>
    public void EnableSatelliteRange(IReadOnlyList<float> range)
    {
        if (rangeUpCount < range.Count)
        {
            Node.LocalPosition *= 1 + range[rangeUpCount++];
        }
    }

    /// <summary>Turns its place on the unit circle into one on the orbit.</summary>
    public void SatelliteRangeSetBaseValue(float value) => Node.LocalPosition *= value;

    /// <summary>Throws the orb at an enemy ahead, if there is one. It shows again when the shot is over.</summary>
    public void EnableAutomatic(float speed)
    {
        if (Targets.FindAhead(Position) is not { } enemy || GameLoader.Current.SpawnBullet(attackBullet, Position) is not { } bullet)
        {
            return;
        }

        // The orb has left the ship, so its kills are credited to nobody.
        bullet.SetHitInfor((int)MathF.Ceiling(damageCollider * ShipAttack), null, null);
        bullet.SetData(enemy.Node, speed, OnAutomaticAttackComplete, isFireball);
        shotsOut++;
        ShowOrb();
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (isHitEnemy && other.Tag is GameTag.Enemy or GameTag.EnemyBlockPierce
            && other.Strike(hitInfo.Plain((int)(damageCollider * ShipAttack), Ship), Position) && isFireball)
        {
            FireBallBlast?.Invoke(Ship, ShipAttack, Position);
        }
    }

    private void OnAutomaticAttackComplete()
    {
        shotsOut--;
        ShowOrb();
    }

    private void ShowOrb()
    {
        oldSprite.SetActive(shotsOut == 0 && !isFireball);
        newSprite.SetActive(shotsOut == 0 && isFireball);
    }
}
