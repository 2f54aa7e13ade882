namespace Starwake.Playtest.Bench;

/// <summary>
/// Any number of measurements in a fixed amount of memory: counts in steps of <paramref name="step"/> up to
/// <paramref name="top"/>, which takes all that are larger. The largest is kept exactly.
/// </summary>
public sealed class Histogram(double step, double top)
{
    private readonly int[] counts = new int[(int)Math.Ceiling(top / step) + 1];

    public long Count { get; private set; }

    public double Largest { get; private set; }

    public void Add(double value)
    {
        counts[Math.Clamp((int)(value / step), 0, counts.Length - 1)]++;
        Count++;
        Largest = Math.Max(Largest, value);
    }

    /// <summary>The same rank as <see cref="Timings.Percentile"/>, to within a step.</summary>
    public double Percentile(int percent)
    {
        var rank = (Count - 1) * percent / 100;
        for (var index = 0; index < counts.Length; index++)
        {
            rank -= counts[index];
            if (rank < 0)
            {
                return Math.Min(index * step, Largest);
            }
        }

        return Largest;
    }
}
