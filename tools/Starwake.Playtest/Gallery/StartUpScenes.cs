/*
 * Photographs the title, the change into play and a new account's first seconds, each in its own
 * game and at a fixed time after loading begins.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>The title, and the loading screens between scenes.</summary>
internal static class StartUpScenes
{
    [GalleryScene]
    public static void Title(Studio studio)
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        SceneLoader.FakeScene();
        game.Run(0.3f);
        studio.Shoot("start-up/title");
    }

    [GalleryScene]
    public static void Launch(Studio studio)
    {
        using var game = HeadlessGame.Start(Account.Rich);
        SceneLoader.LoadGamePlayScene();
        game.Run(1.2f);
        studio.Shoot("start-up/launch");
    }

    [GalleryScene]
    public static void FirstStart(Studio studio)
    {
        // Start doesn't wait for the scene here, so the loading itself is in the pictures:
        // fourteen of them, from 0.25 to 3.5 seconds, in two rows.
        using var game = HeadlessGame.Start(Account.New, waitForScene: false);
        using var sheet = studio.Sheet("start-up/first-start", columns: 7);
        for (var step = 1; step <= 14; step++)
        {
            game.Run(0.25f);
            // The invariant format keeps the label as "0.25 s" on machines that write decimals
            // with a comma.
            sheet.Add(FormattableString.Invariant($"{step * 0.25f} s"));
        }
    }
}
