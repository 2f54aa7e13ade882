/*
 * Plays the ship, skill and ship pack screens through clicks and the back key, then checks both
 * what is drawn and what the account holds. A test sets the account up with ReachLevel, ReachZone
 * and Hold, opens its screen and runs the game on for as long as the animations need. The clicks
 * and the setup act on the same GameResources state, so a test can also change it under an open
 * screen and see the screen follow. Many expected prices, levels and stats are read from that data
 * instead of being written out.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Screens.Ships;

public sealed class HangarTests : HomeTest
{
    private static ShipData Hangar => GameResources.Ship;

    /// <summary>
    /// Looked up on each use, so no ship object is carried over a Game.Restart.
    /// </summary>
    private static ShipInfor Bastion => Hangar.GetShipInfor(2)!;

    /// <summary>
    /// The order matters: the arrays compared in the trial test list their stats in this same
    /// sequence.
    /// </summary>
    private static readonly StatEvent[] TrialStats = [StatEvent.Bounce, StatEvent.BulletTimeLife, StatEvent.LifeSteal];

    [Fact]
    public void AShipIsBoughtForItsPriceOnlyOnceTheLevelAllowsAndIsNotFlownUntilEquipped()
    {
        var price = Bastion.GetPrice(0);
        // The full price is in hand from the start, so the level alone stands in the way of the
        // purchase.
        Hold(price.Id, price.Amount);
        OpenHangar();

        // A locked ship shows itself and the pilot level that unlocks it.
        var tile = PanelHUD.Instance.GetFrame<ShipPanel>().Node.FindAllInChildren<ShipItem>().Single(item => Game.Texts(item).Contains("Bastion"));
        Assert.Contains($"Lv.{Bastion.CanUnlockLevel.Plain()}", Game.Texts(tile));
        var picture = tile.Node.FindAllInChildren<ItemTile>().Single().Picture;
        Assert.Equal(Bastion.GetIcon(), picture.Sprite);
        Assert.True(picture.Alpha > 0.5f);
        Game.Click("Bastion");
        Assert.Equal($"Unlock at Level {Bastion.CanUnlockLevel.Plain()}", Toast.Current);
        Assert.NotEqual(2, PanelHUD.Instance.GetFrame<ShipPanel>().ShipInfo.ID);

        ReachLevel(Bastion.CanUnlockLevel);
        OpenHangar();
        Game.Click("Bastion");

        // The HP on offer is the HP it flies with: its hull's +10% special is counted before purchase as after.
        var flownHp = ((int)(Bastion.GetCurrentHP() * 11 / 10)).Grouped();
        // The figure is cut to a whole number, not rounded: a base of 1005 gives 1105.5 and reads
        // as 1105.
        Assert.Contains(flownHp, Game.Texts());
        Hold(price.Id, price.Amount - 1);

        // The price is drawn in red while it cannot be paid, as every other price is.
        var buy = (TextButton)Game.LiveButtons.Single(button => button.Node.Name == "Buy ship");
        // The same button object is asked again after the next Hold, so its flag has to follow the
        // inventory while the panel stays open.
        Assert.True(buy.PriceIsShort);
        Game.Click("Buy ship");
        Assert.Equal(GameDefine.InsufficientResources, Toast.Current);
        Assert.False(Bastion.Unlocked);

        Hold(price.Id, price.Amount + 7);
        Assert.False(buy.PriceIsShort);
        Game.Click("Buy ship");
        // Seven are left because Hold sets the amount held and does not add to it. Ship 1 is still
        // flown, since buying does not equip.
        Assert.Equal((true, 7, 1), (Bastion.Unlocked, Held(price.Id), Hangar.CurrentShip));
        Assert.Contains("EQUIP", Game.Texts());
        Assert.Contains(flownHp, Game.Texts());

        // Enhancing a ship that is not flown leaves the hangar on it, not on the flown one.
        var step = Bastion.GetPrice(1);
        // GetPrice(0) was the purchase; GetPrice(1) pays for the step from level 0 to level 1.
        Hold(step.Id, step.Amount - 1);
        Game.Click("Enhance ship");
        var popup = Game.WaitFor<ShipEnhancePopup>();
        var enhance = (TextButton)Game.LiveButtons.Single(button => button.Node.Name == "Enhance");
        Assert.True(enhance.PriceIsShort);
        Hold(step.Id, step.Amount);
        Assert.False(enhance.PriceIsShort);

        // The enhancement shows the level's own HP, which the special adds to, and says so.
        var enhancing = Game.Texts(popup);
        Assert.Contains(((int)Bastion.GetCurrentHP()).Grouped(), enhancing);
        Assert.DoesNotContain(flownHp, enhancing);
        Assert.Contains("Base stats, before specials", enhancing);
        Game.Click("Enhance");
        Game.PressBack();
        Game.Run(0.5f);
        Assert.Equal((1, 2, 0), (Bastion.CurrentLevel, PanelHUD.Instance.GetFrame<ShipPanel>().ShipInfo.ID, Held(step.Id)));

        Game.Click("Equip ship");
        Assert.Equal(2, Hangar.CurrentShip);
        Assert.Contains("EQUIPPED", Game.Texts());
        Game.Restart();
        Assert.Equal((true, 2), (GameResources.Ship.GetShipInfor(2)!.Unlocked, GameResources.Ship.CurrentShip));
    }

    // The screen's backdrop takes the presses that miss its buttons, and the message counted it as hiding every word above it:
    // it rose from over the shown ship's name. Now it keeps all of its flight, fading in and out, off the screen's words.
    [Fact]
    public void TheMessageOfALockedShipCrossesNoneOfTheHangarsWordsOnItsWholeFlight()
    {
        OpenHangar();
        var panel = PanelHUD.Instance.GetFrame<ShipPanel>();
        Game.Click("Bastion");
        // A set names each crossed word once, however many ticks the overlap lasts.
        var crossed = new HashSet<string>();
        // Goes one tick at a time so that a brief overlap is not skipped, and ends when the
        // message has cleared itself.
        while (Toast.Current is not null)
        {
            var message = Toast.Instance.Lockbar.Element;
            // At 5% opacity or less the message counts as unseen, so overlaps at the faint ends of
            // its fade are let through.
            if (message.Alpha > 0.05f)
            {
                var words = Clicking.LabelsIn(panel.Node).Where(label => label.IsActive && label.Text.Length > 0);
                crossed.UnionWith(words.Where(label => label.WorldRect.Overlaps(message.WorldRect)).Select(label => label.Text));
            }

            Game.Tick();
        }

        Assert.Empty(crossed);
    }

    [Fact]
    public void EnhancingChargesEachLevelStopsAtTheAccountLevelAndEvolvesOnceAtTheEndOfAStage()
    {
        // ReachLevel stores one less than the level shown, so the account's stored level is
        // LevelsPerEvolution. The ship's CurrentLevel counts from 0 too and stops at that same
        // number.
        ReachLevel(ShipInfor.LevelsPerEvolution + 1);
        var kestrel = Hangar.GetShipInfor(1)!;
        var popup = OpenEnhance();
        var step = kestrel.GetPrice(1);
        Hold(step.Id, step.Amount);
        Assert.Contains("Enhance", Game.Texts(popup));
        Game.Click("Enhance");
        Assert.Equal((1, 0), (kestrel.CurrentLevel, Held(step.Id)));
        Game.Click("Enhance");
        Assert.Equal((1, GameDefine.InsufficientResources), (kestrel.CurrentLevel, Toast.Current));
        // The first step used up what was held, so the shortfall is the whole price of the second.
        Assert.Equal([$"Chips: {kestrel.GetPrice(2).Amount.Short()} more"], Toast.Instance.Lockbar.Details);

        Hold(ItemId.Chip, 10_000_000);
        // Stops one press before the evolution. With ten levels to a stage the loop ends at stored
        // level 8, and the next press gives 9, shown as level 10.
        while (kestrel.CurrentLevel < ShipInfor.LevelsPerEvolution - 2)
        {
            Game.Click("Enhance");
        }

        // The caption turns to "Evolve", yet the button still answers to "Enhance" in the click
        // below.
        Assert.Contains("Evolve", Game.Texts(popup));
        Game.Click("Enhance");
        var evolution = Game.WaitFor<ShipEvolutionPopup>();

        // The back key does not end the reveal; a click shows its end at once, and the rest of a double click closes nothing.
        Game.PressBack();
        Game.ClickAt(new Vector2(Screen.Width / 2, 200));
        Game.ClickAt(new Vector2(Screen.Width / 2, 200));
        Assert.True(evolution.Showed);
        // The hurried reveal still needs HurriedSeconds to end; the small margin carries the run
        // past it.
        Game.Run(StagedReveal.HurriedSeconds + 0.05f);
        Assert.False(evolution.IsRevealing);
        Game.PressBack();
        Game.Run(0.5f);
        Assert.False(evolution.Showed);

        // Closing the enhancement by the back key refreshes the hangar all the same.
        Game.PressBack();
        Game.Run(0.5f);
        Assert.Contains($"Level {ShipInfor.LevelsPerEvolution.Plain()}", Game.Texts(PanelHUD.Instance.GetFrame<ShipPanel>()));

        // The evolved ship is framed in its new stage's colour at once, as its picture is.
        Assert.Contains(Palette.Rarity(2), TileFrames(PanelHUD.Instance.GetFrame<ShipPanel>().Element));
        OpenEnhance();
        // A full second gives an evolution popup time to appear, should reopening the enhancement
        // start one again.
        Game.Run(1);
        Assert.False(Game.IsOpen<ShipEvolutionPopup>());
        // The button leaves the live ones once the ship has caught up with the account, which ends
        // the loop; the chips have to last until then.
        while (Game.LiveButtons.Any(button => button.Node.Name == "Enhance"))
        {
            Game.Click("Enhance");
        }

        Assert.Equal(ShipInfor.LevelsPerEvolution, kestrel.CurrentLevel);
        // The popup variable dates from the first opening, so reopening must show the same object.
        // With ten levels to a stage the ship is at stored level 10, shown as 11, and the text
        // names 12, the next one.
        Assert.Contains((ShipInfor.LevelsPerEvolution + 2).Plain(), Game.Texts(popup));
    }

    [Fact]
    public void ASkillIsRankedUpWithItsPiecesEquippedAndKept()
    {
        ReachZone(4);
        var skills = GameResources.SkillSystemData;
        var skill = SkillRig.Skill("Bomb Salvo");
        // One piece more than the first rank costs, so exactly one must remain after the fusing.
        skill.Claim(skills.GetPieceNeedToUpgrade(0) + 1);
        Game.OpenGear();
        Game.Click("Skills");
        var screen = Game.WaitFor<SkillsPopup>();
        Game.Click("Laser Scan");
        Assert.Equal(["Get pieces"], SkillActions());

        Game.Click(skill.Name);
        Assert.Equal(["Equip skill", "Rank up"], SkillActions());
        Game.Click("Rank up");
        Game.Click("Fuse pieces");
        var success = Game.WaitFor<SkillsUpgradeSuccessPopup>();
        // The back key is ignored while the success is being shown; a tap closes it once the show
        // has had its time.
        Game.PressBack();
        Assert.True(success.Showed);
        Game.Run(SkillsUpgradeSuccessPopup.TimeAppear * 3);
        Game.Click("tap-off");
        Game.Run(0.5f);
        Assert.Equal((1, 1), (skill.Rank, skill.Amount));

        Game.PressBack();
        Game.Run(0.5f);
        Game.Click("Equip skill", within: screen);
        Assert.Equal(["Unequip skill", "Rank up"], SkillActions());
        Game.Restart();
        Assert.Equal((skill.Id, 1), (GameResources.SkillSystemData.GetSkillSelectedId(), SkillRig.Skill(skill.Name).Rank));

        // Keeps the order of the live buttons, so the comparisons check their order as well as
        // their presence.
        List<string> SkillActions() => [.. Game.LiveButtons.Select(button => button.Node.Name)
            .Where(name => name is "Equip skill" or "Unequip skill" or "Rank up" or "Get pieces")];
    }

    [Theory]
    [InlineData("Equip skill")]
    [InlineData("Rank up")]
    public void ASkillShownOnOpeningLosesItsNewTagOnceItIsUsedThoughItsRowWasNeverTapped(string action)
    {
        ReachZone(4);
        var skill = SkillRig.Skill("Bomb Salvo");
        // These pieces pay for the first rank, so the skill can be equipped or ranked up,
        // whichever the case asks for.
        skill.Claim(GameResources.SkillSystemData.GetPieceNeedToUpgrade(0));
        Game.OpenGear();
        Game.Click("Skills");
        var screen = Game.WaitFor<SkillsPopup>();
        Assert.Contains("NEW", Game.Texts(screen));

        Game.Click(action, within: screen);
        Game.Run(0.5f);
        Assert.False(skill.IsNew);
        Assert.DoesNotContain("NEW", Game.Texts(screen));
    }

    // A pack's ship is tried at its last evolution: it flies with that stage's special, in place of the one its own level gives.
    [Theory]
    [InlineData("Stormcaller Pack")]
    [InlineData("Starburst Pack")]
    [InlineData("Deathless Pack")]
    public void TryingAPacksShipFliesTheSpecialOfItsTrialLevelAndTakesItBackAfterwards(string pack)
    {
        // LevelUnlock is a stored level, counted from 0; the extra one cancels what ReachLevel
        // takes off.
        ReachLevel(GameResources.ShipPackData.LevelUnlock + 1);
        var ship = Hangar.GetShipInfor(GameResources.ShipPackData.Packs.Single(offer => offer.PackName == pack).ShipId)!;
        // Stage levels count from 1 and the trial level from 0, hence the + 1. Last relies on the
        // stages being listed in rising order: with stages at 1, 10 and 20, a trial level of 19
        // picks the one at 20.
        var special = ship.ShipSpecial.Last(stage => stage.Level <= ShipInfor.PackTrialLevel + 1).SpecialValue[0];
        // Guards the test itself: with equal specials the flight could not show which of them was
        // used.
        Assert.NotEqual(special, ship.GetCSpecial()!.SpecialValue[0]);
        HomeNotices.Refresh();
        Game.Run(1);
        Game.Click("Ship Pack");
        Game.WaitFor<ShipPackPopup>();
        Game.Click("Try " + pack);
        var flown = Game.AwaitRun().GameLoader.Ship!.ShipStat;
        // The special's own slot carries its value and the others stay zero, so a bounce special
        // of 2 expects 2, 0, 0.
        float[] expected = [.. TrialStats.Select(stat => stat == special.StatEvent ? special.Value.Value : 0)];
        Assert.Equal(expected, new float[] { flown.Bounce.Value, flown.BulletTimeLife.Value, flown.LifeSteal.Value });

        Game.QuitRun();
        var stats = PlayerStatManager.Instance;
        Assert.Equal(new float[3], new float[] { stats.Bounce, stats.BulletTimeLife, stats.LifeSteal });
    }

    /// <summary>The three packs stand whole in the window with their buttons, with no scrolling, also over the offer's dates.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheThreeShipPacksStandWholeInTheirWindow(bool dated)
    {
        var packs = GameResources.ShipPackData;
        if (dated)
        {
            // The year comes from the game's calendar, so the offer's dates surround the game's
            // present day.
            var year = Game.Calendar.GetUtcNow().Year;
            // With two dollar signs, single braces are plain JSON and doubled ones insert the
            // year.
            packs.GetData($$"""{"enable":true,"startDay":1,"startMonth":1,"startYear":{{year}},"endDay":31,"endMonth":12,"endYear":{{year}}}""");
        }

        ReachLevel(packs.LevelUnlock + 1);
        HomeNotices.Refresh();
        Game.Run(1);
        Game.Click("Ship Pack");
        var popup = Game.WaitFor<ShipPackPopup>();
        Game.Run(1);

        var screen = Camera.VisibleBounds;
        var shown = popup.Node.FindAllInChildren<ShipPackItem>().Where(pack => pack.Element.IsSwitchedOn).ToList();
        Assert.Equal(packs.Packs.Count, shown.Count);
        Assert.Equal(0, popup.Node.FindAllInChildren<ScrollView>().Single().Range);
        // Two opposite corners inside the visible area put the whole rectangle inside it.
        Assert.All(shown, pack => Assert.True(screen.Contains(pack.Element.WorldRect.Min) && screen.Contains(pack.Element.WorldRect.Max)));
        Assert.Equal(dated, Game.Texts(popup).Contains(packs.GetTimeHappen()));
    }

    /// <summary>
    /// Walks the tree and gathers the colour of each tile frame, children before their parent.
    /// </summary>
    private static IEnumerable<Color> TileFrames(Node node) =>
        node.Children.SelectMany(TileFrames).Concat(node is Image { Sprite.Name: "ui/tile-frame" } frame ? [frame.Color] : []);

    /// <summary>
    /// Takes the level as the player reads it, from 1, and stores it from 0: a shown 5 becomes 4.
    /// </summary>
    private static void ReachLevel(int shownLevel)
    {
        GameResources.LevelProgress.CurrentLv = shownLevel - 1;
        GameResources.LevelProgress.AddExp(0);
    }

    /// <summary>
    /// Zones are shown from 1 and stored from 0 as well, so zone 4 means UnlockZone 3. An account
    /// already further on is left as it is.
    /// </summary>
    private static void ReachZone(int zone)
    {
        while (GameResources.ConquerorData.UnlockZone < zone - 1)
        {
            GameResources.ConquerorData.SetNextUnlockZone();
        }
    }

    /// <summary>
    /// Does nothing while the panel is open, so a test can call it again after changing the
    /// account.
    /// </summary>
    private void OpenHangar()
    {
        if (!Game.IsOpen<ShipPanel>())
        {
            Game.OpenGear();
            Game.Click("Ships");
            Game.WaitFor<ShipPanel>();
        }
    }

    private ShipEnhancePopup OpenEnhance()
    {
        OpenHangar();
        Game.Click("Enhance ship");
        return Game.WaitFor<ShipEnhancePopup>();
    }
}
