/*
 * Draws the season pass from the shared BattlePassData, both as the full ladder and as the small
 * slider that opens it. Showing the popup sets the premium flag and then redraws everything
 * through UpdateUI. A tap on one reward claims it through its row, which redraws only itself and
 * has the popup refresh its claim-all button, while claiming all redraws the whole popup. Neither
 * view watches the data, so whoever changes it must ask for the redraw; hiding the popup does this
 * for the slider.
 */
namespace Starwake.Game.Popups.Offers;

/// <summary>
/// The season's ladder: each tier with its free and premium reward, the points bar of the tier under way and the time left.
/// Opening it unlocks the premium track for good, as nothing is sold.
/// </summary>
public sealed class BattlePassPopup : PanelFrame
{
    private readonly CollectionDisplayer<BattlePassItemData, BattlePassItem> rows = new(Column().Gap(16), () => new());
    private readonly ProgressBar progress = new(BarColor.Gold, 40);
    private readonly Label levelText = Title().Tinted(Palette.Gold);
    private readonly Label seasonText = Heading();
    private readonly Label timeRemain = Hint();
    private readonly Label pointsText = Caption();
    private TextButton claimAllButton = null!;
    private TextButton purchaseButton = null!;
    private Element premiumUnlocked = null!;
    private ScrollView scroll = null!;

    private static BattlePassData Data => GameResources.BattlePass;

    /// <summary>
    /// Redraws the popup from the data and also scrolls the ladder back to its start, so calling it
    /// after a single claim would lose the player's place.
    /// </summary>
    public void UpdateUI()
    {
        rows.Show(Data.ItemData);
        UpdateClaimState();
        // The button and the PREMIUM heading lie in the same spot, and opposite conditions keep
        // exactly one of them visible.
        purchaseButton.SetActive(!Data.IsPurchase);
        premiumUnlocked.SetActive(Data.IsPurchase);
        scroll.ScrollToStart();
        progress.Fraction = Data.Ratio;
        levelText.Text = Data.Progress.Plain();
        seasonText.Text = $"Season {Data.SeasonIndex.Plain()}";
        pointsText.Text = Data.GetDescription();
    }

