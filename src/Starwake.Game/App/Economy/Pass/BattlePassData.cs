using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Pass;

/// <summary>The season's ladder of reward tiers. Its points are an inventory item that runs add to.</summary>
/// <remarks>
/// A season rolls over at the start-up or the midnight that ends it, in a run too, so that what the run earns from then on
/// counts for the next season. What it left unclaimed is granted then and shown at home; until home shows it, it is saved
/// with the pass, so that a game closed in the run or before reaching home shows it at the next start. Its calendar counts
/// every year as 365 days.
/// </remarks>
public sealed class BattlePassData : ISaveLoadable, IDailyModel
{
    private const int DaysPerYear = 365;
    private const int SecondsPerDay = 86400;

    private static readonly SaveKeys FileKeys = new("d", "y", "ipc", "pgr", "its", "f", "p");
    private static readonly SaveKeys LegacyKeys = new("des", "yes", "ip", "p", "bpis", "fc", "pc");

    /// <summary>The key of the rewards that an ended season granted and home has not shown yet, in both forms.</summary>
    private const string SeasonEndKey = "ser";

    private bool isComplete;

    public string NameEvent { get; init; } = "";

    /// <summary>In days, at most 365.</summary>
    public int TimePerSeason { get; init; }

    public int SeasonIndex { get; init; }

    public required IReadOnlyList<BattlePassItemData> ItemData { get; init; }

    /// <summary>The season ends as this day begins.</summary>
    public DayStamp EndSeason { get; private set; }

    /// <summary>The premium track is owned, for this season and all later ones.</summary>
    public bool IsPurchase { get; set; }

    /// <summary>The index of the current tier; the tier count once all are complete.</summary>
    public int Progress { get; private set; }

    public bool CanReset => !SeasonEnd.IsAfter(DayStamp.Today);

    /// <summary>What the end of the last season granted, until home shows it. Random items among them are already drawn.</summary>
    public IReadOnlyList<ItemClaim> SeasonEndRewards { get; private set; } = [];

    public float Ratio => CurrentTier is { } tier ? (float)Points / tier.PointTarget : 1;

    /// <summary>The seconds from the start of today to the end of the season.</summary>
    public int TimeLeft =>
        (SeasonEnd.Day - DayStamp.Today.Day + (SeasonEnd.Year > DayStamp.Today.Year ? DaysPerYear : 0)) * SecondsPerDay;

    private static int Points => GameResources.Inventory.AmountOf(ItemId.PassExp);

    /// <summary>
    /// The end of the season, never further off than a whole season from today: one begun with the clock set on ends, once the
    /// clock is set back, a season from then.
    /// </summary>
    private DayStamp SeasonEnd
    {
        get
        {
            var latest = EndOfSeasonFrom(DayStamp.Today);
            if (EndSeason.IsAfter(latest))
            {
                EndSeason = latest;
            }

            return EndSeason;
        }
    }

    private BattlePassItemData? CurrentTier => Progress < ItemData.Count ? ItemData[Progress] : null;

    public bool Claimable() => ItemData.Any(tier => tier.FreeClaimable || tier.PurchaseClaimable);

    public bool Claimable(int index, bool isFree) =>
        index < Progress && (isFree ? ItemData[index].FreeClaimable : ItemData[index].PurchaseClaimable);

    public string GetDescription() =>
        CurrentTier is { } tier ? $"{tier.Description} {Points.Grouped()}/{tier.PointTarget.Grouped()}" : "Done";

    /// <summary>Completes the current tier once the points are strictly above its target. The surplus is lost.</summary>
    public void Upgrade()
    {
        if (CurrentTier is { } tier && Points > tier.PointTarget)
        {
            tier.IsComplete = true;
            Progress++;
            GameResources.Inventory.GetItem(ItemId.PassExp).Amount = 0;
        }
    }

    /// <summary>Grants every claimable reward and shows them.</summary>
    public void ClaimAvailable()
    {
        if (ClaimTiers() is [_, ..] rewards)
        {
            RewardLines.Show(rewards);
        }
    }

    /// <summary>If the season is over, grants what was left unclaimed and starts the next. The points carry over.</summary>
    public bool IsReset() => IsReset(Dice.Play);

    void IDailyModel.StartNewDay() => IsReset(NewDay.Dice);

