namespace Starwake.Game.UI.Header;

/// <summary>The strip along the top of the home scene: the account's level, chips, gems and energy.</summary>
public sealed class HeadPanel : GlissaFrame
{
    public AccountLevelView Level { get; } = new();

    public SelectableCurrencyView Chips { get; } = new(new CurrencyView(ItemId.Chip), OpenActions.ChipShop);

    public SelectableCurrencyView Gems { get; } = new(new CurrencyView(ItemId.Gem), OpenActions.GemShop);

    public SelectableCurrencyView Energy { get; } = new(new EnergyCurrencyItemView(), OpenActions.BuyEnergy);

    /// <summary>Where a flying reward of this currency lands. Anything but gems and energy lands on the chips.</summary>
    public Element GetTargetCurrency(int itemId) =>
        (itemId switch { ItemId.Energy => Energy, ItemId.Gem => Gems, _ => Chips }).View.ItemIcon;

    protected override Element Build() => Layered(
        new Image("ui/header", ImageMode.Stretch).Tall(PanelFrame.HeaderHeight).Pad(18, 0, 18, 4).Gap(28).Blocking().DockTop()
            .AsRow(Level, Chips.Wide(270), Gems.Wide(250), Energy.Wide(224)));
}