    protected override Element Build() => Layered(
        Backdrop(),
        Column(
            Banner(Row(Icon("icons/pass", 110), Column(Title(Data.NameEvent), seasonText).Gap(4).AlignLeft().Grow()).Gap(24)),
            Well(
                Row(Plate(levelText).Sized(150, 120), Column(pointsText, progress).Gap(8).Grow()).Gap(24),
                new CountdownLabel(timeRemain, SeasonLeft) { Format = static time => "This season ends in " + time.AsTwoLargestUnits() }),
            Row(
                Layered(purchaseButton = Button("UNLOCK PREMIUM", OnPurchase).Good(), premiumUnlocked = Heading("PREMIUM").Tinted(Palette.Gold))
                    .Grow(),
                claimAllButton = Button("CLAIM ALL", OnClaimAll).Primary()).Gap(24),
            Row(Caption("TIER").Wide(150), Caption("FREE").Grow(), Caption("PREMIUM").Tinted(Palette.Gold).Grow()).Gap(24),
            scroll = ScrollList(rows.Element.Pad(0, 8, 0, 40)).Grow()).Gap(22).AlignTop().Fill(30, HeaderHeight - 90, 30, 40),
        CrossButton(() => Hide()).CenteredAt(Anchor.TopRight, -60, -70));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        // Sets the premium flag and does the first fill of the popup, so no separate UpdateUI call
        // is needed here.
        OnBuySuccess();
        ToolbarScaler.Instance.SetActive(false);
        HeadHUD.Instance.HideAll();
    }

    /// <summary>
    /// Brings back the toolbar and the head panel that OnShow put away; the two methods have to
    /// stay in step.
    /// </summary>
    protected override void OnHide(Action? onCompleted, bool instant)
    {
        ToolbarScaler.Instance.SetActive(true);
        HeadHUD.Instance.Show<HeadPanel>();
        // Claims made here may have taken the last waiting reward, so the slider's pulse must be
        // worked out again. Without an active ConquerorPanel this is skipped.
        PanelHUD.Instance.GetActiveFrame<ConquerorPanel>()?.UpdateBattlePassSlider();
        base.OnHide(onCompleted, instant);
    }

    // The season runs out at midnight at the start of its end day.
    private static TimeSpan SeasonLeft() => TimeSpan.FromSeconds(Data.TimeLeft) - Clock.Now.TimeOfDay;

    /// <summary>
    /// Kept apart from UpdateUI so that a row can refresh this button without redrawing or
    /// scrolling the ladder.
    /// </summary>
    private void UpdateClaimState() => claimAllButton.SetState(Data.Claimable());

    private void OnClaimAll()
    {
        // Off while the claim runs; UpdateUI then sets it again from what is still claimable.
        claimAllButton.SetState(false);
        Data.ClaimAvailable();
        UpdateUI();
    }

    private void OnPurchase() => OnBuySuccess();

    private void OnBuySuccess()
    {
        // Set before the redraw, because the rows read this flag to decide whether their premium
        // side is locked.
        Data.IsPurchase = true;
        UpdateUI();
    }

    /// <summary>One tier: its number, then the free and the premium reward, each a tile that is tapped to claim.</summary>
    private sealed class BattlePassItem : View<BattlePassItemData>
    {
        private readonly Label indexText = Heading();
        private readonly Image doneBadge = Icon("icons/check", 56);
        private RewardSide free = null!;
        private RewardSide premium = null!;

        /// <summary>
        /// The tier's place in the ladder, counted from 0, as Data.Claimable takes it; the label
        /// adds 1, so index 4 reads as tier 5.
        /// </summary>
        private int Index => Data.ItemData.ToList().IndexOf(Model);

        public override void Show()
        {
            indexText.Text = (Index + 1).Plain();
            doneBadge.SetActive(Model.IsComplete);
            // The free side is locked only by an unfinished tier, the premium side also by a
            // missing premium track. A finished tier without premium thus has its free side open
            // and its premium side padlocked.
            free.Show(Model.FreeReward, locked: !Model.IsComplete, Data.Claimable(Index, isFree: true), Model.FreeClamed);
            premium.Show(
                Model.PurchaseReward, locked: !Model.IsComplete || !Data.IsPurchase, Data.Claimable(Index, isFree: false), Model.PurchaseClamed);
        }

        /// <summary>
        /// The claim actions read Model at the tap, not while the row is built, so a row claims for
        /// the tier it shows at that moment.
        /// </summary>
        protected override IWidget Build() => ListRow(
            Layered(Plate(indexText).Sized(120, 100), doneBadge.CenteredAt(Anchor.TopRight, -6, -6)).Wide(150),
            (free = new RewardSide(() => Claim(Model.ClaimFreeReward()))).Grow(),
            (premium = new RewardSide(() => Claim(Model.ClaimPurchaseReward()))).Grow()).Gap(24);

        /// <summary>
        /// A null reward means there is nothing to present, but the row is redrawn all the same so
        /// that its marks follow the data. The popup is looked up through the HUD because a row
        /// holds no reference to it.
        /// </summary>
        private void Claim(ItemClaim? reward)
        {
            if (reward is not null)
            {
                RewardLines.Show([reward]);
            }

            Show();
            PanelHUD.Instance.GetActiveFrame<BattlePassPopup>()?.UpdateClaimState();
        }
    }

    /// <summary>
    /// Knows nothing of tiers: the row supplies the claim action and works out the states to show.
    /// </summary>
    private sealed class RewardSide : Widget
    {
        private readonly ItemTile tile = new(140);
        private readonly Element claimMark = Pennant("CLAIM", Palette.Good).CenteredAt(Anchor.Top, 0, -10).Pulsing();
        private readonly ButtonExplorer button;

        public RewardSide(Action claim)
            : base(new Element())
        {
            button = Tappable(Layered(tile, claimMark).Hug(), claim).Named("Claim tier");
            Element.Append(button);
        }

        public void Show(ItemClaim reward, bool locked, bool claimable, bool claimed)
        {
            // Claimed wins over locked: a claimed reward gets the check and no padlock, even if
            // locked is true.
            tile.Show(reward).Stamp(claimed ? (Sprite)"icons/check" : null).Padlock(locked && !claimed ? (Sprite)"icons/lock" : null);
            // Set both ways, since the same tile is shown again after a claim or for other data.
            tile.Element.Alpha = claimed ? 0.3f : 1;
            claimMark.SetActive(claimable);
            // Only a claimable reward takes taps, so a locked or already claimed one does not
            // reach the claim action.
            button.SetState(claimable);
        }
    }
}

/// <summary>The pass on the home screen: the tier under way, its bar and the next tier. It pulses while a reward waits.</summary>
public sealed class BattlePassSlider : Widget
{
    private readonly ProgressBar progress = new(BarColor.Gold, 26);
    private readonly Label level = Figure().Tinted(Palette.Gold);
    private readonly Label nextLevel = Caption();
    private readonly Label seasonText = Caption();
    private readonly SpreadEffectUI spreadEffect = new(Palette.Gold, 120);
    private readonly Element nextBackground;

    public BattlePassSlider()
        : base(new Element())
    {
        nextBackground = Plate(nextLevel).Sized(84, 56);
        var face = Row(
            Layered(spreadEffect.Element.At(Anchor.Center), Icon("icons/pass", 96), level.CenteredAt(Anchor.Bottom, 0, -8)).Sized(104),
            Column(seasonText, Row(progress.Element.Wide(100), nextBackground).Gap(8)).Gap(4).AlignLeft()).Gap(10);
        Element.Append(Tappable(face, Open).Named("Pass").Hug());
    }

    /// <summary>
    /// Public because the slider refreshes by itself only on being enabled; a change made while it
    /// stays enabled needs a call from outside.
    /// </summary>
    public void UpdateUI()
    {
        var data = GameResources.BattlePass;
        spreadEffect.UpdateUI(data.Claimable());
        seasonText.Text = $"Season {data.SeasonIndex.Plain()}";
        level.Text = data.Progress.Plain();
        nextLevel.Text = (data.Progress + 1).Plain();
        progress.Fraction = data.Ratio;
        // There is no next tier after the last: with 30 tiers, progress 29 shows 30, while
        // progress 30 would show 31 and so hides the plate.
        nextBackground.SetActive(data.Progress < data.ItemData.Count);
    }

    protected override void OnEnabled() => UpdateUI();

    private static void Open() => PanelHUD.Instance.Show<BattlePassPopup>();
}
