/*
 * Builds the whole shop as one ShopData: packs, two chests, gems, chips, daily freebies, rerolls
 * and the rewards for views. Small helpers make the entries that share a shape, and entries with
 * unusual settings are written in place. Both chests draw on the gear in the item database, so
 * that must be loaded before Shop is called.
 */
using static Starwake.Content.Economy.Lines;

namespace Starwake.Content.Economy;

/// <summary>The shop's packs and chests. Saves go by position: append to each list, never reorder it.</summary>
internal static class ShopContent
{
    /// <summary>
    /// The Workshop Crate gives 10 of each of the five materials. Its count of 5 has to match
    /// MaterialKinds in Lines: a sixth turn would wrap round and give the first material again.
    /// </summary>
    public static ShopData Shop() => new()
    {
        Packs =
        [
            Pack("Pilot's Kit", "shop/pack-starter", Keys(2), Chips(1500), Energy(10), Rerolls(2)),
            Pack("Workshop Crate", "shop/pack-resource", [.. Enumerable.Range(0, 5).Select(kind => Material(kind, 10))]),
            Pack("Admiral's Hoard", "shop/pack-premium", EliteKeys(2), Gems(500), Chips(8000), Rerolls(5)),
        ],
        NormalChest = NormalChest(),
        EliteChest = EliteChest(),
        PriceChests = Gems(2600),
        OldPriceChests = Gems(3000),
        Gems = [GemPack("Gem Pouch", 2, 80), GemPack("Gem Case", 3, 500), GemPack("Gem Vault", 4, 1200)],
        Chips = new ChipPackInfo
        {
            Packs =
            [
                new()
                {
                    // Written out because ChipPack always sets a gem price and has no way to set
                    // the free turns. Its ItemClaims amount is a placeholder, and ChipAfkPoint
                    // carries the size, here 10 against 100 and 400 in the paid packs.
                    Name = "Chip Stack",
                    Icon = "items/chips-2",
                    ItemClaims = [IdleChips()],
                    ChipAfkPoint = 10,
                    IsFree = true,
                    MaxTurn = 3,
                    TimePerTurn = 600,
                },
                ChipPack("Chip Case", 3, hours: 100, gems: 90),
                ChipPack("Chip Vault", 4, hours: 400, gems: 300),
            ],
        },
        DailyFree = new DailyFreePackInfo
        {
            Packs =
            [
                Pack("Gems", "items/gems-1", Gems(15)),
                Pack("Energy", "items/energy", Energy(5)),
                Pack("Materials", "items/material-random", IdleMaterials()),
            ],
        },
        Rerolls = new RerollPackInfo
        {
            ValueInit = 3,
            Packs =
            [
                new() { Name = "Daily Reroll", Icon = "items/reroll", ItemClaims = [Rerolls(1)], IsFree = true },
                new() { Name = "Reroll Pack", Icon = "items/reroll", ItemClaims = [Rerolls(5)], Price = Gems(50) },
                new() { Name = "Reroll Crate", Icon = "shop/pack-reroll", ItemClaims = [Rerolls(20)], Price = Gems(160) },
            ],
        },
        RewardAds = new ShopRewardAdsData
        {
            // The packs take 15 views between them: exactly the length of the track.
            Packs =
            [
                new() { Name = "Chips", Icon = "items/chips-1", ItemClaims = [IdleChips()], MaxTurn = 3 },
                new() { Name = "Gems", Icon = "items/gems-1", ItemClaims = [Gems(30)], MaxTurn = 5 },
                new() { Name = "Normal Key", Icon = "items/key-normal", ItemClaims = [Keys(1)], MaxTurn = 7 },
            ],
            ProgressPacks =
            [
                new() { Target = 5, ItemClaims = [Energy(5)] },
                new() { Target = 10, ItemClaims = [RandomMaterials(5)] },
                new() { Target = 15, ItemClaims = [Gems(50)] },
            ],
        },
    };

    /// <summary>
    /// Each pair is a rarity and its chance: 0 is Basic at 68, 1 Common at 29 and 2 Rare at 3,
    /// which add up to 100. The special draw holds only rarity 2, so the descriptions that promise
    /// Rare gear must change along with it.
    /// </summary>
    private static ChestItem NormalChest() => new()
    {
        Name = "Normal Chest",
        Description = "Basic, Common or Rare gear",
        Icon = "shop/chest-normal",
        SkinName = "normal",
        Price = Gems(60),
        NextPrice = Gems(50),
        KeyOpen = Keys(1),
        TimeGetFree = 24,
        NormalData = [new(0, 68), new(1, 29), new(2, 3)],
        SpecialData = [new(2, 100)],
        NumberSpecialOpen = 10,
        SpecialDescription = "Rare gear in",
        SpecialTypeDescription = "Rare",
        GearCollector = AllGear(),
    };

    /// <summary>
    /// Uses the same rarity numbers one step higher, from 1 for Common to 3 for Elite, and the
    /// chances 52, 43 and 5 again add up to 100. The special draw holds only rarity 3.
    /// </summary>
    private static ChestItem EliteChest() => new()
    {
        Name = "Elite Chest",
        Description = "Common, Rare or Elite gear",
        Icon = "shop/chest-elite",
        SkinName = "elite",
        ShowEffect = true,
        Price = Gems(300),
        NextPrice = Gems(270),
        KeyOpen = EliteKeys(1),
        TimeGetFree = 120,
        NormalData = [new(1, 52), new(2, 43), new(3, 5)],
        SpecialData = [new(3, 100)],
        NumberSpecialOpen = 10,
        SpecialDescription = "Elite gear in",
        SpecialTypeDescription = "Elite",
        GearCollector = AllGear(),
    };

    /// <summary>
    /// Copies the gear collector's items into a new array at each call, so each chest gets its own
    /// array and later additions to the collector do not reach it. The cast throws if an item there
    /// is not a GearHardData.
    /// </summary>
    private static GearHardData[] AllGear() =>
        [.. GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items.Cast<GearHardData>()];

    private static PackItem Pack(string name, Sprite icon, params ItemClaim[] lines) =>
        new() { Name = name, Icon = icon, ItemClaims = lines };

    /// <summary>
    /// The pile only picks the icon, so pile 3 shows "items/gems-3", and the amount comes from gems
    /// alone.
    /// </summary>
    private static GemPackItem GemPack(string name, int pile, int gems) =>
        new() { Name = name, Icon = FormattableString.Invariant($"items/gems-{pile}"), ItemClaims = [Gems(gems)] };

    /// <summary>
    /// The hours go into ChipAfkPoint, as the single idle line says nothing about the size of the
    /// pack. The pile again chooses only the icon.
    /// </summary>
    private static ChipPackItem ChipPack(string name, int pile, float hours, int gems) => new()
    {
        Name = name,
        Icon = FormattableString.Invariant($"items/chips-{pile}"),
        ItemClaims = [IdleChips()],
        ChipAfkPoint = hours,
        Price = Gems(gems),
    };
}
