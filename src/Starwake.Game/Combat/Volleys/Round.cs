namespace Starwake.Game.Combat.Volleys;

/// <summary>What a gun is loaded with: a kind of bullet, and the numbers of its flight.</summary>
public abstract record Round
{
    public abstract Template Template { get; }

    public abstract void Preload(int count);

    /// <summary>Sends a bullet off, for the caller to give its hit. Null once the run is over.</summary>
    public abstract BulletBase? Fire(Vector2 from, Vector2 direction, Node? target);
}

/// <summary>A round of <typeparamref name="T"/>s.</summary>
public abstract record Round<T>(Template<T> Bullet) : Round where T : BulletBase
{
    public sealed override Template Template => Bullet;

    public sealed override void Preload(int count)
    {
        Bullet.Prototype.PreloadIngame();
        Bullet.RegisterPool(count);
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
public sealed record StraightRound(
    Template<FrontBullet> Bullet, float BulletSpeed, float Acceler = 0, float MinSpeed = FrontBullet.NoMinSpeed)
    : Round<FrontBullet>(Bullet)
{
    protected override void Shoot(FrontBullet bullet, Vector2 direction, Node? target) =>
        bullet.Shoot(BulletSpeed, direction, Acceler, MinSpeed);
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
