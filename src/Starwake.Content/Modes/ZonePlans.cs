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
            Minibosses: (2, 6), Boss: 1),
        new("Ember Drift", Enemies: [Gunner, Carousel, Kamikaze, Mortar, Piercer, EnemyId.Saw], Traps: [RockCluster, TrapKind.Saw],
            Minibosses: (17, 3), Boss: 2),
        new("Frozen Reach", Enemies: [Meteor, Spreader, Thrower, Weaver, Cluster, Watcher], Traps: [RockCluster, LaserGrid],
            Minibosses: (1, 14), Boss: 3) { Livery = "rime" },
        new("Toxic Veil", Enemies: [Cluster, Carousel, Howler, Mortar, Charger, Weaver], Traps: [TrapKind.Saw, Vortex],
            Minibosses: (10, 11), Boss: 5) { Livery = "rust" },
        new("Ion Storm", Enemies: [Hunter, Piercer, EnemyId.Saw, Torch, Howler, Sniper], Traps: [LaserGrid, Vortex],
            Minibosses: (16, 13), Boss: 7) { Livery = "hazard" },
        new("Ghost Fleet", Enemies: [Spreader, Thrower, Kamikaze, Watcher, Weaver, Cluster], Traps: [RockCluster, LaserGrid, TrapKind.Saw],
            Minibosses: (9, 5), Boss: 4) { Livery = "spectre" },
        new("Crimson Rift", Enemies: [Charger, Carousel, EnemyId.Saw, Mortar, Sniper, Kamikaze], Traps: [RockCluster, TrapKind.Saw, Vortex],
            Minibosses: (12, 8), Boss: 6) { Livery = "obsidian" },
        new("Solar Forge", Enemies: [Meteor, Torch, Gunner, Piercer, Mortar, Watcher], Traps: [LaserGrid, TrapKind.Saw],
            Minibosses: (15, 7), Boss: 8) { Livery = "furnace" },
        new("Void Gate", Enemies: [Weaver, Howler, Thrower, Cluster, Sniper, Carousel], Traps: [LaserGrid, Vortex],
            Minibosses: (4, 11), Boss: 9)
        {
            Livery = "eclipse",
            Turrets = [new(new(0.27f, 0.78f), ShotSeconds: 1.6f), new(new(0.73f, 0.78f), ShotSeconds: 1.6f)],
        },
        new("The Starwake", Enemies: [Hunter, EnemyId.Saw, Torch, Thrower, Mortar, Watcher], Traps: [RockCluster, LaserGrid, TrapKind.Saw, Vortex],
            Minibosses: (14, 12), Boss: 15) { Livery = "regent" },
    ];
}
