namespace Starwake.Game.UI.Combat;

/// <summary>The display of a run, through which the run starts. Each mode derives its own and adds what differs.</summary>
public abstract class CombatPanel : Frame
{
    private const float StartPatternDelay = 1;
    private const float SecondsPerMinute = 60;
    private const float SlideSeconds = 1;

    /// <summary>Pixels that take a group off the screen.</summary>
    private const float SlideDistance = 340;

    private static readonly Vector2 WaveBannerSize = new(550, 180);

    private readonly Label waveText = Heading();
    private readonly Label chipText = Figure("0").AlignRight().AtLeast(width: 120).AtMost(width: 170);
    private readonly Label bannerText = Headline().At(Anchor.Center);
    private readonly LaunchCountdown countdown = new();
    private readonly WaveClearEffect clearEffect = new();
    private readonly PlayerTakeHitEffect hitEffect = new();
    private readonly PlayerHealthEffect healthEffect = new();
    private readonly PlayerInvunerableEffect invulnerableEffect = new();
    private readonly TopBars bars = new();
    private Shutter banner = null!;
    private ButtonExplorer pauseButton = null!;
    private Element top = null!;
    private Element topLeft = null!;
    private Element topRight = null!;
    private Countdowner nextMinute;
    private int minutes = 1;
    private int maxWave;
    private int reportedLevel;

    /// <summary>The panel of the run in progress.</summary>
    public static CombatPanel Current => IngameHUD.Instance.Combat;

    public PlayerLevelBar PlayerLevelBar => bars.LevelBar;

    public BossHealthBar BossHealthBar => bars.BossBar;

    public ShowModInfoDisplay ShowModInfo { get; } = new();

    public SkillSystem SkillSystem { get; } = new();

    /// <summary>The level whose mod is being chosen. A pick before the first level-up counts as level 1.</summary>
    public int ChoiceLevel => Math.Min(reportedLevel, Ship?.ShipLevel.CurrentUpgradeLevel ?? 0) + 1;

    /// <summary>From 1; 0 until the first wave has started.</summary>
    protected int CurrentWave { get; private set; }

    /// <summary>"WAVE 3/20", or "WAVE 3" in a mode whose waves never end; a mode without waves hides it.</summary>
    protected Element WaveCounter { get; private set; } = null!;

    protected static ShipBase? Ship => GameLoader.Current.Ship;

    /// <summary>A popup may stop the run now. One over a dying ship would swallow its death.</summary>
    private static bool CanInterrupt => GameManager.Instance.IsState(GameState.Playing) && Ship?.IsDie() == false;

    /// <summary>The introduction's first wave comes and goes without ceremony.</summary>
    private bool AnnouncesWaves => GameResources.TutorialSytemData.FinishTutorialIntroduce || CurrentWave > 0;

    /// <summary>Plays the intro, then lets the run begin.</summary>
    public virtual IEnumerator<Wait> IEPlayGame(Action onComplete)
    {
        yield return Wait.Tick;
        yield return Wait.Seconds(countdown.Play());
        ShowUI();
        onComplete();
    }

    /// <summary>The minute of play that is running, from 1.</summary>
    public virtual int GetTime() => minutes;

    /// <summary>The ship's level as it was last reported: 0 before the first level-up.</summary>
    public int GetCurrentLevelInGame() => reportedLevel;

    public string GetLevelText() => Ship is null ? "" : $"LEVEL {ChoiceLevel.Plain()}!";

    /// <summary>Announces the wave to come, and the header counts it from then on, as the banner does.</summary>
    public void ShowNextWave()
    {
        if (AnnouncesWaves)
        {
            WriteWave(CurrentWave + 1);
            WriteBanner($"WAVE {(CurrentWave + 1).Plain()}", WaveBannerSize, Headline().FontSize, wraps: false);
            banner.Play(WaveBannerSize, hold: 0.5f);
        }
    }

    /// <summary>Shows any text on the wave banner.</summary>
    /// <param name="realTime">True to go on while the game is paused.</param>
    public void ShowContentWave(
        string content, int lengthX, int lengthY, int fontSize, float timeDelay, bool realTime, Action? onComplete = null)
    {
        var size = new Vector2(lengthX, lengthY);
        WriteBanner(content, size, fontSize, wraps: true);
        banner.Play(size, timeDelay, onComplete, movesInRealTime: realTime, holdsInRealTime: realTime);
    }

