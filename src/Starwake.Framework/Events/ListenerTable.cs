/*
 * Keeps callbacks in numbered slots, with a dictionary from callback to slot, so that Add and
 * Remove need no search. Both update the two together, and a freed slot waits on a stack for
 * reuse. Dispatch walks the slots by index and tells old listeners from new by their serials.
 */
namespace Starwake.Framework.Events;

/// <summary>The listeners of one event, each held once, in a form that may change while the event is being dispatched.</summary>
internal sealed class ListenerTable(object key)
{
    private readonly Dictionary<Delegate, int> slotOf = [];
    private readonly List<(Delegate? Callback, long Serial)> slots = [];
    private readonly Stack<int> freeSlots = [];
    private long lastSerial;

    public static bool IsTracing => Logs.Settings.ObserverLogEnable;

    public static void Trace(object key, string message) => Logs.Log($"[EventDispatcher][{key}] {message}", forceLog: true);

    public void Add(Delegate callback)
    {
        if (IsTracing)
        {
            Trace(key, $"Register Key: {key}");
        }

        if (slotOf.ContainsKey(callback))
        {
            return;
        }

        if (!freeSlots.TryPop(out var slot))
        {
            slot = slots.Count;
            slots.Add(default);
        }

        slots[slot] = (callback, ++lastSerial);
        slotOf[callback] = slot;
    }

    public void Remove(Delegate callback)
    {
        if (IsTracing)
        {
            Trace(key, $"UnRegister Key: {key}");
        }

        if (slotOf.Remove(callback, out var slot))
        {
            // Emptied rather than taken out: shifting the later entries would make slotOf wrong
            // and a running Dispatch miss a listener.
            slots[slot] = default;
            freeSlots.Push(slot);
        }
    }

    /// <summary>Calls those who listened when the call began and still do when their turn comes.</summary>
    public void Dispatch<T>(T value)
    {
        if (IsTracing)
        {
            Trace(key, $"Dispatch total_events={slotOf.Count}, key={key}, action=[{value}])");
        }

        // A callback may add others during the loop. With serials 1 and 2 held, newest is 2; if
        // the first callback removes the second and adds another, that one reuses slot 1 with
        // serial 3 and is passed over.
        var newest = lastSerial;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var (callback, serial) = slots[slot];
            if (callback is null || serial > newest)
            {
                continue;
            }

            if (callback is Action plain)
            {
                plain();
            }
            else
            {
                ((Action<T>)callback)(value);
            }
        }
    }
}
