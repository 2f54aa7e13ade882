namespace Starwake.Game.UI.Widgets;

/// <summary>The floating message: it fades in while rising, holds, then rises further and fades out, all in real time.</summary>
public sealed class LockbarNotify : Widget
{
    // World units and seconds.
    private const float DistanceMove = 2;
    private const float HoldTime = 0.5f;
    private const float TimeOut = 0.5f;

    // How far it rises in all, how far it keeps from what it avoids, and the steps in which it looks for a clear place.
    private const float Flight = DistanceMove * 1.5f;
    private const float Gap = 0.2f;
    private const float SearchStep = 0.25f;

    // Real seconds: a home screen slides in a fifth of one, and a message never waits longer than this for the screens.
    private const float LongestWait = 1;
    private const float WaitStep = 0.05f;

    // The rises that a flight may take, the whole one first: where the screen has no room to fly it clear of words, a shorter
    // one, and where it has none for that either, the message fades in and out where it holds.
    private static readonly float[] Rises = [DistanceMove, DistanceMove / 2, 0];

    private readonly Label content = Figure();
    private readonly Label iconContent = Figure().Tinted(Palette.Gold);
    private readonly Element icon;
    private readonly (Image Icon, Label Text, Element Row)[] lines = new (Image, Label, Element)[3];
    private float time = 1;
    private float rise = DistanceMove;
    private Vector2 origin;
    private Rect? avoided;
    private IWidget? tapped;
    private Routine? flight;

    public LockbarNotify()
        : base(Card().Pad(44, 24).AtMost(width: 1000).At(Anchor.Center).Hidden())
    {
        content.Wraps = true;
        icon = Row(Icon("icons/lock", 56), Figure("Unlock at"), iconContent).Gap(14);
        Element.Append(Sliced("ui/well", 26).Fill(), content, icon);
        for (var i = 0; i < lines.Length; i++)
        {
            var (picture, text) = (Icon(null, 56), Figure().Tinted(Palette.BadText));
            lines[i] = (picture, text, Element.AddChild(Row(picture, text).Gap(14).Hidden()));
        }

        Element.Append(Edging(Palette.Accent));
    }

    /// <summary>The lines under the message, such as what a price is short of.</summary>
    public IEnumerable<string> Details => lines.Where(line => line.Row.IsSwitchedOn).Select(line => line.Text.Text);

    /// <summary>All that its flight passes over, in the world, from where it sets out to where it fades away; null until it sets out.</summary>
    public Rect? Sweep { get; private set; }

    /// <summary>The message, also of the variant that shows the lock in its place.</summary>
    public string Text => content.Text;

    /// <param name="showWithIcon">Shows a lock, "Unlock at" and <paramref name="iconText"/> in place of the message.</param>
    public LockbarNotify SetContent(string text, float timeMove = 0.5f, bool showWithIcon = false, string iconText = "")
    {
        (content.Text, iconContent.Text, time) = (text, iconText, timeMove);
        content.SetActive(!showWithIcon);
        icon.SetActive(showWithIcon);
        return SetDetails([]);
    }

