/*
 * Photographs the shop for a new and a rich account, and the chests while they open. The two page
 * scenes bring the shop into the state they want and leave the scrolling to ShootPages. ShopChests
 * instead follows one chain of clicks through three kinds of chest, where each OK clears the prize
 * before the next chest is chosen.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The shop from top to bottom, and its chests as they open.</summary>
internal static class ShopScenes
{
    private const int Pages = 4;

    [GalleryScene]
    public static void ShopOfANewPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.PastTutorials);
        ShootPages(game, game.OpenShop(), studio, "shop/new");
        game.Click("Elite Chest");
        game.Run(0.6f);
        studio.Shoot("shop/new-short-of-gems");
    }

    [GalleryScene]
    public static void ShopOfARichPlayer(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        var shop = game.OpenShop();
        // Chests are opened directly on the data, with no popups, until the next one is special,
        // so the pages show the shop in that state.
        while (!GameResources.ShopData.EliteChest.IsNextSpecial)
        {
            GameResources.ShopData.EliteChest.OpenChest();
        }

        // The order matters: OK answers what the daily gift brings up, and the shop's buttons are
        // used again after it.
        foreach (var button in new[] { "Gem Case", "Chip Stack", "Daily Reroll", "Daily gift", "OK", "Watch for Gems", "Watch for Gems" })
        {
            game.Click(button);
        }

        foreach (var button in Enumerable.Repeat("Watch for Chips", 3).Append("OK"))
        {
            game.Click(button);
        }

        game.Run(1);
        ShootPages(game, shop, studio, "shop/rich");
    }

    [GalleryScene]
    public static void ShopChests(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        game.OpenShop();
        game.Click("Elite Chest");
        game.WaitFor<OpenChestPopup>();
        using (var sheet = studio.Sheet("shop/chest-show"))
        {
            sheet.Add("shut");
            game.Click("Click to open");
            // Nine stills, 0.165 seconds apart, cover the first 1.485 seconds after the click.
            // With "shut" they make ten pictures.
            for (var still = 1; still < 10; still++)
            {
                game.Run(0.165f);
                sheet.Add(still.Plain());
            }
        }

        game.Run(0.5f);
        studio.Shoot("shop/chest-prize");

        game.Click("OK");
        game.Click("Chest bundle");
        game.Click("Click to open");
        game.Run(3.2f);
        studio.Shoot("shop/bundle-dealing");
        game.Run(2);
        studio.Shoot("shop/bundle-prizes");

        game.Click("OK");
        game.Click("Skill Chest");
        game.TapChest<OpenSkillsPopup>();
        game.Run(0.8f);
        studio.Shoot("shop/skill-prize");
    }

    private static void ShootPages(HeadlessGame game, ShopPanel shop, Studio studio, string name)
    {
        for (var page = 0; page < Pages; page++)
        {
            // The position goes from 1 at the top to 0 at the bottom: 1, 0.67, 0.33 and 0 for four
            // pages. The float divisor prevents whole-number division, which would give 1, 1, 1
            // and 0. Pages must be at least 2, or the divisor is zero.
            shop.Scroll.NormalizedPosition = 1 - page / (Pages - 1f);
            // One tick lets the new scroll position take effect before the picture.
            game.Tick();
            studio.Shoot($"{name}-{(page + 1).Plain()}");
        }
    }
}
