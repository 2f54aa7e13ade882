using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B14;
using Starwake.Game.Bosses.Shields;
using Starwake.Game.Minibosses;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    private const int CitadelPieces = 3;
    private const float CitadelRingRadius = 3.9f;
    private const float CitadelPodRadius = 5.1f;

    // The turret's beams grow from its barrels at a pace that can be seen, in some two thirds of a second to the ship.
    private const float TurretBeamSpeed = 30;

    // It turns after the ship this slowly, so that its beams trail a ship that keeps moving.
    private const float TurretTurnRate = 1;

    private static readonly ParticleRecipe TurretWarmUp =
        Particles.Glow(Hue.Magenta.Color, 1.3f, 0.3f) with { Burst = 0, Rate = 12, Loop = true, Follow = true, FadeIn = 0.4f };

    /// <summary>
    /// A shielded keep in a turning ring of pieces that carry most of its hit points: the core cannot be hurt until the ship has
    /// broken every piece. Pods on live links ride outside the ring. Its skills are bullet-hell patterns: an aimed spread, a
    /// spiral and a weaving fan. In its rage it shields the pieces, hurls them and its pods one after another through the ship,
    /// then hurls itself and comes back in from the top with its pods made whole.
    /// </summary>
    public static BossBase Citadel(Node root)
    {
        var gun = root.AddChild("Gun");
        var spread = Pattern(gun, "Spread", new PelkNwayShot
        {
            BulletPrefab = HostileShots.Magenta.HellOrb,
            WayNum = 5,
            BetweenAngle = 15,
            NextLineDelay = 0.12f,
        }, afterDelay: 0.9f);
        var spiral = Pattern(gun, "Spiral", new PelkSpiralShot
        {
            BulletPrefab = HostileShots.Violet.HellDart,
            ShiftAngle = 17,
            BetweenDelay = 0.05f,
        }, afterDelay: 0.6f);
        var weave = Pattern(gun, "Weave", new PelkWavingNwayShot
        {
            BulletPrefab = HostileShots.Red.HellShard,
            WayNum = 9,
            NextLineDelay = 0.18f,
            WaveRangeSize = 50,
            WaveSpeed = 4,
        }, afterDelay: 0.5f);
        var skills = new AttackComponent[] { new B14SkillAttackComponent(8), new B14SkillAttackComponent(5), new B14SkillAttackComponent(5) };
        root.Add(new B14Attack
        {
            ShotControllers = [spread, spiral, weave],
            PatternTunings =
            [
                ByHeat(heat => new PatternShot(2 + heat, new PelkFlight { Speed = 5.5f + heat, AutoReleaseTime = 5 })),
                ByHeat(heat => new PatternShot(36 + (8 * heat), new PelkFlight { Speed = 4.5f + (0.5f * heat), AutoReleaseTime = 5 })),
                ByHeat(heat => new PatternShot(3 + heat, new PelkFlight { Speed = 5 + (0.5f * heat), AccelerationSpeed = 1, MaxSpeed = 9, AutoReleaseTime = 5 })),
            ],
        });
        root.Add(new B14Health());
        root.Add(new B14HitBox());
        var rage = new B14RageAttackComponent
        {
            Tuning = ByHeat(heat => new DiveRow(Speed: 30 + (5 * heat), DeltaTime: 0.7f - (0.1f * heat))),
            DelayAttack = 1,
        };

        var rig = new Rig(root, "bosses/b14");
        var ring = root.AddChild("Ring");
        rig.Plate("ring", ring);
        var pods = Enumerable.Range(0, CitadelPieces).Select(i => CitadelPod(rig, ring, 360f * (i + 0.5f) / CitadelPieces)).ToArray();
        var pieces = Enumerable.Range(0, CitadelPieces).Select(i => Piece(rig, ring, 360f * i / CitadelPieces)).ToArray();
        rig.Plate("body");
        rig.Glow(Hue.Magenta, 0, width: 3.6f, skills);
        rig.Part("crown")
            .Spinning(45)
            .While(() => Array.Exists(skills, static skill => skill.IsInUse), new(Stretch: new(0.15f), Spin: 220))
            .While(() => rage.IsInUse, new(Stretch: new(0.3f), Spin: -500));
        var boss = new B14Base
        {
            Pieces = pieces,
            MiniShields = pods,
            MaxHPShieldPercent = 0.02f,
            AttackShieldPercent = 0.3f,
            Ring = ring,
            RingTurnRate = 30,
        };
        // G throws its pods at the ship one by one, in developer mode.
        root.Add(new B14Test { E = [.. pods.Select(static pod => (B14MiniShieldMove)pod.MiniShieldMove)] });
        rig.Scar(new Vector2(-1.1f, -0.9f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1.0f, 1.0f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new CircleTrigger(1.9f));
        root.Add(new B14StateController());
        Finish(root, boss, hp: 50000, turnRate: 3, rage, skills);
        return boss.WithHull(rig.Hull, radius: 1.9f).WithShield(2.8f);
    }

    /// <summary>
    /// The Citadel's laser turret: it turns slowly to the ship, shields itself at two milestones and, once set fighting, fires
    /// its twin guns in periods. Its barrels glow up in the last moments of each pause, and its beams grow from them at a pace
    /// that can be seen, so that a ship that moves off as they glow is out of their way. The waves that field it set it going.
    /// </summary>
    public static B14ChildBase CitadelTurret(Node root)
    {
        var rig = new Rig(root, "bosses/b14");
        rig.Plate("turret");
        Laser[] guns = [root.AddBeam(Hue.Magenta, new Vector2(-0.42f, 1.3f)), root.AddBeam(Hue.Magenta, new Vector2(0.42f, 1.3f))];
        foreach (var gun in guns)
        {
            gun.Size = 0.5f;
            gun.Speed = TurretBeamSpeed;
        }

        var bank = new GunBank(guns)
        {
            GunParticles = [.. guns.Select(static gun => gun.Node.AddMuzzleFlash(Hue.Magenta, size: 0.8f))],
            DeltaShot = 0.25f,
            DelayAttack = 2.5f,
            HurtingGuns = 1,
            BurstsAsPauseEnds = true,
        };
        root.Add(new B14ChildAttack { Bank = bank });

        // Its barrels glow up again in the last moments of each pause.
        foreach (var gun in guns)
        {
            var warmUp = root.AddChild("Warm-up", gun.Node.LocalPosition)
                .AddParticles(TurretWarmUp with { Size = 2.2f }, TurretWarmUp with { Size = 0.8f, Color = Color.White });
            root.Add(new ParticleSwitch(warmUp, () => bank.IsWarmingUp));
        }

        root.Add(new B14ChildMove { SpeedRotateLook = TurretTurnRate });
        var turret = new B14ChildBase
        {
            PhaseShield = root.Add(new PhaseShield { Phases = [0.6f, 0.3f] }),
            ShowEffect = root.AddParticles(Particles.Ring(2, Hue.Magenta.Color), Particles.Flash(2, Hue.Magenta.Pale, 0.2f)),

            // A gun emplacement, not a hull: it goes up like a champion, not with a boss's blast and shake.
            Blast = DeathBlasts.Champion,
        };
        root.Add(new B14ChildStateController());
        root.AddBoss(turret, hp: 4000, Atk, rage: null);
        return turret.WithHull(rig.Hull, radius: 1.3f).WithShield(1.9f);
    }

    private static PelkShotCtrl Pattern(Node gun, string name, PelkBaseShot shot, float afterDelay)
    {
        var node = gun.AddChild(name);
        node.Add(shot);
        return node.Add(new PelkShotCtrl
        {
            ShotList = [new ShotInfo(shot, afterDelay)],
            Loop = true,
            StartOnAwakeDelay = null,
            AttackIndex = 0,
        });
    }

    // A pod outside the ring, facing out, on a live link to the keep; it bursts in when it comes back.
    private static MiniShieldBase CitadelPod(Rig rig, Node ring, float angle)
    {
        var node = ring.AddChild("Pod", Vector2.Up.Rotated(-angle) * CitadelPodRadius);
        node.LocalRotation = -angle;
        rig.Plate("pod", node).Node.Add(new Joint()).Sway(new(Stretch: new(0.08f)), timesPerSecond: 1.6f);
        return RingPod(node, new B14MiniShieldMove { LengthMove = 1, MoveAttackCurve = Curve.Smooth }, Hue.Magenta, radius: 0.6f, burst: 2.4f);
    }

    // One piece of the ring, facing out, with its shield bubble and the trail of its dive.
    private static B14Piece Piece(Rig rig, Node ring, float angle)
    {
        var node = ring.AddChild("Piece", Vector2.Up.Rotated(-angle) * CitadelRingRadius);
        node.LocalRotation = -angle;
        node.Layer = GameLayer.Enemy;
        node.Tag = GameTag.Enemy;
        var plate = rig.Plate("piece", node);
        var shield = node.AddSprite("bosses/b14-shield", SortingLayer.Effect, 5);
        var trail = HideTrail.Of(node.AddTrail(Hue.Magenta.Color.WithAlpha(0.6f), 1, 0.4f, SortingLayer.Enemy, -2));
        return node.Add(new B14Piece
        {
            MyCollider = node.Add(new CircleTrigger(0.9f)),
            Shield = shield.Node,
            Trail = trail,
            HitEffect = node.Add(new FlashEffect(plate) { Strength = 0.5f }),
        });
    }
}
