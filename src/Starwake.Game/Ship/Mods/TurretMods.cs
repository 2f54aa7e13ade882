using Starwake.Game.Ship.Turrets;

namespace Starwake.Game.Ship.Mods;

/// <summary>Places the first turret.</summary>
public sealed class TurretModData : ModData
{
    public required Template<TurretBase> Prefab { get; init; }

    /// <summary>A share of the ship's attack at the time of the pick; at most 1 counts.</summary>
    public required float PercentDamage { get; init; }

    /// <summary>A share of the ship's maximum health at the time of the pick; at most 1 counts.</summary>
    public required float PercentHP { get; init; }

    /// <summary>How many turrets may join the first.</summary>
    public required int MaxTurretCount { get; init; }

    /// <summary>Seconds between volleys, before the gun's double pace.</summary>
    public required float FireRate { get; init; }

    /// <summary>Game seconds until a destroyed turret is replaced.</summary>
    public required float TimeReborn { get; init; }

    public required Area AppearPos { get; init; }

    public override void PreloadOpenApp() => Prefab.Prototype.PreloadIngame();

    protected override void Apply(ShipBase ship)
    {
        var state = new TurretModInfo(this, ship);
        ship.ShipSkill.Install(state);
        state.SpawnTurret();
    }
}

/// <summary>The run's turrets: it places them, replaces the fallen, and gives each of them every upgrade so far.</summary>
public sealed class TurretModInfo(TurretModData mod, ShipBase ship) : ModInfor<TurretModData>(mod), IUpdatingMod
{
    private const float Spacing = 3;
    private const int MostDraws = 51;

    private List<TurretBase> turrets = [];

    // Seconds until each pending replacement.
    private List<float> countdowns = [];
    private FloatStat fireRate = new(mod.FireRate);
    private int damage = (int)(Math.Min(mod.PercentDamage, 1) * ship.ShipStat.Atk.Value);
    private int hp = (int)(Math.Min(mod.PercentHP, 1) * ship.ShipStat.MaxHP.Value);
    private int extraTurrets;
    private bool hasPattern;
    private CarriedShieldEffect? shield;

    /// <summary>Those that stand now.</summary>
    public IReadOnlyList<TurretBase> Turrets => turrets;

    public FloatStat TimeReborn { get; private set; } = new(mod.TimeReborn);

    public void Updating()
    {
        for (var i = countdowns.Count - 1; i >= 0; i--)
        {
            countdowns[i] -= Clock.Delta;
            if (countdowns[i] <= 0)
            {
                countdowns.RemoveAt(i);
                SpawnTurret();
            }
        }
    }

    public void AddTurret()
    {
        if (extraTurrets < ModData.MaxTurretCount)
        {
            extraTurrets++;
            SpawnTurret();
        }
    }

    /// <param name="share">Of the ship's attack now.</param>
    public void ChangeDamage(float share)
    {
        damage += (int)(share * ship.ShipStat.Atk.Value);
        turrets.ForEach(turret => turret.CharacterStat.Atk.SetBaseValue(damage));
    }

    /// <param name="share">Of the ship's maximum health now. The turrets are healed by as much.</param>
    public void ChangeHP(float share)
    {
        var gain = (int)(share * ship.ShipStat.MaxHP.Value);
        hp += gain;
        foreach (var turret in turrets)
        {
            turret.CharacterStat.MaxHP.SetBaseValue(hp);
            turret.CharacterHealth.AddHp(gain);
        }
    }

    public void ChangeFireRate(float shorterBy)
    {
        fireRate.SetBaseValue(fireRate.Value * (1 - shorterBy));
        turrets.ForEach(turret => turret.TurretAttack.FireRate = fireRate.Value);
    }

    public void ChangePattern()
    {
        hasPattern = true;
        turrets.ForEach(turret => turret.TurretAttack.ChangePattern(ship));
    }

    public void TransferShield() => shield ??= ship.HandShieldTo(CarriedShieldEffect.TurretShieldId, turrets);

    internal void SpawnTurret()
    {
        var turret = ModData.Prefab.Create(GameLoader.Current.Node);
        turret.Position = FreePlace();
        turret.InitData(damage, hp, fireRate.Value);
        turret.Initialize();
        turret.OnDie += () =>
        {
            turrets.Remove(turret);
            countdowns.Add(TimeReborn.Value);
        };
        turrets.Add(turret);

        shield?.Shield(turret);
        if (hasPattern)
        {
            ChangePattern();
        }

        if (ReflectiveShieldModData.Of(ship) is { } reflective)
        {
            turret.EnableReflexShield(reflective.PercentDamage);
        }
    }

    protected override void Unshare() =>
        (turrets, countdowns, fireRate, TimeReborn) = ([.. turrets], [.. countdowns], new(fireRate), new(TimeReborn));

    private Vector2 FreePlace()
    {
        for (var draw = 1; ; draw++)
        {
            var place = BorderHelper.GetWorldPointInsideArea(ModData.AppearPos);
            if (draw == MostDraws || turrets.TrueForAll(turret => turret.Position.DistanceTo(place) >= Spacing))
            {
                return place;
            }
        }
    }
}

/// <summary>Makes the turrets fire the ship's pattern. It waits until the ship has one to copy.</summary>
public sealed class TurretPatternModData : BuffLimitStackModData
{
    protected override bool FirstCondition(ShipBase ship) => ship.ShipAttack.PatternType != ShotPatternType.Basic;

    protected override void Apply(ShipBase ship) => ship.ShipSkill.GetModInfor<TurretModInfo>()?.ChangePattern();
}
