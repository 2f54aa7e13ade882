namespace Starwake.Game.UI.Widgets;

/// <summary>A white flash over its parent, which swells as it fades: the reveal of something new.</summary>
public sealed class WhiteFrameEffect : Image
{
    /// <param name="shape">Null for a plain rectangle.</param>
    public WhiteFrameEffect(Sprite? shape = null)
        : base(shape ?? Sprite.White, ImageMode.Stretch)
    {
        Flash = 1;
        this.Fill().Hidden();
    }

    public float DelayTime { get; init; } = 0.05f;

    public float Duration { get; init; } = 0.4f;

    public void Show(Action? onCompleted = null)
    {
        KillTweens();
        (LocalScale, Alpha) = (Vector2.One, 1);
        SetActive(true);
        this.FadeTo(0, Duration).Delayed(DelayTime).InRealTime();
        this.ScaleTo(1.2f, Duration).Delayed(DelayTime).InRealTime().Then(onCompleted);
    }
}
