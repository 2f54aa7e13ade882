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
    private readonly Image icon = Icon(null, 60);
    private readonly Label valueText = Caption().AlignRight().Grow();

    private ItemStack Holding => GameResources.Inventory.GetItem(Model);

    public override void Show() => (icon.Sprite, valueText.Text) = (Holding.Icon, Holding.Amount.Plain());

    protected override IWidget Build() => Tappable(
        Plate(icon, valueText).Pad(10, 0, 16, 0).Gap(4).Tall(90).Stretch(),
        () => PopupHUD.Instance.Show<GearMatrialDetailPopup>().UpdateUI(Holding));
}

/// <summary>A material's name, use and quantity.</summary>
public sealed class GearMatrialDetailPopup : BasePopup
{
    private readonly ItemTile tile = new(220);
    private readonly Label descriptionText = Paragraph();
    private readonly Label quantityText = Figure().Tinted(Palette.Accent);

    public void UpdateUI(ItemStack holding)
    {
        SetTile(holding.Name);
        tile.Show(holding);
        descriptionText.Text = holding.Item?.Description ?? "";
        quantityText.Text = $"Quantity: {holding.Amount.Plain()}";
    }

    protected override Element Build() => Popup("MATERIAL", Row(tile, Column(descriptionText, quantityText).AlignLeft().Grow()).Gap(36));
}

/// <summary>The material that an enhancement takes: how much is held, in red if too little, against how much is needed.</summary>
internal sealed class GearDetailItemMaterialContainer : Widget
{
    private readonly Image icon = Icon(null, 84);
    private readonly Label valueText = Figure();

    public GearDetailItemMaterialContainer()
        : base(ListRow().Pad(24, 12))
    {
        Element.Append(icon, valueText);
    }

    public void UpdateUI(ItemStack needed)
    {
        var held = GameResources.Inventory.AmountOf(needed.Id);
        var colour = held < needed.Amount ? "<color=\"red\"> " : "<color=\"green\">";
        icon.Sprite = needed.Icon;
        valueText.Text = $"{needed.Name}: {colour}{held.Plain()}</color> /{needed.Amount.Plain()}";
    }
}
