namespace Starwake.Game.Bosses.Shields;

/// <summary>
/// A live link between two points, drawn as lightning. It hurts what touches it, and after it has struck the ship it holds
/// off for a moment, so that a ship caught across it is not struck every tick.
/// </summary>
public sealed class LightningLine(EdgeTrigger edge, LightningLR bolt) : Component
{
    private readonly HitInfor hitInfor = new();
    private float freezeDuration;

    public IReadOnlyList<TargetType> TargetTypes { get; set; } = [];

    /// <summary>Seconds it stays harmless after a hit on the ship.</summary>
    public float HitDamageCountdown { get; init; } = 0.5f;

    public bool IsActive { get; private set; }

    public bool IsFreezeHitDame { get; private set; }

    public void SetInfor(int damage, ObjectBase? causer) => hitInfor.Plain(damage, causer);

    public void SetActive(bool isActive)
    {
        IsActive = isActive;
        Node.SetActive(isActive);
    }

    /// <summary>Only a line that is on moves.</summary>
    public void UpdatePosition(Vector2 start, Vector2 end)
    {
        if (!IsActive)
        {
            return;
        }

        Position = (start + end) / 2;
        edge.From = Node.Pose.ToLocal(start);
        edge.To = Node.Pose.ToLocal(end);
        bolt.UpdatePosition(start, end);
    }

    protected override void OnContactBegan(Trigger other)
    {
        if (!IsActive || !TargetTypes.Names(other))
        {
            return;
        }

        other.Strike(hitInfor, Position);
        if (other.Tag == GameTag.Player)
        {
            edge.Enabled = false;
            IsFreezeHitDame = true;
        }
    }

    protected override void OnTick()
    {
        if (!IsFreezeHitDame)
        {
            return;
        }

        freezeDuration += Clock.Delta;
        if (freezeDuration > HitDamageCountdown)
        {
            EndFreeze();
        }
    }

    /// <summary>Each showing is a new link: a pause left over from the last one, cut short as it hid, is over.</summary>
    protected override void OnEnabled() => EndFreeze();

    private void EndFreeze()
    {
        edge.Enabled = true;
        IsFreezeHitDame = false;
        freezeDuration = 0;
    }
}
