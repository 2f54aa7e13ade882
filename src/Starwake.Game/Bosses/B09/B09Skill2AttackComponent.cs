namespace Starwake.Game.Bosses.B09;

/// <summary>
/// One bomb field: how many bombs, the seconds each glides to its point and lives, and the blast. The impact factor is taken
/// as a whole number.
/// </summary>
public sealed record BombField(
    int BoomCount, float BulletSpeed, float ExplosionTime, float BlastRadius, int DamagePercent, float DamageExplosionPercent);

/// <summary>Sends bombs gliding to points spread over the field, each marked, where they blow up one after another.</summary>
public sealed class B09Skill2AttackComponent : PhasedAttack<BombField>
{
    private const int MostDraws = 100;

    private readonly List<Vector2> posCached = [];

    public required Template<AutoExplosionBullet> BulletPrefab { get; init; }

    public required Template<Explosioner> Explosioner { get; init; }

    /// <summary>Shows each point, at the size of its blast, from the launch to the blast.</summary>
    public required Template<SpriteView> Mark { get; init; }

    public required float DelayAttack { get; init; }

    public required Area RangeSpawnBullet { get; init; }

    public float ScaleBoom { get; init; } = 2;

    public float TimePerShot { get; init; } = 1;

    public float DistancePerBullet { get; init; } = 1;

    public ParticleEmitter? Charge { get; init; }

    public int NumberPreloadBullet { get; init; } = 8;

    public override void PreloadIngame()
    {
        BulletPrefab.Prototype.PreloadIngame();
        BulletPrefab.RegisterPool(NumberPreloadBullet);
        Explosioner.RegisterPool(NumberPreloadBullet);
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
            Launch(ChoosePoint(), atk);
            yield return Wait.Seconds(TimePerShot);
        }

        yield return Wait.Seconds(AttackData.ExplosionTime + AttackData.BulletSpeed);
    }

    private Vector2 ChoosePoint()
    {
        var point = BorderHelper.GetWorldPointInsideArea(RangeSpawnBullet);
        for (var draws = 1; posCached.Exists(taken => taken.DistanceTo(point) < DistancePerBullet); draws++)
        {
            if (draws == MostDraws)
            {
                Log.Warning("Break");
                return point;
            }

            point = BorderHelper.GetWorldPointInsideArea(RangeSpawnBullet);
        }

        posCached.Add(point);
        return point;
    }

    private void Launch(Vector2 point, int atk)
    {
        var row = AttackData;
        var bomb = Scope.Own(GameLoader.Current.SpawnBullet(BulletPrefab, Owner.Position), GameLoader.Current.RemoveBullet);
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
            Explosioner.SetOff(at, (int)(row.DamageExplosionPercent * atk), row.BlastRadius, Owner);
        };
    }
}
