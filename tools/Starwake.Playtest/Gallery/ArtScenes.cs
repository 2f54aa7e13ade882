/*
 * Lays out the game's art to be checked by eye. Sprites makes one contact sheet for each folder of
 * sprites. TestCard puts a line, a trail, particles and the Swatches component into one scene,
 * runs it briefly so that the moving parts have something to show, and takes a single picture.
 * Swatches writes straight to the draw list, to show text, paints, partial fills, a nine-slice and
 * clipping side by side.
 */
namespace Starwake.Playtest.Gallery;

/// <summary>Contact sheets of every sprite, and a card that shows each way of drawing.</summary>
internal static class ArtScenes
{
    [GalleryScene]
    public static void Sprites(Studio studio)
    {
        using var game = new HeadlessGame();

        // A livery shows in its portrait.
        var shown = Sprite.All.Where(sprite => !sprite.Name.Contains('+') || sprite.Name.Contains("portrait"));
        // The folder is the name up to its last slash, so a/b/c belongs to a/b and lands on the
        // sheet art/a-b. A name without a slash would throw here.
        foreach (var folder in shown.GroupBy(sprite => sprite.Name[..sprite.Name.LastIndexOf('/')]))
        {
            // The average width decides: sprites 200 and 500 wide average 350 and get five
            // columns.
            var columns = folder.Average(sprite => sprite.Size.X) > 300 ? 5 : 10;
            using var sheet = studio.Sheet($"art/{folder.Key.Replace('/', '-')}", columns);
            foreach (var sprite in folder)
            {
                sheet.Add(sprite);
            }
        }
    }

    [GalleryScene]
    public static void TestCard(Studio studio)
    {
        using var game = new HeadlessGame();
        var card = Scene.Add("Test card");
        card.Add<Swatches>();

        var cyan = Color.Hex(0x35e0ff);
        var beam = card.AddLine(Color.Hex(0xff2d55), 1.4f);
        beam.Core = 0.4f;
        beam.SetEnds(new Vector2(-9, -16), new Vector2(-6, -2));

        var comet = card.AddChild("Comet", new Vector2(-3, -16));
        comet.AddTrail(cyan, 0.8f, 0.6f);
        comet.FlyThrough([new(-3, -16), new(2, -14), new(4, -16), new(8, -12)], 0.6f).Eased(Ease.Linear);

        // The ring and the spark are copies of this recipe and keep what they do not replace, so
        // all three share the delay of 0.35.
        var flash = new ParticleRecipe("fx/glow") { Burst = 1, Size = 4, Growth = 1.6f, Delay = 0.35f };
        card.AddParticles(
            flash,
            flash with { Sprite = "fx/ring", Size = 1, Growth = 6 },
            flash with { Sprite = "fx/spark", Burst = 24, Size = 0.25f, Growth = 0.5f, Speed = (10, 26), Drag = 5, Stretch = 0.05f })
            .Tinted(Color.Hex(0xffb020)).At(-1, -6).Play();
        card.AddParticles(new ParticleRecipe("fx/smoke") { Rate = 40, Loop = true, Speed = (6, 9), Cone = 25, Size = 1, Growth = 2 })
            .Tinted(cyan).At(7, -8).Play();

        // The moment matters: at 0.5 the delayed burst is 0.15 old and the comet's flight of 0.6
        // is not yet over.
        game.Run(0.5f);
        studio.Shoot("art/test-card");
    }

    private sealed class Swatches : Component, IDrawable
    {
        /// <summary>
        /// Scales pixels down to world units, so the rectangles and text below can be given in
        /// pixels around the card's origin.
        /// </summary>
        private static readonly Matrix3x2 Pixels = Matrix3x2.CreateScale(1 / Screen.PixelsPerUnit);

        public void Draw(DrawList list)
        {
            list.Fill(Rect.Of(-540, 560, 1080, 400), Pixels, Color.Hex(0x4fa0ff), Color.Hex(0x0e1638));
            Write(list, "WAVE 20/20 PLAY ×3", 820, new TextStyle(Font.Heading, 96, Color.White, 8, Color.Hex(0x070b1c)));
            Write(list, "Soaks 1,000 damage, then regrows. Åéç – “jiffy”…", 720, new TextStyle(Font.Body, 42, Color.White));
            Write(list, "The smallest text there is: 0123456789", 640, new TextStyle(Font.Bold, 30, Color.White));

            // Any sprite under items/ will do, but First throws if there is none.
            var sample = Sprite.All.First(sprite => sprite.Name.StartsWith("items/", StringComparison.Ordinal));
            var white = new Paint(Color.White);
            Paint[] paints = [white, white with { Grey = true }, white with { Flash = 0.7f }, white with { Additive = true }];
            foreach (var (index, paint) in paints.Index())
            {
                // Steps of 260 leave 60 between pictures 200 wide; the row below uses the same
                // columns.
                list.Sprite(sample, Rect.Of(-500 + index * 260, 300, 200, 200), Pixels, paint);
            }

            list.LinearFill(sample, Rect.Of(-500, 40, 200, 200), Pixels, FillFrom.Bottom, 0.6f, white);
            list.RadialFill(sample, Rect.Of(-240, 40, 200, 200), Pixels, 0.7f, clockwise: true, white);
            list.NineSlice("fx/disc", Rect.Of(20, 90, 220, 100), Pixels, new Vector2(63), white, borderScale: 0.4f);
            // The clip takes no Pixels matrix, so its numbers are not in pixels like the rest. It
            // is set last, so that it cuts only the sprite after it.
            list.Clip = new Rect(new Vector2(6, 1.5f), new Vector2(9, 3.5f));
            list.Sprite(sample, Rect.Of(280, 40, 200, 200), Pixels, white);
        }

        private static void Write(DrawList list, string text, float y, TextStyle style)
        {
            // Starting at minus half the measured width centres the line on x = 0: a width of 300
            // starts at -150.
            var pen = new Vector2(-style.Font.Measure(text, style.Size) / 2, y);
            // The outline goes first, from the same pen, so that the letters lie on top of it.
            list.TextOutline(text, pen, Pixels, style);
            list.Text(text, pen, Pixels, style);
        }
    }
}
