/*
 * Joins three screens side by side into one picture: a boss fight, the home screen and the choice
 * of a mod. Each helper plays its own game, returns a bitmap of the shared height and disposes of
 * the game before the next begins. Screenshot owns those bitmaps, and releases each once it is
 * drawn.
 */
using SkiaSharp;
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Gallery;

/// <summary>The picture at the top of the README. Copy it over docs/screenshot.png when the game's look changes.</summary>
internal static class CoverScenes
{
    private const int Height = 864;
    private const int Gap = 12;

    [GalleryScene]
    public static void Screenshot(Studio studio)
    {
        SKBitmap[] screens = [Fight(studio), Home(studio), ModChoice(studio)];
        // The first screen's width sets the step for all, so the screens must be equally wide to
        // keep the gaps even.
        var step = screens[0].Width + Gap;
        // There is no gap after the last screen: three of width w need 3w + 24.
        using var cover = new SKBitmap((step * screens.Length) - Gap, Height, isOpaque: true);
        using var canvas = new SKCanvas(cover);
        canvas.Clear(SKColors.Black);
        foreach (var (index, screen) in screens.Index())
        {
            canvas.DrawBitmap(screen, index * step, 0, SKSamplingOptions.Default);
            screen.Dispose();
        }

        studio.Save("cover/screenshot", cover, small: true);
    }

    private static SKBitmap Fight(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Veteran);
        return studio.Render(CampaignScenes.Fly(game, zone: 7, seed: 7).Boss.Frame, Height);
    }

    private static SKBitmap Home(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var inventory = GameResources.Inventory;
        // Removes all but 8450 chips, and below all but 340 gems, so the account must hold at
        // least that much.
        inventory.Remove(ItemId.Chip, inventory.AmountOf(ItemId.Chip) - 8450);
        inventory.Remove(ItemId.Gem, inventory.AmountOf(ItemId.Gem) - 340);
        game.Click("arrow-left");
        game.Click("arrow-left");
        game.Run(3);
        return studio.Capture("cover (home)", Height);
    }

    private static SKBitmap ModChoice(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var ship = game.StartRun().GameLoader.Ship!;
        ship.ShipHitbox.InvulnerableCheat = true;
        var pilot = new Pilot(game);
        // Ends only with the popup open at level 4 or above; a popup that opens earlier gets a
        // card picked, and the flight goes on.
        while (ship.ShipLevel.CurrentLevel < 4 || !game.IsOpen<ChooseModPopup>())
        {
            if (game.IsOpen<ChooseModPopup>())
            {
                pilot.LetGo();
                game.Run(4);
                game.Click("mod card");
                game.Run(1);
            }

            pilot.Fly();
        }

        pilot.LetGo();
        game.Run(4);
        return studio.Capture("cover (mod choice)", Height);
    }
}
