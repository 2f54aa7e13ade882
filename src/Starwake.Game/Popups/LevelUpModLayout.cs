/*
 * Lays out a level's unlocked mods as a grid of cards and keeps at most one of them open. Each
 * card reports its tap to Toggle, which closes whatever is open before it opens another. The
 * opened field holds that state: while it is null, the description panel and the backdrop are both
 * hidden. Show, a tap on the backdrop and the popup all close through CloseDetails.
 */
namespace Starwake.Game.Popups;

/// <summary>The mods that a level unlocks, as cards. A click on one lifts it out of the dark and tells what it does.</summary>
internal sealed class LevelUpModLayout : Widget
{
    private static readonly Sorting AboveAll = new(SortingLayer.UI, 999);

    private readonly CollectionDisplayer<ModData, LevelUpModItem> cards;
    private readonly Label modName = Heading().Tinted(Palette.Gold);
    private readonly Label modDescription = Paragraph();
    private readonly Element details;
    private LevelUpModItem? opened;

    public LevelUpModLayout(int columns)
        : base(Layered())
    {
        var grid = new Element { Layout = Layout.Grid(columns, alignLastRow: true) }.Gap(12).Hug();
        cards = new(grid, () => new LevelUpModItem(Toggle));
        details = Card(modName, modDescription, Edging(Palette.Accent)).Pad(40).Wide(860).At(Anchor.Bottom, 0, -24).Hidden();
        // With its top as the pivot, the panel hangs below the grid, so a longer description grows
        // downward, away from the cards.
        details.Pivot = Anchor.Top;
        details.Lift(AboveAll);
        Backdrop = new ButtonBase(new Element(), CloseDetails).Containing(Wash(Palette.Ink.WithAlpha(0.75f))).Fill().Hidden();
        Element.Append(cards, details);
    }

    /// <summary>The dark behind an opened card. The popup puts it over the whole of itself.</summary>
    public ButtonBase Backdrop { get; }

    public int Count => cards.Count;

    public IEnumerable<LevelUpModItem> Views => cards.Views;

    public void Show(IEnumerable<ModData> mods)
    {
        // Closed before the refill, or opened would go on pointing at a card lifted for the
        // earlier list.
        CloseDetails();
        cards.Show(mods);
    }

    public void CloseDetails()
    {
        // With nothing open this does nothing, so callers need not check first.
        opened?.Element.PutBack();
        opened = null;
        details.SetActive(false);
        Backdrop.SetActive(false);
    }

    private void Toggle(LevelUpModItem card)
    {
        // Read before CloseDetails clears opened; afterwards a second tap on the open card would
        // look like a first one and open it again.
        var wasOpen = card == opened;
        CloseDetails();
        if (wasOpen)
        {
            return;
        }

        opened = card;
        card.Element.Lift(AboveAll);
        (modName.Text, modDescription.Text, details.Alpha) = (card.Model.NameMod, card.Model.ModDescription, 0);
        details.SetActive(true);
        details.FadeTo(1, 0.3f).InRealTime();
        Backdrop.SetActive(true);
    }
}

/// <summary>One unlocked mod: its icon over its name.</summary>
internal sealed class LevelUpModItem(Action<LevelUpModItem> onSelect) : View<ModData>
{
    private readonly Label name = Caption();

    public ItemTile Tile { get; } = new();

    public override void Show()
    {
        Tile.Show(Model.Icon, rarity: 2);
        name.Text = Model.NameMod;
    }

    protected override IWidget Build()
    {
        name.Wraps = true;
        // The card passes itself, not its mod, because the layout has to lift this very element.
        return Tappable(Column(Tile, name).Gap(8).AlignTop(), () => onSelect(this)).Wide(210);
    }
}
