namespace Starwake.Game.Popups.Run;

/// <summary>The tile of one mod that the ship has taken.</summary>
internal sealed class PauseModView : View<ModData>
{
    public const float TileSize = 128;

    private readonly ItemTile tile = new(TileSize);
    private ButtonExplorer button = null!;

    public required Action<PauseModView> OnSelect { get; init; }

    public override void Show()
    {
        tile.Show(Model.Icon).FrameColor = ModItemDisplayer.ColorOf(Model);
        button.Named(Model.NameMod);
    }

    /// <summary>Keeps the tile bright, and clickable, over the darkness behind its details.</summary>
    public void AddCanvas() => Element.Lift(new Sorting(SortingLayer.UI, 999));

    public void OnDeSelect() => Element.PutBack();

    protected override IWidget Build() => button = Tappable(tile, () => OnSelect(this));
}
