/*
 * Builds the play command and carries it out. The handler starts a headless game first, then
 * checks the options against the loaded game data, and a check that fails is written to the report
 * and ends the handler before any run begins. Options that alter the run, such as the strength
 * factor and the level step, are written into the shared GameResources tables, so they must be
 * applied before Play starts the mode. Play compares the account's holdings from before and after
 * the run, gathers timings through a callback after each tick, and adds the figures to the report
 * before it judges them.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Starwake.Desktop;
using Starwake.Game.Modes.Infinity;
using Starwake.Playtest.Bench;

namespace Starwake.Playtest.Piloting;

/// <summary><c>play</c>: one run of any mode with no window, from the home screen and back.</summary>
internal static class PlayVerb
{
    /// <summary>
    /// ZoneIndex counts from 0, while Step keeps the number from 1 that was typed, or null to leave
    /// the account's own step alone.
    /// </summary>
    private sealed record Plan(GameMode Mode, int ZoneIndex, int? Step);

    /// <summary>What makes the run fail beside its errors.</summary>
    private sealed record Verdicts(bool FailIfCompiledAfterFirstSecond, bool FailBeforeBoss);

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var zone = new Option<int>("--zone") { Description = "From 1.", DefaultValueFactory = _ => 1 };
        var pilot = new Option<PilotKind>("--pilot") { DefaultValueFactory = _ => PilotKind.Dodge };
        var account = new Option<Account>("--account") { Description = "Unless the data folder holds a save.", DefaultValueFactory = _ => Account.PastTutorials };
        var folder = new Option<string?>("--data-dir");
        var mode = new Option<GameMode>("--mode") { DefaultValueFactory = _ => GameMode.Conqueror };
        var turn = new Option<int?>("--turn") { Description = "A daily mode's level step, from 1; the account's own by default." };
        var weekday = new Option<DayOfWeek?>("--weekday") { Description = "The day the run is played on; the material mode's plan follows it." };
        var calendar = Calendars.DateOption();
        var harder = new Option<float>("--harder")
        {
            Description = "Multiplies the zone's strength: how much more would this ship take and still win?",
            DefaultValueFactory = _ => 1,
        };
        var nameCompiled = new Option<bool>("--name-compiled")
        {
            Description = "Names the methods compiled on the game's thread after the run's first second.",
        };
        var precompile = new Option<bool>("--precompile")
        {
            Description = "Compiles the game's code before the run, as the window does before home, for the figures of what a fight compiles.",
        };
        var failIfCompiled = new Option<bool>("--fail-if-compiled-after-first-second")
        {
            Description = "Fails when its methodsCompiledAfterFirstSecond is not 0: the fight waited for the compiler.",
        };
        var failBeforeBoss = new Option<bool>("--fail-before-boss")
        {
            Description = "Fails when the run ends before a boss comes onto the field.",
        };
        var command = new Command("play", "A pilot that uses only the pointer plays one run.")
        {
            seed, zone, pilot, account, folder, mode, turn, weekday, calendar, harder, nameCompiled, precompile, failIfCompiled, failBeforeBoss,
        };
        return Report.Verb(command, (arguments, report) =>
        {
            // A date given outright wins over a weekday. DayOfWeek numbers Sunday as 0, so
            // Wednesday, 3, lands three days after the Sunday in AWeek. With neither option the
            // date stays null.
            var date = arguments.GetValue(calendar)
                ?? (arguments.GetValue(weekday) is { } day ? AWeek.AddDays((int)day) : (DateTimeOffset?)null);
            using var game = HeadlessGame.Start(
                arguments.GetValue(account), arguments.GetValue(seed), date, dataFolder: arguments.GetValue(folder), ownsProcess: true);
            if (!GameResources.TutorialSytemData.FinishTutorialIntroduce)
            {
                report.Fail("A player who has not flown the introduction starts there, not at home: "
                    + "use first-start, or a --data-dir that holds a save.");
                return;
            }

            var zones = GameResources.ConquerorData.ZoneDatas.Count;
            // The var pattern matches whatever the value is and only names it, so number is still
            // usable below. With 12 zones, 0 and 13 are both turned away. The check applies in
            // every mode, and the default of 1 passes it.
            if (arguments.GetValue(zone) is var number && (number < 1 || number > zones))
            {
                report.Fail($"There is no zone {number}: they run from 1 to {zones}.");
                return;
            }

            var run = new Plan(arguments.GetValue(mode), number - 1, arguments.GetValue(turn));
            // The default factor of 1 skips this block, so other modes are refused only when a
            // different factor was asked for.
            if (arguments.GetValue(harder) is var factor and not 1)
            {
                if (run.Mode != GameMode.Conqueror || factor <= 0)
                {
                    report.Fail("--harder takes a positive factor, and scales a campaign zone only.");
                    return;
                }

                var waves = GameResources.ConquerorData.ZoneDatas[run.ZoneIndex];
                // Each wave is copied with its new multiplier and the zone's list is replaced,
                // which has to happen before the mode starts. A multiplier of 1.5 with a factor of
                // 2 becomes 3.
                waves.WaveDatas = [.. waves.WaveDatas.Select(wave => wave with { WaveMultipler = wave.WaveMultipler * factor })];
            }

            // The step is typed from 1 and looked up from 0, so step 0 becomes -1 and fails. The
            // steps count comes back even on failure, and picks between the two messages below.
            if (run.Step is { } step && !TrySetStep(run.Mode, step - 1, out var steps))
            {
                report.Fail(steps == 0 ? $"{run.Mode} has no level steps." : $"There is no step {step}: they run from 1 to {steps}.");
                return;
            }

            if (arguments.GetValue(precompile))
            {
                // As in the window, where it is done before the home screen stands.
                Precompiler.Start(typeof(PlayVerb).Assembly).Join();
            }

            var verdicts = new Verdicts(arguments.GetValue(failIfCompiled), arguments.GetValue(failBeforeBoss));
            Play(game, arguments.GetValue(seed), run, arguments.GetValue(pilot).Skill(), arguments.GetValue(nameCompiled), verdicts, report);
            game.World.Quit();
            // Reported after quitting, so that errors raised on the way out can be included.
            game.ReportErrorsTo(report);
        });
    }

    /// <summary>A Sunday, from which the days of the week are counted.</summary>
    private static readonly DateTimeOffset AWeek = new(2027, 3, 7, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Plays a daily mode at one of its level steps, whatever the account's level.</summary>
    private static bool TrySetStep(GameMode mode, int index, out int steps)
    {
        // Set before the range check, because the caller words its message from it. A mode without
        // steps gets 0, which makes the check below refuse any index.
        steps = mode switch
        {
            GameMode.EventBoss => GameResources.BossModeData.Steps.Count,
            GameMode.EventGear => GameResources.GearModeData.Steps.Count,
            GameMode.EventMaterial => GameResources.MaterialModeData.Steps.Count,
            _ => 0,
        };
        if (index < 0 || index >= steps)
        {
            return false;
        }

        if (mode == GameMode.EventBoss)
        {
            GameResources.BossModeData.CurrentInfo = GameResources.BossModeData.Steps[index];
        }
        else if (mode == GameMode.EventGear)
        {
            GameResources.GearModeData.CurrentInfo = GameResources.GearModeData.Steps[index];
        }
        else
        {
            GameResources.MaterialModeData.CurrentInfo = GameResources.MaterialModeData.Steps[index];
        }

        return true;
    }

    /// <summary>What the account holds, by item id, and its gear counted as items.</summary>
    private static Dictionary<int, long> Holdings()
    {
        // Grouping adds up stacks that share an id, which would otherwise make ToDictionary throw.
        // Energy is left out, so a change in it never shows among the rewards.
        var holdings = GameResources.Inventory.GetAllItem().Where(stack => stack.Id != ItemId.Energy)
            .GroupBy(stack => stack.Id).ToDictionary(group => group.Key, group => (long)group.Sum(stack => stack.Amount));
        foreach (var gear in GameResources.GearInventory.GearItems)
        {
            // Two pieces of gear with the same id count as 2, as if they were a stack of items.
            holdings[gear.Id] = holdings.GetValueOrDefault(gear.Id) + 1;
        }

        return holdings;
    }

    /// <summary>What the run paid into the account, by item id.</summary>
    private static JsonObject Gained(Dictionary<int, long> before)
    {
        var gained = new JsonObject();
        foreach (var (id, amount) in Holdings().OrderBy(pair => pair.Key))
        {
            // Only differences are listed: 100 before and 130 now gives 30, an unchanged amount is
            // skipped, and a partly spent one comes out negative.
            if (amount - before.GetValueOrDefault(id) is var more and not 0)
            {
                gained[id.ToString(CultureInfo.InvariantCulture)] = more;
            }
        }

        return gained;
    }

    private static void Play(HeadlessGame game, int seed, Plan plan, PilotSkill? skill, bool nameCompiled, Verdicts verdicts, Report report)
    {
        var wall = Stopwatch.StartNew();
        // Taken before the mode starts, so that whatever starting it pays or takes is part of the
        // difference too.
        var before = Holdings();
        var manager = game.StartMode(plan.Mode, plan.ZoneIndex);
        var run = manager.GameController;
        var tickTimes = new List<List<double>>();
        // Generation 2 collections so far in this process. The callback subtracts this after each
        // tick, so collections caused by writing the report are not counted.
        var collectionsBefore = GC.CollectionCount(2);
        var fullCollections = 0;
        var bytes = 0L;
        var allocatingTicks = 0;
        var watch = new TickWatch(game, nameCompiled);
        watch.StartRun();
        var sortie = new Sortie(game, seed, dodges: skill is not null, skill)
        {
            AfterTick = () =>
            {
                var wave = Runs.Progress(run);
                // Waves count from 1 and each has its own list. If progress jumps from 1 to 3,
                // lists for 2 and 3 are added and the one for 2 stays empty.
                while (tickTimes.Count < wave)
                {
                    tickTimes.Add([]);
                }

                tickTimes[wave - 1].Add(game.LastTick.TotalMilliseconds);
                bytes += game.LastTickBytes;
                allocatingTicks += game.LastTickBytes > 0 ? 1 : 0;
                fullCollections = GC.CollectionCount(2) - collectionsBefore;
            },
        };
        sortie.Play();
        watch.FinishRun();

        // The busiest wave is the one with the highest mean tick time, not the one with the most
        // ticks. Average throws on an empty list, so a skipped wave counts as 0. The times are
        // sorted upwards for the percentile below, and at least one tick must have been recorded.
        var busiest = tickTimes.MaxBy(times => times.Count == 0 ? 0 : times.Average())!.Order().ToList();
        var leaks = PoolManager.Instance.Outstanding().ToList();
        report.Add("outcome", sortie.Won ? "win" : "lose");
        report.Add("wave", sortie.Wave);
        report.Add("shipLevel", sortie.ShipLevel);
        report.Add("gameSeconds", sortie.Seconds);
        report.Add("wallSeconds", wall.Elapsed.TotalSeconds);
        // Wall time includes starting the mode: 120 game seconds in 4 real ones gives 30.
        report.Add("timesRealTime", Math.Round(sortie.Seconds / wall.Elapsed.TotalSeconds));
        // Whole-number division keeps the index inside the list: 200 ticks give index 198, the
        // second slowest.
        report.Add("busiestWaveP99Ms", busiest[busiest.Count * 99 / 100]);
        report.Add("worstTickMs", tickTimes.SelectMany(times => times).Max());
        watch.AddTo(report);
        // This division drops the fraction, so a few bytes over many ticks can show as 0. The
        // share below is cast to double and still reveals them.
        report.Add("bytesPerTick", bytes / tickTimes.Sum(times => times.Count));
        report.Add("allocatingTickShare", (double)allocatingTicks / tickTimes.Sum(times => times.Count));
        report.Add("fullCollections", fullCollections);
        report.Add("leaked", leaks.Count);
        report.Add("mode", plan.Mode.ToString());
        report.Add("score", (run as InfinityController)?.CurrentScore ?? 0);
        report.Add("turn", plan.Step ?? 0);
        var gained = Gained(before);
        report.Add("rewards", gained);
        if (GameResources.Seasons.Of(plan.Mode) is { } season)
        {
            // A seasonal run pays its candies as they are picked up; its result lists them, and must list what was paid.
            var candy = season.Descriptor.CandyId;
            var shown = manager.ItemClaimedCollector.Where(stack => stack.Id == candy).Sum(stack => (long)stack.Amount);
            // A candy that was not gained has no entry, which reads as null and then 0, so a run
            // that shows none and pays none agrees.
            var paid = (long?)gained[candy.ToString(CultureInfo.InvariantCulture)] ?? 0;
            report.Add("candiesShown", shown);
            if (shown != paid)
            {
                report.Fail($"The result showed {shown} candies, but {paid} were paid.");
            }
        }

        // Padded to 16 hexadecimal digits, so that checksums line up when runs are compared.
        report.Add("checksum", sortie.Checksum.ToString("x16", CultureInfo.InvariantCulture));
        report.Add("debrief", sortie.Debrief.ToJson());
        if (leaks.Count > 0)
        {
            // Distinct shortens only this message; the leaked figure above counts repeats.
            report.Fail($"Never returned to their pools: {string.Join(", ", leaks.Distinct())}.");
        }

        // A method compiled on any thread fails the run, though the message also says how many
        // were on the game's thread.
        if (verdicts.FailIfCompiledAfterFirstSecond && watch.MethodsCompiled is var compiled and > 0)
        {
            report.Fail($"{compiled} {(compiled == 1 ? "method was" : "methods were")} compiled after the run's first second, "
                + $"{watch.MethodsCompiledOnGameThread} of them on the game's thread (--name-compiled names those).");
        }

        // This looks at whether a boss was met, not at the outcome, and it comes after the figures
        // so that a failed run still reports them.
        if (verdicts.FailBeforeBoss && !sortie.Debrief.MetBoss)
        {
            var met = sortie.Debrief.Met.Count == 0 ? "no miniboss" : $"only {string.Join(", ", sortie.Debrief.Met)}";
            report.Fail($"The run ended ({(sortie.Won ? "won" : "lost")} in wave {sortie.Wave}) before a boss came: it met {met}.");
        }
    }
}
