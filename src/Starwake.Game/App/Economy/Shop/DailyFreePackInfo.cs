/*
 * Grants a set of packs once a day, keeping only the day of the last claim as state. Claim checks
 * that day, reports the claim, stamps today and pays the lines, while both load paths restore the
 * day and rescale the lines.
 */
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>The shop's gift: a few small packs, claimed together once a day.</summary>
public sealed class DailyFreePackInfo : ISaveLoadable
{
    private DayStamp lastClaim;

    public required IReadOnlyList<PackItem> Packs { get; init; }

    public bool Claimable => lastClaim.HasPassed;

    public IEnumerable<ItemClaim> Lines => Packs.SelectMany(pack => pack.ItemClaims);

    /// <summary>False, and nothing changes, when today's gift is already taken.</summary>
    public bool Claim(int multiplier = 1)
    {
        if (!Claimable)
        {
            return false;
        }

        GameResources.DailyMission.AddPointProgress(MissionType.ClaimDailyFreePack, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnClaimDailyFree);
        // Stamped before the lines are paid, so code that runs during the payment already finds
        // the gift taken.
        lastClaim = DayStamp.Today;
        Lines.ClaimAll(multiplier);
        AssignPacks();
        return true;
    }

    public JsonNode Save2Json() => lastClaim.WriteTo([]);

    public JsonNode SaveToJson() => lastClaim.WriteTo([], "dfd", "dfy");

    public void LoadFJson(SaveNode node) => Load(DayStamp.ReadOrYesterday(node));

    public void LoadFromJson(SaveNode record) => Load(DayStamp.ReadOrYesterday(record, "dfd", "dfy"));

    private void Load(DayStamp claimed)
    {
        lastClaim = claimed;
        AssignPacks();
    }

    /// <summary>
    /// Runs after a load and after a claim, so the RandomMaterial lines are sized anew for the next
    /// gift.
    /// </summary>
    private void AssignPacks() => Lines.ScaleToIdleHours(ItemId.RandomMaterial, hours: 1);
}
