namespace Starwake.Game.Bosses.B03;

/// <summary>How many fences one use throws, how hard their balls and their line hit, and the wait after each.</summary>
public sealed record FenceVolley(int NumberShot, float DamageCirclePercent, float DamageLinePercent, float DeltaShot);

/// <summary>Throws live fences at the ship: two balls with lightning strung between them, sent along its facing.</summary>
public sealed class B03FenceAttack : PhasedAttack<FenceVolley>
{
    public required Node FirePoint { get; init; }

    public required Template<LineLightningBullet> Bullet { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>The same for every phase.</summary>
    public required float BulletSpeed { get; init; }

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 8;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        var atk = Owner.EnemyStat.Atk.Value;
        var (damageCircle, damageLine) = ((int)(AttackData.DamageCirclePercent * atk), (int)(AttackData.DamageLinePercent * atk));
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            Muzzle?.Play();
            var direction = FirePoint.Up;
            if (GameLoader.SpawnBullet(Bullet, FirePoint.Position) is { } fence)
            {
                fence.SetInfor(damageCircle, damageLine, Owner);
                fence.Shoot(BulletSpeed, direction);
            }

            yield return Wait.Seconds(AttackData.DeltaShot);
        }
    }
}
