using System.Diagnostics;

namespace Starwake.Game.Popups.Offers;

/// <summary>
/// The material that a slot enhancement lacked, with gems and chips. Nothing is sold: it is granted at a click, as often as
/// asked. It opens by itself at most once a day, after a shortage.
/// </summary>
public sealed class ResourcesPackPopup : BasePopup
{
    private readonly ItemCollectionDisplayer rewards = new(size: 170);

    public override bool HasTriggerSpecial => true;

    private static ResourcePackData Data => GameResources.IapPack.ResourcePack;

    /// <summary>"60%": the discount of an offer, on a flag over its picture.</summary>
    public static string SaleOffText(float percent) => FormattableString.Invariant($"{percent}%");

    public override void SpecialTrigger(Action? onCompleted) => this.ShowItselfIf(Data.CanSpecialTrigger(), onCompleted);

    protected override Element Build() => Popup("RESOURCE PACK",
        Layered(
            Halo(Palette.Amber, 600, 320),
            Layered(Icon("shop/pack-resource", 260), Pennant(SaleOffText(Data.SaleOffValue), Palette.Bad).CenteredAt(Anchor.TopRight)).Sized(260)),
        Hint("Materials for the slot you wanted to enhance."),
        Well(rewards.Element),
        Button("GET", OnBuy).Primary().Named("Get resource pack"));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        rewards.Show(Data.Rewards);
    }

    private void OnBuy()
    {
        Data.ClaimReward();
        PopupHUD.Instance.Show<RewardPopup>().UpdateUI(Data.Rewards);
    }
}

/// <summary>
/// The third copy of an equipped piece, so that it can be fused, on offer for one day. It opens by itself once after a lost
/// run, while an offer is live.
/// </summary>
public sealed class SmartOfferPopup : BasePopup
{
    private readonly ItemTile reward = new(220);
    private readonly Label gearName = Heading();
    private readonly Label saleOffText = Caption();
    private SmartOfferInfo? pack;

    public override bool HasTriggerSpecial => true;

    private static SmartOfferData Data => GameResources.IapPack.SmartOffer;

    /// <summary>"05:12" under an hour, "03:05:12" above; whole days are not shown.</summary>
    public static string FormatTime(TimeSpan time) => time < TimeSpan.Zero
        ? "00:00"
        : time.Hours <= 0
            ? FormattableString.Invariant($"{time.Minutes:D2}:{time.Seconds:D2}")
            : FormattableString.Invariant($"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}");

    public override void SpecialTrigger(Action? onCompleted) => this.ShowItselfIf(Data.CanSpecialTrigger(), onCompleted, popup => popup.Initialize());

    public SmartOfferPopup Initialize()
    {
        pack = Data.GetOfferData();
        UpdateUI();
        return this;
    }

    protected override Element Build() => Popup("SPECIAL OFFER",
        Hint("A third copy of a piece you wear, so that you can fuse it."),
        Layered(Sunburst(Palette.Amber, 520), Layered(reward, Pennant(saleOffText, Palette.Bad).CenteredAt(Anchor.TopRight)).Sized(220)),
        gearName,
        Row(Icon("icons/clock", 52), new CountdownLabel(Caption(), () => TimeSpan.FromSeconds(Data.GetTimeRemain())) { Format = FormatTime }).Gap(12),
        Button("GET", OnBuy).Primary().Named("Get special offer"));

    // The frame comes from the offer's own rank, so a piece that is no longer owned still shows.
    private void UpdateUI()
    {
        if (pack?.Gear is not { } gear)
        {
            Log.Error("The special offer has no piece to show.");
            return;
        }

        reward.Show(gear.Icon, "", pack.Rank);
        gearName.Text = gear.Name;
        saleOffText.Text = ResourcesPackPopup.SaleOffText(pack.SaleOffValue);
    }

    private void OnBuy()
    {
        if (pack is null)
        {
            Initialize();
        }

        if (pack?.Gear is null)
        {
            Log.Error("The special offer has no piece to sell.");
            return;
        }

        var shown = new ItemClaim(pack.Reward.Id, 1);
        Data.ClaimReward();
        PopupHUD.Instance.Show<RewardPopup>().UpdateUI([shown]);
        this.HideBehindRewards();
        HomeNotices.Refresh();
    }
}

/// <summary>Asks for a rating. The top star leads to the store page; any other is thanked. It never opens by itself.</summary>
public sealed class RateUsPopup : PopupFrame
{
    /// <summary>The game's page in the store. A constant: nothing from outside can change what is opened.</summary>
    public const string StoreAddress = "https://store.starwake.game/rate";

    private const int Stars = 5;

    private readonly Image[] activeStars = [.. Enumerable.Range(0, Stars).Select(_ => Icon("icons/star", 110))];
    private TextButton rateButton = null!;
    private ButtonExplorer backButton = null!;
    private Element rateFrame = null!;
    private Element thankYou = null!;

    public override bool HasTriggerSpecial => true;


    // The rating never asks for itself.
    public override void SpecialTrigger(Action? onCompleted) => onCompleted?.Invoke();

    public override void OnBack()
    {
    }

    public void GoToStore() => AppState<SystemBrowser>.Value.Open(StoreAddress);

    protected override Element Build()
    {
        var stars = Enumerable.Range(0, Stars).Select(index =>
            Tappable(Layered(Icon("icons/star-empty", 110), activeStars[index]).Hug(), () => OnStar(index)).Named($"Star {index + 1}"));
        var root = Dialog("ENJOYING STARWAKE?",
            rateFrame = Column(Paragraph("Tell us how we are doing."), Row(stars).Gap(12), rateButton = Button("RATE", OnRate).Primary()).Gap(28),
            thankYou = Column(Icon("icons/trophy", 160), Paragraph("Thank you! We read every rating.")).Gap(20),
            Row(backButton = LinkButton("Not now", OnClose), Button("CLOSE", OnClose)).Gap(32));
        return root;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        thankYou.SetActive(false);
        rateButton.SetActive(false);
        rateFrame.SetActive(true);
        backButton.SetActive(true);
        foreach (var star in activeStars)
        {
            star.SetActive(false);
        }
    }

    private void OnStar(int index)
    {
        foreach (var (place, star) in activeStars.Index())
        {
            star.SetActive(place <= index);
        }

        rateButton.SetActive(true);
    }

    private void OnRate()
    {
        var data = GameResources.RateUs;
        data.Rated = true;
        if (activeStars[^1].IsSwitchedOn)
        {
            GoToStore();
            Hide();
            return;
        }

        data.SetFinishRateFailed(true);
        thankYou.SetActive(true);
        rateFrame.SetActive(false);
        backButton.SetActive(false);
    }

    private void OnClose()
    {
        var data = GameResources.RateUs;
        data.SetTrigger(GameResources.ConquerorData.CurrentZoneIndex, isWin: false);
        data.IsItemEpic = false;
        Hide();
    }
}

/// <summary>Opens web addresses with the system's browser, each handed over whole as one argument, never through a shell.</summary>
public sealed class SystemBrowser
{
    /// <summary>Tests put a recorder here.</summary>
    public Action<string> Open { get; set; } = address =>
    {
        using var browser = Process.Start(new ProcessStartInfo(address) { UseShellExecute = true });
    };
}
