/*
 * Shows one piece of gear as a tile that opens its details when tapped, with title, rays and stars
 * in the colour of its frame. Show runs again as the grid grows, and hasArrived separates the
 * first showing, with its flash, from the later nods.
 */
namespace Starwake.Game.Popups.Chests;

/// <summary>One piece among several from a bundle of chests. It flashes as it arrives; Elite and better keep sparkling.</summary>
public sealed class SimpleOpenChestGearDisplayer : View<GearSoftData>
{
    private const float TileSize = 208;

    private readonly ItemTile tile = new(TileSize);
    private readonly Label title = Caption();
    private readonly WhiteFrameEffect whiteFrame = new("ui/tile");
    private readonly Image rays = Sunburst(Palette.Violet, 440);
    /// <summary>
    /// Created in Build, since it hangs on the picture made there; Show uses it and so relies on
    /// Build having run.
    /// </summary>
    private ParticleEmitter stars = null!;
    private bool hasArrived;

    public override void Show()
    {
        var isPrecious = Model.CurrentRank >= (int)Rarety.Elite;
        // Comes before the colours are set, because title, rays and stars take theirs from the
        // tile's frame.
        tile.Show(Model.Icon, rarity: Model.CurrentRank);
        (title.Text, title.Color) = (Model.GearHardData.Name, tile.FrameColor);
        (rays.Color, stars.Tint) = (tile.FrameColor.WithAlpha(0.7f), tile.FrameColor);
        rays.SetActive(isPrecious);
        stars.Node.SetActive(isPrecious);

        // Every card nods as each later one lands.
        tile.Element.KillTweens();
        tile.Element.LocalScale = new Vector2(hasArrived ? 1.03f : 1.6f);
        tile.Element.ScaleTo(1, 0.25f).InRealTime();
        if (!hasArrived)
        {
            hasArrived = true;
            whiteFrame.Show();
        }
    }

    protected override IWidget Build()
    {
        var picture = Layered(rays, Tappable(tile.Containing(whiteFrame), ShowDetail));
        stars = picture.AddFieldEffect(Sparkles.Twinkle(TileSize)).Playing();
        return Column(picture, title).Gap(8).Wide(TileSize);
    }

    /// <summary>
    /// A card that is shown again after being disabled makes its full entrance, at 1.6 with the
    /// flash, instead of the nod at 1.03.
    /// </summary>
    protected override void OnDisabled() => hasArrived = false;

    private void ShowDetail() => PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(Model);
}
