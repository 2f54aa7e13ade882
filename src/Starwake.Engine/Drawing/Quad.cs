using System.Runtime.CompilerServices;

namespace Starwake.Engine.Drawing;

/// <summary>A corner of a drawn shape.</summary>
/// <param name="Position">In world units.</param>
/// <param name="Uv">The point of the picture shown there: (0, 0) is its top left, (1, 1) its bottom right.</param>
/// <param name="Light">Premultiplied red, green, blue and cover. With no cover, the colour is added to what is behind.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, Vector4 Light)
{
    public Vertex(Vector2 position, Vector2 uv, Color color, bool additive = false)
        : this(position, uv, Premultiply(color, additive))
    {
    }

    public static Vector4 Premultiply(Color color, bool additive = false)
    {
        var alpha = Math.Clamp(color.A, 0, 1);
        return new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, additive ? 0 : alpha);
    }

    public static Vertex Lerp(in Vertex from, in Vertex to, float fraction) => new(
        Vector2.Lerp(from.Position, to.Position, fraction),
        Vector2.Lerp(from.Uv, to.Uv, fraction),
        Vector4.Lerp(from.Light, to.Light, fraction));
}

/// <summary>What the renderer has to rasterise for a picture.</summary>
public enum PictureKind : byte
{
    Sprite,
    Silhouette,
    Grey,
    Glyph,
}

/// <summary>Names what the host must rasterise for a quad: a form of a sprite, or one letter.</summary>
/// <param name="Source">The id of the sprite, or of the font.</param>
/// <param name="Outline">How far a letter is fattened, in steps of <see cref="OutlineStep"/>.</param>
public readonly record struct Picture(PictureKind Kind, int Source, char Character = '\0', byte Outline = 0)
{
    /// <summary>In ems.</summary>
    public const float OutlineStep = 1f / 64;

    /// <summary>The box, in ems around the pen with y up, that holds a letter together with its lean and outline.</summary>
    public Rect GlyphBox(Font font)
    {
        var margin = new Vector2(Outline * OutlineStep);
        return new Rect(new Vector2(-0.17f, -0.28f) - margin, new Vector2(font.Advance('\0', Character, 1) + 0.17f, 0.97f) + margin);
    }
}

/// <summary>The one shape a host draws. A triangle repeats its last corner.</summary>
public struct Quad
{
    public Picture Picture;

    /// <summary>World units to a pixel of the sprite, or to an em; the host picks a resolution by it.</summary>
    public float Magnification;

    public QuadCorners Corners;

    public readonly bool IsAdditive => Corners[0].Light.W == 0;
}

/// <summary>Four corners in order around the quad, either way.</summary>
[InlineArray(4)]
public struct QuadCorners
{
    private Vertex first;
}
