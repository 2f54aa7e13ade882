namespace Starwake.Engine.UI;

/// <summary>
/// A rectangle of the interface, measured in pixels of the 1080-wide screen with y up. It is as large as its content
/// unless given a size. Its parent's <see cref="Layout"/> places it, unless it is pinned to the parent by anchors.
/// </summary>
public class Element(string name = "") : Node(name), IWidget, IDrawable
{
    private Vector2 size;
    private Vector2 offset;
    private Vector2 anchorPoint = Vector2.Zero;
    private Vector2 placedAt;
    private (Node? Parent, int Generation) placedIn;
    private SortingGroup? lift;

    // On the topmost element: something below has changed since the last layout.
    private bool isLayoutStale = true;

    /// <summary>Null leaves the width to the content and the layout.</summary>
    public float? Width
    {
        get;
        set
        {
            if (field != value)
            {
                (field, size.X) = (value, value ?? size.X);
                MarkLayoutStale();
            }
        }
    }

    public float? Height
    {
        get;
        set
        {
            if (field != value)
            {
                (field, size.Y) = (value, value ?? size.Y);
                MarkLayoutStale();
            }
        }
    }

    /// <summary>The size as last laid out. Setting it fixes both width and height.</summary>
    public Vector2 Size
    {
        get => size;
        set => (Width, Height) = (value.X, value.Y);
    }

    /// <summary>Bounds on the size that follows from the content.</summary>
    public Vector2 MinSize { get; set => Change(ref field, value); }

    public Vector2 MaxSize { get; set => Change(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>The point, in fractions of the element, that is its position and about which it turns and scales.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>Fractions of the parent to be pinned to; where they span a distance the element stretches. Null to flow.</summary>
    public Rect? Anchors { get; set => Change(ref field, value); }

    /// <summary>Kept clear inside stretching anchors.</summary>
    public Insets Margin { get; set => Change(ref field, value); }

    /// <summary>How far the element is from where its anchors or its layout put it. Moving the node changes this too.</summary>
    public Vector2 Offset
    {
        get => LocalPosition == placedAt ? offset : LocalPosition - anchorPoint;
        set
        {
            offset = value;
            LocalPosition = placedAt = anchorPoint + value;
        }
    }

    /// <summary>Its share of the room that is left in a row or column.</summary>
    public float GrowWeight { get; set => Change(ref field, value); }

    /// <summary>Whether, having no set width, it takes the width that it is offered.</summary>
    public bool Stretches { get; set => Change(ref field, value); } = true;

    public Layout Layout { get; set => Change(ref field, value); } = Layout.Overlay;

    /// <summary>Kept clear around the children that flow.</summary>
    public Insets Padding { get; set => Change(ref field, value); }

    /// <summary>Between the children that flow.</summary>
    public float Spacing { get; set => Change(ref field, value); }

    /// <summary>Of children and text. Null follows the parent; the screen centres.</summary>
    public Align? HorizontalAlign { get; set => Change(ref field, value); }

    public Align VerticalAlign { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Fades the element together with all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Cuts the descendants to this rectangle, for drawing and for the pointer.</summary>
    public bool Clips { get; set; }

    /// <summary>Stops the pointer, however transparent it is.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>In the element's own space.</summary>
    public Rect Rect => new(-Pivot * size, (Vector2.One - Pivot) * size);

    public Rect WorldRect
    {
        get
        {
            var (first, second) = (Pose.ToWorld(Rect.Min), Pose.ToWorld(Rect.Max));
            return new Rect(Vector2.Min(first, second), Vector2.Max(first, second));
        }
    }

    /// <summary>
    /// On the topmost element, changes whenever its tree is laid out, or something in it asks to be: a child added, removed,
    /// reordered or switched on or off, or a size, a text or a spacing changed. Moves, turns, scales and fades do not.
    /// </summary>
    public int LayoutVersion { get; private set; }

    /// <summary>Where <see cref="Lift"/> has put it, if anywhere.</summary>
    public Sorting? LiftedTo => lift is { Enabled: true } ? lift.Sorting : null;

    Element IWidget.Element => this;

    /// <summary>What the last measuring found the element would like to be.</summary>
    internal Vector2 NaturalSize { get; private set; }

    internal Rect ContentRect => Padding.Shrink(Rect);

    /// <summary>Adds children at the end, skipping nulls.</summary>
    public void Append(params IEnumerable<IWidget?> children)
    {
        foreach (var child in children)
        {
            child?.Element.SetParent(this);
        }
    }

    /// <summary>Moves the element and all below it in the drawing order, also for the pointer.</summary>
    public void Lift(Sorting sorting)
    {
        lift ??= Add<SortingGroup>();
        lift.Sorting = sorting;
        lift.Enabled = true;
    }

    public void PutBack() => lift?.Enabled = false;

    /// <summary>
    /// Resolves the layout around this element now. Otherwise that happens at the end of a tick in which something that it
    /// depends on has changed.
    /// </summary>
    public void LayOutNow()
    {
        if (Parent is Element parent)
        {
            parent.LayOutNow();
            return;
        }

        FitToSurroundings();
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(axis);
            size[axis] = NaturalSize[axis];
            ArrangeChildren(axis);
        }

        isLayoutStale = false;
        LayoutVersion++;
    }

    /// <summary>Lays out the tree below this topmost element if anything in it has changed since the last time.</summary>
    internal void LayOutIfStale()
    {
        if (isLayoutStale)
        {
            LayOutNow();
        }
        else
        {
            FitToSurroundings();
        }
    }

    void IDrawable.Draw(DrawList list)
    {
        var alpha = Alpha;
        for (var above = Parent as Element; above is not null; above = above.Parent as Element)
        {
            alpha *= above.Alpha;
            if (above.Clips)
            {
                list.Clip = list.Clip?.Intersection(above.WorldRect) ?? above.WorldRect;
            }
        }

        if (alpha > 0 && list.Clip is not { IsEmpty: true })
        {
            Draw(list, Math.Min(alpha, 1));
        }
    }

    internal float? SetLength(int axis) => axis == 0 ? Width : Height;

    /// <summary>The share of the spare room that lies left of, or below, the content.</summary>
    internal float AlignFraction(int axis) => axis == 1
        ? 1 - ((int)VerticalAlign / 2f)
        : HorizontalAlign is { } align ? (int)align / 2f : (Parent as Element)?.AlignFraction(0) ?? 0.5f;

    /// <summary>Gives the element its stretch of one axis of the parent. Widths come first, as heights depend on them.</summary>
    internal void Assign(int axis, float min, float length)
    {
        size[axis] = Math.Max(0, length);
        anchorPoint[axis] = min + (length * Pivot[axis]);
        if (axis == 1)
        {
            Place();
        }

        ArrangeChildren(axis);
    }

    protected virtual void Draw(DrawList list, float alpha)
    {
    }

    /// <summary>For a property that the size of the element depends on: the layout is resolved again at the end of the tick.</summary>
    protected void Change<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkLayoutStale();
        }
    }

