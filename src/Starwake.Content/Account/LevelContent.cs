namespace Starwake.Content.Account;

/// <summary>The hundred account levels and what they unlock.</summary>
internal static class LevelContent
{
    private const int LevelCount = 100;
    private const int MaterialKinds = 5;

    public static LevelProgressData Progress() => new()
    {
        ExpProgress = [new ExpProgressInfor(0, []), .. Enumerable.Range(1, LevelCount - 1).Select(Level)],
        Rewards = CampaignContent.Milestones(),
        UnlockFeatures = new UnlockFeature
        {
            // The opening tutorials lead a new player through the shop, a chest and a gear slot.
            LevelUnlockShop = 1,
            LevelUnlockChest = 1,
            LevelUnlockGearSlotItem = 1,
            LevelUnlockEnhanceGear = 1,
            LevelUnlockEnhanceShip = 2,
            LevelUnlockDalyLogin = 2,
            LevelUnlockAbility = 3,
            LevelUnlockGearSlotDrone1 = 1,
            LevelUnlockGearSlotDrone2 = 1,
            LevelUnlockDrone1 = 1,
            LevelUnlockDrone2 = 1,
            LevelUnlockInfinityMode = 12,
            UnlockMode = ModUnlocks(),
        },
    };

    /// <summary>Each mod names the level index it needs; here they are listed by the shown level that announces them.</summary>
    private static UnlockMods[] ModUnlocks() =>
    [
        .. GameResources.ModGenerator.AllMods
            .Where(mod => mod.LevelRequire > 0)
            .GroupBy(mod => mod.LevelRequire + 1, mod => mod.ModId, (level, ids) => new UnlockMods(level, [.. ids])),
    ];

    /// <summary>A first run brings a level even when it is lost, and level 40 takes about 45 runs.</summary>
    /// <remarks>The chips are worked out anew as they are paid: to change them, set <see cref="ExpProgressInfor.ChipAfkPoint"/>.</remarks>
    private static ExpProgressInfor Level(int index)
    {
        var shown = index + 1;
        var extra = shown % 10 == 0 ? new ItemStack(ItemId.EliteChestKey, 1)
            : shown % 5 == 0 ? new ItemStack(ItemId.ChestKey, 1)
            : new ItemStack(ItemId.Energy, 5);
        var material = new ItemStack(ItemId.WeaponMaterial + (index - 1) % MaterialKinds, 3 * shown);
        return new ExpProgressInfor(
            Exp: 400 + 50 * index,
            Rewards: [new(ItemId.Chip, 80 * shown), new(ItemId.Gem, 20 + shown / 10 * 5), extra, material]);
    }
}
