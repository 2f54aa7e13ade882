namespace Starwake.Engine.UI;

/// <summary>Text with markup. It wraps to its width if allowed to, and shrinks until it fits its rectangle.</summary>
public class Label : Graphic
{
    private const float SmallestScale = 0.4f;
    private const float ShrinkStep = 0.04f;

    private readonly TextBlock block = new();
    private (string Text, Font Font, float Size, bool Markup, bool Wraps) source;
    private Vector2 unwrappedSize;
    private (float Width, float Height) wrapped;
    private Vector2? fittedTo;
    private float fittedScale = 1;

    public Label(string text = "", float fontSize = 36, Font? font = null)
        : base("Label")
    {
        Text = text;
        FontSize = fontSize;
        Font = font ?? Font.Body;
    }

    public string Text { get; set => Change(ref field, value); }

    public Font Font { get; set => Change(ref field, value); }

    public float FontSize { get; set => Change(ref field, value); }

    public bool Wraps { get; set => Change(ref field, value); } = true;

    /// <summary>Switch it off for anything that the player typed.</summary>
    public bool UsesMarkup { get; set => Change(ref field, value); } = true;

    /// <summary>How far the outline reaches beyond the letters, as a fraction of their size.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Types the text out without moving its lines.</summary>
    public int VisibleLetters { get; set; } = int.MaxValue;

    /// <summary>The length of the text without its tags.</summary>
    public int LetterCount
    {
        get
        {
            ReadText();
            return block.Letters.Length;
        }
    }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FittedFontSize
    {
        get
        {
            Fit();
            return FontSize * fittedScale;
        }
    }

    /// <summary>The size of the smallest letter as drawn, which markup may have made smaller still.</summary>
    public float SmallestLetterSize
    {
        get
        {
            Fit();
            return block.Runs.Count > 0 ? block.Runs.Min(run => run.Size) : FittedFontSize;
        }
    }

    /// <summary>What the lines cover, in the label's own space. It sticks out when even the smallest size does not fit.</summary>
    public Rect TextRect
    {
        get
        {
            Fit();
            var min = ContentRect.Min + ((ContentRect.Size - block.Size) * new Vector2(AlignFraction(0), AlignFraction(1)));
            return new Rect(min, min + block.Size);
        }
    }

    /// <summary>The height of so many lines of unshrunk text, to keep room for them whatever the text.</summary>
    public float HeightOfLines(int lines) => lines * FontSize * TextBlock.LineSpacing;

    /// <summary>Shows the label with a text, or hides it and leaves its text alone.</summary>
    public void SetText(string? text, bool show = true)
    {
        SetActive(show);
        if (show)
        {
            Text = text ?? "";
        }
    }

    protected override float MeasureContent(int axis)
    {
        ReadText();
        var width = ContentRect.Width;
        if (axis == 0 || !Wraps || width >= unwrappedSize.X)
        {
            return unwrappedSize[axis];
        }

        if (wrapped.Width != width)
        {
            block.Flow(Font, FontSize, 1, width);
            wrapped = (width, block.Size.Y);
            fittedTo = null;
        }

        return wrapped.Height;
    }

    protected override void Draw(DrawList list, float alpha)
    {
        Fit();
        if (Outline > 0)
        {
            DrawRuns(list, alpha * Color.A, outlines: true);
        }

        DrawRuns(list, alpha * Color.A, outlines: false);
    }

    private void ReadText()
    {
        var current = (Text, Font, FontSize, UsesMarkup, Wraps);
        if (current == source)
        {
            return;
        }

        source = current;
        block.Read(Text, UsesMarkup);
        block.Flow(Font, FontSize, 1, float.PositiveInfinity);
        unwrappedSize = block.Size;
        wrapped.Width = float.NaN;
        fittedTo = null;
    }

    private void Fit()
    {
        ReadText();
        var box = ContentRect.Size;
        if (fittedTo == box)
        {
            return;
        }

        fittedTo = box;
        for (fittedScale = 1; ; fittedScale -= ShrinkStep)
        {
            block.Flow(Font, FontSize, fittedScale, Wraps ? box.X : float.PositiveInfinity);
            if (block.Fits(box) || fittedScale <= SmallestScale)
            {
                return;
            }
        }
    }

    private void DrawRuns(DrawList list, float alpha, bool outlines)
    {
        var area = ContentRect;
        var top = TextRect.Max.Y;
        var across = AlignFraction(0);
        var toWorld = Pose.Matrix;
        foreach (var run in block.Runs)
        {
            var letters = block.Letters.Slice(run.Start, Math.Clamp(VisibleLetters - run.Start, 0, run.Length));
            var pen = new Vector2(area.Min.X + ((area.Width - run.LineWidth) * across) + run.X, top - run.Baseline);
            var color = (run.Color ?? Color).WithAlpha(alpha * (run.Color?.A ?? 1));
            var style =
                new TextStyle(run.Font, run.Size, color, Outline * run.Size, OutlineColor.WithAlpha(OutlineColor.A * color.A));
            if (outlines)
            {
                list.TextOutline(letters, pen, toWorld, style);
            }
            else
            {
                list.Text(letters, pen, toWorld, style);
            }
        }
    }
}
