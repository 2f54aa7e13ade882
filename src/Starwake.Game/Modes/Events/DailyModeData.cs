using System.Text.Json.Nodes;

namespace Starwake.Game.Modes.Events;

/// <summary>A level step of a daily mode: it applies from this shown account level up to the next step's.</summary>
public interface ILevelStep
{
    int SytemLevel { get; }

    int TimeLimit { get; }

    float MultiDifficult { get; }
}

/// <summary>
/// What the three daily modes share: the attempts left today, refilled on a later day (when the app loads, or at midnight
/// with it open), the step of the account level, and the gear that the last reward granted, with their ranks, for the result
/// to frame.
/// </summary>
public abstract class DailyModeData<TStep> : ISaveLoadable, IDailyModel where TStep : class, ILevelStep
{
    /// <summary>A save never holds more attempts than this.</summary>
    public const int SavedTurnCap = 10;

    private readonly List<int> gearIds = [];
    private readonly List<int> gearRanks = [];
    private DayStamp runDay;

    public required int MaxTurn { get; init; }

    /// <summary>In ascending order of <see cref="ILevelStep.SytemLevel"/>.</summary>
    public required IReadOnlyList<TStep> Steps { get; init; }

    /// <summary>A fixed step for every account, when set.</summary>
    public TStep? CurrentInfo { get; set; }

    public int TurnRemain { get; private set; }

    public DayStamp Checkin { get; private set; }

    public IReadOnlyList<int> GearIds => gearIds;

    public IReadOnlyList<int> GearRanks => gearRanks;

    /// <summary>The step of the player's account level: the last that it has reached, or the last of all when none.</summary>
    public TStep GetInfo()
    {
        if (CurrentInfo is { TimeLimit: not 0 } fixedStep)
        {
            return fixedStep;
        }

        var shownLevel = GameResources.LevelProgress.CurrentLv + 1;
        return Steps.LastOrDefault(step => step.SytemLevel <= shownLevel) ?? Steps[^1];
    }

    public void ChangeTurnRemain(int amplitude) => TurnRemain += amplitude;

    /// <summary>A new run: the gear of the last one is forgotten, and the run is flown on the day's attempts.</summary>
    public void BeginRun()
    {
        gearIds.Clear();
        gearRanks.Clear();
        runDay = Checkin;
    }

    /// <summary>
    /// A won run spends an attempt of the day it began on. When midnight has passed in it, that day's attempts have gone with
    /// the day, and the new day's stay whole.
    /// </summary>
    public void SpendRunAttempt()
    {
        if (Checkin == runDay)
        {
            TurnRemain--;
        }
    }

    public void AddGearClaimUI(int id, int rank)
    {
        gearIds.Add(id);
        gearRanks.Add(rank);
    }

    /// <summary>Grants one piece of gear drawn from the collector at a rank, and counts it in the run's tally.</summary>
    public void ClaimGear(ItemCollector collector, int rank)
    {
        var gear = Dice.Play.Pick(collector.Items);
        GameResources.GearInventory.Add(gear.Id, rank);
        GameManager.Instance.AddClaimedItem(gear.Id, 1);
        AddGearClaimUI(gear.Id, rank);
    }

    /// <summary>A later day refills the attempts; a clock set back changes nothing. Attempts never carry over.</summary>
    public void ResetDay()
    {
        if (Checkin.HasPassed)
        {
            TurnRemain = MaxTurn;
            Checkin = DayStamp.Today;
        }
    }

    void IDailyModel.StartNewDay() => ResetDay();

    public JsonNode Save2Json()
    {
        TurnRemain = Math.Min(TurnRemain, SavedTurnCap);
        return Checkin.WriteTo(new JsonObject { ["cr"] = TurnRemain });
    }

    public void LoadFJson(SaveNode node) => Load(node, "cr");

    public JsonNode SaveToJson()
    {
        TurnRemain = Math.Min(TurnRemain, SavedTurnCap);
        return Checkin.WriteTo(new JsonObject { ["tr"] = TurnRemain });
    }

    public void LoadFromJson(SaveNode record) => Load(record, "tr");

    private void Load(SaveNode node, string turnKey)
    {
        if (node.IsEmpty)
        {
            (TurnRemain, Checkin) = (MaxTurn, DayStamp.Today);
            return;
        }

        TurnRemain = node[turnKey].IntIn(0, int.MaxValue);
        Checkin = DayStamp.Read(node);
        ResetDay();
    }
}
