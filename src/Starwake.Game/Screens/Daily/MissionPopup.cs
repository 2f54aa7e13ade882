namespace Starwake.Game.Screens.Daily;

/// <summary>The missions window: the day's missions and their point track on one page, the challenges on the other.</summary>
public sealed class MissionPopup : BasePopup
{
    private const float TopMargin = 80;

    private TabBar tabs = null!;
    private NotiListener[] tabBadges = [];

    public DailyMissionLayout DailyMission { get; } = new();

    public ChallengeLayout Challenge { get; } = new();

    /// <summary>Shows the daily page, or the challenges, and refreshes it.</summary>
    public void OpenPage(bool isDailyMission)
    {
        DailyMission.SetActive(isDailyMission);
        Challenge.SetActive(!isDailyMission);
        if (isDailyMission)
        {
            DailyMission.UpdateUI();
        }
        else
        {
            Challenge.Initialize();
        }

        SetTile(isDailyMission ? GameResources.DailyMission.NameEvent : GameResources.Challenge.NameEvent);
        tabs.Light(isDailyMission ? 0 : 1);
        ShowTabBadges();
    }

    /// <summary>Lights each tab whose page has something to claim, so that the other page's rewards are not missed.</summary>
    public void ShowTabBadges()
    {
        foreach (var badge in tabBadges)
        {
            badge.CheckToShow();
        }
    }

    protected override Element Build()
    {
        tabs = new TabBar(index => OpenPage(index == 0), "Daily", "Challenges");
        tabBadges =
        [
            tabs.Tabs[0].AddBadge([EventKey.OnInventoryChanged], BadgeConditions.DailyMissionClaimableCondition),
            tabs.Tabs[1].AddBadge([EventKey.OnInventoryChanged], BadgeConditions.ChallengeClaimableCondition),
        ];
        var root = Popup("MISSIONS", tabs, Layered(DailyMission, Challenge));
        Window.Append(DailyMission.Flight);

        // The pages differ in height: hung from the top, the window keeps its title and tabs where they were clicked.
        Window.At(Anchor.Top, 0, -TopMargin);
        return root;
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        OnClose(HomeNotices.Refresh);
    }
}

/// <summary>The day's missions, claimable ones first, under the track that their points fill.</summary>
public sealed class DailyMissionLayout : Widget
{
    private readonly CollectionDisplayer<DailyMissionItemData, DailyMissionItem> rows;
    private readonly DailyMissionProgressLayout track = new();
    private readonly TextButton claimAllButton;
    private readonly ScrollView scroll;

    public DailyMissionLayout()
        : base(Column().Gap(24))
    {
        rows = new(Column().Gap(14), () => new DailyMissionItem(OnClaim));
        var reset = Hint();
        claimAllButton = Button("CLAIM ALL", OnClaimAll).Primary();
        Element.Append(
            track,
            Row(CountdownLabel.ToMidnight(reset, onNewDay: UpdateUI, format: static time => $"Reset in {time.Hours.Plain()}h {time.Minutes.Plain()}m"))
                .AlignRight(),
            // Three rows and part of a fourth, of whichever heights, so that the list is seen to go on.
            scroll = ScrollList(rows.Element.Pad(0, 4, 0, 24)).Tall(700),
            claimAllButton);
    }

    /// <summary>The coins that a claim sends to the track.</summary>
    public SpriteFlight Flight { get; } = new("icons/star", count: 6, size: 64);

    private static DailyMissionData Data => GameResources.DailyMission;

    public void UpdateUI()
    {
        Flight.Reset();
        track.UpdateUI(animate: false);
        SortMission();
        scroll.ScrollToStart();
    }

    /// <summary>Claimable missions first, the last of them on top; then those under way; the claimed ones last.</summary>
    public static IEnumerable<DailyMissionItemData> SortMission(IEnumerable<DailyMissionItemData> missions)
    {
        DailyMissionItemData[] all = [.. missions];
        return all.Where(mission => mission.Claimable).Reverse()
            .Concat(all.Where(mission => !mission.Claimable && !mission.IsComplete))
            .Concat(all.Where(mission => mission.IsComplete));
    }

    private void SortMission()
    {
        rows.Show(SortMission(Data.Datas));
        claimAllButton.SetState(Data.Claimable);
    }

    private void OnClaim(DailyMissionItem row)
    {
        if (!Element.IsActive)
        {
            return;
        }

        SortMission();
        Flight.Fly(row.ClaimFrom, track.Coins, () => track.UpdateUI(animate: true));
        HomeNotices.Refresh();
    }

