/*
 * Plays bullet patterns through a controller, or shoots single bullets straight from the pool, and
 * reads the result from the pool's live list. Controller builds a gun that stays quiet until a
 * test starts it, and Play starts one shot and lets it finish. Headings run counter-clockwise from
 * up, so 180 points down and 270 to the right. The expected angles and distances follow from the
 * settings and the time run, so a change to either moves them.
 */
using Starwake.Content.Projectiles;

namespace Starwake.Tests.Game.Combat;

public sealed class BulletHellTests : BattleTest
{
    private static readonly Template<PelkBullet> Orb = HostileShots.Red.HellOrb;

    private static LiveList<PelkBullet> Live => PelkObjectPool.Instance.ActiveBullets;

    private static IEnumerable<int> Headings => Live.Select(bullet => (int)MathF.Round(bullet.Node.Rotation));

    /// <summary>
    /// An odd fan starts on the middle line at 180 and alternates outward by 10 degrees; with five
    /// ways, the sixth bullet starts again at 180. An even fan has no middle line, so its first two
    /// stand 5 degrees to either side.
    /// </summary>
    [Theory]
    [InlineData(5, 7, new[] { 180, 190, 170, 200, 160, 180, 190 })]
    [InlineData(4, 4, new[] { 175, 185, 165, 195 })]
    public void LinesFanOutFromTheMiddle(int ways, int bullets, int[] expected)
    {
        Play(new PelkNwayShot { BulletPrefab = Orb, WayNum = ways, BulletNum = bullets });
        Assert.Equal(expected, Headings);
    }

    [Fact]
    public void ASpiralTurnsWithItsController()
    {
        var controller = Controller(new ShotInfo(new PelkSpiralShot { BulletPrefab = Orb, BulletNum = 3, BetweenDelay = 0 }));
        // The controller's 20 degrees are added to the shot's 180, and each further bullet turns 5
        // more.
        controller.InheritAngle = true;
        controller.Node.Rotation = 20;
        controller.StartShotRoutine();
        Game.Tick(2);
        Assert.Equal([200, 205, 210], Headings);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(3)]
    public void ASprayKeepsToItsRangeAndSharesItsQuartersWhenItCan(int bullets)
    {
        Play(new PelkRandomShot { BulletPrefab = Orb, BulletNum = bullets, RandomRangeSize = 80 });
        // A range of 80 about 180 runs from 140 to 220, in quarters of 20: a heading of 165 gives
        // 25 / 20, quarter 1. Eight bullets put two in each; three cannot fill four quarters, so
        // only the range is checked for them.
        var quarters = Live.Select(bullet => (int)MathF.Floor((bullet.Node.Rotation - 140) / 20)).Order().ToList();
        Assert.Equal(bullets, quarters.Count(quarter => quarter is >= 0 and < 4));
        Assert.True(bullets < 4 || quarters.SequenceEqual([0, 0, 1, 1, 2, 2, 3, 3]));
    }

