using System.Collections.Concurrent;
using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Rendering;

/// <summary>
/// Keeps pictures on the GPU at about the size they are drawn, so that nothing shimmers or blurs. Sizes come in levels, two
/// to each doubling. Small pictures share a page, which is started afresh when full; a large one has a texture of its own.
/// </summary>
internal sealed class Atlas(GraphicsDevice device, Rasteriser rasteriser) : IDisposable
{
    private const int LongestSide = 2040;
    private const int IdleFrames = 300;

    private readonly Dictionary<Picture, Entry> entries = [];
    private readonly List<AtlasPage> pages = [];
    private readonly List<(Request Request, AtlasPage Page, AtlasRegion Region)> large = [];
    private readonly HashSet<Request> needed = [];
    private readonly HashSet<Request> pending = [];
    private readonly ConcurrentQueue<Result> finished = new();
    private readonly HashSet<string> reported = [];
    private long frame;
    private long clearedFrame = -IdleFrames;
    private int pageSide;

    /// <summary>Whether a picture may be shown at another level while the right one is made in the background.</summary>
    public bool MakesDo { get; set; } = true;

    public void BeginFrame(int screenHeight)
    {
        frame++;
        pageSide = screenHeight > 1200 ? 4096 : 2048;
        while (finished.TryDequeue(out var result))
        {
            pending.Remove(result.Request);
            Store(result);
        }

        for (var index = large.Count - 1; index >= 0; index--)
        {
            if (frame - large[index].Region.LastUsedFrame > IdleFrames)
            {
                Evict(index);
            }
        }
    }

    /// <summary>Null when the picture is not there yet: call <see cref="FetchNeeded"/> and ask again.</summary>
    /// <param name="scale">Window pixels to a unit of the picture.</param>
    public AtlasRegion? Find(Picture picture, float scale)
    {
        if (!entries.TryGetValue(picture, out var entry))
        {
            entries[picture] = entry = new Entry(picture);
        }

        var level = entry.LevelFor(scale);
        var region = entry[level];
        if (region is null)
        {
            region = MakesDo ? entry.Nearest(level) : null;
            if (region is null)
            {
                needed.Add(new Request(picture, level));
                return null;
            }

            FetchInBackground(new Request(picture, level));
        }

        region.LastUsedFrame = frame;
        return region;
    }

    /// <summary>Makes what <see cref="Find"/> lacked. When there was any, regions found earlier may be gone.</summary>
    public bool FetchNeeded()
    {
        if (needed.Count == 0)
        {
            return false;
        }

        foreach (var result in needed.AsParallel().Select(Make).OrderByDescending(made => made.Raster.Height))
        {
            Store(result);
        }

        needed.Clear();
        return true;
    }

    public void Dispose()
    {
        ClearPages();
        large.ForEach(held => held.Page.Dispose());
    }

    private void FetchInBackground(Request request)
    {
        if (pending.Add(request))
        {
            ThreadPool.QueueUserWorkItem(queued => finished.Enqueue(Make(queued)), request, preferLocal: false);
        }
    }

    private Result Make(Request request)
    {
        try
        {
            return new Result(request, rasteriser.Rasterise(request.Picture, MathF.Pow(2, request.Level / 2f)));
        }
        catch (InvalidDataException error)
        {
            const uint Magenta = 0xFFFF00FF;
            return new Result(request, new Raster(3, 3, [.. Enumerable.Repeat(Magenta, 9)]), error.Message);
        }
    }

    private void Store(Result result)
    {
        var (request, raster, error) = result;
        if (error is not null && reported.Add(error))
        {
            Log.Error(error);
        }

        var entry = entries[request.Picture];
        if (entry[request.Level] is null)
        {
            var isLarge = raster.Width * raster.Height > pageSide * pageSide / 16
                || Math.Max(raster.Width, raster.Height) > pageSide / 2;
            var region = isLarge ? PlaceAlone(request, raster) : PlaceOnPage(raster);
            region.LastUsedFrame = frame;
            entry[request.Level] = region;
        }
    }

    private AtlasRegion PlaceAlone(Request request, Raster raster)
    {
        var page = new AtlasPage(device, raster.Width, raster.Height);
        large.Add((request, page, page.Place(raster)!));
        return large[^1].Region;
    }

    private AtlasRegion PlaceOnPage(Raster raster)
    {
        if (pages.Count > 0 && pages[^1].Place(raster) is { } region)
        {
            return region;
        }

        // One page keeps a frame to a few draw calls. Only what fills a fresh page at once earns a second.
        if (pages.Count > 0 && frame - clearedFrame > (MakesDo ? IdleFrames : 0))
        {
            ClearPages();
            clearedFrame = frame;
        }

        pages.Add(new AtlasPage(device, pageSide, pageSide));
        return pages[^1].Place(raster)!;
    }

    private void Evict(int index)
    {
        var (request, page, _) = large[index];
        entries[request.Picture][request.Level] = null;
        page.Dispose();
        large.RemoveAt(index);
    }

    private void ClearPages()
    {
        pages.ForEach(page => page.Dispose());
        pages.Clear();
        foreach (var entry in entries.Values)
        {
            entry.Clear();
        }

        foreach (var (request, _, region) in large)
        {
            entries[request.Picture][request.Level] = region;
        }
    }

    private readonly record struct Request(Picture Picture, int Level);

    private sealed record Result(Request Request, Raster Raster, string? Error = null);

    /// <summary>The levels at which one picture is held. Level n has 2^(n/2) pixels to a unit of the picture.</summary>
    private sealed class Entry
    {
        private const int LevelCount = 16;

        private readonly AtlasRegion?[] regions = new AtlasRegion?[LevelCount];
        private readonly int highest;
        private readonly float oversampling;

        public Entry(Picture picture)
        {
            var size = Rasteriser.SizeOf(picture);
            var side = Math.Max(size.X, size.Y);
            var isGlyph = picture.Kind == PictureKind.Glyph;
            highest = Math.Min(isGlyph ? 17 : 4, (int)MathF.Floor(2 * MathF.Log2(LongestSide / side)));

            // Spare pixels keep small things crisp at fractional positions; on large ones they only cost memory.
            oversampling = isGlyph ? 1.3f : side < 400 ? 1.15f : 0.95f;
        }

        private int Lowest => highest - LevelCount + 1;

        public AtlasRegion? this[int level]
        {
            get => regions[level - Lowest];
            set => regions[level - Lowest] = value;
        }

        public int LevelFor(float scale)
        {
            var wanted = scale * oversampling;
            return Math.Clamp(MathF.ILogB(wanted * wanted), Lowest - 1, highest - 1) + 1;
        }

        /// <summary>Any sharper level will do for a moment, but not one far too coarse.</summary>
        public AtlasRegion? Nearest(int level)
        {
            for (var distance = 1; distance < LevelCount; distance++)
            {
                var region = (level + distance <= highest ? this[level + distance] : null)
                    ?? (distance <= 3 && level - distance >= Lowest ? this[level - distance] : null);
                if (region is not null)
                {
                    return region;
                }
            }

            return null;
        }

        public void Clear() => Array.Clear(regions);
    }
}
