using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Tasks;

/// <summary>
/// The current set of challenges: three slots of drawn tasks and a point track, replaced every few days. A set whose days are
/// over is replaced at the start-up or the midnight that ends it, in a run too, so that what the run does from then on counts
/// for the new set.
/// </summary>
public sealed class ChallengeData : ISaveLoadable, IDailyModel
{
    public const int MaxChallenge = 3;

    private static readonly SaveKeys FileKeys = new("pgr", "ic", "ci", "tf", "cpl", "pgs");
    private static readonly SaveKeys LegacyKeys = new("pp", "f", "i", "t", "cic", "cip");

    private readonly ChallengeItemData?[] slots = new ChallengeItemData?[MaxChallenge];

    /// <summary>For each slot, the Unix second at which its cooldown ends; 0 for none.</summary>
    private readonly long[] timeReady = new long[MaxChallenge];

    private bool firstOpen;

    public string NameEvent { get; init; } = "";

    public int PointTarget { get; init; }

    /// <summary>The seconds that a slot rests after a claim or a skip.</summary>
    public long DelayTime { get; init; }

    /// <summary>The days that a set lasts.</summary>
    public int TotalTimeToDay { get; init; }

    /// <summary>The pools of tasks, easiest first. Each holds more tasks than there are slots.</summary>
    public required IReadOnlyList<IReadOnlyList<ChallengeItemData>> Datas { get; init; }

    /// <summary>The weight of each pool.</summary>
    public required IReadOnlyList<int> PercentCreateItemNormal { get; init; }

    /// <summary>The weight of each pool when the player cuts a cooldown short.</summary>
    public required IReadOnlyList<int> PercentCreateItemOnSkip { get; init; }

    public required IReadOnlyList<ItemClaim> SpecialReward { get; init; }

    private DayStamp lastDay;

    /// <summary>The set's last day. A set begun with the clock set on lasts, once it is set back, a set from today.</summary>
    public DayStamp LastDay
    {
        get
        {
            var latest = DayStamp.Of(Clock.Now.PlusDays(TotalTimeToDay - 1));
            if (lastDay.IsAfter(latest))
            {
                lastDay = latest;
            }

            return lastDay;
        }

        private set => lastDay = value;
    }

    public int PointProgress { get; private set; }

    /// <summary>The special reward has been paid.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The set's last day is over.</summary>
    public bool CanReset => DayStamp.Today.IsAfter(LastDay);

    public bool CanShowNotification => timeReady.Any(ready => ready != 0 && Now >= ready) || CanReset;

