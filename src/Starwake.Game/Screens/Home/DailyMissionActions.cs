using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Home;

/// <summary>The go-to actions of missions and challenges: each closes the popups and leads to where the task is done.</summary>
/// <remarks>A task whose own screen does not exist yet leads to the tab that will hold its button.</remarks>
public static class DailyMissionActions
{
    public static GameAction BuyEnergy => OpenActions.BuyEnergy;

    public static GameAction HomeTab { get; } = LeavingPopups(() => ToolbarScaler.Instance.ShowConquerorPanel());

    public static GameAction GearTab { get; } = LeavingPopups(() => ToolbarScaler.Instance.ShowGearPanel());

    public static GameAction ShopChests { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusChest());

    public static GameAction ShopGems { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusGem());

    public static GameAction ShopDailyFree { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusDailyFreePack());

    private static GameAction LeavingPopups(Action go) => GameAction.Of(() =>
    {
        PopupHUD.Instance.HideAll();
        go();
    });
}
