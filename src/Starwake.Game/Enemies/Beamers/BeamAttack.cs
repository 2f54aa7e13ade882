namespace Starwake.Game.Enemies.Beamers;

/// <summary>
/// An attack that is one firing of a <see cref="LaserDriver"/>. A kind says what comes before it, and when it turns.
/// </summary>
public abstract class BeamAttack : AimedAttack
{
    public required LaserDriver Driver { get; init; }

    /// <summary>The firing, at size 1.</summary>
    public required LaserPlan Plan { get; init; }

    /// <summary>A hit's factor on the attack value.</summary>
    public float DamagePercent { get; init; } = 1;

    protected virtual float WidthFactor => Size;

    public override void Initialize()
    {
        base.Initialize();
        Driver.Stop();
        Driver.OnBeamStarted ??= Discharge;
    }

    public override void Destroy()
    {
        base.Destroy();
        Driver.Stop();
    }

    public override void DuringAttack()
    {
        if (Driver.Phase == LaserPhase.Off)
        {
            return;
        }

        Steer();
        if (!Driver.Step())
        {
            EndAttack();
        }
    }

    protected override void Attacking() => OpenFire();

    /// <summary>One tick's turn, before the lines and beams are drawn.</summary>
    protected virtual void Steer()
    {
    }

    protected void OpenFire()
    {
        foreach (var beam in Driver.Beams)
        {
            beam.SetInfor((int)(DamagePercent * Atk), null, EnemyBase);
        }

        Scope.Play(Charge);
        Driver.Begin(Plan with { Width = Plan.Width * WidthFactor, WarningWidth = Plan.WarningWidth * WidthFactor });
    }

    private void Discharge()
    {
        Charge?.Stop();
        Muzzle?.Play();
    }
}
