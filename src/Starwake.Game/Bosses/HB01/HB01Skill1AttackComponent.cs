namespace Starwake.Game.Bosses.HB01;

/// <summary>The two blades: their factor, their pace of cutting, flight, size and spin, and how long they last.</summary>
public sealed record Blades(
    float DamagePercent, float DeltaAttack, float Move2TargetTime, float BulletSize, float RotateTimeSpeed, float TimeLife);

/// <summary>Throws two spinning blades, one into each of two zones, where they hang and cut; the skill is over once they fly.</summary>
public sealed class HB01Skill1AttackComponent : PhasedAttack<Blades>
{
    public required Node FirePoint { get; init; }

    public required Area Point1 { get; init; }

    public required Area Point2 { get; init; }

    public required Template<RotateFrontTargetBullet> Bullet { get; init; }

    /// <summary>Seconds of charging, so that the throw is seen coming.</summary>
    public float DelayAttack { get; init; } = 0.6f;

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public override void PreloadIngame()
    {
        Bullet.Preload(4);
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        foreach (var area in (Area[])[Point1, Point2])
        {
            Muzzle?.Play();
            var point = BorderHelper.GetWorldPointInsideArea(area);
            if (GameLoader.Current.SpawnBullet(Bullet, FirePoint.Position) is { } blade)
            {
                blade.SetHitInfor((int)(row.DamagePercent * Owner.EnemyStat.Atk.Value), null, Owner);
                blade.SetSize(row.BulletSize);
                blade.Shoot(point, row.Move2TargetTime, row.DeltaAttack, row.RotateTimeSpeed, row.TimeLife);
            }
        }
    }
}
