/*
 * Plays the visitors that call during a run (spinning wheel, medic, mystery station, space
 * merchant) in a headless game, and checks what each one takes, grants and leaves behind. A visit
 * is reached in one of two ways: ReachVisitor plays the waves through to the end of the third,
 * while Call executes the wave action directly and returns a counter of its completion callbacks.
 * The tests then press buttons through Hammer, Leave or the game's own clicks, and let game time
 * pass before they read the outcome. Run state is read through static members, so a run has to be
 * started before Ship or Waves is used.
 */
using Starwake.Game.Modes.Actions;
using Starwake.Game.Modes.Campaign;
using Starwake.Tests.Game.UI.Combat;

namespace Starwake.Tests.Game.Popups.Visitors;

public sealed class VisitorTests : IDisposable
{
    // The third wave of every zone ends with a visit.
    private const int VisitedWave = 2;

    /// <summary>
    /// Type names rather than types, which CallToAHurtShip turns back into calls. Its switch sends
    /// a name it does not list to the merchant, so a new kind needs an arm there as well.
    /// </summary>
    public static TheoryData<string> Kinds => [nameof(AdsSpinPopup), nameof(FullHealPopup), nameof(MysteryStationPopup), nameof(SpaceMerchantOffer)];

    private readonly HeadlessGame game = new(account: Account.PastTutorials);
    /// <summary>
    /// Set by Ship0 and read by Call, so that a test which prepared its ship first keeps that run.
    /// ReachVisitor starts a run without setting it, so a test uses either ReachVisitor or Call,
    /// not both.
    /// </summary>
    private bool started;

    /// <summary>
    /// Looked up afresh at each use, so it follows whichever ship is current.
    /// </summary>
    private static ShipBase Ship => GameLoader.Current.Ship!;

    private static WaveController Waves => GameManager.Instance.GetGameController<ConquerorController>()!;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The third row also meets what brings the wheel in the first, a hit and spins left, and so
    /// shows that low health puts the medic ahead of it. Without a hit the station comes even
    /// though spins are left, and with a hit but no spins the merchant does.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, true, typeof(AdsSpinPopup))]
    [InlineData(false, 1f, true, typeof(MysteryStationPopup))]
    [InlineData(true, 0.3f, true, typeof(FullHealPopup))]
    [InlineData(true, 1f, false, typeof(SpaceMerchantOffer))]
    public void TheFirstVisitorWhoseConditionHoldsCallsAndTheWavesGoOnAfterIt(bool hit, float health, bool spinsLeft, Type expected)
    {
        // The spins are used up before the run starts, so none is left by the time the visitor is
        // chosen.
        if (!spinsLeft)
        {
            while (GameResources.AdsSpin.Spinable)
            {
                GameResources.AdsSpin.DeSpin();
            }
        }

        var visitor = ReachVisitor(() =>
        {
            // ReachVisitor calls this on every poll of the visited wave, so the health is put back
            // to the wanted share each time. The hit is guarded by the wave's own flag and is not
            // repeated once it has been counted.
            Ship.ShipHealth.CurrentHp = (int)(health * Ship.ShipHealth.MaxHp);
            if (hit && !Ship.ShipHitbox.HitDamageInWave)
            {
                Ship.ShipHitbox.TakeHit(new HitInfor().Plain(1, null), Ship.Position);
            }
        });

        Assert.IsType(expected, visitor);
        Assert.Single(game.OpenFrames.OfType<VisitorPopup>());
        // The back key must not dismiss a visitor: it is still showing half a second later.
        game.PressBack();
        game.Run(0.5f);
        Assert.True(visitor.Showed);

        Leave(visitor);
        // Wave indexes start at zero: the visit ends index 2, and the run has gone on when index 3
        // begins.
        game.RunUntil(() => Waves.CurrentWaveIndex == VisitedWave + 1, withinSeconds: 20);
        Assert.DoesNotContain(IngameHUD.Instance.ActiveFrames, frame => frame is VisitorPopup);
        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        Assert.True(Ship.ShipAttack.CanShot);
    }

