/*
 * Keeps triggers in one list per layer and turns their overlaps into began, held and ended
 * reports. Step moves the bodies, captures the layers, searches each pair of layers declared
 * through Meet, ends the contacts that were not seen again, and only then delivers the queued
 * reports. A contact sits in the space's list and in the lists of both its triggers, and its step
 * number tells whether it was seen this time. NoteStarts is a separate call that has to come
 * before the movement.
 */
using System.Runtime.InteropServices;

namespace Starwake.Engine.Physics;

/// <summary>Two triggers that touch.</summary>
internal sealed class Contact
{
    public Trigger First { get; set; } = null!;

    public Trigger Second { get; set; } = null!;

    public long SeenAtStep { get; set; }

    public bool IsForgotten { get; set; }
}

/// <summary>Moves bodies and reports the contacts of triggers whose layers meet. Nothing collides or falls.</summary>
public sealed class PhysicsSpace
{
    /// <summary>
    /// One layer for each bit of a LayerSet.
    /// </summary>
    public const int LayerCount = 32;

    private readonly TriggerLayer[] layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new TriggerLayer())];
    /// <summary>
    /// The order within a pair matters: its first layer supplies the first trigger of a report.
    /// </summary>
    private readonly List<(int First, int Second)> meetings = [];
    private readonly List<Body> bodies = [];
    private readonly List<Trigger> newcomers = [];
    private readonly List<Contact> contacts = [];
    private readonly Stack<Contact> spareContacts = new();
    private readonly List<Report> reports = [];
    private readonly List<int> found = [];
    private long step;

    /// <summary>Lets a layer meet others. Of two that touch, the one on <paramref name="layer"/> hears of it first.</summary>
    public void Meet(int layer, params ReadOnlySpan<int> others)
    {
        foreach (var other in others)
        {
            // A pair already declared the other way round is kept as it was, so the earlier call
            // decides who hears first.
            if (!Meets(layer, other))
            {
                meetings.Add((layer, other));
            }
        }
    }

    public bool Meets(int layer, int other) => meetings.Contains((layer, other)) || meetings.Contains((other, layer));

    /// <summary>Gives back the room that the busiest moment so far needed, for when the field has been cleared.</summary>
    public void TrimExcess()
    {
        foreach (var layer in layers)
        {
            layer.TrimExcess();
        }

        spareContacts.Clear();
        spareContacts.TrimExcess();
        bodies.TrimExcess();
        newcomers.TrimExcess();
        contacts.TrimExcess();
        reports.TrimExcess();
        found.TrimExcess();
    }

    /// <summary>The live triggers of a layer, in no particular order.</summary>
    public ReadOnlySpan<Trigger> TriggersOn(int layer) => CollectionsMarshal.AsSpan(layers[layer].Triggers);

    internal void Add(Body body)
    {
        body.ListedIndex = bodies.Count;
        bodies.Add(body);
    }

    internal void Remove(Body body)
    {
        // The last body fills the gap, so removal needs no search but changes the order. Both
        // indices must be kept in step with the list.
        var last = bodies[body.ListedIndex] = bodies[^1];
        last.ListedIndex = body.ListedIndex;
        bodies.RemoveAt(bodies.Count - 1);
    }

    internal void Add(Trigger trigger)
    {
        // The layer is remembered because Node.Layer may have changed by the time the trigger is
        // reshaped or removed.
        trigger.ListedLayer = trigger.Node.Layer;
        layers[trigger.ListedLayer].Add(trigger);
        newcomers.Add(trigger);
    }

    internal void Reshape(Trigger trigger) => layers[trigger.ListedLayer].Reshape(trigger);

    internal void Remove(Trigger trigger)
    {
        layers[trigger.ListedLayer].Remove(trigger);
        // Reports already queued for this trigger no longer match its stamp and are dropped. Its
        // contacts are forgotten without an ended report.
        trigger.Stamp++;
        while (trigger.Contacts.Count > 0)
        {
            // Forget takes the contact out of this list, which is what ends the loop.
            Forget(trigger.Contacts[^1]);
        }
    }

    /// <summary>Before anything moves: a trigger that has just appeared sweeps from where its spawner has put it.</summary>
    internal void NoteStarts()
    {
        foreach (var trigger in newcomers)
        {
            // A newcomer may have been switched off again before this call.
            if (trigger.IsRunning)
            {
                layers[trigger.ListedLayer].NoteStart(trigger);
            }
        }

        newcomers.Clear();
    }

    internal void Step(float seconds)
    {
        step++;
        ReadOnlySpan<Body> moving = CollectionsMarshal.AsSpan(bodies);
        for (var i = 0; i < moving.Length; i++)
        {
            Lookahead.From(i, moving, moves: true);
            moving[i].Move(seconds);
        }

        // Captured only after the last body has moved, so that the search compares poses from the
        // same moment.
        foreach (var layer in layers)
        {
            if (layer.Triggers.Count > 0)
            {
                layer.Capture();
            }
        }

        foreach (var (first, second) in meetings)
        {
            FindContacts(layers[first], layers[second]);
        }

        // Has to follow the search of all meetings, since a contact not marked by then counts as
        // ended.
        EndUnseenContacts();
        // Hooks may add or remove triggers, so they run once the searches over the layer lists are
        // finished.
        foreach (var report in CollectionsMarshal.AsSpan(reports))
        {
            report.Deliver();
        }

        reports.Clear();
    }

    /// <summary>
    /// Detaches the contact from both triggers but leaves it in the contacts list, where
    /// EndUnseenContacts later collects it for reuse.
    /// </summary>
    private static void Forget(Contact contact)
    {
        contact.IsForgotten = true;
        contact.First.Contacts.Remove(contact);
        contact.Second.Contacts.Remove(contact);
    }

    // The triggers of one node are one body: whatever covers several of them still touches it once.
    private static Contact? ContactWith(Trigger trigger, Node body)
    {
        foreach (var contact in trigger.Contacts)
        {
            // Triggers of one node never form a contact and the callers pass another node, so a
            // match is the opposite side.
            if (contact.First.Node == body || contact.Second.Node == body)
            {
                return contact;
            }
        }

        return null;
    }

    private void FindContacts(TriggerLayer first, TriggerLayer second)
    {
        // The crowded layer is the one searched several at a time.
        var firstIsFew = first.Triggers.Count <= second.Triggers.Count;
        var (few, many) = firstIsFew ? (first, second) : (second, first);
        for (var start = 0; start < many.Triggers.Count; start += TriggerLayer.Block)
        {
            FindContactsInBlock(few, many, start, firstIsFew);
        }
    }

    private void FindContactsInBlock(TriggerLayer few, TriggerLayer many, int start, bool firstIsFew)
    {
        for (var i = 0; i < few.Triggers.Count; i++)
        {
            found.Clear();
            many.FindOverlaps(few.Shapes[i], start, found);
            foreach (var j in found)
            {
                var (one, other) = (few.Triggers[i], many.Triggers[j]);
                // A layer that meets itself finds a pair twice, as (2, 5) and (5, 2), and a
                // trigger also finds itself; i < j keeps just the first of these.
                if ((few != many || i < j) && one.Node != other.Node)
                {
                    // Undoes the swap of few and many, so that the first trigger again comes from
                    // the meeting's first layer.
                    Touch(firstIsFew ? one : other, firstIsFew ? other : one);
                }
            }
        }
    }

    private void Touch(Trigger first, Trigger second)
    {
        var (shorter, longer) = first.Contacts.Count <= second.Contacts.Count ? (first, second) : (second, first);
        // Both lists are needed. If hull parts A and B share a node and A already touches C, then
        // B touching C finds nothing in B's list, but C's list holds a contact with that node.
        if ((ContactWith(shorter, longer.Node) ?? ContactWith(longer, shorter.Node)) is { } known)
        {
            // Several triggers of a node can lead to the same contact in one step, and only the
            // first of them reports it as held.
            if (known.SeenAtStep != step)
            {
                known.SeenAtStep = step;
                reports.Add(new Report(Hooks.ContactHeld, first, second));
            }

            return;
        }

        // A new contact is marked with the current step, so it is not also reported as held in the
        // step it began.
        var contact = spareContacts.TryPop(out var spare) ? spare : new Contact();
        (contact.First, contact.Second, contact.SeenAtStep, contact.IsForgotten) = (first, second, step, false);
        contacts.Add(contact);
        first.Contacts.Add(contact);
        second.Contacts.Add(contact);
        reports.Add(new Report(Hooks.ContactBegan, first, second));
    }

    private void EndUnseenContacts()
    {
        var kept = 0;
        for (var i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            // A contact last marked in step 7 ends in step 8. One forgotten through Remove is only
            // collected here.
            if (!contact.IsForgotten && contact.SeenAtStep != step)
            {
                Forget(contact);
                // The report takes its own references and stamps, so it must be made before the
                // contact is emptied below.
                reports.Add(new Report(Hooks.ContactEnded, contact.First, contact.Second));
            }

            if (contact.IsForgotten)
            {
                // A spare keeps no trigger, or the nodes of a closed scene would live on through it.
                (contact.First, contact.Second) = (null!, null!);
                spareContacts.Push(contact);
            }
            else
            {
                // Survivors move down over the gaps; kept never passes i, so nothing unread is
                // overwritten.
                contacts[kept++] = contact;
            }
        }

        contacts.RemoveRange(kept, contacts.Count - kept);
    }

    private readonly struct Report(Hooks hook, Trigger first, Trigger second)
    {
        /// <summary>
        /// Stamps are taken when the report is queued, so a trigger that leaves the space before
        /// delivery, even if it returns at once, no longer matches.
        /// </summary>
        private readonly int firstStamp = first.Stamp;
        private readonly int secondStamp = second.Stamp;

        public void Deliver()
        {
            if (first.Stamp == firstStamp && second.Stamp == secondStamp)
            {
                // Once one side has heard, so does the other, even if the first has just removed itself.
                Tell(first, firstStamp, second);
                Tell(second, secondStamp, first);
            }
        }

        private void Tell(Trigger own, int stamp, Trigger other)
        {
            foreach (var component in own.Node.Components)
            {
                // Checked anew for each component, because an earlier one may have switched off
                // this trigger or a later component.
                if (!component.Hooks.Has(hook) || !component.IsRunning || own.Stamp != stamp)
                {
                    continue;
                }

                // Caught per component, so that one failing hook does not keep the rest from
                // hearing.
                try
                {
                    switch (hook)
                    {
                        case Hooks.ContactBegan:
                            component.OnContactBegan(other);
                            break;
                        case Hooks.ContactHeld:
                            component.OnContactHeld(other);
                            break;
                        default:
                            component.OnContactEnded(other);
                            break;
                    }
                }
                catch (Exception exception)
                {
                    Log.Error(exception);
                }
            }
        }
    }
}
