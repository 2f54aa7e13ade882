namespace Starwake.Game.Bosses.XB01;

/// <summary>The rage's pattern: its share of the attack value, how many bullets, and how they fly.</summary>
public sealed record PatternRow(float PercentDamage, int NumberBullet, PelkFlight Flight);

/// <summary>Flies to the middle of the field and plays one bullet-hell pattern through to its end.</summary>
public sealed class XB01RageAttackComponent : PhasedAttack<PatternRow>
{
    /// <summary>Plays its one pattern once; it starts only when told.</summary>
    public required PelkShotCtrl Controller { get; init; }

    public required BentFlight ToTheMiddle { get; init; }

    public override void Initialize() => Controller.StopShotRoutineAndPlayingShot();

    public override void StopAttack()
    {
        base.StopAttack();
        Controller.StopShotRoutineAndPlayingShot();
    }

    public override void Attacking()
    {
        var row = AttackData;
        Owner.CapitalMove.StartFlight(BorderHelper.GetWorldPointInsideArea(new Vector2(0.5f, 0.5f)), ToTheMiddle);
        Controller.BossAttack = Owner.EnemyAttack;
        Controller.BeforeShot = shot =>
        {
            shot.PercentDamage = row.PercentDamage;
            shot.BulletNum = row.NumberBullet;
            shot.Flight = row.Flight;
            shot.OnCompleted = Finish;
        };
        Scope.Run(PlayAtTheMiddle());
    }

    private IEnumerator<Wait> PlayAtTheMiddle()
    {
        yield return Wait.Until(() => Owner.EnemyMove.IsEndMove);
        Controller.StartShotRoutine();
    }

    // A pattern cut short reports too: only one that ends in the rage ends the rage.
    private void Finish()
    {
        if (IsInUse)
        {
            EndAttack();
        }
    }
}
