/*
 * Sends scenery drifting from a start point to an end point, one launch per countdown. The
 * controller waits out its delay, picks a random piece, puts it at the start and switches it on;
 * the piece then steps itself along and switches itself off on arrival. Being switched on is the
 * only sign that a piece is busy.
 */
namespace Starwake.Game.Combat.Arena;

/// <summary>Sends one decorative piece after another across the sky.</summary>
public sealed class MoveBGController : Component
{
    private const int MostDraws = 20;

    private Countdowner nextPiece;

    /// <summary>At least one.</summary>
    public required IReadOnlyList<MoveBG> MoveBGs { get; init; }

    public Vector2 StartPoint { get; init; }

    public Vector2 EndPoint { get; init; }

    /// <summary>Seconds between two pieces.</summary>
    public float TimeSpawn { get; init; }

    /// <summary>Seconds before the first.</summary>
    public float DelaySpawn { get; init; }

    protected override void OnCreated() => nextPiece.StartCountdown(DelaySpawn);

    protected override void OnTick()
    {
        nextPiece.Countdowning();
        if (nextPiece.IsCountdowning)
        {
            return;
        }

        nextPiece.StartCountdown(TimeSpawn);
        var piece = Dice.Cosmetic.Pick(MoveBGs);
        // The limit ends the search when all pieces are out; one still moving after the twentieth
        // draw is taken anyway and jumps back to the start.
        for (var draws = 1; draws < MostDraws && piece.IsMoving; draws++)
        {
            piece = Dice.Cosmetic.Pick(MoveBGs);
        }

        piece.Position = StartPoint;
        piece.StartMove(EndPoint);
    }
}

/// <summary>One piece of the sky. It is switched on only while it drifts.</summary>
public sealed class MoveBG(float moveSpeed) : Component
{
    private Vector2 pointReset;

    public bool IsMoving => Node.IsSwitchedOn;

    public void StartMove(Vector2 endPoint)
    {
        pointReset = endPoint;
        Node.SetActive(true);
    }

    protected override void OnAttached() => Node.SetActive(false);

    protected override void OnTick()
    {
        var step = moveSpeed * Clock.Delta;
        Position = Position.SteppedTo(pointReset, step);
        // With a step of 0.5 and 1.2 to go, 0.7 is left and it flies on; next tick leaves 0.2, so
        // it stops there.
        if (Position.DistanceTo(pointReset) < step)
        {
            Node.SetActive(false);
        }
    }
}
