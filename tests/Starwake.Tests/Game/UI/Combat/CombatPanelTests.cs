/*
 * Checks the displays over a battle: level bar, boss bar, health bar, mod banner, minute counter
 * and zone notice. Each test acts on the ship, an enemy or the panel, lets game time pass with
 * Game.Run or Game.Tick, and then reads the display. Many displays follow the game's state with a
 * delay, so the seconds between an action and its assertion are part of what is tested. The
 * properties below look the displays up anew at each use.
 */
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.UI.Combat;

public sealed class CombatPanelTests : BattleTest
{
    private static CombatPanel Panel => CombatPanel.Current;

    private static PlayerLevelBar LevelBar => Panel.PlayerLevelBar;

    private static BossHealthBar BossBar => Panel.BossHealthBar;

    /// <summary>
    /// Only active pieces count, since chips go back to a pool when they have fallen.
    /// </summary>
    private static int FallingPieces => BossBar.FillImage.Children.Count(child => child is { Name: "Piece", IsActive: true });

    private PlayerHealthBar HealthBar => Ship.ShipHealth.PlayerHPBar;

    [Fact]
    public void EachLevelUpLandsWithAChunkAndTheBarRestartsFromEmpty()
    {
        // 4 of the 10 that level 1 needs: the bar still stands at 0 after 0.2 seconds and reaches
        // 0.4 only after 0.4 seconds.
        Ship.ShipLevel.AddExp(4);
        Game.Run(0.2f);
        Assert.Equal(0, LevelBar.Fraction);
        Game.Run(0.2f);
        Assert.Equal(0.4f, LevelBar.Fraction, 3);

        // Levels 1 and 2 need 10 and 17; 13 of level 3's 26 are left over.
        Ship.ShipLevel.AddExp(6);
        Ship.ShipLevel.AddExp(30);
        // The experience is in, but a mod cannot be chosen until the bar has caught up with the
        // level.
        Assert.False(LevelBar.CanChooseMod);
        Game.Run(0.7f);
        Assert.Equal((2, 0), (LevelBar.NumberLevelup, LevelBar.Fraction));
        Assert.Equal("LEVEL 2!", Panel.GetLevelText());
        Game.Run(2);
        Assert.Equal(0.5f, LevelBar.Fraction, 3);
    }

    [Fact]
    public void ALevelUpRightAfterTheLastPickKeepsItsBadge()
    {
        LevelBar.SetNumberLevelUp(1);
        // The argument is a change and not a total, so 1, -1 and 1 leave a single level-up. The
        // last call comes half a second after the count fell to zero, and whatever hides the badge
        // at zero must not take the new one with it.
        LevelBar.SetNumberLevelUp(-1);
        Game.Run(0.5f);
        LevelBar.SetNumberLevelUp(1);
        Game.Run(2);
        Assert.Equal(["1"], Game.Texts(LevelBar));
    }

    [Fact]
    public void TheBossBarStaysUntilTheLastBossIsGoneAndTheLevelBarKeepsUp()
    {
        var (first, second) = (Dummies.Miniboss.Enter(), Dummies.Miniboss.Enter());
        Game.Run(1);
        Assert.True(BossBar.IsRunning && !LevelBar.IsRunning);

        // 10 completes level 1 and 8.5 is half of the 17 for level 2. The level bar is hidden
        // behind the boss bar, yet the choice is open at once, with no wait for an animation.
        Ship.ShipLevel.AddExp(10 + 8.5f);
        Assert.True(LevelBar.CanChooseMod);

        // The two bosses get different health, so the 0.9 read after the first is gone can only
        // come from the second.
        second.CharacterHealth.CurrentHp = Dummies.Hp * 9 / 10;
        first.CharacterHealth.CurrentHp = 1;
        Loader.DespawnEnemy(first, cheat: true);
        Game.Run(1);
        Assert.True(BossBar.IsRunning);
        Assert.Equal(0.9f, BossBar.Fraction, 3);

        Loader.DespawnEnemy(second, cheat: true);
        Game.Run(1);
        Assert.True(!BossBar.IsRunning && LevelBar.IsRunning);
        Assert.Equal(0.5f, LevelBar.Fraction, 3);
    }

    [Fact]
    public void EveryBossCrumblesFromAFullBar()
    {
        // The second round shows that the bar is full again for a new boss and keeps no chips from
        // the one before.
        for (var round = 0; round < 2; round++)
        {
            var boss = Dummies.Miniboss.Enter();

            // Its arrival tells the ship to open fire.
            Game.RunUntil(() => Ship.ShipAttack.CanShot);
            // With the ship silent and its bullets gone, the boss loses health only through the
            // assignments below, and no stray hit drops pieces early.
            Ship.ShipAttack.ChangeStateShot(false);
            Loader.DespawnAllBullet();
            Game.Run(3);
            Assert.Equal((1, 0), (BossBar.Fraction, FallingPieces));
            boss.CharacterHealth.CurrentHp = Dummies.Hp * 7 / 10;
            Assert.Equal(20, FallingPieces);
            boss.CharacterHealth.CurrentHp = 1;
            Loader.DespawnEnemy(boss, cheat: true);
            Game.Run(1);
        }

        // The bar has gone with the boss, and its chips still fall and go back to their pool.
        Game.Run(3);
        Assert.DoesNotContain("Piece", PoolManager.Instance.Outstanding());
    }

