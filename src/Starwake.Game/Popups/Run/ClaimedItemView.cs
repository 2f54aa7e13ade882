namespace Starwake.Game.Popups.Run;

/// <summary>One piece of a run's loot, named. Gear is found at the lowest rank, unless the mode says otherwise.</summary>
public sealed class ClaimedItemView : ItemView
{
    /// <summary>The smallest legible size, which keeps the longest word of a name under a small tile.</summary>
    private const float SmallNameSize = 30;

    /// <summary>Below this, a tile's name is in the small size.</summary>
    private const float SmallTile = 140;

    public ClaimedItemView(float size)
        : base(size, showName: true)
    {
        if (size < SmallTile)
        {
            NameLabel.FontSize = SmallNameSize;
        }
    }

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
