/*
 * Supplies the settings of two daily modes, the boss hunt and the gear run, as plain data. Boss
 * pairs a fixed list of bosses with a health table kept here, while Gear takes its enemy, boss and
 * miniboss tables from EndlessContent, so an edit there changes this mode as well. Each call
 * builds a new data object. Both have steps that start at levels 1, 10, 25, 45 and 70.
 */
using Starwake.Content.Combat;
using Starwake.Game.Modes.Events;
using Starwake.Game.Modes.Turns;
using static Starwake.Game.Combat.Crossing.TrapKind;

namespace Starwake.Content.Modes;

/// <summary>The three daily modes: their attempts, their steps by account level and what they pay.</summary>
internal static class DailyModesContent
{
    private const int AttemptsPerDay = 3;

    /// <summary>The bosses no zone closes with come first in the boss mode's list, then the rest.</summary>
    private static readonly int[] HuntedBosses =
    [
        BossId.Stormcoil, BossId.Scythewing, BossId.Gravewell, BossId.Solstice, BossId.Citadel, BossId.Lancer, BossId.Bastion,
        BossId.Halo, BossId.Prism, BossId.Ramhorn, BossId.Rampart,
    ];

    /// <summary>The bosses' health in the boss mode, by id; a boss it never hunts keeps its place in the table.</summary>
    private static readonly Dictionary<int, int> HuntedHp = new()
    {
        [BossId.Lancer] = 42000,
        [BossId.Bastion] = 45000,
        [BossId.Halo] = 46000,
        [BossId.Prism] = 47000,
        [BossId.Ramhorn] = 52000,
        [BossId.Stormcoil] = 50000,
        [BossId.Scythewing] = 54000,
        [BossId.Gravewell] = 50000,
        [BossId.Solstice] = 50000,
        [BossId.Citadel] = 50000,
        [BossId.Rampart] = 62000,
    };

    /// <summary>
    /// BossModeStats gets one row for each id from 1 to the highest key in HuntedHp, so the row for
    /// an id sits at index id - 1. An id without an entry gets 50000. A boss added to HuntedBosses
    /// alone would therefore take that figure without any error, or have no row if its id is above
    /// the highest key.
    /// </summary>
    public static BossModeData Boss() => new()
    {
        MaxTurn = AttemptsPerDay,
        GearCollector = GameResources.ItemDatabase.Collector(ItemDatabase.Gear),
        GearWaveData = new(
            BossIds: HuntedBosses,
            XpDropPrefab: Pickups.Experience,
            BossModeDropInfos: [0.75f, 0.5f, 0.25f],
            BossModeStats: [.. Enumerable.Range(1, HuntedHp.Keys.Max()).Select(id => new BossModeStat(id, HuntedHp.GetValueOrDefault(id, 50000), 85))]),
        Steps =
        [
            new(1, 150, 0.6f, [1], [new(ItemId.Chip, 3000)]),
            new(10, 150, 1.5f, [1, 1], [new(ItemId.Chip, 8000), new(ItemId.Gem, 20)]),
            new(25, 140, 5, [0, 2, 1], [new(ItemId.Chip, 20000), new(ItemId.Gem, 40)]),
            new(45, 130, 18, [0, 1, 2, 1], [new(ItemId.Chip, 50000), new(ItemId.Gem, 60)]),
            new(70, 100, 85, [0, 0, 2, 2, 1], [new(ItemId.Chip, 120000), new(ItemId.Gem, 100)]),
        ],
    };

    /// <summary>
    /// Uses the shared Tiers and the full boss list, not the endless run's own variants. The five
    /// values in a step climb by 2, and each step starts 2 above the last: 10 to 18, 12 to 20, and
    /// so on up to 18 to 26.
    /// </summary>
    public static GearModeData Gear() => new()
    {
        MaxTurn = AttemptsPerDay,
        GearCollector = GameResources.ItemDatabase.Collector(ItemDatabase.Gear),
        GearWaveData = new TurnWaveData
        {
            LimitRange = new(12, 16),
            LimitCap = (18, 21),
            Tier = EndlessContent.Tiers,
            TrapIds = [RockCluster, LaserGrid, Saw, Vortex],
            BossIds = EndlessContent.Bosses,
            MbIds = EndlessContent.Minibosses,
            DifficultTier = EndlessContent.TurnTables(1),
            Turrets = [new(new(0.3f, 0.8f), ShotSeconds: 1.6f), new(new(0.7f, 0.8f), ShotSeconds: 1.6f)],
        },
        Steps =
        [
            new(1, 300, 0.5f, [10, 12, 14, 16, 18], [2], [1], 50),
            new(10, 300, 0.8f, [12, 14, 16, 18, 20], [2, 1], [1, 1], 40),
            new(25, 300, 2, [14, 16, 18, 20, 22], [1, 2, 1], [0, 1, 1], 35),
            new(45, 280, 7, [16, 18, 20, 22, 24], [0, 2, 2, 1], [0, 0, 1, 1], 30),
            new(70, 260, 16, [18, 20, 22, 24, 26], [0, 0, 2, 2, 1], [0, 0, 0, 1, 1], 25),
        ],
    };
}
