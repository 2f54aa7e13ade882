namespace Starwake.Framework.Widgets;

/// <summary>Where an element goes on screens whose width over height lies in a range, both ends included.</summary>
public sealed record RectTransformCustom(RangeFloatValue AspectRatioRange, Rect Anchors, Vector2 Pivot, Vector2 Offset, Vector2 Size);

/// <summary>Gives its element the first layout that suits the screen. The view is letterboxed, so one look is enough.</summary>
public sealed class AutoRectTransform(params RectTransformCustom[] customs) : Component
{
    protected override void OnCreated()
    {
        if (Array.Find(customs, Suits) is { } custom && Node is Element element)
        {
            (element.Anchors, element.Pivot, element.Offset, element.Size) = (custom.Anchors, custom.Pivot, custom.Offset, custom.Size);
        }
    }

    private static bool Suits(RectTransformCustom custom) =>
        custom.AspectRatioRange.StartValue <= Camera.Aspect && Camera.Aspect <= custom.AspectRatioRange.EndValue;
}
