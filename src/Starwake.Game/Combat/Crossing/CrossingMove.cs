namespace Starwake.Game.Combat.Crossing;

/// <summary>A straight flight through the field. The point it aims at only fixes its heading.</summary>
public class CrossingMove : ObjectMove
{
    private const float WarningRange = 100;

    private static readonly LayerSet WarningLayer = LayerSet.Of(GameLayer.TrapWarning);

    private Vector2 targetMove;
    private bool hasInBound;

    /// <summary>World units a second.</summary>
    public FloatStat MoveSpeed { get; init; } = new(5);

    /// <summary>The part of the viewport that it aims at.</summary>
    public Area AppearArea { get; init; } = Area.Between(0.2f, 0.2f, 0.8f, 0.5f);

    /// <summary>Marks where it will enter, for as long as it is off screen and on its way in.</summary>
    public TrapWarning? WarningObj { get; init; }

    public override void Initialize()
    {
        hasInBound = false;
        Direction = Vector2.Zero;
        WarningObj?.Hide();
    }

    public override void Updating()
    {
        if (WarningObj is null)
        {
            return;
        }

        if (!CameraHelper.ObjectInsideCameraView(Position) && Cast.Ray(Position, Node.Up, WarningRange, WarningLayer) is { } hit)
        {
            WarningObj.Show(hit.Point, SideOf(hit.Trigger.Bounds, hit.Point), hit.Distance);
        }
        else
        {
            WarningObj.Hide();
        }
    }

    /// <summary>Never true before it has once been inside the bounds.</summary>
    public override bool HasOutBorder()
    {
        var isOut = BorderHelper.IsOutBound(Position);
        hasInBound |= !isOut;
        return hasInBound && isOut;
    }

    public virtual void StartMoveAppear() => HeadFor(BorderHelper.GetWorldPointInsideArea(AppearArea), MoveSpeed.Value);

    public void MoveDirect() => Position += Direction * (CurrentMoveSpeed * Clock.Delta);

    /// <summary>It is less than a step from the point that it aims at.</summary>
    public bool CompleteMoveToTarget() => Position.DistanceTo(targetMove) < CurrentMoveSpeed * Clock.Delta;

    protected void HeadFor(Vector2 target, float speed)
    {
        targetMove = target;
        CurrentMoveSpeed = speed;
        SetDirectionMove(target - Position);
        Node.Rotation = Direction.Heading;
    }

    // The outward normal of the box's side on which the point lies.
    private static Vector2 SideOf(Rect box, Vector2 point)
    {
        var offset = (point - box.Center) / box.Size;
        return MathF.Abs(offset.X) > MathF.Abs(offset.Y)
            ? new Vector2(MathF.Sign(offset.X), 0)
            : new Vector2(0, MathF.Sign(offset.Y));
    }
}
