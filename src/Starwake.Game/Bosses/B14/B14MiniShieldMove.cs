using Starwake.Game.Bosses.Shields;

namespace Starwake.Game.Bosses.B14;

/// <summary>Moves one of the Citadel's pods like any pod of a ring, and can also throw it at the ship.</summary>
public sealed class B14MiniShieldMove : MiniShieldMove
{
    private const float DiveReach = 10;

    private Tween? curMoveTween;
    private float? homeRotation;

    public Curve MoveAttackCurve { get; init; } = Curve.Linear;

    /// <summary>Its dive is under way.</summary>
    public bool IsDiving => curMoveTween is { IsAlive: true };

    /// <summary>Dives through where the target is now and on past it; it stays where the dive leaves it.</summary>
    public void MoveAttack(Node target, float duration)
    {
        curMoveTween?.Kill();
        curMoveTween = DivePath.Start(Node, target.Position, DiveReach, duration).Eased(MoveAttackCurve);
    }

    public override void Initialize()
    {
        base.Initialize();
        homeRotation ??= Node.LocalRotation;
        StopMoveAttack();
    }

    /// <summary>Called off, and facing as it did in the ring; its owner puts it back in its place.</summary>
    public void StopMoveAttack()
    {
        curMoveTween?.Kill();
        curMoveTween = null;
        Node.LocalRotation = homeRotation ?? Node.LocalRotation;
    }

    public override void Destroy()
    {
        StopMoveAttack();
        base.Destroy();
    }
}
