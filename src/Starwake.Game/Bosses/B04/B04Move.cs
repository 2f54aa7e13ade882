namespace Starwake.Game.Bosses.B04;

/// <summary>
/// Opens its wings before each flight and closes them after it. In its rage it flies to a station and then circles a closed
/// loop about it for as long as the rage lasts.
/// </summary>
public sealed class B04Move : BossMove
{
    private Routine? flight;

    /// <summary>Seconds one opening or closing of the wings lasts.</summary>
    public required float WingSpeed { get; init; }

    /// <summary>Offsets from where the loop begins, in order; the loop closes on its start.</summary>
    public required PointPath Path { get; init; }

    public required float DurationMoveInRage { get; init; }

    public bool WingsOpen { get; private set; }

    /// <summary>The wings are opening for a flight that has not yet begun.</summary>
    public bool IsFlightPending { get; private set; }

    public override void Initialize()
    {
        base.Initialize();
        CloseWings();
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

    /// <summary>The wings open first; the flight sets off once they are open, and they close as it ends.</summary>
    public override void StartMoveAfterAttack()
    {
        IsEndMove = false;
        flight?.Stop();
        flight = Run(FlyOnOpenWings());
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

    private IEnumerator<Wait> FlyOnOpenWings()
    {
        (WingsOpen, IsFlightPending) = (true, true);
        var opening = WingSpeed;
        do
        {
            yield return Wait.Tick;
        }
        while ((opening -= Clock.Delta) > 0);

        IsFlightPending = false;
        base.StartMoveAfterAttack();
        yield return Wait.Until(() => IsEndMove);
        WingsOpen = false;
    }

    private void CloseWings()
    {
        flight?.Stop();
        (IsFlightPending, WingsOpen) = (false, false);
    }
}
