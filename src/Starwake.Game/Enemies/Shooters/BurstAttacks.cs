namespace Starwake.Game.Enemies.Shooters;

/// <summary>Single shots along its facing, so that a burst sweeps after a moving ship.</summary>
public sealed class E03Attack : PacedBurstAttack<FrontBullet>
{
    protected override void FireVolley() => Load(Size)?.Shoot(SpeedBullet, Node.Up);
}

/// <summary>A fan aimed at the ship.</summary>
public sealed class E05Attack : BurstAttack<FrontBullet>
{
    /// <summary>A fan always has a middle bullet, so an even number gives one more.</summary>
    public required int NumberBullet { get; init; }

    /// <summary>Degrees between neighbouring bullets.</summary>
    public required float SpreadAngle { get; init; }

    protected override float Rest => 1;

    protected override void FireVolley()
    {
        var aim = TargetPosition - Position;
        Load(Size)?.Shoot(SpeedBullet, aim);
        for (var pair = 1; pair <= NumberBullet / 2; pair++)
        {
            Load(Size)?.Shoot(SpeedBullet, GamePlayHelper.RotateDirection(aim, SpreadAngle * pair));
            Load(Size)?.Shoot(SpeedBullet, GamePlayHelper.RotateDirection(aim, -SpreadAngle * pair));
        }
    }
}

/// <summary>Single missiles that home in on the ship.</summary>
public sealed class E06Attack : PacedBurstAttack<HomingBullet>
{
    /// <summary>A factor on top of the enemy's own size.</summary>
    public float BulletSize { get; init; } = 1;

    protected override float Reload => AimTimeLeft;

    protected override void FireVolley() => Load(BulletSize * Size)?.Shoot(SpeedBullet, Target, TargetPosition - Position);
}

/// <summary>A full ring, turned anew at random for each volley.</summary>
public sealed class E11Attack : BurstAttack<FrontBullet>
{
    public required int NumberBullet { get; init; }

    /// <summary>The ring's turn from the gun's facing, in degrees.</summary>
    public RangeIntValue RandomAngle { get; init; }

    protected override float Rest => 0.5f;

    protected override void FireVolley()
    {
        var first = GamePlayHelper.RotateDirection(Gun.Up, RandomAngle.GetRandomValue());
        for (var i = 0; i < NumberBullet; i++)
        {
            Load(Size)?.Shoot(SpeedBullet, GamePlayHelper.RotateDirection(first, 360f / NumberBullet * i));
        }
    }
}

/// <summary>A pair aimed at the ship, weaving in mirror image about their line.</summary>
public sealed class E16Attack : BurstAttack<SinBullet>
{
    /// <summary>Units to each side.</summary>
    public required float AmplitudeRange { get; init; }

    /// <summary>Weaves a second.</summary>
    public required float CycleRange { get; init; }

    /// <summary>A bullet's factor on the attack value.</summary>
    public float DamagePercent { get; init; } = 1;

    protected override void FireVolley()
    {
        Fire(r2l: true);
        Fire(r2l: false);
    }

    private void Fire(bool r2l)
    {
        if (Load(size: 1) is { } bullet)
        {
            bullet.SetHitInfor((int)(DamagePercent * Atk), null, EnemyBase);
            bullet.Shoot(SpeedBullet, TargetPosition - bullet.Position, AmplitudeRange, CycleRange, r2l);
        }
    }
}
