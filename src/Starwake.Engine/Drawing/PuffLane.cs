namespace Starwake.Engine.Drawing;

/// <summary>The particles of one recipe of an effect, oldest first, in a ring that grows only when it is full.</summary>
internal sealed class PuffLane
{
    private ParticlePuff[] puffs = [];
    private int oldest;

    public int Count { get; private set; }

    public ref readonly ParticlePuff this[int index] => ref puffs[(oldest + index) % puffs.Length];

    /// <param name="room">How many it should hold at least once it has to grow.</param>
    public void Add(in ParticlePuff puff, int room)
    {
        if (Count == puffs.Length)
        {
            var grown = new ParticlePuff[Math.Max(puffs.Length * 2, Math.Max(room, 1))];
            for (var index = 0; index < Count; index++)
            {
                grown[index] = this[index];
            }

            (puffs, oldest) = (grown, 0);
        }

        puffs[(oldest + Count) % puffs.Length] = puff;
        Count++;
    }

    public void DropOldest()
    {
        puffs[oldest] = default;
        oldest = (oldest + 1) % puffs.Length;
        Count--;
    }

    public void Clear()
    {
        Array.Clear(puffs);
        (oldest, Count) = (0, 0);
    }
}
