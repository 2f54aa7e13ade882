using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>A skill whose beams swing to and fro while they fire. Their damage is fixed as they come on.</summary>
public abstract class SweepingLaserSkill : ItemSkillData
{
    private float turnSpeed;
    private float amplitude;
    private int swing;

    public required Template<Laser> BulletPrefab { get; init; }

    /// <summary>Each beam's first rotation, in degrees counter-clockwise.</summary>
    public required IReadOnlyList<float> StartAngle { get; init; }

    /// <summary>The way each beam turns first: 1 counter-clockwise, −1 clockwise.</summary>
    public required IReadOnlyList<int> Direction { get; init; }

    /// <summary>The degrees that a beam turns before it reverses.</summary>
    public required float AngleRange { get; init; }

    /// <summary>On no node, so that it carries on after the ship has been away for a revival.</summary>
    protected LaserDriver Driver { get; private set; } = null!;

    public override void Preload()
    {
        base.Preload();
        BulletPrefab.RegisterPool(StartAngle.Count);
    }

    /// <param name="degreesPerSecond">How fast the beams turn.</param>
    protected void Fire(List<Laser> beams, float degreesPerSecond, float duration, float shareAtFullWidth = 1)
    {
        (turnSpeed, amplitude, swing) = (degreesPerSecond, 0, 1);
        foreach (var (index, beam) in beams.Index())
        {
            beam.Node.Rotation = StartAngle[index];
            beam.SetInfor(Damage);
        }

        Driver = new LaserDriver { Beams = beams };
        Driver.Begin(new LaserPlan
        {
            Duration = duration,
            DeltaShot = GetStat(DeltaShot),
            HitsAtOnce = true,
            TimeOffLaserPercent = shareAtFullWidth,
        });
    }

    protected sealed override void Step()
    {
        var turn = Clock.Delta * turnSpeed;
        amplitude += turn;
        if (amplitude > AngleRange)
        {
            amplitude = 0;
            swing = -swing;
        }

        for (var i = 0; i < Driver.Beams.Count; i++)
        {
            Driver.Beams[i].Node.Rotation += turn * swing * Direction[i];
        }

        if (!Driver.Step())
        {
            EndAttack();
        }
    }

    protected override void ResetData() => Driver.Stop();
}

/// <summary>Raises a row of beams along the bottom of the screen for a time.</summary>
public sealed class SkillLaserScan : SweepingLaserSkill
{
    private const float ShareAtFullWidth = 0.8f;

    private static readonly Vector2 PodOffset = new(0, -0.5f);

    /// <summary>A fraction of the screen's width.</summary>
    public float DistancePerLaser { get; init; } = 0.2f;

    /// <summary>Played where each beam comes and goes.</summary>
    public required Template<ParticleEmitter> PodEffect { get; init; }

    public override void Preload()
    {
        base.Preload();
        PodEffect.RegisterPool(StartAngle.Count);
    }

    protected override void Begin()
    {
        var beams = new List<Laser>();
        for (var place = 1; place <= (int)GetPrivateStat(BulletCount); place++)
        {
            beams.Add(Place(BulletPrefab, BorderHelper.GetRandomPointBottomBorder(DistancePerLaser * place)));
        }

        Fire(beams, (int)GetPrivateStat(BulletAimSpeed), GetStat(Duration), ShareAtFullWidth);
        FlashPods();
    }

    protected override void ResetData()
    {
        base.ResetData();
        FlashPods();
    }

    private void FlashPods()
    {
        foreach (var beam in Driver.Beams)
        {
            GameLoader.Current.SpawnEffectExplosion(PodEffect, beam.Position + PodOffset);
        }
    }
}

/// <summary>Mounts a piercing beam on each wing for the whole run.</summary>
public sealed class SkillPassiveTwoLaser : SweepingLaserSkill
{
    public required Vector2 OffsetPosL { get; init; }

    public required Vector2 OffsetPosR { get; init; }

    protected override void Begin() =>
        Fire([Mount(BulletPrefab, OffsetPosL), Mount(BulletPrefab, OffsetPosR)], GetPrivateStat(BulletSpeed), float.PositiveInfinity);
}
