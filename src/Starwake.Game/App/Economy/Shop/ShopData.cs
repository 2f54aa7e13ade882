/*
 * Gathers the shop's offers and passes saving, loading and the change of day on to them. Save2Json
 * pairs with LoadFJson and nests the parts as JSON nodes; SaveToJson pairs with LoadFromJson,
 * stores most parts as JSON text and uses some other keys. Each pair must agree on its keys. Only
 * the gems' bought flags are written and read here directly.
 */
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>Every offer of the shop, with the player's state of each.</summary>
public sealed class ShopData : ISaveLoadable, IDailyModel
{
    /// <summary>The value offers.</summary>
    public required IReadOnlyList<PackItem> Packs { get; init; }

    public required ChestItem NormalChest { get; init; }

    public required ChestItem EliteChest { get; init; }

    /// <summary>How many elite chests the bundle opens.</summary>
    public int NumberOpenChests { get; init; } = 10;

    public required ItemStack PriceChests { get; init; }

    /// <summary>The struck-out price beside the bundle's.</summary>
    public required ItemStack OldPriceChests { get; init; }

    public required IReadOnlyList<GemPackItem> Gems { get; init; }

    public required ChipPackInfo Chips { get; init; }

    public required DailyFreePackInfo DailyFree { get; init; }

    public required RerollPackInfo Rerolls { get; init; }

    public required ShopRewardAdsData RewardAds { get; init; }

    public IReadOnlyList<ChestItem> GetAllChest() => [NormalChest, EliteChest];

    public void ReloadData() => RewardAds.CheckResetData();

    /// <summary>On a later day the free chips, the free reroll and the watch track start again, as at a start-up then.</summary>
    public void StartNewDay()
    {
        // DailyFree needs no call here, because its Claimable is worked out from the stored day
        // whenever it is asked.
        Chips.StartNewDay();
        Rerolls.Resetable();
        RewardAds.CheckResetData();
    }

    public JsonNode Save2Json() => new JsonObject
    {
        ["nc"] = NormalChest.Save2Json(),
        ["ec"] = EliteChest.Save2Json(),
        ["df"] = DailyFree.Save2Json(),
        ["cp"] = Chips.Save2Json(),
        ["rerollp"] = Rerolls.Save2Json(),
        ["rw"] = RewardAds.Save2Json(),
        ["ibg"] = Gems.ToJsonArray(pack => pack.IsBought),
    };

    public void LoadFJson(SaveNode node)
    {
        NormalChest.LoadFJson(node["nc"]);
        EliteChest.LoadFJson(node["ec"]);
        DailyFree.LoadFJson(node["df"]);
        Chips.LoadFJson(node["cp"]);
        Rerolls.LoadFJson(node["rerollp"]);
        RewardAds.LoadFJson(node["rw"]);
        LoadGems(node["ibg"]);
    }

    /// <summary>The legacy form has no room for the watch track.</summary>
    public JsonNode SaveToJson() => new JsonObject
    {
        ["nc"] = NormalChest.SaveToJson().ToJsonString(),
        ["ec"] = EliteChest.SaveToJson().ToJsonString(),
        ["ibg"] = Gems.ToJsonArray(pack => pack.IsBought),
        ["df"] = DailyFree.SaveToJson().ToJsonString(),
        ["cpi"] = Chips.SaveToJson().ToJsonString(),
        ["rpi"] = Rerolls.SaveToJson().ToJsonString(),
        ["ra"] = "",
    };

    public void LoadFromJson(SaveNode record)
    {
        // Record() opens the JSON text that SaveToJson stored under the key; the gem flags are a
        // plain array and skip that step.
        NormalChest.LoadFromJson(record["nc"].Record());
        EliteChest.LoadFromJson(record["ec"].Record());
        DailyFree.LoadFromJson(record["df"].Record());
        Chips.LoadFromJson(record["cpi"].Record());
        Rerolls.LoadFromJson(record["rpi"].Record());
        // Loading nothing is still needed: it starts an empty track for today and adds the
        // listener that moves Progress on with each view.
        RewardAds.LoadFJson(default);
        LoadGems(record["ibg"]);
    }

    private void LoadGems(SaveNode flags)
    {
        foreach (var (index, pack) in Gems.Index())
        {
            // Flags are matched to packs by position, so reordering Gems would hand a saved flag
            // to another pack. A pack left at false pays double on its next claim.
            pack.IsBought = flags[index].Bool();
        }
    }
}
