namespace Starwake.Game.Screens.Gear;

/// <summary>A scrolling grid of owned gear, or the words that say why it is empty.</summary>
public sealed class GearContainer : Widget
{
    private readonly CollectionDisplayer<GearSoftData, GearItemView> cells;
    private readonly Image noItemIcon = Icon(null, 130).Tinted(Palette.Edge);
    private readonly Label noItemText = Heading();
    private GearMenuType? shownTab;

    /// <param name="isPassive">The cells fill the slot being worked on, rather than their piece's own.</param>
    public GearContainer(bool isPassive, int columns = 5)
        : base(Well().Pad(8))
    {
        var backgroundNoItem =
            Column(noItemIcon, noItemText, Hint("Open chests in the shop to find gear.")).Gap(14).Fill(40, 0, 40, 0);
        cells = new(Grid(columns).Gap(18).Pad(14, 18), () => new GearItemView(isPassive)) { EmptyHint = backgroundNoItem };
        Scroll = ScrollList(cells).Tall(0).Grow();
        Element.Append(Scroll, backgroundNoItem);
    }

    public ScrollView Scroll { get; }

    public IEnumerable<GearItemView> Items => cells.Views;

    /// <summary>Keeps its place in the list for as long as the kind of gear stays the same.</summary>
    public void UpdateUI(IEnumerable<GearSoftData> pieces, GearMenuType tab, string emptyText)
    {
        cells.Show(pieces);
        (noItemIcon.Sprite, noItemText.Text) = (tab.Glyph, emptyText);
        if (tab != shownTab)
        {
            shownTab = tab;
            Scroll.ScrollToStart();
        }
    }
}
