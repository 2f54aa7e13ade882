/*
 * Checks how the ship's guns lay out and fire their volleys, from bare pattern rows up to bullets
 * in a running headless game. The row tests call LayOut and compare angles, offsets and mirroring
 * without launching a ship. The live tests launch a ship, change its pattern or give it mods, and
 * take its bullets through NextVolley, which needs a ship that is shooting. AssertAngles then
 * holds the headings of such a volley against the rule for its row's type. Tests that need the
 * field to empty turn shooting off first, since new volleys would otherwise keep coming.
 */
using Starwake.Content.Ship;

namespace Starwake.Tests.Game.Ship;

public sealed class PatternTests : IDisposable
{
    /// <summary>
    /// Id of a ship whose plain volleys are HomingBullet and whose twisted ones are
    /// SinHomingBullet; the homing tests rely on both and on its TurnHoming being above zero.
    /// </summary>
    private const int Seeker = 3;

    /// <summary>
    /// Shots come in pairs and an odd bullet is dropped: 5 gives two pairs, so four shots, and a
    /// NumberBullet of 1 gives none.
    /// </summary>
    private static readonly ShotDoublePatternInfo Pairs = new() { AttackSpeed = 1, DamagePercent = 1, NumberBullet = 5 };

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so mods, levels and bullets
    /// start afresh in each one.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    public static TheoryData<int> Ships => [.. Enumerable.Range(1, 9)];

    public static TheoryData<int, bool> GunsAndTwists
    {
        get
        {
            var all = new TheoryData<int, bool>();
            foreach (var id in Enumerable.Range(1, 9))
            {
                all.Add(id, false);
                all.Add(id, true);
            }

            return all;
        }
    }

    /// <summary>Degrees clockwise from straight up, in firing order.</summary>
    public static TheoryData<ShipPatternInfo, float[]> Shapes => new()
    {
        { Pairs, [0, 0, 0, 0] },
        { Pairs with { NumberBullet = 1 }, [] },
        { new ShotSplitterPatternInfo { AttackSpeed = 1, DamagePercent = 1, NumberBullet = 4, SpreadAngle = 15 }, [0, 15, -15, 30, -30] },
        { new ShotGatlingPatternInfo { AttackSpeed = 1, DamagePercent = 1, NumberBullet = 3, SpreadAngle = 0 }, [0, 0, 0] },
        {
            new ShotGunPatternInfo
            {
                // Distance is the step between neighbouring pellets. With both of its ends at 10
                // and no spread the result is fixed: the centre, two steps to the left, then two
                // to the right.
                AttackSpeed = 1, DamagePercent = 1, NumberBullet = 5, SpreadAngle = 0, Distance = new(10, 10), SpeedRange = new(8, 12),
            },
            [0, -10, -20, 10, 20]
        },
        {
            new ShotXPatternInfo { AttackSpeed = 1, DamagePercent = 1, NumberBullet = 2, AngleStart = 30, AngleDistance = 70 },
            [26.6f, 90, -26.6f, -90, 153.4f, 90, -153.4f, -90]
        },
    };

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void VolleysHaveTheirAngles(ShipPatternInfo row, float[] angles) =>
        Assert.Equal(angles, LayOut(row).Select(shot => MathF.Round(shot.Direction.SignedAngleTo(Vector2.Up), 1)));

    [Fact]
    public void PairsStepOutwardsAndPlasmaMirrorsTheOtherWayWhenHoming()
    {
        // The second pair sits 0.2 further out on each side and 0.03 higher than the first.
        Assert.Equal([new(-0.5f, 0), new(0.5f, 0), new(-0.7f, 0.03f), new(0.7f, 0.03f)], LayOut(Pairs).Select(shot => shot.Offset));

        var plasma = (ShotTwistedPlasmaPatternInfo)ShotPatterns.Plasma.PatternInfos[1];
        Assert.Equal([false, true, false, true], LayOut(plasma).Select(shot => shot.IsMirrored));
        // The first pair swings with the row's base amplitude and the second with a different one,
        // so the pairs do not fly on top of each other.
        Assert.Equal([true, true, false, false], LayOut(plasma).Select(shot => shot.Amplitude == plasma.AmplitudeBase));
        Assert.Equal([true, false, true, false], LayOut(plasma, isHoming: true).Select(shot => shot.IsMirrored));
    }

