/*
 * Runs the gear screen in a headless game that the class starts and disposes itself, with an
 * account past the tutorials. A typical test adds gear or sets the purse, opens the screen, clicks
 * by name through the popups and then compares shown texts with the inventory, the slots and the
 * player's stats. Equip and Hold carry the repeated steps. Game time has to run between a click
 * and a check wherever a number counts up or a popup closes.
 */
namespace Starwake.Tests.Game.Screens;

public sealed class GearScreenTests : IDisposable
{
    private const int PulseBlaster = 2001;
    private const int HullPlate = 2101;
    private const int Wasp = 2401;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one starts its own game and
    /// Dispose ends it before the next.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.Start(Account.PastTutorials);

    private static GearInventory Gear => GameResources.GearInventory;

    /// <summary>
    /// Looks the amounts up on each access, so it can be compared before and after a purchase.
    /// </summary>
    private static (int Chips, int Parts) Purse =>
        (GameResources.Inventory.AmountOf(ItemId.Chip), GameResources.Inventory.AmountOf(ItemId.WeaponMaterial));

    public void Dispose() => game.Dispose();

    [Fact]
    public void TabsListTheirGearBestFirstAndMarkItNewOnce()
    {
        int[] ranks = [0, 2, 0, 2, 0];
        Array.ForEach(ranks, rank => Gear.Add(HullPlate, rank));
        var panel = game.OpenGear();
        var dot = panel.GearMenuBar.GetTabObject(GearMenuType.Shield).NotifyIcon!;
        Assert.Contains("You have no weapon.", game.Texts(panel));
        Assert.True(dot.IsActive);

        game.Click("Shield tab");
        // The second click on the selected tab must leave the NEW labels alone; they go only once
        // another tab has been visited.
        game.Click("Shield tab");
        Assert.Equal([2, 2, 0, 0, 0], panel.GearContainer.Items.Select(cell => cell.Model.CurrentRank));
        // Three copies share rank 0 and carry the badge, while the two at rank 2 are one short.
        Assert.Equal([false, false, true, true, true], panel.GearContainer.Items.Select(cell => cell.ShowsFuseBadge));
        Assert.Equal(Enumerable.Repeat("NEW", 5), game.Texts(panel.GearContainer));
        Assert.False(dot.IsActive);

        game.Click("Drone tab");
        Assert.Contains("You have no drone.", game.Texts(panel));
        game.Click("Shield tab");
        Assert.Empty(game.Texts(panel.GearContainer));
    }

    [Fact]
    public void EquippingCountsTheStatsUpAndSurvivesARestart()
    {
        var (first, second) = (Gear.Add(HullPlate), Gear.Add(HullPlate));
        var bare = PlayerStatManager.Instance.HP;
        var hp = game.OpenGear().Node.FindAllInChildren<Widget>().Single(widget => widget.Node.Name == "HP");
        Assert.Equal(bare, ShownHp());

        Equip(first, settle: 0.2f);
        // Caught 0.2 seconds into the count-up, the number must be past the bare value but not yet
        // at the full 150 more.
        Assert.InRange(ShownHp(), bare + 1, bare + 149);
        Equip(second);
        // The second plate replaces the first, so the bonus stays at 150 and the first is no
        // longer worn.
        Assert.Equal((bare + 150, false, true), (ShownHp(), first.IsEquiped, second.IsEquiped));

        Assert.Contains("Unequip", game.Texts(game.OpenPiece(second)));
        // The button is still named "Equip" while it reads "Unequip", and here it empties the
        // slot.
        game.Click("Equip");
        game.Run(0.6f);
        Assert.Equal((bare, null), (ShownHp(), Gear.ShieldSlot.ItemEquip));

        Equip(first);
        game.Restart();
        Assert.Equal((bare + 150, true), (PlayerStatManager.Instance.HP, Gear.ShieldSlot.IsEquiped));

        int ShownHp() => int.Parse(game.Texts(hp)[^1], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The count of "???" is four less the rank: 4 at rank 0, 2 at rank 2, none at rank 4, where
    /// the heading changes and the next value repeats the current one.
    /// </summary>
    [Theory]
    [InlineData(0, "Attack + 15", "30", "Next rank", 4)]
    [InlineData(2, "Attack + 55", "100", "Next rank", 2)]
    [InlineData(4, "Attack + 180", "180", "Max rank", 0)]
    public void DetailsShowAStatForEachRank(int rank, string now, string next, string heading, int unknown)
    {
        var piece = Gear.Add(PulseBlaster, rank);
        game.OpenGear();
        var texts = game.Texts(game.OpenPiece(piece));
        Assert.Equal([heading, now, next], texts.SkipWhile(text => text != heading).Take(3));
        Assert.Equal(unknown, texts.Count(text => text == "???"));
    }

    [Fact]
    public void ADroneTakesTheOnlyFreeSideAndOtherwiseAsks()
    {
        var (first, second, third) = (Gear.Add(Wasp), Gear.Add(Wasp + 1), Gear.Add(Wasp + 2));
        game.OpenGear();
        Equip(first);
        // With both sides free a side is asked for, and backing out of the question must equip
        // nothing.
        game.PressBack();
        game.Run(0.3f);
        Assert.False(first.IsEquiped);

        Equip(first);
        game.Click("RIGHT");
        // Only the left is free now, so the drone goes there without a question.
        Equip(second);
        Assert.False(game.IsOpen<DroneSidePopup>());
        Assert.Equal((second, first), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));

        // Both sides are taken, so the choice returns, and the third drone pushes the first out of
        // the right.
        Equip(third);
        game.Click("RIGHT");
        Assert.Equal([second, third], Gear.GetDrones().Where(drone => drone.IsEquiped).OrderBy(drone => drone.GearTypeSoft));

        Equip(third);
        Assert.Equal((second, null), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));
    }

