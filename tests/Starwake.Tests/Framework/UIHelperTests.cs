/*
 * Checks that a layer mask is read bit by bit and that a picture is fitted into a box without
 * distortion.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class UIHelperTests : BareWorld
{
    /// <summary>
    /// 0b101 holds layers 0 and 2; -1 has all 32 bits set, so even the sign bit counts as layer 31.
    /// </summary>
    [Theory]
    [InlineData(0b101, 0, true)]
    [InlineData(0b101, 1, false)]
    [InlineData(0b101, 2, true)]
    [InlineData(0, 31, false)]
    [InlineData(-1, 31, true)]
    public void AMaskHasALayerWhenItsBitIsSet(int mask, int layer, bool has) => Assert.Equal(has, LayerMaskHelper.HasLayer(mask, layer));

    [Theory]
    [InlineData(200, 100, 100, 100)]
    [InlineData(80, 300, 80, 80)]
    public void APictureFitsItsBoxKeepingItsShape(float width, float height, float fittedWidth, float fittedHeight)
    {
        var image = new Image("icons/star");
        // The expected sizes rely on a square sprite: the box's shorter side then sets both, so
        // 200 by 100 gives 100 by 100.
        Assert.Equal(image.Sprite!.Size.X, image.Sprite.Size.Y);
        UIHelper.SetPerfectSize(image, new Vector2(width, height));
        Assert.Equal(new Vector2(fittedWidth, fittedHeight), image.Size);
    }
}
