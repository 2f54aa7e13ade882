using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The thirty tiers of the pass. Saves go by position: append tiers, never reorder them.</summary>
internal static class PassContent
{
    private const int TierCount = 30;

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
            PointTarget = 150 + 25 * number,
            Description = "Earn pass points",
            FreeReward = free,
            PurchaseReward = premium,
        };
    }
}