    [Theory]
    [MemberData(nameof(Ships))]
    public void EveryRowOfEveryFamilyFiresItsCountAnglesAndDamage(int shipId)
    {
        // Shots per volley, indexed by bullet level, so a MaxLevelBulletUp above 3 would need
        // another entry in each array. The X family grows in fours because each arm is repeated in
        // four quadrants: 2 arms make 8 shots and 5 make 20.
        Dictionary<ShotPatternType, int[]> counts = new()
        {
            [ShotPatternType.Basic] = [1, 1, 1, 1],
            [ShotPatternType.Double] = [2, 4, 6, 8],
            [ShotPatternType.Tripple] = [3, 5, 7, 9],
            [ShotPatternType.Gatling] = [1, 2, 3, 4],
            [ShotPatternType.Gun] = [5, 7, 9, 11],
            [ShotPatternType.X] = [8, 12, 16, 20],
            [ShotPatternType.Plasma] = [2, 4, 6, 8],
            [ShotPatternType.Strike] = [1, 1, 1, 1],
        };
        ShipPatternTemplate[] patterns = [ShotPatterns.Start, .. ShotPatterns.Start.CombieablePatterns.Select(pair => pair.ShipPattern)];
        var ship = game.LaunchShip(shipId);
        foreach (var isFocused in (bool[])[false, true])
        {
            for (var level = 0; level <= ShipAttack.MaxLevelBulletUp; level++)
            {
                foreach (var pattern in patterns)
                {
                    ship.ShipAttack.ChangePattern(pattern);
                    var data = pattern.PatternData;
                    var row = (isFocused ? data.FocusPatternInfos : data.PatternInfos)[level];
                    var volley = NextVolley();
                    Assert.Equal(counts[data.Type][level], volley.Count);
                    Assert.Equal(row.AttackSpeed, ship.ShipStat.AtkSpeed.Value, 0.001f);
                    // Ceiling would turn a tiny excess in the percentage into a whole point:
                    // 1.00001 of an attack of 100 would become 101. Rounding to four places first
                    // gives 100.
                    var damage = (int)MathF.Ceiling(MathF.Round(row.DamagePercent, 4) * ship.ShipStat.Atk.Value);
                    Assert.All(volley, bullet => Assert.Equal(damage, bullet.HitInfor.Damage.Value));
                    Assert.Equal(data.Type == ShotPatternType.Plasma, volley[0] is SinBullet or SinHomingBullet);
                    AssertAngles(row, volley);
                }

                // Raised only after each family has fired, so that the ship's level stays equal to
                // the loop's level, which picks both the row and the expected count.
                ship.ShipAttack.BulletUp();
            }

            // The loop only ever raises the level, so the focused pass needs a new ship that
            // starts at level 0 again.
            ship.SelfDestruction();
            GameLoader.Current.SpawnShip(ShipTemplates.Of(shipId), Vector2.Zero);
            ship = game.AwaitShip();
            ship.ShipAttack.Focus();
        }
    }

    [Theory]
    [MemberData(nameof(GunsAndTwists))]
    public void EveryGunsBulletsHitGoBackToTheirPoolAndLiveTheSameLifeAgain(int shipId, bool isTwisted)
    {
        var ship = game.LaunchShip(shipId);
        // A critical hit would make the damage taken differ from the bullet's own value and the
        // two lives differ from each other.
        ship.ShipStat.CritChance.SetBaseValue(0);
        if (isTwisted)
        {
            ship.Take(ModIds.PlasmaPattern);
        }

        var target = Dummies.Sturdy(ship.Position.X, ship.Position.Y + 9);
        var hits = new List<int>();
        target.CharacterHitbox.OnTakeHit += hits.Add;

        // Tuple elements are evaluated from left to right, so the first volley has lived out its
        // life before the second is fired. The sets are then compared without regard to order, as
        // the pool may hand bullets out in another one.
        var (first, second) = (Life(), Life());
        Assert.True(first.Volley.SetEquals(second.Volley), "The second volley comes from the pool.");
        Assert.Equal(first.Ticks, second.Ticks);
        Assert.Equal(first.Hits, second.Hits);
        Assert.NotEmpty(first.Hits);
        Assert.Equal(first.Damage, first.Hits[0]);

        (HashSet<BulletBase> Volley, long Ticks, List<int> Hits, int Damage) Life()
        {
            var hitsBefore = hits.Count;
            ship.ShipAttack.ChangeStateShot(true);
            var volley = NextVolley();
            // Without this the gun would keep firing and the wait for an empty field could not
            // end.
            ship.ShipAttack.ChangeStateShot(false);
            var (start, damage) = (Clock.Ticks, volley[0].HitInfor.Damage.Value);
            var loader = GameLoader.Current;
            game.RunUntil(() => loader.Bullets.Count == 0 && loader.Explosioners.Count == 0, withinSeconds: 10);
            var ticks = Clock.Ticks - start;
            // Runs after the ticks are counted, so it does not lengthen the measured life, yet
            // hits that arrive late still fall into this life's slice of the list.
            game.Run(1);
            return ([.. volley], ticks, hits[hitsBefore..], damage);
        }
    }

