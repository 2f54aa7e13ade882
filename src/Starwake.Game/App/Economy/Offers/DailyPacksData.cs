using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Offers;

/// <summary>The packs that can each be taken once a day.</summary>
public sealed class DailyPacksData : ISaveLoadable
{
    public required IReadOnlyList<DailyPacksInfo> Packs { get; init; }

    public IEnumerable<DailyPacksInfo> GetFreePack() => Packs.Where(pack => pack.IsFree);

    public JsonNode Save2Json() => Packs.ToJsonArray(pack => pack.Save());

    public JsonNode SaveToJson() => new JsonObject { ["pi"] = Packs.ToJsonArray(pack => pack.Save().ToJsonString()) };

    public void LoadFJson(SaveNode node) => Load(index => node[index]);

    public void LoadFromJson(SaveNode record) => Load(index => record["pi"][index].Record());

    private void Load(Func<int, SaveNode> entry)
    {
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Load(entry(index));
        }
    }
}

/// <summary>
/// One daily pack. Its chips and random materials are sized in hours of idle income at the pilot's level now: as it is shown
/// and as it pays, not as the game started.
/// </summary>
public sealed class DailyPacksInfo
{
    private DayStamp lastClaim;

    public required string PackName { get; init; }

    public required Sprite Icon { get; init; }

    public bool IsFree { get; init; }

    public int MultiChipAfk { get; init; }

    public int MultiMaterialAfk { get; init; }

    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    public bool Claimable => lastClaim.HasPassed;

    /// <summary>False, and nothing changes, when the pack was already taken today.</summary>
    public bool Claim(int multi = 1)
    {
        if (!Claimable)
        {
            return false;
        }

        lastClaim = DayStamp.Today;
        SizeToPilotLevel();
        Rewards.ClaimAll(multi);
        EventDispatcher.Instance.Dispatch(EventKey.OnPurchaseDailyPacks);
        return true;
    }

    internal JsonObject Save() => lastClaim.WriteTo([]);

    internal void Load(SaveNode node)
    {
        lastClaim = DayStamp.ReadOrYesterday(node);
        SizeToPilotLevel();
    }

    /// <summary>Sizes the chips and materials to the idle income of the pilot's level now.</summary>
    public void SizeToPilotLevel()
    {
        Rewards.ScaleToIdleHours(ItemId.Chip, MultiChipAfk, atLeast: 0);
        Rewards.ScaleToIdleHours(ItemId.RandomMaterial, MultiMaterialAfk);
    }
}
