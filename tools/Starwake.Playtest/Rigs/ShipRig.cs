namespace Starwake.Playtest.Rigs;

/// <summary>Short ways for tests and pictures to get a ship into the air and to fit it out.</summary>
public static class ShipRig
{
    /// <summary>Opens the proving ground with one of the nine ships, and waits until it has flown in.</summary>
    public static ShipBase LaunchShip(this HeadlessGame game, int shipId = 1, int levelIndex = 0)
    {
        GameResources.Ship.BuyShip(shipId, levelIndex);
        GameResources.Ship.SetCurrentShip(shipId);
        PlayerStatManager.Instance.LoadShipData();
        game.StartProvingGround();
        return game.AwaitShip();
    }

    public static ShipBase AwaitShip(this HeadlessGame game)
    {
        game.RunUntil(() => GameLoader.Current.Ship is { ShipAttack.CanShot: true });
        return GameLoader.Current.Ship!;
    }

    /// <summary>Makes the ship an onlooker that changes nothing in a fight: nothing hurts it, and its shots deal no damage.</summary>
    public static void MakeOnlooker(this ShipBase ship)
    {
        ship.ShipHitbox.InvulnerableCheat = true;
        ship.ShipStat.Atk.SetBaseValue(0, reset: true);
    }

    /// <summary>Takes mods as if each had been offered and picked.</summary>
    public static void Take(this ShipBase ship, params int[] modIds)
    {
        foreach (var id in modIds)
        {
            new TestMod(ship).AddMod(id);
        }
    }

    /// <summary>Takes every mod that fits with those taken so far, to its limit; those with no limit a few times.</summary>
    public static void TakeEverything(this ShipBase ship, int unlimitedPicks = 2)
    {
        while (GameResources.ModGenerator.AllMods.FirstOrDefault(IsWanted) is { } mod)
        {
            mod.ApplyTo(ship);
        }

        bool IsWanted(ModData mod) =>
            mod.CanApplyTo(ship) && (mod.MaxStack > 0 || ship.ShipSkill.GetCountMod(mod.ModId) < unlimitedPicks);
    }

    /// <summary>
    /// The fullest build against a boss, the first unless another is named, which cannot die: two top drones, the twin lasers,
    /// every mod, and the pointer held. The account should be rich enough for the skill.
    /// </summary>
    public static ShipBase FlyFullBuildAtBoss(this HeadlessGame game, string boss = "B01")
    {
        EquipDrones(rank: 3, 2, 6);
        game.EquipSkill("Twin Lasers");
        var ship = game.LaunchShip();
        game.PointAt(0, -6);
        game.World.Input.Press();
        game.Tick(2);
        game.PointAt(1, -12);
        ship.Take(ModIds.SplitterPattern);
        ship.TakeEverything();
        Duels.Enter(boss).WithHealth(50_000_000);
        return ship;
    }

    /// <summary>Equips new drones by their numbers, from 1, left then right. Call it before the run.</summary>
    public static void EquipDrones(int rank, params int[] numbers)
    {
        var gear = GameResources.GearInventory;
        foreach (var (slot, number) in new[] { gear.DroneLSlot, gear.DroneRSlot }.Zip(numbers))
        {
            slot.UnEquipItem();
            slot.EquipItem(gear.Add(2400 + number, rank));
        }
    }

    /// <summary>Moves the pointer to a point of the field.</summary>
    public static void PointAt(this HeadlessGame game, float x, float y) =>
        game.World.Input.MoveTo(Camera.Main.WorldToScreen(new Vector2(x, y)));
}
