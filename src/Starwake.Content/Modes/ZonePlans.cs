using static Starwake.Game.Combat.Crossing.TrapKind;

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
        new("Outer Belt", Enemies: [1, 3, 2, 6, 7, 16], Traps: [RockCluster], Minibosses: (2, 6), Boss: 1),
        new("Ember Drift", Enemies: [3, 11, 7, 14, 8, 4], Traps: [RockCluster, Saw], Minibosses: (17, 3), Boss: 2),
        new("Frozen Reach", Enemies: [1, 5, 10, 16, 12, 9], Traps: [RockCluster, LaserGrid], Minibosses: (1, 14), Boss: 3) { Livery = "rime" },
        new("Toxic Veil", Enemies: [12, 11, 17, 14, 2, 16], Traps: [Saw, Vortex], Minibosses: (10, 11), Boss: 5) { Livery = "rust" },
        new("Ion Storm", Enemies: [6, 8, 4, 13, 17, 15], Traps: [LaserGrid, Vortex], Minibosses: (16, 13), Boss: 7) { Livery = "hazard" },
        new("Ghost Fleet", Enemies: [5, 10, 7, 9, 16, 12], Traps: [RockCluster, LaserGrid, Saw], Minibosses: (9, 5), Boss: 4) { Livery = "spectre" },
        new("Crimson Rift", Enemies: [2, 11, 4, 14, 15, 7], Traps: [RockCluster, Saw, Vortex], Minibosses: (12, 8), Boss: 6) { Livery = "obsidian" },
        new("Solar Forge", Enemies: [1, 13, 3, 8, 14, 9], Traps: [LaserGrid, Saw], Minibosses: (15, 7), Boss: 8) { Livery = "furnace" },
        new("Void Gate", Enemies: [16, 17, 10, 12, 15, 11], Traps: [LaserGrid, Vortex], Minibosses: (4, 11), Boss: 9)
        {
            Livery = "eclipse",
            Turrets = [new(new(0.27f, 0.78f), ShotSeconds: 1.6f), new(new(0.73f, 0.78f), ShotSeconds: 1.6f)],
        },
        new("The Starwake", Enemies: [6, 4, 13, 10, 14, 9], Traps: [RockCluster, LaserGrid, Saw, Vortex], Minibosses: (14, 12), Boss: 15) { Livery = "regent" },
    ];
}
