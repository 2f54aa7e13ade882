namespace Starwake.Game.Bosses.B10;

/// <summary>A ball of lightning that flies straight for <paramref name="DelayHoming"/> seconds and then chases the ship.</summary>
public sealed record HomingLightningRound(
    Template<LightningBallHomingBullet> Bullet, float BulletSpeed, float BulletAcceler, float DelayHoming, float LifeTime)
    : Round<LightningBallHomingBullet>(Bullet)
{
    protected override void Shoot(LightningBallHomingBullet bullet, Vector2 direction, Node? target)
    {
        bullet.Shoot(BulletSpeed, target, direction, BulletAcceler);
        bullet.SetDelayHoming(DelayHoming);
        bullet.SetLifeTimeHoming(LifeTime);
    }
}
