using System.Diagnostics;

namespace Starwake.Playtest.Bench;

/// <summary>How long each of many runs of something took, in milliseconds.</summary>
public sealed class Timings(int expectedCount = 0)
{
    private readonly List<double> samples = new(expectedCount);

    public double Median => Percentile(50);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        samples.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>The time last taken.</summary>
    public double Last => samples[^1];

    public void Add(double milliseconds) => samples.Add(milliseconds);

    public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);
}
