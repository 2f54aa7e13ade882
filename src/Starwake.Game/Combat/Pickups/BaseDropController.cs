namespace Starwake.Game.Combat.Pickups;

/// <summary>A pick-up. It bursts out in a random direction, and gives its reward once, to the ship that touches it.</summary>
public abstract class BaseDropController : CombatPart
{
    private Vector2 appearDirection;
    private Countdowner appearLeft;
    private bool isApplied;

    /// <summary>The burst's speed where <see cref="AppearCuver"/> is 0, and where it is 1.</summary>
    public RangeFloatValue AppearSpeedRange { get; init; } = new(6, 0);

    public Curve AppearCuver { get; init; } = Curve.Smooth;

    public float AppearDuration { get; init; } = 0.5f;

    public override void Initialize()
    {
        isApplied = false;
        appearDirection = Dice.Play.Direction();
        appearLeft.StartCountdown(AppearDuration);
    }

    /// <summary>Leaves the field and returns to its pool.</summary>
    public override void Destroy() => GameLoader.DespawnDropItem(this);

    public void AddToShip(ShipBase ship)
    {
        if (!isApplied)
        {
            isApplied = true;
            Reward(ship);
            Destroy();
        }
    }

    protected abstract void Reward(ShipBase ship);

    protected override void OnEnabled() => Initialize();

    protected override void OnTick()
    {
        if (appearLeft.IsCountdowning)
        {
            var speed = AppearSpeedRange.GetRatioValue(AppearCuver.At(1 - appearLeft.Countdown / AppearDuration));
            appearLeft.Countdowning();
            Position += appearDirection * (speed * Clock.Delta);
        }

        Updating();
    }
}
