using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Home;

/// <summary>The shortcuts to where a currency can be had. None calls back.</summary>
public static class OpenActions
{
    public static GameAction BuyEnergy { get; } = GameAction.Of(() =>
    {
        PopupHUD.Instance.HideAll();
        PopupHUD.Instance.Show<MoreEnergyPopup>();
    });

    public static GameAction ChipShop { get; } = GameAction.Of(() => OpenShop()?.FocusChip());

    public static GameAction GemShop { get; } = GameAction.Of(() => OpenShop()?.FocusGem());

    /// <summary>Null while the shop is locked.</summary>
    internal static ShopPanel? OpenShop()
    {
        ToolbarScaler.Instance.SetActive(true);
        ToolbarScaler.Instance.ShowShopPanel();
        return PanelHUD.Instance.GetActiveFrame<ShopPanel>();
    }
}
