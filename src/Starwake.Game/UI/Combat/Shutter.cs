namespace Starwake.Game.UI.Combat;

/// <summary>A band that opens sideways over its pinned content, holds, and closes to a line; then it rests hidden, shut sideways.</summary>
public sealed class Shutter(params IEnumerable<IWidget?> content) : Widget(Banner().Clipped().Hidden().Containing(content))
{
    private const float MoveSeconds = 0.5f;

    /// <summary>Takes the band down at once, shut sideways; the completion of the showing is dropped.</summary>
    public void Stop()
    {
        Element.KillTweens();
        SetActive(false);
        Element.Size = Element.Size with { X = 0 };
    }

    /// <summary>Replaces a showing in progress, whose completion is then dropped.</summary>
    public void Play(Vector2 size, float hold, Action? onComplete = null, bool movesInRealTime = false, bool holdsInRealTime = true)
    {
        Element.KillTweens();
        Element.Size = size with { X = 0 };
        SetActive(true);
        Resize(size).Then(() => Delay.Call(hold, Close, Node).InRealTime(holdsInRealTime));

        Tween Resize(Vector2 to) => Element.ResizeTo(to, MoveSeconds).InRealTime(movesInRealTime);

        void Close() => Resize(size with { Y = 0 }).Eased(Ease.InCubic).Then(() =>
        {
            SetActive(false);
            Element.Size = size with { X = 0 };
            onComplete?.Invoke();
        });
    }
}
