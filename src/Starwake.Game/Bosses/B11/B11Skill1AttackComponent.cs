namespace Starwake.Game.Bosses.B11;

/// <summary>
/// One splitting shot: the factors of the shell and of its ring, their speeds, and the size of the ring. The shell's factor
/// counts twice: once into the attack value of the use, once more on the shell.
/// </summary>
public sealed record SplitShot(
    float DamagePercentChild, float DamagePercentParent, float SpeedBulletParent, float SpeedBulletChild, int ChildCount);

/// <summary>Lobs a shell at where the ship is, which bursts there into a ring of shots; the skill is over once it flies.</summary>
public sealed class B11Skill1AttackComponent : PhasedAttack<SplitShot>
{
    public required Node FirePoint { get; init; }

    public required float DelayAttack { get; init; }

    public required Template<SpreadBullet> BulletParent { get; init; }

    public required Template<FrontBullet> BulletChild { get; init; }

    /// <summary>The shell's flight takes this over its speed, in seconds.</summary>
    public float TimeMove { get; init; } = 20;

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public override void PreloadIngame()
    {
        BulletParent.Preload(2);
        BulletChild.Preload(Tuning.AllRows.Max(row => row.ChildCount) * 2);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var atk = (int)(row.DamagePercentParent * Owner.EnemyStat.Atk.Value);
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        Muzzle?.Play();
        if (GameLoader.Current.SpawnBullet(BulletParent, FirePoint.Position) is { } shell)
        {
            shell.SetHitInfor((int)(row.DamagePercentParent * atk), null, Owner);
            shell.SetData(TimeMove / row.SpeedBulletParent, at => Burst(at, row, atk));
            shell.Shoot(Owner.EnemyAttack.Target?.Position ?? FirePoint.Position + (FirePoint.Up * 10));
        }
    }

    // A step that does not divide the circle leaves a gap in the ring.
    private void Burst(Vector2 at, SplitShot row, int atk)
    {
        var step = row.ChildCount > 0 ? 360 / row.ChildCount : 0;
        var angle = step > 0 ? Dice.Play.Range(0, step) : 0;
        for (var child = 0; child < row.ChildCount; child++, angle += step)
        {
            if (GameLoader.Current.SpawnBullet(BulletChild, at) is { } shot)
            {
                shot.SetHitInfor((int)(row.DamagePercentChild * atk), null, Owner);
                shot.SetSize(Owner.EnemyStat.Size.Value);
                shot.Shoot(row.SpeedBulletChild, Vector2.Up.Rotated(angle));
            }
        }
    }
}
