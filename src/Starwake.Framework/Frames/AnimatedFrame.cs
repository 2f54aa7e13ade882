namespace Starwake.Framework.Frames;

/// <summary>
/// A frame animated by keyframes: its Build defines the clips "Show", "Hide", "Pause" and "Resume". A change of state is
/// reported a tick after its clip has begun, not when it ends, and never if there is no such clip.
/// </summary>
public abstract class AnimatedFrame : Frame
{
    private Routine? animationRoutine;

    protected AnimatedFrame() => Animator = Element.Add<ClipPlayer>();

    protected ClipPlayer Animator { get; }

    protected override void OnShow(Action? onCompleted, bool instant)
    {
        Appear();
        PlayAnimation("Show", onCompleted, instant);
    }

    protected override void OnHide(Action? onCompleted, bool instant) => PlayAnimation("Hide", () =>
    {
        SetActive(false);
        onCompleted?.Invoke();
    }, instant);

    protected override void OnPause(Action? onCompleted, bool instant) => PlayAnimation("Pause", onCompleted, instant);

    protected override void OnResume(Action? onCompleted, bool instant) => PlayAnimation("Resume", onCompleted, instant);

    private void PlayAnimation(string clip, Action? onCompleted, bool instant)
    {
        animationRoutine?.Stop();
        if (instant)
        {
            onCompleted?.Invoke();
        }
        else if (Animator.Has(clip))
        {
            Animator.Play(clip);
            animationRoutine = this.DelayFrame(1, onCompleted);
        }
    }
}
