/*
 * Plays a chest and a fusion through their popups, then restarts the game as killed, with no
 * closing save, at different steps. Held is taken just before the kill and compared afterwards, so
 * progress that was in memory but not on disk shows as a difference. An ordinary restart
 * beforehand puts the key or the copies in the save.
 */
namespace Starwake.Tests.Game.App;

/// <summary>
/// A game killed at any moment from the press that pays for a draw to the draw on screen finds what it paid and what it drew
/// saved together, so nothing is given back and nothing is drawn again.
/// </summary>
public sealed class KilledDrawTests
{
    private static GearInventory Gear => GameResources.GearInventory;

    /// <summary>The key, and every piece with its rank and stats.</summary>
    private static string Held => $"{GameResources.Inventory.AmountOf(ItemId.ChestKey)} {SaveLoad.Snapshot()["git"]!.ToJsonString()}";

    [Theory]
    [InlineData("pressed")]
    [InlineData("waiting for the tap")]
    [InlineData("opening")]
    [InlineData("shown")]
    public void AChestKilledAtAnyStepKeepsItsKeySpentAndItsPieceDrawn(string step)
    {
        using var game = HeadlessGame.Start();
        GameResources.Inventory.Add(ItemId.ChestKey, 1);
        game.Restart();
        var pieces = Gear.GearItems.Count;

        game.OpenShop();
        game.Click("Normal Chest");
        var popup = game.WaitFor<OpenChestPopup>();
        // The step "pressed" has no case: the kill then comes as soon as the popup exists, before
        // the chest is tapped.
        switch (step)
        {
            case "waiting for the tap":
                game.Run(1);
                break;
            case "opening":
                game.Click("Click to open");
                game.Tick(5);
                break;
            case "shown":
                game.TapChest<OpenChestPopup>();
                Assert.Contains(Gear.GearItems[^1].GearHardData.Name, game.Texts(popup.Prize));
                break;
        }

        var held = Held;
        game.Restart(killed: true);
        Assert.Equal(held, Held);
        // Equal snapshots would also fit a draw that had not happened, so the spent key and the
        // new piece are counted too.
        Assert.Equal((0, pieces + 1), (GameResources.Inventory.AmountOf(ItemId.ChestKey), Gear.GearItems.Count));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    [InlineData(3)]
    public void AFusionKilledAtAnyStepKeepsItsCopiesSpentAndItsRankGained(float secondsAfterThePress)
    {
        const int twinCannon = 2002;
        using var game = HeadlessGame.Start();
        // One copy is the piece to raise and two are fed to it, so a single one of rank 2 must
        // remain.
        for (var copy = 0; copy < 3; copy++)
        {
            Gear.Add(twinCannon, rank: 1);
        }

        game.Restart();
        var key = Gear.GearItems.First(piece => piece.Id == twinCannon);

        game.OpenGear();
        game.OpenPiece(key);
        game.Click("Fuse");
        var fusion = game.WaitFor<GearUpgradePanel1>();
        // The list is taken before the clicks, as they may change the popup being searched.
        foreach (var copy in fusion.Node.FindAllInChildren<GearUpgradeItemItem>().Where(copy => copy.Node.IsActive).ToList())
        {
            game.Click(copy);
            game.Click("Choose " + copy.DataStack.GearHardData.Name);
        }

        game.Click(fusion.UpgradeButton);
        game.Run(secondsAfterThePress);

        var held = Held;
        game.Restart(killed: true);
        Assert.Equal(held, Held);
        Assert.Equal([2], Gear.GearItems.Where(piece => piece.Id == twinCannon).Select(piece => piece.CurrentRank));
    }
}
