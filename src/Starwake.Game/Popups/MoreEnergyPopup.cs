/*
 * Builds two offers side by side, one paid in gems and one for a video, which both hand out their
 * energy through Grant. The gem button pays first and grants only if the payment succeeds, while
 * the video button is switched off as it is built. The count of videos left is written when the
 * popup is enabled and again when a new day begins.
 */
namespace Starwake.Game.Popups;

/// <summary>Sells energy for gems, as often as the player likes. It stays open after a purchase.</summary>
public sealed class MoreEnergyPopup : BasePopup
{
    private readonly FloatingAmount gain = new(travel: 100);
    private readonly Label remainText = Hint();
    private TextButton buyByGemButton = null!;

    private static EnergyData Energy => GameResources.EnergyData;

    protected override Element Build()
    {
        // The setting is in seconds: 300 would read as 5 minutes.
        var minutes = (Energy.EnergyNeedToReload / 60).Plain();
        buyByGemButton = PriceButton("BUY", Energy.GemBuy.Price, OnBuyByGem).Primary();

        // There is nothing to watch, so this offer is never open.
        var buyByAds = Button("NO VIDEO", OnBuyByAds, "icons/watch");
        buyByAds.SetState(false);
        return Popup("MORE ENERGY",
            Row(new EnergyCurrencyItemView(), new CurrencyView(ItemId.Gem)).Gap(50).Pad(0, 0, 0, 16),
            Paragraph($"A battle takes {Energy.EnergyNeedToPlay.Amount.Plain()} energy.\nOne point comes back every {minutes} minutes."),
            Grid(2,
                Offer(Energy.GemBuy, Hint("No daily limit"), buyByGemButton, Sunburst(Palette.Good, 400))
                    .Containing(Edging(Palette.Gold), gain.CenteredAt(Anchor.Top, 100, -250)),
                Offer(Energy.AdsBuy, remainText, buyByAds).Faded(0.6f)));
    }

    protected override void OnEnabled()
    {
        ShowRemaining();
        // A popup left open over the change of day rewrites its count too.
        this.AddListener<OnNewDay>(ShowRemaining);
    }

    private static Image Offer(BuyEnergyData offer, Label note, TextButton button, Image? light = null) =>
        Card(Layered(light, Icon(offer.Item.Icon, 200)).Tall(230), Title(offer.Item.Amount.Short()), note, button).Pad(20, 28);

    /// <summary>
    /// Takes no payment itself, so the caller settles that first. A purchase counts as one mission
    /// point whatever its amount, and the event goes out after the inventory has grown, so that
    /// listeners find the new energy there.
    /// </summary>
    private static void Grant(BuyEnergyData offer)
    {
        GameResources.Inventory.Add(offer.Item);
        GameResources.DailyMission.AddPointProgress(MissionType.BuyEnergy, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnBuyMoreEnergy);
        SoundManager.PlayHealTake();
    }

    private void OnBuyByGem()
    {
        var offer = Energy.GemBuy;
        // When this returns false, nothing is granted and no gain floats up.
        if (Toast.TryPay(offer.Price, buyByGemButton))
        {
            Grant(offer);
            gain.Play(offer.Item.Icon, offer.Item.Amount);
        }
    }

    private void ShowRemaining() => remainText.Text = $"Remaining today: {Energy.AdsBuy.CurrentRemain.Plain()}";

    private void OnBuyByAds()
    {
        Energy.AdsBuy.CurrentRemain--;
        Grant(Energy.AdsBuy);
        OnCloseButtonClicked();
    }
}
