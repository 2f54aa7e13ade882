/*
 * Builds the data of the material mode: the plan of each weekday, the difficulty steps with their
 * pay, and the zones that help or hinder the ship. Material is the entry point and puts these
 * together on each call. Day lays out a day's waves, with Fight making those that are no duel;
 * Step pairs a difficulty with the rewards that Reward works out; Zones describes a field's
 * effect. Days count from 0 for Sunday, as in DayOfWeek, so DayEnemies and DayMaterial must keep
 * that order. ZoneTemplates stands apart: it holds the nodes for the fields and is registered with
 * the enemy data.
 */
using Starwake.Content.Economy;
using Starwake.Game.Modes.Material;
using static Starwake.Game.Combat.Crossing.TrapKind;
using static Starwake.Game.Combat.Hostiles.EnemyType;
using static Starwake.Game.Modes.Material.MaterialModeBuffShape;
using static Starwake.Game.Modes.Material.MaterialModeBuffSize;
using static Starwake.Game.Modes.Material.MaterialModeBuffType;

namespace Starwake.Content.Modes;

/// <summary>The material mode: a plan for each day of the week, what the days pay, and the zones of its field.</summary>
internal static class MaterialContent
{
    /// <summary>
    /// Sets the length of a day's run, puts the boss at index MaxWave - 1 and scales the reward for
    /// a win, so a longer run also pays more. The miniboss stays at index 4 whatever the value.
    /// </summary>
    private const int MaxWave = 10;

    /// <summary>Monday to Friday each hand out one kind of material; Saturday pays in chips, Sunday a little of everything.</summary>
    private static readonly int[] DayMaterial =
    [
        ItemId.WeaponMaterial, ItemId.WeaponMaterial, ItemId.ShieldMaterial, ItemId.ReactorMaterial, ItemId.PropulsionMaterial,
        ItemId.DroneMaterial, ItemId.Chip,
    ];

    /// <summary>The kinds met on each day, Sunday first: each day has a mood of its own.</summary>
    private static readonly int[][] DayEnemies =
    [
        [1, 3, 6, 10, 14], [1, 2, 3, 16, 7], [3, 11, 7, 14, 8], [1, 5, 10, 16, 12], [12, 11, 17, 14, 2], [6, 8, 4, 13, 17],
        [5, 10, 7, 9, 16],
    ];

    private static int[] Minibosses => EndlessContent.Minibosses;

    private static int[] Bosses => EndlessContent.Bosses;

    // The upper part of the field, where the ship flies: three rows of places, left, middle and right.
    private static readonly Area[] Places =
    [
        Area.Between(0.1f, 0.25f, 0.3f, 0.4f), Area.Between(0.7f, 0.25f, 0.9f, 0.4f), Area.Between(0.4f, 0.1f, 0.6f, 0.22f),
        Area.Between(0.1f, 0.45f, 0.3f, 0.6f), Area.Between(0.7f, 0.45f, 0.9f, 0.6f),
    ];

    /// <summary>A field under the ship's feet, with its sign in the middle.</summary>
    public static ZoneShapes ZoneTemplates { get; } = new(
        Circle: Zone("Round zone", "effects/zone-circle", width => new CircleTrigger(width / 2)),
        Box: Zone("Square zone", "effects/zone-box", width => new BoxTrigger(width, width)));

    /// <summary>
    /// WeekDatas and the rewards inside each step are both made by counting up from 0 to
    /// DaysInWeek, so a day's plan and its pay share an index. Down the steps, level, multiplier
    /// and reward scale rise while the seconds fall. Among the obstacles, the healing and the laser
    /// pass isLimit false; the stat changes and the immortality pass true.
    /// </summary>
    public static MaterialModeData Material() => new()
    {
        MaxTurn = 3,
        EnergyNeed = new(ItemId.Energy, 6),
        WeekDatas = [.. Enumerable.Range(0, MaterialModeData.DaysInWeek).Select(Day)],
        Steps =
        [
            Step(1, 0.6f, 1, seconds: 420),
            Step(10, 1.5f, 2, seconds: 400),
            Step(25, 5, 4, seconds: 360),
            Step(45, 18, 7, seconds: 300),
            Step(70, 80, 12, seconds: 212),
        ],
        Obstacles =
        [
            Zones(IncreaseAttack, Circle, Medium, new ModesBuffAttack(0.3f, StatModType.PercentAdd), isLimit: true, "Attack up!"),
            Zones(Healing, Circle, Small, new ModesBuffHeal(0.03f, 1), isLimit: false, "Repairing…"),
            Zones(CritRate, Box, Medium, new ModesBuffCritRate(25, StatModType.Flat), isLimit: true, "Crit chance up!"),
            Zones(CritDmg, Box, Small, new ModesBuffCritDamage(critDmg: 0.5f, critChance: 10), isLimit: true, "Crit damage up!"),
            Zones(AttackSpeed, Circle, Large, new ModesBuffAttackSpeed(0.3f, StatModType.PercentAdd), isLimit: true,
                "Fire rate up!"),
            Zones(Immotal, Circle, Small, new ModesBuffImmortal(), isLimit: true, "Invulnerable!"),
            Zones(HitDmgLaser, Box, Large, new ModesDebuffAttackLaser(-0.04f, 1), isLimit: false, "Burning field!"),
            Zones(DecreaseAttack, Circle, Extra, new ModesBuffAttack(-0.3f, StatModType.PercentAdd), isLimit: true, "Attack down!"),
            Zones(DecreaseAttackSpeed, Box, Medium, new ModesBuffAttackSpeed(-0.3f, StatModType.PercentAdd),
                isLimit: true, "Fire rate down!"),
        ],
    };