    [Theory]
    [InlineData(1, "front")]
    [InlineData(2, "front")]
    [InlineData(4, "front behind")]
    [InlineData(5, "front behind far")]
    [InlineData(6, "front side")]
    [InlineData(7, "front side")]
    [InlineData(8, "front side")]
    [InlineData(9, "front")]
    public void EachShipsBulletReachesItsOwnShareOfACrowd(int shipId, string expected)
    {
        var ship = game.LaunchShip(shipId);
        // Leaves room for healing: the last assertion expects ship 9, and no other ship listed
        // here, to end above 1 HP.
        ship.ShipHealth.CurrentHp = 1;
        (string Name, EnemyBase Enemy)[] crowd =
        [
            ("front", Dummies.Target.Enter(0, 2)),
            ("behind", Dummies.Target.Enter(0, 8)),
            ("far", Dummies.Target.Enter(0, 13.5f)),
            ("side", Dummies.Target.Enter(2.4f, 1)),
        ];
        NextVolley();
        ship.ShipAttack.ChangeStateShot(false);
        game.Run(1.5f);

        // Names come out in the order of the crowd array, so an expected string has to list them
        // as front, behind, far, side.
        var hurt = crowd.Where(member => member.Enemy.CharacterHealth.GetPercentHPRemain() < 1).Select(member => member.Name);
        Assert.Equal(expected, string.Join(' ', hurt));
        Assert.Equal(shipId == 9, ship.ShipHealth.CurrentHp > 1);
    }

    [Fact]
    public void HomingFanFindsATargetOffItsLineAndCrossesOver()
    {
        var ship = game.LaunchShip(Seeker);
        ship.Take(ModIds.SplitterPattern);
        var (left, right) = (Dummies.Target.Enter(-6, 9), Dummies.Target.Enter(6, 9));
        var volley = NextVolley().Cast<HomingBullet>().ToList();
        // A fan fires straight ahead, then right, then left. The expected targets are left, then
        // right, so the shot that sets off to the right seeks the left enemy and the other way
        // round.
        Assert.Equal([left.Node, right.Node], volley.Skip(1).Select(bullet => bullet.Target));

        ship.ShipAttack.ChangeStateShot(false);
        game.Run(1.5f);
        Assert.All([left, right], enemy => Assert.True(enemy.CharacterHealth.GetPercentHPRemain() < 1));
    }

    [Fact]
    public void StrikeCountsTheShipsCriticalValuesTwiceAndBulletsTakeItsStats()
    {
        var ship = game.LaunchShip();
        ship.ShipStat.CritChance.SetBaseValue(10);
        ship.ShipStat.BulletSize.SetBaseValue(0.5f);
        ship.ShipStat.BulletSpeed.SetBaseValue(3);
        ShipPatternInfo[] rows =
        [
            new ShotSingleStrikePatternInfo
            {
                AttackSpeed = 2, DamagePercent = 1, SpeedBullet = 10, BulletSize = 2, CritRate = 15.5f, CritDamage = 0.8f,
            },
        ];
        ship.ShipAttack.ChangePattern(new(new ShipPatternData(ShotPatternType.Strike, rows, rows)));

        var start = Clock.Time;
        var shell = (FrontBullet)Assert.Single(NextVolley());
        // An AttackSpeed of 2 means two volleys a second, so the first shell is due after half a
        // second.
        Assert.Equal(0.5f, Clock.Time - start, 0.02f);
        // The chance is 2 x 10 + 15.5 = 35.5, cut down to 35. Critical damage of 3.5 is the row's
        // 0.8 plus twice 1.35. Size scales the row's value, 2 x (1 + 0.5) = 3, while speed is
        // added to it, 10 + 3 = 13.
        Assert.Equal((35, 3.5f, 3f, 13f), (shell.HitInfor.CritChance, shell.HitInfor.CritDamage, shell.Node.Scale.X, shell.Speed));
    }

