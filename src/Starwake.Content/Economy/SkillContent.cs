/*
 * Builds the skill catalogue: eight skills that run on a cooldown, then five passive ones that
 * have none. Catalogue calls one builder per skill, and each builder hands its stats to Ranks,
 * which works out a table for each of the six ranks. Stats shown to the player go in
 * SkillRankData, because DescribedStats picks from there and its order fills {0}, {1} and so on in
 * Description. PrivateSkillRankData holds numbers the text never quotes. Naming one stat twice in
 * a single Ranks call throws, since the stats become dictionary keys.
 */
using Starwake.Content.Ship;
using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Content.Economy;

/// <summary>The thirteen skills and the chest that gives their pieces. A cooldown is always longer than its skill lasts.</summary>
internal static class SkillContent
{
    /// <summary>
    /// Ranks counts from 0 to 5, so the first rank has the bare first value and the last has five
    /// steps added. PieceNeedToUpgrade needs one entry fewer than this, one for each climb between
    /// ranks: 3 + 6 + 10 + 16 + 25 makes 60 pieces to go from first to last. Change both together.
    /// </summary>
    private const int RankCount = 6;

    /// <summary>
    /// Builds new objects on each call. The second numbers in Pack climb to 100 instead of adding
    /// up to it, in strides of 45, 30, 15, 8 and 2, so keep them ascending and the last one at 100.
    /// </summary>
    public static SkillSystemData Catalogue() => new()
    {
        // Saves go by position: append skills, never reorder them.
        AllSkills =
        [
            LaserScan(), GunLine(), BombSalvo(), SuperBomb(), RepairField(), Unstoppable(), Overcharge(), PulseWave(),
            TwinLasers(), PlasmaFork(), HunterBeam(), StarBlade(), SeekerRockets(),
        ],
        PieceNeedToUpgrade = [3, 6, 10, 16, 25],
        Pack = new SkillsPackData(Lines.Gems(80), new(1, 45), new(2, 75), new(3, 90), new(5, 98), new(10, 100)),
    };

    /// <summary>
    /// BulletCount, StartAngle and Direction must agree: four beams, four angles, four directions,
    /// matched by position. Each direction has the opposite sign to its start angle. By the last
    /// rank Duration is 6 + 5 × 0.5 = 8.5 and CoolDown is 50 - 5 × 2 = 40, so the cooldown still
    /// outlasts the skill.
    /// </summary>
    private static SkillLaserScan LaserScan() => new()
    {
        Id = 3001,
        Name = "Laser Scan",
        Icon = "skills/laser-scan",
        Description = "Four beams sweep the field for {0}s, dealing {1}% attack every {2}s. Recharges in {3}s.",
        DescribedStats = [Duration, PercentDamage, DeltaShot, CoolDown],
        SkillRankData = Ranks((Duration, 6, 0.5f), (PercentDamage, 0.5f, 0.1f), (DeltaShot, 0.2f, 0), (CoolDown, 50, -2)),
        PrivateSkillRankData = Ranks((BulletCount, 4, 0), (BulletAimSpeed, 20, 0)),
        BulletPrefab = SkillWeapons.ScanBeam,
        StartAngle = [7, -14, 14, -7],
        Direction = [-1, 1, -1, 1],
        AngleRange = 28,
        Effect = SkillEffects.Burst,
        PodEffect = SkillEffects.WarpIn,
    };

