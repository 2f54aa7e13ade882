namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The box into which a step's words are typed, with the portraits of those who take part.</summary>
public sealed class TutorialDialog : Widget
{
    private const float LetterSeconds = 0.02f;

    // Pixels between the heights tried for the box, and kept between it and the screen's edge.
    private const float PlaceStep = 20;
    private const float EdgeMargin = 20;

    // Of the box against a side of the screen, narrow enough to leave words in the middle of a card clear beside it.
    private const float BesideWidth = 560;

    // Of the box, widest first.
    private static readonly float[] Widths = [1000, 860, 720];

    private readonly Label txtDescript = Paragraph();

    // What the box was last placed by: the words beneath it, the areas it keeps off, and its size and place then, which
    // are null once it shows anew.
    private readonly WordsOnScreen screenWords = new();
    private readonly List<Rect> clear = [];
    private (Vector2 Size, Vector2 Offset)? placed;
    private float askedY;
    private float leastCovered;

    public TutorialDialog()
        : base(Sliced("ui/panel", 30).Wide(Widths[0]).Pad(20, 16, 36, 16).Gap(20).At(Anchor.Center).Hidden())
    {
        var angel = new Image("bosses/angel-portrait").Sized(270, 216);
        CharacterConservations = [new(CharacterTutorial.Angel, angel)];
        Element.AsRow(angel, txtDescript.AlignLeft().Grow(), Edging(Palette.Accent));
    }

    /// <summary>Everyone who can take part. A scene may add figures of its own.</summary>
    public List<CharacterConservation> CharacterConservations { get; }

    public bool IsTyping => txtDescript.VisibleLetters != int.MaxValue;

    public void Show(TutorialDescriptInfor step, IReadOnlyList<CharacterTutorial> cast)
    {
        FinishTyping();
        foreach (var member in CharacterConservations)
        {
            member.Show(takesPart: cast.Contains(member.Character), speaks: member.Character == step.MainCharacter);
        }

        SetActive(step.Description.Length > 0);
        if (IsRunning)
        {
            (askedY, leastCovered, placed, Element.Width) = (step.DialogY, 0, null, Widths[0]);
            Element.Shifted(0, askedY).Pop(0.9f, 0.2f);
            Run(Type(step.Description));
        }
    }

    /// <summary>Takes the box and everyone who took part off the screen.</summary>
    public void Close() => Show(new TutorialDescriptInfor(), cast: []);

    /// <summary>
    /// Keeps the box off the words on the screen and off the areas given, in pixels from the middle of the screen. Where it
    /// covers some, it moves to the height nearest the one its step asks for that covers none, narrowing if it must, as
    /// between the buttons down the sides of a screen. Where no band across the screen is clear at any width, as among the
    /// shop's sections, a narrower box against either side will do if it covers nothing there; failing that, it moves to
    /// where, across the screen, it covers the least. While none of those words, areas or the box itself has moved since
    /// the last call, it does nothing.
    /// </summary>
    public void KeepClear(TutorialPointer pointer, params ReadOnlySpan<Rect?> areas)
    {
        if (!IsRunning)
        {
            return;
        }

        // Each brings what it watches up to date, whatever the other has found.
        var wordsMoved = screenWords.Follow(Element, pointer.Element);
        var areasMoved = KeepAreas(areas);
        if (!wordsMoved && !areasMoved && placed == (Element.Size, Element.Offset))
        {
            return;
        }

        // Until the screen beneath changes, the place found last is as good as any.
        if (Covered(Element.Size, Element.Offset) <= leastCovered)
        {
            placed = (Element.Size, Element.Offset);
            return;
        }

        (float Width, Vector2 Place, float Area)? best = null;
        foreach (var width in Widths)
        {
            var size = SizeAt(width);
            foreach (var y in Heights(size))
            {
                var area = Covered(size, new Vector2(0, y));
                if (best is not { } found || area < found.Area)
                {
                    best = (width, new Vector2(0, y), area);
                }
            }

            if (best is { Area: <= 0 })
            {
                break;
            }
        }

        if (best is { Area: > 0 } && ClearBeside() is { } beside)
        {
            best = (BesideWidth, beside, 0);
        }

        var (chosenWidth, chosenPlace, least) = best!.Value;
        SizeAt(chosenWidth);
        Element.Offset = chosenPlace;
        (leastCovered, placed) = (least, (Element.Size, Element.Offset));

        // Laying the box out again at each width tried changed no words beneath it.
        screenWords.Settle();
    }

    public void FinishTyping()
    {
        StopRoutines();
        txtDescript.VisibleLetters = int.MaxValue;
    }

    private IEnumerator<Wait> Type(string text)
    {
        (txtDescript.Text, txtDescript.VisibleLetters) = (text, 0);
        for (var index = 0; index < text.Length; index++)
        {
            yield return Wait.RealSeconds(LetterSeconds);
            if (text[index] == '<' && text[index..].Split('>', 3) is [var opening, var tagged, _] && tagged.Contains('<'))
            {
                // What a pair of tags encloses appears at once.
                txtDescript.VisibleLetters += tagged.IndexOf('<');
                index += opening.Length + tagged.Length + 1;
            }
            else
            {
                txtDescript.VisibleLetters++;
            }
        }

        txtDescript.VisibleLetters = int.MaxValue;
    }

    // The heights to try for a box of this size, the one asked for first and then those nearest it.
    private IEnumerable<float> Heights(Vector2 size)
    {
        var highest = ((Screen.Height - size.Y) / 2) - EdgeMargin;
        return Enumerable.Range(0, (int)(2 * highest / PlaceStep) + 1).Select(step => -highest + (step * PlaceStep))
            .Prepend(askedY)
            .OrderBy(y => MathF.Abs(y - askedY));
    }

    // The place nearest the height asked for where the narrower box, against the left side of the screen or else the
    // right, covers nothing; null if there is none.
    private Vector2? ClearBeside()
    {
        var size = SizeAt(BesideWidth);
        var across = ((Screen.Width - size.X) / 2) - EdgeMargin;
        foreach (var y in Heights(size))
        {
            foreach (var x in (ReadOnlySpan<float>)[-across, across])
            {
                if (Covered(size, new Vector2(x, y)) <= 0)
                {
                    return new Vector2(x, y);
                }
            }
        }

        return null;
    }

    // Square pixels of the words and the areas that the box would cover at this size and place.
    private float Covered(Vector2 size, Vector2 place)
    {
        var box = Rect.Centered(place, size);
        var sum = 0d;
        foreach (var area in clear)
        {
            sum += ScreenWords.Shared(box, area);
        }

        return screenWords.Words.CoveredBy(box) + (float)sum;
    }

    // True if the areas to keep off are others than last time.
    private bool KeepAreas(ReadOnlySpan<Rect?> areas)
    {
        var (kept, same) = (0, true);
        foreach (var area in areas)
        {
            if (area is { } given)
            {
                same &= kept < clear.Count && clear[kept] == given;
                kept++;
            }
        }

        if (same && kept == clear.Count)
        {
            return false;
        }

        clear.Clear();
        foreach (var area in areas)
        {
            if (area is { } given)
            {
                clear.Add(given);
            }
        }

        return true;
    }

    private Vector2 SizeAt(float width)
    {
        Element.Width = width;
        Element.LayOutNow();
        return Element.Size;
    }
}
