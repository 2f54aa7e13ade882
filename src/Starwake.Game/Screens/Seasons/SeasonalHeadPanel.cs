using Starwake.Game.Modes.Actions;

namespace Starwake.Game.Screens.Seasons;

/// <summary>
/// The strip along the top while a seasonal event's pages are open, in place of the home header: the account's level, the
/// event's tickets, which lead to more of them, and its candies, which lead to its shop. It lives as long as its event page.
/// </summary>
public abstract class SeasonalHeadPanel : GlissaFrame
{
    private SelectableCurrencyView ticket = null!;
    private SelectableCurrencyView candy = null!;

    public AccountLevelView Level { get; } = new();

    public SelectableCurrencyView Ticket => ticket;

    public SelectableCurrencyView Candy => candy;

    protected abstract SeasonalEvent Season { get; }

    protected abstract GameAction MoreTickets { get; }

    protected abstract GameAction OpenShop { get; }

    protected override Element Build()
    {
        var season = Season.Descriptor;
        ticket = new SelectableCurrencyView(new CurrencyView(season.TicketId), MoreTickets);
        candy = new SelectableCurrencyView(new CurrencyView(season.CandyId), OpenShop);
        return Layered(
            new Image("ui/header", ImageMode.Stretch).Tall(PanelFrame.HeaderHeight).Pad(18, 0, 18, 4).Gap(28).Blocking().DockTop()
                .AsRow(Level, Spacer(), ticket.Wide(250), candy.Wide(300)));
    }
}

/// <summary>The autumn event's header.</summary>
public sealed class HalloweenHeadPanel : SeasonalHeadPanel
{
    protected override SeasonalEvent Season => GameResources.Seasons.Halloween;

    protected override GameAction MoreTickets { get; } = GameAction.Of(() => PopupHUD.Instance.Show<HalloweenMoreTicketPopup>());

    protected override GameAction OpenShop { get; } = GameAction.Of(() => PanelHUD.Instance.Show<HalloweenShopPanel>());
}

/// <summary>The winter event's header.</summary>
public sealed class XmasHeadPanel : SeasonalHeadPanel
{
    protected override SeasonalEvent Season => GameResources.Seasons.Xmas;

    protected override GameAction MoreTickets { get; } = GameAction.Of(() => PopupHUD.Instance.Show<XmasMoreTicketPopup>());

    protected override GameAction OpenShop { get; } = GameAction.Of(() => PanelHUD.Instance.Show<XmasShopPanel>());
}
