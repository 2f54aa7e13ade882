using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>The packs earned by watching, and the daily track of views with its milestones.</summary>
public sealed class ShopRewardAdsData
{
    public required IReadOnlyList<ShopRewardAdsPackItem> Packs { get; init; }

    public required IReadOnlyList<ShopRewardAdsProgressItem> ProgressPacks { get; init; }

    public int MaxProgress { get; init; } = 15;

    public int Progress { get; private set; }

    public float Ratio => (float)Progress / MaxProgress;

    internal DayStamp LastUse { get; set; }

    /// <summary>Starts afresh on the first check of a new day.</summary>
    public void CheckResetData()
    {
        if (LastUse.HasPassed)
        {
            LoadDay(default);
            LastUse = DayStamp.Today;
        }
    }

    public JsonNode Save2Json() => LastUse.WriteTo([])
        .With("pgr", Progress)
        .With("ps", Packs.ToJsonArray(pack => new JsonObject { ["cr"] = pack.CTurn, ["ic"] = pack.Claimed, ["cvt"] = true }))
        .With("pgs", ProgressPacks.ToJsonArray(milestone => new JsonObject { ["iw"] = milestone.Claimed }));

    public void LoadFJson(SaveNode node)
    {
        LastUse = DayStamp.ReadOrYesterday(node);
        LoadDay(node);
        CheckResetData();
        EventDispatcher.Instance.AddListener(EventKey.OnWatchRewardAdSuccess, Upgrade);
    }

    private void Upgrade() => Progress = Math.Min(Progress + 1, MaxProgress);

    private void LoadDay(SaveNode node)
    {
        Progress = node["pgr"].IntIn(0, MaxProgress);
        foreach (var (index, pack) in Packs.Index())
        {
            pack.Load(node["ps"][index]);
        }

        foreach (var (index, milestone) in ProgressPacks.Index())
        {
            milestone.Claimed = node["pgs"][index]["iw"].Bool();
        }
    }
}

/// <summary>A reward that takes a number of views in one day.</summary>
public sealed class ShopRewardAdsPackItem : PackItem
{
    private const float ChipHours = 20;

    public int MaxTurn { get; init; }

    /// <summary>The views counted today.</summary>
    public int CTurn { get; private set; }

    public bool Claimed { get; private set; }

    public bool CanWatch => !Claimed && CTurn < MaxTurn;

    public float Ratio => (float)CTurn / MaxTurn;

    /// <summary>Counts one view; the last one needed grants and shows the reward.</summary>
    public override void Claim(int amount)
    {
        CTurn = Math.Min(CTurn + 1, MaxTurn);
        GameResources.ShopData.RewardAds.LastUse = DayStamp.Today;
        EventDispatcher.Instance.Dispatch(EventKey.OnWatchRewardAdSuccess);
        if (!Claimed && CTurn >= MaxTurn)
        {
            Claimed = true;
            base.Claim(amount);
            RewardLines.Show(ItemClaims);
        }
    }

    internal void Load(SaveNode node)
    {
        CTurn = node["cr"].IntIn(0, MaxTurn);
        Claimed = node["ic"].Bool();
        ItemClaims.ScaleToIdleHours(ItemId.Chip, ChipHours);
    }
}

/// <summary>A milestone on the track of views.</summary>
public sealed class ShopRewardAdsProgressItem : PackItem
{
    public int Target { get; init; }

    public bool Claimed { get; internal set; }

    public bool Claimable => !Claimed && GameResources.ShopData.RewardAds.Progress >= Target;

    /// <summary>The caller offers this only while the milestone is <see cref="Claimable"/>.</summary>
    public override void Claim(int amount)
    {
        Claimed = true;
        GameResources.ShopData.RewardAds.LastUse = DayStamp.Today;
        base.Claim(amount);
        RewardLines.Show(ItemClaims);
    }
}
