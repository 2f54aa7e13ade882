namespace Starwake.Game.UI.Widgets;

/// <summary>The thin mark at a list's right edge that tells that there is more, and where the window is.</summary>
internal sealed class ScrollThumb(ScrollView view)
    : Widget(Sliced("ui/bar-white", 4).Tinted(Palette.Accent).Sized(6).Faded(0).At(Anchor.TopRight))
{
    private const float ShortestLength = 60;

    protected override void OnLateTick()
    {
        Element.Alpha = view.Range > 1 ? 0.55f : 0;
        if (view.Range > 1)
        {
            var window = view.Element.Size.Y;
            var length = Math.Max(ShortestLength, window * window / view.Content.Size.Y);
            Element.Height = length;
            Element.Offset = new Vector2(0, (length - window) * view.Distance / view.Range);
        }
    }
}
