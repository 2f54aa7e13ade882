using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Game.Screens.Gear;

/// <summary>One owned piece in a grid, marked when it is worn or new. A click shows its details.</summary>
public sealed class GearItemView(bool isPassive) : View<GearSoftData>
{
    private const float TileSize = 180;

    private readonly ItemTile tile = new(TileSize);
    private readonly Image equipped = Pennant("Equipped", Palette.Blue).Pad(14, 0).AtLeast(height: 44).At(Anchor.Bottom, 0, -4);
    private readonly Image unseen = Pennant("NEW", Palette.Bad).Pad(12, 0).AtLeast(height: 42).At(Anchor.TopRight, 6, 8);

    private NotiListener<GearSoftData> NewBadge => field ??= new(unseen, NewGearCondition);

    public override void Show()
    {
        Element.Name = Model.GearHardData.Name;
        tile.Show(Model.Icon, rarity: Model.CurrentRank);
        equipped.SetActive(Model.IsEquiped);
        NewBadge.CheckToShow(Model);
    }

    // The top left corner is kept for a mark on the pieces that can be fused.
    protected override IWidget Build() => Tappable(tile.Containing(equipped, unseen), OnSelectItem).Sized(TileSize);

    private void OnSelectItem() => PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(Model, isPassive);
}
