/*
 * Builds transitions without starting them. Each factory hands GlissaTransition a duration, a
 * reset that writes the start value, and a function that begins a new tween towards the end value;
 * the last two run only when the transition is reset or played. Number and Pixels share this
 * pattern for values reached through a reader and a writer, and Rest supplies the reset of Punch
 * and Shake.
 */
namespace Starwake.Framework.Frames;

/// <summary>The kinds of transition. Each is linear and in game time until told otherwise.</summary>
public static class Glissa
{
    /// <summary>
    /// A transition turned BySpeed takes the same number as its speed, so leaving the argument out
    /// there means a speed of 0.5, not half a second.
    /// </summary>
    private const float Seconds = 0.5f;

    /// <summary>Fades an element with all below it.</summary>
    public static GlissaTransition Fade(Element target, float from, float to, float seconds = Seconds) =>
        Number(target, from, to, seconds, () => target.Alpha, alpha => target.Alpha = alpha);

    public static GlissaTransition Fade(View target, float from, float to, float seconds = Seconds) =>
        Number(target.Node, from, to, seconds, () => target.Alpha, alpha => target.Alpha = alpha);

    /// <summary>
    /// The tween is given only the goal, so the reset alone makes the start colour count. Played
    /// with restart false, it sets out from whatever colour the target has by then.
    /// </summary>
    public static GlissaTransition Tint(Graphic target, Color from, Color to, float seconds = Seconds) =>
        new(seconds, () => target.Color = from, time => target.TintTo(to, time));

    public static GlissaTransition FillAmount(Image target, float from, float to, float seconds = Seconds) =>
        new(seconds, () => target.FillAmount = from, time => target.FillTo(to, time));

    /// <summary>With <paramref name="snapping"/> it keeps to whole pixels.</summary>
    public static GlissaTransition Slide(Element target, Vector2 from, Vector2 to, float seconds = Seconds, bool snapping = false) =>
        Pixels(target, from, to, seconds, snapping, () => target.Offset, offset => target.Offset = offset);

    public static GlissaTransition Resize(Element target, Vector2 from, Vector2 to, float seconds = Seconds, bool snapping = false) =>
        Pixels(target, from, to, seconds, snapping, () => target.Size, size => target.Size = size);

    /// <summary>
    /// One factor serves both axes: 1.2 becomes (1.2, 1.2).
    /// </summary>
    public static GlissaTransition Scale(Node target, float from, float to, float seconds = Seconds) =>
        Scale(target, new Vector2(from), new Vector2(to), seconds);

    public static GlissaTransition Scale(Node target, Vector2 from, Vector2 to, float seconds = Seconds) =>
        new(seconds, () => target.LocalScale = from, time => target.ScaleTo(to, time));

    /// <summary>Turns through the whole difference, full turns included.</summary>
    public static GlissaTransition Rotate(Node target, float from, float to, float seconds = Seconds) =>
        new(seconds, () => target.LocalRotation = from, time => target.TurnBy(to - from, time));

    /// <summary>Moves on from wherever the target is, so each play takes it further.</summary>
    public static GlissaTransition MoveBy(Node target, Vector2 direction, float seconds = Seconds) =>
        new(seconds, null, time => target.MoveTo(target.Position + direction, time));

    public static GlissaTransition Text(Label target, string from, string to, float seconds = Seconds) =>
        new(seconds, () => target.Text = from, time => target.TypeOut(to, time));

    /// <summary>Switches the target on or off when the time is up.</summary>
    public static GlissaTransition Active(Node target, bool isShow, float seconds = Seconds) => new(
        seconds,
        () => target.SetActive(!isShow),
        time => Tween.Value(target, 0, 1, time, progress => target.SetActive(progress >= 1 == isShow)));

    /// <summary>
    /// Writes the rest value before a restarted play, so that a punch cut short does not leave its
    /// displacement as the base of the next one.
    /// </summary>
    public static GlissaTransition Punch(
        Node target, PosePart part, Vector2 rest, Vector2 punch, float seconds = Seconds, int vibrato = 10, float elasticity = 1) =>
        new(seconds, () => Rest(target, part, rest), time => target.Punch(part, punch, time, vibrato, elasticity));

    /// <summary>
    /// Resets to the rest value as Punch does; otherwise interrupted shakes could add up and carry
    /// the target away from its place.
    /// </summary>
    public static GlissaTransition Shake(
        Node target, PosePart part, Vector2 rest, Vector2 strength, float seconds = Seconds,
        int vibrato = 10, float randomness = 90, bool fadeOut = true) =>
        new(seconds, () => Rest(target, part, rest), time => target.Shake(part, strength, time, vibrato, randomness, fadeOut));

    private static GlissaTransition Number(Node target, float from, float to, float seconds, Func<float> read, Action<float> write) =>
        new(seconds, () => write(from), time => Tween.Value(target, read, to, time, write));

    /// <summary>
    /// Rounds only what the tween writes. The reset writes the start as given, so a start of 0.4
    /// stays 0.4 until the first step, while a step at 10.6 is written as 11.
    /// </summary>
    private static GlissaTransition Pixels(
        Node target, Vector2 from, Vector2 to, float seconds, bool snapping, Func<Vector2> read, Action<Vector2> write) =>
        new(seconds, () => write(from), time => Tween.Value(target, read, to, time, at => write(snapping ? Vector2.Round(at) : at)));

    // An element rests at an offset from where its layout puts it.
    private static void Rest(Node target, PosePart part, Vector2 value)
    {
        // Any other part of an element, and every part of a node that is not an element, goes
        // through SetPart.
        if (part == PosePart.Position && target is Element element)
        {
            element.Offset = value;
        }
        else
        {
            target.SetPart(part, value);
        }
    }
}
