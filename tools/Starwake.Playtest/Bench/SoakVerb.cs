using System.CommandLine;
using System.Text.Json.Nodes;
using Microsoft.Xna.Framework.Graphics;
using Starwake.Desktop.Rendering;
using Starwake.Desktop.Windowing;
using Starwake.Playtest.Piloting;

namespace Starwake.Playtest.Bench;

/// <summary><c>soak</c>: run after run through the real renderer, watching draw calls and memory.</summary>
internal static class SoakVerb
{
    private const int TicksBetweenFrames = 60;
    private const double Megabyte = 1024 * 1024;

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 20 };
        var height = new Option<int>("--height") { Description = "Of a frame, in pixels", DefaultValueFactory = _ => 972 };
        return Report.Verb(
            new Command("soak", "Play many runs in one process and watch draw calls and memory") { runs, height },
            (given, report) => Run(given.GetValue(runs), given.GetValue(height), report));
    }

    private static void Run(int runs, int height, Report report)
    {
        using var window = new GraphicsWindow();
        var device = window.OpenDevice(64, 64);
        using var screen = new RenderTarget2D(device, height * Screen.Width / Screen.Height, height);
        using var renderer = new Renderer(device, new Rasteriser());
        using var game = HeadlessGame.Start(Account.Rich);
        var list = new DrawList();
        var drawCalls = new List<int>();
        var (heap, process) = (new JsonArray(), new JsonArray());
        for (var run = 0; run < runs; run++)
        {
            Draw();
            game.StartRun(run % GameResources.ConquerorData.ZoneDatas.Count);
            new Sortie(game, seed: run) { AfterTick = DrawSomeFrames }.Play();
            heap.Add((int)(GC.GetTotalMemory(forceFullCollection: true) / Megabyte));
            process.Add((int)(Environment.WorkingSet / Megabyte));
        }

        drawCalls.Sort();
        report.Add("medianDrawCalls", drawCalls[drawCalls.Count / 2]);
        report.Add("mostDrawCalls", drawCalls[^1]);
        report.Add("heapMbAfterEachRun", heap);
        report.Add("processMbAfterEachRun", process);
        game.ReportErrorsTo(report);

        void DrawSomeFrames()
        {
            if (game.TicksRun % TicksBetweenFrames == 0)
            {
                Draw();
                drawCalls.Add(renderer.DrawCalls);
            }
        }

        void Draw()
        {
            device.SetRenderTarget(screen);
            list.Collect();
            renderer.Draw(list, screen.Bounds);
            device.SetRenderTarget(null);

            // Disposed textures are only freed when a frame is presented.
            device.Present();
        }
    }
}
