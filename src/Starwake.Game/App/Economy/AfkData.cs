using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy;

/// <summary>Idle income: a store of time that fills while the player is away and pays chips and materials.</summary>
public sealed class AfkData : ISaveLoadable
{
    private double timeFinishAfk;
    private bool isComplete;
    private DayStamp lastShown;

    /// <summary>An hour's income, the measure that the popup gives its rate in: the least that midnight shows the popup for.</summary>
    public const int LeastStoreAtMidnight = 3600;

    public string NameEvent { get; init; } = "";

    /// <summary>The most seconds that the store holds.</summary>
    public int TotalTime { get; init; }

    /// <summary>The amounts follow the stored time only through <see cref="RefreshReward"/>.</summary>
    public required IReadOnlyList<ItemClaim> Rewards { get; init; }

    public bool Maxable => GetTimeUse() >= TotalTime;

    /// <summary>The seconds stored.</summary>
    public double GetTimeUse() => Math.Clamp(DayStamp.NowSeconds - timeFinishAfk + TotalTime, 0, TotalTime);

    /// <summary>True for the first call of a day.</summary>
    public bool OnceOfDay()
    {
        if (!lastShown.HasPassed)
        {
            return false;
        }

        lastShown = DayStamp.Today;
        return true;
    }

    /// <summary>
    /// Whether the popup opens by itself: on the first look of a day, and whenever the store is full. A day that begins while
    /// the player sits at home does not open it for less than <see cref="LeastStoreAtMidnight"/>: that day's showing waits
    /// for the next look, the return home or a start-up, which opens it whatever is stored.
    /// </summary>
    /// <param name="isNewDayAtHome">The look is the one that a new day makes at home.</param>
    public bool CanSpecialTrigger(bool isNewDayAtHome = false)
    {
        var waits = isNewDayAtHome && GetTimeUse() < LeastStoreAtMidnight;
        return (!waits && OnceOfDay()) || Maxable;
    }

    /// <summary>
    /// Starts an empty store. A claim keeps the day on which the popup last opened by itself, or it would open again at the
    /// next return home with next to nothing in it; only a new store opens on the first look.
    /// </summary>
    public void ResetData()
    {
        isComplete = false;
        timeFinishAfk = DayStamp.SecondsFromNow(TotalTime);
        RefreshReward();
    }

    /// <summary>Even an empty store pays one chip.</summary>
    public void RefreshReward()
    {
        var seconds = GetTimeUse();
        foreach (var line in Rewards)
        {
            line.Amount = line.Id == ItemId.Chip
                ? Math.Max(1, CorvelHelper.ConvertToInt(seconds * GameResources.ChipPerSecond))
                : CorvelHelper.ConvertToInt(seconds * GameResources.MaterialPerSecond);
        }
    }

    /// <summary>Pays the rewards. The caller shows them, then calls <see cref="ResetData"/>.</summary>
    /// <param name="max">The claim counts for missions and challenges.</param>
    public void Claim(float multi, bool max)
    {
        if (max)
        {
            EventDispatcher.Instance.Dispatch(EventKey.OnClaimMaxAfk);
            GameResources.DailyMission.AddPointProgress(MissionType.ClaimAFKReward, 1);
        }

        Rewards.ClaimAll(multi);
    }

    public JsonNode Save2Json() => lastShown.WriteTo(new JsonObject { ["tf"] = timeFinishAfk, ["ic"] = isComplete });

    public JsonNode SaveToJson() => lastShown.WriteTo(new JsonObject { ["d"] = timeFinishAfk, ["f"] = isComplete }, "cd", "cy");

    public void LoadFJson(SaveNode node) => Load(node, "tf", "ic", "d", "y");

    public void LoadFromJson(SaveNode record) => Load(record, "d", "f", "cd", "cy");

    private void Load(SaveNode node, string finishKey, string completeKey, string dayKey, string yearKey)
    {
        if (node.IsEmpty)
        {
            ResetData();
            lastShown = DayStamp.Yesterday;
            return;
        }

        // A store saved as starting later than now, by a clock set back since, fills from now.
        timeFinishAfk = Math.Min(node[finishKey].Seconds(), DayStamp.SecondsFromNow(TotalTime));
        isComplete = node[completeKey].Bool();
        lastShown = DayStamp.Read(node, dayKey, yearKey);
    }
}
