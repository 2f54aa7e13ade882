/*
 * StartAttack records the attack value, and Fire then waits out the charge and sends volleys at
 * intervals through Shoot. StartAttack has to run before Fire, since every bullet's damage rests
 * on that recorded value. Updating aims separately, so successive volleys can leave at different
 * angles.
 */
namespace Starwake.Game.Minibosses.MB14;

/// <summary>Volleys of weaving bullets in parallel columns across the gun, each bullet with its own sway.</summary>
public sealed class MB14Skill01AttackComponent : AttackComponent
{
    /// <summary>
    /// Read once per use, so a change to the owner's attack between volleys leaves the damage base
    /// alone.
    /// </summary>
    private int atkAtStart;

    public required Node FirePoint { get; init; }

    public required Template<SinBullet> Bullet { get; init; }

    public required float DelayAttack { get; init; }

    public required int NumberShot { get; init; }

    public required float DeltaShot { get; init; }

    /// <summary>A volley holds the middle column and this many on either side, rounded up by halves.</summary>
    public required float NumberBullet { get; init; }

    /// <summary>Across, between neighbouring columns.</summary>
    public required float Distance { get; init; }

    public required float BulletSpeed { get; init; }

    public required RangeFloatValue AmplitudeRange { get; init; }

    public required RangeFloatValue CycleRange { get; init; }

    public float DamagePercent { get; init; } = 1;

    public ParticleEmitter? Charge { get; init; }

    public int NumberPreload { get; init; } = 30;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
    }

    public override void StartAttack() => atkAtStart = Owner.EnemyStat.Atk.Value;

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(Charge);
        yield return Wait.Seconds(DelayAttack);
        for (var shot = 0; shot < NumberShot; shot++)
        {
            // Taken anew for each volley, so the row follows the gun as it moves and turns.
            var (centre, across) = (FirePoint.Position, FirePoint.Right * Distance);
            Shoot(centre);
            // With NumberBullet 3 the limit is 1.5, so columns 1 and 2 pass and five bullets fly;
            // 4 also gives five, and 0 only the middle one.
            for (var column = 1; column - 1 < NumberBullet * 0.5f; column++)
            {
                Shoot(centre + (across * column));
                Shoot(centre - (across * column));
            }

            yield return Wait.Seconds(DeltaShot);
        }
    }

    private void Shoot(Vector2 from)
    {
        // When no bullet is spawned, that column stays empty and the volley goes on.
        if (GameLoader.Current.SpawnBullet(Bullet, from) is { } bullet)
        {
            DamageRule.Twice.Arm(bullet, Owner, atkAtStart, DamagePercent);
            bullet.Shoot(BulletSpeed, FirePoint.Up, AmplitudeRange.GetRandomValue(), CycleRange.GetRandomValue(), r2l: true);
        }
    }
}