    private void OnClaimAll()
    {
        // Each claim sorts the rows again, so the missions are found anew by their views.
        foreach (var mission in Data.Datas.Where(mission => mission.Claimable).ToList())
        {
            rows.ViewOf(mission)?.Claim();
        }

        claimAllButton.SetState(false);
    }
}

/// <summary>One mission: what to do, how far along it is, the points it gives, and the way to claim it or to get it done.</summary>
public sealed class DailyMissionItem(Action<DailyMissionItem> onClaim) : View<DailyMissionItemData>
{
    private readonly Image icon = Icon(null, 104);
    private readonly Label nameMission = Figure().AlignLeft();
    private readonly Label description = Hint().AlignLeft();
    private readonly ProgressBar progress = new(BarColor.Cyan, 30);
    private readonly Label rewardValue = Figure().Tinted(Palette.Gold);
    private TextButton claimButton = null!;
    private TextButton gotoButton = null!;
    private Image tick = null!;

    /// <summary>Where the coins of a claim set off.</summary>
    public IWidget ClaimFrom => claimButton;

    public override void Show()
    {
        var claimable = Model.Claimable;
        icon.Sprite = Model.Icon;
        nameMission.Text = Model.NameMission;
        description.Text = Model.MissionDescription;
        progress.SetProgress(Model.PointProgress, Model.PointTarget);
        progress.FillImage.Color = claimable ? Palette.Gold : Color.White;
        rewardValue.Text = "+" + Model.TrackPoints.Plain();
        tick.SetActive(Model.IsComplete);
        claimButton.Named("Claim " + Model.NameMission).SetActive(claimable);
        gotoButton.Named("Go " + Model.NameMission).SetActive(!claimable && !Model.IsComplete && Model.GotoSource is not null);
        Element.Alpha = Model.IsComplete ? 0.6f : 1;
    }

    /// <summary>Claims the mission, which adds its points to the track and may pay milestones.</summary>
    public void Claim()
    {
        Model.Apply();
        Show();
        onClaim(this);
    }

    protected override IWidget Build() => ListRow(
        icon,
        Column(nameMission, description, progress).Gap(6).AlignLeft().Grow(),
        Row(Icon("icons/star", 48), rewardValue).Gap(4).Wide(120),
        Layered(
            claimButton = Button("CLAIM", Claim).Small().Good(),
            gotoButton = Button("GO", () => Model.GotoAction()).Small(),
            tick = Icon("icons/check", 84)).Wide(210));
}

/// <summary>The day's point track and its milestones, which pay by themselves as the points reach them.</summary>
public sealed class DailyMissionProgressLayout : Widget
{
    private readonly ProgressBar bar = new(BarColor.Gold, 36);
    private readonly Label progressText = Heading().Tinted(Palette.Gold);
    private readonly CollectionDisplayer<DailyMissionProgressItemData, DailyMissionProgressItem> milestones =
        new(Row().Gap(12), () => new());

    public DailyMissionProgressLayout()
        : base(Well())
    {
        Coins = Icon("icons/star", 92);
        Element.Append(Row(Layered(Coins, progressText.CenteredAt(Anchor.Bottom, 0, -20)).Sized(110), bar.Element.Grow()).Gap(20), milestones);
    }

    /// <summary>What the coins of a claim fly to.</summary>
    public Image Coins { get; }

    /// <summary>Redraws the track; the bar then fills at one whole track a second.</summary>
    public void UpdateUI(bool animate)
    {
        var data = GameResources.DailyMission;
        progressText.Text = data.PointProgress.Plain();
        milestones.Show(data.ProgressData);
        var value = (float)data.PointProgress / data.PointTarget;
        bar.FillImage.KillTweens();
        if (animate && value > bar.Fraction)
        {
            bar.FillImage.FillTo(value, value - bar.Fraction).Eased(Ease.Linear).InRealTime();
        }
        else
        {
            bar.Fraction = value;
        }
    }
}

/// <summary>A milestone of the track: its first reward, the points that reach it, and a tick once paid.</summary>
public sealed class DailyMissionProgressItem : View<DailyMissionProgressItemData>
{
    private readonly ItemTile tile = new(120);
    private readonly Label target = Caption();

    public override void Show()
    {
        tile.Show(Model.Rewards[0]).Stamp(Model.IsComplete ? (Sprite)"icons/check" : null);
        target.Text = Model.Target.Plain();
    }

    protected override IWidget Build() => Column(tile, target).Gap(4).Grow();
}