    [Fact]
    public void TheWeakPulseReturnsWheneverHealthFallsBelowAFifth()
    {
        var pulse = Panel.Element.FindAllInChildren<PlayerTakeHitEffect>().Single().Element.Children.OfType<EdgeGlow>().First();
        // The cases run in this order because 20 percent has two answers: the pulse starts only
        // below it and stops only above it. So 20 is calm at first, but still pulses when health
        // comes back up from 19.
        foreach (var (percent, pulses) in new[] { (20, false), (19, true), (20, true), (21, false), (5, true) })
        {
            Ship.ShipHealth.CurrentHp = Ship.ShipHealth.MaxHp * percent / 100;
            Game.Run(0.45f);
            Assert.Equal((percent, pulses), (percent, pulse.Alpha > 0));
        }
    }

    [Fact]
    public void TheHealthBarOutlastsAQuickRevivalAndStaysWithTheShip()
    {
        // The bar is called back half a second after it began to fade out. The two seconds that
        // follow leave time for the old fade to end, which must not switch the bar off.
        HealthBar.FadeToDisable();
        Game.Run(0.5f);
        HealthBar.FadeToEnable();
        Ship.Position = new Vector2(5, -10);
        Game.Run(2);
        Assert.Equal((true, 1), (HealthBar.IsRunning, HealthBar.Element.Alpha));
        Assert.True(HealthBar.Position.DistanceTo(Ship.ShipTopTrans.Position) < 0.1f);
    }

    // The ship may fly up under the header. Its health number keeps out of the header and the lines under it wherever the ship
    // goes: above the ship while there is room, else under its engines, and never over the ship itself.
    [Fact]
    public void TheHealthNumberKeepsClearOfTheHeaderAndOfTheShipWhereverTheShipFlies()
    {
        var field = Camera.VisibleBounds;
        var ceiling = field.Max.Y - HudLayers.TextHeadroom;
        Game.PointAt(0, -5);
        // The press is held through the loop, so the ship follows the pointer from height to
        // height. The last one lies beyond the field.
        Game.World.Input.Press();
        foreach (var height in new[] { -5f, 4, 8, 11, 14, field.Max.Y, field.Max.Y + 10 })
        {
            Game.PointAt(0, height);
            Game.Run(1);
            var half = Ship.ShipSkin.ShipIcon.Size / 2;
            var hull = new Rect(Ship.Position - half, Ship.Position + half);
            var (bar, number) = (HealthBar.Element.WorldRect, HealthBar.Legend.WorldRect);
            var top = Math.Max(bar.Max.Y, number.Max.Y);
            var where = $"pointed at {height:0.00}, the ship at {Ship.Position.Y:0.00}";
            Assert.True(top <= ceiling + 0.001f, $"{where}: its number reaches {top:0.00}.");
            Assert.True(bar.Intersection(hull).IsEmpty && number.Intersection(hull).IsEmpty, $"{where}: it covers the ship.");
            // Only low in the field is there sure to be room above the ship; higher up the bar may
            // leave the ship's top to keep clear of the header.
            if (height < 0)
            {
                Assert.True(HealthBar.Position.DistanceTo(Ship.ShipTopTrans.Position) < 0.1f, $"{where}: it leaves the ship's top.");
            }
        }

        // The ship keeps its reach: the field's top edge.
        Assert.Equal(field.Max.Y, Ship.Position.Y, 0.001f);
    }

    // The strongest shake, the ship's death, moves the field's picture and nothing of the header: the pause button, the wave,
    // the chips and the boss bar are drawn where they were, tick after tick.
    [Fact]
    public void TheHeaderHoldsStillThroughTheShipsDeathShake()
    {
        Dummies.Boss.Enter();
        Game.Run(3);
        // Listed only after three seconds, when the boss bar is up and belongs to what must hold
        // still.
        var header = Shown(Panel.Element).ToList();
        Assert.Contains(BossBar.Element, header);
        Assert.Contains(header, part => part is Label { Text: "WAVE" });
        // Places are compared on the screen, since the shake moves the picture of the field
        // against it.
        var atRest = header.ConvertAll(static part => UiPointer.ToScreen(part.WorldRect.Center));
        Ship.Hurt(int.MaxValue / 2);
        Game.RunUntil(static () => CameraShakeManager.Instance.Current == CameraShakeType.Strong, withinSeconds: 2);
        var shaken = 0;
        for (var tick = 0; tick < 45; tick++)
        {
            // Counts the ticks in which the picture is really displaced. Without the check on this
            // number below, the test would also pass if nothing shook.
            shaken += Camera.DrawnBounds == Camera.VisibleBounds ? 0 : 1;
            foreach (var (part, place) in header.Zip(atRest))
            {
                Assert.Equal(0, UiPointer.ToScreen(part.WorldRect.Center).DistanceTo(place), 0.01f);
            }

            Game.Tick();
        }

        Assert.True(shaken > 40, $"The field shook in {shaken} ticks.");

        // Walks the tree with each parent before its children, and leaves out a hidden or fully
        // transparent element together with all beneath it.
        static IEnumerable<Element> Shown(Element parent) =>
            parent.Children.OfType<Element>().Where(static part => part.IsActive && part.Alpha > 0).SelectMany(static part => Shown(part).Prepend(part));
    }

