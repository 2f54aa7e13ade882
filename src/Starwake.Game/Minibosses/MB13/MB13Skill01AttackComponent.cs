namespace Starwake.Game.Minibosses.MB13;

/// <summary>
/// Two blinking warning lines at equal angles either side of its heading, then two beams from there that sweep towards each
/// other until they cross on the middle line. Its beams hang from a node of their own, shown only while it fires.
/// </summary>
public sealed class MB13Skill01AttackComponent : AttackComponent
{
    /// <summary>With one beam and its warning line at each of two mounts, left first.</summary>
    public required LaserDriver Driver { get; init; }

    /// <summary>The warning's time is the aim.</summary>
    public required LaserPlan Plan { get; init; }

    public required float DamagePercent { get; init; }

    /// <summary>Degrees either side of the heading at which the beams start.</summary>
    public float AngleStart { get; init; } = 30;

    /// <summary>Degrees a second of each beam's sweep.</summary>
    public float SweepSpeed { get; init; } = 10;

    public bool IsFiring => IsInUse && Driver.Phase == LaserPhase.Beam;

    private Node Mount(int beam) => Driver.Beams[beam].Node.Parent!;

    public override void StopAttack()
    {
        base.StopAttack();
        Hide();
    }

    protected override IEnumerator<Wait> Fire()
    {
        Driver.Node.SetActive(true);
        Mount(0).LocalRotation = AngleStart;
        Mount(1).LocalRotation = -AngleStart;
        Driver.Arm = beam => beam.SetInfor((int)(Owner.EnemyStat.Atk.Value * DamagePercent), null, Owner);
        yield return Wait.For(Driver.Fire(Plan, aim: () =>
        {
            if (Driver.Phase != LaserPhase.Beam)
            {
                AimTarget();
            }
            else if (Mount(0).LocalRotation > 0)
            {
                var step = Math.Min(Mount(0).LocalRotation, SweepSpeed * Clock.Delta);
                Mount(0).LocalRotation -= step;
                Mount(1).LocalRotation += step;
            }
        }));
        Hide();
    }

    private void Hide()
    {
        Driver.Stop();
        Driver.Node.SetActive(false);
    }
}
