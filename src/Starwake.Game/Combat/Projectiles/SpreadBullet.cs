namespace Starwake.Game.Combat.Projectiles;

/// <summary>A shell that reaches a place in a set time and releases a burst there, unless something ends it on the way.</summary>
public sealed class SpreadBullet : BulletBase
{
    private Action<Vector2>? onSpread;
    private Action? onComplete;
    private Tween? moveTween;
    private float flightTime;
    private bool hasArrived;

    /// <param name="flightTime">In seconds; the speed stat is added to it.</param>
    public void SetData(float flightTime, Action<Vector2>? onSpread)
    {
        this.flightTime = SpeedStat.Value + flightTime;
        this.onSpread = onSpread;
    }

    /// <param name="onComplete">Called however the shell ends.</param>
    public void Shoot(Vector2 target, Action? onComplete = null)
    {
        this.onComplete = onComplete;
        moveTween?.Kill();
        moveTween = Node.MoveTo(target, flightTime).Eased(Ease.Linear).Then(Arrive);
    }

    protected override void Initialize()
    {
        base.Initialize();
        hasArrived = false;
        onSpread = null;
        onComplete = null;
    }

    protected override void Move() => Spin(Clock.Delta);

    protected override void OnEnding()
    {
        if (hasArrived)
        {
            onSpread?.Invoke(Position);
        }

        onComplete?.Invoke();
    }

    private void Arrive()
    {
        hasArrived = true;
        DestroyWithEffect();
    }
}
