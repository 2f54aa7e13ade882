/*
 * Eases a lane marking in and out as a polled condition changes. The late tick moves the two
 * shared values, strength and run, and drawing only reads them. Shapes are laid out along the
 * node's own +Y, so the lane turns with it.
 */
namespace Starwake.Game.Combat.Visuals;

/// <summary>Lights the lane ahead of a craft that is about to charge down it: a band, its two edges and running arrows.</summary>
/// <param name="isDue">Asked every tick.</param>
public sealed class RamWarning(Func<bool> isDue, float width) : View
{
    public const float Length = 44;

    private const float EdgeWidth = 0.09f;
    private const float ArrowGap = 4.4f;
    private const float ArrowSpeed = 14;
    private const float FadeSeconds = 0.15f;

    private static readonly Sprite Arrow = "enemies/lane-mark";

    private float strength;
    private float run;

    public float Width => width;

    public bool IsShown => strength > 0;

    protected override void OnEnabled() => strength = 0;

    protected override void OnLateTick()
    {
        strength = Scalars.Step(strength, isDue() ? 1 : 0, Clock.Delta / FadeSeconds);
        // Wrapping at one gap puts each arrow where the next one stood, so the row runs on without
        // a jump.
        run = (run + (ArrowSpeed * Clock.Delta)) % ArrowGap;
    }

    protected override void Draw(DrawList list)
    {
        if (!IsShown)
        {
            return;
        }

        var toWorld = Node.Pose.Matrix;
        var half = width / 2 * Ease.OutQuad.At(strength);
        list.Sprite(Sprite.White, Strip(0, 2 * half), toWorld, Light(0.16f));
        list.Sprite(Sprite.White, Strip(-half, EdgeWidth), toWorld, Light(0.9f));
        list.Sprite(Sprite.White, Strip(half, EdgeWidth), toWorld, Light(0.9f));
        // Keeps the arrow's proportions: it spans 0.6 of the lane up to a width of 6, where the
        // 3.6 cap takes over.
        var size = Arrow.WorldSize * (Math.Min(0.6f * width, 3.6f) / Arrow.WorldSize.X);
        for (var y = run; y < Length; y += ArrowGap)
        {
            // Brightens over the first gap so that arrows don't pop in at y = 0: at 2.2 the alpha
            // is 0.25 times strength.
            list.Sprite(Arrow, Rect.Centered(new Vector2(0, y), size), toWorld, Light(0.5f * Scalars.Saturate(y / ArrowGap)));
        }
    }

    private static Rect Strip(float x, float across) => Rect.Centered(new Vector2(x, Length / 2), new Vector2(across, Length));

    private Paint Light(float alpha) => new(Tint.WithAlpha(alpha * strength), Additive: true, Flash: 0, Grey: false);
}
