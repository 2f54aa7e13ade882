using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Abilities;

/// <summary>The ability tree: points bought with chips, one for each account level, and the nodes they are spent on.</summary>
public sealed class NewAbilityData : ISaveLoadable
{
    private const int PriceStep = 500;

    /// <summary>Leap years too, so their last day counts the same as the next New Year's Day.</summary>
    private const int DaysPerYear = 365;

    private const int MaxPoints = 100_000;

    private DayStamp nextFreeReset;

    public required IReadOnlyList<NewAbilityItemData> Datas { get; init; }

    /// <summary>The item that points are bought with.</summary>
    public int PriceItemId { get; init; }

    public required ItemStack ResetPrice { get; init; }

    /// <summary>The days from one free reset to the next.</summary>
    public int TimeFreeReset { get; init; }

    /// <summary>The points ever bought.</summary>
    public int TotalPoint { get; private set; }

    /// <summary>The points not yet spent.</summary>
    public int Point { get; private set; }

    /// <summary>The price of the next point.</summary>
    public ItemStack Price => new(PriceItemId, (TotalPoint + 1) * PriceStep);

    public bool Buyable => GameResources.LevelProgress.GetCurrentLevel() >= TotalPoint;

    /// <summary>The free reset is due.</summary>
    /// <summary>A free reset put off with the clock set on waits, once it is set back, no longer than its own wait.</summary>
    public bool ResettableAds =>
        CountDays(DayStamp.Today) >= Math.Min(CountDays(nextFreeReset), CountDays(DayStamp.Today) + TimeFreeReset);

    /// <summary>The mod choice offers a free reroll.</summary>
    public bool HasFreeReroll => IsUnlocked<AbilityFreeReroll>();

    /// <summary>A run opens with a mod choice.</summary>
    public bool HasStartedPattern => IsUnlocked<AbilityStartedPattern>();

    /// <summary>The caller has taken the <see cref="Price"/>.</summary>
    public void BuyPoint()
    {
        TotalPoint++;
        Point++;
    }

    /// <summary>Spends points, or calls <paramref name="onFail"/> when there are too few.</summary>
    public void Upgrade(int pointNeed, Action? onSuccess, Action? onFail = null)
    {
        if (Point < pointNeed)
        {
            onFail?.Invoke();
            return;
        }

        Point -= pointNeed;
        onSuccess?.Invoke();
    }

    /// <summary>Carries over the upgrades bought in the older ability collection, which loads first.</summary>
    public void OldVersionRestorePoint(int point) => TotalPoint = Math.Min(point, MaxPoints);

    /// <summary>Refunds every point.</summary>
    /// <param name="isAds">This is the free reset, so the next one is put off.</param>
    public void ResetAll(bool isAds)
    {
        if (isAds)
        {
            var (years, day) = Math.DivRem(DayStamp.Today.Day + TimeFreeReset, DaysPerYear);
            nextFreeReset = new DayStamp(day, DayStamp.Today.Year + years).InCalendar;
        }

        Point = TotalPoint;
        foreach (var ability in Datas)
        {
            ability.SetLevel(0);
        }
    }

    public JsonNode Save2Json() => Save("pgr", "pgs");

    public JsonNode SaveToJson() => Save("tp", "lv");

    public void LoadFJson(SaveNode node) => Load(node, TotalPoint > 0 ? TotalPoint : node["pgr"].IntIn(0, MaxPoints), "pgs");

    public void LoadFromJson(SaveNode record) => Load(record, record.IsEmpty ? TotalPoint : record["tp"].IntIn(0, MaxPoints), "lv");

    private static int CountDays(DayStamp date) => date.Day + DaysPerYear * date.Year;

    private bool IsUnlocked<T>() where T : NewAbilityItemData => Datas.Any(ability => ability is T && ability.Unlocked);

    private JsonObject Save(string totalKey, string levelsKey) =>
        nextFreeReset.WriteTo(new JsonObject { [totalKey] = TotalPoint, ["p"] = Point })
            .With(levelsKey, Datas.ToJsonArray(ability => ability.Level));

    private void Load(SaveNode node, int totalPoint, string levelsKey)
    {
        TotalPoint = totalPoint;
        Point = node.IsEmpty ? totalPoint : node["p"].IntIn(0, totalPoint);
        nextFreeReset = node.IsEmpty ? DayStamp.Today : DayStamp.Read(node);
        foreach (var (index, ability) in Datas.Index())
        {
            ability.SetLevel(node[levelsKey][index].IntIn(0, ability.MaxLevel));
        }
    }
}
