namespace Starwake.Game.Enemies.Rammers;

/// <summary>The kamikaze: it dashes, creeps on while its fuse burns, and blows up. It also blows up when killed.</summary>
public sealed class E07Attack : DashAttack
{
    public static readonly StateGraph<DashAttack> Graph = AimingAgainWhenPushed(AimAndDash());

    private const float CreepLength = 2;
    private const float CreepSpeed = 1;

    /// <summary>The fuse: seconds from the end of the dash to the burst.</summary>
    public required float DelayAttackBoomTime { get; init; }

    public required Template<Explosioner> BoomPrefab { get; init; }

    public required float BoomRadius { get; init; }

    /// <summary>The burst's factor on the attack value; the product is cut to whole damage.</summary>
    public required float BoomDamagePercent { get; init; }

    /// <summary>
    /// The ring of the burst's reach. It shows from the dash on, since a kamikaze shot down on its way in bursts as wide as
    /// one whose fuse runs out; the fuse's effect makes it pulse.
    /// </summary>
    public SpriteView? ReachMark { get; init; }

    /// <summary>How strongly the ring shows before the fuse is lit.</summary>
    public float ReachMarkAlpha { get; init; } = 0.5f;

    public override void Initialize()
    {
        base.Initialize();
        EnemyBase.RemoveAllOnDie();
        EnemyBase.OnDie += AttackBoom;
    }

    public override void Destroy()
    {
        EndAttack();
        base.Destroy();
        EnemyBase.RemoveAllOnDie();
    }

    protected override void Attacking()
    {
        // Each dash lights a fuse of its own: one still burning from the last goes out.
        Scope.Cancel();
        base.Attacking();
        Scope.Run(Fuse());
    }

    /// <summary>
    /// Only a dash that arrives lights the fuse: a push out of the dash sends it back to aiming, and the ring goes with the
    /// dash. A lit fuse burns on in any state, so a push then does not put it out.
    /// </summary>
    private IEnumerator<Wait> Fuse()
    {
        ShowReach(true);
        yield return Wait.Until(() => Move.IsEndMove || !IsAttacking);
        if (!Move.IsEndMove)
        {
            ShowReach(false);
            yield break;
        }

        // It burns a tick at a time from the first tick after the dash. One of no length bursts at once, before it can creep
        // or glow.
        if (DelayAttackBoomTime > 0)
        {
            Move.StartMoveFront(Position + Node.Up * CreepLength, CreepSpeed, Curve.Smooth);
            EnemyBase.EnemyEffect.StartBurningEffect();
            for (var left = DelayAttackBoomTime; left > 0; left -= Clock.Delta)
            {
                yield return Wait.Tick;
            }
        }

        // It scores, but does not die: no loot and no credit.
        AttackBoom();
        GameLoader.DespawnEnemy(EnemyBase, cheat: false);
    }

    private void ShowReach(bool on)
    {
        if (ReachMark is { } mark)
        {
            mark.Enabled = on;
            mark.Alpha = ReachMarkAlpha;
        }
    }

    private void AttackBoom() => GameLoader.SpawnExplosion(BoomPrefab, Position)
        ?.SetHitInfor((int)(Atk * BoomDamagePercent), null, EnemyBase)
        .SetRadius(BoomRadius)
        .Explosioning();
}

/// <summary>A straight dash to a point, which takes the same time however far that is.</summary>
public sealed class E07Move : DashMove
{
    public float AttackMoveSpeed { get; init; } = 20;

    public Curve AttackCurve { get; init; } = Curve.Smooth;

    public override void Knockback(Vector2 causerPosition) => KnockOffCourse(causerPosition);

    protected override Tween Dash(Vector2 target) =>
        Node.MoveTo(target, DashLength / AttackMoveSpeed).Eased(AttackCurve).Then(EndMove);
}
