/*
 * Crowds 2,500 triggers onto one spot with a single trigger of another layer and counts the
 * contacts each is told of. Listen builds a node with a circle and a Listener, and one tick finds
 * the contacts.
 */
namespace Starwake.Tests.Engine;

public sealed class CrowdTests
{
    [Fact]
    public void EachOfThousandsOfTriggersIsTouchedOnce()
    {
        const int CrowdLayer = 30;
        const int NetLayer = 31;
        using var game = new Playtest.HeadlessGame();
        // Only this pair of layers is made to meet, so a count of 1 also shows that crowd members
        // do not touch one another, although they overlap.
        game.World.Physics.Meet(CrowdLayer, NetLayer);
        Listen(NetLayer);
        var crowd = Enumerable.Range(0, 2500).Select(_ => Listen(CrowdLayer)).ToList();
        game.Tick();
        Assert.All(crowd, member => Assert.Equal(1, member.Touches));
    }

    private static Listener Listen(int layer)
    {
        var node = Scene.Add("Trigger");
        node.Layer = layer;
        node.Add(new CircleTrigger(1));
        return node.Add(new Listener());
    }

    private sealed class Listener : Component
    {
        public int Touches { get; private set; }

        protected override void OnContactBegan(Trigger other) => Touches++;
    }
}
