namespace Starwake.Game.Screens.Gear;

/// <summary>A slot's piece on its tile, or the outline of what belongs there. It flashes when a piece is put in.</summary>
internal sealed class SlotTile : IWidget
{
    private readonly ItemTile tile;
    private readonly WhiteFrameEffect flash = new("ui/tile");
    private (GearSlotData? Slot, GearSoftData? Piece) shown;

    public SlotTile(float size) => tile = new ItemTile(size).Containing(flash);

    public Element Element => tile.Element;

    public Color FrameColor => tile.FrameColor;

    public void Show(GearSlotData slot)
    {
        var piece = slot.ItemEquip;
        tile.Show(piece?.Icon ?? slot.Tab.Glyph);
        tile.FrameColor = piece?.CurrentRaretyData.Color ?? Palette.Edge;
        tile.Picture.Color = piece is null ? Palette.Edge : Color.White;
        tile.Picture.LocalScale = new Vector2(piece is null ? 0.75f : 1);
        if (slot == shown.Slot && piece is not null && piece != shown.Piece)
        {
            flash.Show();
        }

        shown = (slot, piece);
    }
}
