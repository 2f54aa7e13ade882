namespace Starwake.Game.Ship.Drones;

/// <summary>A drone's numbers: from its gear at the start, then raised by mods.</summary>
public sealed class DroneStat : CharacterStat
{
    /// <summary>Shots, or laser cycles, a second, before the gun's double pace.</summary>
    public FloatStat FireRate { get; } = new();

    public FloatStat DamagePercent { get; } = new();

    public FloatStat HpPercent { get; } = new();

    /// <summary>Game seconds from its death to its return.</summary>
    public FloatStat RebornCooldown { get; } = new();

    /// <summary>Percent.</summary>
    public IntStat CritChance { get; } = new();

    /// <summary>The fraction that a critical hit adds.</summary>
    public FloatStat CritDamage { get; } = new(0.5f);

    /// <summary>The gun owns its base.</summary>
    public FloatStat BulletSpeed { get; } = new();

    /// <summary>The fraction by which bullets grow; a laser widens by as many units with each hit.</summary>
    public FloatStat BulletSize { get; } = new();

    public FloatStat BlastRadiusPercent { get; } = new();

    public int GetFinalDamageWeapon => (int)(Atk.Value * (1 + DamagePercent.Value));

    public int GetFinalHPWeapon => (int)(MaxHP.Value * (1 + HpPercent.Value));

    /// <summary>Sets the starting values from a drone's definition and its slot's level.</summary>
    public void InitData(DroneGearHardData gear, int levelIndex)
    {
        Atk.SetBaseValue(gear.GetDamage(levelIndex));
        MaxHP.SetBaseValue(gear.GetHP(levelIndex));
        FireRate.SetBaseValue(gear.FireRate);
        RebornCooldown.SetBaseValue(gear.RebornCooldown);
    }

    /// <summary>Applies one of the gear's rank stats. Those that a drone has no use for are ignored.</summary>
    public void SetModifier(StatEvent statEvent, StatModifier modifier)
    {
        Apply(WholeStat(statEvent), modifier);
        Apply(FractionalStat(statEvent), modifier);
    }

    private static void Apply<T>(Stat<T>? stat, StatModifier modifier) where T : struct, INumber<T>
    {
        // A percentage of nothing would be nothing, so it becomes the base too.
        if (stat is not null && T.IsZero(stat.Value) && modifier.Type != StatModType.Flat)
        {
            stat.SetBaseValue(T.CreateTruncating(modifier.Value));
        }

        stat?.AddModifier(modifier);
    }

    private IntStat? WholeStat(StatEvent statEvent) => statEvent switch
    {
        StatEvent.DroneAttack => Atk,
        StatEvent.DroneHp => MaxHP,
        StatEvent.DroneCritChance => CritChance,
        _ => null,
    };

    private FloatStat? FractionalStat(StatEvent statEvent) => statEvent switch
    {
        StatEvent.DroneFirerate => FireRate,
        StatEvent.DroneAttackPercent => DamagePercent,
        StatEvent.DroneHPPercent => HpPercent,
        StatEvent.DroneCooldown => RebornCooldown,
        StatEvent.DroneCritDamage => CritDamage,
        StatEvent.DroneBulletSpeed => BulletSpeed,
        StatEvent.DroneBulletSize => BulletSize,
        StatEvent.DroneBlastRadiusPercent => BlastRadiusPercent,
        _ => null,
    };
}