    /// <summary>
    /// The word "Five" in the text is fixed, so it has to follow BulletCount by hand. This skill
    /// lasts longest of those with a cooldown, from 12 up to 17, while CoolDown falls from 50 to
    /// 40; steeper steps would eat into that gap.
    /// </summary>
    private static SkillMachineGun GunLine() => new()
    {
        Id = 3002,
        Name = "Gun Line",
        Icon = "skills/machine-gun",
        Description = "Five guns fire for {0}% attack a shot, for {1}s. Recharges in {2}s.",
        DescribedStats = [PercentDamage, Duration, CoolDown],
        SkillRankData = Ranks((PercentDamage, 1.2f, 0.25f), (Duration, 12, 1), (CoolDown, 50, -2)),
        PrivateSkillRankData = Ranks((DeltaShot, 0.1f, 0), (BulletCount, 5, 0), (BulletSpeed, 18, 0), (BulletAimSpeed, 60, 0)),
        GunPrefab = SkillWeapons.Gun,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// It has no Duration; its length comes from the bombs, 8 × 0.3 = 2.4s at first and 13 × 0.3 =
    /// 3.9s at the last rank. CoolDown still falls from 45 to 35 with rank, though the text does
    /// not quote it.
    /// </summary>
    private static SkillRocketBorder BombSalvo() => new()
    {
        Id = 3003,
        Name = "Bomb Salvo",
        Icon = "skills/bomb-salvo",
        Description = "Launches {2} bombs, one every {0}s, each dealing {1}% attack.",
        DescribedStats = [DeltaShot, PercentDamage, BulletCount],
        SkillRankData = Ranks((DeltaShot, 0.3f, 0), (PercentDamage, 4, 0.6f), (BulletCount, 8, 1), (CoolDown, 45, -2)),
        PrivateSkillRankData = Ranks((BulletSpeed, 20, 0)),
        Bullet = SkillWeapons.SalvoBomb,
        BoomRadius = 3.2f,
        SpawnArea = Area.Between(0.12f, 0.02f, 0.88f, 0.1f),
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// Ranks change only the damage, from 15 to 35, and the cooldown, from 35 to 25. The blast
    /// radius and the flight are plain properties, the same at each rank.
    /// </summary>
    private static SkillSuperBoom SuperBomb() => new()
    {
        Id = 3004,
        Name = "Super Bomb",
        Icon = "skills/super-bomb",
        Description = "Fires one huge bomb that deals {0}% attack. Recharges in {1}s.",
        DescribedStats = [PercentDamage, CoolDown],
        SkillRankData = Ranks((PercentDamage, 15, 4), (CoolDown, 35, -2)),
        Bullet = SkillWeapons.SuperBomb,
        BoomRadius = 8,
        Speed = 19,
        Acceleration = -7,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// Only the share healed and the cooldown improve: PercentHp doubles from 0.02 to 0.04 and
    /// CoolDown drops from 80 to 60. A step of 0 keeps the pulse and the duration level, yet they
    /// stay in this table because the text quotes them.
    /// </summary>
    private static SkillRegeneration RepairField() => new()
    {
        Id = 3005,
        Name = "Repair Field",
        Icon = "skills/regeneration",
        Description = "Repairs {0}% of your hull every {1}s for {2}s. Recharges in {3}s.",
        DescribedStats = [PercentHp, DeltaShot, Duration, CoolDown],
        SkillRankData = Ranks((PercentHp, 0.02f, 0.004f), (DeltaShot, 1, 0), (Duration, 8, 0), (CoolDown, 80, -4)),
        Aura = SkillEffects.Repair,
    };

    /// <summary>
    /// At the last rank it lasts 7s against a cooldown of 55s, so the ship is open to damage for
    /// most of the cycle.
    /// </summary>
    private static SkillUnstoppable Unstoppable() => new()
    {
        Id = 3006,
        Name = "Unstoppable",
        Icon = "skills/unstoppable",
        Description = "Take no damage and fire your biggest volley for {0}s. Needs a pattern mod. Recharges in {1}s.",
        DescribedStats = [Duration, CoolDown],
        SkillRankData = Ranks((Duration, 4, 0.6f), (CoolDown, 70, -3)),
        Aura = SkillEffects.Blaze,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// The modifier is an added share, so 1 means a further 100%, which is the doubling the text
    /// promises. It does not grow; ranks buy time instead, from 7s to 12s.
    /// </summary>
    private static SkillX2Damage Overcharge() => new()
    {
        Id = 3007,
        Name = "Overcharge",
        Icon = "skills/double-damage",
        Description = "Doubles your attack for {0}s. Recharges in {1}s.",
        DescribedStats = [Duration, CoolDown],
        SkillRankData = Ranks((Duration, 7, 1), (CoolDown, 45, -2)),
        DamagePercent = new StatModifier(1, StatModType.PercentMult),
        Aura = SkillEffects.Surge,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// The cooldown is its only stat, so rank does nothing but shorten the wait: 30, 27, 24, 21,
    /// 18, 15.
    /// </summary>
    private static SkillRemoveObstacle PulseWave() => new()
    {
        Id = 3008,
        Name = "Pulse Wave",
        Icon = "skills/bullet-wipe",
        Description = "Wipes every enemy shot off the screen. Recharges in {0}s.",
        DescribedStats = [CoolDown],
        SkillRankData = Ranks((CoolDown, 30, -3)),
        Wave = SkillEffects.Wave,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// The left and right offsets mirror each other, and the two angles and directions pair up by
    /// position in the same way. Being passive, it has no CoolDown or Duration to set.
    /// </summary>
    private static SkillPassiveTwoLaser TwinLasers() => new()
    {
        Id = 3009,
        Name = "Twin Lasers",
        Icon = "skills/twin-laser",
        Type = SkillType.Passive,
        Description = "Two swaying beams pierce all in their way, dealing {0}% attack every {1}s.",
        DescribedStats = [PercentDamage, DeltaShot],
        SkillRankData = Ranks((PercentDamage, 0.15f, 0.03f), (DeltaShot, 0.3f, 0)),
        PrivateSkillRankData = Ranks((BulletSpeed, 20, 0)),
        BulletPrefab = SkillWeapons.TwinBeam,
        OffsetPosL = new Vector2(-1.25f, 0.3f),
        OffsetPosR = new Vector2(1.25f, 0.3f),
        StartAngle = [18, -18],
        Direction = [-1, 1],
        AngleRange = 22,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// Duration and FireRate sit in the ranked table although the text leaves them out. FireRate
    /// falls from 5 to 3.5 and so stays above the fixed Duration of 1.
    /// </summary>
    private static SkillPassivePlasma PlasmaFork() => new()
    {
        Id = 3010,
        Name = "Plasma Fork",
        Icon = "skills/plasma",
        Type = SkillType.Passive,
        Description = "Pulses a V of piercing plasma that deals {0}% attack every {1}s.",
        DescribedStats = [PercentDamage, DeltaShot],
        SkillRankData = Ranks((PercentDamage, 0.6f, 0.12f), (DeltaShot, 0.1f, 0), (Duration, 1, 0), (FireRate, 5, -0.3f)),
        LaserPrefab = SkillWeapons.PlasmaBeam,
        Angle = 16,
    };

    /// <summary>
    /// Duration grows from 2 to 3 while FireRate holds at 4. A bigger step must keep Duration below
    /// FireRate if there is to be a pause between beams.
    /// </summary>
    private static SkillOneLaserTarget HunterBeam() => new()
    {
        Id = 3011,
        Name = "Hunter Beam",
        Icon = "skills/aimed-laser",
        Type = SkillType.Passive,
        Description = "A beam tracks an enemy for {0}s at a time, dealing {1}% attack every {2}s.",
        DescribedStats = [Duration, PercentDamage, DeltaShot],
        SkillRankData = Ranks((Duration, 2, 0.2f), (PercentDamage, 0.4f, 0.07f), (DeltaShot, 0.2f, 0), (FireRate, 4, 0)),
        LaserPrefab = SkillWeapons.Hunter,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// BulletAimSpeed and DeltaShot fall together, always 20 to 1: 10 and 0.5 at first, 6 and 0.3
    /// at the last rank. Changing the start or step of one means changing the other by the same
    /// ratio, or the text will quote the wrong interval.
    /// </summary>
    private static SkillLightsaber StarBlade() => new()
    {
        Id = 3012,
        Name = "Star Blade",
        Icon = "skills/blade",
        Type = SkillType.Passive,
        Description = "A blade whirls round your ship, knocking enemies back for {0}% attack every {1}s.",
        DescribedStats = [PercentDamage, DeltaShot],

        // DeltaShot is only shown: it must stay half the time of a turn, since the blade has two ends.
        SkillRankData = Ranks((PercentDamage, 1.5f, 0.3f), (DeltaShot, 0.5f, -0.04f)),
        PrivateSkillRankData = Ranks((BulletAimSpeed, 10, -0.8f)),
        LightsaberPrefab = SkillWeapons.Blade,
        Effect = SkillEffects.Burst,
    };

    /// <summary>
    /// FireRate is a wait in seconds, so its negative step makes the rockets come faster, from
    /// every 3s to every 2s. "Two" in the text is fixed and must match BulletCount.
    /// </summary>
    private static SkillPassiveRocketTarget SeekerRockets() => new()
    {
        Id = 3013,
        Name = "Seeker Rockets",
        Icon = "skills/rockets",
        Type = SkillType.Passive,
        Description = "Every {0}s, fires two homing rockets that each deal {1}% attack.",
        DescribedStats = [FireRate, PercentDamage],
        SkillRankData = Ranks((FireRate, 3, -0.2f), (PercentDamage, 1, 0.2f)),
        PrivateSkillRankData = Ranks((BulletCount, 2, 0), (BulletSpeed, 18, 0), (DelayHoming, 0.4f, 0), (TimeHoming, 3, 0)),
        BulletPrefab = SkillWeapons.Rocket,
        Offset = 1.2f,
    };

    /// <summary>Each stat starts at its first value and moves by its step with every rank.</summary>
    private static SkillRankData[] Ranks(params (SkillRankItemType Type, float First, float Step)[] stats) =>
    [
        .. Enumerable.Range(0, RankCount).Select(rank =>
            new SkillRankData(stats.ToDictionary(stat => stat.Type, stat => MathF.Round(stat.First + stat.Step * rank, 3)))),
    ];
}
