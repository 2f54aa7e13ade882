namespace Starwake.Game.UI.Widgets;

/// <summary>
/// A reveal in steps, each starting when the one before has ended, in real time: groups swell into view and glide to their
/// places. While it plays the screen keeps its close controls shut; <see cref="Finish"/>, for a click, puts every group in its
/// place at once, and <see cref="Reset"/> puts every group back, hidden.
/// </summary>
public sealed class StagedReveal
{
    /// <summary>From a click that finishes the reveal to its end, so that the rest of a double click closes nothing unseen.</summary>
    public const float HurriedSeconds = 0.25f;

    private readonly List<Step> steps = [];
    private int generation;
    private Action? ended;

    /// <summary>From the first step until the last has ended.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The group appears and swells from nothing to its size, so many pixels away from its place.</summary>
    public StagedReveal Appear(Element group, float seconds, Vector2 awayFromPlace = default)
    {
        steps.Add(new Step(group, seconds, awayFromPlace, IsMove: false));
        return this;
    }

    /// <summary>The group glides from where it appeared to its place.</summary>
    public StagedReveal Move(Element group, float seconds)
    {
        steps.Add(new Step(group, seconds, Vector2.Zero, IsMove: true));
        return this;
    }

    /// <summary>Starts from the beginning, whatever was playing.</summary>
    public void Play(Action? onEnded = null)
    {
        Reset();
        IsPlaying = true;
        ended = onEnded;
        Run(0, generation, onEnded);
    }

    /// <summary>Puts every group in its place at once; the reveal ends a moment later. Nothing happens unless it plays.</summary>
    public void Finish()
    {
        if (!IsPlaying || steps.Count == 0)
        {
            return;
        }

        var played = ++generation;
        foreach (var step in steps.Where(step => !step.IsMove))
        {
            var glides = steps.Any(other => other.IsMove && other.Group == step.Group);
            step.Group.KillTweens();
            (step.Group.LocalScale, step.Group.Offset) = (Vector2.One, glides ? Vector2.Zero : step.Offset);
        }

        Delay.Call(HurriedSeconds, () => Run(steps.Count, played, ended), steps[0].Group);
    }

    /// <summary>Stops the tweens where they are and shrinks every group to nothing at its starting place, keeping its room.</summary>
    public void Reset()
    {
        generation++;
        IsPlaying = false;
        foreach (var step in steps.Where(step => !step.IsMove))
        {
            step.Group.KillTweens();
            (step.Group.LocalScale, step.Group.Offset) = (Vector2.Zero, step.Offset);
        }
    }

    private void Run(int index, int played, Action? onEnded)
    {
        if (played != generation)
        {
            return;
        }

        if (index == steps.Count)
        {
            IsPlaying = false;
            onEnded?.Invoke();
            return;
        }

        var step = steps[index];
        var tween = step.IsMove
            ? step.Group.SlideTo(Vector2.Zero, step.Seconds).Eased(Ease.OutCubic)
            : step.Group.ScaleTo(1, step.Seconds).Eased(Ease.Linear);
        tween.InRealTime().Then(() => Run(index + 1, played, onEnded));
    }

    private sealed record Step(Element Group, float Seconds, Vector2 Offset, bool IsMove);
}
