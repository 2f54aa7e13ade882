namespace Starwake.Playtest.Monkeying;

/// <summary>
/// Watches a game for states that a player must never meet, and throws at the first. It watches every tick, not only between
/// the monkey's acts: one act can last many seconds (a browse clicks on for up to a minute), and two blocked moments at either
/// end of it are not one long block.
/// </summary>
public sealed class Watchdog
{
    private const float LongestBlock = 30;
    private const float LongestStay = 300;

    // Looking for a way out walks the whole screen, so it is done twice a second rather than every tick.
    private const int TicksBetweenLooks = 30;

    private readonly HeadlessGame game;
    private float blockedSeconds;
    private float deadEndSeconds;
    private float staySeconds;
    private string place = "";
    private int levelAnnounced;
    private string? failure;

    public Watchdog(HeadlessGame game)
    {
        this.game = game;
        game.Ticked += Watch;
    }

    public SortedSet<string> FramesSeen { get; } = [];

    /// <summary>Throws if anything has gone wrong since the last check.</summary>
    public void Check()
    {
        if (game.Errors.Count > 0)
        {
            throw new InvalidOperationException("An error was logged.");
        }

        if (GameResources.Inventory.GetAllItem().FirstOrDefault(stack => stack.Amount < 0) is { } debt)
        {
            throw new InvalidOperationException($"A balance is negative: {debt}.");
        }

        LookAround(0);
        if (failure is not null)
        {
            throw new InvalidOperationException(failure);
        }
    }

    private void Watch()
    {
        // Every tick, so that a popup opened and closed within one act is seen too.
        NoteFrames();
        blockedSeconds = UiPointer.Blocked ? blockedSeconds + Clock.RealDelta : 0;
        if (blockedSeconds > LongestBlock)
        {
            failure ??= $"Input has been blocked for {LongestBlock} s in {Here()}.";
        }

        if (game.TicksRun % TicksBetweenLooks == 0)
        {
            LookAround(TicksBetweenLooks * Clock.RealDelta);
        }
    }

    private void LookAround(float secondsSinceLast)
    {
        NoteFrames();
        var here = Here();
        var isFlying = GameManager.InstanceOrNull is { GameState: GameState.Playing } && Clock.Scale > 0;
        deadEndSeconds = !isFlying && game.LiveButtons.Count == 0 ? deadEndSeconds + secondsSinceLast : 0;

        // Each level gained is announced by a popup of its own: a long row of them is a way out, not a stay.
        var announced = GameResources.LevelProgress.PointLevelup;
        staySeconds = here == place && announced == levelAnnounced && !isFlying ? staySeconds + secondsSinceLast : 0;
        (place, levelAnnounced) = (here, announced);
        if (deadEndSeconds > LongestBlock || staySeconds > LongestStay)
        {
            failure ??= $"There is no way out of {here}.";
        }
    }

    private void NoteFrames()
    {
        foreach (var frame in game.OpenFrames)
        {
            FramesSeen.Add(frame.GetType().Name);

            // The modes' cards are parts of their panel, and an event's mission list of its page, seen whenever it is.
            if (frame is ModesPanel modes)
            {
                FramesSeen.UnionWith(modes.Cards.Select(card => card.GetType().Name));
                if (modes.SeasonCards.Any(card => card.Element.IsSwitchedOn))
                {
                    FramesSeen.Add(nameof(SeasonalModeCard));
                }
            }
            else if (frame is SeasonalPanel season)
            {
                FramesSeen.Add(season.MissionFrame.GetType().Name);
            }
        }
    }

    private string Here() =>
        $"{Scene.Name} ({GameManager.InstanceOrNull?.GameState}): {string.Join(", ", game.OpenFrames.ConvertAll(frame => frame.GetType().Name))}";
}
