namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The side of its target that the hand is on.</summary>
public enum PointerPos
{
    TopRight,
    BottomLeft,
    Top,
    Bottom,
    Left,
    Right,
    None,
}

/// <summary>Whether the hand swings to and fro, or rests on its target.</summary>
public enum MoveType
{
    PingPong,
    None,
}

/// <summary>The hand that beckons towards a target, with a ripple on the target and a few words above. It moves in real time.</summary>
public sealed class TutorialPointer : Widget
{
    private const float SecondsForOneLength = 0.45f;

    /// <summary>World units that the hand swings.</summary>
    private const float Swing = 1;

    private const float HandPixels = 170;
    private const float TextRise = 150;
    private const float TextFadeSeconds = 0.5f;
    private const float RipplePixelsPerSize = 44;

    /// <summary>World units between a target's edge and the fingertip at its nearest.</summary>
    private const float Clearance = 0.15f;

    private const int SettlingTicks = 6;

    // However long its target takes to come into place.
    private const int LongestSettlingTicks = 2 * Clock.TicksPerSecond;

    private static readonly Vector2 Fingertip = new(0.44f, 0.95f);

    // What the hand's drawing covers about its fingertip while it points up, in shares of its size.
    private static readonly Rect Drawing = new(new Vector2(-0.3f, -0.92f), new Vector2(0.45f, 0.03f));

    // Beside first, then above or below, then aslant.
    private static readonly PointerPos[] SidesToTry =
        [PointerPos.Right, PointerPos.Left, PointerPos.Top, PointerPos.Bottom, PointerPos.TopRight, PointerPos.BottomLeft];

    // Where along a straight side the fingertip may touch it, in shares of that side from its middle; the middle first.
    private static readonly float[] PlacesAlong = [0, 0.25f, -0.25f, 0.45f, -0.45f];

    // World units by which the fingertip goes further onto a target that has no room beside it.
    private const float InsetStep = 0.1f;

    private readonly Image hand = Icon("icons/hand", HandPixels).At(Anchor.Center);
    private readonly Label descriptionText = Heading().Tinted(Palette.Gold);
    private readonly Element words;
    private readonly Image efx = new Image("fx/ring") { Additive = true }.Tinted(Palette.Gold).At(Anchor.Center)
        .Animated(ring => Glissa.Scale(ring, 0.2f, 1, 2 * SecondsForOneLength).Eased(Ease.OutCubic).Looped())
        .Animated(ring => Glissa.Fade(ring, 1, 0, 2 * SecondsForOneLength).Eased(Ease.InQuad).Looped());

    private Approach approach;
    private PointerPos askedDir;
    private float multiDistance;
    private int settlingTicks;
    private float degrees;

    // The ends of the swing, in pixels from the middle of the screen.
    private Vector2 front;
    private Vector2 back;

    public TutorialPointer()
        : base(Layered().Fill().Hidden())
    {
        hand.Pivot = Fingertip;
        words = Plate(descriptionText).Pad(32, 16).At(Anchor.Center);
        words.Pivot = Anchor.Bottom;
        Element.Append(efx, words, hand);
        SetData();
    }

    /// <summary>What it points at; null while it is hidden or points at a fixed place.</summary>
    public Element? Target { get; private set; }

    public MoveType PointMoveType { get; set; }

    /// <summary>Still choosing where to point from, while its target comes into place.</summary>
    public bool IsSettling => Target is not null && settlingTicks > 0;

    /// <summary>What the hand's drawing covers somewhere on its swing, in pixels from the middle of the screen; null while it is hidden.</summary>
    public Rect? Covering => IsRunning && hand.IsActive
        ? HandArea(front, degrees, approach.Mirrored).Union(HandArea(back, degrees, approach.Mirrored))
        : null;

