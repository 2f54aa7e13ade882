using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>A skill that launches bombs. They are the ship's for kill credit, and finish their flight on their own.</summary>
public abstract class BombSkill : ItemSkillData
{
    public required Template<BoomFrontBullet> Bullet { get; init; }

    public required float BoomRadius { get; init; }

    public float Acceleration { get; init; } = -1;

    protected virtual int NumberBullet => 1;

    public override void Preload()
    {
        base.Preload();
        Bullet.RegisterPool(NumberBullet);
        Bullet.Prototype.PreloadIngame();
    }

    /// <summary>Sends a bomb straight up, to go off on what it touches or after <paramref name="range"/> units.</summary>
    protected void Launch(Vector2 from, float range, float speed)
    {
        if (GameLoader.Current.SpawnBullet(Bullet, from) is { } bomb)
        {
            bomb.SetHitInfor(Damage, null, Ship);
            bomb.SetMoveComplete(null, delayAttack: 0).SetTarget(from + Vector2.Up * range).SetBoomRadius(BoomRadius);
            bomb.Shoot(speed, Vector2.Up, Acceleration);
        }
    }
}

/// <summary>Sends bombs up the screen from random places, one after another.</summary>
public sealed class SkillRocketBorder : BombSkill
{
    private const float Range = 50;

    private Routine salvo = null!;

    public required Area SpawnArea { get; init; }

    protected override int NumberBullet => (int)GetStat(BulletCount);

    protected override void Begin() => salvo = Scope.Run(Shot());

    // The salvo also ends when the ship goes down.
    protected override void Step()
    {
        if (!salvo.IsRunning)
        {
            EndAttack();
        }
    }

    private IEnumerator<Wait> Shot()
    {
        for (var i = 0; i < NumberBullet; i++)
        {
            Launch(BorderHelper.GetWorldPointInsideArea(SpawnArea), Range, GetPrivateStat(BulletSpeed));
            yield return Wait.Seconds(GetStat(DeltaShot));
        }
    }
}

/// <summary>Fires one huge bomb from the ship.</summary>
public sealed class SkillSuperBoom : BombSkill
{
    private const float Range = 20;

    public required float Speed { get; init; }

    protected override void Begin()
    {
        Launch(Ship.Position, Range, Speed);
        EndAttack();
    }
}

/// <summary>Fires homing rockets from the ship all run long, to the left and the right in turn. They earn no kill credit.</summary>
public sealed class SkillPassiveRocketTarget : ItemSkillData
{
    private Countdowner fireRateCd;

    public required Template<RocketBullet> BulletPrefab { get; init; }

    /// <summary>The size of a rocket's swing out from the ship.</summary>
    public required float Offset { get; init; }

    private int NumberBullet => (int)GetPrivateStat(BulletCount);

    public override void Preload()
    {
        base.Preload();
        BulletPrefab.RegisterPool(2 * NumberBullet);
        BulletPrefab.Prototype.PreloadIngame();
    }

    protected override void Begin() => fireRateCd = default;

    protected override void Step()
    {
        if (fireRateCd.IsCountdowning)
        {
            fireRateCd.Countdowning();
            return;
        }

        SpawnBullet();
        fireRateCd.StartCountdown(GetStat(FireRate));
    }

    private void SpawnBullet()
    {
        var loader = GameLoader.Current;
        for (var i = 0; i < NumberBullet; i++)
        {
            if (Scope.Own(loader.SpawnBullet(BulletPrefab, Ship.Position), loader.RemoveBullet) is { } rocket)
            {
                rocket.SetHitInfor(Damage, null, null);
                rocket.Shoot(isLeft: i % 2 == 0, GetPrivateStat(BulletSpeed), Offset, GetPrivateStat(DelayHoming));
            }
        }
    }
}