    [Fact]
    public void TwistedGunKeepsFocusAndBelongsToTheShipOnTrial()
    {
        // Set before the proving ground starts, so that the ship awaited below is the tried one.
        GameResources.Ship.SetTrial(true, Seeker, fromShipPack: false);
        game.StartProvingGround();
        var ship = game.AwaitShip();
        Assert.True(ship.ShipStat.TurnHoming.Value > 0, "A trial flies with the tried ship's special.");
        ship.ShipAttack.Focus();
        // BulletUp moves the gun to row 1. Focus was entered earlier and has to survive the change
        // of pattern, which is why the row is looked up in FocusPatternInfos.
        ship.Take(ModIds.BulletUp, ModIds.PlasmaPattern);

        Assert.Equal(ShotPatternType.Plasma, ship.ShipAttack.PatternType);
        Assert.Same(ShotPatterns.Plasma.FocusPatternInfos[1], ship.ShipAttack.CurrentPattern.CurrentRow);
        Assert.IsType<SinHomingBullet>(NextVolley()[0]);
    }

    [Fact]
    public void LentTopLevelLeavesNoTrace()
    {
        var ship = game.LaunchShip();
        ship.ShipAttack.SetForceMaxLevelBulletUp(true);
        ship.Take(ModIds.DoublePattern);
        // Eight shots are the four pairs of the top Double row; the lowest row fires a single
        // pair.
        Assert.Equal(8, NextVolley().Count);

        ship.ShipAttack.SetForceMaxLevelBulletUp(false);
        Assert.Equal(ShotPatterns.Double.PatternInfos[0].DamagePercent, ship.ShipStat.DMPercent.Value);
    }

    [Fact]
    public void ShipRamsWhatItTouches()
    {
        var ship = game.LaunchShip();
        // With the gun silent, contact is what is left to hurt the enemy.
        ship.ShipAttack.ChangeStateShot(false);
        ship.ShipStat.ColliderDamage.SetBaseValue(1.5f);
        var enemy = Dummies.Target.Enter(1, -5);
        game.Run(0.5f);
        Assert.Equal(150, enemy.CharacterHealth.MaxHp - enemy.CharacterHealth.CurrentHp);
        // The enemy enters at x 1, so passing 2 shows that the contact also shoves it aside.
        Assert.True(enemy.Position.X > 2);
    }

    [Fact]
    public void TwistedHomingShotsWeaveAndThenFindAnEnemyOffTheirLine()
    {
        var ship = game.LaunchShip(Seeker);
        ship.Take(ModIds.PlasmaPattern);
        var target = Dummies.Sturdy(ship.Position.X + 5, ship.Position.Y + 18);
        game.RunUntil(() => GameLoader.Current.Bullets.Any(bullet => bullet is SinHomingBullet));
        var pair = GameLoader.Current.Bullets.OfType<SinHomingBullet>().ToList();
        game.Tick(3);
        // A few ticks in, the pair has parted to either side of the ship's line. A bullet still
        // exactly on the line would give a sign of 0 and fail.
        Assert.Equal([-1, 1], pair.Select(bullet => MathF.Sign(bullet.Position.X - ship.Position.X)).Order());

        game.RunUntil(() => target.CharacterHealth.GetPercentHPRemain() < 1, withinSeconds: 3);
        ship.ShipAttack.ChangeStateShot(false);
        game.RunUntil(() => GameLoader.Current.Bullets.Count == 0, withinSeconds: 10);
    }

