namespace Starwake.Game.Combat.Arena;

/// <summary>An endless field of stars: one tile, repeated down the screen and scrolling at so many units a second.</summary>
public sealed class StarLayer(Sprite tile, float speed) : View
{
    private float scrolled;

    protected override void OnTick() => scrolled = (scrolled + speed * Clock.Delta) % tile.WorldSize.Y;

    protected override void Draw(DrawList list)
    {
        var size = tile.WorldSize;
        var view = Camera.DrawnBounds;
        var first = MathF.Floor((view.Min.Y + scrolled) / size.Y) * size.Y - scrolled;
        for (var y = first; y < view.Max.Y; y += size.Y)
        {
            list.Sprite(tile, Rect.Of(-size.X / 2, y, size.X, size.Y), Matrix3x2.Identity, Tint);
        }
    }
}
