/*
 * Walks a node's sibling links live, without copying them, from the first child on. A plain
 * foreach uses the struct enumerator directly, while going through the interfaces boxes it.
 */
using System.Collections;

namespace Starwake.Engine.Scenes;

/// <summary>The children of a node; <c>foreach</c> over it allocates nothing.</summary>
public readonly struct ChildList(Node parent) : IEnumerable<Node>
{
    public Enumerator GetEnumerator() => new(parent.FirstChild);

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(Node? next) : IEnumerator<Node>
    {
        public Node Current { get; private set; } = null!;

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (next is null)
            {
                return false;
            }

            Current = next;
            // Read before the caller sees the current child: unlinking that child clears its own
            // link, which would otherwise end the walk early.
            next = next.NextSibling;
            return true;
        }

        public readonly void Reset() => throw new NotSupportedException();

        public readonly void Dispose()
        {
        }
    }
}
