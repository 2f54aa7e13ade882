namespace Starwake.Game.Combat.Projectiles;

/// <summary>
/// A bullet that weaves from side to side about a straight line. It has no acceleration and ignores its speed stat.
/// </summary>
public class SinBullet : FrontBullet
{
    private Weave weave;

    /// <summary>Units to each side, unless the shot gives its own.</summary>
    public float Amplitude { get; set; } = 1;

    public float CyclesPerSecond { get; set; } = 1;

    protected override bool AddsSpeedStat => false;

    /// <param name="r2l">True to swing to its left first.</param>
    public void Shoot(float speed, Vector2 direction, float amplitude, float cycles, bool r2l)
    {
        base.Shoot(speed, direction);
        weave = new Weave(amplitude, cycles, r2l);
    }

    public void Shoot(float speed, Vector2 direction, bool r2l) => Shoot(speed, direction, Amplitude, CyclesPerSecond, r2l);

    public override void Shoot(float speed, Vector2 direction, float acceleration = 0, float minSpeed = NoMinSpeed) =>
        Shoot(speed, direction, r2l: true);

    public void SetR2L(bool r2l) => weave = weave with { R2L = r2l };

    internal override void ShootLike(FrontBullet parent, Vector2 direction)
    {
        base.ShootLike(parent, direction);
        weave = weave with { Amplitude = ((SinBullet)parent).weave.Amplitude, Cycles = ((SinBullet)parent).weave.Cycles };
    }

    protected override void Move()
    {
        if (weave.Fly(this, Direction, Speed) is { } motion)
        {
            Face(motion);
        }
    }

    protected virtual void Face(Vector2 motion) => Spin(SlowedStep);
}

/// <summary>Our weaving shot: it adds its speed stat, and points the way it is swinging.</summary>
public sealed class SinFrontBullet : SinBullet
{
    protected override bool AddsSpeedStat => true;

    protected override void Face(Vector2 motion)
    {
        if (RotateSpeed == 0)
        {
            Sprite?.Face(motion);
        }
        else
        {
            base.Face(motion);
        }
    }
}

/// <summary>The sideways sine of a weaving flight.</summary>
internal record struct Weave(float Amplitude, float Cycles, bool R2L)
{
    private float curTime;

    /// <summary>Moves the bullet one step and gives the move; none if the numbers made no sense, which ends the bullet.</summary>
    public Vector2? Fly(BulletBase bullet, Vector2 direction, float speed)
    {
        var step = Clock.Delta;
        var turns = 2 * MathF.PI * Cycles;
        var swing = Amplitude * (MathF.Sin(turns * curTime) - MathF.Sin(turns * (curTime - step)));
        var motion = direction * (speed * step) + direction.Perpendicular * (R2L ? swing : -swing);
        curTime += step;
        if (!float.IsFinite(motion.X + motion.Y))
        {
            bullet.Destroy();
            return null;
        }

        bullet.Position += motion;
        return motion;
    }
}