    [Fact]
    public void TheMedicMendsOnceHoweverOftenItIsAsked()
    {
        var (popup, closes) = Call<FullHealPopup>();
        // Lowered after the medic has arrived but before its offer is ready, so that the repair
        // has something to restore.
        Ship.ShipHealth.CurrentHp = 10;
        game.RunUntil(() => popup.IsOffering);
        Hammer("REPAIR");
        game.RunUntil(() => !popup.Showed, withinSeconds: 5);
        // The extra second gives a second close callback time to arrive. Reading the counter as
        // soon as the popup goes could miss it.
        game.Run(1);

        Assert.Equal((Ship.ShipHealth.MaxHp, 1), (Ship.ShipHealth.CurrentHp, closes()));
        Assert.False(GameResources.FullHeal.CanAppearFor(Ship));
    }

    [Fact]
    public void AStationTradeTakesOneModForATenthOfTheMaximumOnce()
    {
        // Ship0 starts the run here because the maximum has to be read before the trade. Call then
        // finds the run started and keeps the same ship.
        var before = Ship0().ShipStat.MaxHP.Value;
        var (popup, closes) = Call<MysteryStationPopup>();
        game.RunUntil(() => popup.IsOffering, withinSeconds: 10);
        var mod = popup.ModData!;
        // The ship may already hold this mod, so the trade is measured as one stack more rather
        // than as a count of one.
        var stacks = Ship.ShipSkill.GetCountMod(mod.ModId);
        // The cast drops the fraction towards zero: a maximum of 255 gives -25.5, then -25, shown
        // as 25.
        Assert.Contains($"{Math.Abs((int)(before * -0.1f))} Max HP", string.Join(" ", game.Texts(popup)));

        Hammer("TRADE");
        game.RunUntil(() => !popup.Showed, withinSeconds: 10);
        game.Run(1);

        Assert.Equal((stacks + 1, before + (int)(before * -0.1f), 1), (Ship.ShipSkill.GetCountMod(mod.ModId), Ship.ShipStat.MaxHP.Value, closes()));
        Assert.Equal(GameResources.MysteryStation.MaxTrade - 1, GameResources.MysteryStation.CTrade);
        // The cut lowers the maximum, and current health must not be left standing above it.
        Assert.True(Ship.ShipHealth.CurrentHp <= Ship.ShipHealth.MaxHp);
    }

    /// <summary>
    /// Both rows carry a flat bonus of 50, on a base of 200 or 205. A tenth of 255 is 25.5, which
    /// is charged as 25 and leaves 230.
    /// </summary>
    [Theory]
    [InlineData(250, 25, 225)]
    [InlineData(255, 25, 230)]
    public void ATradeFoldsTheBonusesIntoTheBaseBeforeTheCut(int maxHp, int price, int after)
    {
        var ship = Ship0();
        ship.ShipStat.MaxHP.SetBaseValue(maxHp - 50, reset: true);
        ship.ShipStat.MaxHP.AddModifier(new StatModifier(50, StatModType.Flat));
        // Filled to the old maximum, so that the later check on current health passes only if the
        // trade brings it down too, for example from 250 to 225.
        ship.ShipHealth.CurrentHp = ship.ShipHealth.MaxHp;

        // The price is read before trading, because the trade changes the maximum it is worked out
        // from.
        Assert.Equal(price, GameResources.MysteryStation.GetHpTrade(ship));
        GameResources.MysteryStation.Trade(ship);
        // No modifiers remain, yet the value is the full maximum less the price, so the bonus of
        // 50 now sits in the base instead of being lost.
        Assert.Equal((after, after, 0), (ship.ShipStat.MaxHP.Value, ship.ShipHealth.CurrentHp, ship.ShipStat.MaxHP.StatModifiers.Count));
    }

