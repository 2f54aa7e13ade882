namespace Starwake.Playtest.Piloting;

/// <summary>
/// A new player, who knows nothing but what the screen shows: follows the hand, answers what is asked, and otherwise flies.
/// </summary>
public sealed class Newcomer(HeadlessGame game)
{
    private const int TicksBetweenLooks = 30;

    private static readonly string[] Answers = ["launch", "mod card", "Click to open", "tap-off", "visitor"];

    private readonly Pilot pilot = new(game);

    /// <summary>False for a player who never touches the ship.</summary>
    public bool Flies { get; init; } = true;

    /// <summary>Called before each click, with the button that is about to take it.</summary>
    public Action<ButtonBase>? BeforeClick { get; init; }

    public static bool IsInCampaignRun => Scene.Index == (int)SceneDefined.Index.GamePlay && !SceneLoader.IsLoading;

    /// <summary>Plays until the condition holds, and throws if the game gives no way on.</summary>
    public void PlayUntil(Func<bool> condition, float withinSeconds = 600)
    {
        for (var tick = 1; !condition(); tick++)
        {
            if (tick > withinSeconds * Clock.TicksPerSecond)
            {
                throw new TimeoutException(
                    $"The newcomer is stuck, reading: {string.Join(" | ", game.Texts())}\n{game.Errors.FirstOrDefault()}");
            }

            if (tick % TicksBetweenLooks == 0 && NextButton() is { } button)
            {
                Click(button);
            }
            else if (Flies)
            {
                pilot.Fly();
            }
            else
            {
                game.Tick();
            }
        }
    }

    private ButtonBase? NextButton()
    {
        var live = game.LiveButtons;
        if (TutorialUI.InstanceOrNull is { IsBlocking: true } tutorial)
        {
            return tutorial.Pointer.Target is { } target ? live.Find(button => button.Node.IsWithin(target)) : null;
        }

        return live.Find(button => Answers.Contains(button.Node.Name)) ?? live.Find(button => game.Texts(button).Contains("PLAY"));
    }

    private void Click(ButtonBase button)
    {
        pilot.LetGo();
        game.Tick();
        BeforeClick?.Invoke(button);
        if (Clicking.PointOn(button) is { } point)
        {
            game.ClickAt(point);
        }
    }
}
