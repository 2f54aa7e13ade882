namespace Starwake.Game.Bosses.HB01;

/// <summary>One rain: how many bombs, the pace, their factor and launch speed.</summary>
public sealed record BombRain(int NumberBullet = 5, float DeltaShot = 0.5f, float DamagePercent = 5, float BulletSpeed = 20);

/// <summary>Stands still while bombs fall from the top of the field, one after another, and slow as they fall.</summary>
public sealed class HB01RageAttackComponent : PhasedAttack<BombRain>
{
    // Far above its start, so that a bomb falls on without ever arriving.
    private static readonly Vector2 NeverReached = new(0, 50);

    public required Template<BoomFrontBullet> Bullet { get; init; }

    public required Area SpawnAre { get; init; }

    public float BoomRadius { get; init; } = 2;

    public float Acceleration { get; init; } = -1;

    public override void PreloadIngame()
    {
        Bullet.Preload(8);
    }

    public override void StartAttack()
    {
        base.StartAttack();
        Owner.EnemyMove.EndMoveIdle();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        for (var shot = 0; shot < row.NumberBullet; shot++)
        {
            var at = BorderHelper.GetWorldPointInsideArea(SpawnAre);
            if (GameLoader.Current.SpawnBullet(Bullet, at) is { } bomb)
            {
                bomb.SetHitInfor((int)(row.DamagePercent * Owner.EnemyStat.Atk.Value), null, Owner);
                // It never arrives, so it shows the reach of its blast as it falls: one that strikes a wingman blows up there.
                bomb.SetTarget(at + NeverReached).SetBoomRadius(BoomRadius).SetMoveComplete(bomb.WarningEffect, 0).ShowReach();
                bomb.Shoot(row.BulletSpeed, Vector2.Down, Acceleration);
            }

            yield return Wait.Seconds(row.DeltaShot);
        }
    }
}
