/*
 * Spawns pickups in a running battle and checks what the ship, the inventory and the run's claimed
 * list hold afterwards. Pickups come from Loader, the game runs until they are collected or gone,
 * and gains are measured against amounts read beforehand. Drop puts a pickup right on the ship, so
 * a single tick collects it.
 */
using Starwake.Content.Combat;

namespace Starwake.Tests.Game.Combat;

public sealed class PickupTests : BattleTest
{
    [Fact]
    public void ChipsFlyToTheShipAndPayOnce()
    {
        var before = Held(ItemId.Chip);
        var chip = Loader.SpawnDropItem(Pickups.Chip, new Vector2(8, 15))!;
        chip.NumberChip = 3;

        Game.RunUntil(() => Loader.Drops.Count == 0, withinSeconds: 3);
        // The chip has been collected by now, so this second call must add nothing: chips,
        // experience and inventory stay at a gain of 3.
        chip.AddToShip(Ship);

        Assert.Equal((3, 3f, before + 3), (Ship.ChipCollection, Ship.ShipLevel.TotalEXP, Held(ItemId.Chip)));
        Assert.Equal([(ItemId.Chip, 3)], Claimed());
        Assert.Equal(["+3"], FloatingTexts);
    }

    [Fact]
    public void ChipsDoNotGatherWhereTheShipWasOnceItHasLeft()
    {
        var chip = Loader.SpawnDropItem(Pickups.Chip, new Vector2(8, 15))!;
        Loader.DespawnEndSeason();

        Game.Run(3);

        // Three seconds is the time in which a chip reaches the ship in the test above; here it
        // may drift at most 3 units.
        Assert.InRange(chip.Position.DistanceTo(new Vector2(8, 15)), 0, 3);
    }

    [Fact]
    public void EachFallingPickUpGivesItsReward()
    {
        int[] ids = [ItemId.WeaponMaterial, ItemId.RerollTicket, ItemId.HalloweenCandy, ItemId.XmasCandy];
        var before = ids.Select(GameResources.Inventory.AmountOf).ToArray();
        var gear = GameResources.ItemDatabase.Collector(ItemDatabase.Gear).Items[0];
        Ship.ShipHealth.CurrentHp = 1;

        Drop(Pickups.Gear).SetItem(gear);
        Game.Tick();
        Drop(Pickups.Item).SetItem(GameResources.ItemDatabase.Find(ItemId.WeaponMaterial)!, 2);
        Drop(Pickups.Experience).XpValue = 2;
        Drop(Pickups.Wrench).Hp = 15.05f;
        Drop(Pickups.Reroll);
        Drop(Pickups.HalloweenCandy);
        Drop(Pickups.XmasCandy);
        Game.Tick();

        Assert.Empty(Loader.Drops);
        Assert.Equal([2, 1, 1, 1], ids.Select((id, i) => Held(id) - before[i]));
        // The reroll ticket reaches the inventory but is not listed among the claimed items.
        Assert.Equal([(gear.Id, 1), (ItemId.WeaponMaterial, 2), (ItemId.HalloweenCandy, 1), (ItemId.XmasCandy, 1)], Claimed());
        Assert.Equal(2, Ship.ShipLevel.TotalEXP);
        // The wrench's 15.05 is a percentage of full health, rounded up: with a maximum of 100 it
        // would heal 16, from 1 to 17.
        Assert.Equal(1 + (int)Math.Ceiling(Ship.ShipHealth.MaxHp * 0.1505), Ship.ShipHealth.CurrentHp);
    }

    [Fact]
    public void AMissedPickUpIsLost()
    {
        Loader.SpawnDropItem(Pickups.Experience, new Vector2(9, 0))!.XpValue = 5;

        Game.RunUntil(() => Loader.Drops.Count == 0, withinSeconds: 6);

        Assert.Equal(0, Ship.ShipLevel.TotalEXP);
    }

    private T Drop<T>(Template<T> template) where T : BaseDropController => Loader.SpawnDropItem(template, Ship.Position)!;

    private IEnumerable<(int, int)> Claimed() => Run.ItemClaimedCollector.Select(stack => (stack.Id, stack.Amount));
}
