namespace Starwake.Game.App.Saving;

/// <summary>One model's place in the save.</summary>
/// <param name="Position">Where it is written in the file.</param>
/// <param name="LegacyKey">The preference that holds its legacy form.</param>
public sealed record SaveMember(int Position, string Key, string LegacyKey, Func<ISaveLoadable> Model);

/// <summary>The one table of what is saved.</summary>
public static class SaveMembers
{
    /// <summary>In load order: the level first, since others read it, and the old abilities before the tree they hand over to.</summary>
    public static IReadOnlyList<SaveMember> All { get; } =
    [
        new(13, "lp", "lp", () => GameResources.LevelProgress),
        new(14, "ivt", "ivt", () => GameResources.Inventory),
        new(1, "git", "git", () => GameResources.GearInventory),
        new(16, "ac", "ac", () => GameResources.AbilityCollectorData),
        new(17, "ri", "ri", () => GameResources.RankInfinityData),
        new(21, "sd", "sd", () => GameResources.Ship),
        new(18, "ed", "ed", () => GameResources.EnergyData),
        // TODO(economy): new(2, "shop", "shop", () => GameResources.ShopData),
        new(19, "cd", "cd", () => GameResources.ConquerorData),
        // TODO(economy): new(3, "afk", "afk", () => GameResources.AFK),
        // TODO(economy): new(4, "dmk", "dmk", () => GameResources.DailyMission),
        // TODO(economy): new(6, "clk", "clk", () => GameResources.Challenge),
        // TODO(economy): new(15, "dl", "dl", () => GameResources.DailyLoginData),
        // TODO(economy): new(5, "rl", "rl", () => GameResources.RookieLoginData),
        new(20, "td", "ntd", () => GameResources.TutorialSytemData),
        // TODO(economy): new(7, "dpd", "dpd", () => GameResources.DailyPacksData),
        // TODO(economy): new(25, "ask", "ask", () => GameResources.AdsSpin),
        // TODO(economy): new(26, "ruk", "ruk", () => GameResources.RateUs),
        // TODO(economy): new(8, "ipk", "ipk", () => GameResources.IapPack),
        new(27, "upk", "upk", () => GameResources.UserProfile),
        // TODO(economy): new(9, "bpk", "bpk", () => GameResources.BattlePass),
        // TODO(economy): new(10, "shippk", "shippk", () => GameResources.ShipPackData),
        // TODO(economy): new(11, "skills", "skills", () => GameResources.SkillSystemData),
        // TODO(economy): new(12, "newabi", "nak", () => GameResources.AbilityData),
    ];
}