    public void ShowClearWaveText()
    {
        if (AnnouncesWaves)
        {
            clearEffect.Play();
        }
    }

    /// <summary>
    /// Has the pending level-ups chosen as soon as the run can be stopped, then goes on. With none it goes on at once.
    /// </summary>
    public void OfferChoice(Action? onComplete = null) => Run(WhenInterruptible(() => PlayerLevelBar.CanChooseMod, onComplete));

    /// <summary>Opens the pause popup, unless the run is stopped or ending anyway.</summary>
    public static void PauseRun()
    {
        if (CanInterrupt)
        {
            PopupHUD.Instance.Show<PausePopup>();
        }
    }

    /// <summary>For good: nothing brings the groups back.</summary>
    public void HideAllUI()
    {
        pauseButton.SetState(false, show: false);
        foreach (var (group, away) in Groups())
        {
            // Once away, a group is off: the developer's switches, which stand lower than the pause button, would still peep in.
            group.KillTweens();
            group.SlideTo(away, SlideSeconds).InRealTime().Then(() => group.SetActive(false));
        }
    }

    /// <summary>Lifts the experience bar above the popups, to just below the tutorial's overlay.</summary>
    public void AddCanvasPlayerLevelBar() => PlayerLevelBar.Element.Lift(new Sorting(SortingLayer.Tutorial, -1));

    public void RemoveCanvasPlayerLevelBar() => PlayerLevelBar.Element.PutBack();

    public void OnPlayerHealthUp() => healthEffect.ShowFade();

    public void OnPlayerHealSmallEffect() => healthEffect.ShowHealSmallEffect();

    public override void OnBack()
    {
        if (pauseButton.IsRunning)
        {
            PauseRun();
        }
    }

    protected override Element Build()
    {
        pauseButton = IconButton("icons/pause", PauseRun, size: 104).At(Anchor.TopLeft, 28, -28);
        WaveCounter = Row(Heading("WAVE").Hug(), waveText.Hug()).Gap(0);
        var title = Row(WaveCounter.Hug(), BuildTitleAside()?.Hug()).Gap(56).At(Anchor.Top, 0, -48);
        banner = new Shutter(bannerText).CenteredAt(Anchor.Center, 0, 300);
        var chips = Plate(Icon("items/chip", 56), chipText).At(Anchor.TopRight, -28, -42);

        // The skill button sits above the row in which skills set up their guns.
        return Layered(
            invulnerableEffect,
            healthEffect,
            hitEffect,
            top = Layered(Scrim(), title, bars.DockTop(160, sides: 60), BuildModeFrame()).Fill().Hidden(),
            topLeft = Layered(pauseButton, Node.World.Host.DeveloperMode ? new DeveloperSwitches() : null).Fill().Hidden(),
            topRight = Layered(chips).Fill().Hidden(),
            ShowModInfo.At(Anchor.Top, 0, -230),
            SkillSystem.At(Anchor.BottomRight, -36, 200),
            clearEffect.CenteredAt(Anchor.Center, 0, 300),
            banner,
            countdown.CenteredAt(Anchor.Center, 0, 160));
    }

    // Dims whatever passes under the header, so that it reads over the busiest top lane.
    private static Image Scrim() => new Image("ui/scrim", ImageMode.Stretch).Tall(300).DockTop();

    /// <summary>What the mode adds to the top group, such as a timer. It must pin itself.</summary>
    protected virtual IWidget? BuildModeFrame() => null;

    /// <summary>What the mode shows beside the wave counter, as one centred line; alone while the counter is hidden.</summary>
    protected virtual IWidget? BuildTitleAside() => null;

    protected override void OnCreated()
    {
        nextMinute.StartCountdown(SecondsPerMinute);
        this.AddListener<OnStartGame>(InitData, untilDisable: false);
        this.AddListener<GameStartWaveParam>(wave => OnWaveStart(wave.CurrentWaveIndex), untilDisable: false);
        this.AddListener<OnBossSpawnParam>(spawn => bars.SpawnBars(spawn.BossBase, spawn.IsSpawn), untilDisable: false);
        this.AddListener<OnMinibossSpawnParam>(spawn => bars.SpawnBars(spawn.MinibossBase, spawn.IsSpawn), untilDisable: false);
        this.AddListener<OnBossRage>(rage => BossHealthBar.Fade(away: rage.IsStart), untilDisable: false);
    }

