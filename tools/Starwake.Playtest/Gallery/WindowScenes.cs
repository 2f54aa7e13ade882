/*
 * Plays one game to the home scene and a second into a fight, shooting each in every listed window
 * shape. Disposing a game throws if it logged an error.
 */
using Starwake.Desktop.Windowing;

namespace Starwake.Playtest.Gallery;

/// <summary>Home and a fight as windows of other shapes show them: landscape, and as small as the window may be made.</summary>
internal static class WindowScenes
{
    private static readonly (int Width, int Height)[] Shapes =
        [(1280, 720), (1920, 1080), (480, 640), (Letterbox.LeastWindowWidth, Letterbox.LeastWindowHeight)];

    [GalleryScene]
    public static void WindowShapes(Studio studio)
    {
        using (var game = HeadlessGame.Start(Account.Rich))
        {
            game.Run(1.5f);
            Shoot(studio, "home");
        }

        using (var game = HeadlessGame.Start(Account.Rich))
        {
            game.StartRun();
            // Nobody steers the ship, which must outlast a wait of up to 40 seconds and 3 more.
            GameLoader.Current.Ship!.ShipHitbox.InvulnerableCheat = true;
            game.RunUntil(() => GameLoader.Current.Enemies.Count >= 6, withinSeconds: 40);
            game.Run(3);
            Shoot(studio, "fight");
        }
    }

    private static void Shoot(Studio studio, string what)
    {
        foreach (var (width, height) in Shapes)
        {
            // The size keeps names apart, as in windows/home-480x640, so shapes must differ.
            studio.ShootWindow($"windows/{what}-{width}x{height}", width, height);
        }
    }
}