    [Fact]
    public void TheMerchantSellsEachPieceOnceAndEveryPurchaseCounts()
    {
        Purse.Hold(ItemId.Gem, 100_000);
        var deals = 0;
        EventDispatcher.Instance.AddListener(EventKey.OnDealWithSpaceMerchant, () => deals++);
        var owned = GameResources.GearInventory.GearItems.Count;
        var (popup, closes) = Call<SpaceMerchantOffer>();
        game.RunUntil(() => popup.IsOffering, withinSeconds: 10);
        var card = popup.Items[0];
        // The price depends on the piece's gear type and rarity, so it is looked up for the card
        // on offer.
        var price = GameResources.SpaceMerchant.GetPrice(card.Data!.GearHardData.GearType, card.Data.CurrentRaretyData.Type)!;

        // Limited to the first card, since a caption alone would match any card's button. Three
        // clicks must still make one sale: one piece more, one price paid, one event raised.
        Hammer("BUY", within: card);
        Assert.Equal((owned + 1, 100_000 - price.Amount, 1), (GameResources.GearInventory.GearItems.Count, Purse.Held(ItemId.Gem), deals));
        Assert.True(card.Bought);

        Hammer("FLY ON");
        game.RunUntil(() => !popup.Showed, withinSeconds: 5);
        game.Run(1);
        Assert.Equal(1, closes());
    }

    [Fact]
    public void WithoutGemsNothingIsSoldAndTheToastSaysWhatIsShort()
    {
        // Emptied before the merchant is called, so the single click below is refused for want of
        // gems.
        Purse.Hold(ItemId.Gem, 0);
        var owned = GameResources.GearInventory.GearItems.Count;
        var (popup, _) = Call<SpaceMerchantOffer>();
        game.RunUntil(() => popup.IsOffering, withinSeconds: 10);
        game.Click("BUY", within: popup.Items[0]);

        Assert.Equal(owned, GameResources.GearInventory.GearItems.Count);
        Assert.Equal(GameDefine.InsufficientResources, Toast.Current);
        // The toast must carry exactly one line about gems, whatever other lines it holds.
        Assert.Single(Toast.Instance.Lockbar.Details, line => line.StartsWith("Gems: ", StringComparison.Ordinal));
        Assert.False(popup.Items[0].Bought);
    }

    [Fact]
    public void TheLuckySpinGrantsOnePrizeAndTheBonusSpinUsesOneSpinOfTheDay()
    {
        var spins = GameResources.AdsSpin.CurrentSpin;
        var (popup, closes) = Call<AdsSpinPopup>();
        // Waits for both conditions, as a button can be interactable while its layout is not yet
        // active.
        game.RunUntil(() => popup.SpinLayout.SpinButton.Interactable && popup.SpinLayout.Element.IsActive, withinSeconds: 10);
        Hammer("SPIN", within: popup.SpinLayout);
        var reward = game.WaitFor<RewardPopup>(withinSeconds: 15);
        Assert.NotNull(popup.SpinLayout.Landed);
        // The first wheel is free: the day's count is the same after its prize. The bonus wheel
        // further down takes it to one less.
        Assert.Equal(spins, GameResources.AdsSpin.CurrentSpin);
        game.Click("OK", within: reward);

        game.RunUntil(() => popup.BonusLayout.Element.IsActive, withinSeconds: 5);
        Assert.Equal($"Spins left today: {spins}", popup.BonusLayout.TimeLeft.Text);
        Hammer("SPIN", within: popup.BonusLayout);
        game.Click("OK", within: game.WaitFor<RewardPopup>(withinSeconds: 15));
        Assert.Equal(spins - 1, GameResources.AdsSpin.CurrentSpin);
        Assert.False(popup.BonusLayout.SpinButton.Interactable);

        // One spin a visit: the wheel comes back from its prize with no button in its hub, and the hint says why, while
        // spins are left for the next.
        Assert.DoesNotContain("SPIN", game.Texts(popup));
        Assert.Contains("One bonus spin a visit: today's others wait for the next.", game.Texts(popup));

        // Captions are compared with their case, so the wheel's "Fly on" is not interchangeable
        // with the merchant's "FLY ON".
        Hammer("Fly on");
        game.RunUntil(() => !popup.Showed, withinSeconds: 10);
        game.Run(1);
        Assert.Equal(1, closes());
    }

