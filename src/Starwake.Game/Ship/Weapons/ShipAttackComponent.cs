namespace Starwake.Game.Ship.Weapons;

/// <summary>
/// A ship's gun. Its bullets make the variant of whichever pattern it fires: plain, bomb, bouncing, piercing or homing.
/// </summary>
/// <param name="Bullet">A straight or a homing bullet.</param>
/// <param name="SinBullet">Its weaving twin, for plasma.</param>
public sealed record ShipAttackComponent(ShipPatternTemplate BasicPattern, Template Bullet, Template SinBullet)
{
    public int NumberPreload { get; init; } = 40;

    public void PreloadIngame()
    {
        Preload(Bullet);
        Preload(SinBullet);
    }

    private void Preload(Template bullet)
    {
        bullet.PrototypeNode.Get<BulletBase>().PreloadIngame();
        bullet.RegisterPool(NumberPreload);
    }
}
