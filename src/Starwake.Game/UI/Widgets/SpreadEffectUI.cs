namespace Starwake.Game.UI.Widgets;

/// <summary>
/// Rings that keep spreading out from behind something and fading, while it has something to offer. A few rings serve for
/// ever: each goes back to the pool as its spread ends.
/// </summary>
public sealed class SpreadEffectUI : Widget
{
    private const int PoolSize = 5;

    private readonly List<Image> rings = [];
    private readonly Stack<Image> idle = [];
    private float untilNext;

    public SpreadEffectUI(Color color, float size)
        : base(new Element().Sized(size))
    {
        for (var index = 0; index < PoolSize; index++)
        {
            var ring = new Image("fx/ring") { Additive = true }.Tinted(color).Sized(size).At(Anchor.Center).Hidden();
            Element.Append(ring);
            rings.Add(ring);
            idle.Push(ring);
        }
    }

    /// <summary>How long one ring spreads, in seconds of game time.</summary>
    public float Duration { get; init; } = 1.2f;

    /// <summary>The seconds between two rings.</summary>
    public float DeltaTime { get; init; } = 0.4f;

    public float MultiSpread { get; init; } = 1.6f;

    public float MaxAlpha { get; init; } = 0.9f;

    public float MinAlpha { get; init; }

    public bool AutoPlay { get; init; }

    public bool IsPulsing { get; private set; }

    /// <summary>The rings out now, for whoever checks that none is lost.</summary>
    public int RingsOut => PoolSize - idle.Count;

    /// <summary>Shows the rings and lets them spread, or hides them.</summary>
    public void UpdateUI(bool status)
    {
        SetActive(status);
        IsPulsing = status;
    }

    // A tween killed on the way would keep its ring for ever.
    protected override void OnDisabled()
    {
        idle.Clear();
        foreach (var ring in rings)
        {
            ring.KillTweens();
            ring.SetActive(false);
            idle.Push(ring);
        }
    }

    protected override void OnTick()
    {
        if (!AutoPlay && !IsPulsing)
        {
            return;
        }

        untilNext -= Clock.Delta;
        if (untilNext <= 0 && idle.TryPop(out var ring))
        {
            untilNext = DeltaTime;
            Spread(ring);
        }
    }

    private void Spread(Image ring)
    {
        ring.SetActive(true);
        (ring.Alpha, ring.LocalScale) = (MaxAlpha, Vector2.One);
        ring.ScaleTo(MultiSpread, Duration).Eased(Ease.OutCubic);
        ring.FadeTo(MinAlpha, Duration).Then(() =>
        {
            ring.SetActive(false);
            idle.Push(ring);
        });
    }
}
