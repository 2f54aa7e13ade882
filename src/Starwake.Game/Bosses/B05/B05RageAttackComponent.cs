namespace Starwake.Game.Bosses.B05;

/// <summary>The numbers of one rage: how many aiming turns, how many flashes in each, and their times and angles.</summary>
public sealed record FlashRow(
    float DelayTime,
    float TimeLife,
    int StackPerAttack,
    int AttackStack,
    float TimePerShot,
    float TimePerAttack,
    int StartAnglePoint,
    int EndAnglePoint,
    float DamagePercent);

/// <summary>
/// Flies to the top of the field and turns to face down; then, turn after turn, aims along a warning line and flashes a
/// piercing beam again and again at random angles of the lit sector below it.
/// </summary>
public sealed class B05RageAttackComponent : PhasedAttack<FlashRow>
{
    private static readonly Area Station = Area.Between(0.5f, 0.8f, 0.5f, 0.8f);

    private const float FacingDown = 180;

    public required PierceLaser Beam { get; init; }

    public required Laser Warning { get; init; }

    public required BentFlight Flight { get; init; }

    public float Radius { get; init; } = 3;

    /// <summary>An aiming turn and its flashes are under way: the sector they may strike is lit.</summary>
    public bool IsFlashing { get; private set; }

    public override void Initialize() => PutAway();

    public override void StartAttack()
    {
        base.StartAttack();
        Beam.SetRadiusSize(Radius, reset: true);
        Beam.MaxLength = B05Beams.Length;
        Warning.SetRadiusSize(Radius, reset: true);
        Warning.MaxLength = B05Beams.Length;
        Owner.CapitalMove.StartFlight(Owner.EnemyMove.GetRandomInArea(Station), Flight);
    }

    protected override IEnumerator<Wait> Fire()
    {
        while (!Owner.EnemyMove.IsEndMove)
        {
            Owner.Node.Rotation = Angles.Blend(Owner.Node.Rotation, FacingDown, 1 / 8f);
            yield return Wait.Tick;
        }

        yield return Wait.Seconds(AttackData.DelayTime);
        for (var turn = 0; turn < AttackData.AttackStack; turn++)
        {
            IsFlashing = true;
            Warning.Node.SetActive(true);
            Warning.StartBeam();
            Warning.SetAlphaLaser(0.5f);
            for (var aimed = 0f; aimed < AttackData.TimePerAttack; aimed += Clock.Delta)
            {
                AimTarget();
                Warning.Beaming(isHit: false);
                yield return Wait.Tick;
            }

            Warning.Node.SetActive(false);
            for (var flash = 0; flash < AttackData.StackPerAttack; flash++)
            {
                yield return Wait.For(Flash());
            }

            IsFlashing = false;
        }
    }

    // One strike along the whole beam at once, held for its life and then gone.
    private IEnumerator<Wait> Flash()
    {
        Beam.Node.LocalRotation = Dice.Play.Range(AttackData.StartAnglePoint, AttackData.EndAnglePoint);
        Beam.Node.SetActive(true);
        Beam.StartBeam();
        Beam.PercentSize = 1;
        Beam.CharacterBase = Owner;
        Beam.SetInfor((int)(Owner.EnemyStat.Atk.Value * AttackData.DamagePercent), null, Owner);
        Beam.Beaming(isHit: true);
        yield return Wait.Seconds(AttackData.TimeLife);
        Beam.EndBeam();
        Beam.Node.SetActive(false);
        yield return Wait.Seconds(AttackData.TimePerShot);
    }

    protected override void PutAway()
    {
        IsFlashing = false;
        foreach (var laser in (Laser[])[Beam, Warning])
        {
            laser.EndBeam();
            laser.Node.SetActive(false);
        }
    }
}