    [Fact]
    public void ASlotIsFilledFromItsSpareGearAndTheScreenReopensOnItsTab()
    {
        var (flying, spare) = (Gear.Add(Wasp), Gear.Add(Wasp + 1));
        Gear.DroneLSlot.EquipItem(flying);
        var panel = game.OpenGear();
        var slot = game.OpenSlot(GearType.Drone2);
        game.Click("Assign");
        // Only the spare is listed, as the other drone is already worn on the left.
        Assert.Equal([spare], game.WaitFor<AssignGearPopup>().Container.Items.Select(cell => cell.Model));

        Equip(spare);
        Assert.Equal((flying, spare), (Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.ItemEquip));
        // Both popups above the slot's own have closed after equipping.
        Assert.Equal([slot], PopupHUD.Instance.ActiveFrames);
        Assert.Contains("Change", game.Texts(slot));
        Assert.Contains("D.Power: 125%\nD.HP: 125%", game.Texts(slot));

        game.Click("close");
        game.Click("Shop");
        game.WaitFor<ShopPanel>();
        game.OpenGear();
        // The same panel object returns from the shop on the drone tab, where the slot popup had
        // led it.
        Assert.Equal(GearMenuType.Drone, panel.GearMenuBar.CType);
    }

    [Fact]
    public void EnhancingChargesWhatItShowsUntilThePlayersLevelStopsIt()
    {
        GameResources.LevelProgress.CurrentLv = 1;
        // Pays for two levels: 1300 - 200 - 400 leaves 700 chips, and 7 - 1 - 2 leaves 4 parts.
        Hold(chips: 1300, parts: 7);
        var attack = PlayerStatManager.Instance.Damage;
        var panel = game.OpenGear();
        var view = panel.GearEquipment.ViewOf(GearType.Weapon);
        var upgrades = 0;
        panel.AddListener(EventKey.OnUpgradeGear, () => upgrades++);
        Assert.True(view.ShowsUpgradeMark);

        var popup = game.OpenSlot(GearType.Weapon);
        var button = popup.Node.FindAllInChildren<TextButton>().Single(button => button.Node.Name == "Enhance");
        Assert.Equal(["ENHANCE", "200"], game.Texts(button));
        game.Click(button);
        Assert.Equal((1100, 6), Purse);
        Assert.Equal(["ENHANCE", "400"], game.Texts(button));
        Assert.Contains("Weapon Parts: <color=\"green\">6</color> /2", game.Texts(popup));
        game.Click(button);
        Assert.Equal(["Needs player level", "3"], game.Texts(button));
        // Pressed once more at the level limit, the button must neither charge nor raise the slot,
        // so the level and the event count stay at two.
        game.Click(button);
        // The labels swell on an upgrade and need this time to return to a scale of exactly one.
        game.Run(0.5f);
        Assert.Equal(((700, 4), 2, 2), (Purse, Gear.WeaponrySlot.CurrentLevel, upgrades));
        Assert.All(popup.Node.FindAllInChildren<Label>(), label => Assert.Equal(Vector2.One, label.LocalScale));
        Assert.NotEqual(0, GameResources.DailyMission.Datas.Single(mission => mission.Type == MissionType.UpgradeGearSlot).PointProgress);

        game.PressBack();
        game.Run(0.6f);
        Assert.False(view.ShowsUpgradeMark);
        Assert.Contains((attack + 12).Plain(), game.Texts(panel));
    }

