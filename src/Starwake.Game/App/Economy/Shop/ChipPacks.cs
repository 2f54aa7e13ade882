using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>A pack of chips: priced, or free for a few timed turns a day.</summary>
public sealed class ChipPackItem : PackItem
{
    public bool IsFree { get; init; }

    public int MaxTurn { get; init; }

    /// <summary>Seconds between free turns.</summary>
    public int TimePerTurn { get; init; }

    /// <summary>The hours of idle income that the pack is worth.</summary>
    public float ChipAfkPoint { get; init; }

    public int RemainTurn { get; private set; }

    /// <summary>When the next free turn opens, on the scale of <see cref="DayStamp.NowSeconds"/>.</summary>
    public double TimeNextFree { get; private set; }

    public bool HasReward => RemainTurn > 0;

    public bool Claimable => HasReward && DayStamp.NowSeconds > TimeNextFree;

    /// <summary>The caller takes a priced pack's price, and offers a free one only while it is <see cref="Claimable"/>.</summary>
    public override void Claim(int amount)
    {
        if (IsFree)
        {
            if (!HasReward)
            {
                return;
            }

            RemainTurn--;
            TimeNextFree = DayStamp.SecondsFromNow(TimePerTurn);
            GameResources.ShopData.Chips.LastClaim = DayStamp.Today;
        }

        base.Claim(amount);
    }

    public void AssignReward() => ItemClaims.ScaleToIdleHours(ItemId.Chip, ChipAfkPoint);

    /// <summary>Every turn is back, and the first is open at once.</summary>
    internal void Refill()
    {
        RemainTurn = MaxTurn;
        TimeNextFree = DayStamp.NowSeconds;
    }

    internal void Load(SaveNode node, string turnsKey, string timeKey, bool isNewDay)
    {
        if (isNewDay || node.IsEmpty)
        {
            Refill();
        }
        else
        {
            RemainTurn = node[turnsKey].IntIn(0, MaxTurn);

            // A turn saved as further off than its own wait, by a clock set back since, comes within that wait.
            TimeNextFree = Math.Min(node[timeKey].Seconds(), DayStamp.SecondsFromNow(TimePerTurn));
        }

        EventDispatcher.Instance.AddListener(EventKey.OnLevelSystemUp, AssignReward);
        AssignReward();
    }
}

/// <summary>
/// The chip packs. Free turns refill on a later day than the last free claim: when the game starts, or at midnight with it open.
/// </summary>
public sealed class ChipPackInfo : ISaveLoadable
{
    public required IReadOnlyList<ChipPackItem> Packs { get; init; }

    internal DayStamp LastClaim { get; set; }

    public JsonNode Save2Json() => LastClaim.WriteTo([]).With("ps", Packs.ToJsonArray(pack => Save(pack, "cr", "tnf")));

    public JsonNode SaveToJson() =>
        LastClaim.WriteTo([], "dfd", "dfy").With("ps", Packs.ToJsonArray(pack => Save(pack, "rt", "tnd").ToJsonString()));

    public void LoadFJson(SaveNode node)
    {
        LastClaim = DayStamp.ReadOrYesterday(node);
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Load(node["ps"][index], "cr", "tnf", LastClaim.HasPassed);
        }
    }

    public void LoadFromJson(SaveNode record)
    {
        LastClaim = DayStamp.ReadOrYesterday(record, "dfd", "dfy");
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Load(record["ps"][index].Record(), "rt", "tnd", LastClaim.HasPassed);
        }
    }

    /// <summary>A day on which no free turn was taken yet has them all; the free claim stamps its day.</summary>
    public void StartNewDay()
    {
        if (LastClaim.HasPassed)
        {
            foreach (var pack in Packs)
            {
                pack.Refill();
            }
        }
    }

    private static JsonObject Save(ChipPackItem pack, string turnsKey, string timeKey) =>
        new() { [turnsKey] = pack.RemainTurn, [timeKey] = pack.TimeNextFree };
}
