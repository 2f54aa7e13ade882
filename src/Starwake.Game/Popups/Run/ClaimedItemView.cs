namespace Starwake.Game.Popups.Run;

/// <summary>One piece of a run's loot, named. Gear is found at the lowest rank, unless the mode says otherwise.</summary>
public sealed class ClaimedItemView(float size) : ItemView(size, showName: true)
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
