/*
 * Checks the ways a run can end and what each one pays: winning, falling, declining or buying the
 * revive, quitting, or being killed while the result plays. LaunchWithLoot puts a run in wave 5
 * with a known haul. Die, Decline and LeaveResult then walk through the revive popup and the
 * result back to home, and the tests compare chips, experience and saved state with what was held
 * before. Further tests cover the pause, and the content and layout of the result. Values to be
 * compared are read before the ending starts, since the ending itself pays.
 */
using Starwake.Game.Modes.Infinity;

namespace Starwake.Tests.Game.Popups.Run;

public sealed class RunEndingTests : RunPopupTest
{
    /// <summary>
    /// LaunchWithLoot collects 100 chips and raises the chip gain by half, which makes a bonus of
    /// 50. The result lists both together as 150.
    /// </summary>
    private const int Collected = 100;
    private const int Bonus = 50;
    /// <summary>
    /// The loss figure below is the share of waves reached: 1500 × 5 / 20 = 375.
    /// </summary>
    private const int WinExp = 1500;

    /// <summary>World units that rounding may put between two edges that meet.</summary>
    private const float Hair = 0.01f;

    /// <summary>For a loss in wave 5 of 20.</summary>
    private const int LossExp = 375;

    /// <summary>
    /// Looked up again at each use, so after a restart it gives whatever GameResources holds by
    /// then.
    /// </summary>
    private static LevelProgressData Level => GameResources.LevelProgress;

    [Theory]
    [InlineData("win", WinExp)]
    [InlineData("win and skip", WinExp)]
    [InlineData("win and close the window", WinExp)]
    [InlineData("Give up", LossExp)]
    [InlineData("close", LossExp)]
    [InlineData("back", LossExp)]
    [InlineData("wait", LossExp)]
    [InlineData("revive and fall again", LossExp)]
    [InlineData("quit", 0)]
    public void EveryWayOutPaysOnceHoweverFastThePlayerClicks(string way, int exp)
    {
        // High enough for a win to gain no level, whose rewards would blur the count.
        Level.CurrentLv = 39;
        LaunchWithLoot();
        // Read after the loot is collected, so the ending is expected to add the bonus of 50 and
        // nothing else.
        var chips = Held(ItemId.Chip);
        switch (way)
        {
            case "win and close the window":
                Run.Win();
                // The result is open but has not been clicked away, so the payment must not depend
                // on the player leaving it.
                Game.Restart();
                break;
            case "win" or "win and skip":
                Run.Win();
                LeaveResult(pressesBack: way != "win");
                break;
            case "revive and fall again":
                // Exactly one price is held, so the zero checked below shows that the revive was
                // bought.
                Hold(ItemId.Gem, RevivePopup.GemPrice);
                Die();
                Hammer("REVIVE");
                Game.Run(5);
                Assert.Equal(0, Held(ItemId.Gem));
                Ship.Hurt(int.MaxValue / 2);
                // The revive is used up, so the second fall leads to the defeat with no popup to
                // decline.
                Game.RunUntil(() => Game.Texts().Contains("DEFEAT"));
                LeaveResult(pressesBack: false);
                break;
            // Quitting gives no experience, yet the final check still expects the chip bonus.
            case "quit":
                Game.Click("pause");
                Game.Click("home");
                Hammer("QUIT");
                Game.FinishLoading();
                break;
            default:
                Die();
                Decline(way);
                Game.RunUntil(() => Game.Texts().Contains("DEFEAT"));
                LeaveResult(pressesBack: false);
                break;
        }

        // The clock's scale is part of the check because several of these ways pass through a
        // pause or a popup, and none may leave the game stopped.
        Assert.Equal((chips + Bonus, exp, 1f), (Held(ItemId.Chip), Level.OwnedExp, Clock.Scale));
    }

