/*
 * Drives the home screen through its own buttons and checks both what is drawn and what the
 * account holds afterwards. The base class starts a game past its tutorials for each test and
 * disposes of it at the end, so tests don't inherit one another's purse or progress. A test sets
 * amounts with Hold or writes to GameResources, presses a button by caption or node name, lets
 * simulated time pass with Run, Tick or RunUntil, then reads texts, frames or stored data. Time
 * moves only through those calls, so a counting or sliding display must be given its seconds
 * before it is read.
 */
using System.Globalization;

namespace Starwake.Tests.Game.Screens.Home;

public sealed class HomeScreenTests : HomeTest
{
    [Fact]
    public void TheArrowsWalkTheUnlockedZonesAndPlayStartsTheOneOnShow()
    {
        var campaign = GameResources.ConquerorData;
        Assert.Contains("Highest Wave: 0/20", Game.Texts());
        // With a single zone unlocked there is nowhere to walk to, so neither arrow can be
        // pressed.
        Assert.DoesNotContain(Game.LiveButtons, button => button.Node.Name.StartsWith("arrow"));

        campaign.SetNextUnlockZone();
        // The unlock is made on the data directly, so the panel is told to redraw before its texts
        // are read.
        Game.WaitFor<ConquerorPanel>().UpdateUI();
        Assert.Contains("CLEAR!", Game.Texts());
        Assert.Contains("NEW", Game.Texts());
        Game.Click("arrow-right");
        Assert.Contains("Clear\nzone 2", Game.Texts());
        Game.Click("arrow-left");
        Assert.DoesNotContain("NEW", Game.Texts());
        Assert.Equal(3, Scene.Root.FindAllInChildren<StarLayer>().Count);

        Game.Click("arrow-right");
        // Exactly the price of a run: 5 held less 5 paid leaves 0, and the header shows the "-5".
        Hold(ItemId.Energy, 5);
        Game.Click("PLAY");
        Assert.Equal(0, Held(ItemId.Energy));
        Assert.Contains("-5", Game.Texts(Header));
        // Once the start is paid for no button answers, so a second press cannot buy a second run.
        Assert.Empty(Game.LiveButtons);
        Assert.Equal([1, 1], new[] { MissionType.Login, MissionType.PlayConquerorMode }.Select(Progress));

        Game.RunUntil(() => GameManager.InstanceOrNull is { GameState: GameState.Playing });
        // The index counts from zero, so zone 2 is index 1.
        Assert.Equal(1, IngameData.CurrentZoneIndex);
    }

