/*
 * Plays the angel's visit in a headless run: the angel flies in on a support wave, its popup
 * offers gifts, and the next wave starts once it has left. ReachSupportWave skips ahead to that
 * wave and returns its index, which the tests hold against the wave reached later. Visits are then
 * paused, skipped, quit or met by a fallen ship, with checks on the popup, the game state and the
 * pools. Three tests go other ways: one summons the angel directly, one plays the introduction,
 * and one turns a halo alone.
 */
using Starwake.Game.Bosses.Angel;
using Starwake.Game.Modes.Campaign;
using Starwake.Tests.Game.UI.Combat;

namespace Starwake.Tests.Game.Bosses;

public sealed class AngelTests : IDisposable
{
    private readonly HeadlessGame game = new(account: Account.PastTutorials);

    /// <summary>
    /// Looked up anew at each use, since the loader and its ship belong to the current run; it can
    /// be used only after a run or a launch.
    /// </summary>
    private static ShipBase Ship => GameLoader.Current.Ship!;

    private static WaveController Waves => GameManager.Instance.GetGameController<ConquerorController>()!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OneGiftIsTakenAndTheNextWaveStartsOnceTheAngelHasLeft(bool heals)
    {
        var wave = ReachSupportWave();
        Ship.ShipHealth.CurrentHp = 100;
        var offer = game.WaitFor<AngleOfferPopup>();
        game.Run(0.6f);
        // The back button must not dismiss the offer, so the run stays paused until a gift is
        // taken.
        game.PressBack();
        Assert.Equal(GameState.Pause, GameManager.Instance.GameState);

        // Half the full health, rounded up: with 1000 the ship goes from 100 to 600, with 1001 to
        // 601.
        var healed = 100 + ((Ship.ShipHealth.MaxHp + 1) / 2);
        game.Click(heals ? offer.ModItem1 : offer.ModItem2);
        // Right after the click no button of the popup is live, so the second gift cannot be taken
        // too.
        Assert.DoesNotContain(game.LiveButtons, button => button.Node.IsWithin(offer.Node));
        Assert.Equal(heals, Ship.ShipHealth.CurrentHp == healed);
        Assert.Equal(heals ? 0 : 1, Ship.ShipSkill.GetCountMod(offer.Mod!.ModId));

        game.Run(1.8f);
        // Play goes on as soon as the gift is taken, but 1.8 s later the wave is still the same.
        // It moves on within the next second, with the angel gone by then.
        Assert.Equal((wave, GameState.Playing), (Waves.CurrentWaveIndex, GameManager.Instance.GameState));
        game.RunUntil(() => Waves.CurrentWaveIndex == wave + 1, withinSeconds: 1);
        Assert.Null(GameLoader.Current.Node.FindInChildren<AngelBoss>());
    }

