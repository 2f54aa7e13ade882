/*
 * Adds a wait and a chase to the burst of the base pick-up. The base calls Updating in each tick,
 * after any burst step, so burst and chase can both move the chip in one tick. Updating counts the
 * delay down, then steps towards a living ship; waiting and chasing each have their own random
 * spin. Reward runs once in each use, through AddToShip.
 */
using Starwake.Game.Modes.Campaign;

namespace Starwake.Game.Combat.Pickups;

/// <summary>A few chips. After a moment they fly to the ship, faster the nearer they come.</summary>
public sealed class ChipDropController : BaseDropController
{
    private Countdowner delayToTarget;
    private bool moveToTarget;
    private float appearRotateSpeed;
    private float appearRotateAcceler;
    private float moveTargetRotateSpeed;
    private float moveTargetRotateAcceler;

    /// <summary>
    /// Paid both as experience and as money.
    /// </summary>
    public int NumberChip { get; set; }

    /// <summary>
    /// Added once for the whole pick-up, whatever NumberChip is.
    /// </summary>
    public int Score { get; init; } = 1;

    /// <summary>The node that spins.</summary>
    public required Node Sprite { get; init; }

    /// <summary>Seconds, above 0.</summary>
    public float DelayMoveToTarget { get; init; }

    /// <summary>The speed at a distance of 1; it falls with the distance squared, within <see cref="SpeedRange"/>.</summary>
    public float SpeedBase { get; init; }

    public RangeFloatValue SpeedRange { get; init; }

    public RangeFloatValue AppearRotateSpeedRange { get; init; }

    public RangeFloatValue AppearRotateAcclerRange { get; init; }

    public RangeFloatValue AppearRotateLimitRange { get; init; }

    public RangeFloatValue MoveTargetRotateSpeedRange { get; init; }

    public RangeFloatValue MoveTargetRotateAccelerRange { get; init; }

    /// <summary>
    /// Runs at each enabling, so a reused chip gets a new delay and new random spins.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        moveToTarget = false;
        delayToTarget.StartCountdown(DelayMoveToTarget);
        appearRotateSpeed = AppearRotateSpeedRange.GetRandomValue();
        appearRotateAcceler = AppearRotateAcclerRange.GetRandomValue();
        moveTargetRotateSpeed = MoveTargetRotateSpeedRange.GetRandomValue();
        moveTargetRotateAcceler = MoveTargetRotateAccelerRange.GetRandomValue();
    }

    public void StartMoveToPlayer() => moveToTarget = true;

    /// <summary>
    /// Lasts only if the delay is already over; otherwise the end of the delay starts the chase
    /// again.
    /// </summary>
    public void StopMoveToPlayer() => moveToTarget = false;

    public override void Updating()
    {
        var delta = Clock.Delta;
        if (delayToTarget.IsCountdowning)
        {
            delayToTarget.Countdowning();
            moveToTarget |= delayToTarget.IsTimeOut;
        }

        // Without a running, living ship the chip falls back to its waiting spin, but moveToTarget
        // stays set and the chase resumes by itself.
        if (moveToTarget && GameLoader.Ship is { IsRunning: true } ship && !ship.IsDie())
        {
            // With a SpeedBase of 20 the pull is 1.25 at distance 4 and 5 at distance 2. At
            // distance 0 a positive base gives infinity, which the clamp turns into EndValue.
            // StartValue must not exceed EndValue, or Math.Clamp throws.
            var pull = SpeedBase / Vector2.DistanceSquared(Position, ship.Position);
            Position = Position.SteppedTo(ship.Position, Math.Clamp(pull, SpeedRange.StartValue, SpeedRange.EndValue) * delta);
            Sprite.LocalRotation -= moveTargetRotateSpeed * delta;
            moveTargetRotateSpeed += moveTargetRotateAcceler * delta;
        }
        else
        {
            Sprite.LocalRotation -= appearRotateSpeed * delta;
            // Only the waiting spin is limited; the chasing spin keeps accelerating.
            appearRotateSpeed = Math.Clamp(
                appearRotateSpeed + appearRotateAcceler * delta, AppearRotateLimitRange.StartValue, AppearRotateLimitRange.EndValue);
        }
    }

    protected override void Reward(ShipBase ship)
    {
        // A bonus wave's chips are money alone.
        if (GameManager.GameController is not ConquerorController { CurrentWaveInfo.WaveType: WaveType.Bonus })
        {
            ship.ShipLevel.AddExp(NumberChip);
        }

        // A trial run grants the experience above but no chips, score or claimed item.
        if (!GameManager.IsTrial)
        {
            ship.AddChip(NumberChip);
            GameResources.Inventory.Add(ItemId.Chip, NumberChip);
            GameManager.GameController.AddScore(Score);
            GameManager.AddClaimedItem(ItemId.Chip, NumberChip);
            TextShowupManager.Instance.ShowAddChipText(NumberChip, ship.Position);
        }

        SoundManager.PlayChipTake();
        GameManager.IsDroping = false;
    }
}
