/*
 * Stores how a tween is to run and makes a new one at each play. The chained setters only record
 * settings, which DoTransition applies when it calls the start function, so a tween already
 * running keeps those it began with. GlissaAnimation plays several together and ranks them by
 * TotalDuration.
 */
namespace Starwake.Framework.Frames;

/// <summary>
/// A tween that can be played again and again: a start value and a way to leave it. <see cref="Glissa"/> makes them.
/// </summary>
public sealed class GlissaTransition(float duration, Action? reset, Func<float, Tween> start)
{
    private const float Endless = 2147483648;

    private Ease ease = Ease.Linear;
    private Curve? curve;
    private float delay;
    private bool speedBase;
    private int loops = 1;
    private LoopMode loopMode;

    /// <summary>Seconds of one loop, or the speed of a transition <see cref="BySpeed"/>.</summary>
    public float Duration { get; set; } = duration;

    public bool IgnoreTimeScale { get; set; }

    public Tween? Tween { get; private set; }

    /// <summary>
    /// Two loops of 0.5 seconds with a delay of 0.25 give 1.25: the delay counts once.
    /// GlissaAnimation sorts by this when constructed, so later changes do not alter its order.
    /// </summary>
    public float TotalDuration => loops < 1 ? Endless : (Duration * loops) + delay;

    public GlissaTransition Eased(Ease ease)
    {
        this.ease = ease;
        return this;
    }

    public GlissaTransition Eased(Curve curve)
    {
        this.curve = curve;
        return this;
    }

    public GlissaTransition Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    public GlissaTransition Looped(int count = Tween.Endless, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (count, mode);
        return this;
    }

    /// <summary>Goes softly there and back, without end.</summary>
    public GlissaTransition Swaying() => Eased(Ease.InOutSine).Looped(mode: LoopMode.BackAndForth);

    public GlissaTransition BySpeed()
    {
        speedBase = true;
        return this;
    }

    public GlissaTransition InRealTime()
    {
        IgnoreTimeScale = true;
        return this;
    }

    public void ResetState()
    {
        // Stopped first, or a running tween could overwrite the start value at its next step.
        Stop();
        reset?.Invoke();
    }

    public void DoTransition(Action? onCompleted = null, bool restart = true)
    {
        if (restart)
        {
            ResetState();
        }

        Tween = start(Duration).Eased(ease).Delayed(delay).Looped(loops, loopMode).InRealTime(IgnoreTimeScale).Then(onCompleted);
        if (curve is not null)
        {
            Tween.Eased(curve);
        }

        if (speedBase)
        {
            Tween.BySpeed();
        }
    }

    /// <summary>
    /// Does nothing before the first play, when there is no tween yet.
    /// </summary>
    public void Stop(bool complete = false)
    {
        if (complete)
        {
            Tween?.Complete();
        }
        else
        {
            Tween?.Kill();
        }
    }
}
