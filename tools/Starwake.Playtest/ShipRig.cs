namespace Starwake.Playtest;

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

    /// <summary>Takes mods as if each had been offered and picked.</summary>
    public static void Take(this ShipBase ship, params int[] modIds)
    {
        foreach (var id in modIds)
        {
            var mod = GameResources.ModGenerator.GetMod(id);
            if (mod is PatternModData pattern)
            {
                pattern.ShipPattern = ship.ShipAttack.StartAttackComponent.BasicPattern.CombieablePatterns
                    .First(pair => pair.ModId == id).ShipPattern;
            }

            mod.ApplyTo(ship);
        }
    }

    /// <summary>Moves the pointer to a point of the field.</summary>
    public static void PointAt(this HeadlessGame game, float x, float y) =>
        game.World.Input.MoveTo(Camera.Main.WorldToScreen(new Vector2(x, y)));
}
