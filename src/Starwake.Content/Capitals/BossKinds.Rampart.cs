/*
 * Assembles a boss that stays in place at one and a half times its drawn size, together with the
 * wall that its rage raises. The root is scaled first, then guns, lasers and sound waves are hung
 * on it as children, so their positions are given unscaled. A set of waves is built up front for
 * each phase by SoundWaveSet. Once the rig, colliders, move and controller are in place Finish
 * joins the boss with its attacks, and only then are idle times, size and paths overwritten.
 */
using Starwake.Content.Combat;
using Starwake.Content.Enemies;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B15;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Used both for the root's scale and for the base value of the boss's Size, which have to
    /// agree, or the hull would change size when the stat is applied.
    /// </summary>
    private const float RampartScale = 1.5f;

    // The angles of the sound waves of each phase, across the boss's front.
    private static readonly float[][] WaveFans = [[-28, 28], [-42, 0, 42], [-54, -18, 18, 54]];

    /// <summary>The wall of the Rampart's rage, with a row for each of its two rages: between it and the ship.</summary>
    private static readonly Template<B15WallShield> RampartWall = new("Rampart wall", root =>
    {
        // A node has one layer, so the wall needs two of them: the root on Enemy, and a child with
        // a box of the same size on Effect that carries the touch component. Both have the
        // ShieldEnemy tag. Resize the two boxes together.
        root.Layer = GameLayer.Enemy;
        root.Tag = GameTag.ShieldEnemy;
        var collider = root.Add(new BoxTrigger(7.6f, 1.1f));
        var reach = root.AddChild("Reach");
        reach.Layer = GameLayer.Effect;
        reach.Tag = GameTag.ShieldEnemy;
        reach.Add(new BoxTrigger(7.6f, 1.1f));
        reach.Add(new B15WallTouch());
        var main = root.AddSprite("bosses/b15-wall", SortingLayer.Enemy, 4);
        var shield = root.AddSprite("bosses/b15-wall-shield", SortingLayer.Effect, 5);
        // The rows of SpawnPosY go with the rages in order: the first lies between 0.5 and 1.5,
        // the second lower, between -2.5 and -1.5. The flash works on the main sprite only, not on
        // the shield drawn over it.
        return root.Add(new B15WallShield
        {
            SpawnPosY = [new(0.5f, 1.5f), new(-2.5f, -1.5f)],
            ExplosionBullet = Hue.Orange.Blast,
            BlastRadius = 3.5f,
            MainIcon = main,
            ShieldIcon = shield,
            HitEffect = root.Add(new FlashEffect(main) { Strength = 0.5f }),
            ShieldCollider = collider,
            ShowEffect = root.AddParticles(Particles.Ring(8, Hue.Orange.Color, 0.5f)),
            HideEffect = root.AddParticles(Particles.Sparks(30, 20, Hue.Orange.Color), Particles.Ring(9, Hue.Orange.Pale)),
        });
    });

    /// <summary>
    /// A fortress that holds the middle of the field facing down and never stops firing: shots from either side, twin beams
    /// that follow the ship while they warn, and fans of sound waves, wider with each phase. In its rage it raises a wall
    /// that sweeps the field and soaks up the ship's shots.
    /// </summary>
    public static BossBase Rampart(Node root)
    {
        // All offsets and colliders below are in the root's own space, so this enlarges them too:
        // a gun at 3.1 to the side ends up 4.65 from the centre.
        root.LocalScale = new Vector2(RampartScale);
        var (left, right) = (root.AddChild("Left gun", new Vector2(-3.1f, 2.6f)), root.AddChild("Right gun", new Vector2(3.1f, 2.6f)));
        var shots = new B15Skill1AttackComponent
        {
            Tuning = ByHeat(heat => new SideShots(
                NumberShot: 8 + (2 * heat), DamagePercent: 0.75f, DeltaShot: 0.36f - (0.04f * heat),
                new StraightRound(HostileShots.Orange.BigOrb, 11 + heat), DelayAttack: 0.6f)),
            LeftFirePoint = left,
            RightFirePoint = right,
            MuzzleLeft = left.AddMuzzleFlash(Hue.Orange, size: 1.4f),
            MuzzleRight = right.AddMuzzleFlash(Hue.Orange, size: 1.4f),
        };
        // The guns' local positions can serve as muzzles because the guns and the lasers hang on
        // the same root and so share one space.
        var lasers = root.AddLaser(Hue.Red, false, left.LocalPosition, right.LocalPosition);
        foreach (var laser in lasers.Beams)
        {
            laser.Size = 0.8f;
            laser.MaxLength = Beams.FullLength;
        }

        // The warnings get the same length as the beams, so that the line shows the full reach of
        // what is to come.
        foreach (var warning in lasers.Warnings)
        {
            warning.MaxLength = Beams.FullLength;
        }

        // NumberShot is 2 at heat 0 and 3 from heat 1 on; the cap holds it there.
        var twin = new B15Skill2AttackComponent
        {
            Tuning = ByHeat(heat => new TwinBursts(
                NumberShot: Math.Min(2 + heat, 3), DeltaDamage: 0.3f, DamagePercent: 0.6f, DurantionShot: 0.9f)),
            Lasers = lasers,
            WarningTime = 1.3f,
            DelayFocusValue = 0.45f,
            TimeOffLaserPercent = 0.7f,
            LeftEffect = left.AddCharge(Hue.Red, 1.2f, size: 1.4f),
            RightEffect = right.AddCharge(Hue.Red, 1.2f, size: 1.4f),
        };
        var horn = root.AddChild("Horn", new Vector2(0, 3.2f));
        // The spread runs SoundWaveSet at once for each entry of WaveFans, so the sets exist
        // before the fight and lie in phase order. A further phase needs a further row of angles
        // there.
        var waves = new B15Skill3AttackComponent
        {
            Tuning = ByHeat(heat => new Pulses(
                DeltaShot: 0.5f, DamagePercent: 0.8f, Durantion: 2 + (0.5f * heat), DelayAttack: 0.3f, WarningTime: 1.3f)),
            Bullets = [.. WaveFans.Select(fan => SoundWaveSet(horn, fan))],
        };
        // Heat is ignored, so the wall takes the same shares in every phase.
        var rage = new B15RageAttackComponent
        {
            Tuning = ByHeat(_ => new WallShare(ShieldHpPercent: 0.05f, ShieldAttackPercent: 1.5f)),
            WallShield = RampartWall,
        };
        var boss = new BossBase();

        var rig = new Rig(root, "bosses/b15");
        rig.Pair("tower", 3.1f, 1.2f, tower => tower
            .While(() => shots.IsInUse, new(Shift: new(0, -0.15f)))
            .While(() => twin.IsInUse, new(Shift: new(0, 0.3f))));
        rig.Plate("body");
        rig.Part("horn", y: 2.4f)
            .Sway(new(Stretch: new(0.03f)), timesPerSecond: 0.8f)
            .While(() => waves.IsInUse, new(Stretch: new(0.25f, 0.1f)));
        AddReactor(rig, boss, Hue.Orange, y: -0.6f, shots, twin, waves);

        root.Add(new BoxTrigger(8, 3.2f) { Offset = new Vector2(0, 0.2f) });
        root.Add(new BoxTrigger(3.4f, 5.6f));
        root.Add(new B15Move());
        root.Add(new B15StateController());
        // A turnRate of 0 keeps the ship facing down, while the twin beams do their own aiming.
        Finish(root, boss, hp: 62000, turnRate: 0, rage, shots, twin, waves);

        // It attacks without a pause: each idle is over in its first tick.
        boss.IdleTimeAfterAppear = 0;
        boss.IdleTimeAfterAttack = 0;

        // Drawn larger than its template, in every mode.
        boss.EnemyStat.Size.SetBaseValue(RampartScale);
        // With no paths to follow, the boss keeps to its place. It comes after Finish so that the
        // empty list is what remains.
        boss.BossMove.Paths = [];
        return boss.WithHull(rig.Hull, radius: 3.2f).WithShield(5.2f);
    }

    /// <summary>
    /// Builds one fan under its own node: for each angle a sound zone and a warning line, turned
    /// alike. Both lists are filled in the same pass, so entry n of one belongs to entry n of the
    /// other; [-42, 0, 42] gives three of each.
    /// </summary>
    private static SoundWaves SoundWaveSet(Node horn, float[] angles)
    {
        const float Length = 9;
        var set = horn.AddChild("Sound waves");
        var waves = new List<B15UltraSound>();
        var warnings = new List<Laser>();
        foreach (var angle in angles)
        {
            var wave = set.AddChild(new Node("Sound wave") { LocalRotation = angle });
            var (area, pulse) = Beamers.AddSoundZone(wave, Hue.Orange, Length);
            waves.Add(wave.Add(new B15UltraSound(area) { AttackEffect = pulse }));
            // The line has a node beside the wave, not under it, so it does not inherit the wave's
            // rotation and must be given the same angle.
            var mount = set.AddChild(new Node("Wave warning") { LocalRotation = angle });
            var line = mount.AddWarningLine(Hue.Orange);
            // The cast drops any fraction. At 9 nothing is lost, but a Length of 9.5 would leave
            // the line at 9, shorter than the zone it warns of.
            line.MaxLength = (int)Length;
            warnings.Add(line);
        }

        // This driver holds warnings and no beams, since the hits come from the sound zones.
        return new SoundWaves(waves, set.Add(new LaserDriver { Warnings = warnings }));
    }
}
