/*
 * Assembles five kinds of enemy that strike with a beam or a zone fixed to their body. Each
 * builder takes an empty root and a tier, adds the weapon, a hovering movement and an attack that
 * holds the weapon, then calls Finish, which scales health and attack by the tier and adds the
 * state graph that runs it all. The weapon and its timings come first because the attack and its
 * charge effect are built from them. WarnedBeam and AddSoundZone hold the parts that are worth
 * sharing.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Enemies;
using Starwake.Game.Enemies.Beamers;

namespace Starwake.Content.Enemies;

/// <summary>The kinds whose weapon is part of their body: a beam or a zone.</summary>
internal static class Beamers
{
    /// <summary>Slow enough that a warning line lags behind a ship that keeps moving.</summary>
    private const float TurnRate = 2;

    /// <summary>
    /// A champion fires a fan of three beams and the other tiers a single one; the rest of the
    /// build is common to them.
    /// </summary>
    public static EnemyBase Piercer(Node root, Tier tier)
    {
        // The beam and the charge effect share this point, so the glow gathers where the beam will
        // leave.
        var lens = tier.Ahead(1.1f);
        // Made ahead of the attack because the charge reads WarningTime from it, which keeps the
        // glow as long as the warning.
        var plan = WarnedBeam(tier.Pick(0.6f, 0.9f, 0.8f), duration: tier.Pick(1.1f, 1.4f, 1.7f));
        // The champion's three muzzles start at the same point; they are told apart only by the
        // turn given below.
        Vector2[] muzzles = tier.Type == EnemyType.Champion ? [lens, lens, lens] : [lens];
        var driver = root.AddLaser(tier.Hue, pierces: false, muzzles);
        // Must test the same thing as the choice of muzzles, as beams 1 and 2 exist only when
        // three were asked for.
        if (tier.Type == EnemyType.Champion)
        {
            // The turn goes on the beam's parent, not on the beam's own node. Beam 0 stays
            // straight, so the fan spans 40 degrees.
            driver.Beams[1].Node.Parent!.LocalRotation = 20;
            driver.Beams[2].Node.Parent!.LocalRotation = -20;
        }

        root.AddHoverer(appearSpeed: 6, TurnRate);
        root.Add(new E08Attack
        {
            AimTime = 0.6f,
            Driver = driver,
            Plan = plan,
            Charge = root.AddCharge(tier.Hue, plan.WarningTime, lens),
        });
        return root.Finish(tier, EnemyGraphs.MoveAimAndAttack, root.AddCraft(tier, "e08"), new Build(Hp: 380, Atk: 55));
    }

    /// <summary>
    /// Its beam lasts longer than the Piercer's, 2 to 2.8 against 1.1 to 1.7. The movement keeps
    /// the default turn rate of 10, while the attack carries its own, much lower AimRotateSpeed.
    /// </summary>
    public static EnemyBase Watcher(Node root, Tier tier)
    {
        var lens = tier.Ahead(1.1f);
        var plan = WarnedBeam(tier.Pick(0.5f, 0.65f, 0.8f), duration: tier.Pick(2, 2.4f, 2.8f));
        root.AddHoverer(appearSpeed: 5);
        root.Add(new E09Attack
        {
            AimTime = 0.8f,
            AimRotateSpeed = tier.Pick(0.6f, 0.7f, 0.8f),
            Driver = root.AddLaser(tier.Hue, pierces: false, lens),
            Plan = plan,
            Charge = root.AddCharge(tier.Hue, plan.WarningTime, lens),
        });
        return root.Finish(
            tier, EnemyGraphs.MoveAimAndAttack, root.AddCraft(tier, "e09"), new Build(Hp: 440, Atk: 60, Radius: 0.95f));
    }

    public static EnemyBase Torch(Node root, Tier tier)
    {
        // Serves as both the attack's delay and the length of the charge, so the two end together.
        const float aimTime = 1.1f;
        var nozzle = tier.Ahead(1.3f);
        // Built singly and wrapped in a driver later, so that its speed and hit effect can be set
        // here.
        var beam = root.AddBeam(tier.Hue, nozzle);
        beam.Speed = tier.Pick(12, 15, 18);
        beam.ShowHitEffectEnd = true;
        var flames = Particles.Fireballs(0, 0.8f, tier.Hue.Color) with
        {
            Rate = 30,
            Duration = 1,
            Loop = true,
            Speed = (9, 20),
            Cone = 26,
        };

        root.AddHoverer(appearSpeed: 6, turnRate: 6, EnemyBuilders.MiddleField);
        // The plan sets no warning time or width. What warns the player is the charge, joined by
        // chevrons that cover 8 units in their 0.4s of life.
        root.Add(new E13Attack
        {
            DelayAttack = aimTime,
            Driver = root.Add(new LaserDriver { Beams = [beam] }),
            Plan = new LaserPlan
            {
                Duration = 2.4f,
                DeltaShot = 0.3f,
                Width = tier.Pick(0.8f, 1.1f, 1.4f),
                Length = tier.Pick(18, 21, 24),
            },
            DamagePercent = 0.8f,
            EffectFire = root.AddParticles(flames).At(nozzle.X, nozzle.Y),
            Charge = root.AddCharge(tier.Hue, aimTime, nozzle).With(EnemyBuilders.Lane(tier.Hue, length: 8)),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e13"), new Build(Hp: 340, Atk: 80, Radius: 0.65f));
    }

    /// <summary>
    /// Fires one heavy shot instead of a lasting burn: HitsAtOnce lands the hit, and an infinite
    /// DeltaShot means a second never falls due. The warning shortens from 1.7s to 1.4s as the shot
    /// widens from 0.8 to 1.4.
    /// </summary>
    public static EnemyBase Sniper(Node root, Tier tier)
    {
        var barrel = tier.Ahead(1.5f);
        var width = tier.Pick(0.8f, 1.1f, 1.4f);

        // Its rails frame the whole width of the shot to come, and read over the ship's own fire, where they lie.
        var plan = new LaserPlan
        {
            WarningTime = tier.Pick(1.7f, 1.55f, 1.4f),
            WarningWidth = width / 2,
            SteadyAlpha = 1,
            WarningAlpha = 0.9f,
            Duration = 0.35f,
            DeltaShot = float.PositiveInfinity,
            HitsAtOnce = true,
            Width = width,
            Length = 16,
        };
        root.AddHoverer(appearSpeed: tier.Pick(6, 7, 9), turnRate: 3.5f);
        root.Add(new E15Attack
        {
            AttackSpeed = tier.Pick(4, 5, 6),
            Driver = root.AddLaser(tier.Hue, pierces: true, barrel),
            Plan = plan,
            DamagePercent = 1.5f,
            Charge = root.AddCharge(tier.Hue, plan.WarningTime, barrel, size: 0.8f),
            Muzzle = root.AddMuzzleFlash(tier.Hue, barrel, size: 2),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e15"), new Build(Hp: 260, Atk: 90, Radius: 0.6f));
    }

    public static EnemyBase Howler(Node root, Tier tier)
    {
        const float aimTime = 1.4f;
        var horn = tier.Ahead(1);
        // The preview and the real zone both take their size from this, so what is shown matches
        // what will strike.
        var length = tier.Pick(13, 15, 17);
        // Shows three pulses over the aim time, each living a third of it, about 0.47s, so one
        // fades as the next begins. Radius puts them at the middle of the zone, and Size equals
        // the width that AddSoundZone gives it.
        var preview = new ParticleRecipe("enemies/howl-zone")
        {
            Rate = 3 / aimTime,
            Duration = aimTime,
            Life = aimTime / 3,
            Radius = length / 2f,
            Cone = 0,
            Size = length / 3f,
            FadeIn = 0.3f,
            Color = tier.Hue.Color.WithAlpha(0.6f),
            Follow = true,
        };

        // Stands lower than MiddleField, since its zone reaches only 13 to 17 units.
        root.AddHoverer(appearSpeed: 6, TurnRate, Area.Between(0.15f, 0.45f, 0.85f, 0.62f));
        // The zone hangs on a child node at the horn, so it moves and turns with the body.
        // Duration over DeltaShot gives 3, 4 or 5 intervals of damage.
        root.Add(new E17Attack
        {
            E17Bullet = AddZone(root.AddChild("Zone", horn), tier.Hue, length),
            DelayAttack = aimTime,
            DamagePercent = 0.625f,
            DeltaShot = 0.5f,
            Duration = tier.Pick(1.5f, 2, 2.5f),
            Charge = root.AddCharge(tier.Hue, aimTime, horn).With(preview),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e17"), new Build(Hp: 420, Atk: 80, Radius: 0.75f));
    }

    /// <summary>
    /// WarningWidth is half the beam's width, so a beam 0.6 wide is announced at 0.3. The warning
    /// lasts 1.2s whatever the tier; only width and duration vary.
    /// </summary>
    private static LaserPlan WarnedBeam(float width, float duration) => new()
    {
        WarningTime = 1.2f,
        WarningWidth = width / 2,
        SteadyAlpha = 1,
        WarningAlpha = 0.9f,
        BlinkRunsOn = true,
        Duration = duration,
        DeltaShot = 0.3f,
        Width = width,
        Length = Beams.FullLength,
        TimeOffLaserPercent = 0.85f,
    };

    private static E17BulletAttack AddZone(Node zone, Hue hue, float length)
    {
        var (area, waves) = AddSoundZone(zone, hue, length);
        return zone.Add(new E17BulletAttack(area, waves));
    }

    /// <summary>
    /// A zone of sound waves along the node's facing. The drawing is a third as wide as it is long; the trigger covers its
    /// straight-sided part.
    /// </summary>
    internal static (BoxTrigger Area, ParticleEmitter Waves) AddSoundZone(Node zone, Hue hue, float length)
    {
        // Also sets the waves' speed: at length 13 they cover 12 units in 0.5s, ending 1 short of
        // the far edge.
        const float waveLife = 0.5f;
        var width = length / 3;
        zone.Layer = GameLayer.Hazard;
        // The node sits at the near end of the zone, so the drawing is centred half a length
        // ahead.
        zone.AddSprite("enemies/howl-zone", SortingLayer.Effect, width: width, at: new Vector2(0, length / 2)).Tinted(hue.Color);
        var waves = zone.AddParticles(new ParticleRecipe("enemies/howl-wave")
        {
            Rate = 12,
            Duration = 1,
            Loop = true,
            Life = waveLife,
            Radius = 0.6f,
            Speed = (length - 1) / waveLife,
            Cone = 0,
            Size = width * 0.6f,
            Growth = 1.6f,
            FadeOut = 0.2f,
            Color = hue.Pale,
            Follow = true,
        });
        // Covers from 16% to 94% of the length and 90% of the width. At length 13 that is 2.08 to
        // 12.22 ahead and 3.9 wide, so the drawing's rim does no harm.
        var area = zone.Add(new BoxTrigger(width * 0.9f, length * 0.78f) { Offset = new Vector2(0, length * 0.55f), Sweeps = false });
        return (area, waves);
    }
}
