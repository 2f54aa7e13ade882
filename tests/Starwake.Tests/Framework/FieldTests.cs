/*
 * Checks the spawn edges around the field and the turning of directions.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class FieldTests : BareWorld
{
    [Theory]
    [InlineData(AreaType.All, 4, -13.5f)]
    [InlineData(AreaType.OneHalf, 3, 0)]
    [InlineData(AreaType.RandomTop, 1, 13.5f)]
    public void SpawnEdgesCoverTheirShareOfTheGrownField(AreaType type, int count, float lowest)
    {
        // Two hundred draws make it all but certain that each possible edge turns up, so the
        // distinct ones can be counted.
        var edges = Enumerable.Range(0, 200).Select(_ => BorderHelper.GetRandomEdge(type)).Distinct().ToList();
        Assert.Equal((count, lowest), (edges.Count, edges.Min(edge => edge.End.Y)));
        Assert.All(edges, edge => Assert.Equal(11.25f, MathF.Abs(edge.Begin.X)));
    }

    [Fact]
    public void DirectionsTurnClockwiseAndStraightDownIsTilted()
    {
        Assert.Equal(0, GamePlayHelper.RotateDirection(Vector2.Right, 90).DistanceTo(Vector2.Down), 0.0001f);
        // A direction 1.9 degrees off straight down is replaced by a fixed slight tilt, whereas
        // one at 3 degrees stays as it is.
        Assert.Equal(new Vector2(0.03f, -0.97f).Normalized, GamePlayHelper.RotateDirection(Vector2.Down.Rotated(1.9f), 0));
        Assert.Equal(3, GamePlayHelper.RotateDirection(Vector2.Down.Rotated(3), 0).AngleTo(Vector2.Down), 0.001f);
    }
}
