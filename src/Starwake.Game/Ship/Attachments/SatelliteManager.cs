/*
 * Turns the ring's node, passes upgrades to its satellites and, once automatic throwing is
 * enabled, throws one at a time on a countdown. Enable gives the satellites their ship and
 * distance and switches the ring on. Upgrades go to switched-off satellites too, so those that
 * EnableSatelliteQuantity brings in later already have them.
 */
namespace Starwake.Game.Ship.Attachments;

/// <summary>The ring of satellites round the ship: it turns them, hands upgrades on to all, and throws them one at a time.</summary>
/// <param name="satellites">Children of the ring, on the unit circle. Some start switched off.</param>
public sealed class SatelliteManager(IReadOnlyList<ShipSatellite> satellites) : Component
{
    private const int MostPicks = 10;

    private float rotateSpeed;
    private float speedAutomatic;
    private float delayPerAttack;
    private bool canAttackAutomatic;
    private Countdowner nextThrow;

    public IReadOnlyList<ShipSatellite> Satellites => satellites;

    /// <param name="rotateSpeed">Degrees a second, clockwise.</param>
    public void Enable(ShipBase ship, float rotateSpeed, float distanceWithShip)
    {
        this.rotateSpeed = rotateSpeed;
        foreach (var satellite in satellites)
        {
            satellite.Ship = ship;
            satellite.SatelliteRangeSetBaseValue(distanceWithShip);
        }

        Node.SetActive(true);
    }

    public void EnableAssault(float percentDamage) => ForEach(satellite => satellite.EnableAssault(percentDamage));

    /// <param name="percentDamage">Added to the one share that a satellite deals, thrown or by touch.</param>
    public void EnableAutomaticSatellite(float speed, float delayPerAttack, float percentDamage)
    {
        (speedAutomatic, this.delayPerAttack) = (speed, delayPerAttack);
        canAttackAutomatic = true;
        // A countdown of 0 lets the first throw come without waiting out the delay.
        nextThrow.StartCountdown(0);
        ForEach(satellite => satellite.ChangeColliderDamage(percentDamage, reset: false));
    }

    public void EnableFireBallSatellite(Action<ObjectBase, int, Vector2> blast) => ForEach(satellite =>
    {
        // Set before the fire ball is enabled, so the callback is in place by then.
        satellite.FireBallBlast = blast;
        satellite.EnableFireBall();
    });

    public void EnableSatelliteQuantity() => ForEach(satellite => satellite.Node.SetActive(true));

    public void EnableSatelliteRange(IReadOnlyList<float> range) => ForEach(satellite => satellite.EnableSatelliteRange(range));

    /// <summary>
    /// Cuts multiply: a delay of 2 shortened twice by 0.25 becomes 1.5, then 1.125. The new delay
    /// is used from the next throw on.
    /// </summary>
    public void ChangeAutomaticDeltaAttack(float shorterBy) => delayPerAttack *= 1 - shorterBy;

    public void ChangeRotateSpeed(float fasterBy) => rotateSpeed *= 1 + fasterBy;

    protected override void OnTick()
    {
        // Subtracting turns the ring clockwise. Clock.Delta makes it a speed per second: 90 over
        // half a second is 45 degrees.
        Node.LocalRotation -= rotateSpeed * Clock.Delta;
        if (nextThrow.IsCountdowning)
        {
            nextThrow.Countdowning();
        }
        else if (canAttackAutomatic)
        {
            PickSatellite().EnableAutomatic(speedAutomatic);
            nextThrow.StartCountdown(delayPerAttack);
        }
    }

    /// <summary>
    /// Draws from the whole list and draws again when it hits a satellite that is switched off, up
    /// to MostPicks times. The list must not be empty.
    /// </summary>
    private ShipSatellite PickSatellite()
    {
        for (var pick = 0; pick < MostPicks; pick++)
        {
            if (Dice.Play.Pick(satellites) is { Node.IsActive: true } satellite)
            {
                return satellite;
            }
        }

        // Reached only after ten misses in a row: with half the ring on and even odds, about once
        // in 1024 picks.
        return satellites[0];
    }

    private void ForEach(Action<ShipSatellite> change)
    {
        foreach (var satellite in satellites)
        {
            change(satellite);
        }
    }
}
