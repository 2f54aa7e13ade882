namespace Starwake.Game.Combat.Visuals;

/// <summary>A throbbing glow on something that burns or is about to blow up. It is dark until started.</summary>
public sealed class BurningEffect(params SpriteView[] glows) : Component
{
    private float elapsed;

    public float PulsesPerSecond { get; init; } = 5;

    /// <summary>Starts by itself whenever its node is switched on.</summary>
    public bool AlwaysOn { get; init; }

    public bool IsBurning { get; private set; }

    public void StartEffect() => Switch(true);

    public void StopEffect() => Switch(false);

    protected override void OnAttached() => StopEffect();

    protected override void OnEnabled() => Switch(AlwaysOn);

    protected override void OnDisabled() => StopEffect();

    protected override void OnTick()
    {
        if (!IsBurning)
        {
            return;
        }

        elapsed += Clock.Delta;
        foreach (var glow in glows)
        {
            glow.Alpha = 0.65f + 0.35f * Angles.Cos(360 * PulsesPerSecond * elapsed);
        }
    }

    private void Switch(bool on)
    {
        IsBurning = on;
        elapsed = 0;
        foreach (var glow in glows)
        {
            glow.Enabled = on;
        }
    }
}

/// <summary>A row of markers above a character, one lit for each stack of a burn. It stays upright as the body turns.</summary>
public sealed class BurningStackEffect(Vector2 offset, params SpriteView[] sprites) : Component
{
    public void ShowStack(int stack)
    {
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].Enabled = i < stack;
        }

        Enabled = stack > 0;
    }

    protected override void OnAttached() => ShowStack(0);

    protected override void OnLateTick()
    {
        Position = Node.Parent!.Position + offset;
        Node.Rotation = 0;
    }
}
