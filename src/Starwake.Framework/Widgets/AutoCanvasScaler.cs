namespace Starwake.Framework.Widgets;

/// <summary>
/// Scales an element laid out for another resolution to cover the screen. The view is letterboxed, so once is enough.
/// </summary>
public sealed class AutoCanvasScaler(Vector2 referenceResolution) : Component
{
    private static readonly Curve WidthThenHeight =
        new(new CurveKey(1.33f, 0, SlopeOut: 1 / 0.67f), new CurveKey(2, 1, SlopeIn: 1 / 0.67f));

    /// <summary>From the screen's width over its height to what is matched: 0 its width, 1 its height.</summary>
    public Curve Curve { get; init; } = WidthThenHeight;

    protected override void OnCreated()
    {
        var ratios = Screen.Size / referenceResolution;
        var scale = ratios.X * MathF.Pow(ratios.Y / ratios.X, Curve.At(Camera.Aspect));
        Node.LocalScale = new Vector2(scale);
        (Node as Element)?.Size = Screen.Size / scale;
    }
}
