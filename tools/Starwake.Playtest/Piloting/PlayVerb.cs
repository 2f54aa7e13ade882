using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Starwake.Desktop;

namespace Starwake.Playtest.Piloting;

/// <summary><c>play</c>: one campaign run with no window, from the home screen and back.</summary>
internal static class PlayVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var zone = new Option<int>("--zone") { Description = "From 1.", DefaultValueFactory = _ => 1 };
        var pilot = new Option<PilotKind>("--pilot") { DefaultValueFactory = _ => PilotKind.Dodge };
        var account = new Option<Account>("--account") { Description = "Unless the data folder holds a save.", DefaultValueFactory = _ => Account.PastTutorials };
        var folder = new Option<string?>("--data-dir");
        var command = new Command("play", "A pilot that uses only the pointer plays one run.") { seed, zone, pilot, account, folder };
        return Report.Verb(command, (arguments, report) =>
        {
            using var game = HeadlessGame.Start(arguments.GetValue(account), arguments.GetValue(seed), dataFolder: arguments.GetValue(folder));
            var zones = GameResources.ConquerorData.ZoneDatas.Count;
            if (arguments.GetValue(zone) is var number && (number < 1 || number > zones))
            {
                report.Fail($"There is no zone {number}: they run from 1 to {zones}.");
                return;
            }

            Play(game, arguments.GetValue(seed), number - 1, arguments.GetValue(pilot).Skill(), report);
            game.World.Quit();
            game.ReportErrorsTo(report);
        });
    }

    private static void Play(HeadlessGame game, int seed, int zoneIndex, PilotSkill? skill, Report report)
    {
        // As in the window, where it is done before the home screen stands.
        Precompiler.Start().Join();
        var wall = Stopwatch.StartNew();
        var run = (WaveController)game.StartRun(zoneIndex).GameController;
        var tickTimes = Enumerable.Range(0, run.WaveCount).Select(_ => new List<double>()).ToArray();
        var collectionsBefore = GC.CollectionCount(2);
        var fullCollections = 0;
        var bytes = 0L;
        var sortie = new Sortie(game, seed, dodges: skill is not null, skill)
        {
            AfterTick = () =>
            {
                tickTimes[run.CurrentWaveIndex].Add(game.LastTick.TotalMilliseconds);
                bytes += game.LastTickBytes;
                fullCollections = GC.CollectionCount(2) - collectionsBefore;
            },
        };
        sortie.Play();

        var busiest = tickTimes.MaxBy(times => times.Count == 0 ? 0 : times.Average())!.Order().ToList();
        var leaks = PoolManager.Instance.Outstanding().ToList();
        report.Add("outcome", sortie.Won ? "win" : "lose");
        report.Add("wave", sortie.Wave);
        report.Add("shipLevel", sortie.ShipLevel);
        report.Add("gameSeconds", sortie.Seconds);
        report.Add("wallSeconds", wall.Elapsed.TotalSeconds);
        report.Add("busiestWaveP99Ms", busiest[busiest.Count * 99 / 100]);
        report.Add("worstTickMs", tickTimes.SelectMany(times => times).Max());
        report.Add("bytesPerTick", bytes / tickTimes.Sum(times => times.Count));
        report.Add("fullCollections", fullCollections);
        report.Add("leaked", leaks.Count);
        report.Add("checksum", sortie.Checksum.ToString("x16", CultureInfo.InvariantCulture));
        report.Add("debrief", sortie.Debrief.ToJson());
        if (leaks.Count > 0)
        {
            report.Fail($"Never returned to their pools: {string.Join(", ", leaks.Distinct())}.");
        }
    }
}
