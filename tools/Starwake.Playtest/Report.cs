using System.CommandLine;
using System.Text.Json.Nodes;

namespace Starwake.Playtest;

/// <summary>What a verb found. It is printed as one line of JSON, and any error in it fails the run.</summary>
public sealed class Report
{
    private readonly JsonObject figures = [];
    private int errors;

    /// <summary>Makes a command into a verb, which prints its report whatever happens.</summary>
    public static Command Verb(Command command, Action<ParseResult, Report> run)
    {
        command.SetAction(arguments =>
        {
            var report = new Report();
            report.Attempt(command.Name, () => run(arguments, report));
            report.Add("errors", report.errors);
            Console.WriteLine(report.figures.ToJsonString());
            return report.errors == 0 ? 0 : 1;
        });
        return command;
    }

    public void Add(string name, JsonNode? value) => figures[name] = value;

    public void Add(string name, double value) => figures[name] = Math.Round(value, 3);

    public void Fail(string message)
    {
        errors++;
        Console.Error.WriteLine(message);
    }

    /// <summary>Runs one step; what it throws is an error, and the verb goes on.</summary>
    public void Attempt(string name, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Fail($"{name}: {error}");
        }
    }
}
