/*
 * Sweeps each chosen kind through a grid of cuts: attack by attack, moment by moment, and at each
 * moment once for every way of cutting short. A kind's cuts share one game and one run, while
 * kinds may run side by side, each with its own game and fault list. After the grid, the last
 * attack is begun once more and the run is lost in the middle of it, to see what stays out of the
 * pools. Faults are gathered as text and reported once all sweeps are done.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// <c>interrupt</c>: each miniboss and boss, cut short at every step of each of its attacks, from its start to its end, by
/// the ship's death, by its own, and by its removal; then a run ended deep in its rage. Whatever it leaves behind is an error.
/// </summary>
internal static class InterruptVerb
{
    public static Command Create()
    {
        var kind = new Argument<string>("KIND") { Description = "A miniboss or boss id, such as MB07 or B01, or all." };
        var step = new Option<float>("--step") { Description = "Seconds between two cuts.", DefaultValueFactory = _ => 0.1f };
        var window = new Option<float>("--window") { Description = "The most seconds of an attack that the cuts reach; an attack ends sooner by itself.", DefaultValueFactory = _ => 30 };
        var threads = new Option<int>("--threads") { Description = "Kinds swept side by side.", DefaultValueFactory = _ => 1 };
        var command = new Command("interrupt", "Cuts every capital ship's fight short in each of its attacks, and checks that it leaves nothing behind.")
        {
            kind, step, window, threads,
        };
        return Report.Verb(command, (arguments, report) =>
        {
            var code = arguments.GetValue(kind)!;
            var names = Duels.Kinds.Select(static template => template.Name)
                .Where(name => code.Equals("all", StringComparison.OrdinalIgnoreCase) || name.Split(' ')[0].Equals(code, StringComparison.OrdinalIgnoreCase))
                .ToList();
            if (names.Count == 0)
            {
                report.Fail($"There is no miniboss or boss {code}.");
                return;
            }

            var (every, reach) = (arguments.GetValue(step), arguments.GetValue(window));
            // One slot for each kind: a worker writes only at its own index, so no lock is needed
            // and the report keeps the order of the kinds, whichever ends first.
            var sweeps = new JsonObject?[names.Count];
            var faults = new List<string>[names.Count];
            // Parallel.For refuses a limit of 0 and takes -1 as no limit, so anything below 1 is
            // raised to one kind at a time.
            Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, arguments.GetValue(threads)) }, index =>
            {
                faults[index] = [];
                sweeps[index] = Sweep(names[index], every, reach, faults[index]);
            });
            foreach (var fault in faults.SelectMany(static list => list))
            {
                report.Fail(fault);
            }

            report.Add("kinds", new JsonArray(sweeps));
            report.Add("cuts", sweeps.Sum(static sweep => (int)sweep!["cuts"]!));
        });
    }

    private static JsonObject Sweep(string name, float step, float window, List<string> faults)
    {
        var code = name.Split(' ')[0];
        var cuts = 0;
        using var game = new HeadlessGame();
        try
        {
            var run = game.StartProvingGround(rewards: true);
            var ship = game.QuietShip();
            ship.MakeOnlooker();
            var attacks = Interruptions.AttackCount(name);
            for (var attack = 0; attack < attacks; attack++)
            {
                // Through the whole attack and a little past its end, where what it started is still winding down.
                var length = game.AttackSeconds(name, attack, window) + step;
                // Multiplying the index keeps rounding errors from adding up over a long attack.
                // With a step of 0.5 and an attack of 2 s, length is 2.5 and the cuts fall at 0,
                // 0.5, 1, 1.5, 2 and 2.5: six moments.
                for (var index = 0; index * step <= length; index++)
                {
                    foreach (var way in Enum.GetValues<CutShort>())
                    {
                        // Counted before the cut is tried, so one that throws is in the total too.
                        cuts++;
                        if (game.CutShortAt(name, attack, index * step, way) is { } fault)
                        {
                            faults.Add($"{code}: {way} {index * step:0.0} s into attack {attack + 1}: {fault}");
                        }
                    }
                }
            }

            // Attacks are numbered from 0, so this is the last one. It runs for 2 s before the
            // loss, and the field gets 4 s after the clearing before the pools are checked.
            game.Begin(Duels.Enter(name), attacks - 1);
            game.Run(2);
            run.Lose();
            run.GameLoader.DeSpawnAll();
            game.Run(4);
            faults.AddRange(PoolManager.Instance.Outstanding().Select(left => $"{code}: {left} never went back to its pool."));
        }
        catch (Exception exception) when (exception is TimeoutException or InvalidOperationException)
        {
            // Ends this kind's sweep only: the cuts made so far are still returned, and the other
            // kinds go on.
            faults.Add($"{code}: {exception.Message}");
        }

        faults.AddRange(game.Errors.Select(error => $"{code}: {error}"));
        return new JsonObject { ["kind"] = code, ["cuts"] = cuts };
    }
}
