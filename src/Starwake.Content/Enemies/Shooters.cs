/*
 * Builds the enemies that fire projectiles. Each method adds a mover, an attack with its charge
 * and muzzle effects, and then calls Finish with a behaviour graph, a sprite and base stats. Where
 * the gun sits off centre, one local point scaled by the tier places the charge, the flash and any
 * fire point, so they stay together on larger forms. The attack's delay or lead and the charge
 * effect take the same duration and must change together. The projectile comes from tier.Shots, so
 * it follows the tier.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Enemies;
using Starwake.Game.Enemies.Shooters;

namespace Starwake.Content.Enemies;

/// <summary>The kinds that fire bullets.</summary>
internal static class Shooters
{
    /// <summary>Seconds for which a gun glows before it fires.</summary>
    private const float ChargeTime = 0.7f;

    public static EnemyBase Gunner(Node root, Tier tier)
    {
        // Measured on the normal drawing and scaled by Ahead: the champion's nose is at 1.24 ×
        // 1.14, about 1.41.
        var nose = tier.Ahead(1.24f);
        root.AddWanderer(appearSpeed: 7).SpeedRotateLook = 5;
        // The gap shrinks as the shots increase, so the burst grows far less than the count: two
        // shots span 0.3, the champion's six span 5 × 0.16 = 0.8.
        root.Add(new E03Attack
        {
            Bullet = tier.Shots.Dart,
            SpeedBullet = tier.Pick(10, 11.5f, 13),
            NumberShot = tier.Pick(2, 4, 6),
            DeltaShot = tier.Pick(0.3f, 0.22f, 0.16f),
            AtkSpeed = tier.Pick(0.5f, 0.55f, 0.6f),
            DelayAttack = ChargeTime,
            Charge = root.AddCharge(tier.Hue, ChargeTime, nose, size: 0.8f),
            Muzzle = root.AddMuzzleFlash(tier.Hue, nose),
        });
        return root.Finish(tier, EnemyGraphs.AimAndAttack, root.AddCraft(tier, "e03"), new Build(Hp: 280, Atk: 70));
    }

    public static EnemyBase Spreader(Node root, Tier tier)
    {
        var nose = tier.Ahead(1.17f);
        root.AddWanderer(appearSpeed: 5.5f);
        // An attack fires NumberBullet × NumberShot bullets: 3, then 10, then 15 for the champion,
        // all within the preload of 24. Elite and champion fans have the same five bullets; the
        // champion gains a third volley and a narrower angle.
        root.Add(new E05Attack
        {
            Bullet = tier.Shots.Orb,
            SpeedBullet = tier.Pick(7.5f, 8, 8.5f),
            NumberBullet = tier.Pick(3, 5, 5),
            SpreadAngle = tier.Pick(18, 16, 14),
            NumberShot = tier.Pick(1, 2, 3),
            DeltaShot = 0.6f,
            DelayAttack = ChargeTime,
            NumberPreload = 24,
            Charge = root.AddCharge(tier.Hue, ChargeTime, nose),
            Muzzle = root.AddMuzzleFlash(tier.Hue, nose, size: 1.3f),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e05"), new Build(Hp: 360, Atk: 70));
    }

    public static EnemyBase Hunter(Node root, Tier tier)
    {
        var nose = tier.Ahead(1);
        root.AddWanderer(appearSpeed: 6);
        // The gap stays at 0.4 in every tier, so more missiles also mean a longer volley: the
        // champion's four span 3 × 0.4 = 1.2.
        root.Add(new E06Attack
        {
            Bullet = tier.Shots.Missile,
            BulletSize = tier.Pick(1, 1.1f, 1.2f),
            SpeedBullet = tier.Pick(7, 8, 9),
            NumberShot = tier.Pick(1, 2, 4),
            DeltaShot = 0.4f,
            AtkSpeed = 0.4f,
            DelayAttack = ChargeTime,
            Charge = root.AddCharge(tier.Hue, ChargeTime, nose, size: 0.8f),
            Muzzle = root.AddMuzzleFlash(tier.Hue, nose, size: 1.2f),
        });
        return root.Finish(tier, EnemyGraphs.AttackAndReload, root.AddCraft(tier, "e06"), new Build(Hp: 340, Atk: 80));
    }

    public static EnemyBase Thrower(Node root, Tier tier)
    {
        var nose = tier.Ahead(1.08f);
        root.AddWanderer(appearSpeed: tier.Pick(5.5f, 7, 9));
        // Aim and pause together fall from 4.5 to 1.2 between normal and champion, so the tiers
        // differ mostly in rhythm. The champion's AimTime of 0.8 is only just above the 0.7 of
        // ChargeLead, which leaves little room to shorten it.
        root.Add(new E10Attack
        {
            Bullet = tier.Shots.Boomerang,
            FirePoint = root.AddChild("Fire point", nose),
            SpeedBullet = tier.Pick(10, 12, 14),
            AimTime = tier.Pick(1.5f, 1.1f, 0.8f),
            DeltaAttack = 0.08f,
            DelayAfterShot = tier.Pick(3, 1.5f, 0.4f),
            NumberPreload = 4,
            ChargeLead = ChargeTime,
            Charge = root.AddCharge(tier.Hue, ChargeTime, nose),
            Muzzle = root.AddMuzzleFlash(tier.Hue, nose, size: 1.3f),
        });
        return root.Finish(
            tier, EnemyGraphs.MoveAimAndAttack, root.AddCraft(tier, "e10"), new Build(Hp: 340, Atk: 70, Radius: 0.75f));
    }

    public static EnemyBase Carousel(Node root, Tier tier)
    {
        var hull = root.AddHull(tier, "e11");
        // The spin goes on the hull's node and not on the root, which carries the mover and the
        // attack.
        hull.Node.Add(new AutoRotate(50));
        root.AddWanderer(appearSpeed: 4.5f, idleSpeed: 0.9f);
        // NumberPreload equals the champion's whole attack, 16 bullets × 3 volleys = 48; normal
        // fires 16 and elite 24. Raise it along with either count. Charge and muzzle take no
        // offset, since this kind has no nose.
        root.Add(new E11Attack
        {
            Bullet = tier.Shots.Shard,
            SpeedBullet = tier.Pick(6, 6.5f, 7),
            NumberBullet = tier.Pick(8, 12, 16),
            RandomAngle = new(0, 44),
            NumberShot = tier.Pick(2, 2, 3),
            DeltaShot = 0.8f,
            DelayAttack = ChargeTime,
            NumberPreload = 48,
            Charge = root.AddCharge(tier.Hue, ChargeTime, size: 1.3f),
            Muzzle = root.AddParticles(
                Particles.Ring(5, tier.Hue.Color, 0.25f) with { Follow = true },
                Particles.Flash(4, tier.Hue.Pale)),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, hull, new Build(Hp: 480, Atk: 60, Radius: 0.95f));
    }

    public static EnemyBase Mortar(Node root, Tier tier)
    {
        var barrel = tier.Ahead(0.26f);
        // Used for both DelayAttack and the charge effect in place of ChargeTime, because this
        // delay varies by tier.
        var aimTime = tier.Pick(1.6f, 1.35f, 1.1f);
        root.AddHoverer(appearSpeed: tier.Pick(4.5f, 5.5f, 7));
        // WarningTime stays at 1 in every tier, while the bomb gets faster and its burst wider,
        // from 2.5 to 3.3.
        root.Add(new E14Attack
        {
            Bullet = tier.Shots.Bomb,
            FirePoint = root.AddChild("Fire point", barrel),
            SpeedBullet = tier.Pick(9, 11, 13),
            BoomRadius = tier.Pick(2.5f, 2.9f, 3.3f),
            DelayAttack = aimTime,
            WarningTime = 1,
            NumberPreload = 4,
            Charge = root.AddCharge(tier.Hue, aimTime, barrel),
            Muzzle = root.AddMuzzleFlash(tier.Hue, barrel, size: 1.7f),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e14"), new Build(Hp: 460, Atk: 80, Radius: 0.9f));
    }

    public static EnemyBase Weaver(Node root, Tier tier)
    {
        var nose = tier.Ahead(1.1f);
        root.AddHoverer(appearSpeed: 5);
        // Shots come more often as their number grows: two span 0.45, three 0.6 and the champion's
        // five 4 × 0.22 = 0.88.
        root.Add(new E16Attack
        {
            Bullet = tier.Shots.Sine,
            FirePoint = root.AddChild("Fire point", nose),
            SpeedBullet = tier.Pick(7, 8, 9),
            AmplitudeRange = tier.Pick(0.9f, 1.1f, 1.3f),
            CycleRange = 0.6f,
            NumberShot = tier.Pick(2, 3, 5),
            DeltaShot = tier.Pick(0.45f, 0.3f, 0.22f),
            DelayAttack = ChargeTime,
            NumberPreload = 16,
            Charge = root.AddCharge(tier.Hue, ChargeTime, nose),
            Muzzle = root.AddMuzzleFlash(tier.Hue, nose),
        });
        return root.Finish(tier, EnemyGraphs.MoveAndAttack, root.AddCraft(tier, "e16"), new Build(Hp: 300, Atk: 60, Radius: 0.7f));
    }
}
