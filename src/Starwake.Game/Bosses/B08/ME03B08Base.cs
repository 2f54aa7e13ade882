namespace Starwake.Game.Bosses.B08;

/// <summary>
/// Flies to its point, warns along lines spread all round it, and then burns beams down them. Each hit draws the beams at a
/// fresh width.
/// </summary>
public sealed class ME03B08Base : B08BeamMinion
{
    public required LaserDriver Lasers { get; init; }

    public required float WarningTime { get; init; }

    /// <summary>Seconds between two hits. Above 0: with none the beams never come on.</summary>
    public required float DeltaShot
    {
        get;
        init => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(DeltaShot), value, "A burst needs time between its hits.");
    }

    public float Radius { get; init; } = 3;

    public float WarnignRadius { get; init; } = 3;

    public int Length { get; init; } = 20;

    /// <summary>The share of the burn at full width.</summary>
    public float TimeOffLaserPercent { get; init; } = 1;

    /// <summary>A factor on <see cref="Radius"/>, drawn at each hit.</summary>
    public RangeFloatValue RandomRadius { get; init; } = new(1, 1);

    /// <summary>Seconds that the beams burn; the boss sets it.</summary>
    public float DurationTime { get; set; }

    protected override LaserDriver Beams => Lasers;

    protected override void Arm(Laser laser)
    {
        laser.Size = Radius * RandomRadius.GetRandomValue();
        base.Arm(laser);
    }

    protected override IEnumerator<Wait> WorkThere()
    {
        // Each line somewhere in its own share of the turn.
        var step = 360f / Lasers.Beams.Count;
        for (var i = 0; i < Lasers.Beams.Count; i++)
        {
            Lasers.Beams[i].Node.Parent!.LocalRotation = (step * i) + Dice.Play.Range(0, step);
        }

        yield return Wait.For(Lasers.Fire(new LaserPlan
        {
            WarningTime = WarningTime,
            Duration = DurationTime,
            DeltaShot = DeltaShot,
            Width = Radius,
            WarningWidth = WarnignRadius,
            Length = Length,
            TimeOffLaserPercent = TimeOffLaserPercent,
        }));
    }
}
