namespace Starwake.Framework.Events;

/// <summary>
/// Listening that ends by itself: the callback is heard while the component's node is active, or with
/// <c>untilDisable: false</c> until the node is destroyed. Adding the same callback again changes nothing.
/// </summary>
public static class EventDispatcherExtension
{
    public static void AddListener(this Component component, int key, Action callback, bool untilDisable = true) =>
        EventListener.On(component.Node, untilDisable).Hold(EventDispatcher.Instance.TableOf(key), callback);

    public static void AddListener(this Component component, int key, Action<object?> callback, bool untilDisable = true) =>
        EventListener.On(component.Node, untilDisable).Hold(EventDispatcher.Instance.TableOf(key), callback);

    public static void AddListener<T>(this Component component, Action callback, bool untilDisable = true)
        where T : struct, IEventParams =>
        EventListener.On(component.Node, untilDisable).Hold(EventDispatcher.Instance.TableOf<T>(), callback);

    public static void AddListener<T>(this Component component, Action<T> callback, bool untilDisable = true)
        where T : struct, IEventParams =>
        EventListener.On(component.Node, untilDisable).Hold(EventDispatcher.Instance.TableOf<T>(), callback);

    /// <summary>Holds a node's registrations and ties them to its life.</summary>
    private sealed class EventListener(bool untilDisable) : Component
    {
        private readonly bool untilDisable = untilDisable;
        private readonly List<(ListenerTable Table, Delegate Callback)> held = [];
        private bool isCreated;

        public static EventListener On(Node node, bool untilDisable)
        {
            foreach (var component in node.Components)
            {
                if (component is EventListener listener && listener.untilDisable == untilDisable)
                {
                    return listener;
                }
            }

            return node.Add(new EventListener(untilDisable));
        }

        // A node that has never been active hears nothing: it may be a template's prototype, which no hook would release.
        public void Hold(ListenerTable table, Delegate callback)
        {
            if (!held.Contains((table, callback)))
            {
                held.Add((table, callback));
            }

            if (untilDisable ? IsRunning : isCreated)
            {
                table.Add(callback);
            }
        }

        protected override void OnCreated() => isCreated = true;

        protected override void OnEnabled() => held.ForEach(static entry => entry.Table.Add(entry.Callback));

        protected override void OnDisabled()
        {
            if (untilDisable)
            {
                Release();
            }
        }

        protected override void OnDestroyed() => Release();

        private void Release() => held.ForEach(static entry => entry.Table.Remove(entry.Callback));
    }
}