    /// <summary>
    /// At 0.5 s the offer is not open yet; at 2.2 s it is, as the timing of the pause test below
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.2f)]
    public void SkippingItsWaveSendsTheAngelAway(float secondsIn)
    {
        var wave = ReachSupportWave();
        game.Run(secondsIn);
        GameManager.Instance.NextWaveCheat();
        // With its guns off the ship cannot clear the next wave during the four seconds, which
        // would move the index past wave + 1.
        Ship.ShipAttack.ChangeStateShot(false);
        game.Run(4);

        Assert.Equal((wave + 1, GameState.Playing), (Waves.CurrentWaveIndex, GameManager.Instance.GameState));
        Assert.False(game.IsOpen<AngleOfferPopup>());
        Assert.Null(GameLoader.Current.Node.FindInChildren<AngelBoss>());
    }

    [Fact]
    public void TheGiftWaitsForAFallenShipToRevive()
    {
        ReachSupportWave();
        Ship.ShipHealth.CurrentHp = 0;
        // Four seconds are longer than the offer takes to come for a living ship, so its absence
        // is due to the fall.
        game.Run(4);
        Assert.False(game.IsOpen<AngleOfferPopup>());

        GameManager.Instance.Revive();
        game.WaitFor<AngleOfferPopup>();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APauseHoldsBackNoOfferOnceTheAngelHasArrivedAndCannotSetTheRunGoingUnderIt(bool offerComesFirst)
    {
        var wave = ReachSupportWave();
        // At 2.2 s the offer is open before the pause. At 1.2 s the angel has arrived but the
        // offer is still to come, and it must open although the run is paused.
        game.Run(offerComesFirst ? 2.2f : 1.2f);
        CombatPanel.PauseRun();
        game.Run(2);
        Assert.True(game.IsOpen<AngleOfferPopup>());

        game.Click("RESUME");
        game.Run(1);
        // Closing the pause popup must not set the run going, because the offer beneath still
        // holds it. Only the gift lets the wave go on.
        Assert.Equal(GameState.Pause, GameManager.Instance.GameState);
        game.Click(game.WaitFor<AngleOfferPopup>().ModItem1);
        game.RunUntil(() => Waves.CurrentWaveIndex == wave + 1, withinSeconds: 4);
    }

    [Fact]
    public void ANewModsBannerMakesWayForTheGuardianAndIsAnnouncedInFullOnceItHasGone()
    {
        ReachSupportWave();
        var announced = AnnouncedMod.Show(game, seconds: 0.5f);
        var offer = game.WaitFor<AngleOfferPopup>();
        // The banner is shown half a second before the offer, so it is cut off unfinished and owed
        // a full showing after the angel has gone.
        announced.AssertWithdrawn();
        game.Run(0.6f);
        game.Click(offer.ModItem1);
        announced.AssertAnnouncedAgain();
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void ARunThatIsQuitDuringTheVisitLeavesNothingOutOfThePools(float seconds)
    {
        ReachSupportWave();
        game.Run(seconds);
        game.QuitRun();

        // Outstanding names what was taken from the pools and not given back. The quit comes while
        // the angel is on its way or has arrived, with no regular departure to return it.
        Assert.Empty(PoolManager.Instance.Outstanding());
    }

    [Theory]
    [InlineData(ModIds.MaxHpUp)]
    [InlineData(null)]
    public void OnlyAGiftThatCanBeTakenIsOffered(int? usable)
    {
        game.LaunchShip();
        var generator = GameResources.ModGenerator;
        var onlyUsable = generator.AllMods.Where(mod => mod.ModId == usable).ToList();
        // Leaves the generator with the one usable mod, or with none when usable is null, since no
        // id equals null. The second gift is then missing, and only the first can be taken.
        typeof(ModGenerator).GetProperty(nameof(ModGenerator.AllMods))!.SetValue(generator, onlyUsable);

        // Twice, since a run reuses the popup and the angel.
        for (var visit = 0; visit < 2; visit++)
        {
            AngelBoss.Summon(isTutorial: false);
            var offer = game.WaitFor<AngleOfferPopup>();
            game.Run(0.6f);
            Assert.Equal((usable, usable is not null), (offer.Mod?.ModId, offer.ModItem2.Node.IsActive));
            Assert.Equal(1, offer.Element.Alpha);
            game.Click(offer.ModItem1);
            // Gives the angel time to leave, so the next visit gets the popup and the angel back
            // from use.
            game.Run(2.5f);
            Assert.False(game.IsOpen<AngleOfferPopup>());
        }
    }

    [Theory]
    [InlineData(false, "You are ready to claim your galaxy")]
    [InlineData(true, "...you will rise again to claim your galaxy.")]
    public void EitherDeathEndsTheIntroductionWithOneAngelAndItsWords(bool shipDies, string lastWords)
    {
        game.StartProvingGround(rewards: true);
        game.QuietShip();
        // These two flags put the game before the end of its introduction, so a death now leads to
        // the angel's words and not to a usual defeat or win.
        GameResources.ConquerorData.IsTut = true;
        GameResources.TutorialSytemData.FinishTutorialIntroduce = false;
        var pincer = Duels.Enter("MB02");
        Dummies.Target.Enter();
        (shipDies ? (CharacterBase)Ship : pincer).CharacterHealth.CurrentHp = 0;

        game.RunUntil(() => game.Texts().Contains(lastWords));
        // The dummy was alive at the death, so an empty field shows that the ending clears the
        // other enemies too.
        Assert.Empty(GameLoader.Current.Enemies);
        Assert.Single(GameLoader.Current.Node.FindAllInChildren<AngelBoss>());
        game.WaitFor<TutorialIntroducePopup>();

        // The card leads home, and the angel is back in its pool by then.
        game.RunUntil(() => game.LiveButtons.Any(button => button.Node.Name == "tap-off"), withinSeconds: 10);
        game.Click("tap-off");
        game.RunUntil(() => Scene.Index == (int)SceneDefined.Index.Home && !SceneLoader.IsLoading, withinSeconds: 10);
        Assert.DoesNotContain("Angel", PoolManager.Instance.Outstanding());
    }

    [Fact]
    public void ItsHaloTurnsTheWayItFirstTurnedEachTimeItIsShownAgain()
    {
        var halo = new Node("Halo");
        halo.Add(new RotateObject(duration: 1));
        halo.SetParent(null);
        var ways = new HashSet<int>();
        for (var shown = 0; shown < 12; shown++)
        {
            var before = halo.LocalRotation;
            game.Tick(5);
            // Wraps the turn into -180 to 180 so that passing 360 does not flip its sign: from 350
            // to 20 gives (20 - 350 + 540) % 360 - 180 = 30.
            ways.Add(Math.Sign(((halo.LocalRotation - before + 540) % 360) - 180));
            halo.SetActive(false);
            halo.SetActive(true);
        }

        // Twelve showings must share one sign, and zero would mean that the halo did not turn.
        Assert.NotEqual(0, Assert.Single(ways));
    }

    private int ReachSupportWave()
    {
        var run = game.StartRun();
        Ship.ShipHitbox.InvulnerableCheat = true;
        // The condition also acts: in each check that finds enemies on the field it skips the
        // wave, until an angel stands under the loader's node. The ship is made invulnerable so
        // that it lives to see it; setting its health to 0 directly still fells it.
        game.RunUntil(
            () =>
            {
                if (run.GameLoader.Enemies.Count > 0)
                {
                    run.NextWaveCheat();
                }

                return run.GameLoader.Node.FindInChildren<AngelBoss>() is not null;
            },
            withinSeconds: 60);
        return Waves.CurrentWaveIndex;
    }
}