    [Theory]
    [InlineData("the result opens")]
    [InlineData("the header")]
    [InlineData("the level bar fills")]
    [InlineData("a level is announced")]
    [InlineData("the loot is counted")]
    [InlineData("click to continue")]
    [InlineData("the click")]
    [InlineData("the cover")]
    [InlineData("home")]
    public void AKillAtAnyStepOfTheResultKeepsAllThatTheRunEarnedAndPaysItOnce(string step)
    {
        // A level is gained, so that its rewards are paid as well.
        Level.OwnedExp = Level.GetExpNextLevel() - 1;
        LaunchWithLoot();
        Run.Win();
        var result = Game.OpenFrames.OfType<ResultPopup>().Single();
        // Taken right after the win, before the result has played any of its steps. It can match
        // the state after the restart only if the win books everything at once and no later step
        // or reload pays again.
        var earned = Earned();
        switch (step)
        {
            case "the header":
                Game.Run(0.4f);
                break;
            case "the level bar fills":
                Game.Run(1.2f);
                break;
            case "a level is announced":
                Game.WaitFor<LevelUpPopup>();
                break;
            case "the loot is counted":
                var announcement = Game.WaitFor<LevelUpPopup>();
                Game.RunUntil(() => announcement.CanClose);
                // The result lies under the announcement, so the click is limited to the
                // announcement and does not skip the result.
                Game.Click("tap-off", within: announcement);
                Game.RunUntil(() => Game.Texts(result).Contains("REWARDS"));
                Game.Run(0.3f);
                break;
            // These steps build on each other: the open result, the result skipped to its end, the
            // click that leaves it, the cover over the scene change, and home.
            default:
                if (step != "the result opens")
                {
                    Game.PressBack();
                    Game.RunUntil(() => Game.Texts(result).Contains("Click to continue"));
                }

                if (step is "the click" or "the cover" or "home")
                {
                    Game.ClickAt(Screen.Size / 2);
                    // One tick stops right after the click, while six give the cover time to come
                    // in. In both cases loading must have begun.
                    Game.Tick(step == "the click" ? 1 : 6);
                    Assert.True(SceneLoader.IsLoading);
                }

                if (step == "home")
                {
                    Game.FinishLoading();
                }

                break;
        }

        Game.Restart(killed: true);
        Assert.Equal(earned, Earned());

        // Joins three parts of the save with the level and its experience into one text, so a
        // single comparison shows any difference. The save is taken anew on each call.
        static string Earned()
        {
            var save = SaveLoad.Snapshot();
            return string.Join(
                " ", save["ivt"]!.ToJsonString(), save["git"]!.ToJsonString(), save["cd"]!.ToJsonString(), Level.CurrentLv, Level.OwnedExp);
        }
    }

    [Fact]
    public void ARunHasOneReviveWhichIsPaidOnce()
    {
        // Three prices are held so that paying twice would show: one payment leaves two, a second
        // would leave one.
        Hold(ItemId.Gem, 3 * RevivePopup.GemPrice);
        LaunchWithLoot();
        Die();
        Game.RunUntil(() => Game.Texts().Contains("1") && Find("Give up") is not null);
        Hammer("REVIVE");
        Game.Run(5);
        Assert.Equal((GameState.Playing, 2 * RevivePopup.GemPrice), (Run.GameState, Held(ItemId.Gem)));
        // The bar showing the full MaxHp means that the ship comes back with whole health.
        Assert.Contains(Ship.ShipHealth.MaxHp.Short(), Game.Texts(Ship.ShipHealth.PlayerHPBar));

        Ship.Hurt(int.MaxValue / 2);
        Game.WaitFor<ResultPopup>(withinSeconds: 3.2f);
        Assert.False(Game.IsOpen<RevivePopup>());
    }

    [Fact]
    public void WithoutTheGemsTheCountdownRunsOn()
    {
        // One gem short of the price, the nearest case that must still be refused.
        Hold(ItemId.Gem, RevivePopup.GemPrice - 1);
        LaunchWithLoot();
        Die();
        Game.Click("REVIVE");
        Assert.Equal(("Insufficient Resources", RevivePopup.GemPrice - 1), (Toast.Current, Held(ItemId.Gem)));
        // The refused click must not stop the countdown or start it over, so the result has to
        // come within one full countdown from here.
        Game.WaitFor<ResultPopup>(withinSeconds: RevivePopup.CountdownSeconds);
    }

    [Fact]
    public void ADyingShipCannotBePaused()
    {
        LaunchWithLoot();
        // Die would wait for the revive popup. This test needs the moment before it opens, when
        // the ship is already falling, and tries both the back key and the button.
        Ship.Hurt(int.MaxValue / 2);
        Game.PressBack();
        Game.Click("pause");
        Assert.False(Game.IsOpen<PausePopup>());
        Game.WaitFor<RevivePopup>();
    }

