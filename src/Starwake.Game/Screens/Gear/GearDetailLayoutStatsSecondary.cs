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

    private readonly CollectionDisplayer<RankStatLine, GearDetailItemStatsSecondary> rows = new(Column().Gap(10), () => new());

    public GearDetailLayoutStatsSecondary()
        : base(new Element())
    {
        Element.Append(rows);
    }

    /// <summary>The rows in use, in order.</summary>
    public IReadOnlyList<GearDetailItemStatsSecondary> Items => [.. rows.Views];

    /// <summary>Whether the rows show the value before and after the rank, rather than the value at it.</summary>
    public bool IsUpgradePanel { get; set; } = true;

    /// <summary>Whether the last row is the stat just gained.</summary>
    public bool NewItem { get; set; }

    /// <param name="statIds">The piece's stats, in the order it drew them.</param>
    /// <param name="currentLevel">The rank, counted from 0.</param>
    public void UpdateUI(IReadOnlyList<int> statIds, int currentLevel)
    {
        rows.Show(statIds.Select(GameResources.GearData.RankStatData.GetRankStats).OfType<RankStat>()
            .Select(stat => new RankStatLine(stat, currentLevel, IsUpgradePanel)));
        Delay.Call(HighlightDelay, ActiveSpecial, Node).InRealTime();
    }

    /// <summary>Lights the last row in sight as the stat just gained, when the list has one.</summary>
    public void ActiveSpecial()
    {
        if (NewItem)
        {
            rows.Views.LastOrDefault()?.InitializedSpecial();
        }
    }
}

/// <summary>A stat by rank as a row shows it: at a rank, or, in an upgrade list, at the rank before and the rank reached.</summary>
/// <param name="CurrentLevel">The rank, counted from 0.</param>
public readonly record struct RankStatLine(RankStat Stat, int CurrentLevel, bool IsUpgradePanel);

/// <summary>One stat by rank, with an arrow to the value that a rank brings; lit in yellow when it is the one just gained.</summary>
public sealed class GearDetailItemStatsSecondary : View<RankStatLine>
{
    public static readonly Color Gained = new(1, 235 / 255f, 4 / 255f);

    private readonly Image dotItem = Icon("ui/circle", 20).Tinted(Palette.Accent);
    private readonly Label mainText = Figure().AlignLeft().Grow();
    private readonly Image arrow = Icon("icons/arrow-right", 34);
    private readonly Label valueIncreaseText = Figure().Tinted(Palette.Good);
    private readonly Image newItem = Pennant("NEW", Palette.Good).Hidden();

    public string MainText => mainText.Text;

    public Color MainColor => mainText.Color;

    /// <summary>The value that the rank brings; empty where the row shows none.</summary>
    public string IncreaseText => valueIncreaseText.IsSwitchedOn ? valueIncreaseText.Text : "";

    public bool IsNew => newItem.IsSwitchedOn;

    public override void Show()
    {
        var (stat, level, isUpgrade) = Model;
        dotItem.SetActive(true);
        newItem.SetActive(false);
        mainText.Color = Palette.Text;
        var showsRise = isUpgrade && level != 0;
        mainText.Text = stat.GetDescription(isUpgrade ? Math.Max(level - 1, 0) : level);
        arrow.SetActive(showsRise);
        valueIncreaseText.SetActive(showsRise);
        if (showsRise)
        {
            valueIncreaseText.Text = stat.StatData.GetValueString(stat.GetStatValue(level)?.Value ?? 0);
        }
    }

    /// <summary>Marks the row as the stat just gained, at its value now.</summary>
    public void InitializedSpecial()
    {
        dotItem.SetActive(false);
        newItem.SetActive(true);
        mainText.Color = Gained;
        mainText.Text = Model.Stat.GetDescription(Model.CurrentLevel);
        arrow.SetActive(false);
        valueIncreaseText.SetActive(false);
    }

    protected override IWidget Build() => ListRow(dotItem, mainText, arrow, valueIncreaseText, newItem).Pad(24, 0).Gap(18).Tall(80);
}
