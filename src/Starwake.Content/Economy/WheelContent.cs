using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The two prize wheels. They have as many slots as each other, and each one's weights add up to 100.</summary>
internal static class WheelContent
{
    public static AdsSpinData Wheels() => new()
    {
        LuckyData =
        [
            new() { Lines = [RunChips()], ChipAfkPoint = 3 },
            new() { Lines = [new(ItemId.Heal, 3)] },
            new() { Lines = [IdleMaterials()], ChipAfkPoint = 6 },
            new() { Lines = [Mod(0), Mod(1), Mod(2)], IsMod = true },
            new() { Lines = [RunChips()], ChipAfkPoint = 8 },
            new() { Lines = [Mod(0), Mod(1), Mod(2), Mod(3)], IsMod = true },
        ],
        LuckyPercent = [22, 22, 12, 20, 10, 14],
        OneTimeMod = Mod(3),
        BonusData =
        [
            new(RunChips(), ChipAfkPoint: 5),
            new(RunGems(10)),
            new(RunChips(), ChipAfkPoint: 10),
            new(RunGems(50), IsSpecial: true),
            new(Rerolls(1)),
            new(RunChips(), ChipAfkPoint: 30, IsSpecial: true),
        ],
        BonusPercent = [32, 24, 18, 4, 16, 6],
        MaxSpinTimes = 5,
    };

    private static ItemClaim RunChips() => new(ItemId.SpinChipReward, 1);

    private static ItemClaim RunGems(int amount) => new(ItemId.RunGem, amount);

    private static ItemClaim Mod(int index) => new(501 + index, 1);
}
