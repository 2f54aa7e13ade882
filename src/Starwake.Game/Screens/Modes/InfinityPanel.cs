using Starwake.Game.Modes.Infinity;

namespace Starwake.Game.Screens.Modes;

/// <summary>
/// The endless mode's screen: the player's own record, the rank tiers and their rewards, and the way into a run. Asks a new
/// player for a name first. The player's record stays on this device: there is no one else to rank against.
/// </summary>
public sealed class InfinityPanel : PanelFrame
{
    private readonly InfinityPlayerInfo myInfo = new();
    private readonly Label playerName = Title().AsTyped();
    private readonly Label playerScore = Heading();
    private readonly Label rankName = Heading();
    private readonly Label rankPoints = Caption().Tinted(Palette.Quiet);
    private readonly ProgressBar rankBar = new(BarColor.Cyan, 32);
    private readonly Element tiers = Column().Gap(14);
    private readonly List<RankDisplayer> tierRows = [];
    private readonly InfinityInputInfo inputInfo = new();
    private TextButton btnPlay = null!;

    private static InfinityModeData Mode => GameResources.InfinityModeData;

    private static UserProfile Profile => GameResources.UserProfile;

    public InfinityInputInfo InputInfo => inputInfo;

    public TextButton PlayButton => btnPlay;

    public void UpdateUI()
    {
        inputInfo.SetActive(Profile.GetIngameName().Length == 0);
        btnPlay.SetPrice(Mode.EnergyNeed);
        UpdateButtonState();
        UpdateMyInfoUI();
    }

    public void UpdateMyInfoUI()
    {
        // The row gives the level that the account has now, not the one it had when the name was entered.
        Profile.SetMyInfo(null);
        var me = Profile.MyInfo;
        playerName.Text = me.PlayerName;
        myInfo.UpdateUI(me.PlayerRank, me.PlayerName, me.PlayerLevel, me.PlayerScore);
        playerScore.Text = me.PlayerScore.Grouped();
        ShowRank();
    }

    /// <summary>Pays for an endless run and starts it. With too little energy the button is grey and a press does nothing.</summary>
    public void OnPlayButtonClicked()
    {
        btnPlay.SetPrice(Mode.EnergyNeed);
        if (!GameResources.Inventory.TryPay(Mode.EnergyNeed))
        {
            return;
        }

        IngameData.CurrentZoneIndex = 0;
        IngameData.PlayGame(GameMode.Infinity, LoadingBackground);
    }

    public void OnClose() => Hide(() => ToolbarScaler.Instance.SetActive(true));

    /// <summary>The back key, and the name box's cross, leave the screen even before a name is given; the box asks again next time.</summary>
    public override void OnBack()
    {
        inputInfo.SetActive(false);
        ToolbarScaler.Instance.SetActive(true);
        base.OnBack();
    }

    // The bottom bar is away while it shows, so the page reaches down to the bottom, over a sky of its own.
    protected override Element Build() => Layered(
        Wash(Palette.Ink),
        Backdrop(),
        Column(
            Row(GlyphButton("icons/back", OnClose), Title("ENDLESS").Grow(), GlyphButton("icons/edit", OpenNameBox)).Gap(20),
            Card(
                Row(Icon("icons/profile", 96), Column(playerName.AlignLeft(), Caption("BEST SCORE").Tinted(Palette.Quiet).AlignLeft(),
                    playerScore.AlignLeft()).Gap(6).Grow()).Gap(24)),
            Card(
                Row(Icon("icons/crown", 84), Column(rankName.AlignLeft(), rankPoints.AlignLeft()).Gap(4).Grow()).Gap(20),
                rankBar,
                ScrollList(tiers).AtLeast(height: 470).Grow()).Grow(),
            Card(
                Figure("LEADERBOARD").Tinted(Palette.Accent),
                myInfo,
                Hint("Only your own record is shown. It stays on this device: nothing is sent anywhere.")),
            BuildPlayButton()).Gap(22).AlignTop().Fill(30, HeaderHeight + 20, 30, 50),
        inputInfo.Fill());

    protected override void OnCreated()
    {
        inputInfo.AddOnClose(UpdateMyInfoUI);
        inputInfo.LeaveScreen = OnBack;
        this.AddListener(EventKey.OnEnergyChanged, UpdateButtonState, untilDisable: false);
        BuildTiers();
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        UpdateUI();
        ToolbarScaler.Instance.SetActive(false);
    }

