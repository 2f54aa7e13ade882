namespace Starwake.Game.Enemies.Shooters;

/// <summary>The mortar: it aims, then lobs one bomb to where the ship is, which glows there for a moment and bursts.</summary>
public sealed class E14Attack : GunAttack<BoomFrontBullet>
{
    private bool isAiming;

    /// <summary>Seconds of aiming before the shot.</summary>
    public required float DelayAttack { get; init; }

    /// <summary>Seconds for which the bomb glows; also those from the shot to the end of the attack.</summary>
    public required float WarningTime { get; init; }

    /// <summary>The bomb's change of speed each second.</summary>
    public float Acceleration { get; init; }

    public required float BoomRadius { get; init; }

    public override void DuringAttack()
    {
        if (isAiming)
        {
            EnemyBase.LookTarget();
        }
    }

    protected override void Attacking() => Scope.Run(Lob());

    /// <summary>
    /// It turns to the ship while its charge plays, from this tick to the one its aim runs out in, and lobs the bomb in the
    /// tick after. The attack ends as long after the shot as the bomb glows, not when the bomb bursts.
    /// </summary>
    private IEnumerator<Wait> Lob()
    {
        isAiming = true;
        Scope.Play(Charge);
        for (var aim = DelayAttack; aim > 0; aim -= Clock.Delta)
        {
            yield return Wait.Tick;
        }

        isAiming = false;
        yield return Wait.Tick;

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
