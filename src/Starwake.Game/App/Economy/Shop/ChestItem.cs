using System.Globalization;
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Economy.Shop;

/// <summary>A chest was opened, and its gear added to the gear inventory.</summary>
public readonly record struct OnOpenChest(GearSoftData NewGear) : IEventParams;

/// <summary>One row of a chest's odds; a table's percentages add up to 100.</summary>
public readonly record struct RankGearProbability(int Rank, int Probability) : IPercentable
{
    public int GetPercent() => Probability;
}

/// <summary>A gear chest of the shop: its odds, its countdown to a better opening and its timer for a free key.</summary>
public sealed class ChestItem : Item, ISaveLoadable
{
    private const string SavedDateFormat = "M/d/yyyy h:mm:ss tt";

    /// <summary>The equipment tutorial needs a piece for a hull slot, and these come first in the collector.</summary>
    private const int TutorialGearCount = 20;
    private const int TutorialRank = 1;

    /// <summary>The price of opening again right after a paid opening.</summary>
    public required ItemStack NextPrice { get; init; }

    public required ItemStack KeyOpen { get; init; }

    /// <summary>Every opening of this number is special.</summary>
    public int NumberSpecialOpen { get; init; }

    public string SpecialDescription { get; init; } = "";

    public string SpecialTypeDescription { get; init; } = "";

    public required IReadOnlyList<RankGearProbability> NormalData { get; init; }

    public required IReadOnlyList<RankGearProbability> SpecialData { get; init; }

    /// <summary>Hours between free keys.</summary>
    public int TimeGetFree { get; init; }

    /// <summary>The free opening is kept for an advertisement and brings no key.</summary>
    public bool IsOpenFreeWithAds { get; init; }

    public required IReadOnlyList<GearHardData> GearCollector { get; init; }

    /// <summary>Names the chest's drawings in the opening popup.</summary>
    public string SkinName { get; init; } = "";

    public bool ShowEffect { get; init; }

    /// <summary>The openings left, the special one included: at 1 the next is special.</summary>
    public int CurrentNumberSpectialOpen { get; private set; }

    public DateTime GetFreeTimeReady { get; private set; }

    public bool IsNextSpecial => CurrentNumberSpectialOpen == 1;

    public bool IsGetFreeReady => Timeline.Now >= GetFreeTimeReady;

    public string GetSpecialDescription() => FormattableString.Invariant(
        $"{SpecialDescription} <b><size=30><color=yellow>{CurrentNumberSpectialOpen}</color></size></b> times");

    public string GetSpecialTypeDescription() => SpecialTypeDescription + " ";

    public void ResetFreeOpen() => GetFreeTimeReady = Timeline.Now.AddHours(TimeGetFree);

    public void AddKey(int number) => GameResources.Inventory.Add(KeyOpen.Id, number);

    /// <summary>Draws and grants one piece. Paying, and <see cref="ReportOpening"/>, are the caller's work.</summary>
    public GearSoftData OpenChest()
    {
        var odds = IsNextSpecial ? SpecialData : NormalData;
        CurrentNumberSpectialOpen = IsNextSpecial ? NumberSpecialOpen : CurrentNumberSpectialOpen - 1;

        var isTaught = GameResources.TutorialSytemData.FinishTutorialEquipment;
        var rank = isTaught ? RandomHelper.RandomWithPercent(odds).Rank : TutorialRank;
        var choices = isTaught ? GearCollector.Count : Math.Min(TutorialGearCount, GearCollector.Count);
        var gear = GearCollector[Dice.Play.Range(0, choices)].AddNewGear(rank);
        EventDispatcher.Instance.Dispatch(new OnOpenChest(gear));
        return gear;
    }

    /// <summary>Counts one opening for missions and challenges.</summary>
    public void ReportOpening()
    {
        var isNormal = KeyOpen.Id == ItemId.ChestKey;
        GameResources.DailyMission.AddPointProgress(isNormal ? MissionType.OpenNormalChest : MissionType.OpenEliteChest, 1);
        EventDispatcher.Instance.Dispatch(isNormal ? EventKey.OnOpenNormalChest : EventKey.OnOpenEliteChest);
    }

    public JsonNode Save2Json() => new JsonObject
    {
        ["cr"] = CurrentNumberSpectialOpen,
        ["tnf"] = GetFreeTimeReady.ToString(SavedDateFormat, CultureInfo.InvariantCulture),
    };

    public JsonNode SaveToJson() => new JsonObject { ["cns"] = CurrentNumberSpectialOpen, ["ftr_v"] = GetFreeTimeReady.Ticks };

    /// <summary>A date that cannot be read makes the free key due at once.</summary>
    public void LoadFJson(SaveNode node) =>
        Load(node, "cr", DateTime.TryParse(node["tnf"].Text(), CultureInfo.InvariantCulture, out var ready) ? ready : default);

    public void LoadFromJson(SaveNode record) =>
        Load(record, "cns", new DateTime((long)record["ftr_v"].DoubleIn(0, DateTime.MaxValue.Date.Ticks)));

    private void Load(SaveNode node, string countKey, DateTime freeTimeReady)
    {
        CurrentNumberSpectialOpen = node[countKey].IntIn(1, NumberSpecialOpen, fallback: NumberSpecialOpen);
        // A key saved as further off than its own wait, by a clock set back since, comes within that wait.
        GetFreeTimeReady = freeTimeReady > Timeline.Now.AddHours(TimeGetFree) ? Timeline.Now.AddHours(TimeGetFree) : freeTimeReady;
        if (node.IsEmpty)
        {
            ResetFreeOpen();
        }
    }
}
