using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Rendering;

/// <summary>
/// Keeps pictures on the GPU at about the size they are drawn, so that nothing shimmers or blurs. They are rasterised in the
/// background: meanwhile another size stands in, and a picture that is new and slow to make appears a frame or two late.
/// </summary>
internal sealed class Atlas(GraphicsDevice device, Rasteriser rasteriser) : IDisposable
{
    private const int PatienceMilliseconds = 5;

    // A size wanted for less time than this is only being passed through, by something that grows or shrinks.
    private const int SteadyFrames = 8;
    private const float RoomToGrow = 1.4f;

    // In page widths. What is blown up further is a haze or a flash, and loses nothing by being stretched the rest of the way.
    private const float SolidSpan = 0.16f;
    private const float GlowSpan = 0.08f;

    private readonly Dictionary<Picture, PictureSizes> pictures = [];
    private readonly List<PictureSize> ordered = [];
    private readonly List<Task> missing = [];
    private readonly HashSet<string> reported = [];
    private TextureStore store = null!;
    private float pixelsPerUnit;
    private long frame;
    private bool isStoreNew;

    /// <summary>Whether a frame may go out before all of its pictures are there at their proper size.</summary>
    public bool MakesDo { get; set; } = true;

    public void BeginFrame(int height, float framePixelsPerUnit)
    {
        frame++;
        pixelsPerUnit = framePixelsPerUnit;

        // Room for some four screenfuls.
        var pageSide = height <= 1100 ? 2048 : height <= 2000 ? 3072 : 4096;
        isStoreNew = store is null || store.PageSide < pageSide;
        if (isStoreNew)
        {
            store?.Dispose();
            store = new TextureStore(device, pageSide);
        }

        store!.DropIdleTextures(frame);
        TakeDeliveries();
    }

    /// <summary>Null when the picture is not there yet: call <see cref="AwaitMissing"/> and ask again.</summary>
    public AtlasRegion? Find(in Quad quad)
    {
        if (!pictures.TryGetValue(quad.Picture, out var sizes))
        {
            pictures[quad.Picture] = sizes = new PictureSizes(quad.Picture);
        }

        var scale = quad.Magnification * pixelsPerUnit;
        var span = store.PageSide * (quad.IsAdditive ? GlowSpan : SolidSpan);
        var natural = pixelsPerUnit / Screen.PixelsPerUnit;
        var wanted = sizes.For(sizes.Limit(scale, natural, span));
        var region = wanted.Region ?? MakeDo(sizes, wanted, roomyScale: sizes.Limit(scale * RoomToGrow, natural, span));
        region?.LastUsedFrame = frame;
        return region;
    }

    /// <summary>Waits a moment for what <see cref="Find"/> has newly lacked. False when it lacked nothing.</summary>
    public bool AwaitMissing()
    {
        if (missing.Count == 0)
        {
            return false;
        }

        var all = Task.WhenAll(missing);
        Task.WaitAny([all], MakesDo && !isStoreNew ? PatienceMilliseconds : Timeout.Infinite);
        missing.Clear();
        TakeDeliveries();
        return true;
    }

    public void Dispose() => store?.Dispose();

    private AtlasRegion? MakeDo(PictureSizes sizes, PictureSize wanted, float roomyScale)
    {
        if (!MakesDo || sizes.StandInFor(wanted) is not { } standIn)
        {
            if (Order(wanted))
            {
                missing.Add(wanted.Order!);
            }

            return null;
        }

        if (wanted.Want(frame) >= SteadyFrames)
        {
            Order(wanted);
        }
        else if (standIn.Level < wanted.Level - 1)
        {
            // It has outgrown its stand-in, and is likely to grow on.
            Order(sizes.For(roomyScale));
        }

        return standIn.Region;
    }

    /// <summary>False when it is on order already.</summary>
    private bool Order(PictureSize size)
    {
        if (size.Order is not null)
        {
            return false;
        }

        size.Order = Rasterise(size);
        ordered.Add(size);
        return true;
    }

    private Task<Raster> Rasterise(PictureSize size) => Task.Run(() => rasteriser.Rasterise(size.Picture, size.Scale));

    private void TakeDeliveries()
    {
        foreach (var size in ordered)
        {
            if (size.Order is { IsCompleted: true } order)
            {
                using var raster = order.Exception is { } failure ? Complain(failure.InnerException!) : order.Result;
                (size.Region, size.Order) = (store.Place(raster, size.IsBackdrop, frame), null);
            }
        }

        ordered.RemoveAll(static size => size.Order is null);
    }

    /// <summary>Logs why a picture could not be made, and gives a magenta square to show in its place.</summary>
    private Raster Complain(Exception error)
    {
        if (reported.Add(error.Message))
        {
            Log.Error(error.Message);
        }

        var square = new Raster(3, 3);
        square.Pixels.Fill(0xFFFF00FF);
        return square;
    }
}
