namespace Starwake.Game.Combat.Projectiles;

/// <summary>Draws a jagged line, afresh at each call. It is only a picture: it touches nothing.</summary>
/// <param name="SegmentLength">The distance between its kinks.</param>
/// <param name="RandomStrength">The farthest that a kink strays, on each axis.</param>
public sealed record LightningBolt(LineView LineRenderer, float SegmentLength, Vector2 RandomStrength)
{
    public float StartWidth { get; } = LineRenderer.StartWidth;

    public void SetStartWidthMultiple(float factor) => LineRenderer.StartWidth = StartWidth * factor;

    public void Clear() => LineRenderer.Points.Clear();

    public void DrawLightning(params ReadOnlySpan<Vector2> positions)
    {
        Clear();
        for (var i = 1; i < positions.Length; i++)
        {
            AddStretch(positions[i - 1], positions[i]);
        }
    }

    private void AddStretch(Vector2 start, Vector2 end)
    {
        var distance = start.DistanceTo(end);
        var count = distance <= SegmentLength ? 4 : (int)(distance / SegmentLength) + 2;
        var dice = Dice.Cosmetic;
        LineRenderer.Points.Add(start);
        for (var k = 1; k < count - 1; k++)
        {
            var stray = new Vector2(dice.Range(-1f, 1f), dice.Range(-1f, 1f)) * RandomStrength;
            LineRenderer.Points.Add(Vector2.Lerp(start, end, (float)k / count) + stray);
        }

        LineRenderer.Points.Add(end);
    }
}

/// <summary>Keeps bolts crackling between two nodes, or draws them between two points on request.</summary>
public class LightningLineBolt : Component, IFleeting
{
    public List<LightningBolt> LightningBolts { get; } = [];

    public Node? StartPoint { get; set; }

    public Node? EndPoint { get; set; }

    public void Draw(Vector2 start, Vector2 end)
    {
        foreach (var bolt in LightningBolts)
        {
            bolt.DrawLightning(start, end);
        }
    }

    protected override void OnLateTick()
    {
        if (Node.IsAlive(StartPoint) && Node.IsAlive(EndPoint) && Clock.Delta > 0)
        {
            Draw(StartPoint.Position, EndPoint.Position);
        }
    }

    protected override void OnDisabled() => LightningBolts.ForEach(static bolt => bolt.Clear());
}