    /// <summary>Up to three lines of an icon and a text, under the message.</summary>
    public LockbarNotify SetDetails(ReadOnlySpan<(Sprite? Icon, string Text)> details)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var shown = i < details.Length;
            lines[i].Row.SetActive(shown);
            (lines[i].Icon.Sprite, lines[i].Text.Text) = shown ? details[i] : (null, "");
            lines[i].Icon.SetActive(shown && details[i].Icon is not null);
        }

        return this;
    }

    /// <summary>Rises beside the control that was tapped, and keeps the whole flight off it.</summary>
    public LockbarNotify Beside(IWidget control)
    {
        (tapped, avoided) = (control, null);
        return this;
    }

    /// <summary>In the world. It forgets what it was beside.</summary>
    public LockbarNotify SetOriginPos(Vector2 position)
    {
        (origin, avoided, tapped) = (position, null, null);
        return this;
    }

    /// <summary>Takes the message off the screen at once.</summary>
    public void ResetState()
    {
        flight?.Stop();
        Sweep = null;
        Element.KillTweens();
        Element.Alpha = 0;
        SetActive(false);
    }

    public LockbarNotify Show()
    {
        ResetState();
        SetActive(true);
        flight = Run(Fly());
        return this;
    }

    // A screen that slides in has its buttons on their way to where they will stand, and one that slides out still covers
    // some of them: the message sets out once both have come to rest, clear of the buttons where a press will find them.
    private IEnumerator<Wait> Fly()
    {
        for (var waited = 0f; ScreensAreSliding() && waited < LongestWait; waited += WaitStep)
        {
            yield return Wait.RealSeconds(WaitStep);
        }

        if (tapped is { } control)
        {
            (origin, avoided) = (control.Element.WorldRect.Center + Vector2.Down, control.Element.WorldRect);
        }

        Element.LayOutNow();

        // The whole flight stays on the screen, however near its edge the tapped control was.
        var (view, half) = (Camera.VisibleBounds.Grown(-0.3f), Element.WorldRect.Size / 2);
        var room = new Rect(view.Min + half, view.Max - half - new Vector2(0, Flight));
        (Position, rise) = ClearOfControls(room.Clamp(avoided is { } rect ? AboveOrBelow(rect, room, half) : origin), room, half);
        Sweep = Swept(Position, half, rise);
        Element.FadeTo(1, time).Eased(Ease.Linear).InRealTime();
        Element.MoveYTo(Position.Y + rise, time).InRealTime().Then(() => Delay.Call(HoldTime, Leave, Element));
    }

    // From where it sets out, at a place, to the top of a flight that rises so far to where it holds.
    private static Rect Swept(Vector2 at, Vector2 half, float rise) => new(at - half, at + half + new Vector2(0, rise * Flight / DistanceMove));

    // A home screen stands at no offset but while it slides in or out.
    private static bool ScreensAreSliding() => PanelHUD.InstanceOrNull?.LoadedFrames
        .Any(frame => frame is PanelFrame { Node.IsActive: true } && frame.Element.Offset != Vector2.Zero) == true;

    // Above the rectangle where the flight fits there, else below it.
    private Vector2 AboveOrBelow(Rect rect, Rect room, Vector2 half)
    {
        var above = rect.Max.Y + Gap + half.Y;
        var below = rect.Min.Y - Gap - half.Y - Flight;
        return new Vector2(origin.X, above <= room.Max.Y || below < room.Min.Y ? above : below);
    }

    // The nearest place up or down the screen where the whole flight covers no control that a press would reach now, nor
    // words in sight, which it would cross as it fades in and out, of the longest rise that has such a place; failing that, the
    // nearest where it holds after the whole rise covers no words; failing that, the nearest that covers no control; where
    // every place covers one, the first.
    private (Vector2 At, float Rise) ClearOfControls(Vector2 start, Rect room, Vector2 half)
    {
        var controls = ReachableControls().Select(control => control.Grown(Gap)).ToList();
        if (avoided is { } rect)
        {
            controls.Add(rect.Grown(Gap));
        }

        var words = WordsInSight().Select(word => word.Grown(Gap)).ToList();
        foreach (var shorter in Rises)
        {
            if (Nearest(at => ClearOfControls(at, shorter) && !words.Exists(Swept(at, half, shorter).Overlaps)) is { } clear)
            {
                return (clear, shorter);
            }
        }

        var held = new Vector2(0, DistanceMove);
        var place = Nearest(at => ClearOfControls(at, DistanceMove) && !words.Exists(new Rect(at - half + held, at + half + held).Overlaps))
            ?? Nearest(at => ClearOfControls(at, DistanceMove))
            ?? start;
        return (place, DistanceMove);

        bool ClearOfControls(Vector2 at, float rising) => !controls.Exists(Swept(at, half, rising).Overlaps);

        Vector2? Nearest(Func<Vector2, bool> isClear)
        {
            for (var step = 0f; step <= room.Height; step += SearchStep)
            {
                foreach (var y in (ReadOnlySpan<float>)[start.Y + step, start.Y - step])
                {
                    var at = new Vector2(start.X, y);
                    if (y >= room.Min.Y && y <= room.Max.Y && isClear(at))
                    {
                        return at;
                    }
                }
            }

            return null;
        }
    }

    // Labels with words that nothing in front of them hides, such as a popup's shade; the message's own are not among them.
    private IEnumerable<Rect> WordsInSight()
    {
        var labels = new List<Label>();
        Visit(Scene.Root);
        foreach (var label in labels)
        {
            var front = UiPointer.ElementAt(UiPointer.ToScreen(label.WorldRect.Center));
            if (front is null || !Hides(front, label))
            {
                yield return label.WorldRect;
            }
        }

        void Visit(Node node)
        {
            if (node == Element || !node.IsActive || node is Element { Alpha: <= 0 })
            {
                return;
            }

            if (node is Label { Text.Length: > 0 } label)
            {
                labels.Add(label);
            }

            foreach (var child in node.Children)
            {
                Visit(child);
            }
        }
    }

    // What takes the pointer where a label is hides it unless the label lies within it, or it is drawn first on the canvas of
    // both, as the backdrop of a screen is, which takes the presses that miss the screen's buttons beneath all of its words.
    private static bool Hides(Element front, Label label)
    {
        if (label.IsWithin(front))
        {
            return false;
        }

        Node branch = front;
        while (branch.Parent is { } parent && !label.IsWithin(parent))
        {
            branch = parent;
        }

        if (branch.Parent is not { } shared || !IsOnACanvas(shared))
        {
            return true;
        }

        foreach (var child in shared.Children)
        {
            if (child == branch)
            {
                return false;
            }

            if (label.IsWithin(child))
            {
                return true;
            }
        }

        return true;
    }

    private static bool IsOnACanvas(Node node)
    {
        for (Node? above = node; above is not null; above = above.Parent)
        {
            if (above is Canvas)
            {
                return true;
            }
        }

        return false;
    }

    // Buttons on the screen that are not beneath something else, such as a popup's shade. A tap beside a popup, which takes
    // the whole screen, cannot be kept clear of.
    private static IEnumerable<Rect> ReachableControls()
    {
        var (view, inner) = (Camera.VisibleBounds, Camera.VisibleBounds.Grown(-0.01f));
        foreach (var button in Scene.Root.FindAllInChildren<ButtonBase>())
        {
            var rect = button.Element.WorldRect;
            if (button.IsRunning && rect.Overlaps(view) && !(rect.Contains(inner.Min) && rect.Contains(inner.Max))
                && UiPointer.ElementAt(UiPointer.ToScreen(rect.Center))?.FindInParents<IPointerTarget>() == button)
            {
                yield return rect;
            }
        }
    }

    private void Leave()
    {
        Element.FadeTo(0, TimeOut - 0.1f).Eased(Ease.Linear).InRealTime();
        Element.MoveYTo(Position.Y + (rise / 2), TimeOut).InRealTime().Then(() => SetActive(false));
    }
}
