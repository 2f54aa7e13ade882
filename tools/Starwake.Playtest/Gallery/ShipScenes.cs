/*
 * Photographs the player's ships on a fresh headless game for each ship or scene, so that mods and
 * damage don't carry over. Patterns makes a sheet for each ship id, Fleet puts the same nine ids
 * on a single sheet, and Life follows one ship through steering, death and revival. The pictures
 * depend on exact running times, and each wait counts from the picture or step before it.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The ships in flight, and every pattern firing.</summary>
internal static class ShipScenes
{
    private static readonly Rect CloseUp = Rect.Centered(new Vector2(0, -5), new Vector2(8, 9));

    /// <summary>One sheet for each ship, since its bullets make the variant: the eight families, after two bullet-ups.</summary>
    [GalleryScene]
    public static void Patterns(Studio studio)
    {
        for (var id = 1; id <= 9; id++)
        {
            using var game = new HeadlessGame(account: Account.PastTutorials);
            var ship = game.LaunchShip(id);
            ship.Position = new Vector2(0, -11);
            ship.Take(ModIds.BulletUp, ModIds.BulletUp);
            Dummies.Sturdy(0, 12);
            Dummies.Sturdy(-4, 9);
            Dummies.Sturdy(5, 8);

            using var sheet = studio.Sheet($"ship/patterns-{id}", columns: 4);
            game.Run(1.5f);
            sheet.Add("Basic");
            // The mods are taken one after another on the same ship, so the order of PatternMods
            // is also the order of the pictures.
            foreach (var mod in GameResources.ModGenerator.PatternMods)
            {
                ship.Take(mod.ModId);
                game.Run(1.6f);
                sheet.Add(mod.NameMod);
            }
        }
    }

    [GalleryScene]
    public static void Fleet(Studio studio)
    {
        using var sheet = studio.Sheet("ship/fleet");
        for (var id = 1; id <= 9; id++)
        {
            using var game = new HeadlessGame(account: Account.PastTutorials);
            // The remainder is taken first, so the level index varies from ship to ship: ids 1 to
            // 5 give 21, 40, 59, 78 and 2, and id 6 starts again at 21.
            game.LaunchShip(id, levelIndex: id % 5 * 19 + 2);
            game.Run(1.22f);
            sheet.Add(GameResources.Ship.GetCurrentShip().Name, CloseUp);
        }
    }

    [GalleryScene]
    public static void Life(Studio studio)
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var ship = game.LaunchShip();
        using var sheet = studio.Sheet("ship/life", columns: 4);
        // The position is read after the wait, so the frame is centred on where the ship has got
        // to.
        void Show(string label, float after)
        {
            game.Run(after);
            sheet.Add(label, Rect.Centered(ship.Position, new Vector2(10, 11)));
        }

        ship.Take(ModIds.DoublePattern);
        Show("Firing", 1.22f);
        game.PointAt(9, 2);
        game.World.Input.Press();
        Show("Banking", 0.14f);
        game.PointAt(0, -6);
        Show("Braking", 0.16f);
        game.Run(0.5f);
        game.World.Input.Release();

        // Setting the health to zero starts the death sequence. The three pictures come 0.62, 1.12
        // and 1.37 seconds into it, and Revive must wait until they are taken.
        ship.ShipHealth.CurrentHp = 0;
        Show("Last hit", 0.62f);
        Show("Blast", 0.5f);
        Show("Blast, later", 0.25f);
        GameManager.Instance.Revive();
        Show("Flying back in", 0.3f);
        Show("Shielded", 1);
    }
}