    // In a shake the health number goes with the ship's picture, but never into the header's lines, which hold still: with the
    // ship at the top of the field, it stands against them.
    [Fact]
    public void TheShakenHealthNumberKeepsOutOfTheHeadersLines()
    {
        var ceiling = Camera.VisibleBounds.Max.Y - HudLayers.TextHeadroom;
        Game.PointAt(0, -5);
        Game.World.Input.Press();
        Game.PointAt(0, Camera.VisibleBounds.Max.Y + 10);
        Game.Run(1);
        Game.World.Input.Release();
        CameraShakeManager.Instance.ShakeCamera(CameraShakeType.Strong);
        var highest = float.MinValue;
        for (var tick = 0; tick < 40; tick++)
        {
            Game.Tick();
            var top = Math.Max(HealthBar.Element.WorldRect.Max.Y, HealthBar.Legend.WorldRect.Max.Y);
            // Measured from the bottom edge of the picture as drawn, so the shake's own offset is
            // taken into account.
            highest = Math.Max(highest, top - Camera.DrawnBounds.Min.Y);
        }

        // The upper bound keeps the number out of the header's lines. The lower one, half a unit
        // beneath, proves that it really was pushed up against them.
        Assert.InRange(highest, ceiling - Camera.VisibleBounds.Min.Y - 0.5f, ceiling - Camera.VisibleBounds.Min.Y + 0.001f);
    }

    [Fact]
    public void TheEnergyBarShowsWhatIsLeftOfTheShield()
    {
        var shield = HealthBar.Element.FindAllInChildren<ProgressBar>().Last();
        Ship.Take(ModIds.EnergyShield);
        // A quarter left after a hit of 750 means a shield of 1000.
        Ship.ShipHitbox.Shields.Energy.TakeHit(new HitInfor().Plain(750, null), Ship.Position);
        Game.Tick();
        Assert.Equal(0.25f, shield.Fraction);
    }

    [Fact]
    public void ModsAreAnnouncedOneAfterTheOtherHoweverOftenAsked()
    {
        var mods = GameResources.ModGenerator.AllMods.Take(3).ToArray();
        // This one is queued first and must take no turn: the first banner read below is already
        // that of the first real mod.
        var silent = new AttackModData { ModId = 1001, NameMod = "Silent", ModDescription = "", Icon = "mods/heal" };
        foreach (var mod in mods.Prepend(silent))
        {
            Panel.ShowModInfo.AddModInfor(mod);
            Panel.ShowModInfo.ShowNewMod();
        }

        // Banners are read at 2, 6 and 10 seconds, so each mod has a turn of about four seconds
        // although ShowNewMod was called after every addition. At 14 seconds nothing is left.
        Game.Run(2);
        foreach (var mod in mods)
        {
            Assert.Equal([mod.NameMod, mod.ModDescription], Game.Texts(Panel.ShowModInfo));
            Game.Run(4);
        }

        Assert.Empty(Game.Texts(Panel.ShowModInfo));
    }

    [Fact]
    public void TheMinuteCounterStartsAtOneAndStandsStillInAPause()
    {
        // The first press pauses, and 61 seconds there leave the counter at 1; the second resumes,
        // and 60 seconds of play bring it to 2.
        Game.PressBack();
        Game.Run(61);
        Assert.Equal(1, Panel.GetTime());
        Game.PressBack();
        Game.Run(60);
        Assert.Equal(2, Panel.GetTime());
    }

    [Fact]
    public void APlayerSeesNoDeveloperSwitchesAndCannotPauseAHiddenDisplay()
    {
        Assert.DoesNotContain("Auto-play", Game.Texts());
        Panel.HideAllUI();
        Game.PressBack();
        Assert.Equal(GameState.Playing, Run.GameState);
    }

    [Fact]
    public void AZonesNoticeAndItsPulseGoTogether()
    {
        var zone = new ModesBuffEffect();
        Panel.Element.Append(zone);
        var glow = zone.Element.Children.OfType<EdgeGlow>().Single();
        zone.ShowFade(isBuff: false, "Attack halved", 0.1f, 0.4f);
        Game.Run(5);
        Assert.Equal(["Attack halved"], Game.Texts(zone));
        // The glow is still pulsing after five seconds, between the two strengths given to
        // ShowFade.
        Assert.InRange(glow.Alpha, 0.1f, 0.4f);

        zone.Stop();
        Game.Run(1);
        Assert.Equal((0, 0), (Game.Texts(zone).Count, glow.Alpha));
    }
}
