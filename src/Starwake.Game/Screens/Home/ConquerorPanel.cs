namespace Starwake.Game.Screens.Home;

/// <summary>The home screen: the player picks a zone of the campaign here and sets out. The zone's sky shows through it.</summary>
public sealed class ConquerorPanel : PanelFrame
{
    private const float LaunchSeconds = 0.7f;

    private readonly ZoneShowcase showcase = new();
    private readonly Label zoneName = Title();
    private readonly Label highestWave = Figure();
    private readonly ProgressBar waveBar = new(BarColor.Gold, 36);
    private readonly Image goal = Icon(null, 92);
    private readonly Label lockReason = Caption().Tinted(Palette.Quiet);
    private readonly SeasonalEventButton seasonalEvent = new();
    private readonly Image endlessLock = Icon("icons/lock", 60).CenteredAt(Anchor.TopRight, -18, -18).Hidden();
    private ButtonExplorer previousZoneButton = null!;
    private ButtonExplorer nextZoneButton = null!;
    private Element lockedNextZone = null!;
    private Element newNextZone = null!;
    private ConquerorZoneData? skyZone;

    /// <summary>The day on which the popups that open by themselves were last asked; none before the first show.</summary>
    private DateTime? popupsAskedOn;

    /// <summary>The zone on show, from 0.</summary>
    public int SelectedZoneIndex { get; private set; }

    public TextButton PlayGameButton { get; private set; } = null!;

    public ButtonExplorer PlayInfinityButton { get; private set; } = null!;

    /// <summary>The buttons of the daily features and the pass.</summary>
    public HomeEntries Entries { get; } = new();

    private static ConquerorData Campaign => GameResources.ConquerorData;

    public void UpdateUI()
    {
        var zone = Campaign.ZoneDatas[SelectedZoneIndex];
        var number = (SelectedZoneIndex + 1).Plain();
        zoneName.Text = $"{$"Zone {number}:".Colored(Palette.Accent)} {zone.NameZone}";
        showcase.Show(zone);
        ShowRecord(zone);
        ShowWaysOn();
        seasonalEvent.Refresh();
        PlayGameButton.SetPrice(GameResources.EnergyData.EnergyNeedToPlay);
        ShowEndlessLock();
        Entries.UpdateUI();
        if (skyZone != zone)
        {
            skyZone = zone;
            BackgroundManager.Instance.SetBackground(zone.Background);
        }
    }

    public void OpenDailyPacksPopup() => Entries.OpenDailyPacksPopup();

    public void UpdateBattlePassSlider() => Entries.PassSlider.UpdateUI();

    /// <summary>Pays for a run of the selected zone and starts it, or offers energy when that is short.</summary>
    public void PlayGame()
    {
        if (!GameResources.Inventory.TryPay(GameResources.EnergyData.EnergyNeedToPlay))
        {
            PopupHUD.Instance.Show<MoreEnergyPopup>();
            return;
        }

        HUDManager.IgnoreUserInput(true);
        IngameData.CurrentGameMode = GameMode.Conqueror;
        IngameData.CurrentZoneIndex = SelectedZoneIndex;
        showcase.Challenge(LaunchSeconds);
        Delay.Call(LaunchSeconds, Launch, Node);
        GameResources.DailyMission.AddPointProgress(MissionType.PlayConquerorMode, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnPlayConquerorMode);
    }

    // Both top corners, and the edges below the title, are kept for the buttons of the daily features.
    protected override Element Build() => Layered(
        showcase.CenteredAt(Anchor.Top, 0, -900),
        new Image("ui/logo").Wide(440).At(Anchor.Top, 0, -160),
        IconButton("icons/settings", OpenSettingPopup, "Settings").At(Anchor.TopRight, -32, -186),
        Banner(zoneName).DockTop(366, sides: 40),
        BuildArrows().CenteredAt(Anchor.Top, 0, -920),
        Column(highestWave, waveBar.Containing(goal.CenteredAt(Anchor.Right, 6))).Gap(14).Wide(560).At(Anchor.Bottom, 0, 526),
        BuildPlayButton().At(Anchor.Bottom, 0, 290),
        BuildEndlessButton().At(Anchor.BottomRight, -40, 300),
        Entries,
        seasonalEvent.CenteredAt(Anchor.TopLeft, 110, -1520),
        Node.World.Host.DeveloperMode ? IconButton("icons/edit", OpenCheat, "Cheats", 100).At(Anchor.TopRight, -190, -186) : null);

    protected override void OnCreated()
    {
        GameResources.DailyMission.AddPointProgress(MissionType.Login, 1);
        EventDispatcher.Instance.Dispatch(EventKey.OnLogin);
        SelectedZoneIndex = Campaign.CurrentZoneIndex;

        // The popups that open by themselves, made in the order in which they are asked.
        PopupHUD.Instance.GetFrame<AfkPopup>();
        PopupHUD.Instance.GetFrame<DailyLoginLayout>();
        PopupHUD.Instance.GetFrame<RookieLoginLayout>();
        PopupHUD.Instance.GetFrame<ResourcesPackPopup>();
        PopupHUD.Instance.GetFrame<SmartOfferPopup>();
        PopupHUD.Instance.GetFrame<RateUsPopup>();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        if (SelectedZoneIndex > Campaign.UnlockZone)
        {
            SelectedZoneIndex = 0;
        }

        UpdateUI();
        ToolbarScaler.Instance.SetActive(true);
        HeadHUD.Instance.Show<HeadPanel>();
        TutorialSystem.OnHomeShown(PlayGameButton, PlayInfinityButton);
        AskSelfShowingPopups();
    }

