namespace Starwake.Game.Combat.Visuals;

/// <summary>Turns sprites white for a moment.</summary>
public sealed class FlashEffect(params IReadOnlyList<SpriteView> sprites) : Component
{
    private float remaining;

    public float Duration { get; set; } = 0.12f;

    /// <summary>How white it starts, from 0 to 1. Keep it low on anything that is under constant fire.</summary>
    public float Strength { get; set; } = 0.85f;

    /// <summary>A flash is left to finish before the next begins, so that a stream of hits reads as a pulse, not a glare.</summary>
    public void StartEffect()
    {
        if (remaining > 0)
        {
            return;
        }

        remaining = Duration;
        Show();
    }

    protected override void OnTick()
    {
        if (remaining > 0)
        {
            remaining = Math.Max(0, remaining - Clock.Delta);
            Show();
        }
    }

    protected override void OnDisabled()
    {
        remaining = 0;
        Show();
    }

    private void Show()
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            sprites[i].Flash = Strength * remaining / Duration;
        }
    }
}