    /// <summary>
    /// The area callback gets the same width as the drawing, so the trigger spans what is seen: at
    /// 2.4 the circle has a radius of 1.2 and the box is 2.4 on each side.
    /// </summary>
    private static Template<ObstacleBase> Zone(string name, Sprite drawing, Func<float, Trigger> area) => new(name, root =>
    {
        const float Width = 2.4f;
        root.Layer = GameLayer.Hazard;
        var field = root.AddSprite(drawing, SortingLayer.BG, order: 20, width: Width);
        var icon = root.AddSprite("icons/upgrade", SortingLayer.BG, order: 21, width: 0.8f);
        icon.Tint = Color.White.WithAlpha(0.8f);
        return root.Add(new ObstacleBase(field, icon, root.Add(area(Width))));
    });

    /// <summary>
    /// The closing range starts at 2 and ends at the number of places, now 5, so adding a place
    /// raises its upper end too.
    /// </summary>
    private static MaterialWaveObstacle Zones(
        MaterialModeBuffType type, MaterialModeBuffShape shape, MaterialModeBuffSize size, ModesAction action, bool isLimit,
        string description) => new(type, shape, size, Places, action, isLimit, description, new(2, Places.Length));

    /// <summary>
    /// Takes 0 to 6; DayEnemies is indexed directly and throws beyond that. The modulo lets the
    /// endless mode's lists have another length: one with fewer than seven entries starts again
    /// within the week.
    /// </summary>
    private static MaterialModeWeekData Day(int day)
    {
        var enemies = DayEnemies[day];
        var (miniboss, boss) = (Minibosses[day % Minibosses.Length], Bosses[day % Bosses.Length]);
        var waves = new List<ConquerorWaveData>();
        for (var i = 0; i < MaxWave; i++)
        {
            // Grows in a straight line: 1 at the first wave, 1.48 at the miniboss and 2.08 at the
            // boss.
            var multiplier = 1 + (0.12f * i);
            waves.Add(i switch
            {
                4 => BossConquerorWaveData.Miniboss(miniboss) with { WaveMultipler = multiplier },
                MaxWave - 1 => BossConquerorWaveData.Boss(boss) with { WaveMultipler = multiplier },
                _ => Fight(enemies, i, multiplier),
            });

            // The visitors call here as in the campaign: early on, and after the miniboss.
            if (i is 2 or 4)
            {
                // The with expression makes a copy, which has to be stored back in the list. The
                // copy keeps the wave's own type, so the duel at index 4 is still a boss wave.
                waves[^1] = waves[^1] with { PreEndCondition = VisitorContent.BetweenWaves() };
            }
        }

        return new(waves, enemies, [miniboss], [boss], [RockCluster, LaserGrid, Saw, Vortex]);
    }

    /// <summary>
    /// Two of the day's kinds open the run and another joins every second wave; index 8 asks for
    /// six, and Take stops at the five there are. The tier shares keep adding up to 100, because
    /// Normal loses the 5 points that Elite and Champion gain: 80, 15 and 5 at index 0, then 40, 39
    /// and 21 at index 8. Indexes 2, 5 and 8 have a trap limit of 1, the others 0.
    /// </summary>
    private static BasicConquerorWaveData Fight(int[] enemies, int index, float multiplier) => new()
    {
        WaveMultipler = multiplier,
        EnemyIds = [.. enemies.Take(2 + (index / 2))],
        DifficultPercents = new(new(Normal, 80 - (5 * index)), new(Elite, 15 + (3 * index)), new(Champion, 5 + (2 * index))),
        ConfigModeWaves = new(LimitRange: new(6, 8), TimeRange: new(10, 12)),
        TrapIds = [RockCluster, LaserGrid, Saw, Vortex],
        TrapDifficultPercents = new(LimitTrap: index % 3 == 2 ? 1 : 0, new(Normal, 70), new(Elite, 30)),
        RangeHealOrb = new(0, 1),
    };

    // The rewards of a step by day, Sunday first: per wave when lost, and the whole run's worth when won.
    private static MaterialModeInfo Step(int level, float multiplier, int scale, int seconds) => new(
        level, seconds, MaxWave, multiplier, [.. Enumerable.Range(0, MaterialModeData.DaysInWeek).Select(day => Reward(day, scale))]);

    private static MaterialModeRewardInfo Reward(int day, int scale)
    {
        if (day == (int)DayOfWeek.Sunday)
        {
            ItemClaim[] perWave = [new(ItemId.WeaponMaterial, 2 * scale), new(ItemId.ShieldMaterial, 2 * scale), new(ItemId.ReactorMaterial, 2 * scale)];
            // A win pays twice the worth of all the waves: at scale 1, 2 of each material per wave
            // become 40 of each.
            return new(perWave, [.. perWave.Select(line => new ItemClaim(line.Id, line.Amount * MaxWave * 2))]);
        }

        // Sunday has already returned, so the first entry of DayMaterial is not read here; it
        // keeps the other days at their own index.
        var amount = DayMaterial[day] == ItemId.Chip ? 500 * scale : 4 * scale;
        // Monday at scale 2 gives 8 per wave, or 160 and 4000 chips for a win. Saturday's win
        // holds two separate chip claims: 10000 and 2000 at scale 1.
        return new([new(DayMaterial[day], amount)], [new(DayMaterial[day], amount * MaxWave * 2), new(ItemId.Chip, 2000 * scale)]);
    }
}
