/*
 * Plays fusion through the real screens of a headless game. Each test puts copies of a piece into
 * the shared gear inventory, goes grid, piece, "Fuse" button, fusion panel with OpenFusion, and
 * ticks copies with Pick or by hand. The checks then read both the widgets and the inventory,
 * because fusing changes the key piece in place and removes the copies. The grid test stays
 * outside the panel and checks only the marks on the cells.
 */
using Starwake.Tests.Game.Screens.Home;

namespace Starwake.Tests.Game.Screens.Gear;

public sealed class FusionTests : HomeTest
{
    private const int TwinCannon = 2002;
    private const int Wasp = 2401;

    private static GearInventory Gear => GameResources.GearInventory;

    [Fact]
    public void ThreeCopiesMakeOneOfTheNextRankAndAWornCopyLeavesItsSlotEmpty()
    {
        // Three copies at rank 1 and one at rank 2: the panel must offer only the two other rank 1
        // copies, the worn one included.
        var key = Gear.Add(TwinCannon, rank: 1);
        var worn = Gear.Add(TwinCannon, rank: 1);
        var spare = Gear.Add(TwinCannon, rank: 1);
        Gear.Add(TwinCannon, rank: 2);
        Gear.WeaponrySlot.Replace(worn);
        // Read before fusing, so the later check is on a difference of one and not on an absolute
        // count.
        var fuses = Progress(MissionType.FuseGear);
        var fusion = OpenFusion(key);
        Assert.False(fusion.UpgradeButton.Interactable);

        var copies = fusion.Node.FindAllInChildren<GearUpgradeItemItem>().Where(copy => copy.Node.IsActive).ToList();
        Assert.Equivalent(new[] { worn, spare }, copies.Select(copy => copy.DataStack), strict: true);
        Pick(copies[0]);
        Pick(copies[1]);
        Game.Click(fusion.UpgradeButton);
        var success = Game.WaitFor<GearUpgradeSuccesPanel>();
        // Back is pressed as soon as the success panel is up and must not close it; the run that
        // follows outlasts its three appearances and two moves before the tap.
        Game.PressBack();
        Assert.True(success.Showed);
        Game.Run((3 * GearUpgradeSuccesPanel.TimeAppear) + (2 * GearUpgradeSuccesPanel.TimeMove));
        Game.Click("tap-off");

        var details = Game.WaitFor<GearDetailItemPopup>();
        Assert.Contains("Rare", Game.Texts(details));
        // The key itself rises from 1 to 2. Four weapons less the two copies used leaves two: the
        // key and the piece that already had rank 2.
        Assert.Equal((2, 3, 2), (key.CurrentRank, key.SecondStatIds.Count, Gear.GetAllGearInSlot(GearType.Weapon).Count));
        Assert.False(Gear.WeaponrySlot.IsExist);
        Assert.Equal(fuses + 1, Progress(MissionType.FuseGear));
        Game.Restart();
        Assert.Equal([2, 2], GameResources.GearInventory.GetAllGearInSlot(GearType.Weapon).Select(gear => gear.CurrentRank));
    }

    [Fact]
    public void ADroneKeyKeepsItsSideWhileTheCopyWornOnTheOtherGoes()
    {
        var key = Gear.Add(Wasp);
        var right = Gear.Add(Wasp);
        Gear.Add(Wasp);
        Gear.DroneLSlot.EquipItem(key);
        Gear.DroneRSlot.EquipItem(right);
        var fusion = OpenFusion(key);
        // The list is fixed before the first click, so picking a copy can't disturb the loop.
        foreach (var copy in fusion.Node.FindAllInChildren<GearUpgradeItemItem>().Where(copy => copy.Node.IsActive).ToList())
        {
            Pick(copy);
        }

        Game.Click(fusion.UpgradeButton);
        Game.WaitFor<GearUpgradeSuccesPanel>();
        Assert.Equal((1, key, false), (key.CurrentRank, Gear.DroneLSlot.ItemEquip, Gear.DroneRSlot.IsExist));
    }

