using System.Diagnostics.Tracing;

namespace Starwake.Playtest.Bench;

/// <summary>
/// Names the methods that the runtime compiles on the game's thread while a <see cref="TickWatch"/> watches, from the
/// runtime's own events: one as each compiled method is put in place, the little routines that the runtime writes itself too,
/// such as one that passes a generic method its type arguments. The events arrive a little later on a thread of their own,
/// so <see cref="Names"/> waits until as many have come as the runtime counted, three seconds at the most.
/// </summary>
internal sealed class CompileLog : EventListener
{
    private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords CompilerKeyword = (EventKeywords)0x10;
    // Its name ends in the version of its payload, which the runtime raises now and then.
    private const string MethodLoaded = "MethodLoadVerbose_";

    // Of a loaded method's flags: its code was compiled now, rather than taken from code compiled ahead of time.
    private const uint Compiled = 0x8;

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(3);

    private readonly Lock gate = new();
    private readonly List<(DateTime At, long Thread, string Name)> compiled = [];
    private readonly List<(DateTime From, DateTime To)> watched = [];
    private long gameThread = -1;
    private DateTime? watchedFrom;

    public CompileLog()
    {
        // An end with no beginning, so that the code that writes and reads a mark is compiled before any stretch.
        Marks.Log.End();
    }

    /// <summary>Begins a stretch to be named; called on the game's thread.</summary>
    public void Begin() => Marks.Log.Begin();

    public void End() => Marks.Log.End();

    /// <summary>The methods compiled on the game's thread in the stretches watched, in order, once that many have arrived.</summary>
    public List<string> Names(long count)
    {
        var deadline = DateTime.UtcNow + LongestWait;
        while (true)
        {
            lock (gate)
            {
                var names = compiled
                    .Where(entry => entry.Thread == gameThread && watched.Exists(span => entry.At >= span.From && entry.At <= span.To))
                    .Select(entry => entry.Name).ToList();
                if (names.Count >= count || DateTime.UtcNow > deadline)
                {
                    return names;
                }
            }

            Thread.Sleep(50);
        }
    }

    protected override void OnEventSourceCreated(EventSource eventSource)
    {
        if (eventSource.Name == RuntimeEvents)
        {
            EnableEvents(eventSource, EventLevel.Verbose, CompilerKeyword);
        }
        else if (eventSource is Marks)
        {
            EnableEvents(eventSource, EventLevel.Informational);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs eventData)
    {
        lock (gate)
        {
            if (eventData.EventSource is Marks)
            {
                Mark(eventData);
            }
            else if (eventData is { EventName: { } eventName, Payload: [_, _, _, _, _, uint flags, var space, var name, var signature, ..] }
                && eventName.StartsWith(MethodLoaded, StringComparison.Ordinal) && (flags & Compiled) != 0)
            {
                compiled.Add((eventData.TimeStamp, eventData.OSThreadId, $"{space}::{name} {signature}"));
            }
        }
    }

    private void Mark(EventWrittenEventArgs mark)
    {
        gameThread = mark.OSThreadId;
        if (mark.EventId == Marks.BeginId)
        {
            watchedFrom = mark.TimeStamp;
        }
        else if (watchedFrom is { } from)
        {
            watched.Add((from, mark.TimeStamp));
            watchedFrom = null;
        }
    }

    /// <summary>Written on the game's thread, which they name, as the stretches begin and end.</summary>
    [EventSource(Name = "Starwake-CompileLog")]
    private sealed class Marks : EventSource
    {
        public const int BeginId = 1;
        public const int EndId = 2;

        public static readonly Marks Log = new();

        [Event(BeginId)]
        public void Begin() => WriteEvent(BeginId);

        [Event(EndId)]
        public void End() => WriteEvent(EndId);
    }
}
