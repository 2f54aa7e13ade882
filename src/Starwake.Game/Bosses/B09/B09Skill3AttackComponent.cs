namespace Starwake.Game.Bosses.B09;

/// <summary>One use of the charging ram: how many charges, and the pace and speeds of each.</summary>
public sealed record Charges(
    int AttackCount, float DelayPerAttack, float MoveSpeed, float BackardSpeed, float TimeBackward, float TimeAttackBoom,
    float BlastRadius, float DamagePercent);

/// <summary>Backs off, fixes on where the ship is, dashes there, and bursts where it stops; so many times over.</summary>
public sealed class B09Skill3AttackComponent : PhasedAttack<Charges>
{
    private const float LockTime = 0.5f;
    private const float AfterLast = 1;

    public required float DelayAttack { get; init; }

    public required Template<Explosioner> Burst { get; init; }

    /// <summary>Shows where each charge will burst, at the size of the burst, from the lock to the burst.</summary>
    public Template<SpriteView>? Mark { get; init; }

    public ParticleEmitter? CondenseBoom { get; init; }

    public ParticleEmitter? EffectBoom { get; init; }

    public Curve MoveCuver { get; init; } = Curve.Smooth;

    /// <summary>From the lock on the ship's place to the end of the dash: the lane shows the way.</summary>
    public bool IsDue { get; private set; }

    public override void Initialize() => IsDue = false;

    public override void StopAttack()
    {
        base.StopAttack();
        IsDue = false;
        CondenseBoom?.Stop();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var move = Owner.EnemyMove;
        yield return Wait.For(AimFor(DelayAttack));

        for (var charge = 0; charge < Math.Max(1, row.AttackCount); charge++)
        {
            yield return Wait.Seconds(row.DelayPerAttack);
            move.EndMoveIdle();
            for (var left = row.TimeBackward; left > 0; left -= Clock.Delta)
            {
                AimTarget();
                Position -= Node.Up * (row.BackardSpeed * Clock.Delta);
                yield return Wait.Tick;
            }

            var target = Owner.EnemyAttack.Target?.Position ?? Position;
            IsDue = true;
            Scope.Play(CondenseBoom);
            var mark = Mark?.Spawn(GameLoader.Current.Node, target);
            if (mark is not null)
            {
                Scope.Own(mark);
                mark.Node.LocalScale = new Vector2(row.BlastRadius);
            }

            for (var left = LockTime; left > 0; left -= Clock.Delta)
            {
                move.LookTarget(target);
                yield return Wait.Tick;
            }

            // One dash for each charge, so that its easing runs its whole course.
            yield return Wait.For(Scope.Own(move.StartMoveFront(target, row.MoveSpeed, MoveCuver)));
            IsDue = false;
            yield return Wait.Seconds(row.TimeAttackBoom);
            CondenseBoom?.Stop();
            EffectBoom?.Play();
            mark?.Recycle();
            Burst.SetOff(Position, (int)(row.DamagePercent * Owner.EnemyStat.Atk.Value), row.BlastRadius, Owner);
        }

        yield return Wait.Seconds(AfterLast);
    }
}
