namespace Starwake.Engine.UI;

/// <summary>Tweens of elements. Like all tweens they count game time unless told otherwise.</summary>
public static class ElementTweens
{
    /// <summary>Fades the element and all below it.</summary>
    public static Tween FadeTo(this Element element, float alpha, float seconds) =>
        Tween.Value(element, static element => element.Alpha, alpha, seconds, static (element, value) => element.Alpha = value);

    public static Tween ResizeTo(this Element element, Vector2 size, float seconds) =>
        Tween.Value(element, static element => element.Size, size, seconds, static (element, value) => element.Size = value);

    /// <summary>Moves it to an <see cref="Element.Offset"/>, in pixels.</summary>
    public static Tween SlideTo(this Element element, Vector2 offset, float seconds) =>
        Tween.Value(element, static element => element.Offset, offset, seconds, static (element, value) => element.Offset = value);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Value(graphic, () => graphic.Color, color, seconds, value => graphic.Color = value);

    public static Tween FillTo(this Image image, float amount, float seconds) =>
        Tween.Value(image, static image => image.FillAmount, amount, seconds, static (image, value) => image.FillAmount = value);

    /// <summary>Writes a text out, letter by letter.</summary>
    public static Tween TypeOut(this Label label, string text, float seconds)
    {
        (label.Text, label.VisibleLetters) = (text, 0);
        return Tween.Value(label, 0, 1, seconds, part => label.VisibleLetters = (int)(part * label.LetterCount))
            .Eased(Ease.Linear)
            .WhenKilled(() => label.VisibleLetters = int.MaxValue);
    }
}
