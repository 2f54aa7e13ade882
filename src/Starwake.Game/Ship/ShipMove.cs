namespace Starwake.Game.Ship;

/// <summary>Steers the ship after the pointer, and flies it in at the start of a run and after a revival.</summary>
public sealed class ShipMove : CharacterMove
{
    private const float TutorialMoveSeconds = 1;
    private const float AutoMoveDelay = 2;

    private static readonly Vector2 AppearPos = new(0, -5);

    private Vector2 targetPosition;
    private Vector2 oldMousePosition;
    private bool isTouching;
    private bool lockTouch;
    private bool hasSteered;
    private bool hasJustArrived;
    private Tween? flight;
    private Tween? autoMove;

    /// <summary>Units a second while dragged: from the first value next to the target to the second far from it.</summary>
    public required RangeFloatValue StepMoveRange { get; init; }

    /// <summary>The same for the glide after the pointer is let go.</summary>
    public required RangeFloatValue StepMoveAutoRange { get; init; }

    /// <summary>The squared distance that counts as far.</summary>
    public required float DistanceConfigSqr { get; init; }

    /// <summary>How far above the pointer the ship flies, from the field's centre line to its top and bottom edges.</summary>
    public required RangeFloatValue TargetMoveOffsetRange { get; init; }

    public required float AppearDurantion { get; init; }

    public required Curve AppearCurve { get; init; }

    /// <summary>The ship has yet to reach its target. The end of a flight raises it too, which ends that state.</summary>
    public bool IsMove { get; private set; }

    /// <summary>The ship is being dragged or is gliding; drones follow it then.</summary>
    public bool IsShipMoving => isTouching || IsMove;

    /// <summary>Makes the next read act as a press, so that a pointer held through a popup steers again.</summary>
    public bool ForceTouchDown { get; set; }

    private static Vector2 HalfField => BorderHelper.FieldSize / 2;

    private static Vector2 PointerPosition => Camera.Main.ScreenToWorld(Finger.Position);

    private ShipBase Ship => field ??= Get<ShipBase>();

    /// <summary>A point this far below the field.</summary>
    public static Vector2 BelowField(float margin) => new(0, -(HalfField.Y + margin));

    public void Revive() => hasSteered = false;

    /// <summary>Refuses new drags. One under way goes on until it is let go.</summary>
    public void LockTouch(bool status) => lockTouch = status;

    /// <summary>Wanders along the bottom of the screen for as long as the developers' auto-play switch is on.</summary>
    public void AutoMove()
    {
        autoMove?.Kill();
        if (GameResources.AutoPlay)
        {
            var point = Camera.Main.ViewportToWorld(new Vector2(Dice.Play.Range(0.01f, 0.99f), 0.05f));
            autoMove = Node.MoveTo(point, 0.5f).Then(AutoMove);
        }
    }

    /// <summary>Takes the ship back to where it flew in.</summary>
    public void TutorialMoveToTarget() => FlyToAppearPos(TutorialMoveSeconds);

    internal bool CanMoveControl()
    {
        if (lockTouch)
        {
            hasJustArrived = false;
            return false;
        }

        GetInput();
        return isTouching;
    }

    internal bool HasMoveControlComplete()
    {
        GetInput();
        return !IsShipMoving;
    }

    internal void MoveControl()
    {
        if (HUDManager.IsIgnoringUserInput)
        {
            return;
        }

        if (Finger.IsDown && isTouching)
        {
            FollowPointer();
            Chase(StepMoveRange);
        }
        else if (IsMove && hasSteered)
        {
            Chase(StepMoveAutoRange);
        }
    }

    internal void StartMoveAppear()
    {
        FlyIn(BelowField(2), onArrival: null);
        Delay.Call(AutoMoveDelay, AutoMove, Node);
    }

    internal void EndMoveAppear() => IsMove = false;

    internal void StartMoveReivive() => FlyIn(BelowField(5), Ship.ShipHealth.ShowBar);

    private static Vector2 WithinField(Vector2 point) => Vector2.Clamp(point, -HalfField, HalfField);

    private void FlyIn(Vector2 from, Action? onArrival)
    {
        IsMove = false;
        Position = from;
        FlyToAppearPos(AppearDurantion).Then(() =>
        {
            IsMove = true;
            hasJustArrived = true;
            onArrival?.Invoke();
        });
    }

    private Tween FlyToAppearPos(float seconds)
    {
        flight?.Kill();
        return flight = Node.MoveTo(AppearPos, seconds).Eased(AppearCurve);
    }

    private void GetInput()
    {
        // A button held through the flight in is a touch that begins as soon as the ship can be steered.
        var isHeldOnArrival = hasJustArrived && Finger.IsDown;
        hasJustArrived = false;
        if ((Finger.WasPressed || ForceTouchDown || isHeldOnArrival) && !UiPointer.IsOverUi)
        {
            StartDrag();
        }
        else if (!Finger.IsDown)
        {
            // Not the release's edge: that may have passed unread, during a flight.
            isTouching = false;
        }
    }

    private void StartDrag()
    {
        oldMousePosition = PointerPosition;
        if (!isTouching && !ForceTouchDown && PrefSaver.MoveFocus)
        {
            targetPosition = WithinField(Above(oldMousePosition));
        }

        IsMove |= !isTouching;
        isTouching = true;
        ForceTouchDown = false;
    }

    private void FollowPointer()
    {
        var pointer = PointerPosition;
        if (PrefSaver.MoveFocus)
        {
            targetPosition = WithinField(Above(pointer));
        }
        else
        {
            targetPosition = hasSteered ? WithinField(targetPosition + pointer - oldMousePosition) : Position;
        }

        hasSteered = true;
        oldMousePosition = pointer;
    }

    private Vector2 Above(Vector2 pointer) =>
        pointer + Vector2.Up * TargetMoveOffsetRange.GetRatioValue(MathF.Abs(pointer.Y) / HalfField.Y);

    private void Chase(RangeFloatValue speeds)
    {
        var distanceSqr = Vector2.DistanceSquared(Position, targetPosition);
        var step = speeds.GetRatioValue(distanceSqr / DistanceConfigSqr) * Clock.Delta;
        Position = Position.SteppedTo(targetPosition, step);
        if (distanceSqr < step * step)
        {
            IsMove = false;
        }
    }
}
