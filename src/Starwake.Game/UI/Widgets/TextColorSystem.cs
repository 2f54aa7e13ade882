namespace Starwake.Game.UI.Widgets;

/// <summary>Writes a price on a label, in red when the player cannot afford it.</summary>
public sealed class TextColorSystem(Label valueText, bool useHighlight = false) : IWidget
{
    public Element Element => valueText;

    public void SetData(ItemStack price)
    {
        valueText.SetText(price.Amount.Short());
        valueText.Color = !GameResources.Inventory.EnoughPrice(price) ? Palette.BadText : useHighlight ? Palette.Gold : Palette.Text;
    }
}
