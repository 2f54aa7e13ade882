namespace Starwake.Game.Popups.Run;

/// <summary>A light that runs clockwise along its parent's edges, starting from one corner each time it is enabled.</summary>
internal sealed class ModItemMoveDot(int firstCorner)
    : Widget(new Image("fx/flare") { Additive = true }.Tinted(Palette.Gold).Sized(120).At(Anchor.Center))
{
    private const float SecondsPerEdge = 0.2f;
    private static readonly Vector2[] Corners = [Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight, Anchor.BottomLeft];

    private float edges;

    protected override void OnEnabled() => edges = firstCorner;

    protected override void OnTick()
    {
        edges = (edges + (Clock.RealDelta / SecondsPerEdge)) % Corners.Length;
        var corner = (int)edges;
        var point = Vector2.Lerp(Corners[corner], Corners[(corner + 1) % Corners.Length], edges - corner);
        Element.Anchors = new Rect(point, point);
    }
}
