/*
 * Lists an event's packs and trades candies for them. The abstract panel builds the page and its
 * rows, while a subclass supplies the event whose packs, candy and trade event are used. A row
 * carries out its own trade: it pays, claims, redraws itself, opens the reward popup and then
 * dispatches the event's ExchangeEvent. The enabled panel listens for that event and redraws the
 * candy total and the rows, so a row needs no reference to the panel.
 */
namespace Starwake.Game.Screens.Seasons;

/// <summary>An event's exchange shop: candies for rewards, each pack a few times a season.</summary>
public abstract class SeasonalShopPanel : PanelFrame
{
    private readonly Label candyText = Heading();
    private CollectionDisplayer<SeasonalPackItemData, SeasonalPackItem> items = null!;

    public IEnumerable<SeasonalPackItem> Items => items.Views;

    protected abstract SeasonalEvent Season { get; }

    public void UpdateUI()
    {
        // Build has to run first, because it creates the displayer. The packs are read anew on
        // each call, so the rows follow the last trade.
        items.Show(Season.Shop.Packs);
        OnExchangeCandy();
    }

    public void OnClose() => Hide();

    protected override Element Build()
    {
        var season = Season.Descriptor;
        // The factory gives a new row the descriptor, which names the event to dispatch after a
        // trade; the pack itself reaches the row as its Model.
        items = new CollectionDisplayer<SeasonalPackItemData, SeasonalPackItem>(Column().Gap(16), () => new SeasonalPackItem(season));
        return Layered(
            Wash(Palette.Ink),
            BarlessPage(
                Row(GlyphButton("icons/back", OnClose), Title("EXCHANGE"), Spacer(),
                    Plate(Icon(GameResources.ItemDatabase.Find(season.CandyId)?.Icon, 72), candyText).Gap(12).Tall(100)).Gap(20),
                Hint("Trade the candies you find in the event's runs. Each pack can be taken a few times a season."),
                ScrollList(items).Grow()).Gap(24).Fill()).Fill();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        ToolbarScaler.Instance.SetActive(false);
        UpdateUI();
    }

    // A trade leaves fewer candies for every other pack, so all of them are shown again.
    protected override void OnEnabled() => this.AddListener(Season.Descriptor.ExchangeEvent, UpdateUI);

    private void OnExchangeCandy() => candyText.Text = GameResources.Inventory.AmountOf(Season.Descriptor.CandyId).Short();
}

public sealed class HalloweenShopPanel : SeasonalShopPanel
{
    protected override SeasonalEvent Season => GameResources.Seasons.Halloween;
}

public sealed class XmasShopPanel : SeasonalShopPanel
{
    protected override SeasonalEvent Season => GameResources.Seasons.Xmas;
}

/// <summary>One pack: its price, what it gives, and the exchanges left this season.</summary>
public sealed class SeasonalPackItem(SeasonDescriptor season) : View<SeasonalPackItemData>
{
    private readonly Label packName = Figure().AlignLeft();
    private readonly Label remainExchangeText = Hint().AlignLeft();
    private readonly ItemTile sourceImage = new(140);
    private readonly ItemTile destinationImage = new(140);
    // On the corner of the button, clear of its caption.
    private readonly Image lockFrame = Icon("icons/lock", 56).CenteredAt(Anchor.TopRight, -14, -14);
    private TextButton exchangeButton = null!;

    public ButtonBase ExchangeButton => exchangeButton;

    public override void Show()
    {
        var pack = Model;
        // The price, the button and the padlock follow Exchangebale, while the colour of the count
        // follows Buyable, the test Exchange makes before it asks for payment.
        var takeable = pack.Exchangebale;
        packName.Text = pack.Name;
        remainExchangeText.Text = $"Left this season: {pack.GetRemainExChange()}";
        remainExchangeText.Color = pack.Buyable ? Palette.Text : Palette.Bad;
        sourceImage.Show(pack.Price);
        sourceImage.Amount.Color = takeable ? Palette.Good : Palette.Bad;
        // The tile pictures the first reward, though Exchange passes the whole list to the reward
        // popup. A pack with no claims would throw at this index.
        destinationImage.Show(pack.ItemClaims[0]);
        exchangeButton.SetState(takeable);
        lockFrame.SetActive(!takeable);
    }

    /// <summary>Pays the candies and grants the pack once, through the reward popup.</summary>
    public void Exchange()
    {
        var pack = Model;
        // Tested before the payment, so a pack that can't be bought takes no candies.
        if (!pack.Buyable)
        {
            return;
        }

        if (!Toast.TryPay(pack.Price, exchangeButton))
        {
            return;
        }

        // Claim comes before Show, so that the redrawn row reads the count as this trade leaves
        // it.
        pack.Claim(1);
        Show();
        PopupHUD.Instance.Show<RewardPopup>().UpdateClaimUI(pack.ItemClaims, merge: true);
        EventDispatcher.Instance.Dispatch(season.ExchangeEvent);
    }

    protected override IWidget Build()
    {
        exchangeButton = Button("TRADE", Exchange).Small();
        return ListRow(
            Column(packName, remainExchangeText).Gap(6).AlignLeft().Grow(),
            sourceImage,
            Icon("icons/arrow-right", 56),
            destinationImage,
            Layered(exchangeButton, lockFrame).Sized(220, 110)).Wide(1000);
    }
}
