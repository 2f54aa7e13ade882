namespace Starwake.Game.Screens.Daily;

/// <summary>
/// The four weeks of daily login rewards, one row a day. Today's row is claimed; tomorrow's counts down to midnight. It opens
/// by itself once a day, after the newcomer week.
/// </summary>
public sealed class DailyLoginLayout : BasePopup
{
    private const float FocusDelay = 0.5f;

    private CollectionDisplayer<LoginDay, DailyLoginItem> rows = null!;
    private ScrollView scroll = null!;
    private Tween? tweener;

    public override bool HasTriggerSpecial => true;

    private static DailyLoginData Data => GameResources.DailyLoginData;

    public override void SpecialTrigger(Action? onCompleted) => this.ShowItselfIf(Data.CanSpecialTrigger(), onCompleted);

    /// <summary>Redraws the rows; once the last day has been claimed the calendar closes for good.</summary>
    public void UpdateUI()
    {
        if (Data.IsCompleted)
        {
            this.HideBehindRewards();
            return;
        }

        rows.Show(Data.Days);
        Delay.Call(FocusDelay, FocusItem, Node).InRealTime();
    }

    protected override Element Build()
    {
        // Six days and part of the seventh, which shows that the month goes on below.
        rows = new(Column().Gap(12), () => new DailyLoginItem(OnClaim));
        return Popup("DAILY LOGIN",
            Hint("Come back each day for the next reward. A missed day is not lost."),
            scroll = ScrollList(rows.Element.Pad(0, 4, 0, 20)).Tall(1080));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        scroll.ScrollToStart();
        UpdateUI();
    }

    // The last day claimed comes to the middle; before the first claim the list stays at its top.
    private void FocusItem()
    {
        if (Data.CurrentDay > 0 && rows.GetDisplayer(Data.CurrentDay - 1) is { } row)
        {
            tweener?.Kill();
            tweener = scroll.GlideTo(UIHelper.GetVerticalNormalizedPositionAt(scroll, row), 1).Eased(Ease.InOutCubic);
        }
    }

    private void OnClaim()
    {
        var rewards = Data.GetCurrentReward();
        if (Data.Claim())
        {
            RewardLines.Show(rewards);
        }

        UpdateUI();
        HomeNotices.Refresh();
    }
}

/// <summary>One day of the calendar: its rewards, and a claim button, a countdown, or a tick.</summary>
public sealed class DailyLoginItem(Action onClaim) : View<LoginDay>
{
    private readonly Label dayText = Heading();
    private readonly ItemCollectionDisplayer rewards = new(size: 120);
    private readonly Label timeRemainText = Figure().Tinted(Palette.Quiet);
    private TextButton claimButton = null!;
    private Element timeRemain = null!;
    private Image tick = null!;
    private Element shine = null!;

    public override void Show()
    {
        var data = GameResources.DailyLoginData;
        var day = data.Days.ToList().IndexOf(Model);
        var isNext = day == data.CurrentDay;
        var here = isNext && data.Claimable;
        dayText.Text = $"Day {(day + 1).Plain()}";
        rewards.Show(Model.Rewards);
        claimButton.Named($"Claim day {(day + 1).Plain()}").SetActive(here);
        timeRemain.SetActive(isNext && !data.Claimable);
        tick.SetActive(day < data.CurrentDay);
        shine.SetActive(here);
        Element.Alpha = day < data.CurrentDay ? 0.55f : 1;
    }

    protected override IWidget Build() => Layered(
        ListRow(
            Plate(dayText).Sized(170, 110),
            rewards.Element.AlignLeft().Grow(),
            Layered(
                claimButton = Button("CLAIM", onClaim).Small().Good(),
                timeRemain = Column(Caption("Next in"), CountdownLabel.ToMidnight(timeRemainText, onNewDay: Show)).Gap(2),
                tick = Icon("icons/check", 84)).Wide(220)),
        shine = Gleam());
}

/// <summary>
/// The newcomer's first week: six days in a grid and a larger seventh. Today's gift is taken once, or twice over; gear comes
/// as one Elite piece either way.
/// </summary>
public sealed class RookieLoginLayout : BasePopup
{
    private const float NextGiftHeight = 60;

    private CollectionDisplayer<LoginDay, RookieLoginItem> days = null!;
    private RookieLoginItem itemSpecial = null!;
    private TextButton claimButton = null!;
    private TextButton claimX2Button = null!;
    private Element nextGift = null!;

