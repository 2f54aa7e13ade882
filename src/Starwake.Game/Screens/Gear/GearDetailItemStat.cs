namespace Starwake.Game.Screens.Gear;

/// <summary>One line of a piece's stats: the stat with its value at the next rank, or the rarity that will bring it.</summary>
public sealed class GearDetailItemStat : Widget
{
    private const float LockedAlpha = 0.2f;

    private readonly Image dot = Icon("ui/circle", 20);
    private readonly Label currentValueText = Figure().AlignLeft().Grow();
    private readonly Label nextValueText = Figure().Tinted(Palette.Good);
    private readonly Label unlockRank = Caption();
    private readonly Image newItem = Pennant("NEW", Palette.Good).Hidden();
    private readonly Element next;
    private readonly Element padlock;

    public GearDetailItemStat()
        : base(ListRow().Pad(24, 0).Gap(18).Tall(80))
    {
        next = Row(Icon("icons/arrow-right", 34), nextValueText).Gap(12);
        padlock = Row(Icon("icons/lock", 40), unlockRank).Gap(8);
        Element.Append(dot, currentValueText, next, padlock, newItem);
    }

    /// <param name="stat">Null for one that is not drawn yet. One known but locked reads what the rank that unlocks it gives.</param>
    /// <param name="from">The rarity from which this line counts.</param>
    public void UpdateUI(RankStat? stat, int rank, RaretyData from)
    {
        newItem.SetActive(false);
        currentValueText.Color = Palette.Text;
        var isLocked = from.Index > rank;
        dot.Color = unlockRank.Color = from.Color;
        unlockRank.Text = from.NameRarety;
        padlock.SetActive(isLocked);
        currentValueText.Text = stat?.GetDescription(Math.Max(rank, from.Index)) ?? "???";
        currentValueText.Alpha = next.Alpha = isLocked && stat is not null ? LockedAlpha : 1;
        next.SetActive(stat is not null && from.Index <= rank + 1);
        if (stat is not null)
        {
            nextValueText.Text = stat.StatData.GetValueString(stat.StatValues[Math.Min(rank + 1, stat.StatValues.Count - 1)].Value);
        }
    }

    /// <summary>The stat that a rank has just brought, marked as new.</summary>
    public void ShowNew(RankStat stat, int rank, RaretyData from)
    {
        UpdateUI(stat, rank, from);
        next.SetActive(false);
        padlock.SetActive(false);
        currentValueText.Color = Palette.Good;
        newItem.SetActive(true);
    }
}
