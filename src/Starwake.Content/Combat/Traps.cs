/*
 * Assembles the trap templates. Forms makes three per kind, each adding the stat, calling the
 * kind's builder with a rank from 0 to 2 and then setting the type; Of looks them up in Kinds. The
 * rock cluster, saw and vortex cross the field on a shared state graph, the last two through
 * Pulsing, which adds their hitboxes. The laser grid has no mover on its root and leaves the beams
 * to a separate template.
 */
namespace Starwake.Content.Combat;

/// <summary>The four traps, in three tiers each.</summary>
public static class Traps
{
    // Far enough out that the warning sign shows for about two seconds.
    private const float EntryOffset = 12;

    private static readonly Color Beam = Color.Hex(0xff2d75);

    /// <summary>
    /// One graph serves all the crossing traps; each root wraps it in a StateController of its own.
    /// </summary>
    private static readonly StateGraph<TrapBase> Crossing = CrossingBase.Crossing<TrapBase>();

    private static readonly T01PartRandomSize[] Rocks =
        [new(Rock("small", 0.5f), 30), new(Rock("medium", 0.75f), 40), new(Rock("large", 1.1f), 30)];

    /// <summary>
    /// Shared by all three ranks of the grid, so a change to the beam reaches every tier.
    /// </summary>
    private static readonly Template<T02Laser> GridBeam = new("Grid beam", BuildBeam);

    /// <summary>The rock cluster, the laser grid, the saw and the vortex; each as normal, elite and champion.</summary>
    public static PerKind<TrapKind, TrapForms> Kinds { get; } = new()
    {
        [TrapKind.RockCluster] = Forms("Rock cluster", Cluster),
        [TrapKind.LaserGrid] = Forms("Laser grid", Grid),
        [TrapKind.Saw] = Forms("Saw", Saw),
        [TrapKind.Vortex] = Forms("Vortex", Vortex),
    };

    /// <summary>
    /// Forms are built for Normal, Elite and Champion only, so ask for one of those.
    /// </summary>
    public static Template<TrapBase> Of(TrapKind kind, EnemyType form = EnemyType.Normal) => Kinds[kind].Of(form);

    // Each form is one rank stronger than the one before.
    private static TrapForms Forms(string name, Func<Node, int, TrapBase> build)
    {
        Template<TrapBase> Form(EnemyType form, int rank) => new($"{name} ({form})", root =>
        {
            // Attack starts at 100 for every kind and rank. The builders express rank through
            // speed, size and number instead.
            root.Add<TrapStat>().Atk.SetBaseValue(100);
            var trap = build(root, rank);
            // Set after the build, since the trap does not exist before it; a builder can
            // therefore rely on the rank but not on the type.
            trap.Type = form;
            return trap;
        });

        return new(Form(EnemyType.Normal, 0), Form(EnemyType.Elite, 1), Form(EnemyType.Champion, 2));
    }

    private static TrapBase Cluster(Node root, int rank)
    {
        // A faster rank also gives less warning: 12 units of entry take about 1.8 seconds at speed
        // 6.5, but 1.4 at the champion's 8.5.
        root.Add(new CrossingMove { MoveSpeed = new(6.5f + rank), WarningObj = root.AddWarning() });
        root.Add(new StateController<TrapBase>(Crossing));
        return root.Add(new T01Base
        {
            RandomSizes = Rocks,
            NumberPart = 5 + 2 * rank,
            RandomRadius = 2.6f + 0.4f * rank,
            SpawnBorderOffset = EntryOffset,
        });
    }

