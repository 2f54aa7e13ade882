/*
 * Checks that a payment made on the home screen reaches the disk within six seconds without a call
 * to save, so a kill that skips the closing save does not bring the chips back.
 */
namespace Starwake.Tests.Game.App;

public sealed class HomeSaveTests
{
    [Fact]
    public void WhatChangesAtHomeIsSavedWithinSecondsThoughTheGameIsKilled()
    {
        using var game = HeadlessGame.Start(Account.Rich);
        game.RunUntil(() => Scene.Index == (int)SceneDefined.Index.Home && !SceneLoader.IsLoading);
        var chips = GameResources.Inventory.AmountOf(ItemId.Chip);
        Assert.True(GameResources.Inventory.TryPay(new ItemStack(ItemId.Chip, 1000)));
        game.Run(6);
        game.Restart(killed: true);
        Assert.Equal(chips - 1000, GameResources.Inventory.AmountOf(ItemId.Chip));
    }
}
