namespace Starwake.Game.Bosses.HB01;

/// <summary>One spread: its factor (counted twice), the pace, how many bullets in how many volleys, and their scatter.</summary>
public sealed record ScatterVolleys(
    float DamagePercent, float DeltaShotTime, int BulletCount, int AttackCount, RangeFloatValue SpeedBullet, RangeFloatValue Distance);

/// <summary>Takes aim once and flings volleys of piercing shards about that line, each at a speed of its own.</summary>
public sealed class HB01Skill2AttackComponent : PhasedAttack<ScatterVolleys>
{
    public required Node FirePoint { get; init; }

    public required Template<FrontBullet> Bullet { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public override void PreloadIngame()
    {
        Bullet.Preload(30);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var atk = (int)(row.DamagePercent * Owner.EnemyStat.Atk.Value);
        var aim = Owner.EnemyAttack.Target is { } ship ? ship.Position - Position : FirePoint.Up;
        for (var volley = 0; volley < row.AttackCount; volley++)
        {
            Muzzle?.Play();
            for (var shot = 0; shot < row.BulletCount; shot++)
            {
                var direction = GamePlayHelper.RotateDirection(aim, row.Distance.GetRandomValue());
                if (GameLoader.Current.SpawnBullet(Bullet, FirePoint.Position) is { } bullet)
                {
                    bullet.SetHitInfor((int)(row.DamagePercent * atk), null, Owner);
                    bullet.SetSize(Owner.EnemyStat.Size.Value);
                    bullet.Shoot(row.SpeedBullet.GetRandomValue(), direction);
                }
            }

            yield return Wait.Seconds(row.DeltaShotTime);
        }
    }
}
