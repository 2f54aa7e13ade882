/*
 * Fights chosen capital ships one at a time and reports each fight. The kind argument picks
 * templates out of the duel list, and each gets a game of its own, seeded alike, in which one Duel
 * holds the rounds. The rounds' results go into a JSON array that the report already holds, so the
 * count of kills is taken last, from the finished entries.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary><c>duel</c>: one capital ship, or each in turn, fought alone in the arena of the zone that it guards.</summary>
internal static class DuelVerb
{
    public static Command Create()
    {
        var kind = new Argument<string>("KIND") { Description = "A miniboss or boss id, such as MB07 or B01, or all." };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var account = new Option<Account>("--account") { DefaultValueFactory = _ => Account.PastTutorials };
        var pilot = new Option<PilotKind>("--pilot") { DefaultValueFactory = _ => PilotKind.Dodge };
        var again = new Option<bool>("--again") { Description = "Fights each a second time, as the pool hands it back." };
        var bare = new Option<bool>("--bare")
        {
            Description = "Fights with the account's ship alone, with none of the levels and mods that a run has gathered by then.",
        };
        var command = new Command("duel", "A pilot that uses only the pointer fights minibosses and bosses one at a time.")
        {
            kind, seed, account, pilot, again, bare,
        };
        return Report.Verb(command, (arguments, report) =>
        {
            var code = arguments.GetValue(kind)!;
            // Only the first word of a template's name is compared, whole and in any case: mb07
            // finds MB07, while MB0 finds nothing.
            var kinds = code.Equals("all", StringComparison.OrdinalIgnoreCase)
                ? Duels.Kinds.ToList()
                : Duels.Kinds.Where(template => template.Name.Split(' ')[0].Equals(code, StringComparison.OrdinalIgnoreCase)).ToList();
            if (kinds.Count == 0)
            {
                report.Fail($"There is no miniboss or boss {code}. There are {string.Join(", ", Duels.Kinds.Select(Code))}.");
                return;
            }

            var fights = new JsonArray();
            report.Add("fights", fights);
            foreach (var template in kinds)
            {
                report.Attempt(Code(template), () => Fight(template, arguments, report, fights));
            }

            // Counts rounds, not kinds: with --again, one kind beaten twice adds 2.
            report.Add("killed", fights.Count(fight => (string?)fight!["outcome"] == "killed"));
        });

        void Fight(Template<EnemyBase> template, ParseResult arguments, Report report, JsonArray fights)
        {
            var runSeed = arguments.GetValue(seed);
            using var game = new HeadlessGame(runSeed, account: arguments.GetValue(account));
            var (zone, wave, multiplier) = game.StartProvingGroundFor(template);
            if (!arguments.GetValue(bare))
            {
                game.AwaitShip();
                // Comes before the Duel is built, whose constructor clears the field and notes
                // which pooled copies are out; later ones count as leaks.
                RunSoFar.Gather(game, new Sortie(game, runSeed), zone, wave);
            }

            var duel = new Duel(game, arguments.GetValue(pilot).Skill());
            // Only a kill earns the second round: with --again, a first fight that is lost or
            // stalls leaves one entry.
            for (var round = arguments.GetValue(again) ? 2 : 1; round > 0; round--)
            {
                duel.Fight(template, multiplier);
                fights.Add(duel.ToJson());
                duel.Errors.ForEach(report.Fail);
                // Fight appends to this list without emptying it, so the first round's errors
                // would otherwise be reported again after the second.
                duel.Errors.Clear();
                if (duel.Outcome != "killed")
                {
                    break;
                }
            }

            game.World.Quit();
            game.ReportErrorsTo(report);
        }
    }

    private static string Code(Template<EnemyBase> template) => template.Name.Split(' ')[0];
}
