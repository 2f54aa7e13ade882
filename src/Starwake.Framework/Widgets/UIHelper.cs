namespace Starwake.Framework.Widgets;

/// <summary>Small sums of interface layout: fitting a picture to a box, fading, greying, and where a scroll has to go.</summary>
public static class UIHelper
{
    /// <summary>Sizes the image to the largest box of its picture's shape that fits in <paramref name="size"/>.</summary>
    public static void SetPerfectSize(Image image, Vector2 size)
    {
        if (image.Sprite is not { Exists: true } sprite || sprite.Size.X <= 0 || sprite.Size.Y <= 0)
        {
            return;
        }

        var natural = sprite.Size;
        var isNarrower = natural.X / natural.Y < size.X / size.Y;
        image.Size = isNarrower ? new Vector2(size.Y * natural.X / natural.Y, size.Y) : new Vector2(size.X, size.X * natural.Y / natural.X);
    }

    public static void SetAlpha(Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);

    /// <summary>Draws the picture in greys, as for something out of reach.</summary>
    public static void SetGray(Image image, bool isOn) => image.Grey = isOn;

    /// <summary>The box of <paramref name="source"/> in the space of <paramref name="target"/>; empty without a source.</summary>
    public static Rect TransformBoundsTo(Element? source, Node target)
    {
        if (source is null)
        {
            return default;
        }

        var rect = source.Rect;
        Span<Vector2> corners = [rect.Min, new(rect.Min.X, rect.Max.Y), rect.Max, new(rect.Max.X, rect.Min.Y)];
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in corners)
        {
            var local = target.Pose.ToLocal(source.Pose.ToWorld(corner));
            (min, max) = (Vector2.Min(min, local), Vector2.Max(max, local));
        }

        return new Rect(min, max);
    }

    /// <summary>The scroll position that brings the middle of the target as near to the middle of the view as it can come.</summary>
    public static float GetVerticalNormalizedPositionAt(ScrollView scroll, IWidget target) => scroll.NormalizedPositionAt(target);

    public static float GetHorizotalNormalizedPositionAt(ScrollView scroll, IWidget target) => scroll.NormalizedPositionAt(target);
}

/// <summary>Reads masks of node layers, one bit a layer.</summary>
public static class LayerMaskHelper
{
    public static bool HasLayer(int mask, int layer) => (mask | (1 << layer)) == mask;
}
