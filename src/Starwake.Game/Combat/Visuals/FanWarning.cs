namespace Starwake.Game.Combat.Visuals;

/// <summary>Lights the wedge that a fan is about to fill, along its node's facing: a faint fill between two bright edges.</summary>
/// <param name="isDue">Asked every tick.</param>
/// <param name="halfAngle">Degrees from the middle to each edge.</param>
public sealed class FanWarning(Func<bool> isDue, float halfAngle, float length) : View
{
    private const float EdgeWidth = 0.1f;
    private const float FadeSeconds = 0.12f;

    private float strength;

    public bool IsShown => strength > 0;

    protected override void OnEnabled() => strength = 0;

    protected override void OnLateTick() => strength = Scalars.Step(strength, isDue() ? 1 : 0, Clock.Delta / FadeSeconds);

    protected override void Draw(DrawList list)
    {
        if (!IsShown)
        {
            return;
        }

        var from = Node.Position;
        var reach = length * Ease.OutQuad.At(strength);
        var left = Node.Up.Rotated(halfAngle) * reach;
        var right = Node.Up.Rotated(-halfAngle) * reach;
        Triangle(list, from, from + left, from + right, 0.14f);
        foreach (var edge in (Vector2[])[left, right])
        {
            var side = edge.Normalized.Perpendicular * (EdgeWidth / 2);
            var a = Corner(from - side, 0.9f);
            var d = Corner(from + side, 0.9f);
            list.Quad(Sprite.White, a, Corner(from + edge - side, 0.5f), Corner(from + edge + side, 0.5f), d);
        }
    }

    private void Triangle(DrawList list, Vector2 a, Vector2 b, Vector2 c, float alpha) =>
        list.Quad(Sprite.White, Corner(a, alpha * 1.6f), Corner(b, alpha * 0.4f), Corner(c, alpha * 0.4f), Corner(a, alpha * 1.6f));

    private Vertex Corner(Vector2 at, float alpha) => new(at, new Vector2(0.5f), Tint.WithAlpha(alpha * strength), additive: true);
}
