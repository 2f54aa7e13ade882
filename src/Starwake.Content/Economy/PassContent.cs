using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The thirty tiers of the pass. Saves go by position: append tiers, never reorder them.</summary>
internal static class PassContent
{
    /// <summary>
    /// The points each tier asks for. A player of three sittings a day takes the first few on the first day and then about one
    /// a day, as the points a kill pays grow with the zone, and the last near the season's end. The last ten climb faster: by
    /// then the endless mode's daily run pays most of the points, and each of its waves pays twice the last. Only raise a
    /// target: a save's points stand below the target of the tier it is on.
    /// </summary>
    private static readonly int[] PointTargets =
    [
        1_000, 3_500, 7_000, 12_000, 18_000, 25_000, 33_000, 42_000, 52_000, 63_000,
        75_000, 87_000, 100_000, 115_000, 130_000, 145_000, 160_000, 180_000, 200_000, 220_000,
        250_000, 290_000, 340_000, 390_000, 440_000, 500_000, 560_000, 620_000, 690_000, 760_000,
    ];

    private static int TierCount => PointTargets.Length;

    public static BattlePassData Season() => new()
    {
        NameEvent = "Starwake Pass",
        SeasonIndex = 1,
        TimePerSeason = 30,
        ItemData = [.. Enumerable.Range(1, TierCount).Select(Tier)],
    };

    /// <summary>Every fifth tier holds keys, and every tenth elite ones.</summary>
    private static BattlePassItemData Tier(int number)
    {
        var (free, premium) = (number % 5) switch
        {
            1 => (Chips(500 + 100 * number), Chips(1500 + 300 * number)),
            2 => (Material(number / 5, 5 + number / 2), Material(number / 5 + 2, 15 + number)),
            3 => (Gems(20 + number - 3), Gems(80 + 4 * (number - 3))),
            4 => (Energy(10), Rerolls(3)),
            _ when number % 10 == 0 => (EliteKeys(1), EliteKeys(1 + number / 10)),
            _ => (Keys(1), Keys(3)),
        };
        return new BattlePassItemData
        {
            PointTarget = PointTargets[number - 1],
            Description = "Earn pass points",
            FreeReward = free,
            PurchaseReward = premium,
        };
    }
}
