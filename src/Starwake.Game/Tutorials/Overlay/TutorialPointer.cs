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

    // The share of the hand's size that it covers, from the fingertip back, and across.
    private const float HandBox = 0.9f;
    private const int SettlingTicks = 6;

    private static readonly Vector2 Fingertip = new(0.44f, 0.95f);

    // Beside first, then above or below, then aslant.
    private static readonly PointerPos[] SidesToTry =
        [PointerPos.Right, PointerPos.Left, PointerPos.Top, PointerPos.Bottom, PointerPos.TopRight, PointerPos.BottomLeft];

    private readonly Image hand = Icon("icons/hand", HandPixels).At(Anchor.Center);
    private readonly Label descriptionText = Heading().Tinted(Palette.Gold);
    private readonly Element words;
    private readonly Image efx = new Image("fx/ring") { Additive = true }.Tinted(Palette.Gold).At(Anchor.Center)
        .Animated(ring => Glissa.Scale(ring, 0.2f, 1, 2 * SecondsForOneLength).Eased(Ease.OutCubic).Looped())
        .Animated(ring => Glissa.Fade(ring, 1, 0, 2 * SecondsForOneLength).Eased(Ease.InQuad).Looped());

    private PointerPos pointDir;
    private PointerPos askedDir;
    private float multiDistance;
    private int settlingTicks;
    private Vector2 awayFromTarget;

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

    /// <param name="distance">World units from the middle of the target.</param>
    public void SetData(float scale = 1, float distance = 1, string text = "", float effectSize = 5)
    {
        hand.LocalScale = new Vector2(scale);
        multiDistance = distance;
        descriptionText.Text = text;
        words.SetActive(text.Length > 0);
        efx.Sized(effectSize * RipplePixelsPerSize);
    }

    /// <summary>
    /// Points at an element from the side asked for, unless the hand would cover words there and another side is clear of
    /// them: then from the first such side.
    /// </summary>
    public void SetRootPos(PointerPos side, Element target)
    {
        (Target, pointDir, askedDir, settlingTicks) = (target, side, side, side == PointerPos.None ? 0 : SettlingTicks);
        Active(side != PointerPos.None);
    }

    /// <summary>The words on the screen, other than its target's, that the hand covers somewhere on its swing.</summary>
    public IReadOnlyList<Label> CoveredWords() => [.. Covered(WordsAround(), front, back, awayFromTarget)];

    /// <summary>Points at a fixed place in the world, from one unit away. From a straight side it keeps its last place.</summary>
    public void SetRootPos(PointerPos side, Vector2 point)
    {
        (Target, pointDir, askedDir) = (null, side, side);
        if (side is PointerPos.TopRight or PointerPos.BottomLeft)
        {
            Aim(point, distance: 1, reach: _ => 0);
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

    /// <param name="reach">World units from the point to the edge of what is pointed at, along any direction: the hand stays beyond it.</param>
    private void Aim(Vector2 point, float distance, Func<Vector2, float> reach)
    {
        (var degrees, var centre, front, back) = Swung(pointDir, point, distance, reach);
        awayFromTarget = Vector2.Up.Rotated(degrees);
        efx.Offset = centre;
        hand.Rotation = degrees + 180;

        // The words stay still, to be read, where the side asked for puts them, whichever side the hand has taken.
        var above = askedDir == pointDir ? back : Swung(askedDir, point, distance, reach).Back;
        words.Offset = new Vector2(centre.X, above.Y + (TextRise * hand.LocalScale.Y));
    }

    // Where the swing of the hand runs from a side: its angle, the middle of the target and the swing's two ends, all in
    // pixels from the middle of the screen.
    private static (float Degrees, Vector2 Centre, Vector2 Front, Vector2 Back) Swung(
        PointerPos side, Vector2 point, float distance, Func<Vector2, float> reach)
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
        var centre = UiPointer.ToScreen(point) - (Screen.Size / 2);

        // The fingertip stops beside the target, so that the hand never covers the words it points at.
        var edge = reach(direction);
        var beside = edge > 0 ? edge + Clearance : 0;
        var far = distance + Swing;
        if (nearest < beside)
        {
            (nearest, far) = (beside, beside + far - nearest);
        }

        return (degrees, centre, centre + (away * nearest), centre + (away * far));
    }

    // Where every side covers some words, as among a stack of cards, the side that covers the least of them; of equals, the
    // side asked for.
    private PointerPos ClearSide(Element target, float distance, Func<Vector2, float> reach)
    {
        var around = WordsAround();
        (PointerPos Side, float Area)? least = null;
        foreach (var side in SidesToTry.Prepend(askedDir).Distinct())
        {
            var (degrees, _, near, far) = Swung(side, target.WorldRect.Center, distance, reach);
            var away = Vector2.Up.Rotated(degrees);
            if (!Fits(near, away) || !Fits(far, away))
            {
                continue;
            }

            var area = CoveredArea(around, near, far, away);
            if (area <= 0)
            {
                return side;
            }

            if (least is not { } best || area < best.Area)
            {
                least = (side, area);
            }
        }

        // Better a hand over some words than one off the screen, as beside a button on the screen's edge.
        return least?.Side ?? askedDir;

        // The whole hand stays on the screen, not only its fingertip.
        bool Fits(Vector2 tip, Vector2 away)
        {
            var hand = HandArea(tip, away);
            return MathF.Abs(hand.Min.X) < Screen.Width / 2 && MathF.Abs(hand.Max.X) < Screen.Width / 2
                && MathF.Abs(hand.Min.Y) < Screen.Height / 2 && MathF.Abs(hand.Max.Y) < Screen.Height / 2;
        }
    }

    // What the hand's drawing covers, which lies beyond the fingertip, away from the target.
    private Rect HandArea(Vector2 tip, Vector2 away)
    {
        var size = HandPixels * hand.LocalScale.X;
        return Rect.Centered(tip + (away * size * HandBox / 2), new Vector2(size * HandBox));
    }

    // How much of the words the hand covers at the worse end of its swing, in square pixels.
    private float CoveredArea(List<(Label Label, Rect Area)> around, Vector2 near, Vector2 far, Vector2 away)
    {
        var (atNear, atFar) = (HandArea(near, away), HandArea(far, away));
        float Overlap(Rect hand, Rect word) => hand.Intersection(word) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;
        return Math.Max(around.Sum(word => Overlap(atNear, word.Area)), around.Sum(word => Overlap(atFar, word.Area)));
    }

    // The hand's drawing lies beyond the fingertip, away from the target.
    private IEnumerable<Label> Covered(List<(Label Label, Rect Area)> around, Vector2 near, Vector2 far, Vector2 away)
    {
        var areas = new[] { near, far }.Select(tip => HandArea(tip, away)).ToArray();
        return around.Where(word => areas.Any(area => area.Overlaps(word.Area))).Select(word => word.Label);
    }

    // Every label with words that is shown, in pixels from the middle of the screen, but the target's and the hand's own.
    private List<(Label Label, Rect Area)> WordsAround()
    {
        var found = new List<(Label, Rect)>();
        Visit(Scene.Root);
        return found;

        void Visit(Node node)
        {
            if (node == Target || node == Element)
            {
                return;
            }

            if (node is Label { Text.Length: > 0, Alpha: > 0 } label)
            {
                var rect = label.WorldRect;
                var (min, max) = (UiPointer.ToScreen(rect.Min) - (Screen.Size / 2), UiPointer.ToScreen(rect.Max) - (Screen.Size / 2));
                found.Add((label, new Rect(Vector2.Min(min, max), Vector2.Max(min, max))));
            }

            foreach (var child in node.Children)
            {
                if (child.IsActive)
                {
                    Visit(child);
                }
            }
        }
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
            float Reach(Vector2 direction) => EdgeDistance(half, direction);

            // A screen that has just opened is still laying itself out.
            if (settlingTicks > 0)
            {
                settlingTicks--;
                pointDir = ClearSide(Target, multiDistance, Reach);
            }

            Aim(Target.WorldRect.Center, multiDistance, Reach);
        }

        var swings = PointMoveType == MoveType.PingPong;
        var lap = MathF.Abs((Clock.RealTime / SecondsForOneLength % 2) - 1);
        hand.Offset = swings ? Vector2.Lerp(front, back, lap * lap * (3 - (2 * lap))) : efx.Offset;
        efx.SetActive(swings || Target is not null);
    }
}
