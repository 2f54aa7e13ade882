namespace Starwake.Game.App.Economy.Pass;

/// <summary>One tier of the pass, with a free and a premium reward.</summary>
public sealed class BattlePassItemData
{
    public int PointTarget { get; init; }

    public string Description { get; init; } = "";

    public required ItemClaim FreeReward { get; init; }

    public required ItemClaim PurchaseReward { get; init; }

    public bool IsComplete { get; internal set; }

    public bool FreeClamed { get; private set; }

    public bool PurchaseClamed { get; private set; }

    public bool FreeClaimable => IsComplete && !FreeClamed;

    public bool PurchaseClaimable => IsComplete && !PurchaseClamed && GameResources.BattlePass.IsPurchase;

    /// <summary>Returns what was granted, if anything.</summary>
    public ItemClaim? ClaimFreeReward()
    {
        if (!FreeClaimable)
        {
            return null;
        }

        FreeClamed = true;
        FreeReward.Claim();
        return FreeReward;
    }

    /// <summary>Returns what was granted, if anything.</summary>
    public ItemClaim? ClaimPurchaseReward()
    {
        if (!PurchaseClaimable)
        {
            return null;
        }

        PurchaseClamed = true;
        PurchaseReward.Claim();
        return PurchaseReward;
    }

    /// <summary>Grants whichever of the two rewards is claimable, and returns them.</summary>
    public IEnumerable<ItemClaim> ClaimReward() => new[] { ClaimFreeReward(), ClaimPurchaseReward() }.OfType<ItemClaim>();

    internal void Restore(bool isComplete, bool freeClaimed, bool purchaseClaimed) =>
        (IsComplete, FreeClamed, PurchaseClamed) = (isComplete, freeClaimed, purchaseClaimed);
}
