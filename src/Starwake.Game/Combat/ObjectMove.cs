namespace Starwake.Game.Combat;

/// <summary>How an object moves, and the steps and turns that every kind of mover is made of.</summary>
public class ObjectMove : CombatPart
{
    public ObjectBase ObjectBase => field ??= Get<ObjectBase>();

    /// <summary>For motion by velocity; added when first asked for. Setting the node's pose needs no body.</summary>
    public Body MyRigi => field ??= Node.Find<Body>() ?? Node.Add<Body>();

    /// <summary>The speed of <see cref="MovePush"/>, <see cref="MoveFront"/> and <see cref="MoveBack"/>.</summary>
    public float CurrentMoveSpeed { get; set; }

    /// <summary>The share of the remaining angle turned each second.</summary>
    public float SpeedRotateLook { get; set; } = 10;

    /// <summary>The unit direction of the current flight or push.</summary>
    public Vector2 Direction { get; protected set; }

    public override void Destroy() => Node.Find<Body>()?.Velocity = Vector2.Zero;

    public virtual bool HasOutBorder() => false;

    public void SetDirectionMove(Vector2 direction) => Direction = direction.Normalized;

    public virtual void MovePush() => MyRigi.Velocity = Direction * CurrentMoveSpeed;

    public virtual void MoveFront() => Position += Node.Up * (CurrentMoveSpeed * Clock.Delta);

    public virtual void MoveBack() => Position -= Node.Up * (CurrentMoveSpeed * Clock.Delta);

    /// <param name="speed">Degrees a second, counter-clockwise.</param>
    public void Rotate(float speed) => Node.Rotation += Clock.Delta * speed;

    public virtual void LookAngle(float angle, float? speed = null) =>
        Node.Rotation = Angles.Blend(Node.Rotation, angle, Clock.Delta * (speed ?? SpeedRotateLook));

    public void LookDirection(Vector2 direction, float? speed = null) => LookAngle(direction.Heading, speed);

    public virtual void LookTarget(Vector2 position, float? speed = null) => LookDirection(position - Position, speed);
}
