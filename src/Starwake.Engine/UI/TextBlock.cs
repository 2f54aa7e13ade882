namespace Starwake.Engine.UI;

/// <summary>Marked-up letters broken into lines and runs of one style. It reuses its buffers.</summary>
internal sealed class TextBlock
{
    internal const float LineSpacing = 1.22f;

    // A box that was sized to its text must hold it in spite of rounding.
    private const float Slack = 0.5f;

    private readonly Markup markup = new();
    private Font font = Font.Body;
    private float baseSize;
    private float scale;

    public List<Run> Runs { get; } = [];

    public ReadOnlySpan<char> Letters => markup.Letters;

    public Vector2 Size { get; private set; }

    /// <summary>Whether a word was too long for a line of its own.</summary>
    public bool BrokeWord { get; private set; }

    public void Read(string text, bool useMarkup) => markup.Read(text, useMarkup);

    public bool Fits(Vector2 box) => Size.X <= box.X + Slack && Size.Y <= box.Y + Slack && !BrokeWord;

    public void Flow(Font font, float baseSize, float scale, float maxWidth)
    {
        (this.font, this.baseSize, this.scale) = (font, baseSize, scale);
        Runs.Clear();
        Size = Vector2.Zero;
        BrokeWord = false;
        var start = 0;
        do
        {
            var (end, next) = FindLineEnd(start, maxWidth + Slack);
            AddLine(start, end);
            start = next;
        }
        while (start < Letters.Length);
    }

    private (int End, int Next) FindLineEnd(int start, float maxWidth)
    {
        var letters = Letters;
        var width = 0f;
        var lastSpace = -1;
        for (var index = start; index < letters.Length; index++)
        {
            if (letters[index] == '\n')
            {
                return (index, index + 1);
            }

            if (letters[index] == ' ')
            {
                lastSpace = index;
            }

            var style = markup.StyleAt(index);
            var previous = index > start && markup.StyleAt(index - 1) == style ? letters[index - 1] : '\0';
            width += FontOf(style).Advance(previous, letters[index], SizeOf(style));
            if (width > maxWidth && index > start)
            {
                BrokeWord |= lastSpace <= start;
                return lastSpace > start ? (lastSpace, lastSpace + 1) : (index, index);
            }
        }

        return (letters.Length, letters.Length);
    }

    private void AddLine(int start, int end)
    {
        var firstRun = Runs.Count;
        var width = 0f;
        var tallest = start == end ? baseSize * scale : 0;
        while (start < end)
        {
            var style = markup.StyleAt(start);
            var length = 1;
            while (start + length < end && markup.StyleAt(start + length) == style)
            {
                length++;
            }

            Runs.Add(new Run(start, length, FontOf(style), SizeOf(style), style.Color, width));
            width += FontOf(style).Measure(Letters.Slice(start, length), SizeOf(style));
            tallest = Math.Max(tallest, SizeOf(style));
            start += length;
        }

        // Capitals sit in the middle of their line, so that captions look centred on buttons.
        var height = tallest * LineSpacing;
        var baseline = Size.Y + (height + font.CapHeight(tallest)) / 2;
        for (var run = firstRun; run < Runs.Count; run++)
        {
            Runs[run] = Runs[run] with { Baseline = baseline, LineWidth = width };
        }

        Size = new Vector2(Math.Max(Size.X, width), Size.Y + height);
    }

    private Font FontOf(LetterStyle style) => style.Bold && font == Font.Body ? Font.Bold : font;

    private float SizeOf(LetterStyle style) => (style.Size > 0 ? style.Size : baseSize) * scale;

    /// <summary>X counts from the start of the run's line, the baseline down from the top of the block.</summary>
    public readonly record struct Run(
        int Start, int Length, Font Font, float Size, Color? Color, float X, float Baseline = 0, float LineWidth = 0);
}
