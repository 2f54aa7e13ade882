/*
 * Runs a merchant's visit: it draws gear, prices it, shows it on cards and leaves when the player
 * presses FLY ON. OnShow fills the gears array first, then starts two routines side by side:
 * ShowCards copies the array to the cards while ShowMerchant plays the entrance and reveals the
 * panel. The cards and the array share one length and one index. Each card handles its own
 * purchase, from payment to saving, without going through the popup. OnClose goes through Leave,
 * so the exit starts once a showing.
 */
namespace Starwake.Game.Popups.Visitors;

/// <summary>A merchant calls between waves with a few pieces of gear for gems. Buy any of them, then fly on.</summary>
public sealed class SpaceMerchantOffer : VisitorPopup
{
    /// <summary>
    /// Counts the first pick too, so a slot is redrawn at most five times.
    /// </summary>
    private const int MaxDraws = 6;
    private const float CardStepSeconds = 0.2f;
    private const float EntranceSeconds = 1;
    private const float ExitSeconds = 1;

    private readonly List<SpaceMerchantItem> items = [];
    private Image spaceMerchant = null!;
    private ParticleEmitter glowBurst = null!;
    private ParticleEmitter chargeWhite = null!;
    private GearSoftData[] gears = [];

    private static SpaceMerchantData Data => GameResources.SpaceMerchant;

    /// <summary>The cards, as the player sees them.</summary>
    public IReadOnlyList<SpaceMerchantItem> Items => items;

    /// <summary>
    /// True only while the panel is up: false during the entrance and again as soon as the exit
    /// starts.
    /// </summary>
    public bool IsOffering => Window.IsSwitchedOn;

    protected override Element Build()
    {
        items.AddRange(Enumerable.Range(0, Data.MaxItem).Select(_ => new SpaceMerchantItem()));
        gears = new GearSoftData[Data.MaxItem];
        var root = Dialog("SPACE MERCHANT",
            Hint("Fine gear, for gems. It goes to your hangar at once."),
            Row(items).Gap(20),
            Button("FLY ON", OnClose).Primary().Named(LeadOn));
        Window.Offset = new Vector2(0, -240);
        spaceMerchant = Icon("visitors/merchant", 380);
        glowBurst = spaceMerchant.AddSparkle(Palette.Gold, 380);
        chargeWhite = spaceMerchant.AddEffect(new ParticleRecipe("fx/flare")
        {
            Rate = 12,
            Loop = true,
            Area = new Vector2(300, 120),
            Speed = (40, 120),
            Life = (0.5f, 1),
            Size = (20, 50),
            Color = Palette.Text,
        });
        return Layered(root, Hovering(spaceMerchant, 380, 400));
    }

    /// <summary>
    /// The base call comes first because it clears the flags that would make Leave refuse this
    /// showing's exit.
    /// </summary>
    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        SetShipEffectStatus(false);
        // Hidden until ShowMerchant ends its entrance, so the first cards are filled out of sight.
        SetPanel(false);
        GenerateGears();
        Run(ShowCards());
        Run(ShowMerchant());
        if (GameResources.AutoPlay)
        {
            Delay.Call(1, OnClose, Node).InRealTime();
        }
    }

    private void SetPanel(bool shown)
    {
        Window.SetActive(shown);
        Dimmer.SetActive(shown);
    }

    private void GenerateGears()
    {
        for (var slot = 0; slot < gears.Length; slot++)
        {
            var definition = Dice.Play.Pick(Data.GearCollector);
            // Only the slots before this one are compared, as later ones are null on the first
            // visit or hold the last visit's gear. If the sixth pick still repeats an earlier Id
            // it is kept, so a small pool gives duplicates instead of an endless loop.
            for (var draw = 1; draw < MaxDraws && gears.Take(slot).Any(gear => gear.Id == definition.Id); draw++)
            {
                definition = Dice.Play.Pick(Data.GearCollector);
            }

            gears[slot] = new GearSoftData(definition.Id, Data.GetRank());
        }
    }

    private IEnumerator<Wait> ShowCards()
    {
        // One card every 0.2 seconds: the fourth, index 3, is filled after 0.6.
        for (var index = 0; index < items.Count; index++)
        {
            var gear = gears[index];
            items[index].UpdateUI(gear, Data.GetPrice(gear.GearHardData.GearType, gear.CurrentRaretyData.Type));
            yield return Wait.Seconds(CardStepSeconds);
        }
    }

    private IEnumerator<Wait> ShowMerchant()
    {
        // The last exit left this image shrunk and transparent, so its tweens are ended and its
        // alpha restored before it pops in.
        spaceMerchant.KillTweens();
        spaceMerchant.Alpha = 1;
        spaceMerchant.Pop(0, 0.5f);
        yield return Wait.Seconds(EntranceSeconds);
        spaceMerchant.SlideTo(new Vector2(0, -14), 1).Eased(Ease.InOutSine).Looped(Tween.Endless, LoopMode.BackAndForth);
        // With the wait above, the panel appears two seconds after the routine starts.
        yield return Wait.Seconds(EntranceSeconds);
        SetPanel(true);
        Window.Pop(0.85f, 0.22f);
        glowBurst.Play();
    }

    private void OnClose() => Leave(finish =>
    {
        chargeWhite.Play();
        SetShipEffectStatus(true);
        GameManager.Instance.Resume();
        SetPanel(false);
        // The hover loops without end, so it must be killed before the exit tweens start.
        spaceMerchant.KillTweens();
        spaceMerchant.ScaleTo(0, ExitSeconds);
        spaceMerchant.FadeTo(0, ExitSeconds);
        // Lasts as long as the shrink and fade; finish then hides the popup and runs its close
        // callback.
        Delay.Call(ExitSeconds, () =>
        {
            chargeWhite.Stop();
            items.ForEach(item => item.SetActive(false));
            finish();
        }, Node).InRealTime();
    });
}

