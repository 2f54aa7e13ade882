namespace Starwake.Game.Popups.Run;

/// <summary>The mods taken so far, a tile for each pick. A tap on a tile tells what it does.</summary>
internal sealed class PauseModCollectionDisplayer : Widget
{
    private const float InfoGap = 210;

    // Six to a long row, and as many whole rows as the window shows: a row is never cut, and more rows scroll into view.
    private const int LongRow = 6;
    private const int RowsShown = 5;
    private const float Spacing = 18;

    private readonly TrellisLayout grid = new(LongRow, new Vector2(PauseModView.TileSize), Spacing);
    private readonly List<PauseModView> tiles = [];
    private readonly Element emptyHint = Column(Icon("icons/upgrade", 120).Faded(0.6f), Hint("No mods yet. Level up to choose one."));
    private readonly Label name = Heading();
    private readonly Label description = Paragraph();
    private readonly Image edging = Edging(Palette.Edge);
    private readonly Element info;
    private PauseModView? openTile;

    public PauseModCollectionDisplayer()
        : base(Card().AtLeast(height: 480))
    {
        Element.Append(
            Figure("YOUR MODS").Tinted(Palette.Accent), Divider(), emptyHint.Pad(0, 60), ScrollList(grid).AtMost(height: (RowsShown * (PauseModView.TileSize + Spacing)) - Spacing));
        Element.AlignTop();
        info = Card(name, description, edging).Pad(40).Wide(860).At(Anchor.Center);
        InfoLayer = Layered(new ButtonBase(Wash(Palette.Ink.WithAlpha(0.7f)), CloseInfo).Named("close info").Fill(), info)
            .Fill().Hidden();
    }

    /// <summary>The darkness and the card of an open tile: it must cover the screen.</summary>
    public Element InfoLayer { get; }

    /// <summary>The list only ever grows in a run, so only its new end gets tiles.</summary>
    public void Show(IReadOnlyList<ModData> mods)
    {
        emptyHint.SetActive(mods.Count == 0);
        foreach (var mod in mods.Skip(tiles.Count))
        {
            var tile = new PauseModView { OnSelect = Toggle };
            tile.Show(mod);
            tiles.Add(tile);
            grid.AddItem(tile);
        }
    }

    public void CloseInfo()
    {
        InfoLayer.SetActive(false);
        openTile?.OnDeSelect();
        openTile = null;
    }

    private void Toggle(PauseModView tile)
    {
        if (openTile == tile)
        {
            CloseInfo();
            return;
        }

        openTile = tile;
        tile.AddCanvas();
        var mod = tile.Model;
        (name.Text, description.Text, edging.Color) = (mod.NameMod.ToUpperInvariant(), mod.ModDescription, ModItemDisplayer.ColorOf(mod));
        info.Offset = new Vector2(0, UiPointer.ToScreen(tile.Position).Y - (Screen.Height / 2f) - InfoGap);
        InfoLayer.Hidden(false).Faded(0).KillTweens();
        InfoLayer.FadeTo(1, 0.3f).InRealTime();
    }
}
