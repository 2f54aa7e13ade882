namespace Starwake.Game.Combat.Projectiles;

/// <summary>A bullet that flies straight for a moment, steers at a target for a time, and then coasts.</summary>
public class HomingBullet : BulletBase
{
    private const float SearchRadius = 15;
    private const float SearchDistance = 20;

    private float turn;
    private float delayLeft;
    private float homingLeft;
    private float acceler;
    private bool canFindTarget;
    private Vector2 velocity;

    /// <summary>Degrees a second for each unit by which the target lies to one side.</summary>
    public float Turn { get; set; } = 20;

    /// <summary>Seconds of straight flight.</summary>
    public float DelayHoming { get; set; } = 0.3f;

    /// <summary>Seconds of steering.</summary>
    public float TimeHoming { get; set; } = 1.5f;

    /// <summary>Hangs still through the delay, turning to face the target.</summary>
    public bool IsPauseHoming { get; set; }

    /// <summary>Set it before the shot: the ship's own bullets take its homing stats.</summary>
    public CharacterBase? Owner { get; set; }

    public Node? Target { get; private set; }

    /// <summary>The speed while steering.</summary>
    public float Speed { get; private set; }

    protected bool IsHoming => delayLeft <= 0 && homingLeft > 0 && Node.IsAlive(Target);

    /// <summary>The speed stat joins in only once the homing starts.</summary>
    /// <param name="findNextTarget">Whether to look for another enemy when the target leaves play.</param>
    public virtual void Shoot(float speed, Node? target, Vector2 direction, float acceler = 0, bool findNextTarget = false)
    {
        Speed = SpeedStat.Value + speed;
        Target = target;
        this.acceler = acceler;
        canFindTarget = findNextTarget;
        Node.Up = Aim(direction);
        velocity = IsPauseHoming ? Vector2.Zero : Node.Up * speed;
        if (Owner is ShipBase ship)
        {
            TakeShipStats(ship.ShipStat.TurnHoming.Value, ship.ShipStat.TimeHoming.Value);
        }
    }

    /// <summary>For this use only.</summary>
    public void SetDelayHoming(float seconds) => delayLeft = seconds;

    /// <summary>For this use only.</summary>
    public void SetLifeTimeHoming(float seconds) => homingLeft = seconds;

    /// <summary>Takes those of the ship's homing stats that are not 0.</summary>
    protected void TakeShipStats(int turnHoming, int timeHoming)
    {
        turn = turnHoming == 0 ? turn : turnHoming;
        homingLeft = timeHoming == 0 ? homingLeft : timeHoming;
    }

    protected virtual Vector2 Aim(Vector2 direction) => GamePlayHelper.TiltIfDown(direction);

    protected override void Initialize()
    {
        base.Initialize();
        (turn, delayLeft, homingLeft) = (Turn, DelayHoming, TimeHoming);
        velocity = Vector2.Zero;
        Owner = null;
        Target = null;
    }

    protected override void LetGo()
    {
        base.LetGo();
        (Owner, Target) = (null, null);
    }

    protected override void Move()
    {
        if (IsHoming)
        {
            Steer();
        }
        else
        {
            Coast();
        }

        delayLeft -= Clock.Delta;
        Spin(SlowedStep);
        if (canFindTarget && Target is { IsActive: false })
        {
            FindNewTarget();
        }
    }

    /// <summary>One step before or after the homing.</summary>
    protected virtual void Coast()
    {
        Position += velocity * Clock.Delta;
        if (IsPauseHoming && delayLeft > 0 && Node.IsAlive(Target))
        {
            Node.Rotation = Angles.Blend(Node.Rotation, (Target.Position - Position).Heading, Clock.Delta * turn);
        }
    }

    private void Steer()
    {
        var step = Clock.Delta;
        var sideways = Node.Up.Wedge(Target!.Position - Position);
        velocity = Node.Up * Speed;
        Position += velocity * step;
        Node.Rotation += sideways * turn * step;
        Speed += acceler * step;
        homingLeft -= step;
        if (homingLeft <= 0)
        {
            Node.Up = velocity;
        }
    }

    private void FindNewTarget()
    {
        if (Cast.Circle(Position, SearchRadius, Node.Up, SearchDistance, GameLayer.Hostiles) is { } hit
            && !BorderHelper.IsOutBound(hit.Point))
        {
            Target = hit.Node;
        }
    }
}

/// <summary>Our twisted homing shot: it weaves along the line it was shot on whenever it is not steering.</summary>
public sealed class SinHomingBullet : HomingBullet
{
    private Weave weave;
    private Vector2 direction;

    public float Amplitude { get; set; } = 1;

    public float CyclesPerSecond { get; set; } = 1;

    /// <summary>It keeps its first target, so it never looks for another.</summary>
    public override void Shoot(float speed, Node? target, Vector2 direction, float acceler = 0, bool findNextTarget = false) =>
        ShootWeaving(speed, target, direction, acceler, r2l: true);

    /// <param name="r2l">True to swing to its left first.</param>
    public void ShootWeaving(float speed, Node? target, Vector2 direction, float acceler, bool r2l)
    {
        Owner = GameLoader.Current.Ship;
        base.Shoot(speed, target, direction, acceler);
        this.direction = direction.Normalized;
        weave = new Weave(Amplitude, CyclesPerSecond, r2l);
    }

    protected override void Move()
    {
        Sprite?.Turn = 0;
        base.Move();
    }

    protected override void Coast()
    {
        if (weave.Fly(this, direction, Speed) is { } motion)
        {
            Sprite?.Face(motion);
        }
    }
}