    /// <summary>Shows, once, what the end of the last season granted. Home calls it after its own popups.</summary>
    /// <remarks>Saved at once: home's own saves come seconds apart, and a game closed between would show it all again.</remarks>
    public void ShowSeasonEndRewards()
    {
        if (SeasonEndRewards.Count > 0)
        {
            RewardLines.Show(SeasonEndRewards);
            SeasonEndRewards = [];
            SaveLoad.Save();
        }
    }

    public JsonNode Save2Json() => Save(FileKeys);

    public JsonNode SaveToJson() => Save(LegacyKeys);

    public void LoadFJson(SaveNode node) => Load(node, FileKeys);

    public void LoadFromJson(SaveNode record) => Load(record, LegacyKeys);

    /// <param name="dice">What the leftover random items are drawn from: in a run, not the fight's own.</param>
    private bool IsReset(Dice dice)
    {
        if (!CanReset)
        {
            return false;
        }

        // Random materials are drawn now, so that quitting before they are shown loses nothing. They are the season's, and
        // count toward no run's result. A season that ended before home showed what the one before it left adds to that.
        SeasonEndRewards = [.. SeasonEndRewards, .. ClaimTiers().SelectMany(reward => reward.OpenApartFromRuns(dice))];
        Initialize();
        return true;
    }

    private DayStamp EndOfSeasonFrom(DayStamp start)
    {
        var end = start.Day + TimePerSeason;
        return (end > DaysPerYear ? new DayStamp(end - DaysPerYear, start.Year + 1) : new DayStamp(end, start.Year)).InCalendar;
    }

    private List<ItemClaim> ClaimTiers() => [.. ItemData.SelectMany(tier => tier.ClaimReward())];

    private void Initialize()
    {
        EndSeason = EndOfSeasonFrom(DayStamp.Today);
        isComplete = false;
        Progress = 0;
        foreach (var tier in ItemData)
        {
            tier.Restore(isComplete: false, freeClaimed: false, purchaseClaimed: false);
        }
    }

    private JsonObject Save(SaveKeys keys) => EndSeason.WriteTo([], keys.Day, keys.Year)
        .With("ic", isComplete)
        .With(keys.Purchased, IsPurchase)
        .With(keys.Progress, Progress)
        .With(keys.Tiers, ItemData.ToJsonArray(tier => new JsonObject
        {
            ["ic"] = tier.IsComplete,
            [keys.FreeClaimed] = tier.FreeClamed,
            [keys.PurchaseClaimed] = tier.PurchaseClamed,
        }))
        .WithIf(SeasonEndRewards.Count > 0, SeasonEndKey, SeasonEndRewards.ToJsonArray(reward => new JsonObject
        {
            ["i"] = reward.Id,
            ["a"] = reward.Amount,
        }));

    private void Load(SaveNode node, SaveKeys keys)
    {
        EndSeason = DayStamp.Read(node, keys.Day, keys.Year);
        isComplete = node["ic"].Bool();
        IsPurchase = node[keys.Purchased].Bool();
        Progress = node[keys.Progress].IntIn(0, ItemData.Count);
        foreach (var (index, tier) in ItemData.Index())
        {
            var saved = node[keys.Tiers][index];
            tier.Restore(saved["ic"].Bool(), saved[keys.FreeClaimed].Bool(), saved[keys.PurchaseClaimed].Bool());
        }

        SeasonEndRewards = [.. node[SeasonEndKey].Elements.Select(ReadSeasonEndReward).OfType<ItemClaim>()];

        // A run adds its points to the inventory itself, then raises this event.
        EventDispatcher.Instance.AddListener(EventKey.OnPassExpChanged, Upgrade);
        IsReset();
    }

    /// <summary>
    /// A line that was granted when it was saved, so it is only shown. One that names no item, or a random one, which showing
    /// would draw and grant again, is dropped.
    /// </summary>
    private static ItemClaim? ReadSeasonEndReward(SaveNode saved)
    {
        var (id, amount) = (saved["i"].Int(), saved["a"].Amount());
        if (GameResources.ItemDatabase.Find(id) is null or RandomItem || amount == 0)
        {
            saved.Reject("is not a reward that can be shown");
            return null;
        }

        return new ItemClaim(id, amount);
    }

    private sealed record SaveKeys(
        string Day, string Year, string Purchased, string Progress, string Tiers, string FreeClaimed, string PurchaseClaimed);
}