    [Fact]
    public void ThePauseListsTheModsSwitchesTheSoundAndResumesThreeWays()
    {
        Launch();
        // The same mod is taken twice because the pause is to show one button for each copy, not
        // one for each kind.
        Ship.Take(ModIds.AttackUp, ModIds.AttackUp);
        // Suspending the game and coming back must leave it paused, so the popup is awaited
        // without a click on the pause button.
        Game.World.Suspend();
        Game.World.Resume();
        var popup = Game.WaitFor<PausePopup>();
        var mod = Ship.ShipSkill.Mods[0];
        Assert.Equal(2, Game.LiveButtons.Count(button => button.Node.Name == mod.NameMod));
        Game.Click(mod.NameMod);
        Assert.Contains(mod.ModDescription, Game.Texts(popup));
        Game.Click("close info");
        Game.Click("settings");
        Game.Click("sound");
        // One click on the sound button has to turn off both the effects and the music.
        Assert.False(SoundManager.SoundEffectEnable || SoundManager.BackgroundMusicEnable);

        // Turned on, the vibration buzzes once, under the pause: only that way, not off.
        var vibration = ((ButtonExplorer)Game.LiveButtons.Single(button => button.Node.Name == "vibration")).MainIcon!;
        Game.Click("vibration");
        Assert.False(SoundManager.VibrateEnable);
        Assert.Equal(0, Turned(vibration));
        Game.Click("vibration");
        Assert.True(SoundManager.VibrateEnable);
        // The icon must visibly turn, between 1 and 30 degrees, although the game clock stands
        // still during the pause.
        Assert.InRange(Turned(vibration), 1, 30);
        Game.Run(0.5f);
        Assert.Equal(0, Off(vibration), 0.01f);

        // Each round starts paused and pauses again at its end, ready for the next way. That a
        // frame count of zero follows shows that no popup stays behind, the confirmation included.
        foreach (var resume in new Action[] { () => Game.Click("RESUME"), Game.PressBack, StayAfterAll })
        {
            Assert.Equal((GameState.Pause, 0), (Run.GameState, Clock.Scale));
            resume();
            Assert.Equal((GameState.Playing, 1, 0), (Run.GameState, Clock.Scale, PopupHUD.Instance.ActiveFrames.Count));
            Game.Click("pause");
        }

        // The most that the icon turns within a few frames.
        float Turned(Image icon)
        {
            var most = 0f;
            // Six samples 0.02 seconds apart cover 0.12 seconds. A single one could catch the icon
            // just as it swings through upright.
            for (var frame = 0; frame < 6; frame++)
            {
                Game.Run(0.02f);
                // Off folds the angle to the shorter way round: 350 gives (350 + 540) % 360 - 180
                // = -10, so 10 degrees, the same as for -10.
                most = Math.Max(most, Off(icon));
            }

            return most;
        }

        // Degrees either way from upright.
        static float Off(Image icon) => Math.Abs(((icon.LocalRotation % 360) + 540) % 360 - 180);

        void StayAfterAll()
        {
            Game.Click("home");
            Game.Click("CONTINUE");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheResultAnnouncesEachLevelGainedUnlessSkippedAndListsTheLoot(bool skips)
    {
        LaunchWithLoot();
        var before = Level.ShownLevel;
        Run.Win();
        var result = Game.WaitFor<ResultPopup>();
        if (skips)
        {
            // Long enough for the result to have begun, but early enough that the back key comes
            // before any level is announced.
            Game.Run(0.35f);
            Game.PressBack();
        }

        List<int> announced = [];
        // Works for both cases: announcements on top are noted and clicked away, and when there
        // are none the loop only waits for the closing line. A skipped result must get there
        // without announcing anything.
        while (!Game.Texts(result).Contains("Click to continue"))
        {
            Game.RunUntil(() => Find("tap-off") is not null);
            if (PopupHUD.Instance.FrameOnTop is LevelUpPopup levelUp)
            {
                announced.Add(levelUp.Level);
                Game.Click("tap-off", within: levelUp);
            }
        }

        Game.Run(3);
        // At least two levels must be gained, otherwise the order and completeness of the
        // announcements would hardly be tested.
        Assert.True(Level.ShownLevel >= before + 2);
        // Going from level 1 to 3, for example, Range(2, 2) expects 2 and 3 in that order.
        Assert.Equal(skips ? [] : Enumerable.Range(before + 1, Level.ShownLevel - before), announced);
        // PointLevelup has caught up with the level even when the announcements were skipped, so
        // nothing is left to announce later.
        Assert.Equal((Level.ShownLevel, result), (Level.PointLevelup, PopupHUD.Instance.FrameOnTop));
        Assert.Superset(new HashSet<string> { "VICTORY", "Zone 1 - 1", (Collected + Bonus).Plain() }, Game.Texts(result).ToHashSet());
    }

    /// <summary>Three kinds, a haul of sixteen, and more than the loot's window holds, which scrolls to each as it comes.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(24, true)]
    public void EachPieceOfLootIsNamedUnderItsOwnTileAndTheResultKeepsToTheScreen(int kinds, bool lost = false)
    {
        Level.CurrentLv = 39;
        Launch();
        var database = GameResources.ItemDatabase;
        // Chips plus kinds - 1 others, materials first and then gear. The last material is left
        // out. Three kinds therefore means chips and the first two materials.
        int[] loot =
        [
            ItemId.Chip,
            .. database.Collector(ItemDatabase.Materials).Items.SkipLast(1).Concat(database.Collector(ItemDatabase.Gear).Items)
                .Select(item => item.Id).Take(kinds - 1),
        ];
        foreach (var id in loot)
        {
            Run.AddClaimedItem(id, 2);
        }

        if (lost)
        {
            Run.Lose(forceLose: true);
        }
        else
        {
            Run.Win();
        }

        var result = Game.WaitFor<ResultPopup>();
        Game.RunUntil(() => Game.Texts(result).Contains("Click to continue"));

        var pieces = result.Node.FindAllInChildren<ClaimedItemView>().Where(piece => piece.Element.IsSwitchedOn).ToList();
        // The pieces stand in the order of their ids, not in the order in which they were claimed.
        Assert.Equal(loot.Order(), pieces.Select(piece => piece.Model.Id));
        Assert.All(pieces, piece =>
        {
            var item = database.Find(piece.Model.Id)!;
            Assert.Equal(item.Icon, piece.Tile.Picture.Sprite);
            Assert.Contains(item.Name, Clicking.LabelsIn(piece.Node).Where(label => label.IsActive).Select(label => label.Text));
        });

        // The last piece to arrive is in the loot's window, and the line under it stands well inside the screen.
        var window = result.Node.FindAllInChildren<ScrollView>().Single().Element.WorldRect;
        var screen = Camera.VisibleBounds;
        var tap = Clicking.LabelsIn(result.Node).Single(label => label.Text == "Click to continue").WorldRect;
        Assert.True(Holds(window, pieces[^1].Element.WorldRect), $"The last of {kinds} kinds is out of the loot's window.");
        // Y grows upwards, so the difference is the room under the closing line, which must be
        // more than the line's own height.
        Assert.True(Holds(screen, tap) && tap.Min.Y - screen.Min.Y > tap.Height, $"{kinds} kinds push the result off the screen.");

        // The rows are of one height, one-line names or two, and the window at its end shows no sliver of a row.
        Assert.Single(pieces.Select(piece => MathF.Round(piece.Element.WorldRect.Height, 3)).Distinct());
        Assert.All(pieces, piece =>
        {
            var tile = piece.Element.WorldRect;
            // The height of the tile that lies within the window, or zero if they do not meet.
            // With a window from 0 to 100, a tile from -20 to 30 shows 30 of its 50 and fails as
            // cut.
            var inSight = Math.Max(0, Math.Min(window.Max.Y, tile.Max.Y) - Math.Max(window.Min.Y, tile.Min.Y));
            Assert.True(inSight < Hair || inSight > tile.Height - Hair, $"{piece.Model.Name} is cut by the end of the loot's window.");
        });
        // A rectangle lies inside another when its lowest and highest corners do. The outer one is
        // widened by Hair, so edges that meet still count.
        static bool Holds(Rect outer, Rect inner) => outer.Grown(Hair).Contains(inner.Min) && outer.Grown(Hair).Contains(inner.Max);
    }

    /// <summary>Each header is as tall as its lines, so that its last one stands a column's gap above the pilot level row.</summary>
    [Theory]
    [InlineData("lost", "DEFEAT", ResultPopup.NextStepText)]
    [InlineData("lost before the ability tree opens", "DEFEAT", ResultPopup.NextStepBeforeAbilitiesText)]
    [InlineData("won", "VICTORY", null)]
    [InlineData("a trial lost", "DEFEAT", null)]
    [InlineData("endless", "WAVE 1", null)]
    public void OnlyALostZoneSaysWhatToDoNextAndEachHeaderKeepsTheColumnsSpacing(string outcome, string headline, string? advice)
    {
        // A newcomer's first losses come before the tree opens, and the advice names only what can be done yet.
        if (outcome == "lost")
        {
            Level.CurrentLv = Level.UnlockFeatures.LevelUnlockAbility;
        }

        // Guards the setup: except in the case just raised, the account must still be below the
        // level that opens the tree, or the advice for newcomers would not be tested.
        Assert.Equal(outcome == "lost", Level.HasReached(Level.UnlockFeatures.LevelUnlockAbility));
        GameResources.Ship.SetTrial(outcome == "a trial lost", 2, false);
        if (outcome == "endless")
        {
            var endless = (InfinityController)Game.StartMode(GameMode.Infinity).GameController;
            // The waves can be ended only once the controller has its spawner, which is not there
            // as soon as the mode starts.
            Game.RunUntil(() => endless.Spawner is not null);
            endless.EndWaves();
        }
        else
        {
            Launch();
        }

        if (outcome == "won")
        {
            Run.Win();
        }
        else
        {
            Run.Lose(forceLose: true);
        }

        var result = Game.WaitFor<ResultPopup>();
        Game.Run(1);
        var texts = Game.Texts(result);
        string[] advices = [ResultPopup.NextStepText, ResultPopup.NextStepBeforeAbilitiesText];
        // Looks for both advices and expects just the right one, so showing the wrong one, or
        // both, fails as well.
        Assert.Equal(advice is null ? [] : [advice], advices.Where(texts.Contains));
        Assert.Equal(advice is not null, texts.Contains(ResultPopup.LostInText));

        // The header's last line keeps at least its own height clear of the pilot level row, whose column's gap is all that
        // parts the two.
        var labels = Clicking.LabelsIn(result.Node).Where(label => label.IsActive).ToList();
        var header = (Element)labels.Single(label => label.Text == headline).Parent!;
        // The label with the smallest Y is the header's last line, since Y grows upwards. Hidden
        // labels are left out because they take no part in what is seen.
        var last = Clicking.LabelsIn(header).Where(label => label.IsActive).MinBy(label => label.WorldRect.Min.Y)!.WorldRect;
        var level = labels.Single(label => label.Text == "PILOT LEVEL");
        var levelRow = (Element)level.Parent!.Parent!;
        // Spacing is given in layout pixels but the gap is measured in world units. A row 80
        // pixels high that covers 2 units gives 0.025, so a gap of 0.5 units is 20 pixels.
        var unitsPerPixel = levelRow.WorldRect.Height / levelRow.Rect.Height;
        Assert.True(last.Min.Y - level.WorldRect.Max.Y > last.Height, $"The {outcome} header runs into the pilot level row.");
        Assert.Equal(((Element)levelRow.Parent!).Spacing, (header.WorldRect.Min.Y - levelRow.WorldRect.Max.Y) / unitsPerPixel, 1f);
    }

    [Fact]
    public void ATrialEarnsNoExperience()
    {
        GameResources.Ship.SetTrial(true, 2, false);
        Launch();
        var before = (Level.CurrentLv, Level.OwnedExp);
        Run.Win();
        Assert.Contains("Trial", Game.Texts(Game.WaitFor<ResultPopup>()));
        // Level and experience are compared together, because experience that raised the level
        // could leave the rest looking unchanged.
        Assert.Equal(before, (Level.CurrentLv, Level.OwnedExp));
    }

    private void LaunchWithLoot()
    {
        Launch();
        // The parameter counts from zero, so 4 starts wave 5, on which the loss experience rests.
        EventDispatcher.Instance.Dispatch(new GameStartWaveParam(4));
        // The cast comes before the division: 50 / 100 in whole numbers would be 0 instead of 0.5.
        // The gain is in place before any chips are added.
        Ship.ShipStat.ChipGain.AddModifier(new StatModifier((float)Bonus / Collected, StatModType.Flat));
        Ship.AddChip(Collected);
        Run.AddClaimedItem(ItemId.Chip, Collected);
    }

    private void Die()
    {
        // About 1.07 billion, far beyond the ship's health, and it can still be doubled without
        // overflowing an int.
        Ship.Hurt(int.MaxValue / 2);
        Game.WaitFor<RevivePopup>();
    }

    private void Decline(string way)
    {
        // "back" presses the key and "wait" does nothing, leaving the countdown to run out. Any
        // other way is the name of a button to hammer.
        if (way == "back")
        {
            Game.PressBack();
        }
        else if (way != "wait")
        {
            Hammer(way);
        }
    }

    private void LeaveResult(bool pressesBack)
    {
        // The condition itself clicks, and presses back if asked, each time it is tried. The
        // result is thus left by an impatient player, and the clicking stops once the scene starts
        // to load.
        Game.RunUntil(() =>
        {
            Game.ClickAt(Screen.Size / 2);
            if (pressesBack)
            {
                Game.PressBack();
            }

            return SceneLoader.IsLoading;
        });
        Game.FinishLoading();
        Assert.Equal((int)SceneDefined.Index.Home, Scene.Index);
    }
}
