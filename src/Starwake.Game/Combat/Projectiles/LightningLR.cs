namespace Starwake.Game.Combat.Projectiles;

/// <summary>A line that staggers from one point to another by a new path each tick.</summary>
public sealed class LightningLR(LineView line) : Component
{
    private const int MostPoints = 96;
    private const float NearEnough = 0.5f;

    private Vector2 start;
    private Vector2 end;

    /// <summary>The shortest step.</summary>
    public float ArcLength { get; init; } = 2;

    /// <summary>The longest step, as a multiple of the shortest.</summary>
    public float ArcVariation { get; init; } = 2;

    /// <summary>How far a step strays from the way to the end; at 1, by about 45 degrees.</summary>
    public float Inaccuracy { get; init; } = 1;

    public void UpdatePosition(Vector2 startPosition, Vector2 endPosition) => (start, end) = (startPosition, endPosition);

    protected override void OnLateTick()
    {
        var dice = Dice.Cosmetic;
        line.Points.Clear();
        var point = start;
        while (line.Points.Count < MostPoints - 1)
        {
            line.Points.Add(point);
            var step = dice.Range(ArcLength * ArcVariation, ArcLength);
            if (point.DistanceTo(end) <= step + NearEnough)
            {
                break;
            }

            var stray = new Vector2(dice.Range(-1f, 1f), dice.Range(-1f, 1f)) * Inaccuracy;
            point += ((end - point).Normalized + stray).Normalized * step;
        }

        line.Points.Add(end);
    }
}
