using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Starwake.Desktop.Rendering;
using Starwake.Desktop.Windowing;

namespace Starwake.Playtest.Pictures;

/// <summary>Takes pictures of the running <see cref="HeadlessGame"/> through the real renderer.</summary>
public sealed class Studio : IDisposable
{
    private readonly string folder;
    private readonly int height;
    private readonly Report report;
    private readonly HashSet<string> faultsSeen = [];
    private readonly GraphicsWindow window = new();
    private readonly GraphicsDevice device;
    private readonly Renderer renderer;

    internal Studio(string folder, int height, Report report)
    {
        this.report = report;
        this.folder = folder;
        this.height = height;
        device = window.OpenDevice(64, 64);
        renderer = new Renderer(device, new Rasteriser()) { Exact = true };
    }

    internal int PictureCount { get; private set; }

    internal int MostDrawCalls { get; private set; }

    /// <summary>The frames that some picture showed, on a new account and on a rich one.</summary>
    internal SortedSet<string> FramesShownNew { get; } = [];

    internal SortedSet<string> FramesShownRich { get; } = [];

    /// <summary>Writes the screen as it is now to NAME.png. The name may have folders in it.</summary>
    public void Shoot(string name)
    {
        using var picture = Capture(name, height);
        Save(name, picture);
    }

    /// <summary>Writes a frame that was collected earlier.</summary>
    public void Shoot(string name, DrawList frame)
    {
        using var picture = Render(frame, height);
        Save(name, picture);
    }

    /// <summary>
    /// Writes the screen as a window of <paramref name="width"/> × <paramref name="height"/> pixels shows it: the game's
    /// screen as large as fits, in the middle, on the ground colour.
    /// </summary>
    public void ShootWindow(string name, int width, int height)
    {
        var list = Collect(name, view: null);
        var shown = Letterbox.Fit(width, height);
        using var target = new RenderTarget2D(device, width, height);
        device.SetRenderTarget(target);
        renderer.Draw(list, new Microsoft.Xna.Framework.Rectangle(shown.Left, shown.Top, shown.Width, shown.Height));
        MostDrawCalls = Math.Max(MostDrawCalls, renderer.DrawCalls);
        device.SetRenderTarget(null);
        using var picture = Read(target);
        Save(name, picture);
    }

    /// <summary>Starts a grid of labelled stills, which is written to NAME.png when it is disposed.</summary>
    public ContactSheet Sheet(string name, int columns = 5) => new(this, name, columns);

    public void Dispose()
    {
        renderer.Dispose();
        window.Dispose();
    }

    /// <summary>Also fails the run for whatever could not be read or hit, at the first picture that shows it.</summary>
    /// <param name="view">The part of the world to show; null for the camera's.</param>
    internal SKBitmap Capture(string name, int pixelsHigh, Rect? view = null) => Render(Collect(name, view), pixelsHigh);

    private DrawList Collect(string name, Rect? view)
    {
        foreach (var fault in Legibility.Faults().Where(faultsSeen.Add))
        {
            report.Fail($"{name}: {fault}");
        }

        // A million chips make an account rich: its numbers are the long ones.
        var shown = GameResources.Inventory.AmountOf(ItemId.Chip) >= 1_000_000 ? FramesShownRich : FramesShownNew;
        shown.UnionWith(Clicking.FrameNamesInSight());
        var list = new DrawList();
        list.Collect(view);
        return list;
    }

    internal SKBitmap Render(DrawList list, int pixelsHigh)
    {
        var width = (int)MathF.Round(pixelsHigh * list.View.Width / list.View.Height);
        using var target = new RenderTarget2D(device, width, pixelsHigh);
        device.SetRenderTarget(target);
        renderer.Draw(list, target.Bounds);
        MostDrawCalls = Math.Max(MostDrawCalls, renderer.DrawCalls);
        device.SetRenderTarget(null);
        return Read(target);
    }

    private static SKBitmap Read(RenderTarget2D target)
    {
        var pixels = new byte[target.Width * target.Height * 4];
        target.GetData(pixels);
        var picture = new SKBitmap(target.Width, target.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        pixels.CopyTo(picture.GetPixelSpan());
        return picture;
    }

    /// <param name="small">Takes the time to compress it well.</param>
    internal void Save(string name, SKBitmap picture, bool small = false)
    {
        var path = Path.Combine(folder, name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixels = picture.PeekPixels();
        using var png = pixels.Encode(small ? new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9) : new(SKPngEncoderFilterFlags.Sub, 2))!;
        File.WriteAllBytes(path, png.AsSpan());
        PictureCount++;
        Console.WriteLine(path);
    }
}
