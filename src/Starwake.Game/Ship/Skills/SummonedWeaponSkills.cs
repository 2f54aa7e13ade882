using static Starwake.Game.Ship.Skills.SkillRankItemType;

namespace Starwake.Game.Ship.Skills;

/// <summary>Sets up a row of guns along the bottom of the screen for a time.</summary>
public sealed class SkillMachineGun : TimedSkill
{
    /// <summary>A fraction of the screen's width; five guns fit.</summary>
    private const float Spacing = 0.17f;

    private readonly List<MachineGun> guns = [];

    public required Template<MachineGun> GunPrefab { get; init; }

    /// <summary>Seconds that each gun waits after a shot, on top of the <see cref="DeltaShot"/>.</summary>
    public float AimTime { get; init; } = 0.5f;

    private int NumberGun => (int)GetPrivateStat(BulletCount);

    public override void Preload()
    {
        base.Preload();
        GunPrefab.RegisterPool(NumberGun);
        GunPrefab.Prototype.SpawnEffect.RegisterPool(NumberGun);
    }

    protected override void Begin()
    {
        base.Begin();
        var orders = new GunOrders(
            Damage, GetPrivateStat(DeltaShot), (int)GetPrivateStat(BulletSpeed), AimTime, (int)GetPrivateStat(BulletAimSpeed));
        guns.Clear();
        for (var place = 1; place <= NumberGun; place++)
        {
            var gun = Place(GunPrefab, BorderHelper.GetRandomPointBottomBorder(Spacing * place));
            gun.StartAttack(orders);
            guns.Add(gun);
        }
    }

    protected override void Work()
    {
        foreach (var gun in guns)
        {
            gun.Updating();
        }
    }

    protected override void ResetData()
    {
        foreach (var gun in guns)
        {
            gun.EndAttack();
        }
    }
}

/// <summary>Gives the ship a whirling blade for the whole run.</summary>
public sealed class SkillLightsaber : ItemSkillData
{
    /// <summary>This skill's <see cref="BulletAimSpeed"/> is the time of one turn, in tenths of a second.</summary>
    private const float SpinUnitsPerSecond = 10;

    private Lightsaber lightsaber = null!;

    public required Template<Lightsaber> LightsaberPrefab { get; init; }

    public override void Preload()
    {
        base.Preload();
        LightsaberPrefab.RegisterPool(1);
    }

    protected override void Begin()
    {
        lightsaber = Place(LightsaberPrefab, Ship.Position);
        lightsaber.Initialize(Damage, GetPrivateStat(BulletAimSpeed) / SpinUnitsPerSecond);
    }

    protected override void Step() => lightsaber.FollowShip(Ship);
}