    /// <summary>
    /// The size name picks the artwork, so a new size needs two sprites, such as rock-small-1 and
    /// rock-small-2. The radius sets the collider and scales the embers, but not the sprite.
    /// </summary>
    private static Template<T01PartBase> Rock(string size, float radius) => new($"Rock ({size})", root =>
    {
        root.Layer = GameLayer.Trap;
        root.Add(new CircleTrigger(radius) { Sweeps = false });
        root.Add<ObjectAttack>();
        root.Add<ObjectStat>();
        root.AddParticles(Embers(radius, Explosions.Fire)).On(SortingLayer.Default, 1).Playing();

        Sprite[] looks = [$"traps/rock-{size}-1", $"traps/rock-{size}-2"];
        var view = root.AddSprite(looks[0], SortingLayer.Enemy, order: 20);
        // The spin is on the sprite's node, which leaves the root unturned. The range spans zero,
        // so rocks can turn either way.
        view.Node.Add(new AutoRotate(-110, 110));
        var flash = root.Add(new FlashEffect(view) { Strength = 0.5f, Duration = 0.25f });
        return root.Add(new T01PartBase { View = view, Sprites = looks, WhiteEffect = flash, DeltaEffect = 0.9f });
    });

    /// <summary>
    /// Rank only adds beams: 2, 3, then 4.
    /// </summary>
    private static TrapBase Grid(Node root, int rank) =>
        root.Add(new T02Base { LaserPrefab = GridBeam, NumberLaser = 2 + rank, SpawnBorderType = AreaType.All });

    private static T02Laser BuildBeam(Node root)
    {
        root.Layer = GameLayer.Hazard;
        root.Add<RadiusHitbox>();
        // Each end is a node of its own, so that moving it carries its emitter sprite and muzzle
        // particles along.
        var (start, end) = (root.AddChild("Start"), root.AddChild("End"));
        var hint = root.AddLine(Beam.WithAlpha(0.8f), 1, SortingLayer.Enemy, order: 18);

        // The drawn band includes its glow, so it is wider than what hurts.
        var beam = root.AddLine(Beam, 2.4f, SortingLayer.Enemy, order: 19);
        beam.Core = 0.38f;
        hint.IsLocal = beam.IsLocal = true;
        // The edge trigger starts disabled and with both ends at zero, so a new beam touches
        // nothing until it is given a length and switched on.
        return root.Add(new T02Laser
        {
            StartLaser = start,
            EndLaser = end,
            HintLine = hint,
            LaserLine = beam,
            EdgeCollider = root.Add(new EdgeTrigger(Vector2.Zero, Vector2.Zero) { Enabled = false }),
            StartWarningObj = root.AddWarning(),
            EndWarningObj = root.AddWarning(),
            Muzzles = [AddEmitter(start), AddEmitter(end)],
            MinDistance = 5,
            OffsetOut = 1.5f,
            MoveInDuration = 1.6f,
            MoveOutDuration = 0.6f,
            DurationShot = 2.5f,
            DeltaAttack = 0.05f,
            LaserSize = 0.55f,
            HintSize = 0.22f,
            LaserTimeOffLaserPercent = 0.94f,
            LaserSizeRandom = new(0.85f, 1.15f),
        });
    }

    /// <summary>
    /// Playing is not called here, unlike for the other trap particles; the emitters go to the
    /// laser as its muzzles. A flash lives 0.16 seconds and the loop repeats after 0.06, so two or
    /// three overlap and the light looks steady.
    /// </summary>
    private static ParticleEmitter AddEmitter(Node end)
    {
        end.AddSprite("traps/emitter", SortingLayer.Enemy, order: 20);
        return end.AddParticles(
            Particles.Flash(3, Color.Hex(0xff8ab0)) with { Loop = true, Duration = 0.06f },
            Particles.Sparks(0, 14, Beam).Streaming(30) with { Cone = 110 }).At(0, 0.6f);
    }

    private static TrapBase Saw(Node root, int rank)
    {
        // One factor scales both artwork and hitboxes, so they stay in proportion: 0.85, 1, then
        // 1.15 by rank.
        var size = 0.85f + 0.15f * rank;
        root.AddSprite("traps/saw-blade", SortingLayer.Enemy, 20, 4.93f * size).Node.Add(new AutoRotate(620));
        root.AddSprite("traps/saw-hub", SortingLayer.Enemy, 21, 2.47f * size).Node.Add(new AutoRotate(-70));
        root.AddParticles(Particles.Sparks(0, 9, Explosions.Fire).Streaming(30) with { Radius = 2 * size })
            .Playing();
        // Body and area are equal here, so both cover the same disc. The blade is drawn about 2.47
        // out at size 1 but hurts only to 1.9, which leaves the tips of the teeth harmless.
        return Pulsing(root, speed: 7.5f + rank, body: 1.9f * size, area: 1.9f * size, centre: 0.8f * size, centreShare: 1.5f);
    }

