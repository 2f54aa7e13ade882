using System.Globalization;

namespace Starwake.Game.Combat.Visuals;

/// <summary>A pooled word or number that pops up over the field, rises, fades and returns to its pool.</summary>
public sealed class TextIngame : View, IFleeting
{
    private const float PopSeconds = 0.14f;
    private const float FadingShare = 0.35f;
    private const float CoveredStrength = 0.2f;
    private const float FaintestDrawn = 0.03f;

    // Drawn straight from here: a hit must not build a string.
    private readonly char[] characters = new char[24];
    private int length;
    private float elapsed;
    private float strength;

    /// <summary>Sizes are in screen pixels.</summary>
    public required TextStyle Style { get; init; }

    public float Duration { get; init; } = 0.6f;

    /// <summary>In world units, over the whole duration.</summary>
    public float Rise { get; init; } = 1.4f;

    /// <summary>The scale that it starts from.</summary>
    public float Pop { get; init; } = 1.4f;

    public ReadOnlySpan<char> Text => characters.AsSpan(0, length);

    private Vector2 Place => Position + new Vector2(0, Rise * Ease.OutCubic.At(elapsed / Duration));

    /// <summary>Pales if a newer text, no smaller than itself, has come up over it: a pile of numbers cannot be read.</summary>
    public void GiveWayTo(TextIngame newer)
    {
        var gap = Vector2.Abs(Place - newer.Place) * Screen.PixelsPerUnit / newer.Style.Size;

        // In type sizes; a digit is a little over half of one wide.
        if (newer.Style.Size >= Style.Size && gap.Y < 0.75f && gap.X < 0.28f * (length + newer.length))
        {
            strength *= CoveredStrength;
        }
    }

    public void Show(string text, int? amount = null)
    {
        (elapsed, strength) = (0, 1);
        length = Math.Min(text.Length, characters.Length);
        text.AsSpan(0, length).CopyTo(characters);
        if (amount is { } number
            && number.TryFormat(characters.AsSpan(length), out var digits, provider: CultureInfo.InvariantCulture))
        {
            length += digits;
        }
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
        var alpha = strength * Scalars.Saturate((1 - elapsed / Duration) / FadingShare);
        if (alpha < FaintestDrawn)
        {
            return;
        }

        var style = Style with { Color = Style.Color.WithAlpha(alpha), OutlineColor = Style.OutlineColor.WithAlpha(alpha * alpha) };
        var pen = new Vector2(style.Font.Measure(Text, style.Size), style.Font.CapHeight(style.Size)) / -2;
        var toWorld = Matrix3x2.CreateScale(float.Lerp(Pop, 1, Ease.OutQuad.At(elapsed / PopSeconds)) / Screen.PixelsPerUnit);
        toWorld.Translation = Place;
        list.TextOutline(Text, pen, toWorld, style);
        list.Text(Text, pen, toWorld, style);
    }
}
