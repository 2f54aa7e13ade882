namespace Starwake.Framework.Frames;

/// <summary>A frame animated by keyframes: its Build defines the clips "Show", "Hide", "Pause" and "Resume".</summary>
public abstract class AnimatedFrame : Frame
{
    protected AnimatedFrame() => Animator = Element.Add<ClipPlayer>();

    protected ClipPlayer Animator { get; }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        Appear();
        Play("Show", onCompleted, instant);
    }

    protected override void OnHide(Action? onCompleted, bool instant) => Play("Hide", () => base.OnHide(onCompleted, instant), instant);

    protected override void OnPause(Action? onCompleted, bool instant) => Play("Pause", onCompleted, instant);

    protected override void OnResume(Action? onCompleted, bool instant) => Play("Resume", onCompleted, instant);

    private void Play(string clip, Action? onCompleted, bool instant)
    {
        if (instant)
        {
            Animator.Stop();
            onCompleted?.Invoke();
        }
        else
        {
            Animator.Play(clip, then: onCompleted);
        }
    }
}
