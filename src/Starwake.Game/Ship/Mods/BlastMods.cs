using Starwake.Game.Ship.Drones;

namespace Starwake.Game.Ship.Mods;

/// <summary>A mod that gives some hit a chance to explode.</summary>
public abstract class BlastModData : ModData
{
    /// <summary>Percent for each hit.</summary>
    public required float Chance { get; init; }

    public required float Radius { get; init; }

    /// <summary>A share of the damage that sets the blast off.</summary>
    public required float DamagePercent { get; init; }

    public required Template<Explosioner> Explosioner { get; init; }

    public override void PreloadOpenApp() => Explosioner.RegisterPool(6);
}

/// <summary>A blast mod's numbers as its upgrades have left them.</summary>
public abstract class BlastModInfor(BlastModData mod) : ModInfor<BlastModData>(mod)
{
    public FloatStat Radius { get; private set; } = new(mod.Radius);

    public FloatStat DamagePercent { get; private set; } = new(mod.DamagePercent);

    /// <summary>Rolls the chance, and sets the blast off with its causer's bonus to the radius.</summary>
    public void RollBlast(ObjectBase? causer, int damage, Vector2 position)
    {
        if (!RandomHelper.RandomWithPercent(ModData.Chance))
        {
            return;
        }

        var bonus = causer switch
        {
            ShipBase ship => ship.ShipStat.BlastRadiusPercent.Value,
            DroneBase drone => drone.DroneStat.BlastRadiusPercent.Value,
            _ => 0,
        };
        ModData.Explosioner.SetOff(position, (int)MathF.Round(DamagePercent.Value * damage), Radius.Value * (1 + bonus), causer);
    }

    protected override void Unshare() => (Radius, DamagePercent) = (new(Radius), new(DamagePercent));
}

/// <summary>The ship's hits may explode.</summary>
public sealed class BlastShotModData : BlastModData
{
    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new BlastShotModInfor(this));
}

/// <summary>Rides on every hit of the ship.</summary>
public sealed class BlastShotModInfor(BlastModData mod) : BlastModInfor(mod), IEffectAttackModable
{
    public void EffectTo(CharacterBase? victim, ObjectBase? causer, IntStat damage, Vector2 position) =>
        RollBlast(causer, damage.Value, position);
}

/// <summary>Turns the satellites into fireballs, whose touch may explode for a share of the ship's attack.</summary>
public sealed class FireballSatelliteModData : BlastModData
{
    protected override void Apply(ShipBase ship)
    {
        var state = new FireballSatelliteModInfor(this);
        ship.ShipSkill.Install(state);
        ship.ShipHitbox.SatelliteManager.EnableFireBallSatellite(state.RollBlast);
    }
}

/// <summary>Called by the satellites themselves.</summary>
public sealed class FireballSatelliteModInfor(BlastModData mod) : BlastModInfor(mod);

/// <summary>Widens the blasts of shots and of fireballs, whichever the ship has.</summary>
public sealed class LargeBlastModData(StatModifier radius) : BuffLimitStackModData
{
    protected override void Apply(ShipBase ship)
    {
        ship.ShipSkill.GetModInfor<BlastShotModInfor>()?.Radius.AddModifier(radius);
        ship.ShipSkill.GetModInfor<FireballSatelliteModInfor>()?.Radius.AddModifier(radius);
    }
}
