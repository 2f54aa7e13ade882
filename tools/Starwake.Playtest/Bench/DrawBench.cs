/*
 * Compares the cost of a frame through the engine's renderer with that of a plain sprite loop over
 * the same bullets. Run builds one device, screen target and bullet texture, warms both paths up,
 * then times them in turn and reports the medians. Both paths end in AwaitPixels, so a timing
 * includes the graphics card's work. Run never ticks the world, so the same scene is drawn
 * throughout.
 */
using Microsoft.Xna.Framework.Graphics;
using Starwake.Desktop.Rendering;
using Starwake.Desktop.Windowing;

namespace Starwake.Playtest.Bench;

/// <summary>Times whole frames of a swarm, from the scene tree to finished pixels, against a bare SpriteBatch loop.</summary>
internal static class DrawBench
{
    private const int TimedFrames = 150;

    public static void Run(Swarm swarm, Report report)
    {
        var rasteriser = new Rasteriser();
        using var window = new GraphicsWindow();
        var device = window.OpenDevice(64, 64);
        using var screen = new RenderTarget2D(device, Screen.Width, Screen.Height);
        using var fence = new RenderTarget2D(device, 1, 1);
        using var renderer = new Renderer(device, rasteriser);
        using var batch = new SpriteBatch(device);

        var width = Swarm.BulletWidth * Screen.PixelsPerUnit;
        // The scale is the wanted width in pixels over the sprite's own width, so the texture has
        // about the size at which it is drawn.
        using var raster = rasteriser.Rasterise(new Picture(PictureKind.Sprite, Swarm.BulletSprite.Id), width / Swarm.BulletSprite.Size.X);
        using var texture = new Texture2D(device, raster.Width, raster.Height);
        texture.SetData(raster.Pixels.ToArray());

        var list = new DrawList();
        var pixel = new uint[1];
        // Worked out once, outside the timing; the positions match the engine's picture only while
        // the swarm stands still.
        var positions = swarm.Bullets.Select(bullet => Camera.Main.WorldToScreen(bullet.Position)).ToArray();
        var (engine, bare) = (new Timings(), new Timings());
        // The two delegates add up to one that calls both, in the order of the timed loop.
        BenchVerb.WarmUp((Action)DrawEngine + DrawBare);
        for (var frame = 0; frame < TimedFrames; frame++)
        {
            engine.Time(DrawEngine);
            bare.Time(DrawBare);
        }

        report.Add("drawMs", engine.Median);
        report.Add("drawCalls", renderer.DrawCalls);
        report.Add("bareDrawMs", bare.Median);

        void DrawEngine()
        {
            device.SetRenderTarget(screen);
            list.Collect();
            renderer.Draw(list, screen.Bounds);
            AwaitPixels();
        }

        void DrawBare()
        {
            device.SetRenderTarget(screen);
            device.Clear(Xna.Color.Black);
            batch.Begin();
            var centre = new Xna.Vector2(texture.Width / 2f);
            foreach (var position in positions)
            {
                batch.Draw(texture, position, null, Xna.Color.White, 0, centre, width / texture.Width, SpriteEffects.None, 0);
            }

            batch.End();
            AwaitPixels();
        }

        // Reading back a pixel that was drawn later waits for everything before it.
        void AwaitPixels()
        {
            device.SetRenderTarget(fence);
            device.Clear(Xna.Color.Black);
            // The fence has to be unset as target before its pixel can be read.
            device.SetRenderTarget(null);
            fence.GetData(pixel);
        }
    }
}
