namespace Starwake.Desktop.Rendering;

/// <summary>The sizes at which one picture can be held. They come in levels: level n has 2^(n/2) pixels to a unit of the picture.</summary>
internal sealed class PictureSizes
{
    private const int LongestSide = 2040;
    private const int ShortestSide = 8;

    // Made when a frame first wants them: most pictures are only ever held at one or two levels.
    private readonly PictureSize?[] sizes;
    private readonly Picture picture;
    private readonly int lowest;
    private readonly int highest;
    private readonly float oversampling;
    private readonly float side;
    private readonly bool isGlyph;

    public PictureSizes(Picture picture)
    {
        var size = Rasteriser.SizeOf(picture);
        side = Math.Max(size.X, size.Y);
        isGlyph = picture.Kind == PictureKind.Glyph;
        highest = Math.Min(isGlyph ? 17 : 4, (int)MathF.Floor(2 * MathF.Log2(LongestSide / side)));
        lowest = Math.Min(highest, (int)MathF.Floor(2 * MathF.Log2(ShortestSide / side)));
        sizes = new PictureSize?[highest - lowest + 1];
        this.picture = picture;

        // Spare pixels keep small things crisp at fractional positions; on large ones they only cost memory.
        oversampling = isGlyph ? 1.3f : side < 400 ? 1.15f : 0.95f;
    }

    /// <summary>A sprite is made no finer than its own size asks, or than would have it <paramref name="span"/> pixels long.</summary>
    public float Limit(float scale, float naturalScale, float span) =>
        isGlyph ? scale : Math.Min(scale, Math.Max(naturalScale, span / side / oversampling));

    /// <param name="scale">Window pixels to a unit of the picture.</param>
    public PictureSize For(float scale)
    {
        var wanted = scale * oversampling;
        var index = Math.Clamp(MathF.ILogB(wanted * wanted), lowest - 1, highest - 1) + 1 - lowest;
        return sizes[index] ??= new PictureSize(picture, lowest + index);
    }

    /// <summary>The nearest size that is held, the sharper of two.</summary>
    public PictureSize? StandInFor(PictureSize size)
    {
        var index = size.Level - lowest;
        for (var distance = 1; distance < sizes.Length; distance++)
        {
            if (index + distance < sizes.Length && sizes[index + distance] is { Region: not null } sharper)
            {
                return sharper;
            }

            if (index - distance >= 0 && sizes[index - distance] is { Region: not null } coarser)
            {
                return coarser;
            }
        }

        return null;
    }
}

/// <summary>One picture at one level.</summary>
internal sealed class PictureSize(Picture picture, int level)
{
    private long firstWanted;
    private long lastWanted;

    public Picture Picture => picture;

    public int Level => level;

    public float Scale => MathF.Pow(2, level / 2f);

    /// <summary>Over a third of the screen high by nature: seen once or twice in a frame, it is not worth its room on the page.</summary>
    public bool IsBackdrop => Rasteriser.SizeOf(picture).Y > Screen.Height / 3f;

    /// <summary>Null while it is not on the GPU. A region that has made way is let go, with its texture if it had one alone.</summary>
    public AtlasRegion? Region
    {
        get => field is { IsGone: false } ? field : field = null;
        set;
    }

    /// <summary>Set while it is being rasterised.</summary>
    public Task<Raster>? Order { get; set; }

    /// <summary>Notes that a frame wants this size, and tells for how many frames on end it has been wanted.</summary>
    public long Want(long frame)
    {
        firstWanted = frame - lastWanted > 1 ? frame : firstWanted;
        lastWanted = frame;
        return frame - firstWanted + 1;
    }
}
