using Starwake.Content.Combat;
using Starwake.Content.Modes;

namespace Starwake.Content.Account;

/// <summary>The campaign's zones and the milestone rewards along them.</summary>
internal static class CampaignContent
{
    private const int WavesPerZone = 20;

    /// <summary>
    /// By zone, set by playing careers so that each zone takes more runs than the one before. The steps are uneven because some
    /// zones' kinds are harder than others', and they widen towards the end, where the ship grows slowly between zones.
    /// </summary>
    private static readonly float[] Multipliers = [0.78f, 1.43f, 3f, 4.73f, 5.76f, 13.88f, 23.04f, 33.57f, 41.47f, 65.98f];

    public static ConquerorData Campaign() => new()
    {
        ZoneDatas = [.. ZonePlans.All.Select((plan, index) => Zone(plan.Name, index, new ZoneWaves(index).Campaign()))],
        TutorialZone = Zone("First Flight", 0, IntroductionWaves.All()),
        TrialZone = Zone("Proving Ground", 0, new ZoneWaves(0).Trial()),
    };

    /// <summary>Four for each zone, saved by position. They are paid straight into the inventory: no gear, no random items.</summary>
    public static LevelProcessReward[] Milestones() =>
    [
        .. Enumerable.Range(1, ZonePlans.All.Length).SelectMany(zone => new LevelProcessReward[]
        {
            new(zone, 5, [new(ItemId.Chip, 400 * zone * zone), new(ItemId.Energy, 5)]),
            new(zone, 10, [new(ItemId.Gem, 20 + 10 * zone), new(ItemId.WeaponMaterial, 5 * zone), new(ItemId.ShieldMaterial, 5 * zone)]),
            new(zone, 15,
                [new(ItemId.ChestKey, 1 + zone / 4), new(ItemId.ReactorMaterial, 5 * zone), new(ItemId.PropulsionMaterial, 5 * zone)]),
            new(zone, WavesPerZone, [new(ItemId.EliteChestKey, 1), new(ItemId.Gem, 50 + 25 * zone), new(ItemId.Chip, 1000 * zone * zone)]),
        }),
        new(ZonePlans.All.Length + 1, 5, []) { ComingSoon = true },
    ];

    private static ConquerorZoneData Zone(string name, int index, IReadOnlyList<ConquerorWaveData> waves) => new()
    {
        NameZone = name,
        Icon = FormattableString.Invariant($"skies/landmark-{index + 1}"),
        BossPicture = ZonePlans.All[index].Paint(FormattableString.Invariant($"bosses/b{ZonePlans.All[index].Boss:00}-portrait")),
        Background = Skies.WithoutLandmark(index),
        DifficultMultiplier = Multipliers[index],
        WaveDatas = waves,
    };
}