    public override bool HasTriggerSpecial => true;

    private static RookieLoginData Data => GameResources.RookieLoginData;

    public override void SpecialTrigger(Action? onCompleted) => this.ShowItselfIf(Data.CanSpecialTrigger(), onCompleted);

    /// <summary>What a claim of so many times gives, as the reward popup should show it: gear only once.</summary>
    public static IReadOnlyList<ItemClaim> Granted(IEnumerable<ItemClaim> rewards, int multi) =>
        [.. rewards.Select(line => ItemId.IsGear(line.Id) ? new ItemClaim(line.Id, 1) : new ItemClaim(line.Id, line.AmountTimes(multi)))];

    public void UpdateUI()
    {
        claimButton.SetState(Data.Claimable);
        claimX2Button.SetState(Data.Claimable);
        nextGift.SetActive(!Data.Claimable && !Data.IsCompleted);
        days.Show(Data.Days.Take(RookieLoginData.Count - 1));
        itemSpecial.Show(Data.Days[^1]);
    }

    protected override Element Build()
    {
        days = new(Grid(3).Gap(16), () => new RookieLoginItem(isSpecial: false));
        itemSpecial = new RookieLoginItem(isSpecial: true);
        return Popup("NEWCOMER GIFTS",
            Hint("A gift for each of your first seven days."),
            days.Element,
            itemSpecial,
            // The countdown's line is kept while a gift waits, so that a claim moves neither the window nor its cross.
            Layered(nextGift = Row(Icon("icons/clock", 48), NextGiftCountdown()).Gap(12)).Tall(NextGiftHeight),
            Row(
                claimButton = Button("CLAIM", () => OnClaim(multi: 1)),
                claimX2Button = Button("CLAIM ×2", () => OnClaim(multi: 2)).Primary()).Gap(32));
    }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        OnClose(HomeNotices.Refresh);
        UpdateUI();
    }

    // Once today's gift is taken, the time to the next one; when it opens, the popup turns to it.
    private CountdownLabel NextGiftCountdown() => new(Figure(), () => Data.NextClaimOpens - Clock.Now, UpdateUI)
    {
        Format = static time => "Next gift in " + time.AsDaysOrClock(),
    };

    // Both claims show and grant the same way: the popup draws any random items, times the multiplier.
    private void OnClaim(int multi)
    {
        var shown = Granted(Data.GetCurrentReward(), multi);
        if (Data.Claim(multi))
        {
            RewardLines.Show(shown);
        }

        UpdateUI();
        HomeNotices.Refresh();
    }
}

/// <summary>A day of the newcomer week: each of its rewards, ticked once taken, framed while it is today's.</summary>
public sealed class RookieLoginItem(bool isSpecial) : View<LoginDay>
{
    // Every small cell keeps room for a two-line caption, so the grid stays even whatever the gift is called.
    private const float TwoLines = 84;

    private readonly Label dayText = Figure();
    private readonly ItemCollectionDisplayer tiles = new(size: isSpecial ? 180 : 112);
    private readonly Label descriptionText = isSpecial ? Paragraph() : Hint();
    private Element frameSelected = null!;

    public override void Show()
    {
        var data = GameResources.RookieLoginData;
        var day = data.Days.ToList().IndexOf(Model);
        var claimed = day < data.CurrentDay;
        dayText.Text = $"Day {(day + 1).Plain()}";
        tiles.Show(Model.Rewards);
        foreach (var (view, line) in tiles.Views.Zip(Model.Rewards))
        {
            // The last day's piece of gear is named beside it, so it needs no count.
            view.SetContentAmount(isSpecial && ItemId.IsGear(line.Id) ? "" : "×" + line.Amount.Short());
            view.Tile.Stamp(claimed ? (Sprite)"icons/check" : null);
        }

        descriptionText.Text = isSpecial ? Model.Rewards[0].Description ?? "" : Model.Description;
        frameSelected.SetActive(data.Claimable && day == data.CurrentDay);
    }

    protected override IWidget Build() => Layered(
        isSpecial
            ? Card(Row(tiles, Column(dayText, descriptionText).Gap(8).AlignLeft().Grow()).Gap(24))
            : Card(dayText, tiles, descriptionText.Tall(TwoLines)).Gap(8).Pad(12, 16),
        frameSelected = Edging(Palette.Gold).Pulsing());
}
