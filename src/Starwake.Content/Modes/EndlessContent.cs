using Starwake.Game.Modes.Infinity;
using Starwake.Game.Modes.Turns;
using static Starwake.Game.Combat.Hostiles.EnemyId;
using static Starwake.Game.Combat.Hostiles.EnemyType;

namespace Starwake.Content.Modes;

/// <summary>The endless mode, and the five-turn waves that it shares with the gear mode.</summary>
internal static class EndlessContent
{
    /// <summary>
    /// The bosses and minibosses that the waves of turns draw in turn; the five bosses that close no zone are among them.
    /// </summary>
    public static int[] Bosses { get; } =
    [
        BossId.Lancer, BossId.Bastion, BossId.Halo, BossId.Prism, BossId.Ramhorn, BossId.Stormcoil, BossId.Scythewing,
        BossId.Gravewell, BossId.Solstice, BossId.Citadel, BossId.Rampart,
    ];

    /// <summary>The endless run leaves out the toughest of them, whose doubled health and shots end most runs that meet it.</summary>
    public static int[] EndlessBosses { get; } = [.. Bosses.Where(id => id != BossId.Rampart)];

    public static int[] Minibosses { get; } =
    [
        MinibossId.Pincer, MinibossId.Ram, MinibossId.Seeker, MinibossId.Warden, MinibossId.Fantail, MinibossId.Diadem,
        MinibossId.Spindle, MinibossId.Petard, MinibossId.Herald, MinibossId.Lance, MinibossId.Bombard,
    ];

    /// <summary>Every kind the first zone's table holds, by how hard it is to meet: the simplest always comes first.</summary>
    public static EnemyTierData Tiers { get; } = new(
        Meteor,
        [Gunner, Charger, Weaver],
        [Hunter, Kamikaze, Carousel],
        [Spreader, Thrower, Cluster, Mortar],
        [Saw, Piercer, Watcher, Torch, Sniper, Howler]);

    /// <summary>
    /// The endless run keeps the kinds that fire most for its later turns, since every wave doubles what each of their shots
    /// takes.
    /// </summary>
    public static EnemyTierData EndlessTiers { get; } = new(
        Meteor,
        [Cluster, Spreader, Gunner],
        [Charger, Thrower, Carousel, Mortar],
        [Hunter, Kamikaze, Howler],
        [Weaver, Saw, Piercer, Watcher, Torch, Sniper]);

    /// <summary>By turn: each lets in more of the stronger forms.</summary>
    public static DifficultTierData TurnTables(int trapsPerRoll) => new(
        [Mix(100, 0, 0), Mix(90, 10, 0), Mix(80, 17, 3), Mix(68, 25, 7), Mix(55, 33, 12)],
        [Traps(trapsPerRoll, 100, 0), Traps(trapsPerRoll, 95, 5), Traps(trapsPerRoll, 85, 15), Traps(trapsPerRoll, 80, 18),
            Traps(trapsPerRoll, 75, 20)]);

    public static InfinityModeData Endless() => new()
    {
        EnergyNeed = new(ItemId.Energy, 6),
        NewInfinityWaveData = new TurnWaveData
        {
            LimitRange = new(9, 13),
            LimitCap = (15, 20),
            Tier = EndlessTiers,
            TrapIds = [TrapKind.RockCluster, TrapKind.Saw, TrapKind.Vortex],
            BossIds = EndlessBosses,
            MbIds = Minibosses,
            DifficultTier = TurnTables(1),
        },
    };

    /// <summary>
    /// The tiers of the endless ranking. Every run adds its score to the rank points, and a score about doubles with each wave:
    /// some 9,000 for a run that ends in wave 3, 250,000 to 500,000 in waves 7 and 8, two to four million in waves 10 and 11.
    /// So the first tier falls to a new player's first run, the middle ones over the days of the campaign, and the top one to
    /// a player who has flown the mode for weeks.
    /// </summary>
    public static RankData Ranks() => new(1, "icons/crown", "Endless", [
        new("Cadet", "icons/star-empty", 0, []),
        new("Pilot", "icons/star", 5_000, [new(ItemId.Chip, 5000)]),
        new("Ace", "icons/star", 100_000, [new(ItemId.Chip, 9000), new(ItemId.Gem, 30)]),
        new("Captain", "icons/flag", 1_000_000, [new(ItemId.Gem, 60), new(ItemId.ChestKey, 1)]),
        new("Commander", "icons/trophy", 5_000_000, [new(ItemId.Gem, 120), new(ItemId.EliteChestKey, 1)]),
        new("Legend", "icons/crown", 20_000_000, [new(ItemId.Gem, 250), new(ItemId.EliteChestKey, 2)]),
    ], [new(ItemId.Gem, 100)]);

    private static DifficultSpawnEnemy Mix(int normal, int elite, int champion) =>
        new(new(Normal, normal), new(Elite, elite), new(Champion, champion));

    private static DifficultSpawnTrap Traps(int count, int normal, int elite) =>
        new(count, new(Normal, normal), new(Elite, elite), new(Champion, 100 - normal - elite));
}
