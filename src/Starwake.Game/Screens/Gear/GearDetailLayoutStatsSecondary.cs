namespace Starwake.Game.Screens.Gear;

/// <summary>
/// The stats that a piece draws by rank, one row each, found by their ids. In an upgrade list a row shows the value before the
/// rank and the value it brings; a list told of a new stat lights its last row once the rows have settled. Rows are kept when a
/// shorter list follows, and only switched off.
/// </summary>
public sealed class GearDetailLayoutStatsSecondary : Widget
{
    /// <summary>In real time, so that the light comes on a paused screen too.</summary>
    public const float HighlightDelay = 1.9f;

    private readonly List<GearDetailItemStatsSecondary> items = [];

    public GearDetailLayoutStatsSecondary()
        : base(Column().Gap(10))
    {
    }

    public IReadOnlyList<GearDetailItemStatsSecondary> Items => items;

    /// <summary>Whether the rows show the value before and after the rank, rather than the value at it.</summary>
    public bool IsUpgradePanel { get; set; } = true;

    /// <summary>Whether the last row is the stat just gained.</summary>
    public bool NewItem { get; set; }

    /// <param name="statIds">The piece's stats, in the order it drew them.</param>
    /// <param name="currentLevel">The rank, counted from 0.</param>
    public void UpdateUI(IReadOnlyList<int> statIds, int currentLevel)
    {
        var stats = statIds.Select(GameResources.GearData.RankStatData.GetRankStats).OfType<RankStat>().ToList();
        while (items.Count < stats.Count)
        {
            items.Add(new GearDetailItemStatsSecondary());
            Element.Append(items[^1]);
        }

        foreach (var (index, row) in items.Index())
        {
            row.SetActive(index < stats.Count);
            if (index < stats.Count)
            {
                row.Initialized(stats[index], currentLevel, IsUpgradePanel);
            }
        }

        Delay.Call(HighlightDelay, ActiveSpecial, Node).InRealTime();
    }

    /// <summary>Lights the last row in sight as the stat just gained, when the list has one.</summary>
    public void ActiveSpecial()
    {
        if (NewItem)
        {
            items.LastOrDefault(row => row.Element.IsSwitchedOn)?.InitializedSpecial();
        }
    }
}

/// <summary>One stat by rank, with an arrow to the value that a rank brings; lit in yellow when it is the one just gained.</summary>
public sealed class GearDetailItemStatsSecondary : Widget
{
    public static readonly Color Gained = new(1, 235 / 255f, 4 / 255f);

    private readonly Image dotItem = Icon("ui/circle", 20).Tinted(Palette.Accent);
    private readonly Label mainText = Figure().AlignLeft().Grow();
    private readonly Image arrow = Icon("icons/arrow-right", 34);
    private readonly Label valueIncreaseText = Figure().Tinted(Palette.Good);
    private readonly Image newItem = Pennant("NEW", Palette.Good).Hidden();
    private int currentLevel;

    public GearDetailItemStatsSecondary()
        : base(ListRow().Pad(24, 0).Gap(18).Tall(80))
    {
        Element.Append(dotItem, mainText, arrow, valueIncreaseText, newItem);
    }

    public RankStat? DataStack { get; private set; }

    public string MainText => mainText.Text;

    public Color MainColor => mainText.Color;

    /// <summary>The value that the rank brings; empty where the row shows none.</summary>
    public string IncreaseText => valueIncreaseText.IsSwitchedOn ? valueIncreaseText.Text : "";

    public bool IsNew => newItem.IsSwitchedOn;

    /// <param name="currentLevel">The rank, counted from 0. In an upgrade list, the rank just reached.</param>
    /// <param name="isUpgradePanel">Show the value before the rank and the value at it.</param>
    public void Initialized(RankStat data, int currentLevel, bool isUpgradePanel)
    {
        (DataStack, this.currentLevel) = (data, currentLevel);
        dotItem.SetActive(true);
        newItem.SetActive(false);
        mainText.Color = Palette.Text;
        var showsRise = isUpgradePanel && currentLevel != 0;
        mainText.Text = data.GetDescription(isUpgradePanel ? Math.Max(currentLevel - 1, 0) : currentLevel);
        arrow.SetActive(showsRise);
        valueIncreaseText.SetActive(showsRise);
        if (showsRise)
        {
            valueIncreaseText.Text = data.StatData.GetValueString(data.GetStatValue(currentLevel)?.Value ?? 0);
        }
    }

    /// <summary>Marks the row as the stat just gained, at its value now.</summary>
    public void InitializedSpecial()
    {
        if (DataStack is not { } data)
        {
            return;
        }

        dotItem.SetActive(false);
        newItem.SetActive(true);
        mainText.Color = Gained;
        mainText.Text = data.GetDescription(currentLevel);
        arrow.SetActive(false);
        valueIncreaseText.SetActive(false);
    }
}
