namespace Starwake.Game.Minibosses.HMB02;

/// <summary>
/// Volleys of bullets in pairs beside and behind the gun, a V that opens backwards, all flying the same way, at where the ship
/// is at that volley, and slowing to a floor.
/// </summary>
public sealed class HMB02Skill01AttackComponent : AttackComponent
{
    public required Node FirePoint { get; init; }

    public required Template<FrontBullet> Bullet { get; init; }

    /// <summary>Seconds of the charge that announces it.</summary>
    public required float DelayAttack { get; init; }

    public required int NumberShot { get; init; }

    public required float DeltaShot { get; init; }

    /// <summary>Bullets in a volley, in pairs: an odd count fires one more.</summary>
    public required int BulletCount { get; init; }

    /// <summary>Across, from the gun to the first pair.</summary>
    public required float DistanceBase { get; init; }

    /// <summary>Across, for each further pair, times its number.</summary>
    public required float Distance { get; init; }

    /// <summary>Back, for each pair after the first.</summary>
    public required float DistanceY { get; init; }

    public required float BulletSpeed { get; init; }

    public float AccelerBullet { get; init; }

    public float MinSpeedBullet { get; init; } = FrontBullet.NoMinSpeed;

    public float DamagePercent { get; init; } = 1;

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 24;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var damage = (int)(Owner.EnemyStat.Atk.Value * DamagePercent);
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        for (var shot = 0; shot < NumberShot; shot++)
        {
            Muzzle?.Play();
            var (at, across, back) = (FirePoint.Position, FirePoint.Right, FirePoint.Up);
            var aim = Owner.EnemyAttack.Target is { } ship ? ship.Position - at : FirePoint.Up;
            for (var pair = 1; pair - 1 < BulletCount / 2f; pair++)
            {
                var side = across * (pair == 1 ? DistanceBase : pair * Distance);
                var behind = back * ((pair - 1) * DistanceY);
                Shoot(at - side - behind, aim, damage);
                Shoot(at + side - behind, aim, damage);
            }

            yield return Wait.Seconds(DeltaShot);
        }
    }

    private void Shoot(Vector2 from, Vector2 aim, int damage)
    {
        if (GameLoader.Current.SpawnBullet(Bullet, from) is { } bullet)
        {
            bullet.SetHitInfor(damage, null, Owner);
            bullet.Shoot(BulletSpeed, aim, AccelerBullet, MinSpeedBullet);
        }
    }
}
