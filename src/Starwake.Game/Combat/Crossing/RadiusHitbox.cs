namespace Starwake.Game.Combat.Crossing;

/// <summary>A part of a trap that hits every hit body it comes to touch. Only the layers decide what that can be.</summary>
public sealed class RadiusHitbox : Component
{
    private readonly HitInfor hit = new();

    public void SetDamage(int damage, ObjectBase causer) => hit.Plain(damage, causer);

    protected override void OnContactBegan(Trigger other) => other.Strike(hit, Position);
}
