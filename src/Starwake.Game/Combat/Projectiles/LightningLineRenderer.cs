/*
 * Pairs a straight trigger edge, which deals the damage, with a jagged picture that LightningLR
 * redraws each late tick, so the kinks never change what is hit.
 */
namespace Starwake.Game.Combat.Projectiles;

/// <summary>A stroke of lightning between two points that hurts what touches the straight line between them.</summary>
public sealed class LightningLineRenderer(EdgeTrigger edge, LightningLR lightningLR) : Component
{
    private readonly HitInfor hitInfor = new();

    public IReadOnlyList<TargetType> TargetTypes { get; set; } = [];

    public void SetActive(bool isActive) => Node.SetActive(isActive);

    public void SetInfor(int damage, ObjectBase? causer) => hitInfor.Plain(damage, causer);

    public void UpdatePosition(Vector2 start, Vector2 end)
    {
        // The node must move first, because both ends below are converted to its local space; from
        // (0, 0) to (4, 0) it sits at (2, 0).
        Position = (start + end) / 2;
        edge.From = Node.Pose.ToLocal(start);
        edge.To = Node.Pose.ToLocal(end);
        lightningLR.UpdatePosition(start, end);
    }

    /// <summary>
    /// Strikes as a contact begins, not repeatedly while it lasts.
    /// </summary>
    protected override void OnContactBegan(Trigger other)
    {
        if (TargetTypes.Names(other))
        {
            other.Strike(hitInfor, Position);
        }
    }
}