    /// <summary>Asks for the layout of the whole tree that this element is in to be resolved again.</summary>
    protected void MarkLayoutStale()
    {
        var top = this;
        while (top.Parent is Element parent)
        {
            top = parent;
        }

        top.isLayoutStale = true;
        top.LayoutVersion++;
    }

    protected override void OnChildrenChanged() => MarkLayoutStale();

    // The parent left is no place of this element's any more, and remembered it would live on through it, with all it holds:
    // a pooled chip of a display, parked in its pool, would keep the whole display of a finished run.
    protected override void OnParentChanged() => placedIn = default;

    /// <summary>The length of what the element itself shows, without padding. For the height, the width is already settled.</summary>
    protected virtual float MeasureContent(int axis) => Layout.Measure(this, axis);

    private protected virtual void FitToSurroundings()
    {
    }

    private void Measure(int axis)
    {
        if (axis == 0)
        {
            KeepMove();
        }

        foreach (var node in Children)
        {
            if (node is Element { IsSwitchedOn: true } child)
            {
                child.Measure(axis);
            }
        }

        var natural = NaturalSize;
        natural[axis] = SetLength(axis)
            ?? Math.Min(Math.Max(MeasureContent(axis) + Padding.Total[axis], MinSize[axis]), MaxSize[axis]);
        NaturalSize = natural;
    }

    private void ArrangeChildren(int axis)
    {
        if (FirstChild is null)
        {
            return;
        }

        Layout.Arrange(this, axis);
        foreach (var node in Children)
        {
            if (node is Element { IsSwitchedOn: true, Anchors: { } anchors } child)
            {
                var span = child.Margin.Shrink(new Rect(Rect.At(anchors.Min), Rect.At(anchors.Max)));
                var length = anchors.Size[axis] > 0 ? span.Size[axis] : child.NaturalSize[axis];
                child.Assign(axis, span.Min[axis] + ((span.Size[axis] - length) * child.Pivot[axis]), length);
            }
        }
    }

    // A move made since the last layout is kept where it was made, relative to the place it had then.
    private void KeepMove()
    {
        if (placedIn == (Parent, Generation) && LocalPosition != placedAt)
        {
            offset = LocalPosition - anchorPoint;
            placedAt = LocalPosition;
        }
    }

    // Whoever moves the node is obeyed, except that a newcomer to a row or grid drops the place it had elsewhere.
    private void Place()
    {
        var joinsFlow = placedIn != (Parent, Generation) && Anchors is null && ((Element)Parent!).Layout != Layout.Overlay;
        if (LocalPosition != placedAt && !joinsFlow)
        {
            offset = LocalPosition - anchorPoint;
        }

        placedIn = (Parent, Generation);
        placedAt = anchorPoint + offset;
        if (LocalPosition != placedAt)
        {
            LocalPosition = placedAt;
        }
    }
}
