/*
 * Sells a set number of elite chests for one price. Show fills in the title, the old price and the
 * button's price from Model, and a tap runs Open. Payment comes first there, so a refused one
 * draws nothing; the gears are then presented together and saved.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>Several elite chests at once, for less than they cost one by one. They count for no mission.</summary>
public sealed class ChestBundleDisplayer : View<ShopData>
{
    private readonly Label title = Heading();
    private readonly Label oldPrice = Figure().Hug();
    private readonly Image oldPriceIcon = Icon(null, 44);
    private TextButton open = null!;

    public override void Show()
    {
        title.Text = $"{Model.EliteChest.Name} x{Model.NumberOpenChests.Plain()}";
        (oldPriceIcon.Sprite, oldPrice.Text) = (Model.OldPriceChests.Icon, Model.OldPriceChests.Amount.Short());
        open.SetPrice(Model.PriceChests);
    }

    protected override IWidget Build() => Card(Row(
        Layered(Halo(Palette.Violet, 320, 260), Chest(130, -56, 26), Chest(130, 56, 26), Chest(170, 0, -14)).Sized(240, 170),
        Column(title, Hint("At least one Elite piece")).Gap(6).AlignLeft().Grow(),
        Column(
            Row(oldPriceIcon, oldPrice, Wash(Palette.Bad).Fill(48, 24.5f, -6, 24.5f)).Gap(8).Tall(52).Hug(),
            open = Button("", Open).Named("Chest bundle")).Gap(4).Hug())).Pad(24, 20);

    private static Image Chest(float size, float x, float y) => Icon("shop/chest-elite", size).CenteredAt(Anchor.Center, x, y);

    private void Open()
    {
        if (Toast.TryPay(Model.PriceChests, open))
        {
            // The spread runs the lazy Select once into an array, so rereading the result draws no
            // further chests.
            GearSoftData[] gears = [.. Enumerable.Range(0, Model.NumberOpenChests).Select(_ => Model.EliteChest.OpenChest())];
            PopupHUD.Instance.Show<OpenChestPopup>().Present(Model.EliteChest, gears);
            SaveLoad.Save();
        }
    }
}