    // The screen is enabled while it is shown.
    protected override void OnEnabled()
    {
        this.AddListener<OnNewDay>(AskSelfShowingPopups);
        PopupHUD.Instance.FrameHidden += AskOnceClear;
    }

    protected override void OnDisabled() => PopupHUD.Instance.FrameHidden -= AskOnceClear;

    /// <summary>The endless mode opens with the sixth zone.</summary>
    public void OpenInfinityPanel()
    {
        if (!Campaign.IsEndlessOpen)
        {
            Toast.Show("Unlock at zone 6!", PlayInfinityButton);
            return;
        }

        PanelHUD.Instance.Show<InfinityPanel>();
    }

    /// <summary>
    /// The popups that open by themselves are asked on arriving home, and again on each new day that this screen sees with
    /// nothing over it, so that a player sitting here at midnight gets the day's calendar as a start-up would give it. A new
    /// day that finds another popup up leaves them until the last popup closes; one that finds a tutorial up, to the next
    /// show of this screen.
    /// </summary>
    private void AskSelfShowingPopups()
    {
        var isArrival = popupsAskedOn is null;
        if (popupsAskedOn == NewDay.Begun || (!isArrival && !IsClear()))
        {
            return;
        }

        popupsAskedOn = NewDay.Begun;
        SpecialTriggerSystem.Instance.Action(isNewDayAtHome: !isArrival);
    }

    // A new day that found a popup over this screen is asked for as soon as the last popup has gone.
    private void AskOnceClear(Frame hidden) => AskSelfShowingPopups();

    private bool IsClear() =>
        PanelHUD.Instance.FrameOnTop == this
        && PopupHUD.Instance.FrameOnTop is null
        && !SpecialTriggerSystem.Instance.IsAsking
        && TutorialUI.InstanceOrNull?.CurrentInfor is null
        && !SceneLoader.IsLoading;

    private static void OpenCheat() => PopupHUD.Instance.Show<CheatPopup>();

    private static void OpenSettingPopup() => PopupHUD.Instance.Show<SettingPopup>();

    private static void Launch()
    {
        HUDManager.IgnoreUserInput(false);
        IngameData.PlayGame(GameMode.Conqueror, LoadingBackground);
    }

    private static void LoadingBackground()
    {
        ToolbarScaler.Instance.SetActive(false);
        HeadHUD.Instance.HideAll();
    }

    private Element BuildArrows()
    {
        previousZoneButton = GlyphButton("icons/arrow-left", PriviousZoneClick, 130);
        nextZoneButton = GlyphButton("icons/arrow-right", NextZoneClick, 130);
        newNextZone = nextZoneButton.Face.AddChild(Pennant("NEW", Palette.Bad).CenteredAt(Anchor.BottomLeft, 24, 8).Pulsing());
        lockedNextZone = Icon("icons/lock", 84).Containing(lockReason.CenteredAt(Anchor.Bottom, 0, -48));
        return Layered(
            previousZoneButton.CenteredAt(Anchor.Left, 90),
            nextZoneButton.CenteredAt(Anchor.Right, -90),
            lockedNextZone.CenteredAt(Anchor.Right, -96)).Sized(Screen.Width, 130);
    }

    private Element BuildPlayButton()
    {
        PlayGameButton = Button("PLAY", PlayGame).Primary().Large();
        PlayGameButton.Face.Append(Gleam());
        return Layered(Halo(Palette.Amber, 980, 440).Pulsing(), Ripple(Palette.Gold), PlayGameButton).Hug();
    }

    // Until the endless mode opens it is grey under a padlock, as the locked tabs are; a press says what opens it.
    private ButtonExplorer BuildEndlessButton()
    {
        PlayInfinityButton = IconButton("icons/infinity", OpenInfinityPanel, "Endless", size: 150);
        PlayInfinityButton.MainBg!.Append(endlessLock);
        return PlayInfinityButton;
    }

    private void ShowEndlessLock()
    {
        var locked = !Campaign.IsEndlessOpen;
        endlessLock.SetActive(locked);
        PlayInfinityButton.SetMaterial(!locked);
    }

    private void ShowRecord(ConquerorZoneData zone)
    {
        var isClear = zone.HighestWave == zone.MaxWave;
        highestWave.Text = isClear ? "CLEAR!" : $"Highest Wave: {zone.HighestWave.Plain()}/{zone.MaxWave.Plain()}";
        highestWave.Color = isClear ? Palette.Gold : Palette.Text;
        goal.Sprite = isClear ? "icons/trophy" : "icons/skull";
        waveBar.FillImage.KillTweens();
        waveBar.Fraction = 0;
        waveBar.FillImage.FillTo(zone.HighestWave / (float)zone.MaxWave, 0.5f);
    }

    private void ShowWaysOn()
    {
        var hasNext = SelectedZoneIndex < Campaign.UnlockZone;
        previousZoneButton.SetActive(SelectedZoneIndex > 0);
        nextZoneButton.SetActive(hasNext);
        newNextZone.SetActive(hasNext && Campaign.ZoneDatas[SelectedZoneIndex + 1].FirstUnlock);
        lockedNextZone.SetActive(!hasNext);
        lockReason.Text = SelectedZoneIndex < Campaign.ZoneDatas.Count - 1
            ? $"Clear\nzone {(SelectedZoneIndex + 1).Plain()}"
            : "Coming\nsoon";
    }

    private void PriviousZoneClick() => Step(-1);

    private void NextZoneClick()
    {
        Campaign.ZoneDatas[SelectedZoneIndex + 1].FirstUnlock = false;
        Step(1);
    }

    // An arrow is shown only while there is a zone on its side.
    private void Step(int direction)
    {
        SelectedZoneIndex += direction;
        UpdateUI();
        showcase.ArriveFrom(direction);
    }
}
