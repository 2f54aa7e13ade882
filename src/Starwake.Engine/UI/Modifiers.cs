namespace Starwake.Engine.UI;

/// <summary>Chained settings, so that a layout reads as one expression.</summary>
public static class Modifiers
{
    extension<T>(T widget) where T : IWidget
    {
        public T Named(string name) => widget.Change(element => element.Name = name);

        public T Sized(float width, float height) => widget.Change(element => element.Size = new Vector2(width, height));

        public T Sized(float side) => widget.Sized(side, side);

        public T Wide(float width) => widget.Change(element => element.Width = width);

        public T Tall(float height) => widget.Change(element => element.Height = height);

        public T AtLeast(float width = 0, float height = 0) => widget.Change(element => element.MinSize = new Vector2(width, height));

        public T AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            widget.Change(element => element.MaxSize = new Vector2(width, height));

        /// <summary>Takes a share of the spare room in its row or column.</summary>
        public T Grow(float weight = 1) => widget.Change(element => element.GrowWeight = weight);

        /// <summary>Stays as wide as its content.</summary>
        public T Hug() => widget.Change(element => element.Stretches = false);

        /// <summary>Takes the whole width of its column or cell.</summary>
        public T Stretch() => widget.Change(element => (element.Stretches, element.Width) = (true, null));

        /// <summary>Pins a point of it to the same point of its parent, then moves it right and up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0) => widget.Change(element =>
            (element.Anchors, element.Pivot, element.Offset) = (new Rect(anchor, anchor), anchor, new Vector2(x, y)));

        /// <summary>Pins its centre to a point of its parent, then moves it right and up.</summary>
        public T CenteredAt(Vector2 anchor, float x = 0, float y = 0) =>
            widget.At(anchor, x, y).Change(element => element.Pivot = Anchor.Center);

        /// <summary>Covers its parent but for margins.</summary>
        public T Fill(float left = 0, float top = 0, float right = 0, float bottom = 0) => widget.Change(element =>
            (element.Anchors, element.Margin) = (new Rect(Vector2.Zero, Vector2.One), new Insets(left, top, right, bottom)));

        /// <summary>Spans its parent's width along the top edge.</summary>
        public T DockTop(float gap = 0, float sides = 0) => widget.Dock(Anchor.Top, -gap, sides);

        public T DockBottom(float gap = 0, float sides = 0) => widget.Dock(Anchor.Bottom, gap, sides);

        /// <summary>Moves it right and up from its place, without disturbing its neighbours.</summary>
        public T Shifted(float x, float y) => widget.Change(element => element.Offset = new Vector2(x, y));

        public T Pad(float all) => widget.Pad(all, all);

        public T Pad(float horizontal, float vertical) => widget.Pad(horizontal, vertical, horizontal, vertical);

        public T Pad(float left, float top, float right, float bottom) =>
            widget.Change(element => element.Padding = new Insets(left, top, right, bottom));

        public T Gap(float pixels) => widget.Change(element => element.Spacing = pixels);

        /// <summary>Aligns its children and text, and theirs.</summary>
        public T AlignLeft() => widget.Change(element => element.HorizontalAlign = Align.Start);

        public T AlignCenter() => widget.Change(element => element.HorizontalAlign = Align.Center);

        public T AlignRight() => widget.Change(element => element.HorizontalAlign = Align.End);

        public T AlignTop() => widget.Change(element => element.VerticalAlign = Align.Start);

        public T Hidden(bool hidden = true) => widget.Change(element => element.SetActive(!hidden));

        public T Faded(float alpha) => widget.Change(element => element.Alpha = alpha);

        public T Clipped() => widget.Change(element => element.Clips = true);

        /// <summary>Keeps the pointer from what lies beneath.</summary>
        public T Blocking() => widget.Change(element => element.TakesPointer = true);

        public T Containing(params IEnumerable<IWidget?> children) => widget.Change(element => element.Append(children));

        public T AsRow(params IEnumerable<IWidget?> children) =>
            widget.Change(element => element.Layout = Layout.Row).Containing(children);

        public T AsColumn(params IEnumerable<IWidget?> children) =>
            widget.Change(element => element.Layout = Layout.Column).Containing(children);

        private T Dock(Vector2 edge, float y, float sides) => widget.At(edge, 0, y).Change(element =>
            (element.Anchors, element.Margin) = (new Rect(edge with { X = 0 }, edge with { X = 1 }), new Insets(sides, 0)));

        private T Change(Action<Element> change)
        {
            change(widget.Element);
            return widget;
        }
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }
}
