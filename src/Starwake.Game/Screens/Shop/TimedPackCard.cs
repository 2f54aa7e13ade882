/*
 * Gives a pack card a footer where a price button, a free button and a countdown share one place.
 * Subclasses answer IsFree, HasTurn and IsWaiting, and Show picks the widget from them. Both
 * buttons end in Grant, the priced one only after Toast.TryPay succeeds. OnTick and the new day's
 * event call Show again when time alone has changed the answers.
 */
namespace Starwake.Game.Screens.Shop;

/// <summary>The card of a pack that either has a price, or is free now and then and counts down in between.</summary>
public abstract class TimedPackCard<T>(Color glow) : PackCard<T>(glow) where T : PackItem
{
    private readonly Label allowance = Hint();
    private TextButton buy = null!;
    private TextButton watch = null!;
    private Element countdown = null!;

    protected abstract bool IsFree { get; }

    /// <summary>A free turn is left, even if its time has not come.</summary>
    protected abstract bool HasTurn { get; }

    protected abstract bool IsWaiting { get; }

    /// <summary>How often the free pack can be had.</summary>
    protected abstract string Allowance { get; }

    public override void Show()
    {
        base.Show();
        Amount.Text = $"<color=yellow>{Count}</color>";
        allowance.Text = IsFree ? Allowance : "";
        // Waiting plays no part here, so a chip pack that counts down to a turn it still has keeps
        // its flag.
        Flag.SetActive(IsFree && HasTurn);
        buy.SetPrice(Model.Price).Named(Model.Name).SetActive(!IsFree);
        // A free chip pack with no reward left is not waiting either, so this button is the one
        // shown, with HasTurn false as its state.
        watch.Named(Model.Name).SetState(HasTurn, show: IsFree && !IsWaiting);
        countdown.SetActive(IsFree && IsWaiting);
    }

    protected abstract CountdownLabel BuildCountdown(Label label);

    protected sealed override IEnumerable<IWidget> BuildFooter() =>
    [
        allowance.Tall(40),
        Layered(
            buy = Button("", Buy).Small().Wide(ButtonWidth),
            watch = Button("FREE", Grant, "icons/watch").Small().Good().Wide(ButtonWidth),
            countdown = Plate(Icon("icons/clock", 44), BuildCountdown(Figure().Grow())).Wide(ButtonWidth)).Tall(96),
    ];

    // A new day may give the free turns back.
    protected override void OnEnabled() => this.AddListener<OnNewDay>(ShowAgain);

    protected override void OnTick()
    {
        // Show switches the countdown off once the wait is over, so this redraws once and not on
        // each tick.
        if (countdown.IsSwitchedOn && !IsWaiting)
        {
            Show();
        }
    }

    private void ShowAgain()
    {
        // A new day can begin before the card has been given a pack, and Show reads the model.
        if (Model is not null)
        {
            Show();
        }
    }

    private void Buy()
    {
        if (Toast.TryPay(Model.Price, buy))
        {
            Grant();
        }
    }
}

/// <summary>A pack of chips.</summary>
public sealed class ChipPackItemDisplayer() : TimedPackCard<ChipPackItem>(Palette.Amber)
{
    protected override bool IsFree => Model.IsFree;

    protected override bool HasTurn => Model.HasReward;

    protected override bool IsWaiting => Model.HasReward && !Model.Claimable;

    protected override string Allowance => $"{Model.RemainTurn.Plain()} Left";

    /// <summary>
    /// Model is read each time the function runs, so a claim that moves TimeNextFree needs no new
    /// label. A TimeNextFree 90 seconds ahead of now gives 1 minute 30.
    /// </summary>
    protected override CountdownLabel BuildCountdown(Label label) =>
        new(label, () => TimeSpan.FromSeconds(Model.TimeNextFree - DayStamp.NowSeconds)) { Format = time => time.AsClock() };

    /// <summary>
    /// Free and paid packs both pass through here, so both are reported.
    /// </summary>
    protected override void Grant()
    {
        base.Grant();
        ShopFeedback.ReportCurrencyPack();
    }
}

/// <summary>A pack of mod rerolls.</summary>
public sealed class RerollPackItemDisplayer() : TimedPackCard<RerollPackItem>(Palette.Good)
{
    protected override bool IsFree => Model.IsFree;

    protected override bool HasTurn => !Model.Watched;

    /// <summary>
    /// The exact opposite of HasTurn: one watch uses up the day's turn, and the card then counts
    /// down to midnight.
    /// </summary>
    protected override bool IsWaiting => Model.Watched;

    protected override string Allowance => "1/Day";

    protected override CountdownLabel BuildCountdown(Label label) => CountdownLabel.ToMidnight(label);
}
