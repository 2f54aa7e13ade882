namespace Starwake.Engine.UI;

/// <summary>A component that hears of presses on its element, and on those below it that have no such component.</summary>
public interface IPointerTarget
{
    void OnPointerDown();

    /// <summary>The press is over, wherever the pointer is, or has turned into a scroll.</summary>
    void OnPointerUp();

    /// <summary>After <see cref="OnPointerUp"/>, if the pointer is still over the target.</summary>
    void OnPointerClick();
}

/// <summary>The pointer as the interface sees it.</summary>
public static class UiPointer
{
    /// <summary>The one switch that keeps all pointer events from the interface.</summary>
    public static bool Blocked
    {
        get => AppState<Canvases>.Value.Router.Blocked;
        set => AppState<Canvases>.Value.Router.Blocked = value;
    }

    public static bool IsOverUi => ElementAt(Finger.Position) is not null;

    /// <summary>The frontmost element that takes the pointer at a point of the screen.</summary>
    public static Element? ElementAt(Vector2 screenPoint)
    {
        var point = Camera.DrawnBounds.At(screenPoint / Screen.Size);
        (Element? Element, int Depth) best = (null, int.MinValue);
        foreach (var canvas in AppState<Canvases>.Value.Active)
        {
            Search(canvas, point, 0, ref best);
        }

        return best.Element;
    }

    /// <summary>Who would hear of a press at a point of the screen.</summary>
    public static IPointerTarget? TargetAt(Vector2 screenPoint) =>
        AppState<Canvases>.Value.Router.Ignores(screenPoint) ? null : ElementAt(screenPoint)?.FindInParents<IPointerTarget>();

    /// <summary>If a click is being handled now, the second half of a double click on that spot will reach nothing.</summary>
    public static void IgnoreSecondClick() => AppState<Canvases>.Value.Router.IgnoreSecondClick();

    /// <summary>Where a point of the world is on the screen.</summary>
    public static Vector2 ToScreen(Vector2 worldPoint) =>
        (worldPoint - Camera.DrawnBounds.Min) / Camera.DrawnBounds.Size * Screen.Size;

    private static void Search(Element element, Vector2 point, int depth, ref (Element? Element, int Depth) best)
    {
        depth = element.LiftedTo?.Depth ?? depth;
        if (element.TakesPointer || element.Clips)
        {
            var inside = element.Scale is { X: not 0, Y: not 0 } && element.Rect.Contains(element.Pose.ToLocal(point));
            if (inside && element.TakesPointer && depth >= best.Depth)
            {
                best = (element, depth);
            }

            if (!inside && element.Clips)
            {
                return;
            }
        }

        foreach (var node in element.Children)
        {
            if (node is Element { IsActive: true } child)
            {
                Search(child, point, depth, ref best);
            }
        }
    }
}
