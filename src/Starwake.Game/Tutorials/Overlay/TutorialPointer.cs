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

/// <summary>The hand that beckons towards a target, with a ripple on the target and a few words above. It moves in real time.</summary>
public sealed class TutorialPointer : Widget
{
    private const float SecondsForOneLength = 0.45f;

    /// <summary>World units that the hand swings.</summary>
    private const float Distance = 1;

    private const float HandPixels = 170;
    private const float TextRise = 150;
    private const float TextFadeSeconds = 0.5f;
    private const float RipplePixelsPerSize = 44;

    private static readonly Vector2 Fingertip = new(0.44f, 0.95f);

    private readonly Image hand = Icon("icons/hand", HandPixels).At(Anchor.Center);
    private readonly Label descriptionText = Heading().Tinted(Palette.Gold);
    private readonly Element words;
    private readonly Image efx = new Image("fx/ring") { Additive = true }.Tinted(Palette.Gold).At(Anchor.Center)
        .Animated(ring => Glissa.Scale(ring, 0.2f, 1, 2 * SecondsForOneLength).Eased(Ease.OutCubic).Looped())
        .Animated(ring => Glissa.Fade(ring, 1, 0, 2 * SecondsForOneLength).Eased(Ease.InQuad).Looped());

    private PointerPos pointDir;
    private float multiDistance;

    public TutorialPointer()
        : base(Layered().Fill().Hidden())
    {
        hand.Pivot = Fingertip;
        words = Plate(descriptionText).Pad(32, 16).At(Anchor.Center);
        words.Pivot = Anchor.Bottom;
        Element.Append(efx, words, hand);
        SetData();
    }

    /// <summary>What it points at; null while it is hidden.</summary>
    public Element? Target { get; private set; }

    /// <param name="distance">World units from the middle of the target.</param>
    public void SetData(float scale = 1, float distance = 1, string text = "", float effectSize = 5)
    {
        hand.LocalScale = new Vector2(scale);
        multiDistance = distance;
        descriptionText.Text = text;
        words.SetActive(text.Length > 0);
        efx.Sized(effectSize * RipplePixelsPerSize);
    }

    public void PointAt(Element target, PointerPos side)
    {
        (Target, pointDir) = (target, side);
        SetActive(side != PointerPos.None);
        words.KillTweens();
        words.Faded(0).FadeTo(1, TextFadeSeconds).InRealTime();
        Follow(target);
    }

    public void Deactive()
    {
        Target = null;
        SetActive(false);
    }

    protected override void OnLateTick() => Follow(Target!);

    private void Follow(Element target)
    {
        var (degrees, nearest) = pointDir switch
        {
            PointerPos.TopRight => (-45, multiDistance - Distance),
            PointerPos.BottomLeft => (135, multiDistance - Distance),
            PointerPos.Top => (0, multiDistance),
            PointerPos.Left => (90, multiDistance),
            PointerPos.Right => (-90, multiDistance),
            _ => (180, multiDistance),
        };
        var farthest = multiDistance + Distance;
        var away = Vector2.Up.Rotated(degrees) * Screen.PixelsPerUnit;
        var lap = MathF.Abs((Clock.RealTime / SecondsForOneLength % 2) - 1);
        var centre = UiPointer.ToScreen(target.WorldRect.Center) - (Screen.Size / 2);
        efx.Offset = centre;
        hand.Offset = centre + (away * Scalars.Blend(nearest, farthest, lap * lap * (3 - (2 * lap))));
        hand.Rotation = degrees + 180;

        // The words stay still, to be read.
        words.Offset = new Vector2(centre.X, centre.Y + (away.Y * farthest) + (TextRise * hand.LocalScale.Y));
    }
}
