namespace Starwake.Game.Screens.Seasons;

/// <summary>
/// A seasonal event's page: a flight for a ticket, the event's missions, and the way to its exchange shop. It is reached
/// only while the event is open.
/// </summary>
public abstract class SeasonalPanel : PanelFrame
{
    private readonly Label candyText = Figure();
    private readonly Label endsText = Figure().Tinted(Palette.Quiet);
    private TextButton playButton = null!;
    private ButtonExplorer exchangeButton = null!;
    private SpriteFlight effects = null!;

    public SeasonalMissionFrame MissionFrame { get; private set; } = null!;

    /// <summary>The event that the page shows.</summary>
    public abstract SeasonalEvent Season { get; }

    private SeasonalModeData Data => Season.Mode;

    public void UpdateUI()
    {
        MissionFrame.GenerateItem();
        UpdatePlayText();
        candyText.Text = GameResources.Inventory.AmountOf(Season.Descriptor.CandyId).Short();
    }

    /// <summary>A flight costs one ticket: the button says so as a chest's key button does, the tickets held over the one it takes.</summary>
    public void UpdatePlayText() => playButton.SetKeyPrice(new ItemStack(Season.Descriptor.TicketId, 1));

    /// <summary>A ticket buys a flight; without one, the ticket offer opens instead.</summary>
    public void PlayGame()
    {
        if (Data.Tickets <= 0)
        {
            ShowTicketPopup();
            return;
        }

        EventDispatcher.Instance.Dispatch(Season.Descriptor.PlayEvent);
        Data.ChangeTurnRemain(1);
        IngameData.PlayGame(Season.Descriptor.Mode);
    }

    /// <summary>The back button, and the end of the season.</summary>
    public void OnClose() => OnBack();

    /// <summary>The event's own header, shown in place of the home one while the page is open.</summary>
    protected abstract SeasonalHeadPanel Header { get; }

    protected abstract SeasonalMissionFrame NewMissionFrame();

    protected abstract void ShowTicketPopup();

    protected abstract void OpenShop();

    protected override Element Build()
    {
        var season = Season.Descriptor;
        MissionFrame = NewMissionFrame();
        playButton = Button("PLAY", PlayGame).Primary().Large().Named("Play event");
        exchangeButton = Tappable(Plate(Icon(Item(season.CandyId), 72), candyText, Caption("SHOP").Tinted(Palette.Gold)).Gap(14).Tall(110),
            OpenShop).Named("Event shop");
        effects = new SpriteFlight(Item(season.CandyId));
        var ends = new CountdownLabel(endsText, () => Data.ClosesAt - Clock.Now, OnClose) { Format = EndsIn };
        return Layered(
            Wash(Palette.Ink),
            BarlessPage(
                Row(GlyphButton("icons/back", OnClose), Title(season.Title), Spacer()).Gap(20),
                Layered(Halo(Palette.Gold, 900, 400), Icon($"seasons/{season.Name.ToLowerInvariant()}-banner", 600).Sized(600, 338)).Tall(350),
                Row(Spacer(), Icon("icons/clock", 52), ends).Gap(16).Tall(96),
                Heading("MISSIONS").AlignLeft(),
                ScrollList(MissionFrame).Grow(),
                Row(exchangeButton, playButton).Gap(30)).Gap(20).Fill(),
            effects).Fill();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        Season.CheckSeason();
        ToolbarScaler.Instance.SetActive(false);
        HeadHUD.InstanceOrNull?.Hide<HeadPanel>(instant: true);
        HeadHUD.InstanceOrNull?.Show(Header);
        UpdateUI();
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        ToolbarScaler.Instance.SetActive(true);
        HeadHUD.InstanceOrNull?.Hide(Header, instant: true);
        HeadHUD.InstanceOrNull?.Show<HeadPanel>();
    }

    protected override void OnEnabled()
    {
        this.AddListener(Season.Descriptor.TicketChangedEvent, UpdatePlayText);
        this.AddListener(Season.Descriptor.CandyChangedEvent, UpdateUI);
        this.AddListener<OnNewDay>(UpdateUI);
        MissionFrame.Claimed = PlayEffectOnClaimMission;
    }

    // A claim sends candies flying to the shop, one flight at a time.
    private void PlayEffectOnClaimMission(SeasonalMissionItem row) => effects.Fly(row.RewardAmountText, exchangeButton);

    // "Ends in 3d4h", as the pass counts down its season.
    internal static string EndsIn(TimeSpan left) => "Ends in " + left.AsTwoLargestUnits();

    private static Sprite Item(int itemId) => GameResources.ItemDatabase.Find(itemId)?.Icon ?? "icons/gift";
}

/// <summary>The autumn event's page.</summary>
public sealed class HalloweenPanel : SeasonalPanel
{
    public override SeasonalEvent Season => GameResources.Seasons.Halloween;

    protected override SeasonalHeadPanel Header => HeadHUD.Instance.GetFrame<HalloweenHeadPanel>();

    protected override SeasonalMissionFrame NewMissionFrame() => new HalloweenMissionFrame();

    protected override void ShowTicketPopup() => PopupHUD.Instance.Show<HalloweenMoreTicketPopup>();

    protected override void OpenShop() => PanelHUD.Instance.Show<HalloweenShopPanel>();
}

/// <summary>The winter event's page.</summary>
public sealed class XmasPanel : SeasonalPanel
{
    public override SeasonalEvent Season => GameResources.Seasons.Xmas;

    protected override SeasonalHeadPanel Header => HeadHUD.Instance.GetFrame<XmasHeadPanel>();

    protected override SeasonalMissionFrame NewMissionFrame() => new XmasMissionFrame();

    protected override void ShowTicketPopup() => PopupHUD.Instance.Show<XmasMoreTicketPopup>();

    protected override void OpenShop() => PanelHUD.Instance.Show<XmasShopPanel>();
}