    // The fight runs on under a visitor, so the run can end and take the wheel away with its light still going round.
    [Fact]
    public void AWheelTakenAwayInTheMiddleOfItsSpinLetsGoOfThePointer()
    {
        var (popup, _) = Call<AdsSpinPopup>();
        game.RunUntil(() => popup.SpinLayout.SpinButton.Interactable && popup.SpinLayout.Element.IsActive, withinSeconds: 10);
        Hammer("SPIN", within: popup.SpinLayout);
        // A few ticks are enough for the spin to be under way, and input is ignored while it is.
        // The check proves there is a hold to release before the popup is taken away.
        game.Tick(3);
        Assert.True(HUDManager.IsIgnoringUserInput);

        popup.Hide(instant: true);
        game.Tick(2);
        Assert.False(HUDManager.IsIgnoringUserInput);
    }

    // Only the third slot has a weight, and a small one: the draw that falls past it is drawn again among the weights.
    [Fact]
    public void AWheelWhoseWeightsFallShortOfAHundredStillLandsOnOneOfItsWeightedSlots()
    {
        var (popup, _) = Call<AdsSpinPopup>();
        game.RunUntil(() => popup.SpinLayout.SpinButton.Interactable && popup.SpinLayout.Element.IsActive, withinSeconds: 10);
        var slots = GameResources.AdsSpin.LuckyData;
        // Builds one weight per slot, running 0, 0, 10, 0 and so on, so index 2 is the only slot
        // that can win and the weights add up to 10.
        popup.SpinLayout.UpdateUI(slots, [.. slots.Select((_, index) => index == 2 ? 10 : 0)]);
        Hammer("SPIN", within: popup.SpinLayout);
        game.WaitFor<RewardPopup>(withinSeconds: 15);
        Assert.Equal(2, popup.SpinLayout.Landed);
    }

    [Fact]
    public void MidnightGivesTheDaysSpinsBackInTheMiddleOfARunAndTheWheelCallsAgain()
    {
        // With no spins left the wheel cannot call, so its arrival below proves that the day's
        // spins came back during the run.
        while (GameResources.AdsSpin.Spinable)
        {
            GameResources.AdsSpin.DeSpin();
        }

        var midnight = false;
        var visitor = ReachVisitor(() =>
        {
            // The preparation runs on every poll, so the flag keeps the calendar from being moved
            // on by another twelve hours each time.
            if (!midnight)
            {
                midnight = true;
                game.Calendar.Advance(TimeSpan.FromHours(12));
            }

            // The wheel needs a hit in the visited wave; without one the station would call
            // instead.
            if (!Ship.ShipHitbox.HitDamageInWave)
            {
                Ship.ShipHitbox.TakeHit(new HitInfor().Plain(1, null), Ship.Position);
            }
        });

        Assert.IsType<AdsSpinPopup>(visitor);
        var spins = GameResources.AdsSpin.MaxSpinTimes;
        Assert.Equal(spins, GameResources.AdsSpin.CurrentSpin);
        // A restart must find the same count, so the refill is neither lost nor granted a second
        // time.
        game.Restart();
        Assert.Equal(spins, GameResources.AdsSpin.CurrentSpin);
    }

