using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Monkeying;

/// <summary><c>monkey</c>: random input against the whole game. Odd seeds start a new account and even ones a rich account.</summary>
internal static class MonkeyVerb
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var minutes = new Option<float>("--minutes") { Description = "Of game time.", DefaultValueFactory = _ => 10 };
        var command = new Command(
            "monkey", "Clicks, drags, escapes, loses focus, moves the calendar and restarts, at random.") { seed, minutes };
        return Report.Verb(command, (arguments, report) => Run(arguments.GetValue(seed), arguments.GetValue(minutes), report));
    }

    private static void Run(int seed, float minutes, Report report)
    {
        using var game = HeadlessGame.Start(seed % 2 == 0 ? Account.Rich : Account.New, seed);
        var monkey = new Monkey(game, seed);
        try
        {
            monkey.Play(minutes);
        }
        catch (InvalidOperationException failure)
        {
            report.Fail($"{failure.Message}\nThe last acts were: {monkey.Trail}");
        }

        game.ReportErrorsTo(report);
        report.Add("framesSeen", new JsonArray([.. monkey.Watchdog.FramesSeen.Select(name => JsonValue.Create(name))]));
        report.Add("runs", monkey.Runs);
        report.Add("restarts", monkey.Restarts);
    }
}
