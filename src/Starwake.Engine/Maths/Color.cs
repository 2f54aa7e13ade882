/*
 * Holds a colour as four floats and derives new ones from it channel by channel, alpha included.
 * Channels are stored unclamped, so products and blends may leave 0..1; ToHex saturates them on
 * the way out.
 */
namespace Starwake.Engine.Maths;

/// <summary>A colour with straight alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Color Hex(int rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xff) / 255f, (rgb >> 8 & 0xff) / 255f, (rgb & 0xff) / 255f, alpha);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// The fraction is not clamped: 1.5 overshoots the target.
    /// </summary>
    public static Color Lerp(Color from, Color to, float fraction) => new(
        float.Lerp(from.R, to.R, fraction),
        float.Lerp(from.G, to.G, fraction),
        float.Lerp(from.B, to.B, fraction),
        float.Lerp(from.A, to.A, fraction));

    /// <summary>As RRGGBBAA.</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Rounds to the nearest step, so bytes read by Hex come back unchanged.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Scalars.Saturate(channel) * 255);
}
