namespace Starwake.Game.App.Flow;

/// <summary>A fade to black and back, over everything, for a cut within one scene.</summary>
public sealed class Transition : SingletonFreeAlive<Transition>
{
    private const float FadeDuration = 0.3f;

    public Element Background { get; } = new Image(Sprite.White, ImageMode.Stretch).Tinted(Color.Hex(0)).Fill().Blocking().Hidden();

    public bool TransitionRunning => Background.IsActive;

    /// <summary>Ignored while one is running.</summary>
    /// <param name="onEnter">Runs while the screen is black.</param>
    public void StartTransition(Action? onEnter, Action? onExit = null, float enterDelayTime = 0, float exitDelayTime = 0)
    {
        if (TransitionRunning)
        {
            return;
        }

        Background.Faded(0).SetActive(true);
        Transit(1, enterDelayTime).Then(() =>
        {
            Log.Guard(onEnter);
            Transit(0, exitDelayTime).Then(() =>
            {
                Log.Guard(onExit);
                Background.SetActive(false);
            });
        });
    }

    protected override void OnAwake() =>
        Node.AddChild(Canvas.OnScreen("Transition", new Sorting(SortingLayer.Tutorial, short.MaxValue - 1)).Containing(Background));

    private Tween Transit(float alpha, float delay) =>
        Background.FadeTo(alpha, FadeDuration).Eased(Ease.InOutQuad).Delayed(delay).InRealTime();
}
