/*
 * Lays out a line glyph by glyph and adds one quad to the draw list for each character above the
 * space. Text and TextOutline differ in the colour and outline step they hand to Glyphs, which
 * walks the pen along the baseline in local units and transforms each corner to the world.
 */
namespace Starwake.Engine.Drawing;

/// <summary>Draws one line of text in one style, from the local start of its baseline.</summary>
public static class TextDrawing
{
    /// <summary>Draws the letters without their outline.</summary>
    public static void Text(this DrawList list, ReadOnlySpan<char> text, Vector2 pen, in Matrix3x2 toWorld, in TextStyle style) =>
        Glyphs(list, text, pen, toWorld, style, style.Color, 0);

    /// <summary>Draws the outline alone. Draw all of a label's outlines before its letters, or they cut into each other.</summary>
    public static void TextOutline(this DrawList list, ReadOnlySpan<char> text, Vector2 pen, in Matrix3x2 toWorld, in TextStyle style)
    {
        if (style.OutlineWidth > 0 && style.Size > 0)
        {
            // The width as a fraction of the text size, in whole outline steps; at least 1,
            // because 0 is what plain letters pass.
            var steps = Math.Clamp(MathF.Round(style.OutlineWidth / style.Size / Picture.OutlineStep), 1, 32);
            Glyphs(list, text, pen, toWorld, style, style.OutlineColor, (byte)steps);
        }
    }

    private static void Glyphs(
        DrawList list, ReadOnlySpan<char> text, Vector2 pen, in Matrix3x2 toWorld, in TextStyle style, Color color, byte outline)
    {
        // Size times the length of the transformed y axis: size 40 under a scale of 2 gives 80.
        var magnification = style.Size * new Vector2(toWorld.M21, toWorld.M22).Length();
        if (color.A <= 0 || magnification <= 0)
        {
            return;
        }

        var font = style.Font;
        var light = Vertex.Premultiply(color);
        var previous = '\0';
        foreach (var character in text)
        {
            pen.X += font.Kerning(previous, character, style.Size);
            // Spaces and control characters add no quad, yet still move the pen below.
            if (character > ' ')
            {
                var picture = new Picture(PictureKind.Glyph, font.Id, character, outline);
                var box = picture.GlyphBox(font);
                var min = pen + box.Min * style.Size;
                var max = pen + box.Max * style.Size;
                // Corners run from the lower left through the lower right; v grows downward, so
                // the lower left takes (0, 1).
                list.Add(picture, magnification,
                [
                    new Vertex(Vector2.Transform(min, toWorld), Vector2.UnitY, light),
                    new Vertex(Vector2.Transform(new Vector2(max.X, min.Y), toWorld), Vector2.One, light),
                    new Vertex(Vector2.Transform(max, toWorld), Vector2.UnitX, light),
                    new Vertex(Vector2.Transform(new Vector2(min.X, max.Y), toWorld), Vector2.Zero, light),
                ]);
            }

            pen.X += font.Advance('\0', character, style.Size);
            previous = character;
        }
    }
}