    private static TrapBase Vortex(Node root, int rank)
    {
        var size = 0.9f + 0.15f * rank;
        // Order -20 keeps the swirl at the bottom, with the sparks at -19 above it and the core at
        // 20 over both.
        root.AddSprite("traps/vortex", SortingLayer.Enemy, -20, 7.2f * size).Node.Add(new AutoRotate(-150));
        root.AddSprite("traps/vortex-core", SortingLayer.Enemy, 20, 2.85f * size).Node.Add(new AutoRotate(110));
        // Negative speeds pull the sparks inwards, and zero drag keeps them moving evenly. At rank
        // 0 they start 2.88 out and cover at most 2.7 in their 0.45 seconds, so they die just
        // short of the centre.
        var drawnIn = Particles.Sparks(0, 0, Color.Hex(0xd94bff)) with
        {
            Loop = true,
            Duration = 1,
            Rate = 26,
            Radius = 3.2f * size,
            Speed = (-6, -4),
            Drag = 0,
            Life = 0.45f,
            FadeIn = 0.3f,
            Follow = true,
        };
        root.AddParticles(drawnIn).On(SortingLayer.Enemy, -19).Playing();
        return Pulsing(root, speed: 4.5f + 0.5f * rank, body: 1.1f * size, area: 2.9f * size, centre: 0.6f * size, centreShare: 2);
    }

    /// <summary>
    /// Sets up three circles: the body on the root, and the area and centre on child nodes. A rank
    /// 0 vortex has radii of 0.99, 2.61 and 0.54.
    /// </summary>
    private static T03Base Pulsing(Node root, float speed, float body, float area, float centre, float centreShare)
    {
        root.Layer = GameLayer.Hazard;
        root.Add(new CircleTrigger(body) { Sweeps = false });
        var areaHitbox = root.AddHazard(area);
        // Works because AddHazard puts the trigger and the hitbox on the same node.
        root.Add(new T03Attack(areaHitbox.Node.Get<Trigger>(), deltaAttack: 0.25f));
        root.Add(new T03Move { MoveSpeed = new(speed), WarningObj = root.AddWarning() });
        root.Add(new StateController<TrapBase>(Crossing));
        return root.Add(new T03Base
        {
            RadiusHitbox = areaHitbox,
            CenterHitbox = root.AddHazard(centre),
            CenterAtkPercent = centreShare,
            SpawnBorderOffset = EntryOffset,
        });
    }

    private static RadiusHitbox AddHazard(this Node root, float radius)
    {
        var node = root.AddChild(new Node("Hazard") { Layer = GameLayer.Hazard });
        node.Add(new CircleTrigger(radius) { Sweeps = false });
        return node.Add<RadiusHitbox>();
    }

    /// <summary>
    /// Each call makes a separate node, which lets a beam carry one sign for each end.
    /// </summary>
    private static TrapWarning AddWarning(this Node root)
    {
        var node = root.AddChild("Warning");
        var glow = node.AddSprite("traps/warning-glow", SortingLayer.Effect, order: 50, width: 6);
        node.Add(new BurningEffect(glow) { PulsesPerSecond = 3, AlwaysOn = true });
        return node.Add(new TrapWarning(node.AddSprite("traps/warning-sign", SortingLayer.Effect, order: 51).Node, glow.Node));
    }

    /// <summary>
    /// A count of 0 removes the burst and the rate takes over. The embers hardly move by
    /// themselves, at 0.6 at most, and shrink to 0.7 of their size.
    /// </summary>
    private static ParticleRecipe Embers(float radius, Color color) => Particles.Fireballs(0, radius, color) with
    {
        Loop = true,
        Duration = 1,
        Rate = 36,
        Speed = (0, 0.6f),
        Size = (radius * 1.4f, radius * 2),
        Growth = 0.7f,
        Life = (0.35f, 0.55f),
        Color = color.WithAlpha(0.3f),
        EndColor = Color.Hex(0xa3122e, 0.2f),
    };
}
