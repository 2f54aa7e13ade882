using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B10;

/// <summary>
/// One of the rage's two lines: its ends grow out from its middle, hold, and shrink back before it hides. It stands where it
/// was shown, upright, whatever the boss does.
/// </summary>
public sealed class B10LightningLine : Component
{
    private const float Arrived = 0.5f;

    private Vector2 middle;
    private Vector2 startPoint;
    private Vector2 endPoint;
    private int heading;

    public required LightningLine LightningLine { get; init; }

    /// <summary>From the middle to each end, when it is fully out.</summary>
    public required float Length { get; init; }

    /// <summary>Units a second that each end moves.</summary>
    public required float SpeedMove { get; init; }

    /// <summary>Shown, and not yet drawing its ends back.</summary>
    public bool IsOut => heading > 0;

    /// <summary>Stands upright at a point, with both ends at its middle, and hurts with a tenth of the attack value.</summary>
    public void Show(Vector2 at, int atk, ObjectBase causer)
    {
        middle = startPoint = endPoint = at;
        LightningLine.SetInfor((int)(atk * 0.1f), causer);
        Node.SetActive(true);
        LightningLine.SetActive(true);
        heading = 1;
    }

    /// <summary>Draws the ends back to the middle, and then hides.</summary>
    public void StartMoveIn() => heading = -1;

    public void Hide()
    {
        heading = 0;
        LightningLine.SetActive(false);
        Node.SetActive(false);
    }

    protected override void OnTick()
    {
        var step = SpeedMove * Clock.Delta;
        var up = Vector2.Up * (heading > 0 ? Length : 0);
        startPoint = startPoint.SteppedTo(middle + up, step);
        endPoint = endPoint.SteppedTo(middle - up, step);
        if (heading < 0 && startPoint.DistanceTo(middle) < Arrived)
        {
            Hide();
            return;
        }

        LightningLine.UpdatePosition(startPoint, endPoint);
    }
}
