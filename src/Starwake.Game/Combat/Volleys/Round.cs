namespace Starwake.Game.Combat.Volleys;

/// <summary>What a gun is loaded with: a kind of bullet, and the numbers of its flight.</summary>
public abstract record Round
{
    public abstract Template Template { get; }

    public abstract void Preload(int count);

    /// <summary>Sends a bullet off, for the caller to give its hit. Null once the run is over.</summary>
    public abstract BulletBase? Fire(Vector2 from, Vector2 direction, Node? target);

    /// <summary>The bullet has its hit: a round whose bullet hurts in more than one way sets the rest here.</summary>
    public virtual void Armed(BulletBase bullet, EnemyBase owner)
    {
    }
}

/// <summary>A round of <typeparamref name="T"/>s.</summary>
public abstract record Round<T>(Template<T> Bullet) : Round where T : BulletBase
{
    public sealed override Template Template => Bullet;

    public sealed override void Preload(int count)
    {
        Bullet.Preload(count);
    }

    public sealed override BulletBase? Fire(Vector2 from, Vector2 direction, Node? target)
    {
        var bullet = GameLoader.Current.SpawnBullet(Bullet, from);
        if (bullet is not null)
        {
            Shoot(bullet, direction, target);
        }

        return bullet;
    }

    protected abstract void Shoot(T bullet, Vector2 direction, Node? target);
}

/// <summary>Flies straight, and may speed up or slow down.</summary>
/// <param name="SpeedJitter">Each bullet's speed is drawn this much either side of <paramref name="BulletSpeed"/>.</param>
public sealed record StraightRound(
    Template<FrontBullet> Bullet, float BulletSpeed, float Acceler = 0, float MinSpeed = FrontBullet.NoMinSpeed, float SpeedJitter = 0)
    : Round<FrontBullet>(Bullet)
{
    protected override void Shoot(FrontBullet bullet, Vector2 direction, Node? target) => bullet.Shoot(
        SpeedJitter > 0 ? Dice.Play.Range(BulletSpeed - SpeedJitter, BulletSpeed + SpeedJitter) : BulletSpeed, direction, Acceler, MinSpeed);
}

/// <summary>A spinning blade that flies straight, and cuts every <paramref name="DeltaAttack"/> seconds.</summary>
public sealed record BladeRound(
    Template<RotateFrontBullet> Bullet, float BulletSpeed, float DeltaAttack, float BulletSize, float RotateSpeed, float RotateAcceler)
    : Round<RotateFrontBullet>(Bullet)
{
    protected override void Shoot(RotateFrontBullet bullet, Vector2 direction, Node? target)
    {
        bullet.Shoot(BulletSpeed, direction);
        bullet.SetInfo(DeltaAttack);
        bullet.SetSize(BulletSize);
        bullet.SetRotateSpeed(RotateSpeed, RotateAcceler);
    }
}

/// <summary>A spinning blade that chases the ship for a time, and cuts every <paramref name="DeltaAttack"/> seconds.</summary>
public sealed record SeekerRound(Template<RotateHomingBullet> Bullet, float BulletSpeed, float DeltaAttack, float TimeHoming)
    : Round<RotateHomingBullet>(Bullet)
{
    protected override void Shoot(RotateHomingBullet bullet, Vector2 direction, Node? target)
    {
        bullet.SetInfo(DeltaAttack, TimeHoming);
        bullet.Shoot(BulletSpeed, target, direction);
    }
}

/// <summary>Flies straight for <paramref name="DelayHoming"/> seconds, then turns after the ship it was fired at.</summary>
public sealed record HomingRound(Template<HomingBullet> Bullet, float BulletSpeed, float DelayHoming, float Acceler = 0)
    : Round<HomingBullet>(Bullet)
{
    protected override void Shoot(HomingBullet bullet, Vector2 direction, Node? target)
    {
        bullet.Shoot(BulletSpeed, target, direction, Acceler);
        bullet.SetDelayHoming(DelayHoming);
    }
}

/// <summary>
/// Balls of lightning joined by a line. The balls take the volley's hit, the line <paramref name="LinePercent"/> of the
/// owner's attack value.
/// </summary>
public sealed record LightningRound(Template<LineLightningBullet> Bullet, float BulletSpeed, float LinePercent)
    : Round<LineLightningBullet>(Bullet)
{
    public override void Armed(BulletBase bullet, EnemyBase owner) =>
        ((LineLightningBullet)bullet).SetInfor(bullet.HitInfor.Damage.Value, (int)(owner.EnemyStat.Atk.Value * LinePercent), owner);

    protected override void Shoot(LineLightningBullet bullet, Vector2 direction, Node? target) => bullet.Shoot(BulletSpeed, direction);
}

/// <summary>
/// Lives <paramref name="TimeLife"/> seconds, and however it ends, bursts there into a blast of
/// <paramref name="BlastPercent"/> of the owner's attack value at that moment.
/// </summary>
public sealed record BurstingRound(
    Template<AutoExplosionBullet> Bullet, float BulletSpeed, float Acceler, float TimeLife, Template<Explosioner> Blast, float Radius,
    float BlastPercent) : Round<AutoExplosionBullet>(Bullet)
{
    public override void Armed(BulletBase bullet, EnemyBase owner) =>
        bullet.OnDestroy += at => Blast.SetOff(at, (int)(owner.EnemyStat.Atk.Value * BlastPercent), Radius, owner);

    protected override void Shoot(AutoExplosionBullet bullet, Vector2 direction, Node? target) =>
        bullet.Shoot(BulletSpeed, direction, Acceler, FrontBullet.NoMinSpeed, TimeLife);
}

/// <summary>
/// A bomb lobbed from the gun to a point drawn in <paramref name="Targets"/>, whatever the aim: it lands, glows for
/// <paramref name="WarningTime"/> seconds and blows up. A bomb that slows as it flies never drops below
/// <paramref name="MinSpeed"/>, so that it reaches the farthest point it can draw rather than stalling short of it and falling
/// back the way it came.
/// </summary>
public sealed record BombRound(
    Template<BoomFrontBullet> Bullet, float BulletSpeed, float Acceler, Area Targets, float WarningTime, float BoomRadius,
    float MinSpeed = BombRound.LandingSpeed)
    : Round<BoomFrontBullet>(Bullet)
{
    /// <summary>The slowest a slowing bomb flies: slow enough to read as landing, fast enough to get there.</summary>
    public const float LandingSpeed = 3;

    protected override void Shoot(BoomFrontBullet bullet, Vector2 direction, Node? target)
    {
        // Aimed from where the bomb leaves, so that it reaches its point wherever the gun sits.
        var point = BorderHelper.GetWorldPointInsideArea(Targets);
        bullet.SetMoveComplete(bullet.WarningEffect, WarningTime).SetTarget(point).SetBoomRadius(BoomRadius);
        bullet.Shoot(BulletSpeed, point - bullet.Position, Acceler, MinSpeed);
    }
}
