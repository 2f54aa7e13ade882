namespace Starwake.Framework.Frames;

/// <summary>Transitions that play together and report once, when the longest ends. It needs a node only to play by itself.</summary>
public sealed class GlissaAnimation(params GlissaTransition[] transitions) : Component
{
    private readonly GlissaTransition[] longestFirst = [.. transitions.OrderByDescending(transition => transition.TotalDuration)];

    /// <summary>Plays each time its node is enabled, and stops when it is disabled.</summary>
    public bool AutoPlay { get; init; }

    public GlissaAnimation InRealTime()
    {
        foreach (var transition in longestFirst)
        {
            transition.InRealTime();
        }

        return this;
    }

    public void Play(Action? onCompleted = null, bool restart = true)
    {
        Stop();
        if (longestFirst.Length == 0)
        {
            onCompleted?.Invoke();
        }

        for (var index = 0; index < longestFirst.Length; index++)
        {
            longestFirst[index].DoTransition(index == 0 ? onCompleted : null, restart);
        }
    }

    public void ResetState()
    {
        foreach (var transition in longestFirst)
        {
            transition.ResetState();
        }
    }

    /// <summary>The longest stops last, so that a completion finds all the others at their ends.</summary>
    public void Stop(bool complete = false)
    {
        for (var index = longestFirst.Length - 1; index >= 0; index--)
        {
            longestFirst[index].Stop(complete);
        }
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        if (AutoPlay)
        {
            Stop();
        }
    }
}

/// <summary>Puts animations on widgets.</summary>
public static class GlissaPlaying
{
    /// <summary>Makes a widget move by itself, in real time, whenever it is on the screen.</summary>
    public static T Animated<T>(this T widget, Func<Element, GlissaTransition> transition) where T : IWidget
    {
        widget.Element.Add(new GlissaAnimation(transition(widget.Element).InRealTime()) { AutoPlay = true });
        return widget;
    }
}
