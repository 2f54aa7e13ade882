namespace Starwake.Game.Enemies.Shooters;

/// <summary>Throws a boomerang to where the ship is, and moves on without waiting for it. Its boomerangs end with it.</summary>
public sealed class E10Attack : GunAttack<BoomerangBullet>
{
    /// <summary>Seconds between the hits of a boomerang.</summary>
    public required float DeltaAttack { get; init; }

    /// <summary>Seconds from the throw to the next flight.</summary>
    public required float DelayAfterShot { get; init; }

    protected override void Attacking()
    {
        Muzzle?.Play();
        if (Scope.Own(Load(Size), static thrown => thrown.SelfDestruction()) is { } boomerang)
        {
            boomerang.SetInfo(DeltaAttack);
            boomerang.TransformTarget = Node;

            // Catching one while it aims makes it start that aim again.
            boomerang.OnEndBack = StartAimTarget;
            boomerang.Shoot(TargetPosition, SpeedBullet);
        }

        Scope.After(DelayAfterShot, EndAttack);
    }
}
