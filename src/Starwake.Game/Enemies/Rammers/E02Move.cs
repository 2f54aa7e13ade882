namespace Starwake.Game.Enemies.Rammers;

/// <summary>The charger: it rushes along its facing until it is off the field, and then comes in from the border again.</summary>
public sealed class E02Move : DashMove
{
    public static readonly StateGraph<DashAttack> Graph =
        DashAttack.AimingAgainWhenPushed(DashAttack.AimAndDash().To(EnemyState.Start, when: a => a.Move.HasOutBorder()));

    public float AttackMoveSpeed { get; init; } = 20;

    public override void Knockback(Vector2 causerPosition) => KnockOffCourse(causerPosition);

    protected override Tween Dash(Vector2 target)
    {
        Direction = Node.Up;
        return Node.MoveTo(Position + Direction * DashLength, DashLength / AttackMoveSpeed)
            .Eased(Ease.Linear)
            .Looped(mode: LoopMode.Incremental);
    }
}
