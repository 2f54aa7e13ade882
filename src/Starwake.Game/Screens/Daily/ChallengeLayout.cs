/*
 * Shows the challenge set held in GameResources.Challenge and redraws the page from that data.
 * Initialize chooses between the slots and the look of a finished set, then hands each
 * ChallengeItem the challenge at its index. A claim starts in the slot, which applies the
 * challenge and starts its rest; the layout then adds the points, shows the rewards and redraws
 * the bar. When a slot's countdown ends, the slot goes through the active MissionPopup back to the
 * layout, which draws its next challenge.
 */
namespace Starwake.Game.Screens.Daily;

/// <summary>
/// The challenges page: three slots of drawn challenges under a track whose full bar pays a special reward and ends the set.
/// A claimed slot rests a while, then draws a new challenge.
/// </summary>
public sealed class ChallengeLayout : Widget
{
    private readonly ItemTile specialReward = new(130);
    private readonly ProgressBar specialProgress = new(BarColor.Gold, 36);
    private readonly Element activeGroup;
    private readonly Element deactiveGroup;
    /// <summary>
    /// Slot i shows entry i of GetFullChallenge, so that list must not be longer than MaxChallenge.
    /// </summary>
    private readonly ChallengeItem[] challengeItems;

    public ChallengeLayout()
        : base(Column().Gap(24))
    {
        challengeItems = [.. Enumerable.Range(0, ChallengeData.MaxChallenge).Select(index => new ChallengeItem(index, OnClaim))];
        var resetText = Hint();
        var resetOnDeactive = Heading().Tinted(Palette.Gold);
        activeGroup = Column([
            Row(new CountdownLabel(resetText, SetLeft) { Format = time => "Reset in " + FormatDays(time) }).AlignRight(),
            .. challengeItems,
            Hint("Claim challenges to fill the bar. A claimed slot draws a new challenge once it has rested."),
        ]).Gap(16);
        deactiveGroup = Well(
            Icon("icons/trophy", 160),
            Heading("All challenges complete!"),
            Paragraph("A new set begins in"),
            new CountdownLabel(resetOnDeactive, SetLeft) { Format = FormatDays }).Tall(760);
        Element.Append(
            Well(Row(specialReward, Column(Caption("Fill the bar for a special reward"), specialProgress).Gap(10).Grow()).Gap(24)),
            activeGroup,
            deactiveGroup);
    }

    private static ChallengeData Data => GameResources.Challenge;

    /// <summary>"2d 3h 15m", rounded up to the minute and carried, so that 59 min 30 s reads 1h 0m rather than 60m.</summary>
    public static string FormatDays(TimeSpan time)
    {
        // A time already past counts as zero. For example, 1 day 2 h 3 min 10 s is 1563.2 minutes,
        // rounded up to 1564; that leaves 1 day and 124 minutes, read as "1d 2h 4m".
        var minutes = (long)Math.Ceiling(Math.Max(0, time.TotalMinutes));
        var (days, rest) = Math.DivRem(minutes, 24 * 60);
        return FormattableString.Invariant($"{days}d {rest / 60}h {rest % 60}m");
    }

    /// <summary>Shows the set as it stands: its three slots, or the look of a finished set.</summary>
    public void Initialize()
    {
        // The result is dropped: the call stands first so that everything below reads the set as
        // it is afterwards.
        Data.IsReset();
        SetGroupStatus(!Data.IsComplete);
        UpdateUITopPrice();
        if (!Data.IsComplete)
        {
            UpdateUI();
        }
    }

    /// <summary>Draws a new challenge into a slot, as when its rest is over.</summary>
    public void GenerateOneItem(int index, bool isAds)
    {
        // The draw comes before the list is read again, so the slot receives the new challenge and
        // not the one it held.
        Data.GetOneChallenge(index, isAds);
        challengeItems[index].UpdateUI(Data.GetFullChallenge()[index]);
    }

    /// <summary>
    /// Runs to the midnight that ends the set's last day. Past that it turns negative, which
    /// FormatDays shows as zero.
    /// </summary>
    private static TimeSpan SetLeft() =>
        Data.LastDay.NextMidnight - Clock.Now;

    // The new day replaces a set whose days are over; the page then shows the new one.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(Initialize);

    private void SetGroupStatus(bool status)
    {
        activeGroup.SetActive(status);
        deactiveGroup.SetActive(!status);
    }

    private void UpdateUITopPrice()
    {
        specialReward.Show(Data.SpecialReward[0]);
        specialProgress.SetProgress(Data.PointProgress, Data.PointTarget);
    }

    private void UpdateUI()
    {
        foreach (var (index, task) in Data.GetFullChallenge().Index())
        {
            challengeItems[index].UpdateUI(task);
        }

        // Initialize leads back into this method unless the set is now complete, so the loop ends
        // only when the check returns false or IsComplete turns true.
        if (Data.CheckClaimSpecialReward())
        {
            Initialize();
        }
    }

