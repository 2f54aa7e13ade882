namespace Starwake.Game.Screens.Home;

/// <summary>Takes the player from a mission or a challenge to where it can be done.</summary>
public static class TaskShortcuts
{
    /// <summary>A place that has no screen yet leads to the tab that will hold its button.</summary>
    public static void GotoAction(this PlayerTask task)
    {
        // The challenges are a page of the very popup that lists the missions.
        if (task.GotoSource is TaskPlace.None or TaskPlace.Challenges)
        {
            return;
        }

        PopupHUD.Instance.HideAll();
        switch (task.GotoSource)
        {
            case TaskPlace.EnergyPurchase:
                OpenActions.BuyEnergy.Execute();
                break;
            case TaskPlace.ShopChests:
                OpenActions.OpenShop()?.FocusChest();
                break;
            case TaskPlace.ShopGems:
                OpenActions.GemShop.Execute();
                break;
            case TaskPlace.ShopDailyFree:
                OpenActions.OpenShop()?.FocusDailyFreePack();
                break;
            case TaskPlace.Gear or TaskPlace.Ships:
                ToolbarScaler.Instance.ShowGearPanel();
                break;
            default:
                ToolbarScaler.Instance.ShowConquerorPanel();
                break;
        }
    }
}