    /// <summary>
    /// A game killed at any moment from the bonus spin's press to its prize on screen keeps the day's spin spent and the prize
    /// granted, so the next spin draws anew only from the spins that are left.
    /// </summary>
    /// <summary>
    /// A game killed at any moment from the bonus spin's press to its prize on screen keeps what it held then: once the day's
    /// spin is spent, its prize is granted and both are saved, so the next spin draws anew only from the spins that are left.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1.2f, true)]
    [InlineData(2, true)]
    [InlineData(-1, true)]
    public void AGameKilledWhileTheBonusWheelTurnsKeepsTheSpinSpentAndThePrizeGranted(float secondsAfterThePress, bool spent)
    {
        var spins = GameResources.AdsSpin.CurrentSpin;
        var (popup, _) = CallTheBonusWheel();

        game.Click("SPIN", within: popup.BonusLayout);
        // A negative time means to wait until the prize is on screen. The other rows stop at a
        // fixed moment after the press: the day's spin is still unspent at 0.5 seconds and spent
        // by 1.2.
        if (secondsAfterThePress < 0)
        {
            game.WaitFor<RewardPopup>(withinSeconds: 15);
        }
        else
        {
            game.Run(secondsAfterThePress);
        }

        // Taken just before the kill and compared with what the restarted game loads.
        var held = Held();
        game.Restart(killed: true);
        Assert.Equal(held, Held());
        Assert.Equal(spent ? spins - 1 : spins, GameResources.AdsSpin.CurrentSpin);

        // Leaves out empty items and sorts by id, so that neither a zero entry nor a change of
        // order after loading counts as a difference.
        static string Held() => string.Join(' ', GameResources.Inventory.GetAllItem().Where(item => item.Amount != 0).OrderBy(item => item.Id).Select(item => $"{item.Id}:{item.Amount}"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingWhileTheBonusWheelWindsUpWaitsForItsPrize(bool backKey)
    {
        var spins = GameResources.AdsSpin.CurrentSpin;
        var (popup, closes) = CallTheBonusWheel();

        game.Click("SPIN", within: popup.BonusLayout);
        // Early enough that the day's spin is not yet spent, as the 0.5 second row of the
        // killed-game test shows. Leaving now must still end in a spent spin and a prize.
        game.Run(0.2f);
        if (backKey)
        {
            game.PressBack();
        }
        else
        {
            // Found among the popup's own nodes and clicked by its place, so the press is sent
            // even if the button does not count as live while the wheel turns.
            game.ClickAt(Clicking.PointOn(popup.Node.FindAllInChildren<ButtonBase>().First(button => Clicking.CaptionOf(button) == "Fly on"))!.Value);
        }

        var reward = game.WaitFor<RewardPopup>(withinSeconds: 15);
        Assert.True(popup.Showed);
        Assert.Equal(spins - 1, GameResources.AdsSpin.CurrentSpin);
        Assert.NotNull(popup.BonusLayout.Landed);
        game.Click("OK", within: reward);

        Hammer("Fly on");
        game.RunUntil(() => !popup.Showed, withinSeconds: 10);
        game.Run(1);
        Assert.Equal(1, closes());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void APauseDuringAVisitResumesTheRunAndTheVisitGoesOn(string kind)
    {
        var (visitor, closes) = CallToAHurtShip(kind);
        game.Run(0.5f);
        game.Click("pause");
        game.Click("RESUME", within: game.WaitFor<PausePopup>());
        game.Run(0.5f);

        Assert.Equal(GameState.Playing, GameManager.Instance.GameState);
        Leave(visitor);
        game.Run(1);
        // The pause must neither lose the visit's callback nor make it come twice.
        Assert.Equal(1, closes());
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void WhileAVisitorMakesItsOfferOnlyItsOwnButtonsCanBePressed(string kind)
    {
        var visitor = CallToAHurtShip(kind).Popup;
        // Waiting for the way on also keeps the next check from passing emptily, as Assert.All
        // succeeds on an empty list.
        game.RunUntil(() => game.LiveButtons.Any(button => button.Node.Name == VisitorPopup.LeadOn), withinSeconds: 15);

        Assert.All(game.LiveButtons, button => Assert.True(button.Node.IsWithin(visitor.Node), Clicking.CaptionOf(button)));
        Leave(visitor);
    }

    // A timed mode's clock runs on while a visitor talks, and may end the run under it.
    [Fact]
    public void ARunLostDuringAVisitSendsTheVisitorAwayWithoutGoingOnWithTheWaves()
    {
        var (popup, closes) = Call<SpaceMerchantOffer>();
        game.RunUntil(() => popup.IsOffering, withinSeconds: 10);
        var wave = Waves.CurrentWaveIndex;

        GameManager.Instance.Lose(forceLose: true);
        var result = game.WaitFor<ResultPopup>(withinSeconds: 10);
        // Leaves time for a late callback or a new wave to show itself before both are checked.
        game.Run(3);

        Assert.False(popup.Showed);
        Assert.Equal((0, wave), (closes(), Waves.CurrentWaveIndex));
        // The result must be the last of the open popups, with no visitor opened after it.
        Assert.Equal(result, game.OpenFrames.OfType<PopupFrame>().Last());
    }

    [Fact]
    public void ANewModsBannerMakesWayForAVisitorAndIsAnnouncedInFullOnceItHasGone()
    {
        // The run has to be going before the banner can be shown, and Call then brings the
        // merchant into that same run.
        Ship0();
        var announced = AnnouncedMod.Show(game, seconds: 1);
        var visitor = Call<SpaceMerchantOffer>().Popup;
        announced.AssertWithdrawn();
        Leave(visitor);
        announced.AssertAnnouncedAgain();
    }

    [Fact]
    public void EndingTheRunDuringAVisitLeavesNothingBehind()
    {
        Call<MysteryStationPopup>();
        // Long enough for the visit to be in progress, so that quitting cuts it short. Pooled
        // objects must all be back and the pointer free afterwards.
        game.Run(2.5f);
        game.QuitRun();

        Assert.Empty(PoolManager.Instance.Outstanding());
        Assert.False(UiPointer.Blocked);
        Assert.Empty(game.OpenFrames.OfType<VisitorPopup>());
    }

    /// <summary>
    /// Starts a run with an invulnerable ship, so that enemy fire does not end it while a test
    /// waits on a visitor. Call it at most once in a test, since each call starts a run.
    /// </summary>
    private ShipBase Ship0()
    {
        started = true;
        game.StartRun();
        Ship.ShipHitbox.InvulnerableCheat = true;
        return Ship;
    }

    // Calls a visitor in the first wave, as its wave action would.
    private (VisitorPopup Popup, Func<int> Closes) CallAny<T>() where T : VisitorPopup, new()
    {
        // Taking the tuple apart and building it again widens the popup to VisitorPopup, which
        // gives the arms of the switch in CallToAHurtShip a common type.
        var (popup, closes) = Call<T>();
        return (popup, closes);
    }

    // Each visitor, called in the first wave to a ship that has lost three quarters of its health.
    private (VisitorPopup Popup, Func<int> Closes) CallToAHurtShip(string kind)
    {
        var call = kind switch
        {
            nameof(AdsSpinPopup) => CallAny<AdsSpinPopup>(),
            nameof(FullHealPopup) => CallAny<FullHealPopup>(),
            nameof(MysteryStationPopup) => CallAny<MysteryStationPopup>(),
            _ => CallAny<SpaceMerchantOffer>(),
        };
        // Set once the visitor is on screen, so the ship's health plays no part in whether it
        // comes. The division drops the fraction: 250 leaves 62.
        Ship.ShipHealth.CurrentHp = Ship.ShipHealth.MaxHp / 4;
        return call;
    }

    private (T Popup, Func<int> Closes) Call<T>() where T : VisitorPopup, new()
    {
        if (!started)
        {
            Ship0();
        }

        // Captured by both lambdas, so the returned function reads the count at the moment it is
        // asked. Returning the number itself would fix it at zero.
        var closes = 0;
        new WaveOfferAction<T>().Execute(Ship, () => closes++);
        return (game.WaitFor<T>(), () => closes);
    }

    // The lucky wheel spun and its prize taken, so that its bonus wheel stands ready.
    private (AdsSpinPopup Popup, Func<int> Closes) CallTheBonusWheel()
    {
        var (popup, closes) = Call<AdsSpinPopup>();
        // The bonus wheel appears only after the first prize is taken, so the first wheel is
        // played through here. The day's spins are untouched when this returns.
        Hammer("SPIN", within: popup.SpinLayout);
        game.Click("OK", within: game.WaitFor<RewardPopup>(withinSeconds: 15));
        game.RunUntil(() => popup.BonusLayout.Element.IsActive, withinSeconds: 5);
        return (popup, closes);
    }

    // Three clicks on the same spot in quick succession.
    private void Hammer(string caption, IWidget? within = null)
    {
        // Matches the caption or the node's name, and only inside the given widget if there is
        // one.
        bool Wanted(ButtonBase live) => (within is null || live.Node.IsWithin(within.Element))
            && (Clicking.CaptionOf(live) == caption || live.Node.Name == caption);
        game.RunUntil(() => game.LiveButtons.Any(Wanted), withinSeconds: 10);
        var button = game.LiveButtons.First(Wanted);
        // The place is worked out once and kept, so the later clicks land there even if the first
        // one disables, moves or replaces the button. That is how a double purchase or a double
        // close would be caught.
        var point = Clicking.PointOn(button)!.Value;
        for (var click = 0; click < 3; click++)
        {
            game.ClickAt(point);
        }
    }

    /// <summary>
    /// Sees a visitor off by whatever way it offers. A prize popup is dealt with first, then the
    /// visitor's own way on; if neither is there, the loop just lets half a second pass. Sixty
    /// rounds, about thirty seconds of game time, end in a failure rather than an endless loop.
    /// </summary>
    private void Leave(VisitorPopup visitor)
    {
        game.RunUntil(() => game.LiveButtons.Any(button => button.Node.Name == VisitorPopup.LeadOn && button.Node.IsWithin(visitor.Node)), withinSeconds: 15);
        for (var tries = 0; visitor.Showed; tries++)
        {
            Assert.True(tries < 60, "the visitor shows no way on");
            if (game.OpenFrames.OfType<RewardPopup>().FirstOrDefault() is { } reward)
            {
                game.Click("OK", within: reward);
            }
            else if (game.LiveButtons.Find(button => button.Node.Name == VisitorPopup.LeadOn && button.Node.IsWithin(visitor.Node)) is { } lead)
            {
                game.Click(lead);
            }

            game.Run(0.5f);
        }
    }

    /// <summary>
    /// Plays a new run up to the visit that ends the third wave. The given preparation runs on
    /// every poll of that wave, before the enemies are felled, so it must be harmless to repeat and
    /// its effects are in place when the visitor is chosen.
    /// </summary>
    private VisitorPopup ReachVisitor(Action prepare)
    {
        var run = game.StartRun();
        Ship.ShipHitbox.InvulnerableCheat = true;
        game.RunUntil(
            () =>
            {
                if (Waves.CurrentWaveIndex < VisitedWave)
                {
                    // A wave is skipped only once its enemies are there, so that a poll between
                    // two waves does not skip again.
                    if (run.GameLoader.Enemies.Count > 0)
                    {
                        run.NextWaveCheat();
                    }
                }
                else
                {
                    prepare();
                    // Walks over a copy, because felling an enemy may take it out of the list
                    // being read.
                    foreach (var enemy in run.GameLoader.Enemies.ToList())
                    {
                        enemy.CharacterHealth.CurrentHp = 0;
                    }

                    // A mod choice can come up on the way; a card is taken so that the run is not
                    // left waiting on it.
                    if (game.LiveButtons.Any(button => button.Node.Name == "mod card"))
                    {
                        game.Click("mod card");
                    }
                }

                return game.OpenFrames.OfType<VisitorPopup>().Any();
            },
            withinSeconds: 180);
        // Fails if more than one visitor is open.
        return game.OpenFrames.OfType<VisitorPopup>().Single();
    }
}
