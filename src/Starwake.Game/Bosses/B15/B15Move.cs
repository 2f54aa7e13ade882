namespace Starwake.Game.Bosses.B15;

/// <summary>A fortress: once in, it centres itself facing down and holds that place, whatever strikes it.</summary>
public sealed class B15Move : BossMove
{
    private const float FacingDown = 180;
    private const float CentreTime = 0.5f;
    private const float TurnShare = 1 / 8f;
    private const float LongestTurn = 3;

    public override void EndMoveAppear()
    {
        base.EndMoveAppear();
        Drive(Node.MoveTo(new Vector2(0, Position.Y), CentreTime));
        Run(TurnDown());
    }

    /// <summary>It has no move of its own after an attack.</summary>
    public override void StartMoveAfterAttack() => IsEndMove = true;

    public override void RageKnockback() => BossBase.IsInEffectRage = false;

    public override void EndMove()
    {
        base.EndMove();
        Node.Rotation = FacingDown;
    }

    private IEnumerator<Wait> TurnDown()
    {
        for (var left = LongestTurn; left > 0 && MathF.Abs(Angles.Turn(Node.Rotation, FacingDown)) > 1e-5f; left -= Clock.Delta)
        {
            Node.Rotation += Angles.Turn(Node.Rotation, FacingDown) * TurnShare;
            yield return Wait.Tick;
        }

        Node.Rotation = FacingDown;
    }
}