    [Fact]
    public void AListLoopsOnItsDelaysOrPlaysEachEntryOnce()
    {
        var fired = new List<(int Entry, long Tick)>();
        var controller = Controller(new ShotInfo(Single(), 0), new ShotInfo(Single(), 0.49f));
        controller.BeforeShot = shot => fired.Add((controller.ShotList.FindIndex(entry => entry.ShotObj == shot), Clock.Ticks));
        controller.Loop = true;
        controller.StartShotRoutine();
        Game.Tick(40);
        // Ticks are counted from the first shot. Both entries fire on the same tick, and the
        // second one's delay of 0.49 seconds comes out at 30 ticks before the list starts over.
        Assert.Equal([(0, 0), (1, 0), (0, 30), (1, 30)], fired.Select(shot => (shot.Entry, (int)(shot.Tick - fired[0].Tick))));

        var finishes = 0;
        // Subscribed before the stop, so a finish raised by stopping would be counted too and
        // break the expected 1.
        controller.ShotRoutineFinished += () => finishes++;
        controller.StopShotRoutine();
        (controller.Loop, controller.AtRandom) = (false, true);
        fired.Clear();
        controller.StartShotRoutine();
        Game.Run(2);
        // The order is random, so the entries are sorted before they are compared.
        Assert.Equal([0, 1], fired.Select(shot => shot.Entry).Order());
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void ALoopWithNoDelayIsRefused()
    {
        var controller = Controller(new ShotInfo(Single()));
        controller.Loop = true;
        controller.StartShotRoutine();
        Assert.False(controller.Shooting);
        Assert.Contains("Cannot shot because loop is true and all AfterDelay of ShotList is zero.", Game.Warnings);
    }

    [Fact]
    public void ABulletPausesResumesAndExpires()
    {
        var bullet = PelkObjectPool.Instance.GetBullet(Orb, Vector2.Zero);
        // Flies 3 units in the first second, stands still during the next, then goes on. At 2.5
        // seconds it has flown 1.5 in all, 4.5 units, and by 3.1 it has been released.
        bullet.Shot(new PelkFlight { PauseTime = 1, ResumeTime = 2, AutoReleaseTime = 3 }, speed: 3, angle: 0);
        Game.Run(1.9f);
        Assert.Equal(3, bullet.Position.Y, 0.06f);
        Game.Run(0.6f);
        Assert.Equal(4.5f, bullet.Position.Y, 0.11f);
        Game.Run(0.6f);
        Assert.Empty(Live);
    }

    [Fact]
    public void AReusedBulletHitsWithItsShareOfTheBossAttackAndAClearSparesOurShots()
    {
        var hits = HitsOn(Ship);
        var controller = Controller(new ShotInfo(Single()));
        controller.Position = Ship.Position + Vector2.Up * 2;
        controller.BossAttack = Dummies.Target.Enter().ObjectAttack;
        controller.BeforeShot = shot => shot.PercentDamage = 0.1f;
        // The second round fires once the first bullet is gone, so a pooled bullet that kept or
        // compounded its earlier damage would not give 10 again.
        for (var life = 0; life < 2; life++)
        {
            controller.StartShotRoutine();
            Game.Run(2);
        }

        Assert.Equal([10, 10], hits);
        controller.StartShotRoutine();
        Game.Tick(3);
        Assert.Single(Live);
        // A hostile bullet from outside the pattern pool joins the live one, so the clear has to
        // reach both kinds and leave only the ship's own.
        HostileShots.Red.Orb.Load(controller.Node);
        var ours = FriendlyShots.Bolt.Load(controller.Node);
        Loader.DespawnAllEnemyBullet();
        Assert.Empty(Live);
        Assert.Same(ours, Assert.Single(Loader.Bullets));
    }

    [Fact]
    public void ABulletHomesTheShorterWayOrSwingsAboutItsHeadingUntilItIsSwitchedOff()
    {
        var homing = PelkObjectPool.Instance.GetBullet(Orb, Vector2.Zero);
        homing.Shot(new PelkFlight { HomingAngleSpeed = 60 }, speed: 0, angle: 10, homingTarget: ShotRange.GunAt(9, 0));
        var swinging = PelkObjectPool.Instance.GetBullet(Orb, Vector2.Zero);
        swinging.Shot(new PelkFlight { SinWaveSpeed = 5, SinWaveRangeSize = 40 }, speed: 0, angle: 180);
        // From 10 to the target at 270 the way down through 0 is 100 degrees, the other 260. After
        // 31 ticks it has turned 31 degrees and stands at 339. The swing covers 40 degrees about
        // 180, so 200 is its far edge.
        Game.Tick(31);
        Assert.Equal([339, 200], Headings);
        Game.Tick(90);
        Assert.Equal(270, homing.Node.Rotation, 0.01f);

        homing.Node.SetActive(false);
        Assert.Same(swinging, Assert.Single(Live));
    }

    [Fact]
    public void AStarHasItsArmsAndTurnsThem()
    {
        var star =
            Orb.Variant("Star", bullet => bullet.Node.Add(new PelkTentacleBullet(HostileShots.TargetMark) { NumOfTentacles = 4 }));
        var bullet = PelkObjectPool.Instance.GetBullet(star, Vector2.Zero);
        bullet.Shot(new PelkFlight(), speed: 0, angle: 0);
        Game.Run(0.5f);

        var pieces = bullet.Node.FindAllInChildren<SpriteView>().Where(view => view != bullet.Sprite).ToList();
        // The bullet's own sprite is left out, which gives three pieces to each of the four arms.
        // It was shot at angle 0, so the 45 degrees come from half a second of turning.
        Assert.Equal(12, pieces.Count);
        Assert.Equal(0, pieces[2].Position.DistanceTo(Vector2.Up.Rotated(45) * 1.5f), 0.01f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APatternThatIsCutOffFiresNoMoreAndCanStartAgain(bool byHiding)
    {
        var controller = Controller(new ShotInfo(new PelkSpiralShot { BulletPrefab = Orb, BulletNum = 50, BetweenDelay = 0.1f }, 9));
        controller.StartOnEnableDelay = 0.2f;
        for (var round = 0; round < 2; round++)
        {
            // Hiding and showing sets off the start delay of 0.2 seconds: nothing is out at 0.15,
            // something is at 0.45.
            controller.Node.SetActive(false);
            controller.Node.SetActive(true);
            Game.Run(0.15f);
            Assert.Empty(Live);
            Game.Run(0.3f);
            Assert.NotEmpty(Live);

            if (byHiding)
            {
                controller.Node.SetActive(false);
            }
            else
            {
                controller.StopShotRoutineAndPlayingShot();
            }

            // Bullets already in flight are removed, so any seen later must be newly fired. The
            // whole spiral takes about 5 seconds and is cut off early in its run.
            Loader.DespawnAllBullet();
            Game.Run(0.5f);
            Assert.Empty(Live);
        }
    }

    [Fact]
    public void AControllerLeftToItselfStartsOnceInItsLifeOrAfterEachTimeItIsEnabled()
    {
        var fired = new List<string>();
        PelkShotCtrl LeftToItself(string name, float? onAwake, float? onEnable)
        {
            var shot = Single();
            var node = ShotRange.GunAt(0, 10);
            node.Add(shot);
            return node.Add(new PelkShotCtrl
            {
                ShotList = [new(shot)],
                Loop = false,
                StartOnAwakeDelay = onAwake,
                StartOnEnableDelay = onEnable,
                BeforeShot = _ => fired.Add(name),
            });
        }

        PelkShotCtrl[] controllers = [LeftToItself("awake", 0.5f, null), LeftToItself("enable", null, 0.5f)];
        Game.Run(0.4f);
        Assert.Empty(fired);
        Game.Run(0.2f);
        Assert.Equal(["awake", "enable"], fired.Order());

        fired.Clear();
        // Both are hidden and shown alike, but a start on awake is spent after its first time, so
        // only the other fires again.
        Array.ForEach(controllers, controller => controller.Node.SetActive(false));
        Game.Tick();
        Array.ForEach(controllers, controller => controller.Node.SetActive(true));
        Game.Run(1);
        Assert.Equal(["enable"], fired);
    }

    private static PelkNwayShot Single() => new() { BulletPrefab = Orb, BulletNum = 1, WayNum = 1 };

    /// <summary>
    /// Puts the shots and their controller on one node, with the start on awake switched off so
    /// that nothing fires before the test asks.
    /// </summary>
    private static PelkShotCtrl Controller(params ShotInfo[] entries)
    {
        var node = ShotRange.GunAt(0, 10);
        Array.ForEach(entries, entry => node.Add(entry.ShotObj!));
        return node.Add(new PelkShotCtrl { ShotList = [.. entries], Loop = false, StartOnAwakeDelay = null });
    }

    private void Play(PelkBaseShot shot)
    {
        Controller(new ShotInfo(shot)).StartShotRoutine();
        Game.Run(1.2f);
    }
}
