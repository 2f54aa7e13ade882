using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework.Graphics;
using Starwake.Desktop;
using Starwake.Desktop.Rendering;
using Starwake.Desktop.Windowing;
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Bench;

/// <summary>
/// <c>soak</c>: run after run through the real renderer, watching draw calls, slow frames and memory. The runs go through
/// every zone of the campaign and then every other mode, the seasons' on a day of theirs, and round again.
/// </summary>
internal static class SoakVerb
{
    private const int MostDrawCalls = 30;
    private const double Megabyte = 1024 * 1024;

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 28 };
        var height = new Option<int>("--height") { Description = "Of a frame, in pixels", DefaultValueFactory = _ => 972 };
        var every = new Option<int>("--every") { Description = "Ticks from frame to frame", DefaultValueFactory = _ => 60 };
        return Report.Verb(
            new Command("soak", "Play many runs in one process and watch draw calls, slow frames and memory") { runs, height, every },
            (given, report) => Run(given.GetValue(runs), given.GetValue(height), Math.Max(1, given.GetValue(every)), report));
    }

    private static void Run(int runs, int height, int ticksBetweenFrames, Report report)
    {
        using var window = new GraphicsWindow();
        var device = window.OpenDevice(64, 64);
        using var screen = new RenderTarget2D(device, height * Screen.Width / Screen.Height, height);
        var rasteriser = new Rasteriser();
        rasteriser.WarmUp();
        // Done before the first run, as play --precompile does, so that the methods compiled in a run are the run's own.
        Precompiler.Start(typeof(SoakVerb).Assembly).Join();
        using var renderer = new Renderer(device, rasteriser);
        using var game = HeadlessGame.Start(Account.Rich, ownsProcess: true);
        using var fence = new RenderTarget2D(device, 1, 1);
        var list = new DrawList();
        var pixel = new uint[1];

        // Of every battle frame of every run, in memory that does not grow from run to run, as the heap is watched.
        var (drawCalls, frames) = (new Histogram(1, 1000), new Histogram(0.001, 100));
        var (heap, process, idle) = (new JsonArray(), new JsonArray(), new JsonArray());
        var (gear, saveKb, preferencesKb) = (new JsonArray(), new JsonArray(), new JsonArray());
        var (runFrames, runDrawCalls, played) = (new JsonArray(), new JsonArray(), new JsonArray());
        var (fullCollections, mostQuads) = (0, 0);
        var (thisRun, thisRunDrawCalls) = (new Timings(), new List<int>());
        game.Ticked += DrawSomeFrames;
        var watch = new TickWatch(game);
        var stops = Stops();
        for (var run = 0; run < runs; run++)
        {
            var (mode, zone) = stops[run % stops.Count];
            if (GameResources.Seasons.Of(mode) is { Descriptor: var season })
            {
                game.Calendar.AdjustTime(DuringSeason(season, game.Calendar.GetUtcNow()));
            }

            game.StartMode(mode, zone);
            ProcessMemory.Tidy();
            var collectionsBefore = GC.CollectionCount(2);
            (thisRun, thisRunDrawCalls) = (new Timings(), []);
            watch.StartRun();
            new Sortie(game, seed: run).Play();
            watch.FinishRun();
            fullCollections += GC.CollectionCount(2) - collectionsBefore;
            heap.Add(Math.Round(GC.GetTotalMemory(forceFullCollection: true) / Megabyte, 1));
            process.Add((int)(Environment.WorkingSet / Megabyte));
            idle.Add(PoolManager.Instance.IdleCount());
            gear.Add(GameResources.GearInventory.GearItems.Count);
            saveKb.Add(Kilobytes(game.SavePath));
            preferencesKb.Add(Kilobytes(game.PreferencesPath));
            played.Add(mode == GameMode.Conqueror ? $"zone {zone + 1}" : mode.ToString());
            runFrames.Add(thisRunDrawCalls.Count == 0 ? 0 : Math.Round(thisRun.Percentile(99), 2));
            runDrawCalls.Add(thisRunDrawCalls.Count == 0 ? 0 : thisRunDrawCalls.Max());
        }

        report.Add("medianDrawCalls", drawCalls.Percentile(50));
        report.Add("mostDrawCalls", drawCalls.Largest);
        report.Add("frameMs", frames.Percentile(50));
        report.Add("frameP99Ms", frames.Percentile(99));
        report.Add("worstFrameMs", frames.Largest);
        report.Add("fullCollections", fullCollections);
        watch.AddTo(report);
        report.Add("mostQuadsInAFrame", mostQuads);
        report.Add("played", played);
        report.Add("frameP99MsOfEachRun", runFrames);
        report.Add("mostDrawCallsOfEachRun", runDrawCalls);
        report.Add("heapMbAfterEachRun", heap);
        report.Add("processMbAfterEachRun", process);
        report.Add("idleCopiesAfterEachRun", idle);
        report.Add("gearAfterEachRun", gear);
        report.Add("saveKbAfterEachRun", saveKb);
        report.Add("preferencesKbAfterEachRun", preferencesKb);
        game.ReportErrorsTo(report);
        if (drawCalls.Largest > MostDrawCalls)
        {
            report.Fail($"A battle frame took {drawCalls.Largest} draw calls; {MostDrawCalls} are allowed.");
        }

        void DrawSomeFrames()
        {
            if (game.TicksRun % ticksBetweenFrames != 0)
            {
                return;
            }

            device.SetRenderTarget(screen);
            if (Scene.Index == (int)SceneDefined.Index.GamePlay && !SceneLoader.IsLoading)
            {
                var start = Stopwatch.GetTimestamp();
                Draw();
                var milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                frames.Add(milliseconds);
                thisRun.Add(milliseconds);
                drawCalls.Add(renderer.DrawCalls);
                thisRunDrawCalls.Add(renderer.DrawCalls);
            }
            else
            {
                Draw();
            }

            // Filling the pixels is the graphics card's work, so the frame's time leaves it out; it must not spill into the next.
            device.SetRenderTarget(fence);
            device.Clear(Xna.Color.Black);
            device.SetRenderTarget(null);
            fence.GetData(pixel);

            // Disposed textures are only freed when a frame is presented.
            device.Present();
        }

        static double Kilobytes(string path) => File.Exists(path) ? Math.Round(new FileInfo(path).Length / 1024.0, 1) : 0;

        static List<(GameMode Mode, int Zone)> Stops() =>
        [
            .. Enumerable.Range(0, GameResources.ConquerorData.ZoneDatas.Count).Select(zone => (GameMode.Conqueror, zone)),
            .. new[] { GameMode.Infinity, GameMode.EventBoss, GameMode.EventGear, GameMode.EventMaterial, GameMode.EventHalloween, GameMode.EventXmas }
                .Select(mode => (mode, 5)),
        ];

        // A season's run is played on a day of the season: while it is shut, the calendar moves on to its next first day.
        static DateTimeOffset DuringSeason(SeasonDescriptor season, DateTimeOffset now)
        {
            var today = DateOnly.FromDateTime(now.UtcDateTime);
            var opens = season.Opens.In(today.Year) > today ? season.Opens.In(today.Year) : season.Opens.In(today.Year + 1);
            return season.IsOpenOn(today) ? now : new DateTimeOffset(opens.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero);
        }

        void Draw()
        {
            list.Collect();
            mostQuads = Math.Max(mostQuads, list.QuadCount);
            renderer.Draw(list, screen.Bounds);
        }
    }
}
