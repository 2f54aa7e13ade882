namespace Starwake.Game.Bosses.HB01;

/// <summary>
/// One use of the chevron: so many volleys, their factor, pace and flight, and the spacing of the pairs of each, the first
/// pair apart by <paramref name="DistanceBase"/>, the rest by <paramref name="Distance"/>, each further back.
/// </summary>
public sealed record Chevron(
    int NumberShot, float DamagePercent, float DeltaShot, float BulletSpeed, float BulletCount, float AccelerBullet,
    float MinSpeedBullet, float DistanceBase, float Distance, float DistanceY);

/// <summary>Fires volleys of shots in a V that opens behind its gun, all flying side by side at the ship.</summary>
public sealed class HB01Skill3AttackComponent : PhasedAttack<Chevron>
{
    public required Node FirePoint { get; init; }

    public required Template<FrontBullet> Bullet { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public override void PreloadIngame()
    {
        Bullet.Preload(40);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var damage = (int)(row.DamagePercent * Owner.EnemyStat.Atk.Value);
        for (var volley = 0; volley < row.NumberShot; volley++)
        {
            Muzzle?.Play();
            var (at, right, up) = (FirePoint.Position, Node.Right, Node.Up);
            var aim = Owner.EnemyAttack.Target is { } ship ? (ship.Position - at).Normalized : up;
            for (var k = 0; k < row.BulletCount / 2; k++)
            {
                var spacing = (k + 1) * (k == 0 ? row.DistanceBase : row.Distance);
                var back = up * (row.DistanceY * k);
                foreach (var side in (float[])[-1, 1])
                {
                    if (GameLoader.Current.SpawnBullet(Bullet, at + (right * spacing * side) - back) is { } bullet)
                    {
                        bullet.SetHitInfor(damage, null, Owner);
                        bullet.Shoot(row.BulletSpeed, aim, row.AccelerBullet, row.MinSpeedBullet);
                    }
                }
            }

            yield return Wait.Seconds(row.DeltaShot);
        }
    }
}
