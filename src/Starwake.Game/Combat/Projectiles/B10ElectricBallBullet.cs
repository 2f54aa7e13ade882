/*
 * Flies a ball to its target, then leaves the rest to the Strikes routine while Move stands idle.
 * Each round draws places, shows warnings there, swaps them for lightning from the ball to the
 * same places, and clears up. The shown list holds whatever is on display, so that disabling the
 * ball in mid-round recycles it too. SetInfo has to come before the arrival, since Strikes works
 * from its numbers.
 */
namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// A ball that flies to a point and from there, several times, marks random places and strikes them with lightning.
/// </summary>
public sealed class B10ElectricBallBullet(Template<LightningLineRenderer> lightningLinePrefab, Template warningPrefab) : FrontBullet
{
    private const int MostDraws = 100;
    private const float StrokeTime = 0.5f;

    private readonly List<Vector2> positions = [];
    private readonly List<Node> shown = [];
    private (int NumberShot, float DeltaShot, int NumberLine, float WarningTime, int DamageLine) info;
    private Vector2 targetPosition;
    private bool enableMove;

    public Area LineRandomArea { get; set; } = Area.Between(0.1f, 0.05f, 0.9f, 0.6f);

    /// <summary>How far the marked places keep from the ball and from each other, where there is room.</summary>
    public float MinDistance { get; set; } = 4;

    public void SetInfo(int numberShot, float deltaShot, int numberLine, float warningTime, int damageLine) =>
        info = (numberShot, deltaShot, numberLine, warningTime, damageLine);

    public void Shoot(Vector2 pointTarget, float speed, float acceleration = 0)
    {
        targetPosition = pointTarget;
        enableMove = true;
        // The heading is taken from the present position, so the ball must be placed before this
        // call.
        Shoot(speed, pointTarget - Position, acceleration);
    }

    protected override void Move()
    {
        if (!enableMove)
        {
            return;
        }

        FlyStraight(SlowedStep);
        // Arrival means closer than one step, as the ball seldom lands exactly on the point: at
        // speed 12 and a step of 1/60 that is 0.2 units.
        if (Position.DistanceTo(targetPosition) < SlowedStep * Speed)
        {
            enableMove = false;
            Run(Strikes());
        }
    }

    protected override void OnDisabled()
    {
        enableMove = false;
        RecycleShown();
    }

    private IEnumerator<Wait> Strikes()
    {
        var field = GameLoader.Current.Node;
        // The pause follows the last round too: 3 shots with a warning of 1 and a DeltaShot of 0.5
        // take 3 * (1 + 0.5 + 0.5) = 6 seconds.
        for (var shot = 0; shot < info.NumberShot; shot++)
        {
            ChoosePositions();
            shown.AddRange(positions.Select(position => warningPrefab.SpawnNode(field, position)));
            yield return Wait.Seconds(info.WarningTime);
            RecycleShown();
            // The places are not drawn anew, so lightning lands only where a warning stood.
            foreach (var position in positions)
            {
                var line = lightningLinePrefab.Spawn(field);
                line.SetInfor(info.DamageLine, HitInfor.Causer);
                line.UpdatePosition(Position, position);
                shown.Add(line.Node);
            }

            yield return Wait.Seconds(StrokeTime);
            RecycleShown();
            yield return Wait.Seconds(info.DeltaShot);
        }

        RemoveMe();
    }

    private void ChoosePositions()
    {
        positions.Clear();
        while (positions.Count < info.NumberLine)
        {
            var candidate = BorderHelper.GetWorldPointInsideArea(LineRandomArea);
            // At most 100 draws for a place; the last is taken even if crowded, so a full area
            // can't hang the loop.
            for (var draw = 1; draw < MostDraws && IsCrowded(candidate); draw++)
            {
                candidate = BorderHelper.GetWorldPointInsideArea(LineRandomArea);
            }

            positions.Add(candidate);
        }
    }

    /// <summary>
    /// The ball's own position counts as taken, which also keeps the lines from being very short.
    /// </summary>
    private bool IsCrowded(Vector2 point) => positions.Append(Position).Any(other => other.DistanceTo(point) < MinDistance);

    private void RecycleShown()
    {
        shown.ForEach(PoolExtensions.Recycle);
        // Emptied at once, so that a later OnDisabled doesn't recycle the same nodes twice.
        shown.Clear();
    }
}
