namespace Starwake.Game.Bosses.B14;

/// <summary>How fast its dives are (one takes 50 / <paramref name="Speed"/> seconds) and the seconds between two.</summary>
public sealed record DiveRow(float Speed, float DeltaTime);

/// <summary>
/// Shields its pieces and throws them one after another through where the ship is, then throws the core the same way and
/// brings it back in from above the field.
/// </summary>
public sealed class B14RageAttackComponent : PhasedAttack<DiveRow>
{
    private const float DiveLength = 50;
    private const float ComeBackSeconds = 2;

    private static readonly Vector2 AboveTheField = new(0.5f, 1.3f);
    private static readonly Vector2 BackInPlace = new(0.5f, 0.8f);

    private B14Base B14Base => field ??= (B14Base)Owner;

    private B14Attack B14Attack => (B14Attack)B14Base.BossAttack;

    /// <summary>Seconds before the first dive.</summary>
    public required float DelayAttack { get; init; }

    public override void StartAttack()
    {
        base.StartAttack();
        B14Attack.LockEndAttack = true;
        B14Attack.StopShotAttack();
        B14Base.PierceCanHitDamage(false);
        B14Base.IsRingTurning = false;
        foreach (var piece in B14Base.Pieces)
        {
            piece.TurnShield(true).Trail.Show();
        }
    }

    public override void EndAttack()
    {
        base.EndAttack();
        Restore();
    }

    public override void StopAttack()
    {
        base.StopAttack();
        Restore();
    }

    protected override IEnumerator<Wait> Fire()
    {
        var row = AttackData;
        var seconds = DiveLength / row.Speed;
        yield return Wait.Seconds(DelayAttack);
        var pods = B14Base.MiniShields;
        for (var i = 0; i < B14Base.Pieces.Count; i++)
        {
            B14Base.Pieces[i].MoveAttack(Target(), seconds);

            // Each pod follows the piece before it, halfway to the next.
            yield return Wait.Seconds(row.DeltaTime / 2);
            if (i < pods.Count && !pods[i].IsDown && pods[i].MiniShieldMove is B14MiniShieldMove pod)
            {
                pod.MoveAttack(Target(), seconds);
            }

            yield return Wait.Seconds(row.DeltaTime / 2);
        }

        yield return Wait.Seconds(row.DeltaTime * 3);
        var dive = DivePath.Start(Owner.Node, Target().Position, reach: 10, seconds).Eased(Ease.OutQuart);
        yield return Wait.For(Scope.Own(Owner.EnemyMove.Drive(dive)));

        B14Attack.LockEndAttack = false;
        B14Base.RestPieces();
        B14Base.RestoreMiniShields();
        B14Base.IsRingTurning = true;
        Position = BorderHelper.GetWorldPointInsideArea(AboveTheField);
        var back = Node.MoveTo(BorderHelper.GetWorldPointInsideArea(BackInPlace), ComeBackSeconds);
        yield return Wait.For(Scope.Own(Owner.EnemyMove.Drive(back)));
    }

    private Node Target() => GameLoader.Ship?.Node ?? Owner.Node;

    private void Restore()
    {
        B14Base.PierceCanHitDamage(true);
        B14Base.IsRingTurning = true;
        foreach (var piece in B14Base.Pieces)
        {
            piece.TurnShield(false).Trail.Hide();
        }

        // A rage cut short takes back the pods still in flight; the fallen stay down.
        foreach (var pod in B14Base.MiniShields)
        {
            if (pod.MiniShieldMove is B14MiniShieldMove { IsDiving: true } diving)
            {
                diving.StopMoveAttack();
                diving.SpawnInPosition();
            }
        }
    }
}
