using Starwake.Art;
using static StbTrueTypeSharp.StbTrueType;

namespace Starwake.Engine.Drawing;

/// <summary>A typeface's measures, which are the same with and without a window. A size is the height of the em.</summary>
public sealed class Font
{
    private const char FirstKerned = ' ';
    private const int KernedCount = '~' - FirstKerned + 1;

    // Latin, Greek, Cyrillic, punctuation and mathematical signs.
    private const int MeasuredCount = 0x2300;

    private readonly float[] advances = new float[MeasuredCount];
    private readonly float[] kerning = new float[KernedCount * KernedCount];
    private readonly float capHeight;

    private unsafe Font(string name, int id)
    {
        Name = name;
        Id = id;
        using var file = new MemoryStream();
        using (var source = ArtFiles.OpenFont(name))
        {
            source.CopyTo(file);
        }

        using var face = CreateFont(file.ToArray(), 0);
        var em = stbtt_ScaleForMappingEmToPixels(face, 1);
        int top, advance, unused;
        stbtt_GetCodepointBox(face, 'H', &unused, &unused, &unused, &top);
        capHeight = top * em;

        for (var character = FirstKerned; character < MeasuredCount; character++)
        {
            stbtt_GetCodepointHMetrics(face, character, &advance, &unused);
            advances[character] = advance * em;
        }

        for (var pair = 0; pair < kerning.Length; pair++)
        {
            var (left, right) = Math.DivRem(pair, KernedCount);
            kerning[pair] = stbtt_GetCodepointKernAdvance(face, FirstKerned + left, FirstKerned + right) * em;
        }
    }

    /// <summary>Headings and numbers: black italic.</summary>
    public static Font Heading { get; } = new("heading", 0);

    public static Font Body { get; } = new("body", 1);

    /// <summary>Emphasis within body text.</summary>
    public static Font Bold { get; } = new("bold", 2);

    /// <summary>In the order of <see cref="Id"/>.</summary>
    public static IReadOnlyList<Font> All { get; } = [Heading, Body, Bold];

    public string Name { get; }

    public int Id { get; }

    public float CapHeight(float size) => capHeight * size;

    /// <summary>What a character adds to a line's width after <paramref name="previous"/> ('\0' at the start).</summary>
    public float Advance(char previous, char character, float size) =>
        Kerning(previous, character, size) + advances[character < MeasuredCount ? character : MeasuredCount - 1] * size;

    public float Kerning(char previous, char character, float size)
    {
        var left = (uint)(previous - FirstKerned);
        var right = (uint)(character - FirstKerned);
        return left < KernedCount && right < KernedCount ? kerning[left * KernedCount + right] * size : 0;
    }

    public float Measure(ReadOnlySpan<char> text, float size)
    {
        var width = 0f;
        var previous = '\0';
        foreach (var character in text)
        {
            width += Advance(previous, character, size);
            previous = character;
        }

        return width;
    }
}