    [Fact]
    public void TheGridMarksEachCopyOfAPieceThatCanBeFused()
    {
        var top = GameResources.GearData.MaxRank;
        Gear.Add(TwinCannon, rank: 1);
        Gear.Add(TwinCannon, rank: 1);
        Gear.Add(TwinCannon, rank: 2);
        Gear.Add(TwinCannon, rank: 2);
        for (var copy = 0; copy < 3; copy++)
        {
            Gear.Add(TwinCannon, rank: top);
        }

        Game.OpenGear();
        // Two copies of a rank are too few, and three at the top rank are still not marked.
        Assert.Equivalent(new[] { (1, false), (1, false), (2, false), (2, false), (top, false), (top, false), (top, false) }, Marks());

        // A third copy of a rank marks all three; the top rank has nothing to fuse into.
        Gear.Add(TwinCannon, rank: 1);
        // The grid is already open when the third copy arrives, so the tab is left and entered
        // again before the marks are read.
        Game.Click("Shield tab");
        Game.Click("Weapon tab");
        Assert.Equivalent(
            new[] { (1, true), (1, true), (1, true), (2, false), (2, false), (top, false), (top, false), (top, false) }, Marks());

        // Reads the active cells at the moment of the call, so the same function serves before and
        // after the third copy.
        IEnumerable<(int, bool)> Marks() => GearPanel.Current.GearContainer.Items.Where(cell => cell.Node.IsActive)
            .Select(cell => (cell.Model.CurrentRank, cell.ShowsFuseMark));
    }

    // A copy's own stats are seen before it goes: its details open from the grid with a button that chooses it, in the place
    // of those that equip or fuse. Choosing there ticks the copy; a second tap on it puts it back.
    [Fact]
    public void ACopysDetailsOpenFromTheGridAndChooseItForTheFusion()
    {
        var key = Gear.Add(TwinCannon, rank: 1);
        var copy = Gear.Add(TwinCannon, rank: 1);
        Gear.Add(TwinCannon, rank: 1);
        var fusion = OpenFusion(key);
        var cells = fusion.Node.FindAllInChildren<GearUpgradeItemItem>().Where(cell => cell.Node.IsActive).ToList();
        var cell = cells.Single(cell => cell.DataStack == copy);

        Game.Click(cell);
        // Tapping another cell moves the "About" button there, so only one is live; the first cell
        // must be tapped again to get its own.
        Game.Click(cells.First(other => other != cell));
        Assert.Single(Game.LiveButtons, button => button.Node.Name == "About Twin Cannon");
        Game.Click(cell);
        Game.Click("About Twin Cannon");
        var details = Game.WaitFor<GearDetailItemPopup>();
        // The first argument is the larger set: each second stat of the copy, described at the
        // copy's rank, must be among the popup's texts.
        Assert.Subset(
            Game.Texts(details).ToHashSet(),
            copy.SecondStatIds.Select(GameResources.GearData.RankStatData.GetRankStats).Select(stat => stat!.GetDescription(copy.CurrentRank)).ToHashSet());
        Assert.Equal((false, false, true), (details.EquipButton.Node.IsActive, details.FuseButton.Node.IsActive, details.ChooseButton.Node.IsActive));

        Game.Click(details.ChooseButton);
        Game.Run(0.5f);
        Assert.Equal((false, true, 1), (details.Showed, cell.IsSelect, cells.Count(cell => cell.IsSelect)));
        // One of the two needed copies is chosen, which is not enough to fuse.
        Assert.False(fusion.UpgradeButton.Interactable);
        Game.Click(cell);
        Assert.False(cell.IsSelect);

        // Back on the key, the same popup equips and fuses again.
        Game.PressBack();
        var onKey = Game.WaitFor<GearDetailItemPopup>();
        Assert.Equal((true, true, false), (onKey.EquipButton.Node.IsActive, onKey.FuseButton.Node.IsActive, onKey.ChooseButton.Node.IsActive));
    }

    /// <summary>
    /// Takes two clicks: the cell first, then the button that carries the gear's name, such as
    /// "Choose Twin Cannon".
    /// </summary>
    private void Pick(GearUpgradeItemItem copy)
    {
        Game.Click(copy);
        Game.Click("Choose " + copy.DataStack.GearHardData.Name);
    }

    private static int Progress(MissionType type) =>
        GameResources.DailyMission.Datas.First(mission => mission.Type == type).PointProgress;

    private GearUpgradePanel1 OpenFusion(GearSoftData key)
    {
        Game.OpenGear();
        Game.OpenPiece(key);
        Game.Click("Fuse");
        return Game.WaitFor<GearUpgradePanel1>();
    }
}
