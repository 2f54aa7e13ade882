namespace Starwake.Game.Enemies.Shooters;

/// <summary>The mortar: it aims, then lobs one bomb to where the ship is, which glows there for a moment and bursts.</summary>
public sealed class E14Attack : GunAttack<BoomFrontBullet>
{
    private bool isLoaded;

    /// <summary>Seconds of aiming before the shot.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>Seconds for which the bomb glows; also those from the shot to the end of the attack.</summary>
    public required float WarningTime { get; init; }

    /// <summary>The bomb's change of speed each second.</summary>
    public float Acceleration { get; init; }

    public required float BoomRadius { get; init; }

    public override void DuringAttack()
    {
        if (AimTimeLeft > 0)
        {
            AimTarget();
        }
        else if (isLoaded)
        {
            isLoaded = false;
            Lob();
        }
    }

    protected override void Attacking()
    {
        AimFor(DelayAttack);
        Scope.Play(Charge);
        isLoaded = true;
    }

    private void Lob()
    {
        Charge?.Stop();
        Muzzle?.Play();
        if (Load(size: 1) is { } bomb)
        {
            bomb.SetMoveComplete(onArrival: null, WarningTime).SetTarget(TargetPosition).SetBoomRadius(BoomRadius);
            bomb.Shoot(SpeedBullet, TargetPosition - bomb.Position, Acceleration);
        }

        Scope.After(WarningTime, EndAttack);
    }
}
