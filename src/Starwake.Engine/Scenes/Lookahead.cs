using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Starwake.Engine.Scenes;

/// <summary>
/// Thousands of components do not fit the processor's cache, and a pass over them would wait on memory for each one and then
/// again for its node. Asking for those a few places ahead lets the waits overlap. It is only a hint, and changes no result.
/// </summary>
public static class Lookahead
{
    // Fewer than this stay in the cache by themselves.
    private const int Crowd = 1500;
    private const int Stride = 6;
    private const int CacheLine = 64;

    /// <param name="moves">Whether the pass moves the nodes, which touches their children too.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void From(int index, ReadOnlySpan<Component?> members, bool moves)
    {
        if (Sse.IsSupported && members.Length > Crowd && index + 3 * Stride < members.Length)
        {
            // Each is asked for once the one that points to it has had time to arrive.
            Fetch(members[index + 3 * Stride]);
            Fetch(members[index + 2 * Stride]?.Node);
            if (moves)
            {
                Fetch(members[index + Stride]?.Node.FirstChild);
            }
        }
    }

    /// <summary>For a pass over the triggers' listings, which leads to their nodes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void From(int index, ReadOnlySpan<TriggerLayer.Listing> listings)
    {
        if (Sse.IsSupported && listings.Length > Crowd && index + 2 * Stride < listings.Length)
        {
            Fetch(listings[index + 2 * Stride].Node);
        }
    }

    /// <summary>For a pass over nodes kept in a flat array, beside what a system keeps of each.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void From(int index, ReadOnlySpan<Node> nodes)
    {
        if (Sse.IsSupported && nodes.Length > Crowd && index + 2 * Stride < nodes.Length)
        {
            Fetch(nodes[index + 2 * Stride]);
        }
    }

    // A prefetch never faults, so it is harmless for null, or for an object that the collector has just moved.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe void Fetch(object? target)
    {
        var address = (byte*)Unsafe.As<object?, nint>(ref target);
        Sse.Prefetch0(address);
        Sse.Prefetch0(address + CacheLine);
        Sse.Prefetch0(address + 2 * CacheLine);
    }
}