    protected override void OnTick()
    {
        if (nextMinute.HasRunOut)
        {
            nextMinute.StartCountdown(SecondsPerMinute);
            minutes++;
        }

        nextMinute.Countdowning();
    }

    /// <summary>Ends the experience and boss bars this many pixels short of the right edge, for a plate at their end.</summary>
    protected void EndBarsShortOfTheRight(float pixels) => bars.Element.Margin = bars.Element.Margin with { Right = pixels };

    /// <summary>For good: the banner makes room for someone who speaks from the middle of the screen.</summary>
    protected void LowerBanner() => banner.CenteredAt(Anchor.Center, 0, -90);

    /// <summary>The intro is over: the groups slide in.</summary>
    protected void ShowUI()
    {
        foreach (var (group, away) in Groups())
        {
            group.SetActive(true);
            group.Offset = away;
            group.SlideTo(Vector2.Zero, SlideSeconds).Eased(Ease.OutQuint).InRealTime();
        }
    }

    /// <summary>The run has started and has its ship.</summary>
    protected virtual void InitData()
    {
        maxWave = (GameManager.Instance.GameController as WaveController)?.WaveCount ?? 0;
        WriteWave(1);
        if (Ship is not { } ship)
        {
            return;
        }

        PlayerLevelBar.AddListeners(ship.ShipLevel);
        ship.OnChipChanged += OnChipChanged;
        ship.ShipHitbox.OnTakeHit += _ => OnShipHit();
        ship.ShipHitbox.OnInvulnerableEffect += invulnerableEffect.ShowFade;
        ship.ShipHitbox.StopInvulnerableEffect = invulnerableEffect.StopShowFadeConfig;
        ship.ShipHealth.OnHpUp += _ => OnPlayerHealthUp();
        ship.ShipHealth.OnBloodSucking += _ => PlayerHealthEffect.BloodSuking(ship);
        ship.ShipHealth.PlayerHPBar.HitEffect = hitEffect;
        ship.ShipLevel.OnLevelChanged += OnShipLevelChanged;
        ship.ShipLevel.OnChoiceDue += () => OfferChoice();
        Delay.Call(StartPatternDelay, OfferStartPattern, Node);
    }

    protected virtual void OnWaveStart(int waveIndex)
    {
        CurrentWave = waveIndex + 1;
        WriteWave(CurrentWave);
    }

    protected virtual void OnShipLevelChanged(int level) => reportedLevel = level;

    // With vibration on, a desktop has no motor to buzz: the picture jolts instead.
    private void OnShipHit()
    {
        hitEffect.ShowFade();
        if (SoundManager.VibrateEnable)
        {
            CameraShakeManager.Instance.ShakeCamera(CameraShakeType.Weak);
        }
    }

    private static IEnumerator<Wait> WhenInterruptible(Func<bool> isDue, Action? onComplete, bool isStartPattern = false)
    {
        while (isDue() && !CanInterrupt)
        {
            yield return Wait.Tick;
        }

        if (isDue())
        {
            PopupHUD.Instance.Show<ChooseModPopup>().AddOnComplete(onComplete).SetStartPattern(isStartPattern);
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    private void OfferStartPattern() =>
        Run(WhenInterruptible(() => GameResources.AbilityData.HasStartedPattern, null, isStartPattern: true));

    private (Element Group, Vector2 Away)[] Groups() =>
        [(top, new(0, SlideDistance)), (topLeft, new(-SlideDistance, 0)), (topRight, new(SlideDistance, 0))];

    // A mode with no end to its waves shows only the one in play.
    private void WriteWave(int wave) => waveText.Text = maxWave > 0 ? $" {wave.Plain()}/{maxWave.Plain()}" : $" {wave.Plain()}";

    private void WriteBanner(string text, Vector2 size, float fontSize, bool wraps)
    {
        (bannerText.Text, bannerText.FontSize, bannerText.Wraps) = (text, fontSize, wraps);
        bannerText.Size = size - new Vector2(70, 16);
    }

    private void OnChipChanged(int total)
    {
        chipText.Text = total.Short();
        chipText.Pop(1.2f, 0.15f);
    }
}
