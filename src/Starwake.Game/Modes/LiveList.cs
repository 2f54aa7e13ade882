/*
 * Pairs a list with a map from each item to its position, so that membership and removal need no
 * search.
 */
using System.Collections;

namespace Starwake.Game.Modes;

/// <summary>The objects of one kind that are on the field, in no particular order. Adding and removing take constant time.</summary>
public sealed class LiveList<T> : IReadOnlyList<T> where T : Component
{
    private readonly List<T> items = [];
    private readonly Dictionary<T, int> indexes = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;

    public T this[int index] => items[index];

    public bool Contains(T item) => indexes.ContainsKey(item);

    /// <summary>
    /// Adding or removing an item during a foreach makes its next step throw.
    /// </summary>
    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Add(T item)
    {
        if (indexes.TryAdd(item, items.Count))
        {
            items.Add(item);
        }
    }

    internal bool Remove(T item)
    {
        if (!indexes.Remove(item, out var index))
        {
            return false;
        }

        // The last item fills the gap: removing B from [A, B, C] gives [A, C], and C's index goes
        // from 2 to 1.
        var last = items[^1];
        items.RemoveAt(items.Count - 1);
        // When the removed item was itself last, its slot is already gone and nothing moves.
        if (last != item)
        {
            items[index] = last;
            indexes[last] = index;
        }

        return true;
    }
}
