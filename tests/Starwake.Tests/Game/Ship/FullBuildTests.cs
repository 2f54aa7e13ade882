/*
 * Runs a ship loaded with every mod it can take through a boss fight, then quits to the home scene
 * and checks that nothing stays behind. One test starts a second run and looks for leftover mods,
 * shields and turrets; the other asks the pool manager what is still handed out. Both raise the
 * boss's health so that the fight lasts, and both leave by the same steps: pause, quit, load the
 * home scene, finish loading.
 */
using Starwake.Game.Bosses.Angel;
using Starwake.Game.Ship.Turrets;

namespace Starwake.Tests.Game.Ship;

public sealed class FullBuildTests
{
    [Theory]
    [InlineData(ModIds.ProtectShield, ModIds.DroneShield, "Twin Lasers")]
    [InlineData(ModIds.EnergyShield, ModIds.TurretShield, "Laser Scan")]
    public void EverythingAtOnceBeatsABossAndLeavesNothingBehind(int shield, int handover, string skill)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        ShipRig.EquipDrones(rank: 4, 2, 6);
        game.EquipSkill(skill);
        var run = game.StartRun();
        var ship = game.AwaitShip();
        // Read before any mod is taken, as the value the next run's ship must start with again.
        var attack = ship.ShipStat.Atk.Value;
        run.IsTest = true;
        run.StopRoutines();
        // These go first so that the row, and not the order in TakeEverything, decides which side
        // of each exclusion the ship gets.
        ship.Take(ModIds.SplitterPattern, shield, ModIds.Turret, handover);
        ship.TakeEverything();

        // Only a mod that an exclusion shuts out is left.
        Assert.All(GameResources.ModGenerator.AllMods.Where(mod => !ship.ShipSkill.HasMod(mod.ModId)), mod =>
            Assert.Contains(mod.NotContainMods.Concat(mod.RequireMods), id => id == shield || id == handover || id == ModIds.ProtectShield));

        var boss = Duels.Enter("B01");
        boss.EnemyStat.MaxHP.SetBaseValue(2_000_000);
        boss.CharacterHealth.CurrentHp = boss.CharacterHealth.MaxHp;
        game.Run(4);
        game.PressSkill();
        game.RunUntil(() => GameLoader.Current.Enemies.Count == 0, withinSeconds: 120);
        ship.ShipAttack.ChangeStateShot(false);
        // With the guns silent, gives bullets and blasts time to end before they are counted.
        game.Run(8);
        var field = GameLoader.Current;
        Assert.Equal((0, 0, 0), (field.Bullets.Count, field.Explosioners.Count, field.EffectExplosions.Count));

        run.Pause();
        run.QuitGame();
        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        game.StartRun();
        var next = game.AwaitShip();
        Assert.Empty(next.ShipSkill.Mods);
        Assert.Equal((attack, false), (next.ShipStat.Atk.Value, next.ShipHitbox.Shields.IsUp));
        Assert.Null(GameLoader.Current.Node.FindInChildren<TurretBase>());
        Assert.Null(GameLoader.Current.Node.FindInChildren<WallShieldManager>());
        Assert.False(GameLoader.Current.Drone1!.Shields.IsUp);
    }

    [Fact]
    public void QuittingInTheThickOfAFightGivesEverythingBackToItsPool()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        ShipRig.EquipDrones(rank: 4, 2, 6);
        var run = game.StartRun();
        var ship = game.AwaitShip();
        run.StopRoutines();
        ship.TakeEverything();
        var boss = Duels.Enter("B01");
        boss.EnemyStat.MaxHP.SetBaseValue(2_000_000);
        boss.CharacterHealth.CurrentHp = boss.CharacterHealth.MaxHp;
        game.Run(6);
        boss.Hurt(100_000, ship);
        // Half health leaves room for the leech to heal.
        ship.ShipHealth.CurrentHp /= 2;
        ship.ShipHealth.Leech(0.1f);
        AngelBoss.Summon(isTutorial: false);
        game.Tick();
        // Proves that something was on loan, so the empty list at the end means it was returned.
        Assert.Contains("Leech", PoolManager.Instance.Outstanding());

        run.Pause();
        run.QuitGame();
        SceneLoader.LoadHomeScene();
        game.FinishLoading();
        Assert.Empty(PoolManager.Instance.Outstanding());
    }
}
