namespace Starwake.Game.Screens.Gear;

/// <summary>
/// The stats that grow with a level, one row each: the value now and, while there is a next level, the value it brings.
/// Rows are kept when a shorter list follows, and only switched off.
/// </summary>
public sealed class GearDetailLayoutStatsPrimary : Widget
{
    private readonly List<GearDetailItemStatsPrimary> items = [];

    public GearDetailLayoutStatsPrimary()
        : base(Column().Gap(10))
    {
    }

    public IReadOnlyList<GearDetailItemStatsPrimary> Items => items;

    /// <summary>Whether the rows show the value just reached, with nothing to come.</summary>
    public bool IsUpgradePanel { get; set; }

    /// <param name="currentLevel">Counted from 0.</param>
    public void UpdateUI(IReadOnlyList<LevelStatData> data, int currentLevel)
    {
        while (items.Count < data.Count)
        {
            var row = new GearDetailItemStatsPrimary();
            items.Add(row);
            Element.Append(row);
        }

        foreach (var (index, row) in items.Index())
        {
            row.SetActive(index < data.Count);
            if (index < data.Count)
            {
                row.Initialized(data[index], currentLevel, IsUpgradePanel);
            }
        }
    }
}

/// <summary>One stat at a level, with an arrow to its value at the next. It swells for a moment when a piece is enhanced.</summary>
public sealed class GearDetailItemStatsPrimary : Widget
{
    private const float TimeScaleText = 0.2f;
    private const float PopScale = 1.2f;

    private readonly Label mainText = Figure().AlignLeft().Grow();
    private readonly Label valueIncreaseText = Figure().Tinted(Palette.Good);
    private readonly Image arrow = Icon("icons/arrow-right", 34);

    public GearDetailItemStatsPrimary()
        : base(ListRow().Pad(24, 0).Gap(18).Tall(80))
    {
        Element.Append(Icon("ui/circle", 20).Tinted(Palette.Accent), mainText, arrow, valueIncreaseText);
    }

    public string MainText => mainText.Text;

    /// <summary>The value at the next level; empty at the last one, or when the row shows a level just reached.</summary>
    public string IncreaseText => valueIncreaseText.IsSwitchedOn ? valueIncreaseText.Text : "";

    /// <param name="currentLevel">Counted from 0. A level past the table's end reads as its last.</param>
    /// <param name="isUpgradeSuccess">Show the level reached with no next value.</param>
    public void Initialized(LevelStatData data, int currentLevel, bool isUpgradeSuccess)
    {
        var last = data.Values.Count - 1;
        var level = Math.Clamp(currentLevel, 0, last);
        mainText.Text = data.StatData.GetDescription(data.Values[level].Value);
        var hasNext = level < last && !isUpgradeSuccess;
        arrow.SetActive(hasNext);
        valueIncreaseText.SetActive(hasNext);
        if (hasNext)
        {
            valueIncreaseText.Text = data.StatData.GetValueString(data.Values[level + 1].Value);
        }
    }

    protected override void OnEnabled() => this.AddListener<OnEnhanceGear>(_ => Pop());

    /// <summary>Swells texts and lets them back, from rest however often it comes.</summary>
    internal static void Swell(ReadOnlySpan<Label> texts)
    {
        foreach (var text in texts)
        {
            text.KillTweens();
            text.LocalScale = Vector2.One;
            text.ScaleTo(PopScale, TimeScaleText).Eased(Ease.Linear).Looped(2, LoopMode.BackAndForth).InRealTime();
        }
    }

    private void Pop() => Swell([mainText, valueIncreaseText]);
}
