namespace Starwake.Framework.Widgets;

/// <summary>Makes a face clickable. The face shrinks while it is pressed; the area that takes the pointer does not.</summary>
public class ButtonBase : Widget, IPointerTarget
{
    private const float ZoomOutTime = 0.1f;

    private Routine? press;
    private bool invoked;

    /// <param name="face">Must not be pinned: pin the button.</param>
    public ButtonBase(IWidget face, Action? onClick = null)
        : base(new Element { TakesPointer = true, Stretches = face.Element.Stretches })
    {
        Face = face.Element;
        Element.Append(Face.Grow());
        OnClick = onClick;
    }

    public event Action? OnClick;

    /// <summary>A click that came while the button could not be used.</summary>
    public event Action? OnRefusedClick;

    public Element Face { get; }

    public float ClickScale { get; set; } = 0.95f;

    /// <summary>Clicks once, and again only after being re-enabled or reset.</summary>
    public bool InvokeOnce { get; set; }

    public bool Interactable { get; private set; } = true;

    public virtual void SetState(bool enable) => Interactable = enable;

    /// <summary>Shows the button in a state, or hides it and leaves its state alone.</summary>
    public void SetState(bool enable, bool show)
    {
        SetActive(show);
        if (show)
        {
            SetState(enable);
        }
    }

    /// <summary>Adds a handler unless it is there already, or with <paramref name="resetAll"/> makes it the only one.</summary>
    public void AddListener(Action action, bool resetAll = false) => OnClick = resetAll ? action : OnClick - action + action;

    public void ResetInvokeState() => invoked = false;

    public virtual void OnPointerDown()
    {
        if (Interactable)
        {
            press = Run(StartClick());
        }
    }

    public virtual void OnPointerUp()
    {
        press?.Stop();
        Face.LocalScale = Vector2.One;
    }

    public void OnPointerClick()
    {
        if (!Interactable)
        {
            OnRefusedClick?.Invoke();
        }
        else if (!(InvokeOnce && invoked))
        {
            invoked = true;
            InvokeOnClick();
        }
    }

    protected virtual void InvokeOnClick() => OnClick?.Invoke();

    protected override void OnEnabled() => ResetInvokeState();

    private IEnumerator<Wait> StartClick()
    {
        for (var time = 0f; time < ZoomOutTime;)
        {
            time += Clock.RealDelta;
            Face.LocalScale = new Vector2(Scalars.Blend(1, ClickScale, time / ZoomOutTime));
            yield return Wait.Tick;
        }
    }
}
