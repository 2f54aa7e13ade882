namespace Starwake.Engine.Drawing;

/// <summary>The edge at which a linear fill starts.</summary>
public enum FillFrom
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>The ways to put a sprite on a rectangle. The rectangle is local, with y up.</summary>
public static class SpriteDrawing
{
    public static void Sprite(this DrawList list, Sprite sprite, Rect rect, in Matrix3x2 toWorld, in Paint paint)
    {
        var brush = new Brush(list, sprite, toWorld, paint, Magnification(sprite, rect, toWorld));
        brush.Patch(rect.Min, rect.Max, Vector2.Zero, Vector2.One);
    }

    public static void Fill(this DrawList list, Rect rect, in Matrix3x2 toWorld, Color color) =>
        list.Fill(rect, toWorld, color, color);

    public static void Fill(this DrawList list, Rect rect, in Matrix3x2 toWorld, Color top, Color bottom)
    {
        if (top.A <= 0 && bottom.A <= 0)
        {
            return;
        }

        var middle = new Vector2(0.5f);
        list.Quad(
            Drawing.Sprite.White,
            new Vertex(Vector2.Transform(rect.Min, toWorld), middle, bottom),
            new Vertex(Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), toWorld), middle, bottom),
            new Vertex(Vector2.Transform(rect.Max, toWorld), middle, top),
            new Vertex(Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), toWorld), middle, top));
    }

    /// <summary>Stretches the middle of a sprite and keeps its corners; they shrink only when they would overlap.</summary>
    /// <param name="border">The size of a corner, in pixels of the sprite.</param>
    /// <param name="borderScale">Local units to a pixel of the border.</param>
    public static void NineSlice(
        this DrawList list, Sprite sprite, Rect rect, in Matrix3x2 toWorld, Vector2 border, in Paint paint, float borderScale = 1)
    {
        var corner = Vector2.Min(border * borderScale, rect.Size / 2);
        var inset = Vector2.Min(border / sprite.Size, new Vector2(0.5f));
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + corner, rect.Max - corner, rect.Max];
        ReadOnlySpan<Vector2> parts = [Vector2.Zero, inset, Vector2.One - inset, Vector2.One];
        var brush = new Brush(list, sprite, toWorld, paint, borderScale * new Vector2(toWorld.M11, toWorld.M12).Length());
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var min = new Vector2(cuts[column].X, cuts[row].Y);
                var max = new Vector2(cuts[column + 1].X, cuts[row + 1].Y);
                if (max.X > min.X && max.Y > min.Y)
                {
                    brush.Patch(min, max, new(parts[column].X, parts[row].Y), new(parts[column + 1].X, parts[row + 1].Y));
                }
            }
        }
    }

    /// <summary>Shows the fraction <paramref name="amount"/> of a sprite, from one edge.</summary>
    public static void LinearFill(
        this DrawList list, Sprite sprite, Rect rect, in Matrix3x2 toWorld, FillFrom from, float amount, in Paint paint)
    {
        amount = Scalars.Saturate(amount);
        var min = new Vector2(from == FillFrom.Right ? 1 - amount : 0, from == FillFrom.Top ? 1 - amount : 0);
        var max = new Vector2(from == FillFrom.Left ? amount : 1, from == FillFrom.Bottom ? amount : 1);
        var brush = new Brush(list, sprite, toWorld, paint, Magnification(sprite, rect, toWorld));
        brush.Patch(rect.At(min), rect.At(max), min, max);
    }

    /// <summary>Shows the fraction <paramref name="amount"/> of a sprite, swept round from twelve o'clock.</summary>
    public static void RadialFill(
        this DrawList list, Sprite sprite, Rect rect, in Matrix3x2 toWorld, float amount, bool clockwise, in Paint paint)
    {
        var brush = new Brush(list, sprite, toWorld, paint, Magnification(sprite, rect, toWorld));
        var eighths = Scalars.Saturate(amount) * 8;
        var centre = new Vector2(0.5f);
        for (var eighth = 0; eighth < eighths; eighth++)
        {
            brush.Shape(
            [
                brush.Corner(rect.At(centre), centre),
                OnRim(brush, rect, eighth, clockwise),
                OnRim(brush, rect, Math.Min(eighth + 1, eighths), clockwise),
            ]);
        }
    }

    private static Vertex OnRim(in Brush brush, Rect rect, float eighths, bool clockwise)
    {
        var (sin, cos) = MathF.SinCos(eighths * MathF.PI / 4);
        var direction = new Vector2(clockwise ? sin : -sin, cos) / Math.Max(Math.Abs(sin), Math.Abs(cos));
        var part = (direction + Vector2.One) / 2;
        return brush.Corner(rect.At(part), part);
    }

    // A beam stretched along the screen must not ask for a huge picture, so the narrow side limits the wide one.
    private static float Magnification(Sprite sprite, Rect rect, in Matrix3x2 toWorld)
    {
        var axes = new Vector2(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        var scale = axes * Vector2.Abs(rect.Size) / sprite.Size;
        return Math.Min(Math.Max(scale.X, scale.Y), 2 * Math.Min(scale.X, scale.Y));
    }

    /// <summary>Draws pieces of one sprite in one paint. A part is a point of the sprite from 0 to 1, with y up.</summary>
    private readonly struct Brush(DrawList list, Sprite sprite, Matrix3x2 toWorld, Paint paint, float magnification)
    {
        private readonly Vector4 light = Vertex.Premultiply(paint.Tint, paint.Additive);

        public Vertex Corner(Vector2 local, Vector2 part) =>
            new(Vector2.Transform(local, toWorld), new Vector2(part.X, 1 - part.Y), light);

        public void Patch(Vector2 min, Vector2 max, Vector2 minPart, Vector2 maxPart) => Shape(
        [
            Corner(min, minPart),
            Corner(new Vector2(max.X, min.Y), new Vector2(maxPart.X, minPart.Y)),
            Corner(max, maxPart),
            Corner(new Vector2(min.X, max.Y), new Vector2(minPart.X, maxPart.Y)),
        ]);

        public void Shape(ReadOnlySpan<Vertex> corners)
        {
            if (paint.Tint.A <= 0 || magnification <= 0)
            {
                return;
            }

            list.Add(list.PictureOf(sprite, paint.Grey ? PictureKind.Grey : PictureKind.Sprite), magnification, corners);
            if (paint.Flash > 0)
            {
                Flash(corners);
            }
        }

        private void Flash(ReadOnlySpan<Vertex> corners)
        {
            var white = Vertex.Premultiply(new Color(1, 1, 1, paint.Flash * paint.Tint.A), paint.Additive);
            Span<Vertex> lit = stackalloc Vertex[corners.Length];
            for (var index = 0; index < corners.Length; index++)
            {
                lit[index] = corners[index] with { Light = white };
            }

            list.Add(list.PictureOf(sprite, PictureKind.Silhouette), magnification, lit);
        }
    }
}
