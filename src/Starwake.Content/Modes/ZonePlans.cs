using static Starwake.Game.Combat.Crossing.TrapKind;
using static Starwake.Game.Combat.Hostiles.EnemyId;

namespace Starwake.Content.Modes;

/// <summary>What sets one zone apart. <see cref="ZoneWaves"/> turns it into waves.</summary>
/// <param name="Enemies">The zone's kinds, in the order in which it introduces them.</param>
internal sealed record ZonePlan(string Name, int[] Enemies, TrapKind[] Traps, (int First, int Second) Minibosses, int Boss)
{
    /// <summary>The colours of its boss, from art/liveries; null for the colours that it is drawn in.</summary>
    public string? Livery { get; init; }

    /// <summary>The turrets that hold the field in one of its last fights before the boss.</summary>
    public FieldedTurret[] Turrets { get; init; } = [];

    /// <summary>A drawing of the zone's boss, in the zone's colours. Any other drawing is left as it is.</summary>
    public Sprite Paint(string drawing) => Sprite.Named($"{drawing}+{Livery}") is { Exists: true } painted ? painted : drawing;
}

internal static class ZonePlans
{
    /// <summary>Saves go by position: append zones, never reorder them.</summary>
    public static readonly ZonePlan[] All =
    [
        new("Outer Belt", Enemies: [Meteor, Gunner, Charger, Hunter, Kamikaze, Weaver], Traps: [RockCluster],
            Minibosses: (MinibossId.Pincer, MinibossId.Fantail), Boss: BossId.Lancer),
        new("Ember Drift", Enemies: [Gunner, Carousel, Kamikaze, Mortar, Piercer, EnemyId.Saw], Traps: [RockCluster, TrapKind.Saw],
            Minibosses: (MinibossId.Bombard, MinibossId.Ram), Boss: BossId.Bastion),
        new("Frozen Reach", Enemies: [Meteor, Spreader, Thrower, Weaver, Cluster, Watcher], Traps: [RockCluster, LaserGrid],
            Minibosses: (MinibossId.Shards, MinibossId.Weaver), Boss: BossId.Halo) { Livery = "rime" },
        new("Toxic Veil", Enemies: [Cluster, Carousel, Howler, Mortar, Charger, Weaver], Traps: [TrapKind.Saw, Vortex],
            Minibosses: (MinibossId.Petard, MinibossId.Herald), Boss: BossId.Prism) { Livery = "rust" },
        new("Ion Storm", Enemies: [Hunter, Piercer, EnemyId.Saw, Torch, Howler, Sniper], Traps: [LaserGrid, Vortex],
            Minibosses: (MinibossId.Lance, MinibossId.Lattice), Boss: BossId.Cyclone) { Livery = "hazard" },
        new("Ghost Fleet", Enemies: [Spreader, Thrower, Kamikaze, Watcher, Weaver, Cluster], Traps: [RockCluster, LaserGrid, TrapKind.Saw],
            Minibosses: (MinibossId.Twins, MinibossId.Warden), Boss: BossId.Moth) { Livery = "spectre" },
        new("Crimson Rift", Enemies: [Charger, Carousel, EnemyId.Saw, Mortar, Sniper, Kamikaze], Traps: [RockCluster, TrapKind.Saw, Vortex],
            Minibosses: (MinibossId.Dartwheel, MinibossId.Spindle), Boss: BossId.Quiver) { Livery = "obsidian" },
        new("Solar Forge", Enemies: [Meteor, Torch, Gunner, Piercer, Mortar, Watcher], Traps: [LaserGrid, TrapKind.Saw],
            Minibosses: (MinibossId.Turrets, MinibossId.Diadem), Boss: BossId.Summoner) { Livery = "furnace" },
        new("Void Gate", Enemies: [Weaver, Howler, Thrower, Cluster, Sniper, Carousel], Traps: [LaserGrid, Vortex],
            Minibosses: (MinibossId.Seeker, MinibossId.Herald), Boss: BossId.Ramhorn)
        {
            Livery = "eclipse",
            Turrets = [new(new(0.27f, 0.78f), ShotSeconds: 1.6f), new(new(0.73f, 0.78f), ShotSeconds: 1.6f)],
        },
        new("The Starwake", Enemies: [Hunter, EnemyId.Saw, Torch, Thrower, Mortar, Watcher], Traps: [RockCluster, LaserGrid, TrapKind.Saw, Vortex],
            Minibosses: (MinibossId.Weaver, MinibossId.Dartwheel), Boss: BossId.Rampart) { Livery = "regent" },
    ];
}
