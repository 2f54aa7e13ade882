namespace Starwake.Engine.Drawing;

/// <summary>The wake of a moving node. It starts at the node, and is forgotten whenever the view is switched off.</summary>
public sealed class TrailView : RibbonView
{
    private const float MinimumStep = 0.05f;

    // Newest first, as the ribbon runs.
    private readonly List<Vector2> points = [];
    private readonly List<float> times = [];
    private float now;

    /// <summary>How long a point of the wake lasts, in game seconds.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>Where the wake runs now, newest first.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>When false, the wake fades away without growing.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Call after a teleport, or the wake will span the jump.</summary>
    public void Clear()
    {
        points.Clear();
        times.Clear();
        now = 0;
    }

    protected override void OnDisabled() => Clear();

    protected internal override void OnLateTick()
    {
        now += Clock.Delta;
        while (times.Count > 0 && now - times[^1] >= Time)
        {
            points.RemoveAt(points.Count - 1);
            times.RemoveAt(times.Count - 1);
        }

        var position = Node.Position;
        if (Emitting && Time > 0 && (points.Count == 0 || Vector2.Distance(points[0], position) >= MinimumStep))
        {
            if (points.Count == points.Capacity)
            {
                // Room for a whole wake at once, rather than doubled tick after tick.
                var room = Math.Max(points.Capacity * 2, (int)MathF.Ceiling(Time * Clock.TicksPerSecond) + 1);
                (points.Capacity, times.Capacity) = (room, room);
            }

            points.Insert(0, position);
            times.Insert(0, now);
        }
    }

    protected override void Draw(DrawList list) => DrawRibbon(list, points, Matrix3x2.Identity);
}
