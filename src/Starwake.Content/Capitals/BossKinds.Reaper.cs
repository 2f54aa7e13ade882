using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.HB01;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// The Halloween pumpkin: two spinning blades thrown into the field, a scatter of piercing shards, and chevrons of shots.
    /// In its rage bombs rain from the top of the field, and then it comes in afresh.
    /// </summary>
    public static BossBase Reaper(Node root)
    {
        // Each rage bomb hits for five times the attack, so the pumpkin's attack is lower than its peers' and its skills'
        // factors higher: a bomb missed costs under a third of a new ship, and the rest hits as hard as elsewhere.
        const int atk = 62;
        const float skillFactor = (float)Atk / atk;
        var gun = root.AddChild("Gun", new Vector2(0, 3.6f));
        var blades = new HB01Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new Blades(
                DamagePercent: skillFactor, DeltaAttack: 0.2f, Move2TargetTime: 1.2f, BulletSize: 1.4f + (0.1f * heat), RotateTimeSpeed: 0.4f,
                TimeLife: 3 + (0.25f * heat))),
            FirePoint = gun,
            Point1 = Area.Between(0.12f, 0.25f, 0.45f, 0.5f),
            Point2 = Area.Between(0.55f, 0.25f, 0.88f, 0.5f),
            Bullet = HostileShots.Orange.Disc,
            Charge = gun.AddCharge(Hue.Orange, 0.6f, size: 1.8f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.6f),
        };

        // The scatter's factor counts twice, so it is the square root of what a shard should deal.
        var spread = new HB01Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new ScatterVolleys(
                DamagePercent: 0.95f * MathF.Sqrt(skillFactor), DeltaShotTime: 0.5f - (0.05f * heat), BulletCount: 5 + heat, AttackCount: 3 + heat,
                SpeedBullet: new(8, 13), Distance: new(-30, 30))),
            FirePoint = gun,
            Bullet = PiercingOrangeShard,
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.4f),
        };
        var chevron = new HB01Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new Chevron(
                NumberShot: 4 + heat, DamagePercent: skillFactor, DeltaShot: 0.6f - (0.05f * heat), BulletSpeed: 11 + heat, BulletCount: 5,
                AccelerBullet: 0, MinSpeedBullet: FrontBullet.NoMinSpeed, DistanceBase: 0.6f, Distance: 0.7f, DistanceY: 0.6f)),
            FirePoint = gun,
            Bullet = HostileShots.Red.Orb,
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.4f),
        };
        var rage = new HB01RageAttackComponent
        {
            Tuning = ByHeat(heat => new BombRain(NumberBullet: 5 + heat, DeltaShot: 0.5f, DamagePercent: 5, BulletSpeed: 20)),
            Bullet = HostileShots.Orange.Bomb,
            SpawnAre = Area.Between(0.1f, 0.95f, 0.9f, 0.98f),
            BoomRadius = 2,
            Acceleration = -1,
        };
        var boss = new BossBase();

        var rig = new Rig(root, "bosses/hb01");
        rig.Pair("blade", 3.2f, 0.6f, blade => blade
            .Spinning(90)
            .While(() => blades.IsInUse || spread.IsInUse, new(Spin: 420))
            .While(() => rage.IsInUse, new(Spin: 700)));
        rig.Plate("body");
        rig.Part("stem", y: -3.1f).Sway(new(Turn: 6), timesPerSecond: 0.5f);
        rig.Part("face", y: -0.2f)
            .Sway(new(Stretch: new(0.05f)), timesPerSecond: 1.1f)
            .While(() => chevron.IsInUse, new(Stretch: new(0.12f, 0.2f)));
        AddReactor(rig, boss, Hue.Orange, y: -0.2f, blades, spread, chevron);

        root.Add(new CircleTrigger(3.2f));
        root.Add(new HB01StateController());
        Finish(root, boss, hp: 46000, atk, turnRate: 5, rage, [blades, spread, chevron]);
        return boss.WithHull(rig.Hull, radius: 3.2f).WithShield(6.4f);
    }
}
