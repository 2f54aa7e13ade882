namespace Starwake.Game.Screens.Gear;

/// <summary>How much of each enhancement material the player holds. A click on one tells what it is for.</summary>
public sealed class GearMaterialContainer : Widget
{
    private readonly CollectionDisplayer<int, GearMaterialItemView> counters = new(Grid(5).Gap(10), () => new GearMaterialItemView());

    public GearMaterialContainer()
        : base(new Element())
    {
        Element.Append(counters);
    }

    protected override void OnEnabled()
    {
        counters.Show(GameResources.GearInventory.Slots.Select(slot => slot.MaterialID).Distinct());
        this.AddListener(EventKey.OnMaterialChanged, counters.Refresh);
    }
}

/// <summary>The count of one material, by its item id.</summary>
internal sealed class GearMaterialItemView : View<int>
{
    private readonly Image icon = Icon(null, 50);
    private readonly Label valueText = Caption().AlignRight().Grow();

    private ItemStack Holding => GameResources.Inventory.GetItem(Model);

    public override void Show() => (icon.Sprite, valueText.Text) = (Holding.Icon, Holding.Amount.Short());

    protected override IWidget Build() => Tappable(
        Plate(icon, valueText).Pad(8, 0, 10, 0).Gap(4).Tall(90).Stretch(),
        () => PopupHUD.Instance.Show<GearMatrialDetailPopup>().UpdateUI(Holding));
}
