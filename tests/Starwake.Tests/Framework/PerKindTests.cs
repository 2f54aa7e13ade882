/*
 * Checks a table with one value per enum member: it is read by member, lists its values in
 * declared order however it was filled, and rejects gaps and repeats.
 */
namespace Starwake.Tests.Framework;

public sealed class PerKindTests
{
    private enum Shade
    {
        Light,
        Mid,
        Dark,
    }

    [Fact]
    public void EachKindReadsTheValueGivenByItsNameAndAllFollowsTheDeclaredOrder()
    {
        var table = new PerKind<Shade, string> { [Shade.Dark] = "dark", [Shade.Light] = "light", [Shade.Mid] = "mid" };

        Assert.Equal("mid", table[Shade.Mid]);
        Assert.Equal(["light", "mid", "dark"], table.All);
    }

    [Fact]
    public void AKindLeftOutIsNamedWhenAskedForAndAKindGivenTwiceFailsAsTheTableIsMade()
    {
        var table = new PerKind<Shade, int> { [Shade.Light] = 1, [Shade.Dark] = 3 };

        // A gap does not stop the table from being made; it shows only when the missing member or
        // the whole list is read.
        Assert.Contains("Shade.Mid", Assert.Throws<KeyNotFoundException>(() => table[Shade.Mid]).Message);
        Assert.Throws<KeyNotFoundException>(() => table.All);
        Assert.Throws<ArgumentException>(() => new PerKind<Shade, int> { [Shade.Light] = 1, [Shade.Light] = 2 });
    }
}
