namespace Starwake.Game.Bosses.B07;

/// <summary>One use of the weaving rows: so many rows, their pace and speed, and the side bullets of each row.</summary>
public sealed record SineRows(int NumberShot, float DamagePercent, float DeltaShot, float BulletSpeed, float NumberBullet);

/// <summary>One use of the homing pairs: shots, pace, speeds, and how long each flies straight and then homes.</summary>
public sealed record HomingPairs(
    int NumberShot,
    float DeltaShot,
    float DamagePercent,
    float BulletSpeed,
    float BulletAcceler,
    float DelayHoming,
    float TimeLife,
    float TimeDelayPerAttack);

/// <summary>One rage: turns of streams from every outward gun, flipping the way the hull turns between them.</summary>
public sealed record TurningStreams(int NumberTurn, float DeltaTurn, int NumberShot, float DeltaShot, float DamagePercent, Round Round);

/// <summary>Rows of weaving bullets that spread out to the sides of the gun, each bullet with its own swing.</summary>
public sealed class B07SineAttack : PhasedAttack<SineRows>
{
    public required Node FirePoint { get; init; }

    public required Template<SinBullet> Bullet { get; init; }

    public required float DelayAttack { get; init; }

    /// <summary>Across the row, between neighbours.</summary>
    public required float Distance { get; init; }

    public required RangeFloatValue AmplitudeRange { get; init; }

    public required RangeFloatValue CycleRange { get; init; }

    public ParticleEmitter? Charge { get; init; }

    public ParticleEmitter? Muzzle { get; init; }

    public int NumberPreload { get; init; } = 40;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        Scope.Play(Charge);
        var speed = AttackData.BulletSpeed;
        yield return Wait.Seconds(DelayAttack);
        for (var row = 0; row < AttackData.NumberShot; row++)
        {
            Muzzle?.Play();
            var direction = FirePoint.Up;
            Shoot(FirePoint.Position, direction, speed);

            // Whole pairs while half the count is above the pairs so far: 4 makes two pairs, and so does 3.
            for (var pair = 1; AttackData.NumberBullet * 0.5f > pair - 1; pair++)
            {
                var side = FirePoint.Right * (Distance * pair);
                Shoot(FirePoint.Position + side, direction, speed);
                Shoot(FirePoint.Position - side, direction, speed);
            }

            yield return Wait.Seconds(AttackData.DeltaShot);
        }

        yield return Wait.Seconds(AttackData.DeltaShot);
    }

    private void Shoot(Vector2 from, Vector2 direction, float speed)
    {
        if (GameLoader.SpawnBullet(Bullet, from) is { } bullet)
        {
            DamageRule.RoundedUp.Arm(bullet, Owner, 0, AttackData.DamagePercent);
            bullet.Shoot(speed, direction, AmplitudeRange.GetRandomValue(), CycleRange.GetRandomValue(), r2l: true);
        }
    }
}

/// <summary>Homing bullets from the right gun and the left in turn, each shown by a flash at its gun before it leaves.</summary>
public sealed class B07HomingAttack : PhasedAttack<HomingPairs>
{
    private const float DelayEnd = 0.5f;

    public required Node FirePointLeft { get; init; }

    public required Node FirePointRight { get; init; }

    public required Template<HomingBullet> Bullet { get; init; }

    public required Template<ParticleEmitter> AppearEffect { get; init; }

    public required float DelayAttack { get; init; }

    public int NumberPreload { get; init; } = 16;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
        AppearEffect.RegisterPool(4);
    }

    public override void StartAttack()
    {
        base.StartAttack();
        Owner.EnemyMove.EndMoveIdle();
    }

    public override void Updating() => AimTarget();

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayAttack);
        var target = Owner.EnemyAttack.Target;
        var isRight = true;
        for (var shot = 0; shot < AttackData.NumberShot; shot++)
        {
            var gun = isRight ? FirePointRight : FirePointLeft;
            var (from, direction) = (gun.Position, gun.Up);
            yield return Wait.Seconds(AttackData.TimeDelayPerAttack);

            // Stopped before its wait is out, the flash goes back to its pool with the rest of the scope.
            var flash = Scope.Own(GameLoader.SpawnEffectExplosion(AppearEffect, from), GameLoader.DeSpawnEffectExplosion);
            if (GameLoader.SpawnBullet(Bullet, from) is { } bullet)
            {
                DamageRule.RoundedUp.Arm(bullet, Owner, 0, AttackData.DamagePercent);
                bullet.DelayHoming = AttackData.DelayHoming;
                bullet.TimeHoming = AttackData.TimeLife;
                bullet.Shoot(AttackData.BulletSpeed, target, direction, AttackData.BulletAcceler);
            }

            isRight = !isRight;
            yield return Wait.Seconds(AttackData.DeltaShot);
            if (flash is { Node.IsActive: true })
            {
                GameLoader.DeSpawnEffectExplosion(flash);
            }
        }

        yield return Wait.Seconds(DelayEnd);
    }
}

/// <summary>
/// Turns on the spot while every outward gun fires, so that the streams sweep round; the way it turns flips after each turn.
/// </summary>
public sealed class B07RageAttackComponent : PhasedAttack<TurningStreams>
{
    private const float TurnAhead = 10;

    private bool isToLeft;

    public required IReadOnlyList<Node> FirePoints { get; init; }

    public required float DelayAttack { get; init; }

    public int NumberPreload { get; init; } = 120;

    /// <summary>The hull is being turned.</summary>
    public bool EnableRotate { get; private set; }

    public override void PreloadIngame()
    {
        foreach (var row in Tuning.AllRows.DistinctBy(row => row.Round.Template))
        {
            row.Round.Preload(NumberPreload);
        }
    }

    public override void Initialize() => PutAway();

    public override void Updating()
    {
        if (EnableRotate)
        {
            Owner.EnemyMove.LookDirection(GamePlayHelper.RotateDirection(Node.Up, isToLeft ? TurnAhead : -TurnAhead));
        }
    }

    protected override void PutAway() => EnableRotate = false;

    protected override IEnumerator<Wait> Fire()
    {
        yield return Wait.Seconds(DelayAttack);
        EnableRotate = true;
        isToLeft = Dice.Play.Range(0, 2) == 0;
        for (var turn = 0; turn < AttackData.NumberTurn; turn++)
        {
            for (var shot = 0; shot < AttackData.NumberShot; shot++)
            {
                if (shot > 0)
                {
                    yield return Wait.Seconds(AttackData.DeltaShot);
                }

                foreach (var gun in FirePoints)
                {
                    if (AttackData.Round.Fire(gun.Position, gun.Up, target: null) is { } bullet)
                    {
                        DamageRule.RoundedUp.Arm(bullet, Owner, 0, AttackData.DamagePercent);
                    }
                }
            }

            isToLeft = !isToLeft;
            yield return Wait.Seconds(AttackData.DeltaTurn);
        }
    }
}
