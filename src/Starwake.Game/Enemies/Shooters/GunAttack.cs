namespace Starwake.Game.Enemies.Shooters;

/// <summary>An attack that fires one kind of bullet.</summary>
public abstract class GunAttack<TBullet> : AimedAttack where TBullet : BulletBase
{
    public required Template<TBullet> Bullet { get; init; }

    /// <summary>Units a second.</summary>
    public required float SpeedBullet { get; init; }

    /// <summary>Where bullets appear; null for the enemy's centre.</summary>
    public Node? FirePoint { get; init; }

    public int NumberPreload { get; init; } = 8;

    protected Node Gun => FirePoint ?? Node;

    public override void PreloadIngame()
    {
        Bullet.Preload(NumberPreload);
    }

    /// <summary>A bullet at the gun, with the enemy's hit, ready to be shot. Null once the run has ended.</summary>
    protected TBullet? Load(float size)
    {
        if (GameLoader.SpawnBullet(Bullet, Gun.Position) is not { } bullet)
        {
            return null;
        }

        bullet.SetSize(size);
        return ChangingBullet(bullet);
    }
}
