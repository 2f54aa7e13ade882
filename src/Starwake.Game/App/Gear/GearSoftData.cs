/*
 * Keeps the state of one owned piece and refers to its shared definition for levels, icon and
 * kind. A piece holds stat ids only; their values are looked up in the shared rank table when
 * stats are added or removed, so both calls must see the same rank. New pieces come through the
 * public constructor, which draws stats, and saved ones through Load, which restores the recorded
 * ids instead. Setting the equipped flag applies nothing: the inventory and slots pair it with the
 * stat calls.
 */
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Gear;

/// <summary>One owned piece of gear. Its stats are the values of its stat ids at its rank, whatever its level.</summary>
public sealed class GearSoftData
{
    /// <summary>
    /// The first stat is in here too, so a non-drone piece created at rank 2 starts with three ids:
    /// the fixed one and two drawn.
    /// </summary>
    private readonly List<int> secondStatIds = [];

    /// <summary>A new piece: its kind's first stat and one random stat for each rank. A drone has neither.</summary>
    public GearSoftData(int id, int rank = 0)
        : this(Definition(id) ?? throw new ArgumentException($"Item {id} is not gear.", nameof(id)))
    {
        CurrentRank = rank;
        if (IsDrone)
        {
            return;
        }

        secondStatIds.Add(GearHardData.FirstRankStatData.Id);
        for (var step = 0; step < rank; step++)
        {
            AddNewSecondStat();
        }
    }

    /// <summary>
    /// Shared by both ways of making a piece; it draws no stats, so loading cannot add random ids
    /// to the saved ones.
    /// </summary>
    private GearSoftData(GearHardData definition)
    {
        GearHardData = definition;
        GearTypeSoft = definition.GearType;
    }

    public GearHardData GearHardData { get; }

    public int Id => GearHardData.Id;

    /// <summary>Counted from 1.</summary>
    public int CurrentLevel { get; private set; } = 1;

    public int CurrentRank { get; private set; }

    public IReadOnlyList<int> SecondStatIds => secondStatIds;

    public bool IsEquiped { get; set; }

    /// <summary>The definition's type, except that a drone carries the side it last flew on.</summary>
    public GearType GearTypeSoft { get; set; }

    /// <summary>False while the piece is new to the player.</summary>
    public bool IsNewChecked { get; set; }

    /// <summary>
    /// Levels count from 1, so with ten entries in the table the piece stops at level 10, not 9.
    /// </summary>
    public bool IsMaxLevel => CurrentLevel >= GearHardData.Levels.Count;

    public bool IsMaxRank => CurrentRank >= GameResources.GearData.MaxRank;

    public bool IsDrone => GearHardData.IsDrone;

    public bool IsDroneL => GearTypeSoft == GearType.Drone1;

    public RaretyData CurrentRaretyData => GearHardData.GetRarety(CurrentRank);

    public Sprite? Icon => GearHardData.GetIcon(CurrentRank);

    private static RankStatData Stats => GameResources.GearData.RankStatData;

    public void AddAllStat() => secondStatIds.ForEach(id => Stats.AddStat(id, CurrentRank));

    public void RemoveAllStat() => secondStatIds.ForEach(id => Stats.RemoveStat(id, CurrentRank));

    public void Rankup()
    {
        if (IsMaxRank)
        {
            return;
        }

        if (IsDrone)
        {
            CurrentRank++;
            return;
        }

        // The old values must come off before the rank changes, because removal looks them up by
        // the current rank; afterwards the longer list goes back on at the new rank.
        if (IsEquiped)
        {
            RemoveAllStat();
        }

        CurrentRank++;
        AddNewSecondStat();
        if (IsEquiped)
        {
            AddAllStat();
        }
    }

    public void Levelup()
    {
        if (!IsMaxLevel)
        {
            CurrentLevel++;
        }
    }

    /// <summary>Null when the saved id is not gear.</summary>
    internal static GearSoftData? Load(SaveNode node)
    {
        // The inventory drops the null, so one unknown id costs that piece and not the rest of the
        // list.
        if (Definition(node["i"].Int()) is not { } definition)
        {
            node.Reject("is not known gear");
            return null;
        }

        var gear = new GearSoftData(definition)
        {
            CurrentLevel = node["lv"].IntIn(1, definition.Levels.Count, fallback: 1),
            CurrentRank = node["r"].IntIn(0, GameResources.GearData.MaxRank),
            IsNewChecked = node["inc"].Bool(fallback: true),
            IsEquiped = node["ie"].Bool(),
        };
        var type = (int)definition.GearType;
        // A drone may return on either side, while for other gear the range narrows to its own
        // type.
        var (first, last) = definition.IsDrone ? ((int)GearType.Drone1, (int)GearType.Drone2) : (type, type);
        gear.GearTypeSoft = (GearType)node["gt"].IntIn(first, last, fallback: type);
        foreach (var stat in node["ss"].Elements)
        {
            if (definition.IsDrone || Stats.GetRankStats(stat.Int()) is not null)
            {
                gear.secondStatIds.Add(stat.Int());
            }
            else
            {
                stat.Reject("is not a known stat");
            }
        }

        return gear;
    }

    /// <summary>
    /// Leaves out values that Load assumes when a key is missing: level 1, for example, and "inc",
    /// which reads as true and so is written only when false.
    /// </summary>
    internal JsonObject Save2Json() => new JsonObject { ["i"] = Id, ["gt"] = (int)GearTypeSoft }
        .WithIf(CurrentLevel > 1, "lv", CurrentLevel)
        .WithIf(CurrentRank > 0, "r", CurrentRank)
        .WithIf(!IsNewChecked, "inc", false)
        .WithIf(IsEquiped, "ie", true)
        .WithIf(secondStatIds.Count > 0, "ss", secondStatIds.ToJsonArray(id => id));

    internal JsonObject SaveToJson() => new()
    {
        ["i"] = Id,
        ["lv"] = CurrentLevel,
        ["r"] = CurrentRank,
        ["ss"] = secondStatIds.ToJsonArray(id => id),
        ["ie"] = IsEquiped,
        ["gt"] = (int)GearTypeSoft,
        ["inc"] = IsNewChecked,
    };

    private static GearHardData? Definition(int id) => GameResources.ItemDatabase.Find(id) as GearHardData;

    private void AddNewSecondStat() => secondStatIds.Add(Stats.RandomRankStat());
}
