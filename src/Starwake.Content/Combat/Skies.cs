namespace Starwake.Content.Combat;

/// <summary>The skies of the zones.</summary>
public static class Skies
{
    public const int Count = 10;

    private static readonly Color Haze = new Color(0.8f, 0.8f, 0.9f).WithAlpha(0.42f);

    private static readonly ZoneBackground[] Zones =
        [.. Enumerable.Range(1, Count).Select(number => Sky(number, withLandmark: true))];

    /// <param name="zoneIndex">From 0; it wraps round.</param>
    public static ZoneBackground Of(int zoneIndex) => Zones[zoneIndex % Count];

    /// <summary>For the home screen, which shows the landmark itself.</summary>
    public static ZoneBackground WithoutLandmark(int zoneIndex) => Sky((zoneIndex % Count) + 1, withLandmark: false);

    /// <summary>Puts the scene's one <see cref="BackgroundManager"/> in it, showing a zone's sky.</summary>
    public static BackgroundManager AddSky(this Node scene, int zoneIndex = 0)
    {
        var node = scene.AddChild("Background");

        // A little larger than the view, so that a shake shows no edge.
        var width = Screen.Width / Screen.PixelsPerUnit + 2;
        var manager = node.Add(new BackgroundManager
        {
            StaticBG = node.AddSprite(Of(zoneIndex).StaticBG, SortingLayer.BG, -100, width),
            BossBG = node.AddSprite("effects/boss-overlay", SortingLayer.BG, -10, width).Tinted(Color.White.WithAlpha(0.85f)),
        });
        manager.SetBackground(Of(zoneIndex));
        return manager;
    }

    private static ZoneBackground Sky(int number, bool withLandmark) => new($"skies/zone-{number}", new($"Sky {number}", root =>
    {
        root.Add(new StarLayer("skies/stars-far", 0.5f) { Sorting = new(SortingLayer.BG, -90) });
        root.Add(new StarLayer("skies/stars-mid", 1.3f) { Sorting = new(SortingLayer.BG, -89) });
        root.Add(new StarLayer("skies/stars-near", 3.2f) { Sorting = new(SortingLayer.BG, -88) });

        var drift = withLandmark ? root.AddChild("Drift") : root;
        var debris = drift.Add(new MoveBGController
        {
            MoveBGs =
            [
                Piece(drift, "skies/wisp-1", -5, 2.2f, -60),
                Piece(drift, "skies/wisp-2", 5, 2.6f, -60),
                Piece(drift, "skies/rubble-1", -7.5f, 3, -50, spin: 3),
                Piece(drift, "skies/rubble-2", 8, 3.6f, -50, spin: -4),
                Piece(drift, "skies/rubble-3", 1.5f, 2.4f, -50, spin: 2),
            ],
            StartPoint = new Vector2(0, 26),
            EndPoint = new Vector2(0, -26),
            TimeSpawn = 9,
            DelaySpawn = 1,
        });

        if (!withLandmark)
        {
            return debris;
        }

        var side = number % 2 == 1 ? 1 : -1;
        return root.Add(new MoveBGController
        {
            MoveBGs = [Piece(root, $"skies/landmark-{number}", 8 * side, 0.8f, -80)],
            StartPoint = new Vector2(0, 25),
            EndPoint = new Vector2(0, -26),
            TimeSpawn = 70,
        });
    }));

    // Hazy and with no dark outline, so that nothing in the sky is taken for something in the fight.
    private static MoveBG Piece(Node set, Sprite sprite, float x, float speed, int order, float spin = 0)
    {
        var piece = set.AddChild("Piece");
        var view = piece.AddSprite(sprite, SortingLayer.BG, order, at: new Vector2(x, 0)).Tinted(Haze);
        if (spin != 0)
        {
            view.Node.Add(new AutoRotate(spin));
        }

        return piece.Add(new MoveBG(speed));
    }
}
