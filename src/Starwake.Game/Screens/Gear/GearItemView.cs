using static Starwake.Game.UI.Badges.BadgeConditions;

namespace Starwake.Game.Screens.Gear;

/// <summary>One owned piece in a grid, marked when it is worn, new, or one of three that can be fused. A click shows its details.</summary>
public sealed class GearItemView(bool isPassive) : View<GearSoftData>
{
    private const float TileSize = 180;

    private readonly ItemTile tile = new(TileSize);
    private readonly Image equipped = Pennant("Equipped", Palette.Blue).Pad(14, 0).AtLeast(height: 44).At(Anchor.Bottom, 0, -4);
    private readonly Image unseen = Pennant("NEW", Palette.Bad).Pad(12, 0).AtLeast(height: 42).At(Anchor.TopRight, 6, 8);
    private readonly Image fusable = Icon("icons/fuse", 58).Named("Fusable").At(Anchor.TopLeft, 4, -4);

    /// <summary>Two more copies of the piece, of its rank, are owned, and a rank is left to fuse into.</summary>
    public bool ShowsFuseMark => fusable.IsSwitchedOn;

    private NotiListener<GearSoftData> NewBadge => field ??= new(unseen, NewGearCondition);

    public override void Show()
    {
        Element.Name = Model.GearHardData.Name;
        tile.Show(Model.Icon, rarity: Model.CurrentRank);
        equipped.SetActive(Model.IsEquiped);
        fusable.SetActive(!Model.IsMaxRank && GameResources.GearInventory.GearHasCombo(Model.Id, Model.CurrentRank));
        NewBadge.CheckToShow(Model);
    }

    protected override IWidget Build() => Tappable(tile.Containing(equipped, fusable, unseen), OnSelectItem).Sized(TileSize);

    private void OnSelectItem() => PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(Model, isPassive);
}
