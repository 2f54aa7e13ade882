namespace Starwake.Playtest.Pictures;

/// <summary>Finds text that a player could not read and buttons that a player could not hit.</summary>
public static class Legibility
{
    // Pixels of the 1080-wide screen.
    private const float SmallestText = 30;
    private const float SmallestTarget = 90;
    private const float Slack = 0.5f;

    // Of the smaller text, what two may share before they are said to overlap.
    private const float OverlapShare = 0.2f;

    /// <summary>One line for each fault of the interface as it stands.</summary>
    public static List<string> Faults() =>
        [.. FaultsWithin(Scene.Root, alpha: 1).Concat(Overlaps()).Concat(ToastOverButtons()).Concat(ToastOverWords()).Concat(GoldCrowds()).Distinct()];

    /// <summary>A frame in which more than one button a press would reach wears the gold of the one main action.</summary>
    private static IEnumerable<string> GoldCrowds() => Scene.Root.FindAllInChildren<TextButton>()
        .Where(button => button.IsRunning && button.IsGolden && Clicking.PointOn(button) is not null)
        .GroupBy(button => button.Node.FindInParents<Frame>())
        .Where(frame => frame.Count() > 1)
        .Select(frame => $"{frame.Count()} gold buttons in {frame.Key?.Node.Name}: {string.Join(", ", frame.Select(Clicking.CaptionOf))}");

    /// <summary>
    /// The words of the screen beneath the tutorial's hand, other than its target's, and beneath its dialog, which leaves the
    /// target's words clear too. Words hidden beneath a popup are not on the screen. What is still on its way in is skipped.
    /// </summary>
    public static IEnumerable<string> TutorialCovers()
    {
        if (TutorialUI.InstanceOrNull is not { CurrentInfor: not null } tutorial)
        {
            yield break;
        }

        var (pointer, dialog) = (tutorial.Pointer, tutorial.Dialog.Element);
        var (labels, covers) = (new List<(Label Label, int Order)>(), new List<(Element Cover, int Order)>());
        Gather(Scene.Root, alpha: 1, labels, covers);
        covers.RemoveAll(cover => cover.Cover.IsWithin(tutorial.Node));
        var words = labels
            .Where(entry => !entry.Label.IsWithin(tutorial.Node) && !covers.Any(cover => cover.Order > entry.Order
                && !entry.Label.IsWithin(cover.Cover) && Holds(cover.Cover.WorldRect, SeenArea(entry.Label), 0)))
            .Select(entry => (entry.Label, Area: ScreenWords.OnScreen(SeenArea(entry.Label))))
            .Where(word => word.Area is { IsEmpty: false })
            .ToList();
        var dialogWords = labels.Select(entry => entry.Label).Where(label => label.IsWithin(dialog))
            .Select(label => (Label: label, Area: ScreenWords.OnScreen(SeenArea(label)))).ToList();

        // What is still on its way in has yet to find its place.
        var target = pointer.Target;
        if (pointer.Covering is { } hand && target is not null && !Lineage(target).Any(above => above.IsTweening))
        {
            foreach (var (label, _) in words.Concat(dialogWords).Where(word => !word.Label.IsWithin(target) && word.Area.Overlaps(hand)))
            {
                yield return $"The tutorial's hand covers \"{label.Text}\"";
            }
        }

        if (tutorial.Dialog.IsRunning && !Lineage(dialog).Any(above => above.IsTweening))
        {
            var box = ScreenWords.OnScreen(dialog.WorldRect);
            foreach (var (label, _) in words.Where(word => word.Area.Overlaps(box)))
            {
                yield return target is not null && label.IsWithin(target)
                    ? $"The tutorial's dialog covers the words it points at, \"{label.Text}\""
                    : $"The tutorial's dialog covers \"{label.Text}\"";
            }

            if (pointer.Covering is { } swept && swept.Overlaps(box))
            {
                yield return "The tutorial's dialog and hand overlap";
            }
        }
    }

