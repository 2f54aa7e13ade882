namespace Starwake.Content.Projectiles;

/// <summary>The drawings of hostile shots; each comes in every hostile <see cref="Hue"/>.</summary>
public enum ShotShape
{
    Orb,
    Dart,
    Shard,
    Star,
    Wave,
    Missile,
    Bomb,
    Blade,
    Boomerang,
    Disc,
    Plasma,
}

/// <summary>How a bullet looks and how large it is. Any kind of bullet can wear any look.</summary>
/// <example><c>ShotLook.Hostile(ShotShape.Star, Hue.Violet).Template(() => new HomingBullet { Turn = 12 })</c></example>
/// <param name="Radius">Of the trigger, before <see cref="Scale"/>; never more than the drawing covers.</param>
public sealed record ShotLook(Sprite Sprite, Hue Hue, float Radius)
{
    /// <summary>At this width the blast mark's ring has a radius of 1.</summary>
    public const float MarkWidth = 2.05f;

    private const float FriendlySlimming = 0.8f;

    // A tint and not a transparency, which a bullet sets afresh for each use and to fade.
    private static readonly Color FriendlyTint = new(0.8f, 0.8f, 0.8f);

    /// <summary>Scales the drawing, the trigger and the trail.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Degrees a second, for a bullet that has no spin of its own.</summary>
    public float Spin { get; init; }

    /// <summary>The seconds that its trail lasts; 0 for none.</summary>
    public float Trail { get; init; }

    public static ShotLook Hostile(ShotShape shape, Hue hue)
    {
        var (radius, spin, trail) = shape switch
        {
            ShotShape.Orb => (0.3f, 0, 0f),
            ShotShape.Dart => (0.2f, 0, 0),
            ShotShape.Shard => (0.26f, 0, 0),
            ShotShape.Star => (0.3f, 300, 0),
            ShotShape.Wave => (0.28f, 0, 0),
            ShotShape.Missile => (0.22f, 0, 0.35f),
            ShotShape.Bomb => (0.52f, 120, 0),
            ShotShape.Blade => (0.75f, 620, 0),
            ShotShape.Boomerang => (0.62f, 760, 0),
            ShotShape.Disc => (0.95f, 480, 0),
            _ => (0.7f, 400, 0),
        };
        return new ShotLook($"projectiles/hostile/{shape.ToString().ToLowerInvariant()}-{hue.Name}", hue, radius)
        {
            Spin = spin,
            Trail = trail,
        };
    }

    /// <summary>One of the drawings in art/projectiles/friendly.</summary>
    public static ShotLook Friendly(string name, float radius = 0.2f, Hue? hue = null) =>
        new($"projectiles/friendly/{name}", hue ?? Hue.Cyan, radius);

    /// <summary>A template of a bullet in this look. Keep it in a static field: its identity keys its pool.</summary>
    public Template<T> Template<T>(Func<T> make) where T : BulletBase =>
        new($"{typeof(T).Name} {Sprite}", root => Dress(root, make()));

    public Template<T> Template<T>() where T : BulletBase, new() => Template(() => new T());

    /// <summary>Makes a node that bullet: its side, trigger, sprite, trail and effects. What the bullet has set is kept.</summary>
    public T Dress<T>(Node node, T bullet) where T : BulletBase
    {
        Enlist(node, bullet);
        node.Add(new CircleTrigger(Radius * Scale));
        bullet.Sprite = node.Add(Drawing());
        bullet.RotateSpeed = bullet.RotateSpeed == 0 ? Spin : bullet.RotateSpeed;
        bullet.Explosion ??= Hue.Hit;
        bullet.SelfExplosion ??= Hue.Fizzle;
        if (Trail > 0)
        {
            bullet.MyTrail = node.Add(new TrailView
            {
                Time = Trail,
                StartWidth = 2.4f * Radius * Scale,
                EndWidth = 0,
                StartColor = Hue.Color.WithAlpha(0.7f * Hue.Glare),
                EndColor = Hue.Color.WithAlpha(0),
                Sorting = new Sorting(Hue.SortingLayer, -3),
            });
        }

        if (bullet.Fuse is { } fuse && Hue.IsHostile)
        {
            fuse.Warning = node.AddChild("Blast mark").Add(
                new SpriteView { Sprite = "projectiles/blast-mark", Width = MarkWidth, Tint = Hue.Color, Sorting = SortingLayer.Effect });
        }

        return node.Add(bullet);
    }

    /// <summary>The drawing alone, on a new child that something else can turn.</summary>
    public SpriteView AddSprite(Node node) => node.AddChild("Sprite").Add(Drawing());

    /// <summary>
    /// The drawing, stretched to its scale. Ours are dimmer, and those that fly straight are slimmer, though never narrower
    /// than their trigger.
    /// </summary>
    private SpriteView Drawing() => new()
    {
        Sprite = Sprite,
        Sorting = Hue.SortingLayer,
        Tint = Hue.IsHostile ? Color.White : FriendlyTint,
        Stretch = new Vector2(Hue.IsHostile || Spin != 0 ? Scale : FriendlySlimming * Scale, Scale),
    };

    /// <summary>Puts a bullet on its side: its layer, its tag and what it may hit.</summary>
    internal void Enlist(Node node, BulletBase bullet)
    {
        node.Layer = Hue.IsHostile ? GameLayer.EnemyBullet : GameLayer.ShipBullet;
        node.Tag = Hue.IsHostile ? GameTag.EnemyBullet : null;
        bullet.TargetTypes = bullet.TargetTypes.Count > 0 ? bullet.TargetTypes : Hue.TargetTypes;
    }
}
