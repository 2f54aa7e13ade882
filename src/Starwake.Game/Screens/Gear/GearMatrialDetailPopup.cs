/*
 * Draws one holding in a popup, which is laid out by Build and filled by each UpdateUI call.
 */
namespace Starwake.Game.Screens.Gear;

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
        // A holding with no Item, or an Item with no description, blanks the label, so no earlier
        // text stays behind.
        descriptionText.Text = holding.Item?.Description ?? "";
        quantityText.Text = $"Quantity: {holding.Amount.Short()}";
    }

    protected override Element Build() =>
        Popup("MATERIAL", Row(tile, Column(descriptionText, quantityText).AlignLeft().Grow()).Gap(36));
}