    /// <summary>
    /// The floating message over a button that a press would reach, at any point of its flight. A tap beside a popup, which
    /// takes the whole screen, is not such a button.
    /// </summary>
    private static IEnumerable<string> ToastOverButtons()
    {
        if (Toast.Current is not { } text)
        {
            yield break;
        }

        var (toast, view) = (Toast.Instance.Lockbar.Element.WorldRect, Camera.VisibleBounds.Grown(-0.01f));
        foreach (var button in Scene.Root.FindAllInChildren<ButtonBase>().Where(button => button.IsRunning && button.Interactable))
        {
            var rect = button.Element.WorldRect;
            if (rect.Overlaps(toast) && !Holds(rect, view, 0) && Clicking.PointOn(button) is not null)
            {
                yield return $"The toast \"{text}\" covers the button \"{Clicking.CaptionOf(button)}\"";
            }
        }
    }

    /// <summary>
    /// Words in sight that the floating message crosses anywhere on its flight, as it fades in and rises, holds, and rises on
    /// as it fades out: a still picture finds it clear of them only where it holds.
    /// </summary>
    private static IEnumerable<string> ToastOverWords()
    {
        if (Toast.Current is not { } text || Toast.Instance.Lockbar.Sweep is not { } sweep)
        {
            yield break;
        }

        var (labels, covers) = (new List<(Label Label, int Order)>(), new List<(Element Cover, int Order)>());
        Gather(Scene.Root, alpha: 1, labels, covers);
        foreach (var (label, order) in labels.Where(entry => !entry.Label.IsWithin(Toast.Instance.Node)))
        {
            var area = SeenArea(label);
            var hidden = covers.Any(cover => cover.Order > order && !label.IsWithin(cover.Cover) && Holds(cover.Cover.WorldRect, area, 0));
            if (!hidden && Area(Shared(area, sweep)) > OverlapShare * Area(area))
            {
                yield return $"The toast \"{text}\" crosses \"{label.Text}\" on its flight";
            }
        }
    }

    /// <summary>Two texts of one frame that cover each other, where neither is hidden by a clip or beneath a bubble.</summary>
    private static IEnumerable<string> Overlaps()
    {
        var (labels, covers) = (new List<(Label Label, int Order)>(), new List<(Element Cover, int Order)>());
        Gather(Scene.Root, alpha: 1, labels, covers);
        var texts = labels
            .Where(entry => !Lineage(entry.Label).Any(above => above.IsTweening || RidesInField(above)))
            .Select(entry => (entry.Label, entry.Order, Area: SeenArea(entry.Label), Frame: entry.Label.FindInParents<Frame>()))
            .Where(text => Area(text.Area) > 0 && !covers.Any(cover => cover.Order > text.Order
                && !text.Label.IsWithin(cover.Cover) && Holds(cover.Cover.WorldRect, text.Area, 0)))
            .ToList();
        foreach (var (index, first) in texts.Index())
        {
            foreach (var second in texts.Skip(index + 1).Where(other => other.Frame == first.Frame))
            {
                if (Area(Shared(first.Area, second.Area)) > OverlapShare * Math.Min(Area(first.Area), Area(second.Area)))
                {
                    yield return $"\"{first.Label.Text}\" and \"{second.Label.Text}\" overlap in {first.Frame?.Node.Name}";
                }
            }
        }
    }

    /// <summary>The shown labels and what takes the pointer, in the order in which they are drawn.</summary>
    private static void Gather(Node node, float alpha, List<(Label, int)> labels, List<(Element, int)> covers)
    {
        alpha *= (node as Element)?.Alpha ?? 1;
        if (!node.IsActive || node.Scale is { X: 0 } or { Y: 0 } || alpha <= 0.05f)
        {
            return;
        }

        var order = labels.Count + covers.Count;
        if (node is Label { LetterCount: > 0 } label && label.Color.A > 0 && !IsPutAway(label))
        {
            labels.Add((label, order));
        }
        else if (node is Element { TakesPointer: true } cover)
        {
            covers.Add((cover, order));
        }

        foreach (var child in node.Children)
        {
            Gather(child, alpha, labels, covers);
        }
    }

    /// <summary>What of a label's text shows through the clips above it.</summary>
    private static Rect SeenArea(Label label) => Lineage(label).Skip(1).Where(above => above.Clips)
        .Aggregate(WorldArea(label, label.TextRect), (area, clip) => Shared(area, clip.WorldRect));

