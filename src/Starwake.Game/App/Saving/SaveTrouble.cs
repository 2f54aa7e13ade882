namespace Starwake.Game.App.Saving;

/// <summary>
/// While the save cannot be written, says so in the window and tries again every few seconds; the game goes on meanwhile,
/// and the first write that succeeds takes everything earned since.
/// </summary>
public sealed class SaveTrouble : SingletonFreeAlive<SaveTrouble>
{
    private const float RetrySeconds = 5;
    private const int SortingOrder = 1100;

    private readonly Label message = new Label("", 34) { Color = Palette.Text }.AlignLeft().Wide(900);
    private readonly Element card;
    private float untilRetry;

    public SaveTrouble()
    {
        // A slim strip just under the top bars, above where the pause screen's title and the home screen's zone sit.
        card = Card(Row(Icon("icons/info", 48), message).Gap(16)).Pad(24, 14).At(Anchor.Top, 0, -136).Hidden();
        card.Append(Edging(Palette.Bad));
    }

    /// <summary>What the window says about the save, if anything.</summary>
    public static string? Shown => InstanceOrNull is { card.IsSwitchedOn: true } trouble ? trouble.message.Text : null;

    /// <summary>Shows why the last write failed, or takes the message away once one succeeded.</summary>
    internal static void Follow(string? failure)
    {
        if (failure is null)
        {
            InstanceOrNull?.card.SetActive(false);
            return;
        }

        var trouble = Instance;
        trouble.message.Text = $"Your progress could not be saved: {failure}. Play on; the game keeps trying.";
        trouble.card.SetActive(true);
        trouble.untilRetry = RetrySeconds;
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Save trouble", new Sorting(SortingLayer.Tutorial, SortingOrder)).Containing(card));

    protected override void OnTick()
    {
        if (!card.IsSwitchedOn || (untilRetry -= Clock.RealDelta) > 0)
        {
            return;
        }

        untilRetry = RetrySeconds;
        SaveLoad.Save();
    }
}
