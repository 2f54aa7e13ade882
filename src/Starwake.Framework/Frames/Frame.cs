namespace Starwake.Framework.Frames;

/// <summary>One screen, panel or popup. Its element covers the screen; a <see cref="HUD"/> makes it and stacks it.</summary>
public abstract class Frame() : Widget(new Element().Fill().Hidden())
{
    private bool isBuilt;
    private string? namePreviousFrame;

    // Each is raised on every such change of state, even if the frame was in that state already.
    public event Action<Frame>? OnShowed;

    public event Action<Frame>? OnHidden;

    public event Action<Frame>? OnPaused;

    public event Action<Frame>? OnResumed;

    /// <summary>Null until a layer has taken the frame.</summary>
    public HUD? Hud { get; private set; }

    public bool Showed { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Whether the frame may open by itself: see <see cref="SpecialTrigger"/>.</summary>
    public virtual bool HasTriggerSpecial => false;

    /// <summary>Runs once, when the frame is next told to hide.</summary>
    public Action? OnOneShotHide { get; set; }

    public void Initialize(HUD hud)
    {
        if (Hud is null)
        {
            Hud = hud;
            EnsureBuilt();
            OnInitialize(hud);
        }
    }

    public Frame Show(Action? onCompleted = null, bool instant = false)
    {
        EnsureBuilt();
        Showed = true;
        OnShowed?.Invoke(this);
        Paused = false;
        OnResumed?.Invoke(this);
        OnShow(onCompleted, instant);
        return this;
    }

    public Frame Hide(Action? onCompleted = null, bool instant = false)
    {
        Showed = false;
        OnHidden?.Invoke(this);
        OnHide(onCompleted, instant);
        return this;
    }

    public Frame Pause(Action? onCompleted = null, bool instant = false)
    {
        if (!Paused)
        {
            Paused = true;
            OnPaused?.Invoke(this);
            OnPause(onCompleted, instant);
        }

        return this;
    }

    public Frame Resume(Action? onCompleted = null, bool instant = false)
    {
        if (Paused)
        {
            Paused = false;
            OnResumed?.Invoke(this);
            OnResume(onCompleted, instant);
        }

        return this;
    }

    public virtual string GetCurrentNameFrame() => "Frame-Class";

    /// <summary>The name of the frame that led here, if one was given.</summary>
    public string GetPreviousNameFrame() => NameOrNull(namePreviousFrame);

    public Frame SetPreviousNameFrame(string? name)
    {
        namePreviousFrame = name;
        return this;
    }

    /// <summary>The back key reached this frame as the front of its layer.</summary>
    public virtual void OnBack() => Hide();

    /// <summary>
    /// A frame that is due shows itself and hands the callback to <see cref="OnOneShotHide"/>; others pass at once.
    /// </summary>
    public virtual void SpecialTrigger(Action? onCompleted) => onCompleted?.Invoke();

    protected static string NameOrNull(string? name) => string.IsNullOrEmpty(name) ? "null" : name;

    /// <summary>Makes the frame's layout. It runs once, before the frame is first active.</summary>
    protected abstract Element Build();

    protected virtual void OnInitialize(HUD hud)
    {
    }

    protected virtual void OnShow(Action? onCompleted, bool instant)
    {
        Appear();
        onCompleted?.Invoke();
    }

    protected virtual void OnHide(Action? onCompleted, bool instant)
    {
        SetActive(false);
        onCompleted?.Invoke();
        RunOneShotHide();
    }

    protected virtual void OnPause(Action? onCompleted, bool instant) => onCompleted?.Invoke();

    protected virtual void OnResume(Action? onCompleted, bool instant) => onCompleted?.Invoke();

    /// <summary>Switches the frame on and lays it out, so that its positions can be read at once.</summary>
    private protected void Appear()
    {
        SetActive(true);
        Element.LayOutNow();
    }

    private protected void RunOneShotHide()
    {
        var callback = OnOneShotHide;
        OnOneShotHide = null;
        callback?.Invoke();
    }

    private void EnsureBuilt()
    {
        if (!isBuilt)
        {
            isBuilt = true;
            Element.Append(Build().Grow());
        }
    }
}
