/*
 * Defines how each family of volleys fires, as rows that grow stronger from first to last, along
 * with the set of families a ship starts with. A small maker per family fills in what its rows
 * have in common, and Table turns the rows into a normal and a focused list. Start and
 * TwistedBasic then wrap the finished tables, and the turret reads the same ones, so a change here
 * alters both ships and turrets. The tables must stay above Start and TwistedBasic, since static
 * fields are set in the order they are written.
 */
namespace Starwake.Content.Ship;

/// <summary>
/// The tables of the eight pattern families. A first pick lifts the gun from 3.5 to about 5 attacks a second and each bullet-up
/// by a further 28 %; families that spread get a little more, since some of their bullets miss.
/// </summary>
public static class ShotPatterns
{
    /// <summary>Focus narrows a volley (each family says how) and multiplies its damage by this.</summary>
    private const float FocusDamage = 1.15f;

    /// <summary>Timed bombs brake at this rate down to <see cref="BombMinSpeed"/>, so that they burst among the enemies.</summary>
    private const float BombBraking = -14;

    /// <summary>
    /// A bomb leaving at 30 under a braking of 14 gets down to this after 20 / 14, about 1.4
    /// seconds.
    /// </summary>
    private const float BombMinSpeed = 10;

    /// <summary>
    /// The only family whose rows raise the fire rate as well as the damage: 3.5 × 1 = 3.5 a second
    /// in the first row, 5 × 1.6 = 8 in the last.
    /// </summary>
    public static readonly ShipPatternData Basic = Table(
        ShotPatternType.Basic,
        [Single(3.5f, 1), Single(4, 1.2f), Single(4.5f, 1.4f), Single(5, 1.6f)],
        focus: row => row with { SpeedBullet = 40 });

    public static readonly ShipPatternData Double = Table(
        ShotPatternType.Double,
        [Pairs(2, 0.68f), Pairs(4, 0.44f), Pairs(6, 0.37f), Pairs(8, 0.35f)],
        focus: row => row with { HalfDistanceBase = 0.22f, DistanceUpgradeX = 0.2f });

    /// <summary>
    /// The step shrinks as bullets are added, so the fan widens slowly: 3 bullets at 7 degrees span
    /// 14, and 9 at 5 degrees span 40.
    /// </summary>
    public static readonly ShipPatternData Splitter = Table(
        ShotPatternType.Tripple,
        [Fan(3, 0.62f, step: 7), Fan(5, 0.49f, step: 6), Fan(7, 0.45f, step: 5.5f), Fan(9, 0.44f, step: 5)],
        focus: row => row with { SpreadAngle = row.SpreadAngle / 2 });

    public static readonly ShipPatternData Gatling = Table(
        ShotPatternType.Gatling,
        [Stream(1, 0.5f, cone: 4), Stream(2, 0.33f, cone: 6), Stream(3, 0.28f, cone: 7), Stream(4, 0.27f, cone: 8)],
        focus: row => row with { SpreadAngle = row.SpreadAngle / 2 });

    public static readonly ShipPatternData ShotGun = Table(
        ShotPatternType.Gun,
        [Pellets(5, 0.72f), Pellets(7, 0.68f), Pellets(9, 0.68f), Pellets(11, 0.69f)],
        focus: row => row with { Distance = new(1, 2.5f), SpreadAngle = 8 });

    /// <summary>
    /// The step falls as the count rises, which holds the outer reach nearly still: 1 × 38, 2 × 19,
    /// 3 × 13 and 4 × 10 come to 38, 38, 39 and 40 degrees. A new row should keep that product
    /// close to 40.
    /// </summary>
    public static readonly ShipPatternData X = Table(
        ShotPatternType.X,
        [Arms(2, 0.74f, step: 38), Arms(3, 0.8f, step: 19), Arms(4, 0.82f, step: 13), Arms(5, 0.84f, step: 10)],
        focus: row => row with { AngleStart = 2, AngleDistance = row.AngleDistance / 2 });

    public static readonly ShipPatternData Plasma = Table(
        ShotPatternType.Plasma,
        [Helix(2, 0.58f), Helix(4, 0.38f), Helix(6, 0.32f), Helix(8, 0.3f)],
        focus: row => row with { HalfDistanceBase = 0.25f, AmplitudeBase = 0.5f, AmplitudeRange = new(0.5f, 0.9f) });

    /// <summary>
    /// One heavy shot per attack, so rows grow through damage, size and crit rate instead of bullet
    /// count. Focus adds 5 to the crit rate, taking the first row from 15 to 20.
    /// </summary>
    public static readonly ShipPatternData Strike = Table(
        ShotPatternType.Strike,
        [
            Slug(2.7f, size: 1.8f, crit: 15),
            Slug(3.3f, size: 2.1f, crit: 20),
            Slug(4, size: 2.4f, crit: 25),
            Slug(4.7f, size: 2.7f, crit: 30),
        ],
        focus: row => row with { SpeedBullet = 48, CritRate = row.CritRate + 5 });

