namespace Starwake.Game.UI.Widgets;

/// <summary>A bar that travels to each new value and reports its arrival. Hidden, it keeps up without travelling.</summary>
public abstract class AnimatedBar(BarColor color, float height) : ProgressBar(color, height)
{
    private Action? onComplete;
    private bool isTravelling;

    /// <summary>False from a change until the bar has arrived.</summary>
    public bool IsComplete => !isTravelling;

    /// <summary>The latest value that the bar was given.</summary>
    protected float Target { get; private set; } = 1;

    /// <summary>Shows a value at once and ends any travel, without an arrival.</summary>
    public void ForceFillBar(float fraction)
    {
        (Target, isTravelling) = (fraction, false);
        Jump(fraction);
    }

    public void FillBar(float from, float to)
    {
        ForceFillBar(from);
        HandleBarChanged(to);
    }

    /// <summary>Sets out for a value from wherever the bar stands.</summary>
    public virtual void HandleBarChanged(float fraction)
    {
        if (!Node.IsActive)
        {
            ForceFillBar(fraction);
            return;
        }

        (Target, isTravelling) = (fraction, true);
        SetOut();
    }

    /// <summary>Runs once, on the next arrival. It replaces any earlier callback.</summary>
    public void AddOnComplete(Action action) => onComplete = action;

    public void RemoveOnComplete() => onComplete = null;

    protected virtual void Completed()
    {
        var callback = onComplete;
        onComplete = null;
        callback?.Invoke();
    }

    protected abstract void Jump(float fraction);

    protected virtual void SetOut()
    {
    }

    /// <summary>One tick of travel. False when there is no way left to go.</summary>
    protected abstract bool Advance();

    protected override void OnDisabled()
    {
        if (isTravelling)
        {
            ForceFillBar(Target);
        }
    }

    protected override void OnLateTick()
    {
        if (isTravelling && !Advance())
        {
            ForceFillBar(Target);
            Completed();
        }
    }
}
