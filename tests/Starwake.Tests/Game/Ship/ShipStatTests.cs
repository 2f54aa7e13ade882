/*
 * Checks two rules about a launched ship's numbers: a bonus on any of the listed stat kinds must
 * raise the value read from the ship, and a cloned mod state must keep its numbers when the ship's
 * own copy is upgraded. The first test flies twice, with bonuses of zero and one, and compares the
 * readings by position in one shared table. Every flight has its own headless game, disposed of at
 * its end.
 */
using Starwake.Content.Account;

namespace Starwake.Tests.Game.Ship;

public sealed class ShipStatTests
{
    [Fact]
    public void EveryStatThatGearAndAbilitiesSellReachesTheShip()
    {
        (StatHardData Kind, Func<ShipStat, float> Read)[] stats =
        [
            (StatKinds.Attack, stat => stat.Atk.Value),
            (StatKinds.Hp, stat => stat.MaxHP.Value),
            (StatKinds.FireRate, stat => stat.AtkSpeed.Value),
            (StatKinds.CritChance, stat => stat.CritChance.Value),
            (StatKinds.CritDamage, stat => stat.CritDamage.Value),
            (StatKinds.Armour, stat => stat.DamageReduce.Value),
            (StatKinds.Dodge, stat => stat.Evasion.Value),
            (StatKinds.Healing, stat => stat.HealingEffect.Value),
            (StatKinds.Chips, stat => stat.ChipGain.Value),
            (StatKinds.Experience, stat => stat.ExpGain.Value),
            (StatKinds.BulletSize, stat => stat.BulletSize.Value),
            (StatKinds.BulletSpeed, stat => stat.BulletSpeed.Value),
            (StatKinds.BlastRadius, stat => stat.BlastRadiusPercent.Value),
        ];
        var (plain, fitted) = (Fly(bonus: 0), Fly(bonus: 1));
        // A kind passes only if its reading strictly rose. One that never reaches the ship reads
        // the same twice, and its description then appears in the failure.
        Assert.Empty(stats.Where((_, index) => fitted[index] <= plain[index]).Select(row => row.Kind.Description));

        float[] Fly(float bonus)
        {
            using var game = new HeadlessGame(account: Account.PastTutorials);
            foreach (var (kind, _) in stats)
            {
                // The bonus goes in before the launch, and a zero bonus takes the same path, so
                // the bonus is the only difference between the two flights.
                kind.AddStat(new(bonus, StatModType.Flat));
            }

            var ship = game.LaunchShip();
            return Array.ConvertAll(stats, row => row.Read(ship.ShipStat));
        }
    }

    [Fact]
    public void CloneOfAModsStateIsUpgradedApart()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var ship = game.LaunchShip();
        ship.Take(ModIds.BurnShot, ModIds.BurnLonger);
        var burn = ship.ShipSkill.GetModInfor<BurnShotModInfor>()!;
        // The duration is kept as a plain number, because the next upgrade changes what the live
        // state returns.
        var (clone, duration) = ((BurnShotModInfor)burn.Clone(), burn.Duration.Value);
        ship.Take(ModIds.BurnLonger);
        Assert.Equal((duration, true), (clone.Duration.Value, burn.Duration.Value > duration));
    }
}