    private void OnClaim(ChallengeItemData claimed)
    {
        Data.AddPointProgress(claimed.ChallengePoint);
        RewardLines.Show(claimed.Rewards);
        // Looked up after the rewards are shown, so that the special reward waits until their
        // popup closes. With no RewardPopup active nothing is hooked, and the check waits for the
        // next Initialize.
        PopupHUD.Instance.GetActiveFrame<RewardPopup>()?.AddOnClose(() =>
        {
            if (Data.CheckClaimSpecialReward())
            {
                Initialize();
            }
        });
        UpdateUITopPrice();
        SetGroupStatus(!Data.IsComplete);
        HomeNotices.Refresh();
    }
}

/// <summary>One slot: the challenge under way, with its rank, progress and reward; or, while it rests, when the next one comes.</summary>
public sealed class ChallengeItem : Widget
{
    private readonly int index;
    private readonly Action<ChallengeItemData> onClaim;
    private readonly Image icon = Icon(null, 100);
    private readonly Label rankText = Caption();
    private readonly Image rankImage;
    private readonly Label nameMission = Figure().AlignLeft();
    private readonly Label description = Hint().AlignLeft();
    private readonly ProgressBar progress = new(BarColor.Cyan, 30);
    private readonly ItemTile reward = new(120);
    private readonly ItemTile bonus = new(120);
    private readonly TextButton claimButton;
    private readonly TextButton gotoButton;
    private readonly Element activeGroup;
    private readonly Element deactiveGroup;
    /// <summary>
    /// Null until the first UpdateUI. The button handlers read it when tapped, so they act on the
    /// challenge the slot holds then.
    /// </summary>
    private ChallengeItemData task = null!;

    public ChallengeItem(int index, Action<ChallengeItemData> onClaim)
        : base(new Element())
    {
        (this.index, this.onClaim) = (index, onClaim);
        rankImage = Pennant(rankText, Palette.Good);
        claimButton = Button("CLAIM", Claim).Small().Primary();
        gotoButton = Button("GO", () => task.GotoAction()).Small();
        var waiting = Figure().Tinted(Palette.Quiet);
        activeGroup = ListRow(
            Layered(icon, rankImage.CenteredAt(Anchor.Bottom, 0, -6)).Sized(120),
            Column(nameMission, description, progress).Gap(6).AlignLeft().Grow(),
            Column(Row(reward, bonus).Gap(8), Layered(claimButton, gotoButton).Tall(96)).Gap(8)).Gap(20);
        // Takes the height of the active group, or 240 if that has none set, so that the slot
        // keeps its size when the two swap.
        deactiveGroup = ListRow(
            Icon("icons/clock", 80),
            new CountdownLabel(waiting, Resting, OnRested) { Format = time => "Next challenge in \n " + HoursOfDay(time) }.Element.Grow())
            .Tall(activeGroup.Height ?? 240);
        Element.Append(activeGroup, deactiveGroup);
    }

    private static ChallengeData Data => GameResources.Challenge;

    public void UpdateUI(ChallengeItemData data)
    {
        // Stored even while the slot rests; the active group then keeps its old content, hidden,
        // until Generate runs.
        task = data;
        var resting = Data.IsSkip(index);
        activeGroup.SetActive(!resting);
        deactiveGroup.SetActive(resting);
        if (!resting)
        {
            Generate();
        }
    }

    // Only the hours within a day show; a rest never lasts longer.
    private static string HoursOfDay(TimeSpan time) =>
        FormattableString.Invariant($"{time.Hours:D2}:{time.Minutes:D2}:{time.Seconds:D2}");

    private TimeSpan Resting() => TimeSpan.FromSeconds(Data.SecondsUntilReady(index));

    private void OnRested()
    {
        // Without this test, a countdown ending while a challenge is on show would replace that
        // challenge. If no MissionPopup is active, nothing is drawn.
        if (deactiveGroup.IsActive)
        {
            PopupHUD.Instance.GetActiveFrame<MissionPopup>()?.Challenge.GenerateOneItem(index, isAds: false);
        }
    }

    private void Generate()
    {
        var claimable = task.Claimable;
        icon.Sprite = task.Icon;
        (rankText.Text, rankImage.Color) = (task.Rank.Name, task.Rank.Color);
        nameMission.Text = task.NameMission;
        description.Text = task.MissionDescription;
        progress.SetProgress(task.PointProgress, task.PointTarget);
        progress.FillImage.Color = claimable ? Palette.Gold : Color.White;
        reward.Show(task.Rewards[0]);
        // A challenge needs at least one reward; a second fills the bonus tile, and further ones
        // are not shown here.
        bonus.SetActive(task.Rewards.Count > 1);
        if (task.Rewards.Count > 1)
        {
            bonus.Show(task.Rewards[1]);
        }
        claimButton.Named("Claim " + task.GradedName).SetActive(claimable);
        // Both buttons share one place, so at most one shows. Neither does when the challenge is
        // unfinished and has no GotoSource.
        gotoButton.Named("Go " + task.GradedName).SetActive(!claimable && task.GotoSource is not null);
    }

    private void Claim()
    {
        // Checked again on the tap, since the button reflects only the last redraw.
        if (!task.Claimable)
        {
            return;
        }

        task.Apply();
        // The rest must start before UpdateUI below, which asks IsSkip whether to show the
        // countdown or the challenge.
        Data.SetTimeReady(index);
        onClaim(task);
        UpdateUI(task);
    }
}