    private static Rect WorldArea(Element element, Rect local)
    {
        var (first, second) = (element.Pose.ToWorld(local.Min), element.Pose.ToWorld(local.Max));
        return new Rect(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;


    private static Rect Shared(Rect first, Rect second)
    {
        var (min, max) = (Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max));
        return new Rect(min, Vector2.Max(min, max));
    }

    private static IEnumerable<string> FaultsWithin(Node node, float alpha)
    {
        alpha *= (node as Element)?.Alpha ?? 1;

        // What waits for its entrance at scale 0 is not on the screen yet.
        if (!node.IsActive || node.Scale is { X: 0 } or { Y: 0 })
        {
            return [];
        }

        var own = node switch
        {
            Label { LetterCount: > 0 } label when alpha * label.Color.A > 0 && !IsPutAway(label) => FaultsOf(label),
            _ when node.Find<ButtonBase>() is { Interactable: true } button => FaultsOf(button),
            _ => [],
        };
        return own.Select(fault => $"{fault} in {node.FindInParents<Frame>()?.Node.Name ?? node.Parent?.Name}")
            .Concat(node.Children.SelectMany(child => FaultsWithin(child, alpha)));
    }

    private static IEnumerable<string> FaultsOf(Label label)
    {
        var size = label.SmallestLetterSize * RestingScale(label).Y;
        if (size < SmallestText - Slack)
        {
            yield return $"\"{label.Text}\" is only {size:0} px";
        }

        if (!Holds(label.Rect, label.TextRect, Slack) || IsCutOff(label, label.TextRect))
        {
            yield return $"\"{label.Text}\" is cut off";
        }
    }

    private static IEnumerable<string> FaultsOf(ButtonBase button)
    {
        var name = Clicking.CaptionOf(button);
        var size = button.Element.Size * RestingScale(button.Element);
        if (Math.Min(size.X, size.Y) < SmallestTarget - Slack)
        {
            yield return $"Button \"{name}\" is only {size.X:0} × {size.Y:0} px";
        }

        if (IsCutOff(button.Element, button.Element.Rect))
        {
            yield return $"Button \"{name}\" is cut off";
        }
    }

    /// <summary>Slid wholly off the screen, other than in a list that can scroll to it.</summary>
    private static bool IsPutAway(Label label) =>
        !label.WorldRect.Overlaps(Camera.VisibleBounds) && label.FindInParents<ScrollView>() is null;

    /// <summary>The scale against the canvas, without that of whatever is swelling or shrinking just now.</summary>
    private static Vector2 RestingScale(Element element) => Lineage(element)
        .Where(above => above is not Canvas && !above.IsTweening)
        .Aggregate(Vector2.One, (scale, above) => scale * Vector2.Abs(above.LocalScale));

    /// <summary>By a clip or by the screen's edge. What is on its way, rides in the field or can be scrolled to is not.</summary>
    private static bool IsCutOff(Element element, Rect local)
    {
        if (Lineage(element).Any(above => above.IsTweening || RidesInField(above)))
        {
            return false;
        }

        var (first, second) = (element.Pose.ToWorld(local.Min), element.Pose.ToWorld(local.Max));
        var area = new Rect(Vector2.Min(first, second), Vector2.Max(first, second));
        foreach (var window in Lineage(element).Skip(1).Where(above => above.Clips || above is Canvas))
        {
            if (window.Find<ScrollView>() is { Range: > 0 } list)
            {
                var (min, max) = area;
                min[list.Axis] = max[list.Axis] = window.WorldRect.Center[list.Axis];
                area = new Rect(min, max);
            }

            if (!Holds(window.WorldRect, area, Slack / Screen.PixelsPerUnit))
            {
                return true;
            }
        }

        return false;
    }

    private static bool RidesInField(Element element) =>
        element is Canvas { FillsScreen: false } || element.Find<PlayerHealthBar>() is not null;

    private static bool Holds(Rect outer, Rect inner, float slack) =>
        outer.Grown(slack).Contains(inner.Min) && outer.Grown(slack).Contains(inner.Max);

    /// <summary>The element and those above it, up to its canvas.</summary>
    private static IEnumerable<Element> Lineage(Element element)
    {
        for (var above = element; above is not null; above = above is Canvas ? null : above.Parent as Element)
        {
            yield return above;
        }
    }
}
