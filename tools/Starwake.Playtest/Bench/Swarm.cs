/*
 * Sets up a physics load that keeps itself going. The constructor makes the world, lets the two
 * layers meet, and then adds targets and bullets. On a contact the target counts a hit and the
 * bullet returns to the bottom edge, as it does after passing the top, so the number of bullets
 * stays the same. One seeded random source serves placement, velocities and respawns, so an added
 * or moved draw from it changes all that follow.
 */
namespace Starwake.Playtest.Bench;

/// <summary>A world of bullets that fly up through 50 targets, and start again when they hit one or leave the field.</summary>
internal sealed class Swarm : IDisposable
{
    public const float BulletRadius = 0.15f;
    public const float TargetRadius = 0.6f;
    public const float BulletWidth = 0.4f;

    public static readonly Sprite BulletSprite = "fx/dot";
    public static readonly Rect Field = Rect.Centered(Vector2.Zero, Screen.Size / Screen.PixelsPerUnit);

    private const int TargetCount = 50;
    private const int BulletLayer = 1;
    private const int TargetLayer = 2;

    private readonly string folder = Directory.CreateTempSubdirectory("starwake").FullName;
    private readonly Random random = new(1);

    public Swarm(int bulletCount, Report report)
    {
        // The world comes before the nodes, which are added through the static Scene without
        // naming a world. A message that it logs fails the report.
        World = new World(new Host { DataFolder = folder, Seed = 1, WriteLog = (_, message) => report.Fail(message) });
        World.Physics.Meet(BulletLayer, TargetLayer);
        Targets = [.. Enumerable.Range(0, TargetCount).Select(_ => AddTarget())];
        Bullets = [.. Enumerable.Range(0, bulletCount).Select(_ => AddBullet())];
    }

    public World World { get; }

    public Node[] Targets { get; }

    public Body[] Bullets { get; }

    public int Hits { get; private set; }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private Node AddTarget()
    {
        var node = Scene.Add("Target");
        node.Layer = TargetLayer;
        // The height lies between 0.6 and 1 of the field: a draw of 0.5 gives 0.8.
        node.Position = Field.At(new Vector2(random.NextSingle(), 0.6f + 0.4f * random.NextSingle()));
        node.Add(new CircleTrigger(TargetRadius));
        node.Add(new Target(this));
        return node;
    }

    private Body AddBullet()
    {
        var node = Scene.Add("Bullet");
        node.Layer = BulletLayer;
        node.Position = Field.At(new Vector2(random.NextSingle(), random.NextSingle()));
        node.Add(new CircleTrigger(BulletRadius));
        node.Add(new Bullet(random));
        node.AddSprite(BulletSprite, width: BulletWidth);
        // Upward speed runs from 6 to just under 20, so a bullet that hits nothing still reaches
        // the top, the one edge that OnTick checks.
        return node.Add(new Body { Velocity = new Vector2(random.NextSingle() * 2 - 1, 6 + random.NextSingle() * 14) });
    }

    private sealed class Target(Swarm swarm) : Component
    {
        protected override void OnContactBegan(Trigger other) => swarm.Hits++;
    }

    private sealed class Bullet(Random random) : Component
    {
        protected override void OnTick()
        {
            if (Position.Y > Field.Max.Y)
            {
                Respawn();
            }
        }

        protected override void OnContactBegan(Trigger other) => Respawn();

        private void Respawn()
        {
            // The node is inactive while it jumps. Only x is drawn anew; no velocity is set here.
            Node.SetActive(false);
            Node.EndLife();
            Position = Field.At(new Vector2(random.NextSingle(), 0));
            Node.SetActive(true);
        }
    }
}
