namespace Starwake.Playtest.Monkeying;

/// <summary>Watches a game for states that a player must never meet, and throws at the first.</summary>
internal sealed class Watchdog(HeadlessGame game)
{
    private const float LongestBlock = 30;
    private const float LongestStay = 300;

    private float blockedSeconds;
    private float deadEndSeconds;
    private float staySeconds;
    private string place = "";

    public SortedSet<string> FramesSeen { get; } = [];

    public void Check(float secondsSinceLast)
    {
        if (game.Errors.Count > 0)
        {
            throw new InvalidOperationException("An error was logged.");
        }

        if (GameResources.Inventory.GetAllItem().FirstOrDefault(stack => stack.Amount < 0) is { } debt)
        {
            throw new InvalidOperationException($"A balance is negative: {debt}.");
        }

        var frames = game.OpenFrames.ConvertAll(frame => frame.GetType().Name);
        FramesSeen.UnionWith(Clicking.FrameNamesInSight());
        var run = GameManager.InstanceOrNull;
        var here = $"{Scene.Name} ({run?.GameState}): {string.Join(", ", frames)}";
        var isFlying = run is { GameState: GameState.Playing } && Clock.Scale > 0;

        blockedSeconds = UiPointer.Blocked ? blockedSeconds + secondsSinceLast : 0;
        deadEndSeconds = !isFlying && game.LiveButtons.Count == 0 ? deadEndSeconds + secondsSinceLast : 0;
        staySeconds = here == place && !isFlying ? staySeconds + secondsSinceLast : 0;
        place = here;
        if (blockedSeconds > LongestBlock)
        {
            throw new InvalidOperationException($"Input has been blocked for {LongestBlock} s in {here}.");
        }

        if (deadEndSeconds > LongestBlock || staySeconds > LongestStay)
        {
            throw new InvalidOperationException($"There is no way out of {here}.");
        }
    }
}
