namespace Starwake.Game.Combat;

/// <summary>A shield bubble. It only shows and collides: its owner decides which hits are blocked.</summary>
public class Shield : Component
{
    private Tween? animation;

    public Trigger? ShieldCollider { get; set; }

    /// <summary>Starts the bubble's way in from its beginning.</summary>
    public Func<Tween>? ShowAnimation { get; set; }

    /// <summary>Starts the bubble's way out; the node is switched off when it completes.</summary>
    public Func<Tween>? HideAnimation { get; set; }

    public ParticleEmitter? ShowEffect { get; set; }

    public ParticleEmitter? HideEffect { get; set; }

    public virtual void TurnOn()
    {
        // A hide animation left running would switch off the shield that has just been raised.
        animation?.Kill();
        Node.SetActive(true);
        ShowEffect?.Play();
        ShieldCollider?.Enabled = true;
        animation = ShowAnimation?.Invoke();
    }

    public virtual void TurnOff()
    {
        animation?.Kill();
        ShieldCollider?.Enabled = false;
        ShowEffect?.Stop(clear: true);
        if (HideAnimation is null || !Node.IsActive)
        {
            Hide();
        }
        else
        {
            animation = HideAnimation().Then(Hide);
        }

        if (HideEffect is { IsRunning: true })
        {
            HideEffect.Play();
        }
    }

    /// <summary>Drops the shield with no show, as when its owner leaves the run.</summary>
    public void TurnOffAtOnce()
    {
        animation?.Kill();
        ShieldCollider?.Enabled = false;
        Node.SetActive(false);
    }

    /// <summary>The last step of <see cref="TurnOff"/>.</summary>
    protected virtual void Hide() => Node.SetActive(false);
}