    [Fact]
    public void AReturnHomeCountsOnlyWhatTheWalletGainedMeanwhile()
    {
        Hold(ItemId.Chip, 50_000);
        // Gives the header time to finish counting up, so the later samples cannot contain the
        // tail of this count.
        Game.Run(1.5f);
        Assert.Equal("50,000", Header.Chips.View.ItemAmount.Text);

        Game.StartRun();
        Inventory.Add(ItemId.Chip, 120);
        CombatPanel.PauseRun();
        Game.Run(0.5f);
        Game.Click("home");
        Game.Run(0.5f);
        Game.Click("QUIT");
        // Sampling has to begin as soon as the new header runs and the loading is over; any later
        // and the start of its count would be missed.
        Game.RunUntil(() => HeadHUD.InstanceOrNull?.GetFrame<HeadPanel>() is { IsRunning: true } && !SceneLoader.IsLoading, withinSeconds: 20);
        var shown = new List<int>();
        for (var tick = 0; tick < 90; tick++)
        {
            // Read before each tick, so the first sample is what the player sees on arrival. A
            // header that counted up from 0 again would fall below 50,000 here.
            shown.Add(int.Parse(Header.Chips.View.ItemAmount.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
            Game.Tick();
        }

        Assert.All(shown, amount => Assert.InRange(amount, 50_000, 50_120));
        Assert.Equal(50_120, shown[^1]);
    }

    [Fact]
    public void TheEndlessButtonIsGreyUnderAPadlockUntilTheSixthZoneOpensAndAPressSaysSo()
    {
        var panel = Game.WaitFor<ConquerorPanel>();
        Assert.True(Padlocked());
        Game.Click("Endless");
        Assert.Equal("Unlock at Zone 6", Toast.Current);
        Assert.False(Game.IsOpen<InfinityPanel>());

        // UnlockZone counts from zero, so zone 6 is open once it reaches 5.
        while (GameResources.ConquerorData.UnlockZone < 5)
        {
            GameResources.ConquerorData.SetNextUnlockZone();
        }

        panel.UpdateUI();
        Assert.False(Padlocked());
        Game.Click("Endless");
        Game.WaitFor<InfinityPanel>();

        // Evaluated afresh at each call. It takes both signs together: the greyed icon and an
        // active lock image on the button's background.
        bool Padlocked() => panel.PlayInfinityButton.MainIcon!.Grey
            && panel.PlayInfinityButton.MainBg!.Children.OfType<Image>().Any(image => image.IsActive && image.Sprite?.Name == "icons/lock");
    }

    [Fact]
    public void PlayWithoutEnergyOffersItAtThePriceShown()
    {
        // Each amount is one short: 4 energy against the 5 a run costs, and 49 gems against the
        // offer's price of 50.
        Hold(ItemId.Energy, 4);
        Hold(ItemId.Gem, 49);
        Game.Click("PLAY");
        var popup = Game.WaitFor<MoreEnergyPopup>();
        Assert.Subset(Game.Texts(popup).ToHashSet(), new HashSet<string> { "20", "50", "4/30" });
        Game.Click("BUY");
        Assert.Equal("Insufficient Resources", Toast.Current);
        // The refused purchase must leave both balances as they were.
        Assert.Equal((4, 49), Holdings());

        Hold(ItemId.Gem, 100);
        Game.Click("BUY");
        Game.Click("BUY");
        // Two purchases of 20 energy for 50 gems: 4 + 20 + 20 = 44 and 100 - 50 - 50 = 0. Bought
        // energy may pass the 30 at which the clock stops.
        Assert.Equal((44, 0), Holdings());
        Assert.Contains("44/30", Game.Texts(Header));
        Assert.NotEqual(0, Progress(MissionType.BuyEnergy));

        static (int, int) Holdings() => (Held(ItemId.Energy), Held(ItemId.Gem));
    }

    [Fact]
    public void TabsShowOneScreenAtATimeAndTheBackKeyLeadsHomeThenOut()
    {
        // Gear is pressed twice on purpose: pressing the tab already on show must leave its one
        // screen open.
        foreach (var (tab, screen) in new[] { ("Shop", typeof(ShopPanel)), ("Gear", typeof(GearPanel)), ("Gear", typeof(GearPanel)) })
        {
            Game.Click(tab);
            Assert.IsType(screen, Assert.Single(PanelHUD.Instance.ActiveFrames));
        }

        // A locked tab answers with a toast and leaves the current tab, Gear, selected.
        Game.Click("Ability");
        Assert.Equal(("Unlock at Level 3", ToolBarType.Gears), (Toast.Current, Toolbar.CurrentTab));

        GameResources.LevelProgress.CurrentLv = 50;
        // The level was written straight into the account; a gain of nothing then runs the
        // account's own path for experience without altering the amount.
        GameResources.LevelProgress.AddExp(0);
        Game.Run(2);
        Game.Click("Ability");
        Assert.IsType<NewAbilityPanel>(Assert.Single(PanelHUD.Instance.ActiveFrames));
        Game.Run(2);
        Game.Click("Modes");
        Assert.IsType<ModesPanel>(Assert.Single(PanelHUD.Instance.ActiveFrames));

        Game.PressBack();
        Assert.IsType<ConquerorPanel>(Assert.Single(PanelHUD.Instance.ActiveFrames));
        // The first press returned from a tab to home. From home, the next one only warns.
        Game.PressBack();
        Assert.Equal("Press Escape again to minimise", Toast.Current);
    }

    [Fact]
    public void AToastFliesClearOfEveryControlThatAPressWouldReachAndOfTheWordsAroundThem()
    {
        Game.Run(1);
        // Measured once, after a second for the home screen to settle, and held against the toasts
        // of all four taps, including the one raised while the screen is still moving.
        var controls = Game.LiveButtons.Select(button => button.Element.WorldRect).ToList();
        // The toast's own label is left out, as it would overlap itself.
        var words = Clicking.LabelsIn(Scene.Root)
            .Where(label => label.IsActive && label.Text.Length > 0 && !label.IsWithin(Toast.Instance.Lockbar.Element))
            .Select(label => (label.Text, label.WorldRect)).ToList();
        foreach (var tap in new Action[] { () => Game.Click("Ability"), () => Game.Click("Endless"), Game.PressBack, BackFromGearTwice })
        {
            tap();
            // Without a toast the loop below would run no turns and the tap would pass unchecked.
            Assert.NotNull(Toast.Current);
            // It may pass over words as it fades in and out, but not while it holds, to be read.
            for (var tick = 0; Toast.Current is not null; tick++)
            {
                var toast = Toast.Instance.Lockbar.Element.WorldRect;
                // Controls have the stricter rule: at half alpha the toast may cross words but
                // must already be clear of buttons.
                if (Toast.Instance.Lockbar.Element.Alpha > 0)
                {
                    Assert.DoesNotContain(controls, toast.Overlaps);
                }

                if (Toast.Instance.Lockbar.Element.Alpha >= 1)
                {
                    Assert.Empty(words.Where(word => word.WorldRect.Overlaps(toast)).Select(word => word.Text));
                }

                Game.Tick();
            }
        }

        // The second press comes while the home screen is still sliding in, its buttons not yet where they will stand.
        void BackFromGearTwice()
        {
            Game.Click("Gear");
            Game.Run(1);
            Game.PressBack();
            Game.PressBack();
        }
    }

    [Fact]
    public void ACurrencyLeadsToItsPartOfTheShop()
    {
        Game.Click("items/gem");
        var shop = Game.WaitFor<ShopPanel>();
        Game.Run(1);
        // Kept for comparison: the chips' part must lie further down the same scroll than the
        // gems' part.
        var atGems = shop.Scroll.Distance;
        Game.Click("items/chip");
        Game.Run(1.2f);
        // The bounds demand that the gems' part is scrolled to at all, and that the second press
        // moves on by at least 1.
        Assert.InRange(atGems, 1, shop.Scroll.Distance - 1);
        Assert.Equal(ToolBarType.Shop, Toolbar.CurrentTab);
    }

    // A hair from the next level, the bar grows to the account's share of its level and never past it on the way.
    [Fact]
    public void TheLevelBarFillsToItsShareAndNoFurther()
    {
        var account = GameResources.LevelProgress;
        Game.Run(1);
        // Leaves the account one point short of the next level. With 100 points to a level and 30
        // owned, 69 are added to make 99.
        account.AddExp(account.GetMaxExpInLevel() - account.OwnedExp - 1);
        var (ratio, most) = (account.GetRatio(), 0f);
        // Samples the bar at every tick, so an overshoot that has settled by the end of the second
        // is still caught.
        Game.Ticked += () => most = Math.Max(most, Header.Level.Bar.Fraction);
        Game.Run(1);
        Assert.InRange(ratio, 0.5f, 0.9999f);
        // Exact equality on both: the highest fraction seen and the final one must be the share
        // itself, not merely near it.
        Assert.Equal((ratio, ratio), (most, Header.Level.Bar.Fraction));
    }

    [Fact]
    public void TheHeaderCountsToExactAmounts()
    {
        var account = GameResources.LevelProgress;
        Game.Run(1);
        Inventory.Add(ItemId.Chip, 923_456);
        account.AddExp(100);
        Game.Run(0.3f);
        // Caught mid-count, 0.3 seconds in: above the starting 0 and below the full 923,456.
        Assert.InRange(int.Parse(Header.Chips.View.ItemAmount.Text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture), 1, 923_455);
        Game.Run(0.8f);
        Assert.Equal("923,456", Header.Chips.View.ItemAmount.Text);
        // Adds the difference to reach exactly 123,456,789, an amount the header shortens to
        // "123M".
        Inventory.Add(ItemId.Chip, 123_456_789 - 923_456);
        Game.Run(1.1f);
        Assert.Equal("123M", Header.Chips.View.ItemAmount.Text);
        Assert.Equal(account.GetRatio(), Header.Level.Bar.Fraction);
    }

    [Fact]
    public void TheEnergyClockGrantsTimeSpentAwayOnceAndStopsAtFull()
    {
        // A full account shows the amount alone, with no countdown beside it.
        Assert.Equal(["30/30"], Game.Texts(Header.Energy));
        Hold(ItemId.Energy, 26);
        HeadHUD.Instance.HideAll();
        Game.Calendar.Advance(TimeSpan.FromMinutes(25));
        HeadHUD.Instance.Show<HeadPanel>();
        Game.Run(1.5f);
        // A point takes ten minutes, so 25 minutes grant two, 26 + 2 = 28, with five minutes left
        // over. The second and a half just run takes the countdown to about 04:58.
        Assert.Collection(Game.Texts(Header.Energy), text => Assert.Equal("28/30", text), text => Assert.StartsWith("04:5", text));

        Game.Calendar.Advance(TimeSpan.FromHours(1));
        Game.Tick(2);
        // An hour is worth six points, but 28 + 6 stops at 30 and the countdown disappears.
        Assert.Equal(["30/30"], Game.Texts(Header.Energy));
    }

    [Fact]
    public void TheEnergyClockReadsZeroAsItsPointArrivesAndOnlyThen()
    {
        var energy = GameResources.EnergyData;
        Hold(ItemId.Energy, 28);
        // Leaves one second on the countdown.
        Game.Calendar.Advance(TimeSpan.FromSeconds(energy.StartCountAt - 1));
        foreach (var texts in new string[][] { ["28/30", "00:01"], ["29/30", "00:00"], ["29/30", "09:59"] })
        {
            // Half a second before and after each reading puts it mid-second, at 0.5, 1.5 and 2.5,
            // away from the moment the digits change.
            Game.Run(0.5f);
            Assert.Equal(texts, Game.Texts(Header.Energy).Take(2));
            Game.Run(0.5f);
        }

        Game.Calendar.Advance(TimeSpan.FromSeconds(energy.StartCountAt - 2));
        Game.RunUntil(() => !energy.CanCoundown);
        // Spending after the clock has stopped at full must start a whole new ten minutes, not
        // resume an old remainder.
        Hold(ItemId.Energy, 25);
        Game.Tick();
        Assert.Equal(["25/30", "09:59"], Game.Texts(Header.Energy).Take(2));
    }

    [Fact]
    public void SettingsShowWhatIsStored()
    {
        Game.Click("Settings");
        Game.Click("Sound");
        Assert.Equal([false, false, true, true], Switches());
        Game.Click("Music");
        Game.Click("Notifications");
        Game.Click("Drag");
        // The popup is opened again in a restarted game, so its switches can only come from what
        // was saved.
        Game.Restart();
        Game.FinishLoading();

        Game.Click("Settings");
        Assert.Equal([false, true, true, false], Switches());
        Assert.False(PrefSaver.MoveFocus);
        Game.Click("Follow");
        Assert.True(PrefSaver.MoveFocus);

        // Looks the popup up at each call, because the one from before the restart is gone.
        IEnumerable<bool> Switches() => Game.WaitFor<SettingPopup>().Node.FindAllInChildren<Toggle>().Select(toggle => toggle.IsOn);
    }

    [Fact]
    public void WithTheEffectsSwitchedOffAndTheMusicOnARunHasItsMusic()
    {
        Game.Click("Settings");
        Game.Click("Sound");
        Game.Click("Music");
        Assert.Equal((false, true), (SoundManager.SoundEffectEnable, SoundManager.BackgroundMusicEnable));

        Game.StartRun();
        // The clip may be null until music is set, which the comparison with true counts as not
        // yet.
        Game.RunUntil(() => SoundManager.Music.Clip?.Name.StartsWith("ingameBGSounds", StringComparison.Ordinal) == true, withinSeconds: 10);
        Assert.True(SoundManager.Music.IsPlaying);
        Assert.False(SoundManager.Effects.IsPlaying);
    }

    [Fact]
    public void TurningNotificationsOffHidesEveryBadgeAndOnShowsThemAgain()
    {
        var lit = LitBadges();
        // With no badge lit at the start, the checks below would prove nothing.
        Assert.NotEmpty(lit);

        Game.Click("Settings");
        Game.Click("Notifications");
        Assert.Empty(LitBadges());
        Game.Click("Notifications");
        Assert.Equal(lit, LitBadges());

        // Buttons without an icon yield null, which OfType drops. The tree is walked in the same
        // order each time, so the two lists can be compared directly.
        static List<Element> LitBadges() =>
            [.. Scene.Root.FindAllInChildren<ButtonExplorer>().Select(button => button.NotifyIcon).OfType<Element>().Where(icon => icon.IsActive)];
    }

    [Fact]
    public void PopupsThatAreDueOpenOneAfterAnotherOnceTheTutorialsAreOver()
    {
        var (queue, popups, ends) = (SpecialTriggerSystem.Instance, PopupHUD.Instance, 0);
        Frame[] due = [popups.Adopt(new Offer(true)), popups.Adopt(new Offer(true))];
        popups.Adopt(new Offer(false));
        queue.AddOnEnd(() => ends++);
        // An unfinished tutorial holds the queue back, so Action opens nothing.
        GameResources.TutorialSytemData.FinishTutorialOpenChest = false;
        queue.Action();
        Assert.Empty(popups.ActiveFrames);

        GameResources.TutorialSytemData.FinishTutorialOpenChest = true;
        queue.Action();
        foreach (var frame in due)
        {
            // One popup at a time, in the order they were adopted, with no end reported while one
            // is open. Closing the first brings up the second; the unmarked offer is never among
            // them.
            Assert.Equal((frame, 0), (Assert.Single(popups.ActiveFrames), ends));
            Game.PressBack();
        }

        // Coming back to the home tab does not run the queue again.
        Game.Click("Shop");
        Game.Click("Battle");
        Assert.Equal((0, 1), (popups.ActiveFrames.Count, ends));
    }

    [Fact]
    public void AQueueSetByHandAsksUnmarkedPopupsTooAndCompletesBeforeItEnds()
    {
        // The string gathers the callbacks as they come, so one comparison checks their order and
        // that each ran once.
        var (queue, offer, calls) = (SpecialTriggerSystem.Instance, PopupHUD.Instance.Adopt(new Offer(false)), "");
        queue.AddOnEnd(() => calls += "end ");
        queue.SetQueue([offer], () => calls += "complete ");
        queue.Check();
        // SetQueue names the offer directly, so it opens although its HasTriggerSpecial is false.
        Assert.Equal((true, ""), (offer.Showed, calls));
        Game.PressBack();
        queue.Action();
        Assert.Equal("complete end ", calls);
    }

    [Fact]
    public void TheIntroductionsCardWaitsThenGivesItsKeyAndLeadsHome()
    {
        var tutorial = GameResources.TutorialSytemData;
        tutorial.FinishTutorialIntroduce = tutorial.GaveKey = false;
        // Stops the game clock: the card's wait and its closing have to work regardless.
        Clock.Scale = 0;
        var card = PopupHUD.Instance.Show<TutorialIntroducePopup>();
        Game.Run(3.2f);
        Game.PressBack();
        Game.ClickAt(Screen.Size / 2);
        // Neither the back key nor a press in the middle of the screen closes it; only its tap-off
        // does.
        Assert.True(card.Showed);

        Game.Click("tap-off");
        Assert.Equal((true, 1, 1f), (tutorial.FinishTutorialIntroduce, Held(ItemId.ChestKey), Clock.Scale));
        // Stopped a second time to show that the card's removal also sets the clock going, apart
        // from the press just checked.
        Clock.Scale = 0;
        Game.RunUntil(() => card.IsDestroyed, withinSeconds: 1.1f);
        Assert.Equal(1, Clock.Scale);
    }

    /// <summary>
    /// Throws if the day's missions include none of this type, so a missing mission cannot pass for
    /// zero progress.
    /// </summary>
    private static int Progress(MissionType type) =>
        GameResources.DailyMission.Datas.First(mission => mission.Type == type).PointProgress;

    /// <summary>
    /// A bare popup whose mark decides whether the queue picks it up by itself. It must be adopted
    /// by a HUD before it is triggered, since it shows itself through Hud.
    /// </summary>
    private sealed class Offer(bool isMarked) : BasePopup
    {
        public override bool HasTriggerSpecial => isMarked;

        /// <summary>
        /// The queue's callback is tied to the next hide, so closing the popup is what lets the
        /// queue move on.
        /// </summary>
        public override void SpecialTrigger(Action? onCompleted) => Hud!.Show(this)!.OnOneShotHide = onCompleted;

        protected override Element Build() => Popup("OFFER");
    }
}
