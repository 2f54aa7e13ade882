namespace Starwake.Desktop.Rendering;

/// <summary>Premultiplied RGBA pixels, top row first. The outermost ones repeat their neighbours, as a margin for filtering.</summary>
public sealed record Raster(int Width, int Height, uint[] Pixels)
{
    public const int Margin = 1;
}
