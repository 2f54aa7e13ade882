/*
 * Layers two glows, a flame on either side and then the ship, so the ship is drawn over the roots
 * of its flames; sizes and offsets are fractions of one size and scale together.
 */
namespace Starwake.Game.UI.Widgets;

/// <summary>A picture of a ship under full thrust.</summary>
public sealed class FlyingShip(Image ship, float size) : Widget(Layered(
    Light(Glow, Palette.Accent.WithAlpha(0.25f), size * 1.8f, size * 1.8f).At(Anchor.Center),
    Light(Glow, Palette.Blue.WithAlpha(0.6f), size * 0.8f, size * 1.9f).At(Anchor.Center, 0, -size * 0.6f),
    Flame(size, side: -1),
    Flame(size, side: 1),
    ship.Sized(size)).Sized(size))
{
    /// <summary>
    /// Art has to name each sprite used here, so extend it with any new one.
    /// </summary>
    private static readonly Sprite Glow = "fx/glow";
    private static readonly Sprite FlameSprite = "ships/flame";

    /// <summary>What it draws besides the ship.</summary>
    public static IEnumerable<Sprite> Art => [Glow, FlameSprite];

    /// <summary>
    /// The holder has no size, so the flicker scales both lights about the point they hang from. At
    /// size 200 that is 18 to the side and 66 below the centre.
    /// </summary>
    private static Element Flame(float size, int side) => Layered(
            Light(FlameSprite, Palette.Accent, size * 0.22f, size * 0.8f).At(Anchor.Top),
            Light(FlameSprite, Color.White, size * 0.12f, size * 0.45f).At(Anchor.Top))
        .Sized(0)
        .CenteredAt(Anchor.Center, side * size * 0.09f, -size * 0.33f)
        .Animated(flame => Glissa.Scale(flame, 0.92f, 1.06f, 0.07f).Looped(mode: LoopMode.BackAndForth));

    /// <summary>
    /// Additive, so overlapping lights brighten each other; stretched, so width and height need not
    /// keep the sprite's proportions.
    /// </summary>
    private static Image Light(Sprite sprite, Color color, float width, float height) =>
        new Image(sprite, ImageMode.Stretch) { Additive = true }.Tinted(color).Sized(width, height);
}
