namespace Starwake.Game.Combat.Projectiles;

/// <summary>A ball that its owner moves about. It ignores the border, and tells the owner when it is used up.</summary>
public sealed class BallBullet : BulletBase
{
    public BallBullet() => IsNotTriggerBorder = true;

    /// <summary>Each use starts with no listeners.</summary>
    public event Action<BallBullet>? OnBallDestroy;

    /// <summary>Leaves without any effect or event.</summary>
    public void SelfDestroy() => RemoveMe();

    protected override void Initialize()
    {
        base.Initialize();
        OnBallDestroy = null;
    }

    protected override void Move() => Spin(Clock.Delta);

    protected override void OnEnding() => OnBallDestroy?.Invoke(this);
}
