/*
 * Turns a draw list into textured quads and submits them to the graphics device in list order.
 * Draw readies the atlas for the frame, has Assemble fill the shared vertex array and batch list,
 * then sets the device state and issues one indexed call per batch. Assemble starts both afresh on
 * each pass, so it can run twice in a frame, and the batches are valid only for the vertices of
 * the same pass.
 */
using System.Runtime.Intrinsics;
using Microsoft.Xna.Framework.Graphics;

namespace Starwake.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/>. With premultiplied colours, glowing and solid sprites and letters need one blend mode
/// between them, so only a change of texture starts another draw call.
/// </summary>
public sealed class Renderer : IDisposable
{
    // As many as 16-bit indices can reach.
    private const int BatchQuads = 8192;

    private static readonly Xna.Color Ground = new(0x07, 0x0B, 0x1C);

    private readonly GraphicsDevice device;
    private readonly Atlas atlas;
    private readonly SpriteEffect effect;
    private readonly short[] indices = new short[BatchQuads * 6];
    private readonly List<Batch> batches = [];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[DrawList.BusyFrameQuads * 4];

    public Renderer(GraphicsDevice device, Rasteriser rasteriser)
    {
        this.device = device;
        atlas = new Atlas(device, rasteriser);
        effect = new SpriteEffect(device);
        // The triangles share the diagonal from corner 0 to corner 2, so a quad's corners must run
        // round its edge.
        ReadOnlySpan<int> twoTriangles = [0, 1, 2, 0, 2, 3];
        for (var index = 0; index < indices.Length; index++)
        {
            // Index 7 belongs to the second quad: 7 / 6 * 4 + 1 = 5. The highest is 8191 * 4 + 3 =
            // 32767, the last a short holds.
            indices[index] = (short)(index / 6 * 4 + twoTriangles[index % 6]);
        }
    }

    /// <summary>For stills: waits for every picture at its proper resolution instead of making do with another.</summary>
    public bool Exact
    {
        get => !atlas.MakesDo;
        set => atlas.MakesDo = !value;
    }

    /// <summary>Of the last frame.</summary>
    public int DrawCalls => batches.Count;

    /// <summary>Fills an area of the current render target with the list's view, and the rest with the ground colour.</summary>
    public void Draw(DrawList list, Xna.Rectangle area)
    {
        var pixelsPerUnit = area.Height / list.View.Size.Y;
        atlas.BeginFrame(area.Height, pixelsPerUnit);
        Assemble(list);
        // A second pass looks every region up again, since the first may have skipped quads or
        // used other regions.
        if (atlas.AwaitMissing())
        {
            Assemble(list);
        }

        // Cleared before the viewport narrows to the area, as the ground must also cover what lies
        // outside it.
        device.Clear(Ground);
        device.Viewport = new Viewport(area);
        // Adds the source colour as it is and dims what lies beneath by 1 - alpha, so light with
        // zero alpha purely adds.
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        // Moves the view's top left to the origin and turns y downwards: at 100 pixels per unit, a
        // point 2 units below Max.Y lands 200 pixels down. The effect adds the viewport's
        // projection when applied, so the viewport must be set first.
        effect.TransformMatrix = Xna.Matrix.CreateTranslation(-list.View.Min.X, -list.View.Max.Y, 0)
            * Xna.Matrix.CreateScale(area.Width / list.View.Size.X, -pixelsPerUnit, 1);
        effect.CurrentTechnique.Passes[0].Apply();
        foreach (var (texture, first, count) in batches)
        {
            device.Textures[0] = texture;
            // Indices count from the batch's first vertex, which lets one index table serve every
            // batch.
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, first * 4, count * 4, indices, 0, count * 2);
        }
    }

    public void Dispose()
    {
        atlas.Dispose();
        effect.Dispose();
    }

    private static Xna.Color Pack(Vector4 light)
    {
        // Narrowing below merely drops high bits, so levels must already lie within 0 to 255.
        // Fractions are cut off: 0.5 becomes 127. The lowest byte is red.
        var clamped = Vector4.ClampNative(light, Vector4.Zero, Vector4.One);
        var levels = Vector128.ConvertToInt32Native(clamped.AsVector128() * 255).AsUInt32();
        var words = Vector128.Narrow(levels, levels);
        return new Xna.Color(Vector128.Narrow(words, words).AsUInt32().ToScalar());
    }

    private void Assemble(DrawList list)
    {
        if (vertices.Length < list.QuadCount * 4)
        {
            // Twice the need, to spare the next growth; nothing is copied, as the pass rewrites
            // from the start.
            vertices = new VertexPositionColorTexture[list.QuadCount * 8];
        }

        batches.Clear();
        Texture2D? texture = null;
        AtlasRegion? region = null;
        (Picture, float) regionOf = default;
        var (first, written) = (0, 0);
        for (var run = 0; run < list.RunCount; run++)
        {
            foreach (ref readonly var quad in list.Run(run))
            {
                if ((quad.Picture, quad.Magnification) != regionOf)
                {
                    regionOf = (quad.Picture, quad.Magnification);
                    region = atlas.Find(quad);
                }

                if (region is null)
                {
                    // Takes no vertex slot, so a batch's quads stay contiguous.
                    continue;
                }

                // 10000 quads on one texture make batches of 8192 and 1808.
                if (region.Texture != texture || written - first == BatchQuads)
                {
                    EndBatch(texture, first, written);
                    (texture, first) = (region.Texture, written);
                }

                Write(quad, region, vertices.AsSpan(written++ * 4, 4));
            }
        }

        // The last batch is still open here; if nothing was written, the texture is null and none
        // is added.
        EndBatch(texture, first, written);
    }

    private static void Write(in Quad quad, AtlasRegion region, Span<VertexPositionColorTexture> target)
    {
        for (var index = 0; index < 4; index++)
        {
            ref readonly var corner = ref quad.Corners[index];
            var uv = region.Origin + corner.Uv * region.Size;
            target[index] = new(new Xna.Vector3(corner.Position.X, corner.Position.Y, 0), Pack(corner.Light), uv);
        }
    }

    private void EndBatch(Texture2D? texture, int first, int end)
    {
        if (texture is not null)
        {
            batches.Add(new Batch(texture, first, end - first));
        }
    }

    private readonly record struct Batch(Texture2D Texture, int FirstQuad, int QuadCount);
}
