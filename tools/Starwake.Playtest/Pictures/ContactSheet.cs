using SkiaSharp;
using Starwake.Art;

namespace Starwake.Playtest.Pictures;

/// <summary>Several labelled stills in one picture: the moments of a fight, or the members of a family.</summary>
public sealed class ContactSheet(Studio studio, string name, int columns) : IDisposable
{
    private const int SheetWidth = 1900;
    private const int WidestStill = 720;
    private const int Gap = 6;
    private const int LabelHeight = 26;

    private readonly List<(string Label, SKBitmap Picture)> stills = [];

    private int StillWidth => Math.Min(WidestStill, SheetWidth / columns);

    /// <summary>
    /// Adds the screen as it is now, or a close-up of a part of the world, as the screen draws them: in a shake the field's
    /// picture moves under the interface.
    /// </summary>
    public void Add(string label, Rect? closeUp = null)
    {
        var jolt = Camera.DrawnBounds.Min - Camera.VisibleBounds.Min;
        var view = closeUp is { } part ? new Rect(part.Min + jolt, part.Max + jolt) : Camera.DrawnBounds;
        stills.Add((label, studio.Capture($"{name} ({label})", (int)(StillWidth * view.Height / view.Width), view)));
    }

    /// <summary>Adds a sprite by itself, no larger than it is on a 1080-wide screen.</summary>
    public void Add(Sprite sprite)
    {
        var list = new DrawList();
        var side = Math.Max(StillWidth, Math.Max(sprite.Size.X, sprite.Size.Y));
        list.Clear(Rect.Centered(Vector2.Zero, new Vector2(side)));
        list.Sprite(sprite, Rect.Centered(Vector2.Zero, sprite.Size), Matrix3x2.Identity, Color.White);
        stills.Add((Path.GetFileName(sprite.Name), studio.Render(list, StillWidth)));
    }

    public void Dispose()
    {
        if (stills.Count == 0)
        {
            return;
        }

        var cellWidth = StillWidth + Gap;
        var cellHeight = stills.Max(still => still.Picture.Height) + LabelHeight;
        var rows = (stills.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(Math.Min(columns, stills.Count) * cellWidth, rows * cellHeight);
        using var canvas = new SKCanvas(sheet);
        using var typeface = SKTypeface.FromStream(ArtFiles.OpenFont(Font.Body.Name));
        using var font = new SKFont(typeface, 17);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(SKColors.Black);
        foreach (var (index, (label, picture)) in stills.Index())
        {
            var (left, top) = (index % columns * cellWidth, index / columns * cellHeight);
            canvas.DrawText(label, left + 4, top + LabelHeight - 7, SKTextAlign.Left, font, ink);
            canvas.DrawBitmap(picture, left, top + LabelHeight, SKSamplingOptions.Default);
            picture.Dispose();
        }

        studio.Save(name, sheet);
    }
}
