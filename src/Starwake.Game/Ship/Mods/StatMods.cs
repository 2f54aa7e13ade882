namespace Starwake.Game.Ship.Mods;

/// <summary>Adds a modifier to one of the ship's stats: attack, fire rate, critical hits, healing, bullet speed.</summary>
public sealed class StatUpModData<T>(Func<ShipStat, Stat<T>> stat, StatModifier modifier) : BuffLimitStackModData
    where T : struct, INumber<T>
{
    protected override void Apply(ShipBase ship) => stat(ship.ShipStat).AddModifier(modifier);
}

/// <summary>Raises maximum health and heals by as much.</summary>
public sealed class MaxHpUpModData : ModData
{
    public required StatModifier MaxHp { get; init; }

    protected override void Apply(ShipBase ship)
    {
        var maxHP = ship.ShipStat.MaxHP;
        var before = maxHP.Value;
        maxHP.AddModifier(MaxHp);
        ship.ShipHealth.AddHp_ModHPMax(maxHP.Value - before);
        ship.ShipHealth.PlayerHPBar.ChangeBars();
    }
}

/// <summary>Heals a share of maximum health at intervals; each pick adds the share again.</summary>
public sealed class RegenerationModData : ModData
{
    public float PercentHeal { get; init; } = 0.1f;

    /// <summary>Seconds between heals.</summary>
    public float TimeDuration { get; init; } = 1;

    /// <summary>Seconds to the next heal after the loop has been put off.</summary>
    public float TimeCountdown { get; init; } = 3;

    protected override void Apply(ShipBase ship) =>
        ship.ShipHealth.StartHealHPByPercentLoop(TimeDuration, TimeCountdown, PercentHeal);
}

/// <summary>Gives critical hits a chance to destroy a regular enemy outright.</summary>
public sealed class SniperModData : BuffLimitStackModData
{
    /// <summary>A fraction; stacks add up.</summary>
    public float PercentOneShot { get; init; } = 0.05f;

    protected override void Apply(ShipBase ship) => ship.ShipStat.SetSuperCriticalStatus(true, PercentOneShot);
}

/// <summary>Bullets gain the share of damage that the ship lacks of its health.</summary>
public sealed class OverheatModData : BuffLimitStackModData
{
    protected override void Apply(ShipBase ship) => ship.ShipStat.IsOverHeat = true;
}

/// <summary>One more revival on the spot.</summary>
public sealed class ExtraLifeModData : BuffLimitStackModData
{
    protected override void Apply(ShipBase ship) => ship.AddLives();
}

/// <summary>Moves the weapon to the next row of its pattern's table.</summary>
public sealed class BulletUpModData : BuffLimitStackModData
{
    // The play tutorial hands this mod out at levels 3 and 8, and holds it back in between.
    protected override bool FirstCondition(ShipBase ship) =>
        GameResources.ConquerorData is { IsTut: true } or { IsTutPlayGame: false } || ship.ShipLevel.ShownLevel is < 4 or > 7;

    protected override void Apply(ShipBase ship) => ship.ShipAttack.BulletUp();
}
