namespace Starwake.Game.Popups.Run;

/// <summary>
/// One piece of a run's loot, named, with room for two lines of a name so that the loot's rows are of one height. Gear is found
/// at the lowest rank, unless the mode says otherwise.
/// </summary>
public sealed class ClaimedItemView(float size) : ItemView(size, showName: true, nameLinesKept: 2)
{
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
