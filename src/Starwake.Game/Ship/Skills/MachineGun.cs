namespace Starwake.Game.Ship.Skills;

/// <summary>How a <see cref="MachineGun"/> fires: once every AimTime + DeltaShot seconds.</summary>
/// <param name="AimSpeed">Times the length of a tick, the share of the turn to its target that it makes between two shots.</param>
public readonly record struct GunOrders(int Damage, float DeltaShot, int BulletSpeed, float AimTime, int AimSpeed);

/// <summary>A standing gun that looks for an enemy above it once after each shot. Its hits earn no kill credit.</summary>
public sealed class MachineGun : Component
{
    private GunOrders orders;
    private Countdowner aimCd;
    private Countdowner deltaShotCd;
    private bool hasAimed;

    public required Template<FrontBullet> BulletPrefab { get; init; }

    /// <summary>The part that turns.</summary>
    public required Node Swivel { get; init; }

    /// <summary>The flash at the fire point.</summary>
    public required ParticleEmitter Muzzle { get; init; }

    /// <summary>Played as the gun comes and goes.</summary>
    public required Template<ParticleEmitter> SpawnEffect { get; init; }

    /// <summary>The most that a shot starts to one side of the fire point.</summary>
    public float OffsetFirePoint { get; init; } = 0.3f;

    public void StartAttack(GunOrders orders)
    {
        this.orders = orders;
        aimCd = deltaShotCd = default;
        hasAimed = false;
        Swivel.LocalRotation = 0;
        GameLoader.Current.SpawnEffectExplosion(SpawnEffect, Position);
    }

    public void EndAttack() => GameLoader.Current.SpawnEffectExplosion(SpawnEffect, Position);

    /// <summary>One tick of play.</summary>
    public void Updating()
    {
        if (!hasAimed && Targets.FindAhead(Position) is { } target)
        {
            hasAimed = true;
            Swivel.Rotation = Angles.Blend(Swivel.Rotation, (target.Position - Position).Heading, Clock.Delta * orders.AimSpeed);
        }

        if (aimCd.IsTimeOut)
        {
            if (deltaShotCd.IsTimeOut)
            {
                Fire();
            }

            deltaShotCd.Countdowning();
        }

        aimCd.Countdowning();
    }

    private void Fire()
    {
        var from = Muzzle.Position + Vector2.Right * Dice.Play.Range(-OffsetFirePoint, OffsetFirePoint);
        if (GameLoader.Current.SpawnBullet(BulletPrefab, from) is { } bullet)
        {
            bullet.SetHitInfor(orders.Damage, null, null);
            bullet.Shoot(orders.BulletSpeed, Swivel.Up);
            Muzzle.Play();
        }

        hasAimed = false;
        aimCd.StartCountdown(orders.AimTime);
        deltaShotCd.StartCountdown(orders.DeltaShot);
    }
}
