using System.Globalization;

namespace Starwake.Desktop.Windowing;

/// <summary>
/// Where the window stood and how large it was when not full screen, and whether it was full screen, as kept in the
/// preferences between one game and the next.
/// </summary>
public readonly record struct WindowPlace(int X, int Y, int Width, int Height, bool IsFullScreen)
{
    public const string PreferenceKey = "Window";

    /// <returns>Null for a missing or damaged entry.</returns>
    public static WindowPlace? Read(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != 5 || !parts.Take(4).All(part => int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
            || parts[4] is not ("0" or "1"))
        {
            return null;
        }

        var numbers = parts.Take(4).Select(part => int.Parse(part, CultureInfo.InvariantCulture)).ToArray();
        return numbers[2] > 0 && numbers[3] > 0 ? new WindowPlace(numbers[0], numbers[1], numbers[2], numbers[3], parts[4] == "1") : null;
    }

    public string Write() => string.Create(CultureInfo.InvariantCulture, $"{X},{Y},{Width},{Height},{(IsFullScreen ? 1 : 0)}");

    /// <summary>
    /// The place on the display that holds the window's middle, no larger than that display and no smaller than the least
    /// the window may be. It stays where it was, unless its top would be above the display's or it had to shrink to fit.
    /// </summary>
    /// <returns>Null when the middle is on no display: one that was unplugged, or a place from another desk.</returns>
    public WindowPlace? OnDisplays(IEnumerable<Xna.Rectangle> displays, int leastWidth, int leastHeight)
    {
        var middle = new Xna.Point(X + (Width / 2), Y + (Height / 2));
        foreach (var display in displays)
        {
            if (display.Contains(middle))
            {
                var width = Math.Clamp(Width, Math.Min(leastWidth, display.Width), display.Width);
                var height = Math.Clamp(Height, Math.Min(leastHeight, display.Height), display.Height);
                return this with
                {
                    X = width < Width ? display.Left : X,
                    Y = height < Height ? display.Top : Math.Max(Y, display.Top),
                    Width = width,
                    Height = height,
                };
            }
        }

        return null;
    }
}
