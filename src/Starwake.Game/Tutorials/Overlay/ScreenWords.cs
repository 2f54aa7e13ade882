namespace Starwake.Game.Tutorials.Overlay;

/// <summary>The words that the screen shows, which the hand and the dialog keep clear of. Places are in pixels from its middle.</summary>
public static class ScreenWords
{
    // Below this the words can no longer be made out.
    private const float FaintestAlpha = 0.05f;

    /// <summary>Every shown text, where its lines are and as far as the clips above it let it be seen, but for those within any of <paramref name="apart"/>.</summary>
    public static List<(Label Label, Rect Area)> Around(params IEnumerable<Node?> apart)
    {
        var skipped = apart.OfType<Node>().ToHashSet();
        var found = new List<(Label, Rect)>();
        Visit(Scene.Root, alpha: 1, seen: null);
        return found;

        void Visit(Node node, float alpha, Rect? seen)
        {
            if (skipped.Contains(node) || !Enter(node, ref alpha, ref seen, out var words))
            {
                return;
            }

            if (words is { } area)
            {
                found.Add(((Label)node, area));
            }

            foreach (var child in node.Children)
            {
                Visit(child, alpha, seen);
            }
        }
    }

    /// <summary>Where a part of an element, in its own space, lies on the screen.</summary>
    public static Rect OnScreen(Element element, Rect local) => OnScreen(new Rect(element.Pose.ToWorld(local.Min), element.Pose.ToWorld(local.Max)));

    /// <summary>Where a part of the world lies on the screen.</summary>
    public static Rect OnScreen(Rect world)
    {
        var (first, second) = (UiPointer.ToScreen(world.Min) - (Screen.Size / 2), UiPointer.ToScreen(world.Max) - (Screen.Size / 2));
        return new Rect(Vector2.Min(first, second), Vector2.Max(first, second));
    }

    /// <summary>Square pixels of the words that an area covers.</summary>
    public static float CoveredBy(this List<(Label Label, Rect Area)> words, Rect area)
    {
        // Added up in doubles, as the library's sum of singles adds them: the places of the dialog and the hand rest on exact ties.
        var sum = 0d;
        foreach (var (_, word) in words)
        {
            sum += Shared(area, word);
        }

        return (float)sum;
    }

    /// <summary>Square pixels that two areas share.</summary>
    public static float Shared(Rect first, Rect second) =>
        first.Intersection(second) is { IsEmpty: false } shared ? shared.Width * shared.Height : 0;

    /// <summary>
    /// One step down the tree: whether the node and what is below it can be seen, with the fade and the clip that it passes
    /// on to its children, and where on the screen the text that it shows is, if it shows one.
    /// </summary>
    internal static bool Enter(Node node, ref float alpha, ref Rect? seen, out Rect? words)
    {
        words = null;
        if (!node.IsActive || node.Scale is { X: 0 } or { Y: 0 })
        {
            return false;
        }

        if (node is Element element)
        {
            alpha *= element.Alpha;
            if (alpha <= FaintestAlpha)
            {
                return false;
            }

            if (element is Label { LetterCount: > 0 } label && label.Color.A > 0
                && OnScreen(label, label.TextRect).Intersection(seen ?? OnScreen(label, label.TextRect)) is { IsEmpty: false } area)
            {
                words = area;
            }

            if (element.Clips)
            {
                var clip = OnScreen(element, element.Rect);
                seen = seen is { } outer ? outer.Intersection(clip) : clip;
            }
        }

        return true;
    }
}
