using Starwake.Content.Projectiles;

namespace Starwake.Playtest.Bench;

/// <summary>The real game, with thousands of its pooled bullets kept flying up at 50 real enemies.</summary>
public sealed class Barrage : IDisposable
{
    private const int TargetCount = 50;

    private readonly HeadlessGame game = new();
    private readonly Random random = new(1);
    private readonly int bulletCount;
    private readonly Dictionary<BulletBase, Vector2> velocities = [];
    private readonly List<EnemyBase> targets = [];

    public Barrage(int bulletCount)
    {
        this.bulletCount = bulletCount;
        game.StartProvingGround();
        game.QuietShip();
        for (var i = 0; i < TargetCount; i++)
        {
            var place = Swarm.Field.At(new Vector2(random.NextSingle(), 0.6f + 0.4f * random.NextSingle()));
            var target = Dummies.Target.Enter(place.X, place.Y);
            target.CharacterHitbox.OnTakeHit += _ => Hits++;
            targets.Add(target);
        }
    }

    public int Hits { get; private set; }

    /// <summary>Replaces the bullets that have ended, then ticks. The hits do no damage, so the targets last.</summary>
    public void Tick()
    {
        var loader = GameLoader.Current;
        while (loader.Bullets.Count < bulletCount)
        {
            var bullet = loader.SpawnBullet(FriendlyShots.Bolt, Swarm.Field.At(new Vector2(random.NextSingle(), 0)))!;
            bullet.SetHitInfor(0, null, loader.Ship);
            var (speed, heading) = (6 + random.NextSingle() * 14, new Vector2(random.NextSingle() * 0.1f - 0.05f, 1));
            bullet.Shoot(speed, heading);
            velocities[bullet] = Vector2.Normalize(heading) * speed;
        }

        game.World.Tick();
    }

    /// <summary>The same bullets and targets, as they are now, in plain arrays.</summary>
    internal BareLoop BareLoop()
    {
        var bullets = GameLoader.Current.Bullets;
        var reach = (bullets[0].HitCollider.Bounds.Width + targets[0].Node.Get<Trigger>().Bounds.Width) / 2;
        return new BareLoop(
            [.. bullets.Select(bullet => bullet.Position)],
            [.. bullets.Select(bullet => velocities.GetValueOrDefault(bullet))],
            [.. targets.Select(target => target.Position)],
            reach);
    }

    public void Dispose() => game.Dispose();
}
