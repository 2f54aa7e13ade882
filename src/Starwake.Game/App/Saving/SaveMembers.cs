namespace Starwake.Game.App.Saving;

/// <summary>One model's place in the save.</summary>
/// <param name="Position">Where it is written in the file.</param>
/// <param name="LegacyKey">The preference that holds its legacy form.</param>
public sealed record SaveMember(int Position, string Key, string LegacyKey, Func<ISaveLoadable> Model);

/// <summary>The one table of what is saved.</summary>
public static class SaveMembers
{
    /// <summary>
    /// In load order: what the game has seen of the calendar first, since every timer reads it, then the level, since others
    /// read it, and the old abilities before the tree they hand over to.
    /// </summary>
    public static IReadOnlyList<SaveMember> All { get; } =
    [
        new(34, "tl", "tl", () => GameResources.Timeline),
        new(13, "lp", "lp", () => GameResources.LevelProgress),
        new(14, "ivt", "ivt", () => GameResources.Inventory),
        new(1, "git", "git", () => GameResources.GearInventory),
        new(16, "ac", "ac", () => GameResources.AbilityCollectorData),
        new(17, "ri", "ri", () => GameResources.RankInfinityData),
        new(21, "sd", "sd", () => GameResources.Ship),
        new(18, "ed", "ed", () => GameResources.EnergyData),
        new(2, "shop", "shop", () => GameResources.ShopData),
        new(19, "cd", "cd", () => GameResources.ConquerorData),
        new(3, "afk", "afk", () => GameResources.AFK),
        new(4, "dmk", "dmk", () => GameResources.DailyMission),
        new(6, "clk", "clk", () => GameResources.Challenge),
        new(15, "dl", "dl", () => GameResources.DailyLoginData),
        new(5, "rl", "rl", () => GameResources.RookieLoginData),
        new(20, "td", "ntd", () => GameResources.TutorialSytemData),
        new(7, "dpd", "dpd", () => GameResources.DailyPacksData),
        new(25, "ask", "ask", () => GameResources.AdsSpin),
        new(26, "ruk", "ruk", () => GameResources.RateUs),
        new(8, "ipk", "ipk", () => GameResources.IapPack),
        new(27, "upk", "upk", () => GameResources.UserProfile),
        new(9, "bpk", "bpk", () => GameResources.BattlePass),
        new(22, "mmk", "mmk", () => GameResources.MaterialModeData),
        new(23, "gmk", "gmk", () => GameResources.GearModeData),
        new(24, "bossk", "bossk", () => GameResources.BossModeData),
        new(10, "shippk", "shippk", () => GameResources.ShipPackData),
        new(11, "skills", "skills", () => GameResources.SkillSystemData),
        new(12, "newabi", "nak", () => GameResources.AbilityData),
        new(28, "hwd", "hwd", () => GameResources.Halloween),
        new(29, "hwm", "hwm", () => GameResources.HalloweenMission),
        new(30, "hws", "hws", () => GameResources.HalloweenShopData),
        new(31, "xmd", "xmd", () => GameResources.Xmas),
        new(32, "xmm", "xmm", () => GameResources.XmasMission),
        new(33, "xms", "xms", () => GameResources.XmasShopData),
    ];

    /// <summary>What the game has seen of the calendar, whose record in each copy of the progress says when it was saved.</summary>
    public static SaveMember Timeline => All[0];
}
