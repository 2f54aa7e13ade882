namespace Starwake.Game.Combat.Projectiles;

/// <summary>Where a laser is in one firing.</summary>
public enum LaserPhase
{
    Off,
    Warning,
    Beam,
}

/// <summary>
/// Fires a set of beams together: warn, beam, hit at intervals, narrow. The owner aims the beams' nodes and either calls
/// <see cref="Begin"/> and then <see cref="Step"/> each tick, or yields <see cref="Fire"/>. On a node, it stops by itself when
/// that node is switched off; it also works on none.
/// </summary>
public sealed class LaserDriver : Component
{
    private LaserPlan? plan;
    private Countdowner warning;
    private Countdowner duration;
    private Countdowner deltaShot;
    private int warningStack;

    public List<Laser> Beams { get; init; } = [];

    /// <summary>Beams that never hurt.</summary>
    public List<Laser> Warnings { get; init; } = [];

    /// <summary>
    /// Called for each beam before each hit, to give it its damage. Without it the beams keep what they were given.
    /// </summary>
    public Action<Laser>? Arm { get; set; }

    /// <summary>Called as the warning ends and the beams come on: the moment for a sound or a shake.</summary>
    public Action? OnBeamStarted { get; set; }

    public LaserPhase Phase { get; private set; }

    /// <summary>Seconds for which the beams have been on.</summary>
    public float BeamTime { get; private set; }

    public void Begin(LaserPlan plan)
    {
        Stop();
        this.plan = plan;
        Phase = LaserPhase.Warning;
        BeamTime = 0;
        warningStack = plan.BlinkRunsOn ? warningStack : 0;
        warning.StartCountdown(plan.WarningTime);
        duration.StartCountdown(plan.Duration);
        if (!plan.HitsRunOn)
        {
            deltaShot.StartCountdown(plan.HitsAtOnce ? 0 : plan.DeltaShot);
        }

        Prepare(Beams, plan.Width, plan.Length);
        Prepare(Warnings, plan.WarningWidth, plan.Length);
        SetWarningAlpha(plan.SteadyAlpha ?? plan.WarningAlpha);
    }

    /// <summary>One tick. False once the firing is over, with everything hidden.</summary>
    public bool Step()
    {
        if (plan is null)
        {
            return false;
        }

        if (warning.IsCountdowning)
        {
            Warn(plan);
        }
        else
        {
            Burn(plan);
        }

        return Phase != LaserPhase.Off;
    }

    /// <summary>One whole firing as steps of a routine. If the routine is cut short, call <see cref="Stop"/>.</summary>
    /// <param name="aim">Runs before each step; it can read <see cref="Phase"/> and <see cref="BeamTime"/>.</param>
    public IEnumerator<Wait> Fire(LaserPlan plan, Action? aim = null)
    {
        Begin(plan);
        for (aim?.Invoke(); Step(); aim?.Invoke())
        {
            yield return Wait.Tick;
        }
    }

    /// <summary>Ends and hides every beam and warning line.</summary>
    public void Stop()
    {
        plan = null;
        Phase = LaserPhase.Off;
        Hide(Beams);
        Hide(Warnings);
    }

    protected override void OnDisabled() => Stop();

    private static void Prepare(List<Laser> lasers, float? width, int? length)
    {
        foreach (var laser in lasers)
        {
            laser.StartBeam();
            laser.Size = width ?? laser.Size;
            laser.MaxLength = length ?? laser.MaxLength;
        }
    }

    private static void Hide(List<Laser> lasers)
    {
        foreach (var laser in lasers)
        {
            laser.EndBeam();
            laser.Node.SetActive(false);
        }
    }

    private void SetWarningAlpha(float alpha)
    {
        foreach (var line in Warnings)
        {
            line.SetAlphaLaser(alpha);
        }
    }

    private void Warn(LaserPlan plan)
    {
        warning.Countdowning();
        var blinkTime = plan.WarningTime * (1 - plan.TimeOffWarningLaserPercent);
        var isBlinking = warning.Countdown < blinkTime;
        if (isBlinking && Clock.Delta > 0)
        {
            Blink(plan);
        }

        foreach (var line in Warnings)
        {
            line.PercentSize = isBlinking && plan.WarningNarrows && blinkTime > 0 ? warning.Countdown / blinkTime : 1;
            line.Node.SetActive(true);
            line.Beaming(isHit: false);
        }
    }

    private void Blink(LaserPlan plan)
    {
        var (half, step) = Math.DivRem(warningStack++, plan.WarningMaxStack);
        if (step == 0)
        {
            SetWarningAlpha(half % 2 == 0 ? plan.WarningAlpha : 0);
        }
    }

    private void Burn(LaserPlan plan)
    {
        if (Phase == LaserPhase.Warning)
        {
            Phase = LaserPhase.Beam;
            Hide(Warnings);
            OnBeamStarted?.Invoke();
        }

        BeamTime += Clock.Delta;
        duration.Countdowning();
        deltaShot.Countdowning();
        var isHit = deltaShot.IsTimeOut && Clock.Delta > 0;
        if (isHit)
        {
            deltaShot.StartCountdown(plan.DeltaShot);
        }

        // A hit may end the run, or the owner, and so stop this firing under our feet.
        var narrowTime = plan.Duration * (1 - plan.TimeOffLaserPercent);
        for (var i = 0; i < Beams.Count && Phase == LaserPhase.Beam; i++)
        {
            var beam = Beams[i];
            beam.PercentSize = narrowTime > 0 && duration.Countdown < narrowTime ? duration.Countdown / narrowTime : 1;
            if (isHit)
            {
                Arm?.Invoke(beam);
            }

            beam.Node.SetActive(true);
            beam.Beaming(isHit);
        }

        if (duration.IsTimeOut)
        {
            Stop();
        }
    }
}
