/*
 * Runs a timed choice between paying gems for a revive and losing the run. OnShow checks the price
 * against the inventory and starts Countdown, which redraws the dial tick by tick. Running out of
 * time calls OnCloseButtonClicked, the handler of the skip button too, so both lose the run the
 * same way. Paying hides the popup and revives instead, and OnHide stops the countdown so that it
 * can't go on to lose a revived run.
 */
namespace Starwake.Game.Popups.Run;

/// <summary>Offers a run its one revive, for gems and against the clock. Every other way out loses the run.</summary>
public sealed class RevivePopup : BasePopup
{
    public const int GemPrice = 30;
    public const float CountdownSeconds = 8;

    private const float SkipDelay = 2;

    private readonly Dial dial = new(340);
    private readonly Label gemsHeld = Figure();
    private TextButton gemButton = null!;
    private ButtonExplorer skipButton = null!;

    private static ItemStack Price => new(ItemId.Gem, GemPrice);

    /// <summary>Call right after showing it: a run that has had its revive is lost at once.</summary>
    public void SetReviveTime(int revivesUsed)
    {
        if (revivesUsed != 0)
        {
            Hide(instant: true);
            GameManager.Instance.Lose();
        }
    }

    protected override Element Build() => Popup("SHIP DOWN",
        Layered(Halo(Palette.Accent, 760, 560), dial).Pad(0, 16),
        Paragraph("Fight on with full health and all your mods."),
        gemButton = PriceButton("REVIVE", Price, OnGemButtonClicked).Primary().Large().Pulsing(),
        Row(Hint("You have").Hug(), Icon(Price.Icon, 48), gemsHeld.Hug()).Gap(12),
        Layered(skipButton = LinkButton("Give up", OnCloseButtonClicked)).Tall(96));

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        base.OnShow(onCompleted, instant);
        gemsHeld.Text = GameResources.Inventory.AmountOf(ItemId.Gem).Short();
        var affordable = GameResources.Inventory.EnoughPrice(Price);
        gemsHeld.Color = affordable ? Palette.Text : Palette.Bad;

        // Without the gems the offer is drawn as out of reach: grey and still. A tap still says what is short.
        gemButton.SetMaterial(affordable);
        if (gemButton.Element.Find<GlissaAnimation>() is { } pulse)
        {
            pulse.Enabled = affordable;
            // The pulse may have been halted in mid-swing, so the scale is put back to normal size
            // by hand.
            gemButton.Element.LocalScale = Vector2.One;
        }
        skipButton.SetActive(false);
        Run(Countdown());
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        base.OnHide(onCompleted, instant);
        StopRoutines();
    }

    protected override void OnCloseButtonClicked()
    {
        // The button and the countdown both end here; the check keeps a call that comes when the
        // popup is no longer showing from losing the run.
        if (Showed)
        {
            base.OnCloseButtonClicked();
            GameManager.Instance.Lose();
        }
    }

    private void OnGemButtonClicked()
    {
        // Nothing below runs unless the payment went through, so a failed one leaves the offer
        // open and the clock running.
        if (Toast.TryPay(Price, gemButton))
        {
            Hide();
            GameManager.Instance.Revive();
            EventDispatcher.Instance.Dispatch(EventKey.OnRevive);
        }
    }

    private IEnumerator<Wait> Countdown()
    {
        var shown = 0;
        for (var ticksLeft = (int)(CountdownSeconds * Clock.TicksPerSecond); ticksLeft > 0; ticksLeft--)
        {
            var left = ticksLeft * Clock.RealDelta;
            // Whole-number division rounds the seconds up: with 8 seconds left this gives 8, and
            // it turns to 7 when exactly 7 seconds are left. The last tick still gives 1, so the
            // dial doesn't show 0.
            var number = ((ticksLeft - 1) / Clock.TicksPerSecond) + 1;
            dial.Fraction = left / CountdownSeconds;
            skipButton.SetActive(CountdownSeconds - left >= SkipDelay);
            if (number != shown)
            {
                shown = number;
                dial.Number.Text = number.Plain();
                dial.Number.Pop(1.5f, 0.3f);
                dial.Ring.Color = number > 3 ? Palette.Accent : Palette.Bad;
            }

            yield return Wait.Tick;
        }

        OnCloseButtonClicked();
    }
}
