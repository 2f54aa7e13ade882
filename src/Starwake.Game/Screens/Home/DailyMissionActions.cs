/*
 * Holds ready-made navigation actions that can be handed to whatever offers a "go to" step. Most
 * are built by LeavingPopups, which clears the popups and then runs the given step. The singletons
 * are looked up inside the lambdas, so when an action runs rather than when this class is
 * initialised.
 */
using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Home;

/// <summary>The go-to actions of missions and challenges: each closes the popups and leads to where the task is done.</summary>
/// <remarks>The challenges' own action keeps the missions popup open and turns to its other page.</remarks>
public static class DailyMissionActions
{
    public static GameAction BuyEnergy => OpenActions.BuyEnergy;

    public static GameAction HomeTab { get; } = LeavingPopups(() => ToolbarScaler.Instance.ShowConquerorPanel());

    public static GameAction GearTab { get; } = LeavingPopups(() => ToolbarScaler.Instance.ShowGearPanel());

    /// <summary>
    /// With the shop locked, OpenShop returns null and the focus is skipped, though the popups have
    /// already closed.
    /// </summary>
    public static GameAction ShopChests { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusChest());

    public static GameAction ShopGems { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusGem());

    public static GameAction ShopDailyFree { get; } = LeavingPopups(() => OpenActions.OpenShop()?.FocusDailyFreePack());

    public static GameAction AbilityTab { get; } = LeavingPopups(() => ToolbarScaler.Instance.ShowAbilityPanel());

    /// <summary>
    /// The gear tab comes first, so that the ship screen opens on top of it.
    /// </summary>
    public static GameAction ShipScreen { get; } = LeavingPopups(() =>
    {
        ToolbarScaler.Instance.ShowGearPanel();
        PanelHUD.Instance.Show<ShipPanel>(pauseCurrent: true);
    });

    public static GameAction ClaimIdle { get; } = LeavingPopups(() => PopupHUD.Instance.Show<AfkPopup>().UpdateUI(GameResources.AFK));

    public static GameAction DailyPacks { get; } = LeavingPopups(() =>
    {
        ToolbarScaler.Instance.ShowConquerorPanel();
        PanelHUD.Instance.GetFrame<ConquerorPanel>().OpenDailyPacksPopup();
    });

    public static GameAction ChallengePage { get; } =
        GameAction.Of(() => PopupHUD.Instance.GetActiveFrame<MissionPopup>()?.OpenPage(isDailyMission: false));

    /// <summary>
    /// Hiding must precede the step, because some steps open a popup of their own that HideAll
    /// would otherwise close.
    /// </summary>
    private static GameAction LeavingPopups(Action go) => GameAction.Of(() =>
    {
        PopupHUD.Instance.HideAll();
        go();
    });
}
