namespace Starwake.Game.Screens.Shop;

/// <summary>How the shop answers a purchase that opens no popup.</summary>
internal static class ShopFeedback
{
    /// <summary>Chimes, and makes what was bought jump.</summary>
    public static void Celebrate(params IEnumerable<IWidget> goods)
    {
        SoundManager.PlayChipTake();
        foreach (var item in goods)
        {
            item.Element.Pop(1.25f, 0.35f);
        }
    }

    /// <summary>Counts a gem or chip pack for missions and challenges.</summary>
    public static void ReportCurrencyPack()
    {
        GameResources.DailyMission.AddPointProgress(MissionType.PurchaseGemChipPack, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnPurchaseGemChipPack);
    }
}
