using Starwake.Content.Combat;
using Starwake.Content.Projectiles;
using Starwake.Game.Bosses.B14;

namespace Starwake.Content.Capitals;

internal static partial class BossKinds
{
    private const int CitadelPieces = 3;
    private const float CitadelRingRadius = 3.9f;

    /// <summary>
    /// A shielded core in a turning ring of pieces that carry most of its hit points: the core cannot be hurt until the ship has
    /// broken every piece. Its skills are bullet-hell patterns: an aimed spread, a spiral and a weaving fan. In its rage it
    /// shields the pieces, hurls them one after another through the ship, then hurls itself and comes back in from the top.
    /// </summary>
    public static BossBase Citadel(Node root)
    {
        var gun = root.AddChild("Gun");
        var spread = Pattern(gun, "Spread", new PelkNwayShot
        {
            BulletPrefab = HostileShots.Magenta.HellOrb,
            WayNum = 7,
            BetweenAngle = 12,
            NextLineDelay = 0.12f,
        }, afterDelay: 0.7f);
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
                ByHeat(heat => new PatternShot(3 + heat, new PelkFlight { Speed = 6 + heat, AutoReleaseTime = 5 })),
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
        var pieces = Enumerable.Range(0, CitadelPieces).Select(i => Piece(rig, ring, 360f * i / CitadelPieces)).ToArray();
        rig.Plate("body");
        rig.Glow(Hue.Magenta, 0, width: 3.6f, skills);
        var boss = new B14Base { Pieces = pieces, Ring = ring, RingTurnRate = 30 };
        rig.Scar(new Vector2(-1.1f, -0.9f), () => boss.CurrentPhaseIndex >= 1);
        rig.Scar(new Vector2(1.0f, 1.0f), () => boss.CurrentPhaseIndex >= 2);

        root.Add(new CircleTrigger(1.9f));
        root.Add(new B14StateController());
        Finish(root, boss, hp: 50000, turnRate: 3, rage, skills);
        return boss.WithHull(rig.Hull, radius: 1.9f).WithShield(2.8f);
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
