/*
 * Compares the numbers printed on mod cards with measured effects, and checks how often each mod
 * can be taken. For a card in Probes, the test takes what the mod requires, then runs its probe,
 * which takes the mod or reads its data and returns the numbers in card order; NumbersIn reads the
 * card's side. Cards in TimedElsewhere are only tied to a test by name. Each mod must be in
 * exactly one of the two tables. CompanionCardTests uses the same reader for drones and turrets,
 * and ModStackTests picks mods until their limit.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Starwake.Game.Combat.Status;
using Starwake.Game.Ship.Drones;
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.Ship;

/// <summary>
/// Every number on a mod's card is read back from what taking the mod did to the ship, for a ship of 100 attack and 1,000
/// health. Mods whose numbers live out of reach are timed in <see cref="ModEffectTests"/> and the attachment tests.
/// </summary>
public sealed partial class ModTextTests : BattleTest
{
    // What the card must say, in its order, measured after taking the mod. An empty row is a card that names no number.
    private static readonly Dictionary<int, Func<ShipBase, float[]>> Probes = new()
    {
        [ModIds.BulletUp] = _ => [],
        [ModIds.AttackUp] = ship =>
        {
            // A whole-number stat rounds up, so a large base keeps the percentage clear of the rounding.
            ship.ShipStat.Atk.SetBaseValue(100_000);
            return [Percent(ship, ModIds.AttackUp, () => ship.ShipStat.Atk.Value)];
        },
        [ModIds.AttackSpeedUp] = ship => [Percent(ship, ModIds.AttackSpeedUp, () => ship.ShipStat.AtkSpeed.Value)],
        [ModIds.CriticalStrike] = ship => [Gain(ship, ModIds.CriticalStrike, () => ship.ShipStat.CritChance.Value)],
        [ModIds.CriticalDamage] = ship => [Gain(ship, ModIds.CriticalDamage, () => ship.ShipStat.CritDamage.Value) * 100],
        [ModIds.MaxHpUp] = ship => [Percent(ship, ModIds.MaxHpUp, () => ship.ShipStat.MaxHP.Value)],
        [ModIds.MoreHealing] = ship => [Gain(ship, ModIds.MoreHealing, () => ship.ShipStat.HealingEffect.Value) * 100],
        // Added to each gun's own speed, from 28 to 48: the first gun's 32 sits in the middle of the card's range.
        [ModIds.SpeedUp] = ship => Gain(ship, ModIds.SpeedUp, () => ship.ShipStat.BulletSpeed.Value) / 32 is > 1 / 3f and < 2 / 3f ?
            [] : [float.NaN],
        [ModIds.Regeneration] = _ => Data<RegenerationModData>(ModIds.Regeneration) is var regen ?
            [regen.PercentHeal * 100, regen.TimeDuration] : [],
        [ModIds.Overheat] = _ => [],
        [ModIds.Sniper] = _ => [Data<SniperModData>(ModIds.Sniper).PercentOneShot * 100],
        [ModIds.ExtraLife] = _ => [],

        [ModIds.ProtectShield] = ship => Taken(ship, ModIds.ProtectShield, () => Bubble(ship) is var bubble ?
            [bubble.ShieldDurantion.Value, bubble.ShieldCountdown.Value] : []),
        [ModIds.ShieldDuration] = ship => [Gain(ship, ModIds.ShieldDuration, () => Bubble(ship).ShieldDurantion.Value)],
        [ModIds.ShieldCountdown] = ship => [-Gain(ship, ModIds.ShieldCountdown, () => Bubble(ship).ShieldCountdown.Value)],
        [ModIds.EnergyShield] = ship => Taken(ship, ModIds.EnergyShield, () =>
            ship.ShipSkill.GetSelfEffect<EnergyShieldEffect>() is { } energy ? [energy.HP.Value, energy.TimeReborn.Value] : []),
        [ModIds.ReflectiveShield] = _ => [Data<ReflectiveShieldModData>(ModIds.ReflectiveShield).PercentDamage * 100],
        [ModIds.WallShield] = ship => Taken(ship, ModIds.WallShield, () =>
            [Wall(ship).MaxHP.Value, Data<WallShieldModData>(ModIds.WallShield).TimeReborn]),
        [ModIds.ShieldHp] = ship => [Gain(ship, ModIds.ShieldHp, () => Wall(ship).MaxHP.Value)],
        [ModIds.ShieldBlow] = ship => Taken(ship, ModIds.ShieldBlow, () =>
            [Wall(ship).ExplosionBullet.Damage.Value / ship.ShipStat.Atk.Value * 100]),
        [ModIds.ShieldBlowAoe] = ship => [Percent(ship, ModIds.ShieldBlowAoe, () => Wall(ship).ExplosionBullet.Radius.Value)],
        [ModIds.ShieldBlowDamage] = ship =>
            [Percent(ship, ModIds.ShieldBlowDamage, () => Wall(ship).ExplosionBullet.Damage.Value)],

        [ModIds.BurnShot] = ship => Taken(ship, ModIds.BurnShot, () => Burn(ship) is var burn ?
            [burn.Duration.Value, burn.DamagePercent.Value * 100] : []),
        [ModIds.BurnLonger] = ship => [Gain(ship, ModIds.BurnLonger, () => Burn(ship).Duration.Value)],
        [ModIds.BurnStack] = _ => [],
        [ModIds.BurnStrength] = ship => [Percent(ship, ModIds.BurnStrength, () => Burn(ship).DamagePercent.Value)],
        [ModIds.BlastShot] = ship => Taken(ship, ModIds.BlastShot, () => Blast(ship).DamagePercent.Value == 1 ?
            [Data<BlastShotModData>(ModIds.BlastShot).Chance] : [float.NaN]),
        [ModIds.LargeBlast] = ship => [Percent(ship, ModIds.LargeBlast, () => Blast(ship).Radius.Value)],
        [ModIds.StrongerBlast] = ship => [Percent(ship, ModIds.StrongerBlast, () => Blast(ship).DamagePercent.Value)],
        [ModIds.Focus] = ship =>
        [
            Percent(ship, ModIds.Focus, () => ship.ShipStat.GetFinalDamageWeapon),
            Data<FocusModData>(ModIds.Focus).BulletSizePercent.Value * 100,
            Data<FocusModData>(ModIds.Focus).BulletCritChancePercent.Value,
        ],
        [ModIds.SuperShot] = _ => Data<SuperShotModData>(ModIds.SuperShot) is var super ?
            [super.BulletSizePercent.Value * 100, super.BulletDamagePercent.Value * 100] : [],

        [ModIds.DeadSpread] = _ => Data<DeadSpreadModData>(ModIds.DeadSpread) is var spray ?
            [spray.Chance, spray.NumberDirection, spray.DamagePercent * 100] : [],
        [ModIds.SpreadEffect] = _ => [],
        [ModIds.DeathExplosion] = _ => [Data<DeathExplosionModData>(ModIds.DeathExplosion).DamagePercent * 100],
        [ModIds.DeathBurn] = _ => [],
        [ModIds.LifeLeech] = _ => [Data<LifeLeechModData>(ModIds.LifeLeech).HpPercent * 100],
        [ModIds.LevelupHeal] = _ => [Data<LevelupHealModData>(ModIds.LevelupHeal).HealPercent * 100],

        [ModIds.Turret] = _ => Data<TurretModData>(ModIds.Turret) is var turret ?
            [turret.PercentDamage * 100, turret.TimeReborn] : [],
        [ModIds.TurretCountdown] = _ => [],
        [ModIds.TurretQuantity] = _ => [],
        [ModIds.TurretPattern] = _ => [],
        [ModIds.TurretShield] = _ => [],

        [ModIds.DroneShield] = _ => [],
        [ModIds.DroneRespawn] = _ => [],
    };

    // Cards whose numbers are held in private state; a test that times the effect stands behind each.
    private static readonly Dictionary<int, string> TimedElsewhere = new()
    {
        [ModIds.OffenseAura] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.AuraDamage] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.AuraFrequency] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.AuraRadius] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.ProtectSatellite] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.AssaultSatellite] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.AutomaticSatellite] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.SatelliteQuantity] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.SatelliteRange] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.SatelliteRotation] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.SatelliteSpeed] = nameof(ModEffectTests.AttachmentsStrikeAnEnemyAheadForEightSeconds),
        [ModIds.FireballSatellite] = nameof(ModEffectTests.CometsExplodeOnSomeOfTheirTouches),
        [ModIds.TurretDamage] = nameof(TurretTests.ATurretFiresAtDoublePaceWhileTheShipHoldsItsFire),
        [ModIds.TurretFireRate] = nameof(TurretTests.ATurretFiresAtDoublePaceWhileTheShipHoldsItsFire),
        [ModIds.TurretHp] = nameof(CompanionCardTests.DroneAndTurretCardsMatchTheirCompanions),
        [ModIds.DroneDamage] = nameof(CompanionCardTests.DroneAndTurretCardsMatchTheirCompanions),
        [ModIds.DroneFireRate] = nameof(CompanionCardTests.DroneAndTurretCardsMatchTheirCompanions),
        [ModIds.DroneHp] = nameof(CompanionCardTests.DroneAndTurretCardsMatchTheirCompanions),
    };

    public static TheoryData<int> ProbedMods => [.. Probes.Keys];

    [Fact]
    public void EveryCardIsReadBackSomewhere()
    {
        var ids = GameResources.ModGenerator.AllMods.Select(mod => mod.ModId).Order();
        // Sorted lists must match one to one: a mod in neither table, in both, or in a table but
        // gone from the game fails here.
        Assert.Equal(ids, Probes.Keys.Concat(TimedElsewhere.Keys).Order());
        Assert.All(GameResources.ModGenerator.PatternMods, pattern => Assert.Empty(NumbersIn(pattern.ModDescription)));
    }

    [Theory]
    [MemberData(nameof(ProbedMods))]
    public void TheCardStatesWhatTheModDid(int id)
    {
        var mod = GameResources.ModGenerator.GetMod(id);
        // A probe may read a value before it takes its mod, and some values exist only once the
        // required mod is there. ShieldDuration, for example, first reads the bubble that
        // ProtectShield brings.
        TakeRequirements(mod);
        var measured = Probes[id](Ship);
        // The order counts as well as the values. Rounding to two places hides float noise, so
        // 15.000001 passes as 15. An empty result demands a card without numbers, and a NaN, which
        // a probe returns when its own condition fails, matches no card.
        Assert.Equal(NumbersIn(mod.ModDescription), measured.Select(number => MathF.Round(number, 2)));
    }

    private void TakeRequirements(ModData mod)
    {
        // Of the mods where any one will do, the first is enough. The filter is evaluated as the
        // loop goes, so a mod taken by an earlier, deeper call is seen and not taken twice.
        foreach (var id in mod.RequireMods.Concat(mod.RequireBetweenMods.Take(1)).Where(id => !Ship.ShipSkill.HasMod(id)))
        {
            var required = GameResources.ModGenerator.GetMod(id);
            // Goes down first, so each mod is taken after what it requires. The requirements must
            // not form a circle, or the recursion would not end.
            TakeRequirements(required);
            Ship.Take(id);
        }
    }

    /// <summary>
    /// Reads the numbers in the order they are printed: "1,000" becomes 1000, and the invariant
    /// culture keeps the point a decimal point on any machine. Signs are not read, so a probe for a
    /// mod that shortens something, such as ShieldCountdown, has to negate its gain.
    /// </summary>
    internal static List<float> NumbersIn(string text) =>
        [.. Number().Matches(text).Select(match => float.Parse(match.Value.Replace(",", ""), CultureInfo.InvariantCulture))];

    /// <summary>
    /// The step through object is needed because the compiler allows no direct cast from ModData to
    /// an open T. An id whose mod is of another type throws here.
    /// </summary>
    private static T Data<T>(int id) => (T)(object)GameResources.ModGenerator.GetMod(id);

    /// <summary>
    /// For values that don't exist until the mod is taken, so there is no reading from before to
    /// compare with.
    /// </summary>
    private static float[] Taken(ShipBase ship, int id, Func<float[]> read)
    {
        ship.Take(id);
        return read();
    }

    /// <summary>
    /// For a change in the value's own unit. It is read before the mod is taken, so what it belongs
    /// to must already be there; a value that drops gives a negative result.
    /// </summary>
    private static float Gain(ShipBase ship, int id, Func<float> read)
    {
        var before = read();
        ship.Take(id);
        return read() - before;
    }

    /// <summary>
    /// For a change relative to the value just before the mod: 100 that becomes 115 gives 15. The
    /// first reading must not be zero. One decimal is kept, which absorbs small float errors.
    /// </summary>
    private static float Percent(ShipBase ship, int id, Func<float> read)
    {
        var before = read();
        ship.Take(id);
        return MathF.Round((read() - before) / before * 100, 1);
    }

    /// <summary>
    /// This and the three helpers below look the object up anew at each call and assume it is
    /// there. Used before the mod that brings it, they return null and the probe fails on its next
    /// member access.
    /// </summary>
    private static ShieldEffect Bubble(ShipBase ship) => ship.ShipSkill.GetSelfEffect<ShieldEffect>()!;

    private static WallShieldManager Wall(ShipBase ship) => ship.ShipHitbox.WallShieldManager!;

    private static BurnShotModInfor Burn(ShipBase ship) => ship.ShipSkill.GetModInfor<BurnShotModInfor>()!;

    private static BlastShotModInfor Blast(ShipBase ship) => ship.ShipSkill.GetModInfor<BlastShotModInfor>()!;

    /// <summary>
    /// A comma that ends a clause is matched along with the number before it, which does no harm
    /// because NumbersIn removes commas.
    /// </summary>
    [GeneratedRegex(@"\d[\d,]*(\.\d+)?")]
    private static partial Regex Number();
}

/// <summary>The drone and turret cards, read back from the companions they change.</summary>
public sealed class CompanionCardTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    public void Dispose() => game.Dispose();

    [Fact]
    public void DroneAndTurretCardsMatchTheirCompanions()
    {
        ShipRig.EquipDrones(1, 1, 2);
        var ship = game.LaunchShip();
        var drone = DroneManager.Instance.Drones[0];
        var stat = drone.DroneStat;
        var (atk, fireRate, hp) = (stat.Atk.GetBaseValue(), stat.FireRate.GetBaseValue(), stat.MaxHP.Value);

        // The card speaks of the base, which the gear's share of health then raises.
        var gearShare = (float)hp / stat.MaxHP.GetBaseValue();
        // Almost empty, so that health given along with a higher maximum is visible in the last
        // DroneHp check.
        drone.CharacterHealth.CurrentHp = 1;

        ship.Take(ModIds.DroneDamage, ModIds.DroneFireRate, ModIds.DroneHp);
        Reads(ModIds.DroneDamage, MathF.Round((stat.Atk.Value - atk) / atk * 100));
        Reads(ModIds.DroneFireRate, MathF.Round((stat.FireRate.Value - fireRate) / fireRate * 100));
        // Undoes the gear's part: a base of 1,000 raised to 1,100 has a share of 1.1, so a gain of
        // 550 reads as 500 on the card.
        Reads(ModIds.DroneHp, MathF.Round((stat.MaxHP.Value - hp) / gearShare));
        Reads(ModIds.DroneHp, drone.CharacterHealth.CurrentHp - 1);

        ship.Take(ModIds.Turret);
        var battery = ship.ShipSkill.GetModInfor<TurretModInfo>()!;
        var turretHp = battery.Turrets[0].CharacterHealth.MaxHp;
        // TurretHp comes before TurretQuantity, and the last turret in the list is measured, so
        // one added after the upgrade is compared with the first as it was before.
        ship.Take(ModIds.TurretHp, ModIds.TurretQuantity);
        var share = (float)(battery.Turrets[^1].CharacterHealth.MaxHp - turretHp) / ship.ShipStat.MaxHP.Value;
        Reads(ModIds.TurretHp, MathF.Round(share * 100));
    }

    /// <summary>
    /// The numbers given must be all the numbers on the card, in its order.
    /// </summary>
    private static void Reads(int id, params float[] numbers) =>
        Assert.Equal(ModTextTests.NumbersIn(GameResources.ModGenerator.GetMod(id).ModDescription), numbers);
}

/// <summary>Each mod is offered until it has been taken as often as its stack allows, and no longer.</summary>
public sealed class ModStackTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    /// <summary>
    /// Collects the ids by reflection, so a new constant is tested without being listed here. The
    /// fields must be int constants for the cast to hold. DoublePattern and the ids above it are
    /// left out.
    /// </summary>
    public static TheoryData<int> Ids =>
        [.. typeof(ModIds).GetFields().Select(constant => (int)constant.GetValue(null)!).Where(id => id < ModIds.DoublePattern)];

    public void Dispose() => game.Dispose();

    [Theory]
    [MemberData(nameof(Ids))]
    public void TheGeneratorOffersAModUpToItsStack(int id)
    {
        ShipRig.EquipDrones(1, 1, 2);
        var ship = game.LaunchShip();
        GameResources.LevelProgress.CurrentLv = 99;
        ship.Take(ModIds.DoublePattern);
        var mod = GameResources.ModGenerator.GetMod(id);
        Take(mod.RequireMods.Concat(mod.RequireBetweenMods.Take(1)));

        // A MaxStack of 0 means no limit; four picks then stand for any number.
        var picks = mod.MaxStack == 0 ? 4 : mod.MaxStack;
        for (var pick = 0; pick < picks; pick++)
        {
            Assert.True(mod.CanApplyTo(ship), $"{mod} after {pick} picks");
            ship.Take(id);
        }

        Assert.Equal(mod.MaxStack == 0, mod.CanApplyTo(ship));

        // Takes requirements depth first, like TakeRequirements above, and skips those the ship
        // already has. It takes them without asking CanApplyTo, as only the mod under test is
        // being judged.
        void Take(IEnumerable<int> ids)
        {
            foreach (var required in ids.Where(required => !ship.ShipSkill.HasMod(required)))
            {
                var data = GameResources.ModGenerator.GetMod(required);
                Take(data.RequireMods.Concat(data.RequireBetweenMods.Take(1)));
                ship.Take(required);
            }
        }
    }
}