    /// <summary>
    /// One chip short of the price of 200 in the first row, one part short in the second; only the
    /// missing part arms the offer.
    /// </summary>
    [Theory]
    [InlineData(199, 1, false)]
    [InlineData(200, 0, true)]
    public void AShortageToastsAndSpendsNothing(int chips, int parts, bool armsOffer)
    {
        Hold(chips, parts);
        game.OpenGear();
        var popup = game.OpenSlot(GearType.Weapon);
        game.Click("Enhance");
        Assert.Equal("Insufficient Resources", Toast.Current);
        Assert.Equal(((chips, parts), 0), (Purse, Gear.WeaponrySlot.CurrentLevel));
        Assert.Equal(parts == 0, game.Texts(popup).Contains("Weapon Parts: <color=\"red\"> 0</color> /1"));
        Assert.Equal(armsOffer, GameResources.IapPack.ResourcePack.CanSpecialTrigger());
    }

    [Fact]
    public void GearFromAChestCanBeEquippedWithoutTheGearScreen()
    {
        var (weapon, drone) = (Gear.Add(PulseBlaster), Gear.Add(Wasp));
        game.OpenShop();
        PopupHUD.Instance.Show<GearDetailItemPopup>().InitData(drone);
        game.Click("Equip");
        game.Click("LEFT");
        Assert.Same(drone, Gear.DroneLSlot.ItemEquip);
        // The weapon was never opened, so it must still count as new.
        Assert.False(weapon.IsNewChecked);
    }

    [Fact]
    public void ThreeHundredPiecesScrollWithoutGarbageAndTheLastCanBeReached()
    {
        // The only piece of rank 0 sorts behind the 299 of rank 1, which makes it the one at the
        // very end.
        var pieces = Enumerable.Range(0, 300).Select(index => Gear.Add(PulseBlaster + (index % 5), rank: index == 0 ? 0 : 1)).ToList();
        var list = game.OpenGear().GearContainer.Scroll;
        var middle = UiPointer.ToScreen(list.Element.WorldRect.Center);
        game.Drag(middle, middle + new Vector2(0, 400));
        // Taken once the drag is over, so the limit of 20,000 bytes covers just the 30 ticks of
        // coasting.
        var (distance, allocated) = (list.Distance, GC.GetAllocatedBytesForCurrentThread());
        game.Tick(30);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 20_000);
        // The distance must have grown, or the memory check would have measured a list at rest.
        Assert.True(list.Distance > distance);

        game.Run(2);
        Equip(pieces[0]);
        Assert.Same(pieces[0], Gear.WeaponrySlot.ItemEquip);
        Assert.Equal(list.Range, list.Distance, tolerance: 1);
    }

    /// <summary>
    /// Sets exact amounts by adding the difference to what is held, which may be negative: with 500
    /// chips, a target of 199 adds -301.
    /// </summary>
    private static void Hold(int chips, int parts)
    {
        GameResources.Inventory.Add(ItemId.Chip, chips - Purse.Chips);
        GameResources.Inventory.Add(ItemId.WeaponMaterial, parts - Purse.Parts);
    }

    /// <summary>
    /// Works as a toggle, since the same button removes a worn piece. The default settle outlasts
    /// the count-up; 0.2 stops in the middle of it.
    /// </summary>
    private void Equip(GearSoftData piece, float settle = 0.6f)
    {
        game.OpenPiece(piece);
        game.Click("Equip");
        game.Run(settle);
    }
}
