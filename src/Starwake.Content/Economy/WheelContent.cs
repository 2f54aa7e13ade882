using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The two prize wheels. They have as many slots as each other, and each one's weights add up to 100.</summary>
internal static class WheelContent
{
    /// <summary>Added to a mod's id to give the id of the item that grants it.</summary>
    private const int ModItemIds = 500;

    private static readonly int[] PrizeMods =
        [ModIds.AttackUp, ModIds.AttackSpeedUp, ModIds.MaxHpUp, ModIds.MoreHealing, ModIds.ExtraLife];

    /// <summary>The items through which the lucky wheel grants mods.</summary>
    public static ItemCollector ModItems() => new("mods", [
        .. PrizeMods.Select(GameResources.ModGenerator.GetMod).Select(mod => new ModItem
        {
            Id = ModItemIds + mod.ModId,
            ModId = mod.ModId,
            Name = mod.NameMod,
            Description = mod.ModDescription,
            Icon = mod.Icon,
        }),
    ]);

    public static AdsSpinData Wheels() => new()
    {
        LuckyData =
        [
            new() { Lines = [RunChips()], ChipAfkPoint = 3 },
            new() { Lines = [new(ItemId.Heal, 3)] },
            new() { Lines = [IdleMaterials()], ChipAfkPoint = 6 },
            new() { Lines = [Mod(ModIds.AttackUp), Mod(ModIds.AttackSpeedUp)], IsMod = true },
            new() { Lines = [RunChips()], ChipAfkPoint = 8 },
            new() { Lines = [Mod(ModIds.MaxHpUp), Mod(ModIds.MoreHealing), Mod(ModIds.ExtraLife)], IsMod = true },
        ],
        LuckyPercent = [22, 22, 12, 20, 10, 14],
        OneTimeMod = Mod(ModIds.ExtraLife),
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

    private static ItemClaim Mod(int modId) => new(ModItemIds + modId, 1);
}
