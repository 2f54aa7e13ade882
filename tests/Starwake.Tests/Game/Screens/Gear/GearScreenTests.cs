/*
 * Tests the gear screen and its popups by clicking through a headless game, then comparing what
 * the widgets show with what the inventory, slots and player stats hold. Most tests add gear
 * first, open the screen, act through Equip or named buttons, and let game time run before
 * reading, since numbers count up and popups take time to close. A few build a single widget or
 * list by hand and feed it directly. Purse and FillPurse read and set the chips and weapon parts
 * that enhancing a slot spends.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Screens.Gear;

public sealed class GearScreenTests : HomeTest
{
    private const int PulseBlaster = 2001;
    private const int HullPlate = 2101;
    private const int Wasp = 2401;

    private static GearInventory Gear => GameResources.GearInventory;

    [Fact]
    public void AMaterialsCounterOpensItsCard()
    {
        Hold(ItemId.WeaponMaterial, 37);
        // The counter is found by its own text, and only inside the gear panel, so a 37 elsewhere
        // on screen can't be hit.
        Game.Click("37", within: Game.OpenGear());

        var texts = Game.Texts(Game.WaitFor<GearMatrialDetailPopup>());
        Assert.Contains(Inventory.GetItem(ItemId.WeaponMaterial).Name, texts);
        Assert.Contains("Quantity: 37", texts);
    }

    [Fact]
    public void APausedPanelAndTheStatSheetShowTheStatsOfTheirReturn()
    {
        var panel = Game.OpenGear();
        // The sheet is shown and hidden once with the old stats, so its second showing has to
        // bring in the new ones.
        PopupHUD.Instance.Show<ShowStatPopup>().Hide(instant: true);
        PanelHUD.Instance.PauseAll();
        Assert.Empty(Game.Texts(panel));

        var before = PlayerStatManager.Instance.Damage;
        // The weapon is equipped while the panel is paused, so the panel can only catch up when it
        // resumes.
        Gear.EquipUI(Gear.Add(PulseBlaster, rank: 2));
        var attack = PlayerStatManager.Instance.Damage.Plain();
        PanelHUD.Instance.ResumeAll();
        // Lets the count-up reach its end; before that the exact attack value need not be on
        // screen.
        Game.Run(1.5f);
        Assert.Contains(attack, Game.Texts(panel));
        Assert.Contains(attack, Game.Texts(PopupHUD.Instance.Show<ShowStatPopup>()));
        Assert.True(PlayerStatManager.Instance.Damage > before);

        Gear.UnEquip(GearType.Weapon);
        Assert.Equal(before, PlayerStatManager.Instance.Damage);
    }

    /// <summary>
    /// Reads the inventory on each access, so the same expression gives the amounts before and
    /// after a purchase.
    /// </summary>
    private static (int Chips, int Parts) Purse =>
        (Held(ItemId.Chip), Held(ItemId.WeaponMaterial));

    [Fact]
    public void TabsListTheirGearBestFirstAndMarkItNewOnce()
    {
        // The ranks are mixed so that the expected order 2, 2, 0, 0, 0 can't come from the order
        // of adding.
        int[] ranks = [0, 2, 0, 2, 0];
        Array.ForEach(ranks, rank => Gear.Add(HullPlate, rank));
        var panel = Game.OpenGear();
        var dot = panel.GearMenuBar.GetTabObject(GearMenuType.Shield).NotifyIcon!;
        Assert.Contains("You have no weapon.", Game.Texts(panel));
        Assert.True(dot.IsActive);

        // Only the selected tab is named under its glyph.
        Assert.Equal(["Weapon"], Game.Texts(panel.GearMenuBar));
        Game.Click("Shield tab");
        // A click on the tab already selected must not count as leaving it: the five NEW labels
        // are still there below, and go only after a visit to another tab.
        Game.Click("Shield tab");
        Assert.Equal(["Shield"], Game.Texts(panel.GearMenuBar));
        Assert.Equal([2, 2, 0, 0, 0], panel.GearContainer.Items.Select(cell => cell.Model.CurrentRank));
        Assert.Equal(Enumerable.Repeat("NEW", 5), Game.Texts(panel.GearContainer));
        Assert.False(dot.IsActive);

        Game.Click("Drone tab");
        Assert.Contains("You have no drone.", Game.Texts(panel));
        Game.Click("Shield tab");
        Assert.Empty(Game.Texts(panel.GearContainer));
    }

    [Fact]
    public void EquippingCountsTheStatsUpAndSurvivesARestart()
    {
        var (first, second) = (Gear.Add(HullPlate), Gear.Add(HullPlate));
        var bare = PlayerStatManager.Instance.HP;
        var hp = Game.OpenGear().Node.FindAllInChildren<Widget>().Single(widget => widget.Node.Name == "HP");
        Assert.Equal(bare, ShownHp());

        Equip(first, settle: 0.2f);
        // After 0.2 seconds the number is still climbing, so it must lie strictly between the bare
        // value and the full 150 more.
        Assert.InRange(ShownHp(), bare + 1, bare + 149);
        Equip(second);
        // Swapping one plate for another keeps the bonus at 150 instead of adding up to 300, and
        // frees the first plate.
        Assert.Equal((bare + 150, false, true), (ShownHp(), first.IsEquiped, second.IsEquiped));

        Assert.Contains("Unequip", Game.Texts(Game.OpenPiece(second)));
        // The button keeps the name "Equip" when its text reads "Unequip", so the same click takes
        // the piece off.
        Game.Click("Equip");
        Game.Run(0.6f);
        Assert.Equal((bare, null), (ShownHp(), Gear.ShieldSlot.ItemEquip));

        Equip(first);
        Game.Restart();
        Assert.Equal((bare + 150, true), (PlayerStatManager.Instance.HP, Gear.ShieldSlot.IsEquiped));

        // The number is the widget's last text and may hold thousands separators, which a plain
        // parse would reject.
        int ShownHp() => int.Parse(Game.Texts(hp)[^1], System.Globalization.NumberStyles.AllowThousands, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void ADoubleClickOnAPieceOnlyOpensIt()
    {
        var pieces = Enumerable.Range(0, 10).Select(_ => Gear.Add(PulseBlaster)).ToList();
        Game.OpenGear();
        // The popup is opened once only to learn where its Equip button lies on the screen, then
        // closed again.
        var button = UiPointer.ToScreen(Game.OpenPiece(pieces[0]).EquipButton.Element.WorldRect.Center);
        Game.Click("close");
        Game.Run(0.3f);

        // The first click lands on the grid cell at that point and opens the popup. The second
        // comes 0.12 seconds later, where the Equip button now is, and must not equip.
        Game.ClickAt(button);
        Game.Run(0.12f);
        Game.ClickAt(button);
        Assert.Equal((true, false), (Game.IsOpen<GearDetailItemPopup>(), Gear.WeaponrySlot.IsEquiped));
    }

    /// <summary>
    /// At rank 0 the popup reads "Next rank", "Attack + 15", "30" and hides four later stats as
    /// "???". Each rank uncovers one more, so rank 2 leaves two; at rank 4 nothing is hidden and
    /// the next value repeats the current 180.
    /// </summary>
    [Theory]
    [InlineData(0, "Attack + 15", "30", "Next rank", 4)]
    [InlineData(2, "Attack + 55", "100", "Next rank", 2)]
    [InlineData(4, "Attack + 180", "180", "Max rank", 0)]
    public void DetailsShowAStatForEachRank(int rank, string now, string next, string heading, int unknown)
    {
        var piece = Gear.Add(PulseBlaster, rank);
        Game.OpenGear();
        var texts = Game.Texts(Game.OpenPiece(piece));
        // Skipping to the heading and taking three texts checks their order as well as their
        // presence.
        Assert.Equal([heading, now, next], texts.SkipWhile(text => text != heading).Take(3));
        Assert.Equal(unknown, texts.Count(text => text == "???"));
    }

    [Fact]
    public void ADroneShowsWhatItsSlotsLevelGivesNowAndNextAndSwellsAtAnEnhancement()
    {
        var drone = Gear.Add(Wasp);
        Gear.DroneLSlot.EquipItem(drone);
        var stats = ((DroneGearHardData)drone.GearHardData).PrimaryStatDatas;
        Game.OpenGear();
        var rows = Game.OpenPiece(drone).Node.FindAllInChildren<GearDetailItemStatsPrimary>().Where(row => row.Node.IsActive).ToList();
        // The slot has not been enhanced, so each row pairs the value at index 0 with the one at
        // index 1 as the next.
        Assert.Equal(
            stats.Select(stat => (stat.StatData.GetDescription(stat.Values[0].Value), stat.StatData.GetValueString(stat.Values[1].Value))),
            rows.Select(row => (row.MainText, row.IncreaseText)));

        // Only the event is sent and no level is bought; the rows must react to it alone, with
        // their first label still enlarged 0.1 seconds later.
        EventDispatcher.Instance.Dispatch(new OnEnhanceGear(drone.Id));
        Game.Run(0.1f);
        Assert.All(rows, row => Assert.InRange(row.Element.Children.OfType<Label>().First().LocalScale.X, 1.01f, 1.2f));
    }

    [Fact]
    public void LevelRowsShowNoNextValueAtTheTopOrAfterAnUpgradeAndAShorterListSwitchesRowsOff()
    {
        var stats = ((DroneGearHardData)Gear.Add(Wasp).GearHardData).PrimaryStatDatas;
        var list = new GearDetailLayoutStatsPrimary();
        // The last index has no value after it, so the increase text must come out empty and not
        // read past the end.
        list.UpdateUI(stats, stats[0].Values.Count - 1);
        Assert.All(list.Items, row => Assert.Equal("", row.IncreaseText));

        // On an upgrade panel the increase stays empty even at level 0, where a next value exists.
        list.IsUpgradePanel = true;
        list.UpdateUI(stats, 0);
        Assert.All(list.Items, row => Assert.Equal(("", true), (row.IncreaseText, row.MainText.Length > 0)));

        // Rows are kept for reuse: the list still holds one for each earlier stat, but only the
        // first is switched on.
        list.UpdateUI([stats[0]], 0);
        Assert.Equal((stats.Count, 1), (list.Items.Count, list.Items.Count(row => row.Element.IsSwitchedOn)));
    }

    [Fact]
    public void RankRowsShowWhatARankBroughtAndLightTheStatJustGainedEvenOnAPausedScreen()
    {
        var ids = Gear.Add(PulseBlaster, rank: 2).SecondStatIds;
        var stats = ids.Select(id => GameResources.GearData.RankStatData.GetRankStats(id)!).ToList();
        var list = new GearDetailLayoutStatsSecondary { NewItem = true };
        // The list needs a place in the live tree for the game's run to reach it and play the
        // highlight.
        CommonHUD.Instance.Element.Append(list);
        list.UpdateUI(ids, 2);
        // At first each row shows the rank before, 1, with the value at rank 2 as its increase,
        // and none is lit.
        Assert.Equal(
            stats.Select(stat => (stat.GetDescription(1), stat.StatData.GetValueString(stat.StatValues[2].Value), false)),
            list.Items.Select(row => (row.MainText, row.IncreaseText, row.IsNew)));

        // With the clock's scale at zero the highlight must still come, so its delay can't depend
        // on scaled time. The scale is shared, so it is put back right after the run.
        Clock.Scale = 0;
        Game.Run(GearDetailLayoutStatsSecondary.HighlightDelay + 0.2f);
        Clock.Scale = 1;
        // The last id is the stat that the new rank brought; its row moves on to the rank 2 text,
        // drops the increase and takes the gained colour.
        var gained = list.Items[^1];
        Assert.Equal((true, stats[^1].GetDescription(2), "", GearDetailItemStatsSecondary.Gained),
            (gained.IsNew, gained.MainText, gained.IncreaseText, gained.MainColor));
        Assert.DoesNotContain(list.Items.SkipLast(1), row => row.IsNew);

        // Outside an upgrade a row shows the rank's own value; a shorter list switches the rest off.
        (list.IsUpgradePanel, list.NewItem) = (false, false);
        list.UpdateUI([ids[0]], 2);
        Assert.Equal((stats[0].GetDescription(2), "", false), (list.Items[0].MainText, list.Items[0].IncreaseText, list.Items[0].IsNew));
        var kept = list.Node.FindAllInChildren<GearDetailItemStatsSecondary>().ToList();
        Assert.Equal((ids.Count, 1), (kept.Count, kept.Count(row => row.Element.IsSwitchedOn)));
    }

    // A plain cell shows the picture of the piece's rank on the frame of its rarity there.
    [Fact]
    public void APlainCellShowsAPieceAtItsRank()
    {
        var piece = Gear.Add(PulseBlaster, rank: 3);
        var cell = new AssignGearItem().UpdateUI(piece);
        CommonHUD.Instance.Element.Append(cell);
        var tile = cell.Node.FindAllInChildren<ItemTile>().Single();
        Assert.Equal((piece.GearHardData.GetIcon(3), Palette.Rarity(3)), (tile.Picture.Sprite, tile.FrameColor));
        Assert.Same(piece, cell.Data);
    }

    // Two milestones step along: the target's card slides into the place before it as its words fade to half, the next
    // one's into the middle; once there each card is hidden and back in its place.
    [Fact]
    public void MilestonesStepAlongTheRowAndTheirCardsGoBackOnceThere()
    {
        var milestones = new ZoneItemVirtualDisplay();
        milestones.UpdateUI((2, 10), (3, 5));
        CommonHUD.Instance.Element.Append(milestones);
        Game.Run(0.1f);
        milestones.Show();
        Game.Run(ZoneItemVirtualDisplay.MoveSeconds / 2);
        var (center, right) = milestones.Backgrounds;
        // Halfway through the move both cards must have gone well to the left of their resting
        // places.
        Assert.True(center.Offset.X < -100 && right.Offset.X < -100, $"{center.Offset} {right.Offset}");

        // The second half of the move plus a small margin, so the end state is read after the
        // cards are reset.
        Game.Run((ZoneItemVirtualDisplay.MoveSeconds / 2) + 0.1f);
        Assert.Equal((false, false, Vector2.Zero, Vector2.Zero), (center.IsSwitchedOn, right.IsSwitchedOn, center.Offset, right.Offset));
        // The first three labels in tree order have faded to half, while the other three are at
        // full strength.
        Assert.Equal([0.5f, 0.5f, 0.5f, 1, 1, 1], Labels(milestones.Element).Select(label => label.Alpha));

        // Walks depth first, a parent before its children, so the alphas above come in a fixed
        // order.
        static IEnumerable<Label> Labels(Node node)
        {
            if (node is Label label)
            {
                yield return label;
            }

            foreach (var child in node.Children)
            {
                foreach (var inner in Labels(child))
                {
                    yield return inner;
                }
            }
        }
    }

    [Fact]
    public void ADroneTakesTheOnlyFreeSideAndOtherwiseAsks()
    {
        var (first, second, third) = (Gear.Add(Wasp), Gear.Add(Wasp + 1), Gear.Add(Wasp + 2));
        Game.OpenGear();
        Equip(first);
        // Both sides are free, so the game asks for one; going back from that question must leave
        // the drone unequipped.
        Game.PressBack();
        Game.Run(0.3f);
        Assert.False(first.IsEquiped);

        Equip(first);
        Game.Click("RIGHT");
        // Right is taken, so the second drone goes left without a question.
        Equip(second);
        Assert.False(Game.IsOpen<DroneSidePopup>());
        Assert.Equal((second, first), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));

        // With both sides full the game asks again, and the third drone replaces the first on the
        // right. Ordering by GearTypeSoft puts left before right.
        Equip(third);
        Game.Click("RIGHT");
        Assert.Equal([second, third], Gear.GetDrones().Where(drone => drone.IsEquiped).OrderBy(drone => drone.GearTypeSoft));

        // The third drone is worn now, so the same button takes it off and leaves its side empty.
        Equip(third);
        Assert.Equal((second, null), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));
    }

    [Fact]
    public void ASlotIsFilledFromItsSpareGearAndTheScreenReopensOnItsTab()
    {
        var (flying, spare) = (Gear.Add(Wasp), Gear.Add(Wasp + 1));
        Gear.DroneLSlot.EquipItem(flying);
        var panel = Game.OpenGear();
        var slot = Game.OpenSlot(GearType.Drone2);
        Game.Click("Assign");
        // The drone worn on the left is not offered for the right slot.
        Assert.Equal([spare], Game.WaitFor<AssignGearPopup>().Container.Items.Select(cell => cell.Model));

        Equip(spare);
        Assert.Equal((flying, spare), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));
        // Equipping closes the assign and detail popups, and the slot popup they were opened from
        // is the only one left.
        Assert.Equal([slot], PopupHUD.Instance.ActiveFrames);
        Assert.Contains("Change", Game.Texts(slot));
        // The expected percentage comes from the slot's own data, so the check follows a change of
        // those values.
        var percent = ((int)Gear.DroneRSlot.DroneHealth.Values[1].Value).Plain();
        Assert.Contains($"D.Power: {percent}%\nD.HP: {percent}%", Game.Texts(slot));

        Game.Click("close");
        Game.Click("Shop");
        Game.WaitFor<ShopPanel>();
        Game.OpenGear();
        // Checked on the panel opened before the visit to the shop: it comes back on the drone
        // tab, not on the weapon tab it first opened with.
        Assert.Equal(GearMenuType.Drone, panel.GearMenuBar.CType);
    }

    [Fact]
    public void EnhancingChargesWhatItShowsUntilThePlayersLevelStopsIt()
    {
        GameResources.LevelProgress.CurrentLv = 1;
        // Enough for two levels: 1300 - 220 - 480 leaves 600 chips, and 7 - 1 - 2 leaves 4 parts.
        FillPurse(chips: 1300, parts: 7);
        var attack = PlayerStatManager.Instance.Damage;
        var panel = Game.OpenGear();
        var view = panel.GearEquipment.ViewOf(GearType.Weapon);
        var upgrades = 0;
        panel.AddListener(EventKey.OnUpgradeGear, () => upgrades++);
        Assert.True(view.ShowsUpgradeMark);

        var popup = Game.OpenSlot(GearType.Weapon);
        var button = popup.Node.FindAllInChildren<TextButton>().Single(button => button.Node.Name == "Enhance");
        Assert.Equal(["ENHANCE", "220"], Game.Texts(button));
        Game.Click(button);
        Assert.Equal((1080, 6), Purse);
        Assert.Equal(["ENHANCE", "480"], Game.Texts(button));
        Assert.Contains("Weapon Parts: <color=\"green\">6</color> /2", Game.Texts(popup));
        Game.Click(button);
        Assert.Equal(["Needs player level", "3"], Game.Texts(button));
        // The third click meets the level limit: it must charge nothing, raise no level and send
        // no upgrade event, so the counts below stay at two.
        Game.Click(button);
        // Gives the labels time to shrink back from their swelling, so a scale of exactly one can
        // be expected.
        Game.Run(0.5f);
        Assert.Equal(((600, 4), 2, 2), (Purse, Gear.WeaponrySlot.CurrentLevel, upgrades));
        Assert.All(Clicking.LabelsIn(popup.Node), label => Assert.Equal(Vector2.One, label.LocalScale));
        Assert.NotEqual(
            0,
            GameResources.DailyMission.Datas.Single(mission => mission.Type == MissionType.UpgradeGearSlot).PointProgress);

        Game.PressBack();
        Game.Run(0.6f);
        Assert.False(view.ShowsUpgradeMark);
        // The slot stands at level 2, so the panel shows the starting attack plus the main stat's
        // value at index 2.
        Assert.Contains((attack + (int)Gear.WeaponrySlot.MainStat.Values[2].Value).Plain(), Game.Texts(panel));
    }

    /// <summary>
    /// The first row has the part but too few chips; the second has no part, and only that one arms
    /// the resource offer.
    /// </summary>
    [Theory]
    [InlineData(199, 1, false)]
    [InlineData(200, 0, true)]
    public void AShortageToastsAndSpendsNothing(int chips, int parts, bool armsOffer)
    {
        FillPurse(chips, parts);
        Game.OpenGear();
        var popup = Game.OpenSlot(GearType.Weapon);
        Game.Click("Enhance");
        Assert.Equal("Insufficient Resources", Toast.Current);
        Assert.Equal(((chips, parts), 0), (Purse, Gear.WeaponrySlot.CurrentLevel));
        // The red line with a zero must appear exactly when no part is held, so the first row
        // proves it absent.
        Assert.Equal(parts == 0, Game.Texts(popup).Contains("Weapon Parts: <color=\"red\"> 0</color> /1"));
        Assert.Equal(armsOffer, GameResources.IapPack.ResourcePack.CanSpecialTrigger());
    }

    [Fact]
    public void GearFromAChestCanBeEquippedWithoutTheGearScreen()
    {
        var (weapon, drone) = (Gear.Add(PulseBlaster), Gear.Add(Wasp));
        Game.OpenShop();
        // The popup is shown over the shop with no gear screen opened, so equipping can't lean on
        // that panel.
        PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(drone);
        Game.Click("Equip");
        Game.Click("LEFT");
        Assert.Same(drone, Gear.DroneLSlot.ItemEquip);
        // Looking at the drone must not mark other gear as seen.
        Assert.False(weapon.IsNewChecked);
    }

    [Fact]
    public void ThreeHundredPiecesScrollWithoutGarbageAndTheLastCanBeReached()
    {
        // Only the first piece has rank 0, and the grid sorts the best first, so that piece ends
        // up last among the 300.
        var pieces =
            Enumerable.Range(0, 300).Select(index => Gear.Add(PulseBlaster + (index % 5), rank: index == 0 ? 0 : 1)).ToList();
        var list = Game.OpenGear().GearContainer.Scroll;
        var middle = UiPointer.ToScreen(list.Element.WorldRect.Center);
        Game.Drag(middle, middle + new Vector2(0, 400));
        // Both readings are taken after the drag, so only the coasting that follows is measured.
        var (distance, allocated) = (list.Distance, GC.GetAllocatedBytesForCurrentThread());
        Game.Tick(30);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 20_000);
        // Shows that the list really moved during the measured ticks; a list at rest would pass
        // the memory check for nothing.
        Assert.True(list.Distance > distance);

        Game.Run(2);
        Equip(pieces[0]);
        Assert.Same(pieces[0], Gear.WeaponrySlot.ItemEquip);
        // Reaching the last piece must have brought the list to the end of its range, give or take
        // one unit.
        Assert.Equal(list.Range, list.Distance, tolerance: 1);
    }

    private static void FillPurse(int chips, int parts)
    {
        Hold(ItemId.Chip, chips);
        Hold(ItemId.WeaponMaterial, parts);
    }

    /// <summary>
    /// Opens the piece and presses its button, which takes a worn piece off again. Settle is the
    /// game time run afterwards: 0.6 seconds lets the numbers finish, and a shorter one catches
    /// them while counting.
    /// </summary>
    private void Equip(GearSoftData piece, float settle = 0.6f)
    {
        Game.OpenPiece(piece);
        Game.Click("Equip");
        Game.Run(settle);
    }
}
