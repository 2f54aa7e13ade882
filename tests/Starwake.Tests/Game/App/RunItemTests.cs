/*
 * Claims prizes during a run and checks where each one lands: the account's inventory, the run's
 * own tally, or the ship's health, level and mods. The BattleTest base supplies the run, the ship
 * and the game. The game has to be run on between claiming mods and reading the banner's texts.
 */
using Starwake.Tests.Game.Combat;

namespace Starwake.Tests.Game.App;

/// <summary>Prizes that are claimed in the middle of a run.</summary>
public sealed class RunItemTests : BattleTest
{
    [Fact]
    public void MoneyReachesTheAccountAndTheTallyButSalvageOnlyTheTally()
    {
        var inventory = GameResources.Inventory;
        int[] ids = [ItemId.Chip, ItemId.Gem, ItemId.RandomMaterial];
        // Holdings are noted first and subtracted later, so the check does not depend on what the
        // account already owns. For the material the difference must be 0 while the tally shows 4.
        var before = ids.Select(inventory.AmountOf).ToList();
        new ItemClaim(ItemId.SpinChipReward, 30).Claim();
        new ItemClaim(ItemId.RunGem, 2).Claim();
        new ItemClaim(ItemId.RunMaterial, 4).Claim();

        Assert.Equal([30, 2, 0], ids.Zip(before, (id, held) => inventory.AmountOf(id) - held));
        Assert.Equal(ids.Zip([30, 2, 4]), Run.ItemClaimedCollector.Select(stack => (stack.Id, stack.Amount)));
    }

    [Fact]
    public void RepairsExperienceAndEveryModOfTheWheelReachTheShip()
    {
        // Starting from 1 leaves room for the whole repair: 3 units restore 0.3 of the maximum, a
        // tenth each.
        Ship.ShipHealth.CurrentHp = 1;
        new ItemClaim(ItemId.Heal, 3).Claim();
        Assert.Equal(1 + (0.3f * Ship.ShipHealth.MaxHp), Ship.ShipHealth.CurrentHp, tolerance: 1);

        new XPItem { Id = -1, Name = "Experience" }.Claim(3);
        Assert.Equal(3, Ship.ShipLevel.TotalEXP);

        var prizes = GameResources.AdsSpin.LuckyData.SelectMany(slot => slot.Lines).Select(line => line.Item).OfType<ModItem>().Distinct().ToList();
        prizes.ForEach(prize => prize.Claim(1));
        Assert.Equal(prizes.Select(prize => prize.ModId), Ship.ShipSkill.Mods.Select(mod => mod.ModId));

        // The whole queue fits on one banner, which goes again.
        CombatPanel.Current.ShowModInfo.ShowNewModInfo();
        Game.Run(3);
        // Each prize shows two texts, its name first, so the even positions are the names.
        Assert.Equal(prizes.Select(prize => prize.Name), Game.Texts(CombatPanel.Current.ShowModInfo).Where((_, index) => index % 2 == 0));
        Game.Run(6);
        Assert.Empty(Game.Texts(CombatPanel.Current.ShowModInfo));
    }
}
