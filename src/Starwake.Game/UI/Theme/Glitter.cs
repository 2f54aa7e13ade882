namespace Starwake.Game.UI.Theme;

/// <summary>Ornaments that move by themselves, for the few things that must catch the eye.</summary>
public static class Glitter
{
    private const float GoldenAngle = 137.5f;

    /// <summary>A streak of light that crosses its parent, a button's face, every few seconds.</summary>
    public static Element Gleam()
    {
        var streak = new Image("ui/gleam", ImageMode.Stretch) { Additive = true }.Sized(200, 180).At(Anchor.Center);
        return Layered(new AutoStartShinyEffect(streak, reach: 500, duration: 0.9f, deltaCall: 3.2f)).Fill(24, 4, 24, 14).Clipped();
    }

    /// <summary>An outline that keeps spreading from its parent. Put it before what it should come from behind.</summary>
    public static Image Ripple(Color color) => Edging(color)
        .Animated(edge => Glissa.Scale(edge, Vector2.One, new Vector2(1.14f, 1.42f), 1.6f).Eased(Ease.OutCubic).Looped())
        .Animated(edge => Glissa.Fade(edge, 0.9f, 0, 1.6f).Eased(Ease.OutQuad).Looped());

    /// <summary>Stars that flare in turn, scattered out to a radius around the middle of their parent.</summary>
    public static Element Twinkles(Color color, float radius, int count, float size = 110) =>
        Layered(Enumerable.Range(0, count).Select(index =>
        {
            var place = Angles.Axis(GoldenAngle * index) * (radius * (1 - (0.3f * index / count)));
            return new Image("fx/flare") { Additive = true }.Tinted(color).Sized(size).At(Anchor.Center, place.X, place.Y)
                .Animated(star => Glissa.Scale(star, 0, 1, 0.9f + (0.17f * index))
                    .Eased(Ease.InQuart).Looped(mode: LoopMode.BackAndForth));
        })).At(Anchor.Center);
}
