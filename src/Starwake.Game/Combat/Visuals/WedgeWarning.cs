namespace Starwake.Game.Combat.Visuals;

/// <summary>Lights the wedge that a fan is about to fill: a faint sector ahead of the node, with bright edges.</summary>
/// <param name="isDue">Asked every tick.</param>
/// <param name="halfAngle">Degrees from the middle of the wedge to either edge, asked as it is drawn.</param>
public sealed class WedgeWarning(Func<bool> isDue, float length, Func<float> halfAngle) : View
{
    private const float EdgeWidth = 0.1f;
    private const float FadeSeconds = 0.12f;

    private float strength;

    public bool IsShown => strength > 0;

    /// <summary>Across its far end.</summary>
    public float Width => 2 * MathF.Tan(halfAngle() * MathF.PI / 180) * length;

    protected override void OnEnabled() => strength = 0;

    protected override void OnLateTick() => strength = Scalars.Step(strength, isDue() ? 1 : 0, Clock.Delta / FadeSeconds);

    protected override void Draw(DrawList list)
    {
        if (!IsShown)
        {
            return;
        }

        var pose = Node.Pose;
        var apex = pose.ToWorld(Vector2.Zero);
        var half = Width / 2 * Ease.OutQuad.At(strength);
        var (left, right) = (pose.ToWorld(new Vector2(-half, length)), pose.ToWorld(new Vector2(half, length)));
        var middle = pose.ToWorld(new Vector2(0, length));
        var fill = Tint.WithAlpha(0.14f * strength);
        list.Quad(Sprite.White, Corner(apex, fill), Corner(left, fill.WithAlpha(0)), Corner(middle, fill.WithAlpha(0)), Corner(apex, fill));
        list.Quad(Sprite.White, Corner(apex, fill), Corner(middle, fill.WithAlpha(0)), Corner(right, fill.WithAlpha(0)), Corner(apex, fill));
        Edge(list, apex, left);
        Edge(list, apex, right);
    }

    private static Vertex Corner(Vector2 at, Color color) => new(at, new Vector2(0.5f), color, additive: true);

    private void Edge(DrawList list, Vector2 from, Vector2 to)
    {
        var side = (to - from).Perpendicular.Normalized * (EdgeWidth / 2);
        var (near, far) = (Tint.WithAlpha(0.85f * strength), Tint.WithAlpha(0.2f * strength));
        list.Quad(Sprite.White, Corner(from - side, near), Corner(to - side, far), Corner(to + side, far), Corner(from + side, near));
    }
}
