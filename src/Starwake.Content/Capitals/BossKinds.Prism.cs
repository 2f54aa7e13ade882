/*
 * Assembles a boss whose attacks are driven by lasers, with one switch that swaps its third skill.
 * Drivers are made on child nodes and given to the attacks, and the chosen third skill is then
 * held as a plain AttackComponent so that the rig and Finish need not know which one it is. The
 * rig comes after the attacks and the boss because its functions capture them, and it also carries
 * the lit sectors that warn of the fan and the rage. Colliders and controller are on the root
 * before Finish is called.
 */
using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses;
using Starwake.Game.Bosses.B05;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    /// <summary>
    /// Size of the set of beams built once for the star. Each heat asks for 3 + heat of them, 5 at
    /// heat 2, so this must not fall below the largest LaserCount in the tuning.
    /// </summary>
    private const int PrismStarBeams = 8;

    /// <summary>
    /// A lens ship whose every attack is a beam: closing scissors, a spinning star about the middle of the field, and an opening
    /// fan, or, with <paramref name="singleBeams"/>, its older third skill of single beams again and again. In its rage it rises
    /// to the top and flashes piercing beams down a lit sector.
    /// </summary>
    public static BossBase Prism(Node root) => Prism(root, singleBeams: false);

    /// <summary>
    /// The switch touches only the third skill: one of fan and singles is made and the other stays
    /// null. The rest of the ship is the same either way.
    /// </summary>
    public static BossBase Prism(Node root, bool singleBeams)
    {
        var lensAt = new Vector2(0, 3.1f);
        // Two muzzles at the same point give two beams with one origin, so what parts them is the
        // angle that the swing attack sets, not their place.
        var scissorsDriver = root.AddChild("Scissors", lensAt).AddLaser(Hue.Red, muzzles: [Vector2.Zero, Vector2.Zero]);
        // The swing runs from 30 down to 0, which closes the two beams; the fan below uses the
        // same class with the angles the other way round to open them.
        var scissors = new B05SwingAttack
        {
            Tuning = ByHeat(heat => new BeamRow(DamagePercent: 0.35f + (0.05f * heat), Duration: 3.4f, DeltaShot: 0.2f)),
            Driver = scissorsDriver,
            DelayAttack = 1.2f,
            AngleStart = 30,
            AngleEnd = 0,
            Radius = 0.5f,
            BlinkRunsOn = true,
        };
        var starDriver = root.AddChild("Star").AddLaser(Hue.Magenta, muzzles: [.. Enumerable.Repeat(Vector2.Zero, PrismStarBeams)]);
        // The spreads copy the driver's beams and warnings as they stand now, so the attack keeps
        // the full set even if the driver's own lists change later. The Star node has no offset,
        // so the beams turn about the ship's centre.
        var star = new B05StarAttack
        {
            Tuning = ByHeat(heat => new BeamRow(DamagePercent: 0.25f + (0.05f * heat), Duration: 3 + (0.5f * heat), DeltaShot: 0.3f)
            {
                LaserCount = 3 + heat,
            }),
            Driver = starDriver,
            AllBeams = [.. starDriver.Beams],
            AllWarnings = [.. starDriver.Warnings],
            DelayAttack = 1.4f,
            RotateSpeed = 26,
            Radius = 1.8f,
            Flight = new BentFlight(Speed: 6, Bend: new(-1.5f, 1.5f), Curve.Smooth, IsTimedStraight: true),
        };
        // A single beam strikes along its whole line as it comes on, so its first hit lands with it.
        var thirdDriver = singleBeams
            ? root.AddChild("Single beam", lensAt).AddLaser(Hue.Red, pierces: true)
            : root.AddChild("Fan", lensAt).AddLaser(Hue.Red, muzzles: [Vector2.Zero, Vector2.Zero]);
        // Null with singleBeams, so whatever reads it later has to allow for that.
        var fan = singleBeams ? null : new B05SwingAttack
        {
            Tuning = ByHeat(heat => new BeamRow(DamagePercent: 0.35f + (0.05f * heat), Duration: 4, DeltaShot: 0.2f)),
            Driver = thirdDriver,
            DelayAttack = 1.2f,
            AngleStart = 0,
            AngleEnd = 30,
            Overrun = 1,
            SwingDelay = 1.2f,
            Radius = 1.5f,
        };
        // The rows are built here one for each index of Phases, so their number follows the number
        // of phases. Over heats 0 to 2 TotalAttackTime grows from 5 to 7 while FireRate falls from
        // 1.8 to 1.4.
        var singles = singleBeams
            ? new B05Skill3AttackComponentOld
            {
                AttackDatas = [.. Enumerable.Range(0, Phases.Length).Select(heat => new SingleBeamRow(
                    TotalAttackTime: 5 + heat, DamagePercent: 0.4f + (0.05f * heat), DurationPerAttack: 0.6f, DeltaShot: 0.2f,
                    FireRate: 1.8f - (0.2f * heat), WarningTime: 0.8f))],
                Driver = thirdDriver,
                Radius = 1.2f,
            }
            : null;
        // Both locals hang on the same flag, so when fan is null singles is not, and the
        // null-forgiving mark holds. The cast gives the two unrelated classes a common type,
        // without which the operator would not compile.
        AttackComponent third = fan ?? (AttackComponent)singles!;
        // Which attack to ask is settled once, here; its IsWarning is read afresh at each call.
        Func<bool> thirdWarns = fan is not null ? () => fan.IsWarning : () => singles!.IsWarning;
        var rageMount = root.AddChild("Rage beam", lensAt);
        // The two divisions are whole-number ones: StackPerAttack is 4 at heat 0 and 1 and 5 at
        // heat 2, while AttackStack stays at 2 until heat 3. The angle points of -30 and 30 match
        // the half-width of the sector lit below, so change them together.
        var rage = new B05RageAttackComponent
        {
            Tuning = ByHeat(heat => new FlashRow(
                DelayTime: 0.5f, TimeLife: 0.35f, StackPerAttack: 4 + (heat / 2), AttackStack: 2 + (heat / 3),
                TimePerShot: 0.42f - (0.04f * heat), TimePerAttack: 1.2f, StartAnglePoint: -30, EndAnglePoint: 30, DamagePercent: 0.8f)),
            Beam = rageMount.AddPierceBeam(Hue.Orange),
            Warning = rageMount.AddWarningLine(Hue.Orange),
            Flight = new BentFlight(Speed: 7, Bend: new(-1, 1), Curve.Smooth, IsTimedStraight: true),
        };
        var boss = new BossBase();

        var rig = new Rig(root, "bosses/b05");
        rig.Flame(-3.3f);
        rig.Pair("wing", 1.9f, -0.9f, wing => wing
            .Sway(new(Turn: 2), timesPerSecond: 0.4f)
            .While(() => scissors.IsInUse, new(Turn: 10, Shift: new(0.25f, 0)))
            .While(() => third.IsInUse, new(Turn: -8))
            .While(() => rage.IsInUse, new(Turn: -16, Shift: new(0.3f, -0.2f))));
        rig.Plate("body");
        rig.Part("crown", y: -0.2f)
            .Spinning(20)
            .While(() => star.IsInUse, new(Stretch: new(0.25f), Spin: 220));
        rig.Part("lens", y: lensAt.Y)
            .Sway(new(Stretch: new(0.05f)), timesPerSecond: 1.6f)
            .While(() => scissors.IsWarning || thirdWarns() || star.IsWarning, new(Stretch: new(0.35f), Spin: 180))
            .While(() => rage.IsInUse, new(Stretch: new(0.5f)));
        rig.Glow(Hue.Red, lensAt.Y, width: 2.6f, scissors, star, third).While(() => rage.IsFlashing, new(Stretch: new(1.4f)));
        // The fan's sector is lit before it fills; a single beam shows its own line.
        foreach (var (isDue, half) in ((Func<bool>, float)[])[(() => fan?.IsWarning == true, 30), (() => rage.IsFlashing, 30)])
        {
            // Each pass has its own isDue and half, so each wedge keeps the pair it was made with.
            // With singleBeams the fan is null, its test compares null with true and gives false,
            // and that wedge stays dark.
            rig.Hull.AddChild("Sector", lensAt).Add(new WedgeWarning(isDue, length: B05Beams.Length, () => half)
            {
                Tint = Hue.Orange.Color,
                Sorting = new(SortingLayer.Enemy, -3),
            });
        }

        rig.Scar(new Vector2(-1.9f, -0.9f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1.2f, 1.2f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new BoxTrigger(2.6f, 6) { Offset = new Vector2(0, 0.2f) });
        root.Add(new BoxTrigger(8, 1.6f) { Offset = new Vector2(0, -0.8f) });
        root.Add(new InPlaceRageController());
        // Passing third rather than fan or singles keeps this call the same for both variants and
        // never hands over a null.
        Finish(root, boss, hp: 47000, turnRate: 3.5f, rage, scissors, star, third);
        return boss.WithHull(rig.Hull, radius: 3).WithShield(6);
    }
}
