namespace Starwake.Framework.Frames;

/// <summary>A frame that plays an animation, where it has one, as it is shown, hidden, paused and resumed.</summary>
public abstract class GlissaFrame : Frame
{
    private Element? shield;
    private GlissaAnimation? playing;

    protected GlissaAnimation? ShowAnimation { get; set; }

    protected GlissaAnimation? HideAnimation { get; set; }

    protected GlissaAnimation? PauseAnimation { get; set; }

    protected GlissaAnimation? ResumeAnimation { get; set; }

    /// <summary>Chooses between two ways in, in a frame that has two.</summary>
    public virtual Frame SetAnimShow(bool leftToRight) => this;

    public virtual Frame SetAnimHide(bool leftToRight) => this;

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        playing?.Stop();
        HideAnimation?.ResetState();
        PauseAnimation?.ResetState();
        shield?.SetActive(false);
        Appear();
        Play(ShowAnimation, onCompleted, instant);
    }

    protected override void OnHide(Action? onCompleted, bool instant)
    {
        playing?.Stop();
        ShowAnimation?.ResetState();
        ResumeAnimation?.ResetState();

        // The buttons of a frame on its way out must not be pressed a second time.
        shield ??= Element.AddChild(new Element("Shield").Fill().Blocking());
        shield.SetActive(true);
        Play(HideAnimation, () =>
        {
            SetActive(false);
            shield.SetActive(false);
            onCompleted?.Invoke();
        }, instant);
        RunOneShotHide();
    }

    // With no animation of its own to play, a frame that pauses or resumes keeps the look that it has.
    protected override void OnPause(Action? onCompleted, bool instant)
    {
        if (PauseAnimation is not null)
        {
            playing?.Stop(complete: true);
        }

        Play(PauseAnimation, onCompleted, instant);
    }

    protected override void OnResume(Action? onCompleted, bool instant)
    {
        PauseAnimation?.ResetState();
        Play(ResumeAnimation, onCompleted, instant);
    }

    private void Play(GlissaAnimation? animation, Action? onCompleted, bool instant)
    {
        if (animation is null)
        {
            onCompleted?.Invoke();
            return;
        }

        playing = animation;
        animation.Play(onCompleted);
        if (instant)
        {
            animation.Stop(complete: true);
        }
    }
}
