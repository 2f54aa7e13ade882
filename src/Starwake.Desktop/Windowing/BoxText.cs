using System.Text;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// Fits a message into the lines of a message box. Under X a box is as wide as its longest line, and one too wide for the
/// server to make is never shown: a data folder thousands of characters long was one.
/// </summary>
public static class BoxText
{
    /// <summary>The most characters on a line of the box.</summary>
    public const int Width = 64;

    /// <summary>The most lines in the box.</summary>
    public const int Lines = 8;

    private const string Cut = "...";

    /// <summary>
    /// The message broken into lines between its words. A word too long for a line, such as a path, keeps its start and end
    /// around <c>...</c>, and a message too long for the box ends in <c>...</c>: standard error has the whole of it.
    /// </summary>
    public static string Fit(string message)
    {
        var lines = new List<string>();
        var line = new StringBuilder();
        foreach (var paragraph in message.ReplaceLineEndings("\n").Split('\n'))
        {
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var shown = word.Length <= Width ? word : Shorten(word);
                if (line.Length > 0 && line.Length + 1 + shown.Length > Width)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }

                line.Append(line.Length > 0 ? " " : "").Append(shown);
            }

            lines.Add(line.ToString());
            line.Clear();
        }

        if (lines.Count > Lines)
        {
            var last = lines[Lines - 1];
            lines[Lines - 1] = (last.Length + Cut.Length <= Width ? last : last[..(Width - Cut.Length)]) + Cut;
            lines.RemoveRange(Lines, lines.Count - Lines);
        }

        return string.Join('\n', lines);
    }

    private static string Shorten(string word)
    {
        var kept = Width - Cut.Length;
        return string.Concat(word.AsSpan(0, kept / 2), Cut, word.AsSpan(word.Length - (kept - (kept / 2))));
    }
}
