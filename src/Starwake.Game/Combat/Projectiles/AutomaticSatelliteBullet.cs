namespace Starwake.Game.Combat.Projectiles;

/// <summary>A thrown satellite: each tick it closes a fixed share of the gap to its target.</summary>
public sealed class AutomaticSatelliteBullet : BulletBase
{
    private Node? target;
    private Action? onComplete;
    private float speed;

    /// <summary>The look that replaces the sprite and the trail in fireball form.</summary>
    public Node? FireBall { get; set; }

    /// <param name="speed">Percent of the gap in a tick; without a target, units a second.</param>
    public void SetData(Node? target, float speed, Action? onComplete, bool isFireBall)
    {
        (this.target, this.speed, this.onComplete) = (target, speed, onComplete);
        FireBall?.SetActive(isFireBall);
        Sprite?.Enabled = !isFireBall;
        MyTrail?.Enabled = !isFireBall;
    }

    protected override void Move()
    {
        target = target is { IsActive: true } ? target : null;
        Position = target is null ? Position + Node.Up * (speed * Clock.Delta) : Position.BlendedTo(target.Position, speed * 0.01f);
        Spin(Clock.Delta);
    }

    protected override void OnEnding() => onComplete?.Invoke();
}
