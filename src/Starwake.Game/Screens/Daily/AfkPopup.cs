namespace Starwake.Game.Screens.Daily;

/// <summary>
/// Idle income: what the patrol has earned while the player was away, up to a full store. A full store can be taken twice
/// over, and only a full one counts for missions and challenges. It opens by itself once a day and whenever the store is full.
/// </summary>
public sealed class AfkPopup : BasePopup
{
    private readonly ItemCollectionDisplayer rows = new(size: 150);
    private readonly Label chipPerHourText = Heading().Tinted(Palette.Gold);
    private readonly Label timeRemainText = Figure();
    private AfkData dataStack = null!;
    private Element finishGroup = null!;
    private Element unfinishGroup = null!;
    private TextButton watchButton = null!;

    public override bool HasTriggerSpecial => true;

    public override void SpecialTrigger(Action? onCompleted) => this.ShowItselfIf(
        GameResources.AFK.CanSpecialTrigger(SpecialTriggerSystem.Instance.IsNewDayAtHome), onCompleted, popup => popup.UpdateUI(GameResources.AFK));

    public AfkPopup UpdateUI(AfkData? data)
    {
        if (data is not null)
        {
            dataStack = data;
            Generate();
        }

        return this;
    }

    protected override Element Build() => Popup("PATROL EARNINGS",
        Hint("While you are away your patrol earns chips and materials, until its hold is full."),
        Row(Icon("icons/idle", 120), Column(chipPerHourText, new CountdownLabel(timeRemainText, Stored) { Format = StoredText }).Gap(6)).Gap(28),
        Well(rows.Element).AtLeast(height: 230),
        unfinishGroup = Column(Button("CLAIM", () => ClaimReward(1, max: false)).Primary(), Hint("Claim a full hold to double it.")).Gap(12),
        finishGroup = Row(
            Button("CLAIM", () => ClaimReward(1, max: true)),
            watchButton = Button("CLAIM ×2", () => ClaimReward(2, max: true)).Primary()).Gap(32));

    private static string StoredText(TimeSpan time) => "On patrol " + time.AsClock(alwaysHours: true);

    private TimeSpan Stored() => TimeSpan.FromSeconds(dataStack?.GetTimeUse() ?? 0);

    private void Generate()
    {
        var finished = dataStack.Maxable;
        finishGroup.SetActive(finished);
        unfinishGroup.SetActive(!finished);
        SetCloseState(true, show: !finished);
        chipPerHourText.Text = $"+{CorvelHelper.ConvertToInt(GameResources.ChipPerSecond * 3600).Grouped()}/h";
        dataStack.RefreshReward();
        rows.Show(dataStack.Rewards.Where(line => line.Amount > 0));
        watchButton.SetState(Networks.IsInternetAvaiable);
    }

    // The amounts are taken again now, so that what was earned while the popup stood open is paid too.
    private void ClaimReward(float multi, bool max)
    {
        dataStack.RefreshReward();
        IReadOnlyList<ItemClaim> shown = [.. dataStack.Rewards.Select(line => new ItemClaim(line.Id, line.AmountTimes(multi)))];
        dataStack.Claim(multi, max);
        RewardLines.Show(shown);
        dataStack.ResetData();
        Generate();
        this.HideBehindRewards();
        HomeNotices.Refresh();
    }
}
