using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Wheels;

/// <summary>The two prize wheels offered between waves, and the day's allowance of spins.</summary>
public sealed class AdsSpinData : ISaveLoadable, IDailyModel
{
    private DayStamp lastRefill;

    public required IReadOnlyList<AdsSpinInfo> LuckyData { get; init; }

    /// <summary>As many slots as the lucky wheel has.</summary>
    public required IReadOnlyList<BonusSpinInfo> BonusData { get; init; }

    public required IReadOnlyList<int> LuckyPercent { get; init; }

    public required IReadOnlyList<int> BonusPercent { get; init; }

    /// <summary>The mod that the wheel avoids once it has come up in a run.</summary>
    public required ItemClaim OneTimeMod { get; init; }

    public int MaxSpinTimes { get; init; }

    /// <summary>The spins left today. They refill on a later day, at start-up or at midnight with the game open.</summary>
    public int CurrentSpin { get; private set; }

    public bool OneTimeModLoadable { get; internal set; }

    public bool Spinable => CurrentSpin > 0;

    public void DeSpin() => CurrentSpin = Math.Max(CurrentSpin - 1, 0);

    /// <summary>A later day gives the day's spins back; a clock set back changes nothing. Spins never carry over.</summary>
    public void StartNewDay()
    {
        if (lastRefill.HasPassed)
        {
            CurrentSpin = MaxSpinTimes;
            lastRefill = DayStamp.Today;
        }
    }

    /// <summary>Readies the wheels for a new run.</summary>
    public void Reset()
    {
        OneTimeModLoadable = true;
        Assign();
    }

    /// <summary>Sizes the prizes to the player's idle income.</summary>
    public void Assign()
    {
        foreach (var (lucky, bonus) in LuckyData.Zip(BonusData))
        {
            lucky.Assign();
            bonus.Assign();
        }
    }

    public JsonNode Save2Json() => lastRefill.WriteTo(new JsonObject { ["cr"] = CurrentSpin });

    public JsonNode SaveToJson() => lastRefill.WriteTo(new JsonObject { ["cs"] = CurrentSpin }, "cd", "cy");

    public void LoadFJson(SaveNode node) => Load(node["cr"], DayStamp.Read(node));

    /// <summary>Some legacy records hold a day past the end of the year, which stands for yesterday.</summary>
    public void LoadFromJson(SaveNode record) => Load(
        record["cs"],
        record["cd"].Int() > 366 ? DayStamp.Yesterday with { Year = record["cy"].IntIn(0, 9999) } : DayStamp.Read(record, "cd", "cy"));

    private void Load(SaveNode spins, DayStamp refilled)
    {
        // A past day's count is never read, so a damaged one costs nothing.
        lastRefill = refilled;
        if (!refilled.HasPassed)
        {
            CurrentSpin = spins.IntIn(0, MaxSpinTimes);
        }

        StartNewDay();
    }
}
