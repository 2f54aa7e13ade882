namespace Starwake.Game.Combat.Arena;

/// <summary>
/// Pans its camera sideways after a target, never past the field's edges. A view as wide as the field stays centred.
/// </summary>
public class CameraFollowTarget : Component
{
    private float velocity;

    public Node? Target { get; set; }

    public float SmoothTime { get; init; } = 0.25f;

    /// <summary>World units a second.</summary>
    public float MaxSpeed { get; init; } = float.PositiveInfinity;

    public float DistanceMultiX { get; init; } = 1;

    public bool CanFollow { get; set; } = true;

    protected override void OnLateTick()
    {
        if (!CanFollow || !Node.IsAlive(Target))
        {
            return;
        }

        var reach = Math.Max(0, (ConfigIngameData.BorderW - Camera.VisibleBounds.Width) / 2);
        var x = Approach(Position.X, Target.Position.X * DistanceMultiX);
        Position = Position with { X = Math.Clamp(x, -reach, reach) };
    }

    // One step of a critically damped spring.
    private float Approach(float from, float to)
    {
        var stiffness = 2 / SmoothTime;
        var gap = Math.Clamp(from - to, -MaxSpeed * SmoothTime, MaxSpeed * SmoothTime);
        var push = (velocity + stiffness * gap) * Clock.Delta;
        var decay = MathF.Exp(-stiffness * Clock.Delta);
        velocity = (velocity - stiffness * push) * decay;
        return from - gap + (gap + push) * decay;
    }
}

/// <summary>Follows the run's ship, once there is one.</summary>
public sealed class CameraFollowShip : CameraFollowTarget
{
    protected override void OnLateTick()
    {
        Target = GameManager.Instance.GameLoader.Ship?.Node;
        base.OnLateTick();
    }
}
