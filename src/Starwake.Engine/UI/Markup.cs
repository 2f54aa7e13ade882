using System.Globalization;

namespace Starwake.Engine.UI;

/// <summary>What markup says about one letter. A size of 0 and a missing colour leave the label's own in force.</summary>
public readonly record struct LetterStyle(bool Bold, float Size, Color? Color);

/// <summary>Splits text with b, size and color tags into its letters and their styles. Other brackets are just text.</summary>
public sealed class Markup
{
    private static readonly string[] TagStarts = ["b", "/b", "size=", "/size", "color=", "/color"];

    private readonly List<char> letters = [];
    private readonly List<LetterStyle> styles = [];
    private readonly List<float> sizes = [];
    private readonly List<Color> colors = [];
    private int boldDepth;

    public ReadOnlySpan<char> Letters => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(letters);

    public LetterStyle StyleAt(int index) => styles[index];

    public void Read(ReadOnlySpan<char> text, bool useTags = true)
    {
        letters.Clear();
        styles.Clear();
        sizes.Clear();
        colors.Clear();
        boldDepth = 0;
        for (var index = 0; index < text.Length; index++)
        {
            if (useTags && text[index] == '<')
            {
                var rest = text[(index + 1)..];
                var length = rest.IndexOf('>');
                if (length < 0 && IsUnfinishedTag(rest))
                {
                    return;
                }

                if (length > 0 && Apply(rest[..length]))
                {
                    index += length + 1;
                    continue;
                }
            }

            letters.Add(text[index]);
            styles.Add(new LetterStyle(boldDepth > 0, sizes.Count > 0 ? sizes[^1] : 0, colors.Count > 0 ? colors[^1] : null));
        }
    }

    // Text that is being typed out may stop in the middle of a tag, which must not show.
    private static bool IsUnfinishedTag(ReadOnlySpan<char> rest)
    {
        foreach (var start in TagStarts)
        {
            if (start.AsSpan().StartsWith(rest) || (start[^1] == '=' && rest.StartsWith(start)))
            {
                return true;
            }
        }

        return false;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                boldDepth++;
                return true;
            case "/b":
                boldDepth = Math.Max(0, boldDepth - 1);
                return true;
            case "/size":
                return Pop(sizes);
            case "/color":
                return Pop(colors);
        }

        var value = tag[(tag.IndexOf('=') + 1)..].Trim('"');
        if (tag.StartsWith("size=") && float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size is > 0 and < 1000)
        {
            sizes.Add(size);
            return true;
        }

        if (tag.StartsWith("color=") && ReadColor(value) is { } color)
        {
            colors.Add(color);
            return true;
        }

        return false;
    }

    private static bool Pop<T>(List<T> stack)
    {
        if (stack.Count > 0)
        {
            stack.RemoveAt(stack.Count - 1);
        }

        return true;
    }

    // The named colours are light enough to be read on a dark panel.
    private static Color? ReadColor(ReadOnlySpan<char> value)
    {
        var digits = value switch
        {
            "red" => "ff5470",
            "green" => "3ddc84",
            "blue" => "4fa0ff",
            "yellow" => "ffd23f",
            "orange" => "ff9a1f",
            "purple" => "b56bff",
            "cyan" => "35e0ff",
            "grey" => "9aa5bd",
            "white" => "ffffff",
            "black" => "000000",
            ['#', .. var rest] => rest,
            _ => "",
        };
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return null;
        }

        var rgba = digits.Length == 6 ? bits << 8 | 0xff : bits;
        return new Color((rgba >> 24) / 255f, (rgba >> 16 & 0xff) / 255f, (rgba >> 8 & 0xff) / 255f, (rgba & 0xff) / 255f);
    }
}

/// <summary>Writes the tags that <see cref="Markup"/> reads.</summary>
public static class MarkupTags
{
    /// <summary>Wraps a piece of text in a colour tag.</summary>
    public static string Colored(this string text, Color color) => $"<color=#{color.ToHex()}>{text}</color>";
}
