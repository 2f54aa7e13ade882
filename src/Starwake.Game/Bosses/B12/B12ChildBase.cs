namespace Starwake.Game.Bosses.B12;

/// <summary>
/// A meteorite: a rock that nothing can shoot down. It only follows the flights it is given, and strikes the ship it meets.
/// </summary>
public sealed class B12ChildBase : Component
{
    private readonly HitInfor hit = new();

    public void SetHit(int damage, ObjectBase causer) => hit.Plain(damage, causer);

    /// <summary>Flies straight to a point in a set time; then the callback, if any.</summary>
    public Tween StartMove(Vector2 target, float seconds, Action? onArrival = null) =>
        Node.MoveTo(target, seconds).Eased(Ease.Linear).Then(onArrival);

    protected override void OnContactBegan(Trigger other)
    {
        if (other.Tag == GameTag.Player)
        {
            other.Strike(hit, Position);
        }
    }
}
