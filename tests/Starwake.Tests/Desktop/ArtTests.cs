/*
 * Draws sprites and letters with the rasteriser, without a window, and judges them by their
 * pixels: not blank, not alike, not cut off. Tests that read sprites or zones keep a headless game
 * alive meanwhile; the letters need only the rasteriser.
 */
using Starwake.Desktop.Rendering;

namespace Starwake.Tests.Desktop;

public sealed class ArtTests
{
    [Fact]
    public void EverySpriteLoadsAndShowsSomething()
    {
        using var game = new HeadlessGame();
        var rasteriser = new Rasteriser();
        Assert.NotEmpty(Sprite.All);
        Assert.All(Sprite.All, sprite =>
        {
            // The scale brings the longer side to 32 pixels: a sprite of 128 by 64 is drawn at
            // 0.25.
            using var raster = rasteriser.Rasterise(new Picture(PictureKind.Sprite, sprite.Id), 32 / Math.Max(sprite.Size.X, sprite.Size.Y));
            Assert.True(raster.Pixels.ContainsAnyExcept(0u), $"{sprite} is blank.");
        });
    }

    [Fact]
    public void NoTwoZonesShowTheSameBoss()
    {
        using var game = new HeadlessGame(account: Account.PastTutorials);
        var rasteriser = new Rasteriser();
        Assert.Distinct(GameResources.ConquerorData.ZoneDatas.Select(zone =>
        {
            using var raster = rasteriser.Rasterise(new Picture(PictureKind.Sprite, zone.BossPicture.Id), 0.05f);
            // The pixels are copied into a string because the raster is disposed on return, before
            // Distinct compares them, and strings compare by content.
            return string.Join(',', raster.Pixels.ToArray());
        }));
    }

    [Fact]
    public void AMissingSpriteIsOneErrorThatNamesItEvenWithNoWindow()
    {
        using var game = new HeadlessGame();
        Scene.Add("root").AddSprite("fx/no-such-thing");
        game.Run(1);
        Assert.Contains("fx/no-such-thing", Assert.Single(game.Errors), StringComparison.Ordinal);
        game.Errors.Clear();
    }

    [Fact]
    public void NoLetterIsCutOffByItsBox()
    {
        var rasteriser = new Rasteriser();
        // The second argument is a count: 126 - 32 = 94 characters from '!' (33) end exactly at
        // '~' (126).
        var letters = Enumerable.Range('!', '~' - ' ').Select(code => (char)code).Concat("×–…“”Éç");
        foreach (var font in Font.All)
        {
            Assert.All(letters, letter =>
            {
                using var raster = rasteriser.Rasterise(new Picture(PictureKind.Glyph, font.Id, letter, Outline: 6), 64);
                var (width, height, pixels) = (raster.Width, raster.Height, raster.Pixels.ToArray());
                // The rim is the first and last column and row. With a height of 8, index / width
                // gives rows 0 to 7, and only 0 and 7 leave nothing when divided by 7.
                var rim = pixels.Where((_, index) => index % width == 0 || index % width == width - 1 || index / width % (height - 1) == 0);
                Assert.True(rim.All(pixel => pixel == 0), $"{letter} in the {font.Name} font");
            });
        }
    }
}
