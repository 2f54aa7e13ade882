using System.CommandLine;
using System.Diagnostics;

namespace Starwake.Playtest.Bench;

/// <summary>Times the engine against bare loops. The two take turns, so a busy machine slows both alike; times are medians.</summary>
internal static class BenchVerb
{
    private const int Bullets = 5000;
    private const int TimedTicks = 1500;

    public static Command Create()
    {
        var draw = new Option<bool>("--draw") { Description = "Also time the renderer" };
        return Report.Verb(new Command("bench", "Time 5,000 bullets and 50 targets") { draw }, (given, report) =>
        {
            var figures = TimeTicks(Bullets, report);
            report.Add("tickMs", figures.Engine.Median);
            report.Add("p99Ms", figures.Engine.Percentile(99));
            report.Add("bareLoopMs", figures.Bare.Median);
            report.Add("bytesPerTick", figures.BytesPerTick);
            report.Add("hitsPerTick", figures.HitsPerTick);
            report.Add("tickMsAt1000", TimeTicks(1000, report).Engine.Median);
            report.Add("tickMsAt10000", TimeTicks(10_000, report).Engine.Median);
            TimeGame(report);
            if (given.GetValue(draw))
            {
                using var swarm = new Swarm(Bullets, report);
                DrawBench.Run(swarm, report);
            }
        });
    }

    /// <summary>Long enough for the JIT compiler's last tier, and for buffers to reach their size.</summary>
    public static void WarmUp(Action work)
    {
        for (var start = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(start).TotalSeconds < 2;)
        {
            work();
        }
    }

    private static void TimeGame(Report report)
    {
        var figures = TimeBarrage(Bullets);
        report.Add("gameTickMs", figures.Ticks.Median);
        report.Add("gameP99Ms", figures.Ticks.Percentile(99));
        report.Add("gameBytesPerTick", figures.BytesPerTick);
        report.Add("gameHitsPerTick", figures.HitsPerTick);
        report.Add("gameTickMsAt1000", TimeBarrage(1000).Ticks.Median);
        report.Add("gameTickMsAt10000", TimeBarrage(10_000).Ticks.Median);
    }

    private static (Timings Ticks, double BytesPerTick, double HitsPerTick) TimeBarrage(int bullets)
    {
        using var barrage = new Barrage(bullets);
        Action tick = barrage.Tick;
        WarmUp(tick);

        var ticks = new Timings(TimedTicks);
        var (hitsBefore, bytesBefore) = (barrage.Hits, GC.GetAllocatedBytesForCurrentThread());
        for (var i = 0; i < TimedTicks; i++)
        {
            ticks.Time(tick);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (ticks, (double)bytes / TimedTicks, (double)(barrage.Hits - hitsBefore) / TimedTicks);
    }

    private static (Timings Engine, Timings Bare, double BytesPerTick, double HitsPerTick) TimeTicks(int bullets, Report report)
    {
        using var swarm = new Swarm(bullets, report);
        Action tickEngine = swarm.World.Tick;
        Action tickBare = new BareLoop(swarm).Tick;
        WarmUp(tickEngine + tickBare);

        var (engine, bare) = (new Timings(TimedTicks), new Timings(TimedTicks));
        var (hitsBefore, bytesBefore) = (swarm.Hits, GC.GetAllocatedBytesForCurrentThread());
        for (var tick = 0; tick < TimedTicks; tick++)
        {
            engine.Time(tickEngine);
            bare.Time(tickBare);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        return (engine, bare, (double)bytes / TimedTicks, (double)(swarm.Hits - hitsBefore) / TimedTicks);
    }
}
