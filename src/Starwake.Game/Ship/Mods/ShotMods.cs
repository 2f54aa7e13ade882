namespace Starwake.Game.Ship.Mods;

/// <summary>The ship's hits set their victims on fire.</summary>
public sealed class BurnShotModData : ModData
{
    /// <summary>Seconds that a burn lasts.</summary>
    public required float Duration { get; init; }

    /// <summary>Seconds between its ticks.</summary>
    public required float DeltaBurn { get; init; }

    /// <summary>A tick's share of the hit that lit the fire.</summary>
    public required float DamagePercent { get; init; }

    /// <summary>Played on the victim at each tick.</summary>
    public required Template<ParticleEmitter> Flames { get; init; }

    public override void PreloadOpenApp() => Flames.RegisterPool(8);

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new BurnShotModInfor(this));
}

/// <summary>The burn's numbers as its upgrades have left them.</summary>
public sealed class BurnShotModInfor(BurnShotModData mod) : ModInfor<BurnShotModData>(mod), IEffectAttackModable
{
    public FloatStat Duration { get; private set; } = new(mod.Duration);

    public FloatStat DamagePercent { get; private set; } = new(mod.DamagePercent);

    public int MaxBurnStack { get; set; } = 1;

    public void EffectTo(CharacterBase? victim, ObjectBase? causer, IntStat damage, Vector2 position)
    {
        if (victim is not null)
        {
            Ignite(victim, causer, damage.Value);
        }
    }

    public void Ignite(CharacterBase victim, ObjectBase? causer, int hitDamage)
    {
        var tick = (int)MathF.Round(DamagePercent.Value * hitDamage);
        victim.CharacterSkill.AddCountdownEffect(
            new BurnEffect(victim, causer, Duration.Value, ModData.DeltaBurn, tick, MaxBurnStack) { Flames = ModData.Flames });
    }

    protected override void Unshare() => (Duration, DamagePercent) = (new(Duration), new(DamagePercent));
}

/// <summary>Makes every bullet of the ship bigger.</summary>
public abstract class ChangeBulletModData : ModData
{
    public required StatModifier BulletSizePercent { get; init; }

    protected override void Apply(ShipBase ship) => ship.ShipSkill.Install(new State(this));

    protected virtual void ChangeBullet(BulletBase bullet)
    {
        bullet.Size.AddModifier(BulletSizePercent);
        bullet.ChangeSize();
    }

    private sealed class State(ChangeBulletModData mod) : ModInfor<ChangeBulletModData>(mod), IChangeBulletModable
    {
        public void ChangeBullet(BulletBase bullet) => ModData.ChangeBullet(bullet);
    }
}

/// <summary>Also makes every bullet stronger.</summary>
public sealed class SuperShotModData : ChangeBulletModData
{
    public required StatModifier BulletDamagePercent { get; init; }

    protected override void ChangeBullet(BulletBase bullet)
    {
        base.ChangeBullet(bullet);
        bullet.HitInfor.Damage.AddModifier(BulletDamagePercent);
    }
}

/// <summary>Also switches the gun to its focus tables, and sharpens the ship's aim.</summary>
public sealed class FocusModData : ChangeBulletModData
{
    public required StatModifier BulletCritChancePercent { get; init; }

    protected override void Apply(ShipBase ship)
    {
        ship.ShipAttack.Focus();
        ship.ShipStat.CritChance.AddModifier(BulletCritChancePercent);
        base.Apply(ship);
    }
}
