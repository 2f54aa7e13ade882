using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Seasons;

/// <summary>A pack of a seasonal shop: candies for rewards, a few times a season.</summary>
public sealed class SeasonalPackItemData : PackItem
{
    /// <summary>Exchanges a season, for all that the name says a day.</summary>
    public required int BuyablePerDay { get; init; }

    public int BuyableRemain { get; private set; }

    public bool Buyable => BuyableRemain > 0;

    public bool Exchangebale => Buyable && GameResources.Inventory.EnoughPrice(Price);

    public string GetRemainExChange() => $"{BuyableRemain}/{BuyablePerDay}";

    /// <summary>Grants every line once, whatever the amount, and takes one exchange.</summary>
    public override void Claim(int amount)
    {
        base.Claim(amount);
        BuyableRemain--;
    }

    public void ResetData() => BuyableRemain = BuyablePerDay;

    /// <summary>No pack has more exchanges left than its season allows.</summary>
    internal void HoldToLimit() => BuyableRemain = Math.Min(BuyableRemain, BuyablePerDay);

    /// <summary>Early saves of the autumn shop under-counted what was left, by 54 at most.</summary>
    public void LoadData(int count, bool corrected) =>
        BuyableRemain = !corrected && count + ShopCorrection <= 81 ? count + ShopCorrection : count;

    internal const int ShopCorrection = 54;
}

/// <summary>The exchange shop of one seasonal event. Its limits last a season.</summary>
public sealed class SeasonalShopData : ISaveLoadable
{
    private DayStamp refilled;

    public required SeasonDescriptor Descriptor { get; init; }

    public required IReadOnlyList<SeasonalPackItemData> Packs { get; init; }

    /// <summary>The season that the pack counts belong to.</summary>
    public int Session { get; private set; } = -1;

    /// <summary>Whether the old under-count has been put right.</summary>
    public bool Corrected { get; private set; }

    /// <summary>Whether any pack can be exchanged now.</summary>
    public bool Exchangeable => Packs.Any(pack => pack.Exchangebale);

    /// <summary>
    /// Refills the packs when the event has moved on to a later season. One brought back by a clock set back keeps its counts,
    /// so that setting it on again refills nothing twice.
    /// </summary>
    public void CheckResetData(SeasonalModeData season)
    {
        if (Descriptor.ResetsWithSeason)
        {
            return;
        }

        if (Session < season.Session)
        {
            ResetData(season.Session);
        }
        else
        {
            Session = season.Session;
        }
    }

    public void ResetData(int season)
    {
        Session = season;
        refilled = DayStamp.Today;
        ResetPack();
    }

    public void ResetPack()
    {
        foreach (var pack in Packs)
        {
            pack.ResetData();
        }
    }

    public JsonNode Save2Json()
    {
        var json = refilled.WriteTo(new JsonObject { ["pgs"] = Packs.ToJsonArray(pack => pack.BuyableRemain) });
        if (!Descriptor.ResetsWithSeason)
        {
            json["pgr"] = Session;
            json["fbug"] = Corrected;
        }

        return json;
    }

    public void LoadFJson(SaveNode node)
    {
        if (node.IsEmpty)
        {
            refilled = DayStamp.Yesterday;
            ResetPack();
            Session = -1;
        }
        else
        {
            // The winter shop never had the under-count, nor a season of its own.
            var corrected = Descriptor.ResetsWithSeason || node["fbug"].Bool();
            refilled = DayStamp.Read(node);
            Session = Descriptor.ResetsWithSeason ? Session : node["pgr"].IntIn(-1, 9999, fallback: -1);
            // A pack that the save does not list is newer than the save, and has its whole limit. A corrected count is held to
            // the limit as it is written, so that the next load reads back what this one made.
            ResetPack();
            var counts = node["pgs"];
            for (var index = 0; index < Math.Min(counts.Count, Packs.Count); index++)
            {
                var pack = Packs[index];
                pack.LoadData(counts[index].IntIn(0, pack.BuyablePerDay + SeasonalPackItemData.ShopCorrection), corrected);
                pack.HoldToLimit();
            }
        }

        Corrected = true;
    }
}
