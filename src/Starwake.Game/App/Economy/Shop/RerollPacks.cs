using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>A pack of mod rerolls: priced, or free once a day.</summary>
public sealed class RerollPackItem : PackItem
{
    public bool IsFree { get; init; }

    /// <summary>Today's free turn is used.</summary>
    public bool Watched { get; internal set; }

    public override void Claim(int amount)
    {
        // Stamped first: whoever hears of the new rerolls must not find yesterday's date beside today's turn.
        if (IsFree)
        {
            Watched = true;
            GameResources.ShopData.Rerolls.LastClaim = DayStamp.Today;
        }

        base.Claim(amount);
    }
}

/// <summary>The reroll packs and the day of the last free one.</summary>
public sealed class RerollPackInfo : ISaveLoadable
{
    public required IReadOnlyList<RerollPackItem> Packs { get; init; }

    /// <summary>The rerolls that a new player is given, once, when the game first starts.</summary>
    public int ValueInit { get; init; }

    internal DayStamp LastClaim { get; set; }

    /// <summary>Gives the free turns back once the day of the last claim has passed.</summary>
    public void Resetable()
    {
        foreach (var pack in Packs)
        {
            pack.Watched &= !LastClaim.HasPassed;
        }
    }

    public JsonNode Save2Json() => LastClaim.WriteTo([]).With("ps", Packs.ToJsonArray(pack => pack.Watched));

    public JsonNode SaveToJson() => LastClaim.WriteTo([], "dfd", "dfy")
        .With("ps", Packs.ToJsonArray(pack => new JsonObject { ["watched"] = pack.Watched }.ToJsonString()));

    public void LoadFJson(SaveNode node) => Load(node, "d", "y", entry => entry.Bool());

    public void LoadFromJson(SaveNode record) => Load(record, "dfd", "dfy", entry => entry.Record()["watched"].Bool());

    private void Load(SaveNode node, string dayKey, string yearKey, Func<SaveNode, bool> readWatched)
    {
        LastClaim = DayStamp.ReadOrYesterday(node, dayKey, yearKey);
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Watched = readWatched(node["ps"][index]);
        }

        Resetable();

        // A damaged record in an older player's save loses only its own flags: the gift is for a first start.
        if (node.IsEmpty && SaveLoad.IsLoadingNewAccount)
        {
            GameResources.Inventory.Add(ItemId.RerollTicket, ValueInit);
        }
    }
}
