namespace Starwake.Game.UI.Theme;

/// <summary>Panels, pictures and ornaments.</summary>
public static class Surfaces
{
    /// <summary>A padded panel whose children form a column.</summary>
    public static Image Card(params IEnumerable<IWidget?> children) => Sliced("ui/panel", 30).Pad(28).Gap(20).AsColumn(children);

    /// <summary>A lighter panel whose children form a row: one line of a list.</summary>
    public static Image ListRow(params IEnumerable<IWidget?> children) => Sliced("ui/row", 28).Pad(24, 18).Gap(24).AsRow(children);

    /// <summary>A dark recess whose children form a column.</summary>
    public static Image Well(params IEnumerable<IWidget?> children) => Sliced("ui/well", 26).Pad(24).Gap(16).AsColumn(children);

    /// <summary>A small plate that hugs a row, such as a currency's icon and amount.</summary>
    public static Image Plate(params IEnumerable<IWidget?> children) =>
        Sliced("ui/plate", 20).Pad(20, 8).Gap(14).AtLeast(height: 72).Hug().AsRow(children);

    /// <summary>A strip that fades out at both ends, behind a section's heading or an announcement.</summary>
    public static Image Banner(params IEnumerable<IWidget?> children) =>
        new Image("ui/band", ImageMode.Sliced) { Border = new Vector2(0, 8) }.Pad(60, 14).Gap(20).AsRow(children);

    /// <summary>A coloured outline over the whole of its parent: a rarity, or the selection.</summary>
    public static Image Edging(Color color) => Sliced("ui/edge", 30).Tinted(color).Fill();

    /// <summary>A short word on a coloured flag, such as NEW. Pin it over a card's edge.</summary>
    public static Image Pennant(Label text, Color color) =>
        Sliced("ui/tag", 17).Tinted(color).Pad(22, 6).AtLeast(96, 52).Hug().AlignCenter().Containing(text);

    public static Image Pennant(string text, Color color) => Pennant(Caption(text), color);

    /// <summary>The red dot, on the top right corner of its parent and hidden at first. It can hold a count.</summary>
    public static Image RedDot() => Sliced("ui/badge", 20).Named("Red dot").AtLeast(40, 40).Pad(13, 5).AlignCenter()
        .Containing(new Label("", 30, Font.Bold).Hidden()).CenteredAt(Anchor.TopRight, -8, -8).Hidden();

    public static Image Icon(Sprite? sprite, float size = 64) => new Image(sprite).Sized(size);

    /// <summary>A soft light centred on its parent. Put it before what it should shine behind.</summary>
    public static Image Halo(Color color, float width, float height) =>
        new Image("ui/glow", ImageMode.Stretch) { Additive = true }.Tinted(color.WithAlpha(0.45f)).Sized(width, height).At(Anchor.Center);

    /// <summary>Slowly turning rays centred on its parent, for prizes.</summary>
    public static Image Sunburst(Color color, float size) =>
        new Image("ui/rays") { Additive = true }.Tinted(color.WithAlpha(0.4f)).Sized(size).At(Anchor.Center)
            .Animated(rays => Glissa.Rotate(rays, 0, -360, 30).Looped());

    public static Image Divider() => new Image("ui/rule", ImageMode.Stretch).Tinted(Palette.Accent.WithAlpha(0.6f)).Tall(8);

    /// <summary>A flat colour over the whole of its parent.</summary>
    public static Image Wash(Color color) => new Image(Sprite.White, ImageMode.Stretch).Tinted(color).Fill();

    /// <summary>The opaque night sky behind a full screen.</summary>
    public static Image Backdrop() => new Image("ui/backdrop", ImageMode.Stretch).Fill().Blocking();

    /// <summary>Scrolls its content up and down. Give it a height: <c>Tall</c>, <c>AtMost</c> or <c>Grow</c>.</summary>
    public static ScrollView ScrollList(IWidget content)
    {
        var view = new ScrollView(content);
        return view.Containing(new ScrollThumb(view));
    }

    /// <summary>The box in which the player types one line.</summary>
    public static TextInput TextBox(int maxLength) => new(Well().Tall(104), Heading()) { MaxLength = maxLength };

    /// <summary>Makes something swell and shrink to draw the eye.</summary>
    public static T Pulsing<T>(this T widget) where T : IWidget =>
        widget.Animated(element => Glissa.Scale(element, 1, 1.06f, 0.6f).Swaying());

    internal static Image Sliced(Sprite sprite, float border) => new(sprite, ImageMode.Sliced) { Border = new Vector2(border) };
}
