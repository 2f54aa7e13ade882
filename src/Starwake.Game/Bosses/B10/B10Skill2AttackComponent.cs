namespace Starwake.Game.Bosses.B10;

/// <summary>One use: so many balls, their pace, factor, speed and how long each hangs at its point.</summary>
public sealed record StormBalls(int NumberShot, float DamagePercent, float DeltaShot, float BulletSpeed, float BulletAcceler, float LifeTime);

/// <summary>Sends balls of lightning to points spread over a zone, where they hang and crackle as hazards for a while.</summary>
public sealed class B10Skill2AttackComponent : PhasedAttack<StormBalls>
{
    private const int MostDraws = 30;

    private readonly List<Vector2> points = [];

    public required Node FirePoint { get; init; }

    public required float DelayAttack { get; init; }

    public required Template<B10LightningBallBullet> Bullet { get; init; }

    public required Area ZoneArea { get; init; }

    /// <summary>Kept between the points of one use, where there is room.</summary>
    public required float MinDistance { get; init; }

    /// <summary>Seconds between the hits of one ball.</summary>
    public float DeltaAttack { get; init; } = 0.5f;

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public override void PreloadIngame()
    {
        Bullet.Preload(Tuning.AllRows.Max(row => row.NumberShot));
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        points.Clear();
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        for (var shot = 0; shot < row.NumberShot; shot++)
        {
            Muzzle?.Play();
            var point = ChoosePoint();
            if (GameLoader.Current.SpawnBullet(Bullet, FirePoint.Position) is { } ball)
            {
                DamageRule.RoundedUp.Arm(ball, Owner, Owner.EnemyStat.Atk.Value, row.DamagePercent);
                ball.SetInfo(DeltaAttack, row.LifeTime);
                ball.Shoot(point, row.BulletSpeed, row.BulletAcceler);
            }

            yield return Wait.Seconds(row.DeltaShot);
        }
    }

    private Vector2 ChoosePoint()
    {
        var point = BorderHelper.GetWorldPointInsideArea(ZoneArea);
        for (var draws = 1; draws < MostDraws && points.Exists(taken => taken.DistanceTo(point) < MinDistance); draws++)
        {
            point = BorderHelper.GetWorldPointInsideArea(ZoneArea);
        }

        points.Add(point);
        return point;
    }
}
