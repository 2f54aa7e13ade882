/*
 * Fires laser drivers, a sound wave and a lightning line on the battlefield and checks when they
 * hit, whom, and what is left afterwards. The driver tests take a shared plan, vary it for the
 * case at hand and hand the firing to the driver to run. Damage is read from lists that fill as
 * hits land.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Tests.Game.Combat;

public sealed class BeamTests : BattleTest
{
    private static readonly LaserPlan Plan = new() { WarningTime = 1, Duration = 1, DeltaShot = 0.3f, Width = 1 };

    [Fact]
    public void ADriverWarnsHarmlesslyThenHitsTheFirstTargetAtIntervalsAndNarrows()
    {
        var (near, far) = (HitsOn(Dummies.Target.Enter(0, 5)), HitsOn(Dummies.Target.Enter(0, 9)));
        var driver = Driver(pierces: false);
        var (beam, warning) = (driver.Beams[0], driver.Warnings[0]);
        var firing = driver.Run(driver.Fire(Plan with { TimeOffLaserPercent = 0.5f }));

        // The looks fall at 0.75, 1.75 and 2.05 seconds. The warning ends at 1 and the beam at 2;
        // narrowing takes the last half of the beam, so at 1.75 the width is halfway from 1 to 0.
        Game.Run(0.75f);
        Assert.Equal((LaserPhase.Warning, true, false, 0), (driver.Phase, warning.IsRunning, beam.IsRunning, near.Count));
        Assert.Equal(0.5f, warning.PercentSize, 0.05f);
        Game.Run(1);
        Assert.Equal((LaserPhase.Beam, false), (driver.Phase, warning.IsRunning));
        Assert.Equal(0.5f, beam.Width, 0.05f);
        Game.Run(0.3f);
        Assert.Equal((false, false), (firing.IsRunning, beam.IsRunning));
        Assert.Equal([5, 5, 5], near);
        Assert.Empty(far);
    }

    [Fact]
    public void APiercingShotReachesTheNearestEightAtOnceAndItsSparksGoBack()
    {
        var hits = Enumerable.Range(1, 9).Select(i => HitsOn(Dummies.Target.Enter(0, 2 * i))).ToList();
        var driver = Driver(pierces: true);
        // An endless interval leaves room for one hit only, and the sum is read before any tick,
        // so the hits must land at once. The ninth target, 18 units away, gets none.
        driver.Run(driver.Fire(Plan with { WarningTime = 0, HitsAtOnce = true, DeltaShot = float.PositiveInfinity }));
        Assert.Equal(8, hits.Sum(hit => hit.Count));
        Game.Run(2);
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 0], hits.Select(hit => hit.Count));
        Assert.Empty(Loader.EffectExplosions);
    }

    [Fact]
    public void AFiringDoesNotOutliveItsOwner()
    {
        var driver = Driver(pierces: false);
        driver.Run(driver.Fire(Plan));
        // One second of warning and half a second of beam: the owner is hidden in mid-beam, and
        // showing it again must not revive the firing.
        Game.Run(1.5f);
        driver.Node.SetActive(false);
        driver.Node.SetActive(true);
        Assert.Equal((false, false), (driver.Step(), driver.Beams[0].IsRunning));
    }

    [Fact]
    public void ASoundWaveHitsOnceInEachPulse()
    {
        var node = Loader.Node.AddChild(new Node("Wave") { Layer = GameLayer.Hazard, LocalPosition = Ship.Position });
        var wave = node.Add(new B15UltraSound(node.Add(new CircleTrigger(3))));
        var hits = HitsOn(Ship);
        wave.SetInfo(damage: 4, deltaShot: 1, boss: null);
        wave.TurnEffect(true);
        Game.Run(0.2f);
        // The wave stays on the ship throughout, so more than one hit in a pulse would show as
        // extra entries.
        for (var pulse = 0; pulse < 2; pulse++)
        {
            wave.Run(wave.IShotting());
            Game.Run(1.5f);
        }

        Assert.Equal([4, 4], hits);
    }

    [Fact]
    public void EvenTheWildestLightningEndsOnItsEndPoint()
    {
        var node = Loader.Node.AddChild("Lightning");
        var line = node.Add<LineView>();
        // The scatter is far larger than the distance covered, so the last point is right only if
        // it is set exactly.
        node.Add(new LightningLR(line) { ArcLength = 0.01f, Inaccuracy = 50 }).UpdatePosition(Vector2.Zero, new Vector2(9, 9));
        Game.Tick();
        Assert.Equal((Vector2.Zero, new Vector2(9, 9)), (line.Points[0], line.Points[^1]));
    }

    private static LaserDriver Driver(bool pierces)
    {
        var driver = ShotRange.GunAt(0, 0).AddLaser(Hue.Cyan, pierces);
        driver.Arm = beam => beam.SetInfor(5);
        return driver;
    }
}
