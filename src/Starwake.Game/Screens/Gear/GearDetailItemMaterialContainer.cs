namespace Starwake.Game.Screens.Gear;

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
        valueText.Text = $"{needed.Name}: {colour}{held.Short()}</color> /{needed.Amount.Short()}";
    }
}
