using Starwake.Content.Modes;

namespace Starwake.Content.Account;

/// <summary>The campaign's zones and the milestone rewards along them.</summary>
internal static class CampaignContent
{
    private const int WavesPerZone = 20;
    private const float GrowthPerZone = 1.45f;

    /// <summary>Saves go by position: append zones, never reorder them.</summary>
    private static readonly string[] ZoneNames =
    [
        "Outer Belt", "Ember Drift", "Frozen Reach", "Toxic Veil", "Ion Storm",
        "Ghost Fleet", "Crimson Rift", "Solar Forge", "Void Gate", "The Starwake",
    ];

    public static ConquerorData Campaign() => new()
    {
        ZoneDatas = [.. ZoneNames.Select((name, index) => Zone(name, index, WavesPerZone))],
        TutorialZone = Zone("First Flight", 0, waves: 5),
        TrialZone = Zone("Proving Ground", 0, waves: 5),
    };

    /// <summary>Four for each zone, saved by position. They are paid straight into the inventory: no gear, no random items.</summary>
    public static LevelProcessReward[] Milestones() =>
    [
        .. Enumerable.Range(1, ZoneNames.Length).SelectMany(zone => new LevelProcessReward[]
        {
            new(zone, 5, [new(ItemId.Chip, 400 * zone * zone), new(ItemId.Energy, 5)]),
            new(zone, 10, [new(ItemId.Gem, 20 + 10 * zone), new(ItemId.WeaponMaterial, 5 * zone), new(ItemId.ShieldMaterial, 5 * zone)]),
            new(zone, 15, [new(ItemId.ChestKey, 1 + zone / 4), new(ItemId.ReactorMaterial, 5 * zone), new(ItemId.PropulsionMaterial, 5 * zone)]),
            new(zone, WavesPerZone, [new(ItemId.EliteChestKey, 1), new(ItemId.Gem, 50 + 25 * zone), new(ItemId.Chip, 1000 * zone * zone)]),
        }),
        new(ZoneNames.Length + 1, 5, []) { ComingSoon = true },
    ];

    private static ConquerorZoneData Zone(string name, int index, int waves) => new()
    {
        NameZone = name,
        Icon = FormattableString.Invariant($"skies/landmark-{index + 1}"),
        DifficultMultiplier = MathF.Round(MathF.Pow(GrowthPerZone, index), 2),
        WaveDatas = ZoneWaves.Of(index)[..waves],
    };
}
