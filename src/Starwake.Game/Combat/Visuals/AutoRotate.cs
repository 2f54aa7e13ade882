namespace Starwake.Game.Combat.Visuals;

/// <summary>Spins its node at a speed drawn from a range: degrees a second, clockwise.</summary>
public sealed class AutoRotate(float slowest, float fastest) : Component
{
    private float speed;

    public AutoRotate(float speed)
        : this(speed, speed)
    {
    }

    /// <summary>Goes on while the game is paused.</summary>
    public bool IgroneScaleTime { get; init; }

    public bool CanChangeOnEnable { get; init; } = true;

    public void ChangeSpeedRandom() => speed = Dice.Cosmetic.Range(slowest, fastest);

    protected override void OnCreated() => ChangeSpeedRandom();

    protected override void OnEnabled()
    {
        if (CanChangeOnEnable)
        {
            ChangeSpeedRandom();
        }
    }

    protected override void OnTick() => Node.LocalRotation -= speed * (IgroneScaleTime ? Clock.RealDelta : Clock.Delta);
}
