/*
 * Checks the event dispatcher: how listeners are identified, what happens when they change during
 * a dispatch, and how long a component's listeners last. Handlers write to the heard list, whose
 * contents give the calls and their order.
 */
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class EventTests : BareWorld
{
    private readonly List<string> heard = [];

    private static EventDispatcher Events => EventDispatcher.Instance;

    [Fact]
    public void ACallbackIsHeldOnceAndKnownByItsTargetAndMethod()
    {
        var other = new List<string> { "unheard" };
        Events.AddListener(EventKey.OnLogin, Hear);
        Events.AddListener(EventKey.OnLogin, Hear);
        Events.AddListener(EventKey.OnLogin, value => heard.Add($"value {value}"));
        Events.AddListener(EventKey.OnLogin, other.Clear);
        // Same method but another target than the listener added above, so it must remove nothing;
        // other ends up empty only because its own Clear was still called.
        Events.RemoveListener(EventKey.OnLogin, heard.Clear);
        Events.Dispatch(EventKey.OnLogin, 7);
        Events.RemoveListener(EventKey.OnLogin, Hear);
        // Sent without a value, so the listener receives nothing to print and writes "value "
        // alone.
        Events.Dispatch(EventKey.OnLogin);

        Assert.Equal(["plain", "value 7", "value "], heard);
        Assert.Empty(other);
    }

    [Fact]
    public void ListenersMayComeAndGoDuringADispatch()
    {
        Events.AddListener<OnBuyShip>(Reshuffle);
        Events.AddListener<OnBuyShip>(Hear);
        Events.AddListener<OnBuyShip>(bought => heard.Add($"last {bought.ID}"));
        Events.Dispatch(new OnBuyShip(1));
        Events.Dispatch(new OnBuyShip(2));
        Assert.Equal(["last 1", "new 2", "last 2"], heard);

        // Removed before its turn, Hear is not called in this dispatch, and the new listener waits
        // for the next one. There it runs ahead of the older last listener.
        void Reshuffle()
        {
            Events.RemoveListener<OnBuyShip>(Reshuffle);
            Events.RemoveListener<OnBuyShip>(Hear);
            Events.AddListener<OnBuyShip>(bought => heard.Add($"new {bought.ID}"));
        }
    }

    [Fact]
    public void AComponentListensWhileItsNodeIsActiveOrAlive()
    {
        var node = Scene.Add("Listener");
        var body = node.Add<Body>();
        body.AddListener<OnStartGame>(() => heard.Add("active"));
        // Survives the switching off of the node and ends only with its destruction, while the
        // default kind pauses and returns with the node.
        body.AddListener<OnStartGame>(() => heard.Add("alive"), untilDisable: false);

        node.SetActive(false);
        Events.Dispatch(new OnStartGame());
        node.SetActive(true);
        Events.Dispatch(new OnStartGame());
        node.DestroyNow();
        Events.Dispatch(new OnStartGame());
        Assert.Equal(["alive", "active", "alive"], heard);
    }

    private void Hear() => heard.Add("plain");
}