    /// <param name="distance">World units from the middle of the target.</param>
    public void SetData(float scale = 1, float distance = 1, string text = "", float effectSize = 5)
    {
        hand.LocalScale = new Vector2(scale);
        approach = approach with { Mirrored = false };
        multiDistance = distance;
        descriptionText.Text = text;
        words.SetActive(text.Length > 0);
        efx.Sized(effectSize * RipplePixelsPerSize);
    }

    /// <summary>
    /// Points at an element from the side asked for, unless the hand would cover words there and another place beside it is
    /// clear of them: then from the first such place.
    /// </summary>
    public void SetRootPos(PointerPos side, Element target)
    {
        (Target, approach, askedDir, settlingTicks) = (target, new(side), side, side == PointerPos.None ? 0 : LongestSettlingTicks);
        Active(side != PointerPos.None);
    }

    /// <summary>The words on the screen that the hand covers somewhere on its swing: its target's too, once it lies on the target.</summary>
    public IReadOnlyList<Label> CoveredWords() => Covering is { } covering
        ? [.. ScreenWords.Around(approach.Inset > 0 ? null : Target, Element).Where(word => word.Area.Overlaps(covering)).Select(word => word.Label)]
        : [];

    /// <summary>Points at a fixed place in the world, from one unit away. From a straight side it keeps its last place.</summary>
    public void SetRootPos(PointerPos side, Vector2 point)
    {
        (Target, approach, askedDir) = (null, new(side), side);
        if (side is PointerPos.TopRight or PointerPos.BottomLeft)
        {
            Aim(point, distance: 1, half: Vector2.Zero);
        }

        Active(true);
    }

    public void Deactive()
    {
        Target = null;
        SetActive(false);
    }

    protected override void OnLateTick() => Move();

    private void Active(bool shown)
    {
        SetActive(shown);
        words.KillTweens();
        words.Faded(0).FadeTo(1, TextFadeSeconds).InRealTime();
        Move();
    }

    /// <param name="half">Half the size of what is pointed at, in world units, about the point: the hand stays beyond its edge.</param>
    private void Aim(Vector2 point, float distance, Vector2 half)
    {
        (degrees, var tip, front, back) = Swung(approach.Side, point, distance, Within(half, approach));
        efx.Offset = Target is { } target ? ScreenWords.OnScreen(target.WorldRect).Center : tip;
        hand.Rotation = degrees + 180;
        hand.LocalScale = hand.LocalScale with { X = MathF.Abs(hand.LocalScale.X) * (approach.Mirrored ? -1 : 1) };

        // The words stay still, to be read, where the side asked for puts them, whichever place the hand has taken.
        var (_, centre, _, above) = Swung(askedDir, Target?.WorldRect.Center ?? point, distance, half);
        words.Offset = new Vector2(centre.X, above.Y + (TextRise * hand.LocalScale.Y));
    }

    // Where the swing of the hand runs from a side: its angle, the point aimed at and the swing's two ends, all in pixels
    // from the middle of the screen.
    private static (float Degrees, Vector2 Aimed, Vector2 Front, Vector2 Back) Swung(
        PointerPos side, Vector2 point, float distance, Vector2 half)
    {
        var (degrees, nearest) = side switch
        {
            PointerPos.TopRight => (-45, distance - Swing),
            PointerPos.BottomLeft => (135, distance - Swing),
            PointerPos.Top => (0, distance),
            PointerPos.Left => (90, distance),
            PointerPos.Right => (-90, distance),
            _ => (180, distance),
        };
        var direction = Vector2.Up.Rotated(degrees);
        var away = direction * Screen.PixelsPerUnit;
        var aimed = UiPointer.ToScreen(point) - (Screen.Size / 2);

        // The fingertip stops beside the target, so that the hand never covers the words it points at; from a straight side
        // it comes right up to the target, however far the target's middle is, so as to lie on no neighbour.
        var edge = EdgeDistance(half, direction);
        var beside = edge > 0 ? edge + Clearance : 0;
        var far = distance + Swing;
        if (nearest < beside || (beside > 0 && IsStraight(side)))
        {
            (nearest, far) = (beside, beside + far - nearest);
        }

        return (degrees, aimed, aimed + (away * nearest), aimed + (away * far));
    }

