namespace Starwake.Game.Combat.Projectiles;

/// <summary>A rocket that swings out to one side of the ship, then hunts one random enemy.</summary>
public sealed class RocketBullet : BulletBase
{
    private const float TurnFactor = 10;

    private Countdowner delayAttackCd;
    private Tween? appearPath;
    private Handle<Component> target;
    private float speed;

    /// <summary>Seconds that the whole swing would take; the hunt usually cuts it short.</summary>
    public float TimeAppear { get; set; } = 4;

    /// <param name="offset">The size of the swing.</param>
    /// <param name="delayAttack">Seconds until the hunt begins.</param>
    public void Shoot(bool isLeft, float speed, float offset, float delayAttack)
    {
        this.speed = speed;
        delayAttackCd.StartCountdown(delayAttack);
        var side = isLeft ? -offset : offset;
        appearPath?.Kill();
        appearPath = Node.FlyThrough(
            [Position + new Vector2(side, -offset), Position + new Vector2(2 * side, 19 * offset)], TimeAppear, faceAlong: true);
    }

    protected override void Initialize()
    {
        base.Initialize();
        speed = 0;
        target = default;
    }

    protected override void Move()
    {
        if (delayAttackCd.IsCountdowning)
        {
            delayAttackCd.Countdowning();
            return;
        }

        if (appearPath is not null)
        {
            appearPath.Kill();
            appearPath = null;
            target = GameLoader.Current.GetRandomEnemy();
        }

        var up = Node.Up;
        var aim = target.Target is { } enemy ? (enemy.Position - Position).Normalized : up;
        Position += up * (speed * Clock.Delta);
        Node.Rotation += up.Wedge(aim) * speed * TurnFactor * Clock.Delta;
    }
}
