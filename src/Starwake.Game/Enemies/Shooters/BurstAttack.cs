namespace Starwake.Game.Enemies.Shooters;

/// <summary>
/// Charges, fires a number of volleys and rests, all the while turning to the ship. A kind gives the volley's shape.
/// </summary>
public abstract class BurstAttack<TBullet> : GunAttack<TBullet> where TBullet : BulletBase
{
    /// <summary>Seconds of charging before the first volley.</summary>
    public required float DelayAttack { get; init; }

    public required int NumberShot { get; init; }

    /// <summary>Seconds after each volley, the last included.</summary>
    public float DeltaShot { get; init; }

    /// <summary>Seconds before the charging starts.</summary>
    protected virtual float Reload => 0;

    /// <summary>Seconds from the end of the burst to the end of the attack.</summary>
    protected virtual float Rest => 0;

    public override void DuringAttack() => EnemyBase.LookTarget();

    protected sealed override void Attacking() => Scope.Run(Burst());

    protected abstract void FireVolley();

    private IEnumerator<Wait> Burst()
    {
        if (Reload > 0)
        {
            yield return Wait.Seconds(Reload);
        }

        yield return Wait.For(ChargeUp(DelayAttack));
        for (var volley = 0; volley < NumberShot; volley++)
        {
            Muzzle?.Play();
            FireVolley();
            yield return Wait.Seconds(DeltaShot);
        }

        if (Rest > 0)
        {
            yield return Wait.Seconds(Rest);
        }

        EndAttack();
    }
}

/// <summary>A burst whose aim is short the first time, and after that set by an attack speed.</summary>
public abstract class PacedBurstAttack<TBullet> : BurstAttack<TBullet> where TBullet : BulletBase
{
    private const float FirstAimTime = 0.5f;

    private bool firstAttack;

    /// <summary>One over the seconds of aiming between bursts.</summary>
    public required float AtkSpeed { get; init; }

    public override void Initialize()
    {
        base.Initialize();
        firstAttack = true;
    }

    public override void StartAimTarget()
    {
        AimFor(firstAttack ? FirstAimTime : 1 / AtkSpeed);
        firstAttack = false;
    }
}
