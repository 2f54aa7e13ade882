/*
 * Checks that a body with several triggers takes one attack as one hit, and that a trigger on a
 * child node can pass its hits to the body. Both tests fire upwards from a gun at the origin and
 * compare what HitsOn recorded.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Tests.Game.Combat;

/// <summary>Bodies that are made of more than one trigger.</summary>
public sealed class HullTests : BattleTest
{
    /// <summary>
    /// Each entry sets off one attack from the gun it is given. The names alone go into the test
    /// data, and the test looks the attack up by name.
    /// </summary>
    private static readonly Dictionary<string, Action<Node>> Attacks = new()
    {
        ["blast"] = gun => Hue.Blue.Blast.SetOff(gun.Position, ShotRange.Damage, radius: 12, causer: null),
        ["piercing shot"] = gun => FriendlyShots.Lance.Load(gun).Shoot(20, Vector2.Up),
        ["ricochet"] = gun => FriendlyShots.Ricochet.Load(gun).Shoot(20, Vector2.Up),
        ["chain lightning"] = gun => FriendlyShots.Spark.Load(gun).Shoot(20, Vector2.Up),
        ["piercing beam"] = gun =>
        {
            var beam = gun.AddPierceBeam(Hue.Cyan);
            beam.SetInfor(ShotRange.Damage);
            beam.Beaming(isHit: true);
        },
    };

    public static TheoryData<string> AttackNames => [.. Attacks.Keys];

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void AHullOfSeveralTriggersIsHitOnce(string attack)
    {
        var hull = Dummies.Target.Enter(0, 6);
        // Both boxes lie across the line of fire, so an attack that goes through or spreads can
        // meet the hull more than once.
        hull.Node.Add(new BoxTrigger(9, 2) { Offset = new Vector2(0, 1) });
        hull.Node.Add(new BoxTrigger(1.4f, 3) { Offset = new Vector2(0, -2) });
        var hits = HitsOn(hull);

        Attacks[attack](ShotRange.GunAt(0, 0));
        Game.Run(1.5f);

        Assert.Equal([ShotRange.Damage], hits);
    }

    [Fact]
    public void AWingPassesItsHitsOnToTheBody()
    {
        // The body stands 5 to the right of the line of fire and the wing 5 to the left of the
        // body, at x 0. The bolt can therefore meet only the wing, and the recorded hit must have
        // been passed on.
        var body = Dummies.Target.Enter(5, 6);
        var wing = body.Node.AddChild(new Node("Wing") { Layer = GameLayer.Enemy, Tag = GameTag.Enemy, LocalPosition = new(-5, 0) });
        wing.Add(new CircleTrigger(1));
        wing.Add(new ExtendHitbox(body.CharacterHitbox));
        var hits = HitsOn(body);

        FriendlyShots.Bolt.Load(ShotRange.GunAt(0, 0)).Shoot(20, Vector2.Up);
        Game.Run(0.5f);

        Assert.Equal([ShotRange.Damage], hits);
    }
}
