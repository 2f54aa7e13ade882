namespace Starwake.Game.Popups.Run;

/// <summary>One piece of a run's loot. Gear is found at the lowest rank, unless the mode says otherwise.</summary>
public sealed class ClaimedItemView() : ItemView(TileSize)
{
    public const float TileSize = 160;

    public override void Show()
    {
        base.Show();
        SetBorder(0);
    }

    public void SetBorder(int rank)
    {
        if (ItemId.IsGear(Model.Id))
        {
            Tile.FrameColor = Palette.Rarity(rank);
        }
    }
}
