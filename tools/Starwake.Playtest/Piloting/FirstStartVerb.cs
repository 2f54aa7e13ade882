/*
 * Starts a game on a new account and plays it in two stages, first the newcomer's path up to a
 * campaign run, then that run itself. The finished tutorials and the clock are read after the play
 * but before the world quits, and the game's own errors are reported last.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Piloting;

/// <summary><c>first-start</c>: a new player's way through every tutorial to the end of the first campaign run.</summary>
internal static class FirstStartVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var folder = new Option<string?>("--data-dir") { Description = "Empty, or not there yet." };
        var date = Calendars.DateOption();
        var command = new Command("first-start", "Plays the tutorials and the first run with only the pointer.") { seed, folder, date };
        return Report.Verb(command, (arguments, report) =>
        {
            var dataFolder = arguments.GetValue(folder);
            // CreateDirectory also returns a folder that already exists, so one call covers both
            // cases. Anything inside, file or folder, stops the verb before a game starts; without
            // the option the check is skipped.
            if (dataFolder is not null && Directory.CreateDirectory(dataFolder).EnumerateFileSystemInfos().Any())
            {
                report.Fail($"A first start needs an empty folder, and {dataFolder} is not.");
                return;
            }

            using var game = HeadlessGame.Start(Account.New, arguments.GetValue(seed), arguments.GetValue(date), dataFolder: dataFolder);
            report.Attempt("first-start", () => Play(game, arguments.GetValue(seed)));
            report.Add("tutorialsDone", new JsonArray([.. TutorialsDone().Select(key => JsonValue.Create(key.ToString()))]));
            report.Add("gameSeconds", Clock.RealTime);
            game.World.Quit();
            game.ReportErrorsTo(report);
        });
    }

    private static void Play(HeadlessGame game, int seed)
    {
        // The newcomer stops as soon as the campaign run is on, and the sortie takes over in the
        // same game.
        new Newcomer(game).PlayUntil(() => Newcomer.IsInCampaignRun);
        new Sortie(game, seed).Play();
    }

    private static IEnumerable<TutorialKey> TutorialsDone()
    {
        var progress = GameResources.TutorialSytemData;
        (TutorialKey Key, bool IsDone)[] tutorials =
        [
            (TutorialKey.TutorialIntroduce, progress.FinishTutorialIntroduce),
            (TutorialKey.TutorialOpenChest, progress.FinishTutorialOpenChest),
            (TutorialKey.TutorialEquipment, progress.FinishTutorialEquipment),
            (TutorialKey.TutorialPlayGame, progress.FinishTutorialPlayGame),
            (TutorialKey.TutorialOpenSkill, progress.FinishTutorialOpenSkill),
            (TutorialKey.TutorialEquipSkills, progress.FinishTutorialEquipSkills),
            (TutorialKey.TutorialPlayInfinity, progress.FinishInfinityTutorial),
        ];
        // Keeps the table's order, whatever order the tutorials were finished in; a tutorial
        // without a row above is not reported.
        return tutorials.Where(tutorial => tutorial.IsDone).Select(tutorial => tutorial.Key);
    }
}