    /// <summary>What every ship starts with. Order matters: tutorials and trials offer the first three followers.</summary>
    public static readonly ShipPatternTemplate Start = new(
        Basic,
        new ShipPatternCombie(ModIds.DoublePattern, new(Double)),
        new ShipPatternCombie(ModIds.SplitterPattern, new(Splitter)),
        new ShipPatternCombie(ModIds.GatlingPattern, new(Gatling)),
        new ShipPatternCombie(ModIds.ShotGunPattern, new(ShotGun)),
        new ShipPatternCombie(ModIds.XPattern, new(X)),
        new ShipPatternCombie(ModIds.PlasmaPattern, new(Plasma)),
        new ShipPatternCombie(ModIds.StrikePattern, new(Strike)));

    /// <summary>What a twisted gun starts with.</summary>
    public static readonly ShipPatternTemplate TwistedBasic = new(Plasma);

    /// <summary>
    /// The focus callback gets the row after braking is set, so focused rows brake as well. Rows
    /// are records and are copied with each change, which leaves the ones passed in untouched.
    /// </summary>
    private static ShipPatternData Table<T>(ShotPatternType type, T[] rows, Func<T, T> focus) where T : ShipPatternInfo
    {
        // The starting gun's lone bomb keeps its pace.
        var braked = type == ShotPatternType.Basic
            ? rows
            : Array.ConvertAll(rows, row => row with { AccelerationSpeed = BombBraking, MinSpeed = BombMinSpeed });
        // Damage is set last and from the unfocused row, so a DamagePercent written by a focus
        // callback would be lost. The first Double row goes from 0.68 to 0.782.
        return new(type, braked, [.. braked.Select(row => focus(row) with { DamagePercent = row.DamagePercent * FocusDamage })]);
    }

    private static ShotBasicPatternInfo Single(float rate, float damage) =>
        new() { AttackSpeed = rate, DamagePercent = damage, SpeedBullet = 32 };

    private static ShotDoublePatternInfo Pairs(int bullets, float damage) => new()
    {
        AttackSpeed = 3.5f,
        DamagePercent = damage,
        NumberBullet = bullets,
        HalfDistanceBase = 0.4f,
        DistanceUpgradeX = 0.4f,
        SpeedBullet = 32,
    };

    /// <summary>
    /// SpreadAngle is the gap between neighbours here, while Stream and Pellets put the width of a
    /// whole cone in the same field.
    /// </summary>
    private static ShotSplitterPatternInfo Fan(int bullets, float damage, float step) => new()
    {
        AttackSpeed = 3,
        DamagePercent = damage,
        NumberBullet = bullets,
        SpreadAngle = step,
        SpeedBullet = 30,
    };

    /// <summary>
    /// The high rate is paid for with weak bullets: 10.5 × 0.5 = 5.25 damage a second with one
    /// bullet, 10.5 × 2 × 0.33 = 6.93 with two. Change rate and damage together to keep the
    /// families level.
    /// </summary>
    private static ShotGatlingPatternInfo Stream(int bullets, float damage, float cone) => new()
    {
        AttackSpeed = 10.5f,
        DamagePercent = damage,
        NumberBullet = bullets,
        SpreadAngle = cone,
        SpeedBullet = 36,
    };

    /// <summary>
    /// Speed is a range here, not the single SpeedBullet of the other makers.
    /// </summary>
    private static ShotGunPatternInfo Pellets(int bullets, float damage) => new()
    {
        AttackSpeed = 1.6f,
        DamagePercent = damage,
        NumberBullet = bullets,
        Distance = new(2, 5),
        SpreadAngle = 16,
        SpeedRange = new(28, 38),
    };

    private static ShotXPatternInfo Arms(int bullets, float damage, float step) => new()
    {
        AttackSpeed = 2.8f,
        DamagePercent = damage,
        NumberBullet = bullets,
        AngleStart = 4,
        AngleDistance = step,
        SpeedBullet = 28,
    };

    /// <summary>
    /// The base and the range of the amplitude are separate fields, so the focus callback of Plasma
    /// has to narrow both.
    /// </summary>
    private static ShotTwistedPlasmaPatternInfo Helix(int bullets, float damage) => new()
    {
        AttackSpeed = 4.5f,
        DamagePercent = damage,
        NumberBullet = bullets,
        SpeedBullet = 28,
        AmplitudeBase = 1.1f,
        CycleBase = 2.3f,
        AmplitudeRange = new(1, 2),
        CycleRange = new(1.5f, 2.5f),
    };

    private static ShotSingleStrikePatternInfo Slug(float damage, float size, float crit) => new()
    {
        AttackSpeed = 1.5f,
        DamagePercent = damage,
        BulletSize = size,
        CritRate = crit,
        SpeedBullet = 38,
    };
}
