/*
 * Adds a bench command that times the engine and the full game against a plain loop over the same
 * number of bullets. TimeTicks measures a Swarm and TimeBarrage a Barrage; both warm the code up
 * first, then alternate the two sides tick by tick. Create and TimeGame put the medians, 99th
 * percentiles, allocations and hits into the report.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Starwake.Playtest.Bench;

/// <summary>Times the engine against bare loops. The two take turns, so a busy machine slows both alike; times are medians.</summary>
internal static class BenchVerb
{
    private const int Bullets = 5000;
    /// <summary>
    /// With 1,500 samples, about 15 lie above the 99th percentile, so a single slow tick does not
    /// decide it.
    /// </summary>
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
            // The smaller and larger counts show how the time grows with the number of bullets.
            foreach (var count in (int[])[1000, 10_000])
            {
                var (engine, bare, _, _) = TimeTicks(count, report);
                report.Add($"tickMsAt{count}", engine.Median);
                report.Add($"bareLoopMsAt{count}", bare.Median);
            }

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
        // Runs for two seconds of real time, however many calls that takes, and so at least once.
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
        report.Add("gameBareLoopMs", figures.Bare.Median);
        // Above 1, the game's tick is slower than the bare loop's.
        report.Add("gameToBare", figures.Ticks.Median / figures.Bare.Median);
        report.Add("gameBytesPerTick", figures.BytesPerTick);
        report.Add("gameHitsPerTick", figures.HitsPerTick);
        foreach (var count in (int[])[1000, 10_000])
        {
            var (ticks, bare, _, _) = TimeBarrage(count);
            report.Add($"gameTickMsAt{count}", ticks.Median);
            report.Add($"gameBareLoopMsAt{count}", bare.Median);
            report.Add($"gameToBareAt{count}", ticks.Median / bare.Median);
        }
    }

    // The game's bullets and a bare loop of the same bullets and targets, taking turns.
    private static (Timings Ticks, Timings Bare, double BytesPerTick, double HitsPerTick) TimeBarrage(int bullets)
    {
        using var barrage = new Barrage(bullets);
        Action tick = barrage.Tick;
        WarmUp(tick);
        // Taken after the warm-up because BareLoop copies the bullets then in flight and reads the
        // first one: before any tick the barrage has spawned none.
        Action tickBare = barrage.BareLoop().Tick;
        WarmUp(tickBare);

        var (ticks, bare) = (new Timings(TimedTicks), new Timings(TimedTicks));
        var (hitsBefore, bytes) = (barrage.Hits, 0L);
        for (var i = 0; i < TimedTicks; i++)
        {
            // Read on both sides of the game's tick, so that what the bare loop allocates is left
            // out. The counter covers this thread alone.
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            ticks.Time(tick);
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            bare.Time(tickBare);
        }

        return (ticks, bare, (double)bytes / TimedTicks, (double)(barrage.Hits - hitsBefore) / TimedTicks);
    }

    private static (Timings Engine, Timings Bare, double BytesPerTick, double HitsPerTick) TimeTicks(int bullets, Report report)
    {
        using var swarm = new Swarm(bullets, report);
        Action tickEngine = swarm.World.Tick;
        Action tickBare = new BareLoop(swarm).Tick;
        // The joined delegate calls the engine, then the bare loop, on each pass, so both are warm
        // before timing.
        WarmUp(tickEngine + tickBare);

        var (engine, bare) = (new Timings(TimedTicks), new Timings(TimedTicks));
        // The Timings are made before this reading, so their creation is not counted, and hits
        // from the warm-up are subtracted. The byte difference spans the whole loop, bare ticks
        // included.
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