/// <summary>One piece of gear on the merchant's shelf, bought once a visit.</summary>
public sealed class SpaceMerchantItem : Widget
{
    private const float CardWidth = 272;

    private readonly ItemTile tile = new(190);
    private readonly Label itemName = Hint();
    private readonly Image likeGO = Pennant("PAIR", Palette.Good).CenteredAt(Anchor.TopRight, -20, -10).Hidden();
    private readonly WhiteFrameEffect showEffect = new();
    private readonly TextButton buyButton;
    /// <summary>
    /// Null means the piece can't be bought: UpdateUI hides the button and OnBuy refuses.
    /// </summary>
    private ItemStack? price;

    public SpaceMerchantItem()
        : base(Card().Wide(CardWidth).Pad(16, 20).Gap(12))
    {
        buyButton = PriceButton("BUY", new ItemStack(ItemId.Gem, 0), OnBuy).Small();
        Element.Append(Layered(tile, likeGO).Sized(190), itemName.AtMost(height: 90), buyButton, showEffect);
    }

    public GearSoftData? Data { get; private set; }

    public bool Bought { get; private set; }

    /// <summary>
    /// Cards are reused from visit to visit, so this undoes all that a sale changes: the Bought
    /// flag, stamp, button title and state, and the dimmed name.
    /// </summary>
    public void UpdateUI(GearSoftData gear, ItemStack? cost)
    {
        (Data, price, Bought) = (gear, cost, false);
        SetActive(true);
        Element.LocalScale = new Vector2(1.2f);
        Element.ScaleTo(1, 0.2f).InRealTime();
        var rarity = gear.CurrentRaretyData;
        tile.Show(gear.Icon, "", rarity.Index).Stamp(null);
        itemName.Text = gear.GearHardData.Name;
        itemName.Color = rarity.Color;
        buyButton.SetTitle("BUY");
        buyButton.SetActive(cost is not null);
        if (cost is not null)
        {
            buyButton.SetPrice(cost);
        }

        buyButton.SetState(true);
        // A sale's fade may still be running and would dim the new name again.
        itemName.KillTweens();
        itemName.Alpha = 1;
        likeGO.SetActive(false);
        // The pair badge stays hidden until the effect calls back, and the inventory is asked only
        // then.
        showEffect.Show(() => likeGO.SetActive(GameResources.GearInventory.GearCanCombo(gear.Id, gear.CurrentRank)));
    }

    private void OnBuy()
    {
        if (Bought || Data is null || price is null)
        {
            return;
        }

        // The last check before anything changes: a failed payment leaves the card on sale.
        if (!GameResources.Inventory.TryPay(price))
        {
            Toast.Show("Not enough Gem!", buyButton);
            return;
        }

        // Set as soon as the payment succeeds, so another press can't charge for the same piece.
        Bought = true;
        Data.GearHardData.AddNewGear(Data.CurrentRank);
        EventDispatcher.Instance.Dispatch(EventKey.OnDealWithSpaceMerchant);

        // The gems and the piece are the account's, whatever becomes of the run: saved together at once.
        SaveLoad.Save();
        buyButton.SetState(false);
        buyButton.SetTitle("SOLD");
        buyButton.SetPrice(null, "");
        tile.Stamp("icons/check");
        itemName.FadeTo(0.35f, 0.5f).InRealTime();
    }
}
