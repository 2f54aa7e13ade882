namespace Starwake.Engine.UI;

/// <summary>A window on longer content, moved by dragging or by the wheel. Give it a length, a limit, or let it grow.</summary>
public sealed class ScrollView : Widget
{
    private const float PixelsPerNotch = 180;
    private const float SpeedKeptPerTick = 0.94f;
    private const float RestingSpeed = 0.1f;

    // Pixels a tick.
    private float speed;
    private bool isDragged;

    public ScrollView(IWidget content, bool horizontal = false)
        : base(new Viewport { Clips = true, TakesPointer = true })
    {
        Axis = horizontal ? 0 : 1;
        Content = content.Element;
        Content.Anchors = horizontal ? new Rect(Anchor.BottomLeft, Anchor.TopLeft) : new Rect(Anchor.TopLeft, Anchor.TopRight);
        Content.Pivot = horizontal ? Anchor.Left : Anchor.Top;
        Element.Append(Content);
    }

    public Element Content { get; }

    /// <summary>0 when it scrolls sideways, 1 when up and down.</summary>
    public int Axis { get; }

    /// <summary>Keeps the player from scrolling; code still can.</summary>
    public bool Locked { get; set; }

    public bool CanScroll => !Locked && Range > 0;

    /// <summary>The pixels of content that do not fit.</summary>
    public float Range => Math.Max(0, Content.Size[Axis] - Element.Size[Axis]);

    /// <summary>Pixels scrolled from the top, or from the left.</summary>
    public float Distance
    {
        get => Axis == 0 ? -Content.Offset.X : Content.Offset.Y;
        private set
        {
            var distance = Math.Clamp(value, 0, Range);
            Content.Offset = Axis == 0 ? new Vector2(-distance, 0) : new Vector2(0, distance);
        }
    }

    /// <summary>Runs with the screen's axes: 0 at the left or bottom end, 1 at the right or top end.</summary>
    public float NormalizedPosition
    {
        get => Normalize(Distance);
        set
        {
            Element.LayOutNow();
            StopMoving();
            Distance = Range * (Axis == 0 ? value : 1 - value);
        }
    }

    /// <summary>The normalised position that brings something in the content as near to the middle as it can come.</summary>
    public float NormalizedPositionAt(IWidget target)
    {
        Element.LayOutNow();

        // Summed by hand: world positions say nothing while a popup is scaled to zero.
        var centre = target.Element.Rect.Center;
        for (Node? node = target.Element; node is not null && node != Element; node = node.Parent)
        {
            centre += node.LocalPosition;
        }

        var away = centre - Element.Rect.Center;
        return Normalize(Distance + (Axis == 0 ? away.X : -away.Y));
    }

    public void ScrollTo(IWidget target) => NormalizedPosition = NormalizedPositionAt(target);

    public void ScrollToStart() => NormalizedPosition = Axis;

    /// <summary>Glides to a normalised position, in real time.</summary>
    public Tween GlideTo(float normalizedPosition, float seconds) =>
        Tween.Value(Node, () => NormalizedPosition, normalizedPosition, seconds, value => NormalizedPosition = value).InRealTime();

    internal void StopMoving() => speed = 0;

    internal void Drag(Vector2 pixels)
    {
        if (Locked)
        {
            return;
        }

        var step = Axis == 0 ? -pixels.X : pixels.Y;
        isDragged = true;
        speed = float.Lerp(speed, step, 0.4f);
        Distance += step;
    }

    internal void EndDrag() => isDragged = false;

    internal void Roll(float notches) => speed -= notches * PixelsPerNotch * (1 - SpeedKeptPerTick);

    protected override void OnDisabled() => StopMoving();

    protected internal override void OnLateTick()
    {
        if (isDragged)
        {
            return;
        }

        // Also with no speed: the content may have become shorter.
        var wanted = Distance + speed;
        Distance = wanted;
        speed = Math.Abs(speed) > RestingSpeed && Distance == wanted ? speed * SpeedKeptPerTick : 0;
    }

    private float Normalize(float distance)
    {
        var fraction = Range > 0 ? Scalars.Saturate(distance / Range) : 0;
        return Axis == 0 ? fraction : 1 - fraction;
    }

    private sealed class Viewport : Element
    {
        protected override float MeasureContent(int axis) => (FirstChild as Element)?.NaturalSize[axis] ?? 0;
    }
}