    /// <summary>Unix seconds, and as far on again as the game's timers run ahead of a clock set back.</summary>
    private static long Now => (long)((Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds + Timeline.Lead);

    public float GetProgress() => (float)PointProgress / PointTarget;

    public ChallengeItemData? GetItemWithID(int id) => Datas.SelectMany(pool => pool).FirstOrDefault(task => task.ChallengeID == id);

    /// <summary>The three tasks. A slot that is empty, or whose cooldown is over, is given a new one first.</summary>
    public IReadOnlyList<ChallengeItemData> GetFullChallenge() => [.. Enumerable.Range(0, MaxChallenge).Select(Refill)];

    /// <summary>A finished set shows no slots, so what they hold waits for the next set.</summary>
    public bool Claimable() => !IsComplete && GetFullChallenge().Any(task => task.Claimable);

    /// <summary>Draws a task into a slot, ending its cooldown. It is never one of the three just shown.</summary>
    public ChallengeItemData GetOneChallenge(int index, bool isAds) => Draw(index, isAds, Dice.Play);

    /// <summary>The slot is cooling down.</summary>
    public bool IsSkip(int index) => index < MaxChallenge && SecondsUntilReady(index) > 0;

    public long SecondsUntilReady(int index) => Math.Max(timeReady[index] - Now, 0);

    public void SetTimeReady(int index) => timeReady[index] = Now + DelayTime;

    public void AddPointProgress(int value)
    {
        if (!IsComplete)
        {
            PointProgress = Math.Min(PointProgress + value, PointTarget);
        }
    }

    /// <summary>Pays and shows the special reward if the track has just been filled.</summary>
    public bool CheckClaimSpecialReward()
    {
        if (IsComplete || PointProgress < PointTarget)
        {
            return false;
        }

        RewardLines.Show(SpecialReward);
        SpecialReward.ClaimAll();
        EventDispatcher.Instance.Dispatch(EventKey.OnCompleteChallenge);
        IsComplete = true;
        return true;
    }

    /// <summary>True once after each load and each new set.</summary>
    public bool IsFirstOpen()
    {
        var wasFirst = firstOpen;
        firstOpen = false;
        return wasFirst;
    }

    /// <summary>Replaces the set if its last day has passed.</summary>
    public bool IsReset() => IsReset(Dice.Play);

    void IDailyModel.StartNewDay() => IsReset(NewDay.Dice);

    public JsonNode Save2Json() => Save(FileKeys);

    public JsonNode SaveToJson() => Save(LegacyKeys);

    public void LoadFJson(SaveNode node) => Load(node, FileKeys);

    public void LoadFromJson(SaveNode record) => Load(record, LegacyKeys);

    /// <summary>A stored day may run past the end of its year, and then means a day of the next.</summary>
    private static DayStamp ReadLastDay(SaveNode node)
    {
        var year = node["y"].IntIn(0, DateTime.MaxValue.Year);
        return year < 2 ? default : DayStamp.Of(new DateTime(year, 1, 1).PlusDays(node["d"].IntIn(0, 731) - 1));
    }

    private bool IsReset(Dice dice)
    {
        if (!CanReset)
        {
            return false;
        }

        LastDay = DayStamp.Of(Clock.Now.PlusDays(TotalTimeToDay - 1));
        PointProgress = 0;
        IsComplete = false;
        firstOpen = true;
        VacateAll();
        for (var index = 0; index < MaxChallenge; index++)
        {
            Draw(index, isAds: false, dice);
        }

        return true;
    }

    private ChallengeItemData Draw(int index, bool isAds, Dice dice)
    {
        var pool = Datas[RandomHelper.RandomWithPercent(isAds ? PercentCreateItemOnSkip : PercentCreateItemNormal, dice)];
        var task = dice.Pick(pool.Where(candidate => !slots.Contains(candidate)).ToList());
        Vacate(index);
        slots[index] = task;
        task.ResetData();
        task.Assign();
        return task;
    }

    private ChallengeItemData Refill(int index)
    {
        if (slots[index] is not { } task || (timeReady[index] != 0 && timeReady[index] < Now))
        {
            return GetOneChallenge(index, isAds: false);
        }

        task.Assign();
        return task;
    }

    private void Vacate(int index)
    {
        slots[index]?.Unassign();
        slots[index] = null;
        timeReady[index] = 0;
    }

    private void VacateAll()
    {
        for (var index = 0; index < MaxChallenge; index++)
        {
            Vacate(index);
        }
    }

    private JsonObject Save(SaveKeys keys) => LastDay.WriteTo([])
        .With(keys.Points, PointProgress)
        .With(keys.Complete, IsComplete)
        .With(keys.Ids, slots.ToJsonArray(task => task?.ChallengeID ?? -1))
        .With(keys.Cooldowns, timeReady.ToJsonArray(ready => ready))
        .With(keys.Claimed, slots.ToJsonArray(task => task?.IsComplete ?? false))
        .With(keys.Counts, slots.ToJsonArray(task => task?.PointProgress ?? 0));

    private void Load(SaveNode node, SaveKeys keys)
    {
        firstOpen = true;
        LastDay = ReadLastDay(node);
        PointProgress = node[keys.Points].IntIn(0, PointTarget);
        IsComplete = node[keys.Complete].Bool();
        VacateAll();
        for (var index = 0; index < MaxChallenge; index++)
        {
            // One task in two slots would be claimed in both, and leave the second with no cooldown to end it.
            if (GetItemWithID(node[keys.Ids][index].Int()) is { } task && !slots.Contains(task))
            {
                slots[index] = task;
                // A cooldown saved as further off than its own length, by a clock set back since, ends within it.
                timeReady[index] = Math.Min((long)node[keys.Cooldowns][index].Seconds(), Now + DelayTime);
                task.Load(node[keys.Claimed][index], node[keys.Counts][index]);
                task.Assign();
            }
        }

        // A slot that is merely due stays so, to light the badge; one without a task is filled now.
        IsReset();
        for (var index = 0; index < MaxChallenge; index++)
        {
            slots[index] ??= GetOneChallenge(index, isAds: false);
        }
    }

    private sealed record SaveKeys(string Points, string Complete, string Ids, string Cooldowns, string Claimed, string Counts);
}
