namespace Starwake.Game.Ship;

/// <summary>Every number of the ship in a run: copied from the account at spawn, then changed by patterns, mods and skills.</summary>
public sealed class ShipStat : CharacterStat
{
    private bool isSuperCritical;
    private float percentSuperCritical;

    /// <summary>Volleys a second. The pattern owns its base.</summary>
    public FloatStat AtkSpeed { get; } = new();

    /// <summary>The share of the attack that one bullet deals. The pattern owns its base.</summary>
    public FloatStat DMPercent { get; } = new();

    /// <summary>Percent.</summary>
    public IntStat CritChance { get; } = new();

    /// <summary>The whole multiplier: 1.5 is 150 %.</summary>
    public FloatStat CritDamage { get; } = new(1);

    /// <summary>The fraction added to heals.</summary>
    public FloatStat HealingEffect { get; } = new();

    /// <summary>The fraction taken off incoming damage.</summary>
    public FloatStat DamageReduce { get; } = new();

    /// <summary>Units a second, added to the pattern's bullet speed.</summary>
    public FloatStat BulletSpeed { get; } = new();

    /// <summary>The fraction by which bullets grow.</summary>
    public FloatStat BulletSize { get; } = new();

    /// <summary>Percent chance to dodge a hit.</summary>
    public IntStat Evasion { get; } = new();

    public FloatStat BurnDurationPercent { get; } = new();

    public FloatStat BlastRadiusPercent { get; } = new();

    /// <summary>Hits below this fraction of maximum health can be blocked down to 1 damage.</summary>
    public FloatStat BlockDamage { get; } = new();

    /// <summary>Percent chance of that block. It belongs to the hull, not to the account.</summary>
    public FloatStat BlockProbibility { get; } = new();

    public FloatStat ChipGain { get; } = new();

    public FloatStat ExpGain { get; } = new();

    public IntStat AttackPerLevel { get; } = new();

    public IntStat HpPerLevel { get; } = new();

    /// <summary>A piercing bullet hits this many targets after its first.</summary>
    public IntStat PierceStack { get; } = new();

    /// <summary>Seconds; 0 leaves a homing bullet its own.</summary>
    public IntStat TimeHoming { get; } = new();

    /// <summary>0 leaves a homing bullet its own.</summary>
    public IntStat TurnHoming { get; } = new();

    public FloatStat BulletFadeTimeLife { get; } = new();

    public IntStat Bounce { get; } = new();

    /// <summary>The fuse of timed bombs, in seconds.</summary>
    public FloatStat BulletTimeLife { get; } = new();

    /// <summary>Percent of a leeching bullet's damage that heals the ship.</summary>
    public FloatStat LifeSteal { get; } = new();

    /// <summary>Added to every bullet's damage; grows with each level.</summary>
    public int DamageExtend { get; set; }

    public bool IsOverHeat { get; set; }

    /// <summary>The damage of one bullet fired now, before any critical hit.</summary>
    public int GetFinalDamageWeapon => CaculateFinalDamage((int)MathF.Ceiling(DMPercent.Value * Atk.Value + DamageExtend));

    private ShipHealth Health => field ??= Get<ShipHealth>();

    public override void Initialize()
    {
        var player = PlayerStatManager.Instance;
        var trial = GameManager.IsTrial ? GameResources.Ship.GetCurrentShip() : null;
        Atk.SetBaseValue(trial?.GetTrialDamage() ?? player.Damage);
        MaxHP.SetBaseValue(trial?.GetTrialHp() ?? player.HP);

        AtkSpeed.AddModifier(new StatModifier(player.FireRate, StatModType.PercentAdd));
        CritChance.AddModifier(new StatModifier(player.CritRate, StatModType.Flat));
        CritDamage.AddModifier(new StatModifier(player.CritDamage, StatModType.Flat));
        HealingEffect.AddModifier(new StatModifier(player.RecoverHP, StatModType.Flat));

        DamageReduce.SetBaseValue(player.DamageReduction);
        BulletSpeed.SetBaseValue(player.BulletSpeed);
        BulletSize.SetBaseValue(player.BulletSize);
        Evasion.SetBaseValue(player.DodgeRate);
        BurnDurationPercent.SetBaseValue(player.BurnTime);
        BlastRadiusPercent.SetBaseValue(player.BlastRadius);
        BlockDamage.SetBaseValue(player.BlockDamage);
        ChipGain.SetBaseValue(player.Chip);
        ExpGain.SetBaseValue(player.Exp);
        AttackPerLevel.SetBaseValue(player.DamagePerLevelIngame);
        HpPerLevel.SetBaseValue(player.HpPerLevelIngame);
        PierceStack.SetBaseValue(player.PierceStack);
        TimeHoming.SetBaseValue(player.TimeHoming);
        TurnHoming.SetBaseValue(player.TurnHoming);
        BulletFadeTimeLife.SetBaseValue(player.BulletFadeTimeLife);
        Bounce.SetBaseValue(player.Bounce);
        BulletTimeLife.SetBaseValue(player.BulletTimeLife);
        LifeSteal.SetBaseValue(player.LifeSteal);
    }

    /// <summary>An overheating ship adds the share of the damage that it lacks of its health.</summary>
    public int CaculateFinalDamage(int damage) => IsOverHeat ? damage + (int)((1 - Health.GetPercentHPRemain()) * damage) : damage;

    /// <param name="percent">A fraction, added to the chance so far.</param>
    public void SetSuperCriticalStatus(bool status, float percent)
    {
        isSuperCritical = status;
        percentSuperCritical += percent;
    }

    /// <summary>Rolls whether a critical hit destroys its victim outright.</summary>
    public bool CanSuperCritical() => isSuperCritical && RandomHelper.RandomWithPercent(percentSuperCritical * 100);
}
