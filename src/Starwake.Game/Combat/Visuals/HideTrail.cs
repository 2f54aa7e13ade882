namespace Starwake.Game.Combat.Visuals;

/// <summary>
/// Hides its node's trail, and brings it back only after a teleport is over, so that the wake never spans the jump.
/// </summary>
public sealed class HideTrail : Component
{
    private const int TicksToSettle = 2;

    private int ticksLeft;

    public TrailView Trail => field ??= Node.Get<TrailView>();

    public static HideTrail Of(TrailView trail) => trail.Node.Find<HideTrail>() ?? trail.Node.Add<HideTrail>();

    public void Hide()
    {
        ticksLeft = 0;
        Trail.Clear();
        Trail.Emitting = false;
    }

    /// <summary>Does nothing on an inactive node.</summary>
    public void Show()
    {
        if (Node.IsActive)
        {
            ticksLeft = TicksToSettle;
        }
    }

    protected override void OnLateTick()
    {
        if (ticksLeft > 0 && --ticksLeft == 0)
        {
            Trail.Emitting = true;
        }
    }
}
