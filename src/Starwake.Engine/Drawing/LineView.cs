namespace Starwake.Engine.Drawing;

/// <summary>A line through given points: a beam, a warning line, a bolt.</summary>
public sealed class LineView : RibbonView
{
    /// <summary>In world space, unless <see cref="IsLocal"/>. Fewer than two draw nothing.</summary>
    public List<Vector2> Points { get; } = [];

    public bool IsLocal { get; set; }

    public void SetWidth(float width) => StartWidth = EndWidth = width;

    public void SetEnds(Vector2 start, Vector2 end)
    {
        Points.Clear();
        Points.Add(start);
        Points.Add(end);
    }

    protected override void Draw(DrawList list) => DrawRibbon(list, Points, IsLocal ? Node.Pose.Matrix : Matrix3x2.Identity);
}
