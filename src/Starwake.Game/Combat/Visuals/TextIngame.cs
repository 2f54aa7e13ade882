namespace Starwake.Game.Combat.Visuals;

/// <summary>A pooled word or number that pops up over the field, rises, fades and returns to its pool.</summary>
public sealed class TextIngame : View, IFleeting
{
    private const float PopSeconds = 0.14f;
    private const float FadingShare = 0.35f;
    private const float ReadingSeconds = 0.25f;

    // Repeats of one number within this many world units, and this young, are counted on the first rather than piled up.
    private const float RepeatReach = 2.5f;
    private const float RepeatSeconds = 0.4f;

    // Drawn straight from here: a hit must not build a string.
    private readonly char[] characters = new char[24];
    private int length;
    private int lengthOfOne;
    private int repeats;
    private float elapsed;
    private float drift;
    private Vector2 extent;

    /// <summary>Sizes are in screen pixels.</summary>
    public required TextStyle Style { get; init; }

    public float Duration { get; init; } = 0.6f;

    /// <summary>In world units, over the whole duration.</summary>
    public float Rise { get; init; } = 1.4f;

    /// <summary>The scale that it starts from.</summary>
    public float Pop { get; init; } = 1.4f;

    public ReadOnlySpan<char> Text => characters.AsSpan(0, length);

    /// <summary>False once another text has taken its place.</summary>
    public bool IsLegible { get; private set; }

    /// <summary>What it covers, in world units.</summary>
    public Rect Bounds { get; private set; }

    private float Scale => float.Lerp(Pop, 1, Ease.OutQuad.At(elapsed / PopSeconds)) / Screen.PixelsPerUnit;

    /// <summary>Whether it stands, still fresh, within reach of a point of the field: one of the numbers over one target.</summary>
    public bool IsFreshNear(Vector2 at) => IsLegible && elapsed <= RepeatSeconds && Position.DistanceTo(at) <= RepeatReach;

    /// <summary>Gives way for good to a text that matters more.</summary>
    public void Withdraw() => IsLegible = false;

    /// <summary>Moves up or down, whichever is shorter, until it is clear of what covers <paramref name="area"/>.</summary>
    public void KeepOutOf(Rect area)
    {
        if (area.IsEmpty || !Bounds.Overlaps(area))
        {
            return;
        }

        var (up, down) = (area.Max.Y - Bounds.Min.Y, Bounds.Max.Y - area.Min.Y);
        var shift = new Vector2(0, up <= down ? up : -down);
        Bounds = new Rect(Bounds.Min + shift, Bounds.Max + shift);
    }

    /// <summary>Of two texts that overlap, hides one for good: a pile of numbers cannot be read.</summary>
    public void MakeRoom(TextIngame other)
    {
        if (!IsLegible || !other.IsLegible || !Bounds.Overlaps(other.Bounds))
        {
            return;
        }

        // The larger stays. Of equals the older does, until there has been time to read it.
        var (older, newer) = elapsed >= other.elapsed ? (this, other) : (other, this);
        var olderStays = older.Style.Size == newer.Style.Size ? older.elapsed < ReadingSeconds : older.Style.Size > newer.Style.Size;
        (olderStays ? newer : older).IsLegible = false;
    }

    /// <param name="sideways">How far it drifts while it rises, in world units.</param>
    public void Show(string text, int? amount, float sideways)
    {
        (elapsed, drift, IsLegible) = (0, sideways, true);
        length = Math.Min(text.Length, characters.Length);
        text.AsSpan(0, length).CopyTo(characters);
        if (amount is { } number && Numerals.WriteShort(number, characters.AsSpan(length), out var digits))
        {
            length += digits;
        }

        (lengthOfOne, repeats) = (length, 1);
        Measure();
    }

    /// <summary>
    /// Takes a repeat of itself that lands close by while it is fresh: it shows the count, such as "4,383 ×3".
    /// </summary>
    public bool TryCount(ReadOnlySpan<char> words, int? amount, Vector2 at)
    {
        if (!IsLegible || elapsed > RepeatSeconds || Position.DistanceTo(at) > RepeatReach || !SaysTheSame(words, amount))
        {
            return false;
        }

        repeats++;
        length = lengthOfOne;
        characters[length++] = ' ';
        characters[length++] = '×';
        if (repeats.TryFormat(characters.AsSpan(length), out var digits, provider: System.Globalization.CultureInfo.InvariantCulture))
        {
            length += digits;
        }

        Measure();
        return true;
    }

    private bool SaysTheSame(ReadOnlySpan<char> words, int? amount)
    {
        Span<char> one = stackalloc char[characters.Length];
        var size = Math.Min(words.Length, one.Length);
        words[..size].CopyTo(one);
        if (amount is { } number && Numerals.WriteShort(number, one[size..], out var digits))
        {
            size += digits;
        }

        return one[..size].SequenceEqual(characters.AsSpan(0, lengthOfOne));
    }

    private void Measure() => extent = new Vector2(Style.Font.Measure(Text, Style.Size), Style.Font.CapHeight(Style.Size));

    /// <summary>Works out where it is this tick, which is never over the edge of the screen.</summary>
    public void Place(Rect view)
    {
        var size = (extent + new Vector2(2 * Style.OutlineWidth)) * Scale;
        var centre = Position + new Vector2(drift, Rise) * Ease.OutCubic.At(elapsed / Duration);
        Bounds = Rect.Centered(Vector2.Clamp(centre, view.Min + size / 2, view.Max - size / 2), size);
    }

    protected override void OnTick()
    {
        elapsed += Clock.Delta;
        if (elapsed >= Duration)
        {
            this.Recycle();
        }
    }

    protected override void Draw(DrawList list)
    {
        if (!IsLegible)
        {
            return;
        }

        var alpha = Scalars.Saturate((1 - elapsed / Duration) / FadingShare);
        var style = Style with { Color = Style.Color.WithAlpha(alpha), OutlineColor = Style.OutlineColor.WithAlpha(alpha * alpha) };
        var pen = extent / -2;
        var toWorld = Matrix3x2.CreateScale(Scale);
        toWorld.Translation = Bounds.Center;
        list.TextOutline(Text, pen, toWorld, style);
        list.Text(Text, pen, toWorld, style);
    }
}
