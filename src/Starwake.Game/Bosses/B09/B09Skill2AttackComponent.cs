namespace Starwake.Game.Bosses.B09;

/// <summary>
/// One bomb field: how many bombs, the seconds each glides to its point and lives, and the blast. The impact factor is taken
/// as a whole number.
/// </summary>
public sealed record BombField(
    int BoomCount, float BulletSpeed, float ExplosionTime, float BlastRadius, int DamagePercent, float DamageExplosionPercent);

/// <summary>Where one stream of bombs comes from, what it throws, and the part of the field that it covers.</summary>
public sealed record BombThrower(Node FirePoint, Template<AutoExplosionBullet> BulletPrefab, Template<Explosioner> Explosioner, Area RangeSpawnBullet);

/// <summary>
/// Sends bombs gliding to points spread over the field, each marked, where they blow up one after another. With several
/// throwers, each throws one at every launch, and all keep apart.
/// </summary>
public sealed class B09Skill2AttackComponent : PhasedAttack<BombField>
{
    private const int MostDraws = 100;

    private readonly List<Vector2> posCached = [];

    public required IReadOnlyList<BombThrower> Throwers { get; init; }

    /// <summary>Shows each point, at the size of its blast, from the launch to the blast.</summary>
    public required Template<SpriteView> Mark { get; init; }

    public required float DelayAttack { get; init; }

    public float ScaleBoom { get; init; } = 2;

    public float TimePerShot { get; init; } = 1;

    public float DistancePerBullet { get; init; } = 1;

    public ParticleEmitter? Charge { get; init; }

    public int NumberPreloadBullet { get; init; } = 8;

    public override void PreloadIngame()
    {
        foreach (var thrower in Throwers)
        {
            thrower.BulletPrefab.Preload(NumberPreloadBullet);
            thrower.Explosioner.RegisterPool(NumberPreloadBullet);
        }
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var atk = Owner.EnemyStat.Atk.Value;
        posCached.Clear();
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        for (var shot = 0; shot < AttackData.BoomCount; shot++)
        {
            foreach (var thrower in Throwers)
            {
                Launch(thrower, ChoosePoint(thrower.RangeSpawnBullet), atk);
            }

            yield return Wait.Seconds(TimePerShot);
        }

        yield return Wait.Seconds(AttackData.ExplosionTime + AttackData.BulletSpeed);
    }

    private Vector2 ChoosePoint(Area range)
    {
        var point = BorderHelper.GetWorldPointInsideArea(range);
        for (var draws = 1; posCached.Exists(taken => taken.DistanceTo(point) < DistancePerBullet); draws++)
        {
            if (draws == MostDraws)
            {
                Log.Warning("Break");
                return point;
            }

            point = BorderHelper.GetWorldPointInsideArea(range);
        }

        posCached.Add(point);
        return point;
    }

    private void Launch(BombThrower thrower, Vector2 point, int atk)
    {
        var row = AttackData;
        var bomb = Scope.Own(GameLoader.Current.SpawnBullet(thrower.BulletPrefab, thrower.FirePoint.Position), GameLoader.Current.RemoveBullet);
        if (bomb is null)
        {
            return;
        }

        var mark = Mark.Spawn(GameLoader.Current.Node, point);
        Scope.Own(mark);
        mark.Node.LocalScale = new Vector2(row.BlastRadius);
        bomb.SetHitInfor(atk * row.DamagePercent, null, Owner);
        bomb.Node.LocalScale = new Vector2(ScaleBoom);
        bomb.CanUpdate = true;
        bomb.SetTimeLife(row.ExplosionTime);
        Scope.Own(bomb.Node.MoveTo(point, row.BulletSpeed));
        bomb.OnDestroy += at =>
        {
            mark.Recycle();
            thrower.Explosioner.SetOff(at, (int)(row.DamageExplosionPercent * atk), row.BlastRadius, Owner);
        };
    }
}
