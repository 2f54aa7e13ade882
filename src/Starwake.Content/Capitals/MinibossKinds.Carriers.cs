/*
 * Builds six minibosses that fight with escorts at their side. Each builder takes a root node and
 * works in one order: it makes the attacks and the points they fire from, adds the escorts, draws
 * the rig, and hands the parts to Finish with a move and hit points. The rig comes after the
 * attacks because its poses and glow read their state through small lambdas. The hull goes on
 * last, with the same radius as the trigger circle on the root. The builders leave MinibossIndex
 * alone, since the roster sets it on the ship that they return.
 */
using Starwake.Content.Combat;
using Starwake.Content.Enemies;
using Starwake.Content.Projectiles;
using Starwake.Game.Minibosses;
using Starwake.Game.Minibosses.MB13;
using Starwake.Game.Minibosses.MB16;

namespace Starwake.Content.Capitals;

/// <summary>The minibosses that fly with escorts.</summary>
internal static partial class MinibossKinds
{
    /// <summary>A missile carrier: its racks swing out to loose pairs of seekers, and its nose follows the ship with a stream.</summary>
    public static MinibossBase Seeker(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.2f));
        // The racks have a point of their own, well behind the gun, so that the seekers, their
        // charge and their flash start there and not at the nose.
        var racks = root.AddChild("Racks", new Vector2(0, 0.6f));
        // One attack looses 3 shots of 4 missiles, 12 in all, which is just what NumberPreload
        // makes ready; raise it along with either count. The charge effect is given the same 0.8
        // seconds as DelayAttack, so that it ends as the first shot leaves. Keep the two equal
        // here and in the other attacks.
        var seekers = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 3, DeltaShot: 0.8f, new HomingRound(HostileShots.Violet.Missile, 9, DelayHoming: 0.5f))
            {
                Shape = new Pairs(NumberBullet: 4, SpreadAngle: 32),
                DamagePercent = 0.9f,
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.8f,
            FirePoint = racks,
            Charge = racks.AddCharge(Hue.Violet, 0.8f, size: 1.5f),
            Muzzle = racks.AddMuzzleFlash(Hue.Violet, size: 1.6f),
            NumberPreload = 12,
        };
        // The darts start at 17 and lose 8 a second down to a floor of 9, so they brake for one
        // second and then fly evenly. Eight shots 0.22 apart take about 1.5 seconds from the first
        // to the last, while the nose keeps following the ship.
        var stream = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 8, DeltaShot: 0.22f, new StraightRound(HostileShots.Magenta.Dart, 17, Acceler: -8, MinSpeed: 9))
            {
                DamagePercent = 0.9f,
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.6f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Magenta, 0.6f),
            Muzzle = gun.AddMuzzleFlash(Hue.Magenta),
        };
        // The escorts are added to the root and also passed in Traits below: the first gives them
        // a place in the tree, the second ties them to this miniboss.
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Hunter), LimitRange = new(1, 2), DelaySpawn = 10 });

        var rig = new Rig(root, "minibosses/mb04");
        rig.Flame(-1.85f);
        // The pose is tied to the seekers alone, so the racks stay folded while the stream fires.
        // Part names are plain strings, so the compiler won't catch one that doesn't match the
        // art.
        rig.Pair("rack", 0.95f, 0.1f, rack => rack
            .Sway(new(Turn: 3), timesPerSecond: 0.6f)
            .While(() => seekers.IsInUse, new(Turn: -28, Shift: new(0.35f, 0)))
            .Recoiling(0.2f, seekers));
        // Only the stream kicks the body, because the seekers leave from the racks, which have
        // their own recoil.
        rig.Part("body").Recoiling(0.12f, stream);
        rig.Glow(Hue.Violet, -0.2f, 2, seekers, stream);
        root.Add(new CircleTrigger(1.6f));
        var carrier = Finish(root, new MinibossBase { Traits = [escorts] }, new CapitalMove(), hp: 13000, seekers, stream);
        return carrier.WithHull(rig.Hull, radius: 1.6f);
    }

    /// <summary>A spindle with saw-toothed arms: a fan of seekers that it looses without turning, then a stream of saw blades.</summary>
    public static MinibossBase Spindle(Node root)
    {
        var gun = root.AddChild("Gun", new Vector2(0, 2.3f));
        var fan = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 2, DeltaShot: 0.9f, new HomingRound(HostileShots.Red.Missile, 8, DelayHoming: 0.6f))
            {
                Shape = new Pairs(NumberBullet: 6, SpreadAngle: 24),
                DamagePercent = 0.85f,
            },
            DamageRule = DamageRule.Truncated,
            DelayAttack = 0.8f,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Red, 0.8f, size: 1.4f),
            Muzzle = gun.AddMuzzleFlash(Hue.Red, size: 1.6f),
            NumberPreload = 12,
        };
        // The 6 blades of one attack fit within the 10 made ready. Each leaves turning at 360 and
        // gains 200 a second, so after half a second it turns at 460.
        var blades = new VolleyAttack
        {
            Tuning = new Volley(
                NumberShot: 6, DeltaShot: 0.35f,
                new BladeRound(HostileShots.Orange.Blade, 11, DeltaAttack: 0.2f, BulletSize: 1.3f, RotateSpeed: 360, RotateAcceler: 200))
            {
                DamagePercent = 0.75f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 0.6f,
            TracksShip = true,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 0.6f, size: 1.2f),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.3f),
            NumberPreload = 10,
        };
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Saw), LimitRange = new(1, 2), DelaySpawn = 9 });

        var rig = new Rig(root, "minibosses/mb08");
        rig.Flame(-2);
        // Each attack has its own pose, so the arms tell the player which one is coming: they fold
        // for the fan and whirl for the blades.
        rig.Pair("arm", 1.0f, -0.2f, arm => arm
            .Sway(new(Turn: 4), timesPerSecond: 0.8f)
            .While(() => fan.IsInUse, new(Turn: -18))
            .While(() => blades.IsInUse, new(Spin: 90)));
        rig.Part("body").Recoiling(0.15f, blades, fan);
        rig.Glow(Hue.Red, 0.1f, 1.8f, fan, blades);
        root.Add(new CircleTrigger(1.5f));
        var spindle = Finish(root, new MinibossBase { Traits = [escorts] }, new CapitalMove(), hp: 9500, fan, blades);
        return spindle.WithHull(rig.Hull, radius: 1.5f);
    }

    /// <summary>
    /// A storm herald whose escorts come from anywhere: a wedge that follows the ship and then a fan that fills it, and a stream
    /// of lightning fences.
    /// </summary>
    public static MinibossBase Herald(Node root)
    {
        // These two numbers shape both the volley and the wedge that warns of it, so they are
        // named once to keep the warning true to the shots.
        const int fanBullets = 6;
        const float spread = 9;
        var gun = root.AddChild("Gun", new Vector2(0, 2.1f));
        var fan = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 3, DeltaShot: 0.35f, new StraightRound(HostileShots.Orange.Shard, 12))
            {
                Shape = new Fan(fanBullets, spread),
                DamagePercent = 0.85f,
            },
            DamageRule = DamageRule.Twice,
            DelayAttack = 1,
            DelayAfterAttack = 0.4f,
            AimsExceptWhileFiring = true,
            Aim = VolleyAim.FirstFacing,
            FirePoint = gun,
            Charge = gun.AddCharge(Hue.Orange, 1),
            Muzzle = gun.AddMuzzleFlash(Hue.Orange, size: 1.5f),
            NumberPreload = 24,
        };
        // Fences also builds the Petard's second attack; a change inside it alters both ships.
        // Only the colour, the interval and the speed are chosen here.
        var fences = Fences(gun, HostileShots.Violet, deltaShot: 0.9f, speed: 7);
        // SpawnPosition is a function, not a value, so the dice are rolled at each call instead of
        // once when the ship is built.
        var escorts = root.Add(new Escorts
        {
            EnemyPrefab = EnemyRoster.Of(EnemyId.Gunner),
            LimitRange = new(1, 2),
            DelaySpawn = 10,
            SpawnPosition = static () => new(Dice.Play.Range(-200, 200), Dice.Play.Range(0, 5)),
        });

        var rig = new Rig(root, "minibosses/mb11");
        // The half angle is 6 / 2 * 9 = 27. The division is between whole numbers, so 7 bullets
        // would also give 3 * 9 = 27 and the wedge would not widen. It shows only while the fan
        // charges, which is the second before the first shot.
        rig.Wedge(Hue.Orange, gun, fanBullets / 2 * spread, length: 9, () => fan.IsCharging);
        rig.Flame(-1.7f);
        rig.Pair("vane", 0.9f, 0.2f, vane => vane
            .Sway(new(Turn: 3), timesPerSecond: 0.5f)
            .While(() => fan.IsInUse, new(Turn: 14))
            .While(() => fences.IsInUse, new(Turn: -10, Stretch: new(0, 0.12f)))
            .Recoiling(0.15f, fan, fences));
        rig.Part("body").Recoiling(0.1f, fan);
        rig.Glow(Hue.Violet, 0, 2, fan, fences);
        root.Add(new CircleTrigger(1.6f));
        return Finish(root, new MinibossBase { Traits = [escorts] }, new CapitalMove(), hp: 9500, fan, fences).WithHull(rig.Hull, radius: 1.6f);
    }

    /// <summary>A lancer with a great lens: it aims behind a warning line, then burns a piercing beam down it.</summary>
    public static MinibossBase Lance(Node root)
    {
        // The beam, its sparks and its charge all start from this one point, so moving the lens
        // moves the three together.
        var lens = new Vector2(0, 2.4f);
        // The charge runs for the same 1.3 seconds as WarningTime, so it is spent when the warning
        // line gives way to the beam.
        var beam = new MB16Skill01AttackComponent
        {
            Driver = root.AddLaser(Hue.Red, pierces: true, lens),
            Plan = new LaserPlan { WarningTime = 1.3f, Duration = 2.2f, DeltaShot = 0.35f, Width = 1.1f, Length = 26 },
            DamagePercent = 0.35f,
            EffectFire = root.AddParticles(Particles.Fireballs(0, 0.7f, Hue.Red.Color) with
            {
                Rate = 26,
                Loop = true,
                Speed = (6, 14),
                Cone = 30,
            }).At(lens.X, lens.Y),
            Charge = root.AddCharge(Hue.Red, 1.3f, lens, size: 1.5f),
        };
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Hunter), LimitRange = new(1, 2), DelaySpawn = 8 });

        var rig = new Rig(root, "minibosses/mb16");
        rig.Flame(-2);
        rig.Pair("fin", 0.75f, -0.5f, fin => fin
            .Sway(new(Turn: 3), timesPerSecond: 0.6f)
            .While(() => beam.IsInUse, new(Turn: -12))
            .While(() => beam.IsBurning, new(Turn: -8, Shift: new(0.15f, -0.2f))));
        // The body is pushed back for as long as the beam burns, where a recoil would suit single
        // shots.
        rig.Part("body").While(() => beam.IsBurning, new(Shift: new(0, -0.18f)));
        rig.Glow(Hue.Red, 0.2f, 2, beam);
        root.Add(new CircleTrigger(1.5f));
        var lance = Finish(root, new FieldClearingMiniboss { Traits = [escorts] }, new CapitalMove(), hp: 9000, beam);
        // The beam is the lance's only attack, so this pause is the player's lull between one beam
        // and the next.
        lance.IdleTimeAfterAttack = 1.2f;
        return lance.WithHull(rig.Hull, radius: 1.5f);
    }

    /// <summary>A bombard with a mortar on its back: after a moment's aim it throws a rain of bombs that glow where they land.</summary>
    public static MinibossBase Bombard(Node root)
    {
        // The attack ends as long after the throw as each bomb glows where it lands.
        const float warningTime = 1.2f;
        var mortar = root.AddChild("Mortar", new Vector2(0, 1.2f));
        // The single warningTime feeds both the shot interval and the bomb. With only one shot
        // there is no second one to space out, so the interval just holds the attack open for 1.2
        // seconds while the bombs' marks glow.
        var rain = new VolleyAttack
        {
            Tuning = new Volley(NumberShot: 1, DeltaShot: warningTime, new BombRound(
                HostileShots.Orange.Bomb, 13, Acceler: -4, Targets: Area.Between(0.1f, 0.12f, 0.9f, 0.6f), warningTime, BoomRadius: 1.6f))
            {
                // Six bombs go up in the one throw, and the 12 made ready cover two throws.
                Shape = new Salvo(6),
            },
            DamageRule = DamageRule.RoundedUp,
            DelayAttack = 0.9f,
            AimsExceptWhileFiring = true,
            FirePoint = mortar,
            Charge = mortar.AddCharge(Hue.Orange, 0.9f, size: 1.6f),
            Muzzle = mortar.AddMuzzleFlash(Hue.Orange, size: 2),
            NumberPreload = 12,
        };
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Gunner), LimitRange = new(2, 2), DelaySpawn = 9 });

        var rig = new Rig(root, "minibosses/mb17");
        rig.Flame(-1.9f);
        // The hatch opens on IsCharging, not IsInUse, so it stands open through the 0.9 seconds of
        // aiming and is free to close once the bombs are away.
        rig.Pair("hatch", 0.85f, 0.3f, hatch => hatch
            .While(() => rain.IsCharging, new(Turn: -30, Shift: new(0.2f, 0)))
            .Recoiling(0.2f, rain));
        rig.Part("body").Recoiling(0.3f, rain);
        rig.Glow(Hue.Orange, 0.2f, 2.2f, rain);
        root.Add(new CircleTrigger(1.8f));
        var bombard = Finish(root, new FieldClearingMiniboss { Traits = [escorts] }, new CapitalMove(), hp: 10000, rain);
        bombard.IdleTimeAfterAttack = 1.4f;
        return bombard.WithHull(rig.Hull, radius: 1.8f);
    }

    /// <summary>
    /// A lattice with a lens on each arm: two beams that close on each other like shears, and, from the top of the field,
    /// salvos of short bursts that a wedge announces.
    /// </summary>
    public static MinibossBase Lattice(Node root)
    {
        var shears = root.AddChild("Shears", new Vector2(0, 0.4f));
        // Each beam starts 32 degrees out and sweeps 11 a second. Over a burn of 3.2 seconds that
        // comes to 35.2 degrees, enough to close the gap and pass a little beyond it. Change the
        // angle, speed and duration together, or the shears may stop short of closing.
        var pair = new MB13Skill01AttackComponent
        {
            Driver = shears.AddLaser(Hue.Red, pierces: false, new Vector2(-1.3f, 0.9f), new Vector2(1.3f, 0.9f)),
            Plan = new LaserPlan
            {
                WarningTime = 1.2f,
                Duration = 3.2f,
                DeltaShot = 0.3f,
                Width = 0.6f,
                Length = 28,
                WarningMaxStack = 4,
                BlinkRunsOn = true,
            },
            DamagePercent = 0.45f,
            AngleStart = 32,
            SweepSpeed = 11,
        };
        // The node that carries both lenses starts inactive, so no beam shows before the attack
        // calls for it.
        shears.SetActive(false);
        var mount = root.AddChild("Burst mount", new Vector2(0, 2));
        // At a speed of 10,000 the beam covers its full length of 24 in about 0.0024 seconds, well
        // within one frame, so each burst appears at once.
        var burst = mount.AddBeam(Hue.Orange);
        (burst.Speed, burst.MaxLength, burst.Size) = (10_000, 24, 0.7f);
        var bursts = new MB13Skill02AttackComponent
        {
            Burst = burst,
            Flight = new BentFlight(8, new(-2, 2), Curve.Smooth, IsTimedStraight: true),
            DelayTime = 0.3f,
            TimeLife = 0.45f,
            TimeOffLaserPercent = 0.4f,
            StackPerAttack = 5,
            AttackCount = 1,
            TimePerShot = 0.35f,
            TimePerAttack = 1.1f,
            AngleRange = new(-28, 28),
            DamagePercent = 0.8f,
        };
        var escorts = root.Add(new Escorts { EnemyPrefab = EnemyRoster.Of(EnemyId.Watcher), LimitRange = new(1, 2), DelaySpawn = 10 });

        var rig = new Rig(root, "minibosses/mb13");
        // The wedge reaches 30 degrees to each side and the bursts stay within 28, so the warning
        // covers them with 2 to spare. Widen it if AngleRange grows.
        rig.Wedge(Hue.Orange, mount, halfAngle: 30, length: 12, () => bursts.IsWarning);
        rig.Flame(-1.7f);
        // The arms turn back while the pair is in use and swing the other way once it fires, so
        // the warning and the burn look different.
        rig.Pair("arm", 0.7f, 0.3f, arm => arm
            .Sway(new(Turn: 2), timesPerSecond: 0.5f)
            .While(() => pair.IsInUse, new(Turn: -8))
            .While(() => pair.IsFiring, new(Turn: 6)));
        rig.Part("body").While(() => bursts.IsWarning, new(Stretch: new(0.08f)));
        rig.Glow(Hue.Red, 0, 2, pair, bursts);
        root.Add(new CircleTrigger(1.5f));
        var lattice = Finish(root, new MinibossBase { Traits = [escorts] }, new CapitalMove(), hp: 16000, pair, bursts);
        return lattice.WithHull(rig.Hull, radius: 1.5f);
    }
}