    /// <summary>Checks the headings of a volley as it leaves the gun against its family's rule, in firing order.</summary>
    private static void AssertAngles(ShipPatternInfo row, List<BulletBase> volley)
    {
        const float Tolerance = 0.05f;
        // A FrontBullet carries its heading in Direction; for the others it is read from the way
        // the node points.
        var angles = volley.ConvertAll(bullet =>
            (bullet is FrontBullet straight ? straight.Direction : bullet.Node.Up).SignedAngleTo(Vector2.Up));
        var isHoming = volley[0] is HomingBullet;
        switch (row)
        {
            // Twisted shots pass without a check of their headings.
            case ShotTwistedPlasmaPatternInfo:
                break;
            case ShotSplitterPatternInfo fan:
                // Half of NumberBullet, rounded down, gives the shots on each side. With 4 bullets
                // and a spread of 15, i runs from 1 to 2 and yields 0, 15, -15, 30, -30.
                Assert.Equal(
                    [0, .. Enumerable.Range(1, fan.NumberBullet / 2).SelectMany(i => new[] { fan.SpreadAngle * i, -fan.SpreadAngle * i })],
                    angles,
                    (expected, actual) => MathF.Abs(expected - actual) < Tolerance);
                break;
            case ShotGatlingPatternInfo stream:
                Assert.All(angles, angle => Assert.InRange(angle, -stream.SpreadAngle - Tolerance, stream.SpreadAngle + Tolerance));
                break;
            // Homing pellets are held only to the spread around straight up, not to the steps of
            // Distance that the next case checks.
            case ShotGunPatternInfo pellets when isHoming:
                Assert.All(angles, angle => Assert.InRange(angle, -pellets.SpreadAngle - Tolerance, pellets.SpreadAngle + Tolerance));
                break;
            case ShotGunPatternInfo pellets:
                Assert.Equal(0, angles[0], Tolerance);
                var side = pellets.NumberBullet / 2;
                // The left side starts at index 1 and the right side right after it. For 0, -10,
                // -20, 10, 20 the side is 2, so the right starts at 3. The sign makes outward
                // steps positive, and the first step of each side is measured from the centre, not
                // from the last pellet of the other side.
                foreach (var (from, sign) in new[] { (1, -1), (1 + side, 1) })
                {
                    for (var k = 0; k < side; k++)
                    {
                        var step = sign * (angles[from + k] - (k == 0 ? 0 : angles[from + k - 1]));
                        Assert.InRange(step, pellets.Distance.StartValue - Tolerance, pellets.Distance.EndValue + Tolerance);
                    }
                }

                break;
            case ShotXPatternInfo arms:
                var arm = Enumerable.Range(0, arms.NumberBullet).Select(i =>
                {
                    // The angle sets a share between up and right, not the heading itself: 30
                    // gives t = 1/3 and a heading of 26.6 degrees. The clamp stops an arm at the
                    // horizontal, so 30 + 70 = 100 becomes 90.
                    var t = Math.Clamp((arms.AngleStart + arms.AngleDistance * i) / 90, 0, 1);
                    return float.RadiansToDegrees(MathF.Atan2(t, 1 - t));
                }).ToList();
                // Homing shots within two degrees of straight down are tilted off it.
                var down = CorvelHelper.Down.SignedAngleTo(Vector2.Up);
                // Firing order is upper right, upper left, lower right, lower left, each with its
                // arms in sequence.
                float[] expected = [.. arm, .. arm.Select(a => -a), .. arm.Select(a => 180 - a), .. arm.Select(a => a - 180)];
                Assert.Equal(
                    expected.Select(angle => isHoming && 180 - MathF.Abs(angle) < 2 ? down : angle),
                    angles,
                    (expected, actual) => MathF.Abs(expected - actual) < Tolerance);
                break;
            default:
                Assert.All(angles, angle => Assert.Equal(0, angle, Tolerance));
                break;
        }
    }

    private static List<Shot> LayOut(ShipPatternInfo row, bool isHoming = false)
    {
        List<Shot> volley = [];
        row.LayOut(volley, isHoming);
        return volley;
    }

    /// <summary>
    /// Clears the field and returns the bullets present as soon as there are any, so a volley has
    /// to spawn all its shots together. The gun must be on, and it gets one second of game time to
    /// fire.
    /// </summary>
    private List<BulletBase> NextVolley()
    {
        var loader = GameLoader.Current;
        // Iterates over a copy, because RemoveBullet takes entries out of the collection.
        loader.Bullets.ToList().ForEach(loader.RemoveBullet);
        game.RunUntil(() => loader.Bullets.Count > 0, withinSeconds: 1);
        return [.. loader.Bullets];
    }
}