    private static void LoadingBackground()
    {
        ToolbarScaler.Instance.SetActive(false);
        HeadHUD.Instance.HideAll();
    }

    private TextButton BuildPlayButton() => btnPlay = Button("PLAY", OnPlayButtonClicked).Primary().Large();

    private void OpenNameBox()
    {
        inputInfo.SetActive(true);
        inputInfo.AddOnClose(UpdateMyInfoUI);
    }

    // Energy comes back with time and from the header's energy button; the button follows it while the screen is open.
    private void UpdateButtonState() => btnPlay.SetState(GameResources.Inventory.EnoughPrice(Mode.EnergyNeed));

    private void BuildTiers()
    {
        foreach (var tier in GameResources.RankData.MiniRankDatas)
        {
            var row = new RankDisplayer(tier);
            tierRows.Add(row);
            tiers.Append(row);
        }
    }

    private void ShowRank()
    {
        var points = GameResources.RankInfinityData.RankPoint;
        var ranks = GameResources.RankData;
        var (tier, next) = (ranks.TierOf(points), ranks.NextTier(points));
        rankName.Text = tier?.RankName ?? "Unranked";
        rankPoints.Text = next is null
            ? $"{points.Grouped()} rank points: the top tier"
            : $"{points.Grouped()} / {next.RPRequire.Grouped()} rank points to {next.RankName}";
        rankBar.Fraction = next is null ? 1 : points / (float)next.RPRequire;
        foreach (var displayer in tierRows)
        {
            displayer.Show(points);
        }
    }
}

/// <summary>One row of the ranking: the own row, or a row of the leaderboard.</summary>
public sealed class InfinityPlayerInfo : Widget
{
    private readonly Image iconTop = Icon("icons/crown", 60);
    private readonly Label playerRankText = Heading();
    private readonly Label playerNameText = Figure().AsTyped();
    private readonly Label playerLevelText = Caption().Tinted(Palette.Quiet);
    private readonly Label playerScoreText = Figure().Tinted(Palette.Gold);

    public InfinityPlayerInfo()
        : base(ListRow()) => Element.Append(
        Layered(iconTop, playerRankText).Sized(90, 70),
        Column(playerNameText.AlignLeft(), playerLevelText.AlignLeft()).Gap(2).Grow(),
        playerScoreText);

    /// <summary>A rank beyond the board, or none, shows as dots.</summary>
    public void UpdateUI(int rank, string name, int level, int score)
    {
        iconTop.SetActive(rank == 1);
        playerRankText.SetActive(rank != 1);
        playerRankText.Text = rank is > 0 and < 1000 ? rank.Plain() : "...";
        playerNameText.Text = name;
        playerLevelText.Text = $"Level {level.Plain()}";
        playerScoreText.Text = score.Grouped();
    }
}

/// <summary>A tier of the ranking: its name, what it takes and what it is worth, and how far the player has come.</summary>
public sealed class RankDisplayer : Widget
{
    private readonly MiniRankData tier;
    private readonly Image graphicLockProgress = Icon("icons/lock", 56);
    private readonly Image reached = Icon("icons/check", 56).Tinted(Palette.Good);
    private readonly ProgressBar rankProgress = new(BarColor.Cyan, 20);

    public RankDisplayer(MiniRankData tier)
        : base(ListRow())
    {
        this.tier = tier;
        Element.Append(
        Icon(tier.Icon, 80),
        Column(
            Figure(tier.RankName).AlignLeft(),
            Caption($"{tier.RPRequire.Grouped()} rank points").Tinted(Palette.Quiet).AlignLeft(),
            rankProgress).Gap(6).Grow(),
        Row(tier.InstantReward.Select(reward => new ItemTile(96).Show(reward))).Gap(8).Hug(),
        Layered(graphicLockProgress, reached).Sized(60, 60));
    }

    public void Show(int rankPoint)
    {
        var isReached = rankPoint >= tier.RPRequire;
        graphicLockProgress.SetActive(!isReached);
        reached.SetActive(isReached);
        rankProgress.SetActive(!isReached);
        rankProgress.Fraction = tier.RPRequire == 0 ? 1 : rankPoint / (float)tier.RPRequire;
    }
}
