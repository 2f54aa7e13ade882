/*
 * Follows one press from touch to release, driven by Step, which reads the finger's state at each
 * call. Press remembers the element and the target under the finger. Drag may hand the press to a
 * scroll view, which ends it for the target, and Release clicks a target that is still held. LetGo
 * drops this state, also for cancelled or blocked input, so a press cut short ends without a
 * click.
 */
namespace Starwake.Engine.UI;

/// <summary>Turns the finger into presses, clicks and scrolls.</summary>
internal sealed class PointerRouter
{
    // Pixels that a press may wander before a list under it takes it as a drag.
    private const float DragThreshold = 24;

    // How long after a click, and how near it, a press is still the second half of a double click.
    private const int DoubleClickTicks = Clock.TicksPerSecond / 2;
    private const float DoubleClickRadius = 24;

    private Element? pressed;
    private IPointerTarget? target;
    private ScrollView? dragged;
    private Vector2 pressPoint;
    private Vector2 lastPoint;
    private bool isClicking;
    private (Vector2 Point, long UntilTick) deadSpot;

    public bool Blocked { get; set; }

    /// <summary>
    /// Takes effect only during OnPointerClick, while isClicking is set; at other times it does
    /// nothing.
    /// </summary>
    public void IgnoreSecondClick()
    {
        if (isClicking)
        {
            deadSpot = (Finger.Position, Clock.Ticks + DoubleClickTicks);
        }
    }

    public bool Ignores(Vector2 point) => Clock.Ticks < deadSpot.UntilTick && point.DistanceTo(deadSpot.Point) <= DoubleClickRadius;

    public void Step()
    {
        if (Blocked || World.Current.Input.Cancelled || pressed is { IsActive: false })
        {
            LetGo();
        }

        if (Blocked)
        {
            return;
        }

        if (Finger.WasPressed)
        {
            Press();
        }
        else if (Finger.WasReleased)
        {
            Release();
        }
        else if (pressed is not null)
        {
            Drag();
        }

        if (Finger.Wheel != 0)
        {
            ScrollViewAbove(UiPointer.ElementAt(Finger.Position), axis: null)?.Roll(Finger.Wheel);
        }
    }

    private static ScrollView? ScrollViewAbove(Node? node, int? axis)
    {
        for (; node is not null; node = node.Parent)
        {
            // A null axis accepts either direction. A list that cannot scroll is passed over, so
            // one further out may respond.
            if (node.Find<ScrollView>() is { CanScroll: true } view && view.Axis == (axis ?? view.Axis))
            {
                return view;
            }
        }

        return null;
    }

    private void Press()
    {
        pressPoint = lastPoint = Finger.Position;
        pressed = UiPointer.ElementAt(pressPoint);
        ScrollViewAbove(pressed, axis: null)?.StopMoving();
        target = UiPointer.TargetAt(pressPoint);
        target?.OnPointerDown();
    }

    private void Drag()
    {
        var travel = Vector2.Abs(Finger.Position - pressPoint);
        if (dragged is null && travel.Length() > DragThreshold)
        {
            dragged = ScrollViewAbove(pressed, travel.X > travel.Y ? 0 : 1);
            if (dragged is not null)
            {
                EndPress();
            }
        }

        if (dragged is not null)
        {
            // At the first drag lastPoint still equals pressPoint, so the content moves by the
            // whole travel so far, threshold included.
            dragged.Drag(Finger.Position - lastPoint);
            lastPoint = Finger.Position;
        }
    }

    private void Release()
    {
        // Copied first because LetGo clears target. OnPointerUp therefore comes before
        // OnPointerClick, and the click needs the finger to be over the same target still.
        var released = target;
        LetGo();
        if (released is not null && released == UiPointer.TargetAt(Finger.Position))
        {
            isClicking = true;
            Log.Guard(released.OnPointerClick);
            isClicking = false;
        }
    }

    private void LetGo()
    {
        dragged?.EndDrag();
        (pressed, dragged) = (null, null);
        EndPress();
    }

    private void EndPress()
    {
        var released = target;
        // Cleared before the call, so that one press sends OnPointerUp once at most.
        target = null;
        released?.OnPointerUp();
    }
}
