using System.Runtime.InteropServices;

namespace Starwake.Game.Tutorials.Overlay;

/// <summary>
/// The words that <see cref="ScreenWords.Around"/> finds, followed from tick to tick. It looks through the scene for them
/// again only when a canvas has come on or gone off, or one has been laid out or asked to be, as a text shown, hidden or
/// rewritten asks; in between it measures again only the labels that have moved, turned, scaled, faded or been tinted, or
/// that hang on something that has, and all of them when the camera moves.
/// </summary>
public sealed class WordsOnScreen
{
    // The nodes that lead down to a label, each after the one it hangs on, with what was found of each last time.
    private readonly List<Step> steps = [];

    // Whatever would tell of a label come or gone or resized: the canvases that were on and the layout versions of the
    // trees met on the way.
    private readonly List<Canvas> canvases = [];
    private readonly List<(Element Top, int Version)> trees = [];
    private readonly List<Node?> apart = [];
    private List<(Label Label, Rect Area)> previous = [];

    // Where the camera was, which every place on the screen follows; null to measure everything again.
    private Rect? camera;

    /// <summary>As of the last <see cref="Follow"/>. It is the same list from one call to the next.</summary>
    public List<(Label Label, Rect Area)> Words { get; private set; } = [];

    /// <summary>Brings the words up to date, leaving out those within any of <paramref name="skipped"/>. True if any has changed.</summary>
    public bool Follow(params ReadOnlySpan<Node?> skipped)
    {
        if (!IsCurrent(skipped))
        {
            Gather(skipped);
        }

        var everything = camera != Camera.DrawnBounds;
        camera = Camera.DrawnBounds;
        (previous, Words) = (Words, previous);
        Words.Clear();
        for (var index = 0; index < steps.Count; index++)
        {
            var step = steps[index];
            var look = Look.Of(step.Node);
            var (passed, passedAnew) = step.Above < 0 ? ((1, null), false) : (steps[step.Above].Reach, steps[step.Above].Changed);
            if (everything || passedAnew || look != step.Looked)
            {
                var (reach, area) = (passed, (Rect?)null);
                if (reach is var (alpha, seen) && ScreenWords.Enter(step.Node, ref alpha, ref seen, out area))
                {
                    reach = (alpha, seen);
                }
                else
                {
                    reach = null;
                }

                step = step with { Looked = look, Reach = reach, Area = area, Changed = reach != step.Reach };
            }
            else
            {
                step = step with { Changed = false };
            }

            steps[index] = step;
            if (step.Area is { } words)
            {
                Words.Add(((Label)step.Node, words));
            }
        }

        return !CollectionsMarshal.AsSpan(Words).SequenceEqual(CollectionsMarshal.AsSpan(previous));
    }

    /// <summary>
    /// Takes the layouts asked for since the last look as the caller's own, of what it leaves out, which adds and hides no
    /// labels. The next look measures every label again all the same.
    /// </summary>
    public void Settle()
    {
        for (var index = 0; index < trees.Count; index++)
        {
            trees[index] = trees[index] with { Version = trees[index].Top.LayoutVersion };
        }

        camera = null;
    }

    private bool IsCurrent(ReadOnlySpan<Node?> skipped)
    {
        var active = Canvas.AllActive;
        if (!skipped.SequenceEqual(CollectionsMarshal.AsSpan(apart)) || active.Count != canvases.Count)
        {
            return false;
        }

        for (var index = 0; index < active.Count; index++)
        {
            if (active[index] != canvases[index])
            {
                return false;
            }
        }

        foreach (var (top, version) in trees)
        {
            if (top.LayoutVersion != version)
            {
                return false;
            }
        }

        return true;
    }

    private void Gather(ReadOnlySpan<Node?> skipped)
    {
        apart.Clear();
        apart.AddRange(skipped);
        canvases.Clear();
        canvases.AddRange(Canvas.AllActive);
        trees.Clear();
        steps.Clear();
        camera = null;
        Walk(Scene.Root, above: -1);

        // Whether anything below leads to a label; what does not is left out.
        bool Walk(Node node, int above)
        {
            if (!node.IsActive || apart.Contains(node))
            {
                return false;
            }

            if (node is Element element && node.Parent is not Element)
            {
                trees.Add((element, element.LayoutVersion));
            }

            var index = steps.Count;
            steps.Add(new Step { Node = node, Above = above });
            var leads = node is Label;
            foreach (var child in node.Children)
            {
                leads |= Walk(child, index);
            }

            if (!leads)
            {
                steps.RemoveRange(index, steps.Count - index);
            }

            return leads;
        }
    }

    /// <summary>What of a node the words beneath it depend on, other than its layout.</summary>
    private readonly record struct Look(bool Active, Pose Pose, float Alpha, bool Clips, float Tint)
    {
        public static Look Of(Node node) => node is Element element
            ? new(node.IsActive, node.Pose, element.Alpha, element.Clips, (element as Graphic)?.Color.A ?? 1)
            : new(node.IsActive, node.Pose, 1, false, 1);
    }

    /// <summary>
    /// A node on the way down to a label, and what was found of it: the fade and the clip it passes on, null where nothing
    /// below it can be seen, and its words. Changed when what it passes on is not what it passed last time.
    /// </summary>
    private readonly record struct Step(Node Node, int Above, Look? Looked, (float Alpha, Rect? Seen)? Reach, Rect? Area, bool Changed);
}
