namespace Starwake.Game.Bosses.B04;

/// <summary>
/// Opens its wings before each flight and closes them after it. In its rage it flies to a station and then circles a closed
/// loop about it for as long as the rage lasts.
/// </summary>
public sealed class B04Move : BossMove
{
    private Countdowner wingTurn;
    private bool isFlightPending;
    private bool isFlying;

    /// <summary>Seconds one opening or closing of the wings lasts.</summary>
    public required float WingSpeed { get; init; }

    /// <summary>Offsets from where the loop begins, in order; the loop closes on its start.</summary>
    public required PointPath Path { get; init; }

    public required float DurationMoveInRage { get; init; }

    public bool WingsOpen { get; private set; }

    /// <summary>The wings are opening for a flight that has not yet begun.</summary>
    public bool IsFlightPending => isFlightPending;

    public override void Initialize()
    {
        base.Initialize();
        (isFlightPending, isFlying, WingsOpen) = (false, false, false);
    }

    public override void Updating()
    {
        base.Updating();
        if (isFlightPending)
        {
            wingTurn.Countdowning();
            if (wingTurn.IsTimeOut)
            {
                isFlightPending = false;
                isFlying = true;
                base.StartMoveAfterAttack();
            }
        }
        else if (isFlying && IsEndMove)
        {
            isFlying = false;
            WingsOpen = false;
        }
    }

    public override void StartMoveAppear()
    {
        WingsOpen = true;
        base.StartMoveAppear();
    }

    public override void EndMoveAppear()
    {
        base.EndMoveAppear();
        WingsOpen = false;
    }

    /// <summary>The wings open first; the flight sets off once they are open.</summary>
    public override void StartMoveAfterAttack()
    {
        IsEndMove = false;
        WingsOpen = true;
        wingTurn.StartCountdown(WingSpeed);
        isFlightPending = true;
    }

    /// <summary>A rage calls off a flight that the wings were opening for, so that nothing later cuts its knockback short.</summary>
    public override void RageKnockback()
    {
        CloseWings();
        base.RageKnockback();
    }

    public override void EndMove()
    {
        CloseWings();
        base.EndMove();
    }

    public void StartMoveInRage()
    {
        var start = Position;
        var loop = Array.ConvertAll(Path.Points, offset => start + offset);
        Drive(Node.FlyThrough(loop, DurationMoveInRage, closed: true).Looped());
    }

    private void CloseWings()
    {
        (isFlightPending, isFlying, WingsOpen) = (false, false, false);
    }
}
