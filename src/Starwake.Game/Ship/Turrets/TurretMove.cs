namespace Starwake.Game.Ship.Turrets;

/// <summary>Turns a turret's gun towards its enemy, or slowly round and round while it has none.</summary>
public sealed class TurretMove(Node gun) : CharacterMove
{
    private Handle<Trigger> enemyTarget;
    private Countdowner aimLock;
    private bool isSpinning;

    /// <summary>Seconds for half a turn of the idle spin.</summary>
    public float TimeRotation { get; init; } = 1;

    public void LockAim(float seconds) => aimLock.StartCountdown(seconds);

    /// <summary>The outcome of a search; with nothing found, the idle spin begins.</summary>
    public void SetEnemyTarget(Trigger? enemy) => (enemyTarget, isSpinning) = (enemy, enemy is null);

    public override void Updating()
    {
        aimLock.Countdowning();
        if (isSpinning)
        {
            gun.LocalRotation -= 180 / TimeRotation * Clock.Delta;
        }
        else if (aimLock.IsTimeOut && enemyTarget.Target is { } enemy)
        {
            gun.Rotation = Angles.Blend(gun.Rotation, (enemy.Position - Position).Heading, Clock.Delta * SpeedRotateLook);
        }
    }
}
