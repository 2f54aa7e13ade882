namespace Starwake.Game.App.Saving;

/// <summary>
/// While the save cannot be written, says so in the window and tries again every few seconds; the game goes on meanwhile,
/// and the first write that succeeds takes everything earned since. Also says, for a while, how a save found damaged at
/// start-up was mended.
/// </summary>
public sealed class SaveTrouble : SingletonFreeAlive<SaveTrouble>
{
    private const float RetrySeconds = 5;
    private const float NoticeSeconds = 12;
    private const int SortingOrder = 1100;

    private readonly Label message = new Label("", 34) { Color = Palette.Text }.AlignLeft().Wide(900);
    private readonly Image edging = Edging(Palette.Bad);
    private readonly Element card;
    private bool failing;
    private float untilRetry;
    private float noticeLeft;
    private bool inRun;

    public SaveTrouble()
    {
        card = Card(Row(Icon("icons/info", 48), message).Gap(16)).Pad(24, 14).Hidden();
        card.Append(edging);
        Place(inRun: false);
    }

    /// <summary>What the window says about the save, if anything.</summary>
    public static string? Shown => InstanceOrNull is { card.IsSwitchedOn: true } trouble ? trouble.message.Text : null;

    /// <summary>Shows why the last write failed, or takes the message away once one succeeded.</summary>
    internal static void Follow(string? failure)
    {
        if (failure is null)
        {
            if (InstanceOrNull is { failing: true } mended)
            {
                mended.failing = false;
                mended.card.SetActive(false);
            }

            return;
        }

        var trouble = Instance;
        trouble.Show($"Your progress could not be saved: {failure}. Play on; the game keeps trying.", Palette.Bad);
        trouble.failing = true;
        trouble.untilRetry = RetrySeconds;
    }

    /// <summary>Says something about the save for a while, unless a failure to write is being shown.</summary>
    internal static void Tell(string notice)
    {
        var trouble = Instance;
        if (!trouble.failing)
        {
            trouble.Show(notice, Palette.Gold);
            trouble.noticeLeft = NoticeSeconds;
        }
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Save trouble", new Sorting(SortingLayer.Tutorial, SortingOrder)).Containing(card));

    protected override void OnTick()
    {
        if (!card.IsSwitchedOn)
        {
            return;
        }

        if (IngameHUD.HasInstance != inRun)
        {
            Place(!inRun);
        }

        if (!failing)
        {
            // A notice is counted down only while there is a screen to read it on.
            if (!SceneLoader.IsLoading && (noticeLeft -= Clock.RealDelta) <= 0)
            {
                card.SetActive(false);
            }

            return;
        }

        if ((untilRetry -= Clock.RealDelta) > 0)
        {
            return;
        }

        untilRetry = RetrySeconds;
        SaveLoad.Save();
    }

    private void Show(string text, Color color)
    {
        message.Text = text;
        edging.Color = color;
        card.SetActive(true);
        Place(IngameHUD.HasInstance);
    }

    // At home a slim strip just under the top bars, above where the pause screen's title and the home screen's zone sit; in
    // a run, whose header, bars and counters fill the top, near the bottom edge, below the skill button.
    private void Place(bool inRun)
    {
        this.inRun = inRun;
        card.At(inRun ? Anchor.Bottom : Anchor.Top, 0, inRun ? 40 : -136);
    }
}
