namespace Starwake.Game.Modes.Waves;

/// <summary>How many pick-ups of one kind a wave may still drop.</summary>
public sealed class DropQuota(int limit)
{
    public int Remaining { get; private set; } = limit;

    public void Raise(int extra) => Remaining += extra;

    /// <summary>Uses up as many of the wanted as remain, and returns that number.</summary>
    public int Take(int wanted)
    {
        var taken = Math.Min(wanted, Remaining);
        Remaining -= taken;
        return taken;
    }
}
