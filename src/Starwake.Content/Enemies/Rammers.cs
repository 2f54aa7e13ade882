/*
 * Builds the enemies that attack by dashing. Each public method adds a mover with a wake, an
 * attack with a charge effect and a launch ring, and then hands the root to Finish with a
 * behaviour graph, a sprite and base stats. Tier.Pick supplies the values that change between the
 * forms. Lead goes both to the attack and to its charge effect, so the warning seen and the
 * warning timed have the same length.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Enemies.Rammers;

namespace Starwake.Content.Enemies;

/// <summary>The kinds that throw themselves at the ship.</summary>
internal static class Rammers
{
    /// <summary>Seconds of warning before a dash.</summary>
    private const float Lead = 0.8f;

    public static EnemyBase Charger(Node root, Tier tier)
    {
        root.Add(new E02Move
        {
            AppearArea = EnemyBuilders.UpperField,
            AppearMoveSpeed = 9,
            Paths = HostileBuilders.Wander,
            SpeedRotateLook = 6,
            AttackMoveSpeed = tier.Pick(17, 21, 25),
            MoveTrail = AddWake(root, tier, width: 1.1f),
        });
        // Ahead scales the charge's place with the drawing: 1.3 on the normal form, 1.3 × 1.14 =
        // 1.482 on the champion.
        root.Add(new DashAttack
        {
            AimTime = tier.Pick(2.2f, 1.8f, 1.4f),
            ChargeLead = Lead,
            Charge = root.AddCharge(tier.Hue, Lead, tier.Ahead(1.3f), size: 0.7f).With(EnemyBuilders.Lane(tier.Hue, length: 11)),
            Muzzle = AddLaunchRing(root, tier),
        });
        return root.Finish(tier, E02Move.Graph, root.AddCraft(tier, "e02"), new Build(Hp: 240, Atk: 100, Radius: 0.65f));
    }

    public static EnemyBase Saw(Node root, Tier tier)
    {
        // Made before the mover, which needs the hull's node to turn. Finish later receives this
        // same view, so no second sprite is added.
        var blades = root.AddHull(tier, "e04");
        // Both spin speeds share a sign, so an attack keeps the direction and turns about four
        // times as fast (900 / 220).
        root.Add(new E04Move
        {
            AppearArea = EnemyBuilders.UpperField,
            AppearMoveSpeed = tier.Pick(8.5f, 10, 11.5f),
            AppearRandomPointMovePathValue = new(-3.5f, 3.5f),
            Paths = HostileBuilders.Wander,
            KnockbackPower = 3,
            ObjectRoatate = blades.Node,
            RotateSpeedNormal = -220,
            RotateSpeedAttack = -900,
            MoveTrail = AddWake(root, tier, width: 1.7f),
        });
        // Duration is Lead, so that the sparks last as long as the charge they accompany.
        var grinding =
            Particles.Sparks(0, 12, tier.Hue.Color) with { Rate = 60, Duration = Lead, Radius = 1.2f, Life = (0.15f, 0.3f) };
        root.Add(new E04Attack
        {
            AimTime = tier.Pick(2.6f, 2.2f, 1.8f),
            ChargeLead = Lead,
            Charge = root.AddCharge(tier.Hue, Lead, size: 1.3f).With(grinding),
            Muzzle = AddLaunchRing(root, tier),
        });
        return root.Finish(tier, E04Attack.Graph, blades, new Build(Hp: 380, Atk: 90, Radius: 0.95f));
    }

    public static EnemyBase Kamikaze(Node root, Tier tier)
    {
        // One value sets both the burst's radius and the width of the ring that shows it. Change
        // it here, or the ring will misstate the danger.
        var reach = tier.Pick(3, 3.6f, 4.2f);
        root.Add(new E07Move
        {
            AppearArea = EnemyBuilders.UpperField,
            AppearMoveSpeed = 7,
            Paths = HostileBuilders.Wander,
            AttackMoveSpeed = tier.Pick(7, 8, 9),
            KnockbackPower = 3,
            MoveTrail = AddWake(root, tier, width: 1.1f),
        });

        // From the dash on, a ring shows the reach of the burst; it pulses while the fuse burns.
        var mark = root.AddSprite("projectiles/blast-mark", SortingLayer.Effect, width: reach * ShotLook.MarkWidth)
            .Tinted(tier.Hue.Color);
        root.Add(new E07Attack
        {
            AimTime = tier.Pick(2.4f, 2.1f, 1.8f),
            ChargeLead = Lead,
            Charge = root.AddCharge(tier.Hue, Lead, tier.Ahead(0.2f)).With(EnemyBuilders.Lane(tier.Hue, length: 6)),
            Muzzle = AddLaunchRing(root, tier),
            DelayAttackBoomTime = 1.1f,
            BoomPrefab = tier.Hue.Blast,
            BoomRadius = reach,
            BoomDamagePercent = 2,
            ReachMark = mark,
        });
        // The fuse drives the same mark that E07Attack holds, and EnemyEffect needs the fuse, so
        // mark, fuse and effect must be made in this order.
        var fuse = root.Add(new BurningEffect(mark, root.AddGlow(tier.Hue.Color, 5), root.AddGlow(tier.Hue.Pale, 2.4f)));
        root.Add(new EnemyEffect { BurningEffect = fuse });
        return root.Finish(tier, E07Attack.Graph, root.AddCraft(tier, "e07"), new Build(Hp: 200, Atk: 70, Radius: 0.8f));
    }

    /// <summary>
    /// Callers give the width for the normal form; the tier's scale is applied here, so the
    /// champion saw's 1.7 becomes 1.938.
    /// </summary>
    private static TrailView AddWake(Node root, Tier tier, float width) =>
        root.AddTrail(tier.Hue.Color.WithAlpha(0.6f), width * tier.Scale, seconds: 0.35f, SortingLayer.Enemy, order: -3);

    private static ParticleEmitter AddLaunchRing(Node root, Tier tier) => root.AddParticles(Particles.Ring(5, tier.Hue.Color, 0.3f));
}
