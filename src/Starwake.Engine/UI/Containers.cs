namespace Starwake.Engine.UI;

/// <summary>Makes the invisible elements that a layout is written with. Null children are skipped.</summary>
public static class Containers
{
    private const float DefaultGap = 24;

    public static Element Row(params IEnumerable<IWidget?> children) => new Element("Row").AsRow(children).Gap(DefaultGap);

    public static Element Column(params IEnumerable<IWidget?> children) => new Element("Column").AsColumn(children).Gap(DefaultGap);

    public static Element Grid(int columns, params IEnumerable<IWidget?> children) =>
        new Element("Grid") { Layout = Layout.Grid(columns) }.Containing(children).Gap(DefaultGap);

    /// <summary>Children on top of each other, later ones in front.</summary>
    public static Element Layered(params IEnumerable<IWidget?> children) => new Element("Layered").Containing(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Element Spacer() => new("Spacer") { GrowWeight = 1 };

    public static Element Spacer(float pixels) => new("Spacer") { Size = new Vector2(pixels) };

    /// <summary>Shows a label or a bar on the field, centred on a node and in pixels of the screen.</summary>
    public static T AddFieldUi<T>(this Node node, T widget, Sorting sorting) where T : IWidget
    {
        widget.Element.Anchors ??= new Rect(Anchor.Center, Anchor.Center);
        node.AddChild(Canvas.OnField(sorting).Containing(widget));
        return widget;
    }
}
