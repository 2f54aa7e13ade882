/*
 * Follows the ship through damage, protection, death, revival, healing and level gains in a
 * headless game. Tests call Launch first, apart from settings such as a trial that must be in
 * place before the ship appears. They then hurt it through Hurts and Kill or set its hit points
 * directly, and let game time pass. Results are read mostly from Lost and from GameManager's
 * state, which tells whether a death led to an offer of revival.
 */
namespace Starwake.Tests.Game.Ship;

public sealed class ShipLifeTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);
    /// <summary>
    /// Null until Launch has run, so Lost, Hurts and Kill cannot be used before it.
    /// </summary>
    private ShipBase ship = null!;

    /// <summary>
    /// Measured against the current maximum, so a rise in MaxHp counts as loss unless CurrentHp
    /// rises with it.
    /// </summary>
    private int Lost => ship.ShipHealth.MaxHp - ship.ShipHealth.CurrentHp;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(10, 0, 0.25f, 0, 0, 8)]
    [InlineData(10, 100, 0.5f, 0, 0, 15)]
    [InlineData(50, 0, 0, 100, 0, 1)]
    [InlineData(150, 0, 0, 100, 0, 150)]
    [InlineData(50, 0, 0, 0, 100, 0)]
    public void HitsAreDodgedReducedAndBlocked(int damage, int critChance, float reduction, int block, int evasion, int lost)
    {
        Launch();
        ship.ShipStat.DamageReduce.SetBaseValue(reduction);
        ship.ShipStat.BlockProbibility.SetBaseValue(block);
        ship.ShipStat.BlockDamage.SetBaseValue(0.1f);
        ship.ShipStat.Evasion.SetBaseValue(evasion);

        // A quarter off 10 leaves 7.5, counted as 8; a critical 10 x 3, halved, is 15. With
        // BlockDamage at 0.1 a blocked 50 costs 1 while 150 comes through whole, which fits a
        // limit of a tenth of the ship's 1000 HP.
        ship.ShipHitbox.TakeHit(new HitInfor().SetInfor(damage, null, null, critChance, critDamage: 3), ship.Position);
        Assert.Equal(lost, Lost);
        // Holds even for the evaded hit that cost nothing; the start of a wave clears it.
        Assert.True(ship.ShipHitbox.HitDamageInWave);

        EventDispatcher.Instance.Dispatch(new GameStartWaveParam(1));
        Assert.False(ship.ShipHitbox.HitDamageInWave);
    }

    [Fact]
    public void HitOpensAWindowOfHalfASecond()
    {
        Launch();
        Assert.True(Hurts());
        game.Run(0.47f);
        Assert.False(Hurts());
        // Brings the total to 0.53 seconds since the first hit. The refused hit in between must
        // not restart the window.
        game.Run(0.06f);
        Assert.True(Hurts());
    }

    [Fact]
    public void ShorterProtectionNeverCutsALongerOneShort()
    {
        Launch();
        var hitbox = ship.ShipHitbox;
        var stops = 0;
        hitbox.StopInvulnerableEffect = () => stops++;

        hitbox.TurnOnProtectShield(4);
        hitbox.TurnOnProtectShield(1);
        // Turning off does not end protection that runs on a timer: the 4 seconds still hold at
        // 3.9.
        hitbox.TurnOffProtectShield();
        game.Run(3.9f);
        Assert.False(Hurts());

        // Taken before the timer ends, so at 4.9 seconds the hold alone protects the ship.
        hitbox.HoldProtection(this);
        game.Run(1);
        Assert.False(Hurts());

        hitbox.TurnOnProtectShield(CharacterHitbox.UntilTurnedOff);
        hitbox.TurnOnProtectShield(1);
        // The open-ended protection was turned on before this release. Without that overlap there
        // would be a gap and the stop effect would already have run.
        hitbox.ReleaseProtection(this);
        game.Run(2);
        Assert.False(Hurts());
        Assert.Equal(0, stops);

        hitbox.TurnOffProtectShield();
        Assert.True(Hurts());
        Assert.Equal(1, stops);
    }

    [Fact]
    public void ExtraLivesAreSpentBeforeTheRunOffersItsRevival()
    {
        Launch();
        ship.Take(ModIds.ExtraLife, ModIds.AttackUp);
        var attack = ship.ShipStat.Atk.Value;
        Kill();
        Assert.Equal((GameState.Playing, 0, 0), (GameManager.Instance.GameState, ship.ShipLives, Lost));
        // Together with the 0.3 below this brackets a protection of about three seconds after a
        // spent life. The second Kill must come after it, or its hit would be refused.
        game.Run(2.8f);
        Assert.False(Hurts());
        game.Run(0.3f);

        Kill();
        Assert.Equal(GameState.Revive, GameManager.Instance.GameState);
        game.Run(1.1f);
        Assert.False(ship.Node.IsActive);

        GameManager.Instance.Revive();
        game.Run(1.2f);
        Assert.Equal((true, false, 0, attack), (ship.Node.IsActive, ship.IsReviving, Lost, ship.ShipStat.Atk.Value));
    }

    [Fact]
    public void TrialShipFliesItsOwnNumbersAndNeverLosesTheRun()
    {
        GameResources.Ship.SetTrial(true, 4, fromShipPack: false);
        Launch();
        // Ship ids count from 1 and ShipIndex from 0, so ship 4 has index 3.
        Assert.Equal((3, GameResources.Ship.GetCurrentShip().GetTrialDamage()), (ship.ShipAttack.ShipIndex, ship.ShipStat.Atk.Value));
        Kill();
        Assert.Equal((GameState.Playing, true, 0), (GameManager.Instance.GameState, ship.IsReviving, ship.ShipLives));
    }

    [Fact]
    public void DeathInTheIntroductionClearsTheFieldInsteadOfOfferingARevival()
    {
        Launch();
        GameManager.Instance.IsTest = true;
        GameResources.ConquerorData.IsTut = true;
        var minibossDied = false;
        Dummies.Target.Enter();
        Dummies.Miniboss.Enter().OnDie += () => minibossDied = true;
        // Set directly, because with IsTest on a hit would not hurt the ship.
        ship.ShipHealth.CurrentHp = 0;
        game.Run(2);
        Assert.Empty(GameLoader.Current.Enemies);
        Assert.Equal((true, false, GameState.Playing), (minibossDied, ship.Node.IsActive, GameManager.Instance.GameState));
    }

    [Fact]
    public void DeathInTheFrameOfAPauseWaitsForPlayAndIgnoresHeals()
    {
        Launch();
        ship.Take(ModIds.Regeneration);
        ship.ShipHealth.CurrentHp = 0;
        // Pausing before any tick leaves the death unhandled, so the ship stays at zero while
        // healing is tried, and the first tick after Resume acts on it.
        GameManager.Instance.Pause();
        game.Run(2);
        ship.ShipHealth.AddHpWithHealingEffect(50);
        ship.ShipHealth.AddHpByPercentWithHealing(0.5f);
        ship.ShipHealth.AddFullHP();
        ship.Take(ModIds.Regeneration, ModIds.MaxHpUp);
        Assert.True(ship.IsDie());

        GameManager.Instance.Resume();
        game.Tick();
        Assert.Equal(GameState.Revive, GameManager.Instance.GameState);
    }

    [Fact]
    public void HealsTakeTheHealingBonusAndRegenerationStacksItsShare()
    {
        Launch();
        var health = ship.ShipHealth;
        health.CurrentHp = 100;
        ship.ShipStat.HealingEffect.SetBaseValue(0.25f);
        health.AddHpWithHealingEffect(10);
        // 10 x 1.25 = 12.5 arrives as 13.
        Assert.Equal(113, health.CurrentHp);

        ship.ShipStat.HealingEffect.SetBaseValue(0);
        health.StartHealHPByPercentLoop(1, 3, 0.02f);
        health.StartHealHPByPercentLoop(1, 3, 0.02f);
        // Each start heals at once with the shares stacked so far: 2 percent of 1000, then 4
        // percent.
        Assert.Equal(113 + 20 + 40, health.CurrentHp);

        health.HealHPByPercentLoopStatus(false);
        game.Run(2);
        health.HealHPByPercentLoopStatus(true);
        game.Run(1.1f);
        // The two seconds spent switched off are not made up for; one beat of 40 arrives after
        // switching on again.
        Assert.Equal(113 + 20 + 40 + 40, health.CurrentHp);

        health.ResetHealHPByPercentLoop();
        game.Run(2.9f);
        Assert.Equal(113 + 20 + 40 + 40, health.CurrentHp);
    }

    [Fact]
    public void DamageFormulaAddsGrowthAndOverheat()
    {
        Launch();
        ship.ShipStat.DMPercent.SetBaseValue(1.25f);
        ship.ShipStat.DamageExtend = 6;
        ship.Take(ModIds.Overheat);
        Assert.Equal(131, ship.ShipStat.GetFinalDamageWeapon);

        ship.ShipHealth.CurrentHp = 400;
        // 600 of the 1000 HP are missing, and 131 raised by 60 percent is 209.6, which matches
        // once the fraction is dropped. At full health Overheat added nothing.
        Assert.Equal(209, ship.ShipStat.GetFinalDamageWeapon);
    }

    [Fact]
    public void OneGainReachesOneLevelAndEachLevelGrowsTheShip()
    {
        Launch();
        var level = ship.ShipLevel;
        ship.ShipStat.ExpGain.SetBaseValue(0.25f);
        ship.ShipStat.AttackPerLevel.SetBaseValue(3);
        ship.ShipStat.HpPerLevel.SetBaseValue(20);

        level.AddExp(24);
        // 24 with a quarter on top is 30. The first level takes 10 and the other 20 wait, though
        // they are enough for the next.
        Assert.Equal((2, 20f, 30f), (level.CurrentLevel, level.CurrentEXP, level.TotalEXP));
        // A gain of zero is enough to complete the waiting level, which takes 17 and leaves 3.
        level.AddExp(0);
        Assert.Equal((3, 3f, 2), (level.CurrentLevel, level.CurrentEXP, level.UpgradePoint));

        game.Run(2);
        // Two levels add 2 x 3 damage and 2 x 20 hit points. Lost stays 0 because current health
        // grows along with the maximum.
        Assert.Equal((6, 1040, 0), (ship.ShipStat.DamageExtend, ship.ShipHealth.MaxHp, Lost));
    }

    [Fact]
    public void LevelCompletedWhileDeadEarnsItsChoiceAfterTheRevival()
    {
        Launch();
        var choices = 0;
        ship.ShipLevel.OnChoiceEarned += () => choices++;
        Kill();
        ship.ShipLevel.AddExp(10);
        game.Run(1.5f);
        Assert.Equal(0, choices);

        GameManager.Instance.Revive();
        // No time passes after Revive, so the choice has to be raised within that call.
        Assert.Equal(1, choices);
    }

    [Theory]
    [InlineData(GameMode.Conqueror, false, 0)]
    [InlineData(GameMode.Infinity, false, 1)]
    [InlineData(GameMode.Infinity, true, 0)]
    public void MidWaveChoiceComesOnlyInItsModesAndOnlyToALivingShip(GameMode mode, bool dies, int expected)
    {
        Launch();
        IngameData.CurrentGameMode = mode;
        var due = 0;
        ship.ShipLevel.OnChoiceDue += () => due++;
        ship.ShipLevel.AddExp(10);
        game.RunUntil(() => ship.ShipLevel.ShownLevel == 2);
        if (dies)
        {
            Kill();
        }

        game.Run(0.6f);
        Assert.Equal(expected, due);

        GameManager.Instance.Revive();
        game.Run(0.6f);
        // For the ship that died the choice arrives now; for the one that lived it must not come a
        // second time.
        Assert.Equal(mode == GameMode.Infinity ? 1 : 0, due);
    }

    private void Launch()
    {
        ship = game.LaunchShip();
        // Keeps the ship's own fire from killing enemies or earning anything during a test.
        ship.ShipAttack.ChangeStateShot(false);

        // On the proving ground nothing hurts the ship.
        GameManager.Instance.IsTest = false;
    }

    /// <summary>
    /// Deals a real hit of 10, so a true result costs health and opens the protection window for
    /// later calls.
    /// </summary>
    private bool Hurts()
    {
        var before = Lost;
        ship.ShipHitbox.TakeHit(new HitInfor().Plain(10, null), ship.Position);
        return Lost > before;
    }

    private void Kill()
    {
        ship.ShipHitbox.TakeHit(new HitInfor().Plain(100_000, null), ship.Position);
        // Death is handled on a tick, so the state can be read only after one has run.
        game.Tick();
    }
}