    // The point of the target that a way of pointing aims at, in the world.
    private static Vector2 AimedAt(Element target, Approach way)
    {
        var rect = target.WorldRect;
        var across = way.Side switch
        {
            PointerPos.Top or PointerPos.Bottom => new Vector2(rect.Width, 0),
            PointerPos.Left or PointerPos.Right => new Vector2(0, rect.Height),
            _ => Vector2.Zero,
        };
        return rect.Center + (across * way.Along);
    }

    // Of the places that cover no words, the one that covers the least of other buttons, as of a neighbour's picture; where
    // every place covers some words, the one that covers the least of them. Of equals, the first tried: the side asked for
    // first, every side at its middle before elsewhere along it, and the hand as drawn before turned over.
    private Approach ClearApproach(Element target, float distance, Vector2 half)
    {
        var around = ScreenWords.Around(Target, Element);
        var buttons = OtherButtons(target);
        var sides = SidesToTry.Prepend(askedDir).Distinct().ToList();

        // A hand turned over lies on the other side of its finger, as it may have to where the room beside a target is narrow.
        var ways = new[] { false, true }.SelectMany(mirrored => PlacesAlong.SelectMany(along => sides
            .Where(side => (along == 0 && !mirrored) || IsStraight(side))
            .Select(side => new Approach(side, along, mirrored))));
        (Approach Way, float Words, float Buttons)? least = null;
        foreach (var way in ways)
        {
            var (turn, _, near, far) = Swung(way.Side, AimedAt(target, way), distance, half);
            var covering = HandArea(near, turn, way.Mirrored).Union(HandArea(far, turn, way.Mirrored));
            if (!Fits(covering))
            {
                continue;
            }

            var (words, others) = (around.CoveredBy(covering), buttons.Sum(button => Shared(button, covering)));
            if (least is not { } best || words < best.Words || (words == best.Words && others < best.Buttons))
            {
                least = (way, words, others);
            }
        }

        // Where every place beside the target lies on another button or off the screen, as among the cards of a choice, which
        // leave no room beside them but on their neighbours, the hand comes onto the target itself: as far as keeps the whole
        // hand on the screen, and only where it covers none of the target's words either.
        if (least is not { Words: 0, Buttons: 0 })
        {
            var everyWord = ScreenWords.Around(Element);
            foreach (var way in ways.Where(way => IsStraight(way.Side)))
            {
                for (var inset = InsetStep; inset < Across(half, way.Side); inset += InsetStep)
                {
                    var onto = way with { Inset = inset };
                    var (turn, _, near, far) = Swung(onto.Side, AimedAt(target, onto), distance, Within(half, onto));
                    var covering = HandArea(near, turn, onto.Mirrored).Union(HandArea(far, turn, onto.Mirrored));
                    if (!Fits(covering))
                    {
                        continue;
                    }

                    var others = buttons.Sum(button => Shared(button, covering));
                    if (everyWord.CoveredBy(covering) == 0 && (least is not { } best || best.Words > 0 || others < best.Buttons))
                    {
                        least = (onto, 0, others);
                    }

                    // Further in, the hand would only cover more of the target.
                    break;
                }
            }
        }

        // Better a hand over some words than one off the screen, as beside a button on the screen's edge.
        return least?.Way ?? new(askedDir);

        // The whole hand stays on the screen, not only its fingertip.
        static bool Fits(Rect hand) =>
            MathF.Abs(hand.Min.X) < Screen.Width / 2 && MathF.Abs(hand.Max.X) < Screen.Width / 2
            && MathF.Abs(hand.Min.Y) < Screen.Height / 2 && MathF.Abs(hand.Max.Y) < Screen.Height / 2;

        static float Shared(Rect first, Rect second) =>
            first.Intersection(second) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;
    }

