/*
 * Sells event tickets from a popup whose texts, price and button state are read from the event's
 * mode data. UpdateUI refreshes them when the popup is shown, after a purchase, and on a new day
 * while the popup is enabled. Buy checks the allowance, takes the payment and then adds the
 * tickets, and the subclasses supply the event.
 */
namespace Starwake.Game.Screens.Seasons;

/// <summary>Sells a bundle of an event's tickets for gems, a few times a day.</summary>
public abstract class SeasonalTicketPopup : BasePopup
{
    private readonly Label remainText = Hint();
    private readonly Label rewardAmountText = Heading();
    private TextButton buyButton = null!;

    protected abstract SeasonalEvent Season { get; }

    private SeasonalModeData Data => Season.Mode;

    public void UpdateUI()
    {
        remainText.Text = $"Remaining today: {Data.BuyableRemain.Plain()}";
        rewardAmountText.Text = $"×{Data.MoreTicketReward.Amount.Short()}";
        buyButton.SetPrice(Data.MoreTicketPrice);
        buyButton.SetState(Data.Buyable);
    }

    /// <summary>Pays, then hands over the tickets; nothing is paid once today's purchases are spent.</summary>
    public void Buy()
    {
        if (!Data.Buyable)
        {
            return;
        }

        // A refused payment ends the purchase here, before the tickets and the day's allowance are
        // touched.
        if (!Toast.TryPay(Data.MoreTicketPrice, buyButton))
        {
            return;
        }

        Data.BuyMoreTicket();
        UpdateUI();
        Toast.Show("Success!", buyButton);
        // The event page may be open beneath the popup, and its play button shows the tickets
        // held, so it is redrawn too. With no HUD or no active seasonal page the pattern fails and
        // nothing happens.
        if (PanelHUD.InstanceOrNull?.GetActiveFrame<SeasonalPanel>() is { } panel)
        {
            panel.UpdateUI();
        }
    }

    protected override Element Build() => Popup("MORE TICKETS",
        Layered(Halo(Palette.Gold, 600, 300), Row(Icon(GameResources.ItemDatabase.Find(Season.Descriptor.TicketId)?.Icon, 150),
            rewardAmountText).Gap(16)).Tall(220),
        Paragraph("Out of tickets? A bundle gets you flying again. Tickets also top up to 5 every day."),
        remainText,
        buyButton = PriceButton("BUY", Data.MoreTicketPrice, Buy).Primary());

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateUI();
    }

    // Today's purchases come back at midnight.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(UpdateUI);
}

public sealed class HalloweenMoreTicketPopup : SeasonalTicketPopup
{
    protected override SeasonalEvent Season => GameResources.Seasons.Halloween;
}

public sealed class XmasMoreTicketPopup : SeasonalTicketPopup
{
    protected override SeasonalEvent Season => GameResources.Seasons.Xmas;
}
