namespace Starwake.Game.App.Economy.Visitors;

/// <summary>The merchant's prices for one type of gear, by rarity.</summary>
public sealed record SpaceMerchantPack(GearType GearType, IReadOnlyList<SpaceMerchantPackInfo> PackInfoes);

public sealed record SpaceMerchantPackInfo(Rarety Rank, ItemStack Price);

/// <summary>What the merchant who calls between waves sells, and at what price.</summary>
public sealed class SpaceMerchantData
{
    /// <summary>Gear on sale at each visit.</summary>
    public int MaxItem { get; init; } = 3;

    /// <summary>The chance of each rank, in percent, by rank; they add up to 100.</summary>
    public required IReadOnlyList<int> RateTypes { get; init; }

    public required IReadOnlyList<SpaceMerchantPack> SpaceMerchantPacks { get; init; }

    /// <summary>The gear that may be offered.</summary>
    public required IReadOnlyList<GearHardData> GearCollector { get; init; }

    public ItemStack? GetPrice(GearType gearType, Rarety rarity) =>
        SpaceMerchantPacks.FirstOrDefault(pack => pack.GearType == gearType)?.PackInfoes
            .FirstOrDefault(info => info.Rank == rarity)?.Price;

    /// <summary>A rank drawn by <see cref="RateTypes"/>; 0 for no table, or for the share by which it falls short.</summary>
    public int GetRank() => RateTypes.Count == 0 ? 0 : Math.Max(RandomHelper.RandomWithPercent(RateTypes), 0);
}
