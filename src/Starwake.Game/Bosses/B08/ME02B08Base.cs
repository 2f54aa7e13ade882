namespace Starwake.Game.Bosses.B08;

/// <summary>
/// Flies to its point, turns back upright while its gun lines warn, then fires its guns as it spins, for as long as the boss
/// told it. Each gun hurts once every <see cref="DeltaShot"/> seconds and is only drawn in between.
/// </summary>
public sealed class ME02B08Base : B08BeamMinion
{
    public required LaserDriver Guns { get; init; }

    public IReadOnlyList<ParticleEmitter> GunParticles { get; init; } = [];

    /// <summary>Seconds of the turn back upright, over which the guns warn.</summary>
    public required float DelayShot { get; init; }

    public required float DeltaShot { get; init; }

    public float GunWidth { get; init; } = 0.6f;

    public int GunLength { get; init; } = 20;

    /// <summary>Seconds that the guns fire; the boss sets it.</summary>
    public float ShotDuration { get; set; }

    /// <summary>Degrees a second, positive clockwise; the boss sets it.</summary>
    public float RotateSpeed { get; set; }

    protected override LaserDriver Beams => Guns;

    protected override IEnumerator<Wait> WorkThere()
    {
        Node.TurnBy(-Node.LocalRotation, DelayShot).Eased(Ease.Linear);
        var plan = new LaserPlan
        {
            WarningTime = DelayShot,
            Duration = ShotDuration,
            DeltaShot = DeltaShot,
            Width = GunWidth,
            WarningWidth = GunWidth,
            Length = GunLength,
        };
        var firing = false;
        yield return Wait.For(Guns.Fire(plan, () =>
        {
            if (Guns.Phase == LaserPhase.Beam)
            {
                if (!firing)
                {
                    firing = true;
                    foreach (var particles in GunParticles)
                    {
                        particles.Play();
                    }
                }

                Node.Rotation -= RotateSpeed * Clock.Delta;
            }
        }));
        foreach (var particles in GunParticles)
        {
            particles.Stop();
        }
    }
}