    // The buttons on the screen, but the target's own: those that cannot be pressed yet too, as the other cards of a choice
    // while the hand comes to the one it points at.
    private List<Rect> OtherButtons(Element target) =>
    [
        .. Scene.Root.FindAllInChildren<ButtonBase>()
            .Where(button => button.IsRunning && !button.Node.IsWithin(target) && !target.IsWithin(button.Node))
            .Select(button => ScreenWords.OnScreen(button.Element.WorldRect))

            // Not what takes a tap anywhere, as beside a popup.
            .Where(area => area.Width < Screen.Width && area.Height < Screen.Height),
    ];

    // Swelling, sliding or fading into place, as a card does as its choice opens.
    private static bool IsComingIn(Element target)
    {
        for (Node? above = target; above is Element element and not Canvas; above = above.Parent)
        {
            if (element.IsTweening)
            {
                return true;
            }
        }

        return false;
    }

    // Half the target's size across the side that the hand is on, in world units.
    private static float Across(Vector2 half, PointerPos side) => side is PointerPos.Left or PointerPos.Right ? half.X : half.Y;

    // The half size that the hand keeps beyond: a hand that comes onto its target keeps beyond a smaller one.
    private static Vector2 Within(Vector2 half, Approach way) => way.Side switch
    {
        PointerPos.Left or PointerPos.Right => half with { X = half.X - way.Inset },
        PointerPos.Top or PointerPos.Bottom => half with { Y = half.Y - way.Inset },
        _ => half,
    };

    private static bool IsStraight(PointerPos side) => side is PointerPos.Top or PointerPos.Bottom or PointerPos.Left or PointerPos.Right;

    // What the hand's drawing covers with its fingertip at a point, turned to point along the side's angle.
    private Rect HandArea(Vector2 tip, float sideDegrees, bool mirrored)
    {
        var size = HandPixels * MathF.Abs(hand.LocalScale.X);
        var (left, right) = mirrored ? (-Drawing.Max.X, -Drawing.Min.X) : (Drawing.Min.X, Drawing.Max.X);
        ReadOnlySpan<Vector2> corners = [new(left, Drawing.Min.Y), new(right, Drawing.Min.Y), new(left, Drawing.Max.Y), new(right, Drawing.Max.Y)];
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var corner in corners)
        {
            var turned = (corner * size).Rotated(sideDegrees + 180);
            (min, max) = (Vector2.Min(min, turned), Vector2.Max(max, turned));
        }

        return new Rect(tip + min, tip + max);
    }

    // From the middle of a box of this half size to its edge, along a unit direction.
    private static float EdgeDistance(Vector2 half, Vector2 direction) => Math.Min(
        MathF.Abs(direction.X) > 1e-4f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
        MathF.Abs(direction.Y) > 1e-4f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);

    private void Move()
    {
        if (Target is not null)
        {
            var half = Target.WorldRect.Size / 2;

            // A screen that has just opened is still laying itself out, and a target may still be on its way in.
            if (settlingTicks > 0)
            {
                settlingTicks--;
                approach = ClearApproach(Target, multiDistance, half);
                if (settlingTicks < LongestSettlingTicks - SettlingTicks && !IsComingIn(Target))
                {
                    settlingTicks = 0;
                }
            }

            Aim(AimedAt(Target, approach), multiDistance, half);
        }

        var swings = PointMoveType == MoveType.PingPong;
        var lap = MathF.Abs((Clock.RealTime / SecondsForOneLength % 2) - 1);
        hand.Offset = swings ? Vector2.Lerp(front, back, lap * lap * (3 - (2 * lap))) : efx.Offset;
        efx.SetActive(swings || Target is not null);
    }

    /// <summary>
    /// A way of pointing at a target: the side that the hand is on, where along that side the fingertip touches it, and how
    /// far past the side's edge, in world units, it comes onto the target.
    /// </summary>
    private readonly record struct Approach(PointerPos Side, float Along = 0, bool Mirrored = false, float Inset = 0);
}
