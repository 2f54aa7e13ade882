/*
 * Hands the command line to the verb it names and exits with that verb's result, which for one
 * made through Report.Verb is 0 without errors and 1 otherwise.
 */
using System.CommandLine;
using Starwake.Playtest.Bench;
using Starwake.Playtest.Monkeying;
using Starwake.Playtest.Piloting;
using Starwake.Playtest.Sounds;

var verbs = new RootCommand("Plays, pictures and measures Starwake. Each verb ends with one line of JSON.")
{
    BenchVerb.Create(),
    CareerVerb.Create(),
    CareerPlotVerb.Create(),
    DuelVerb.Create(),
    FirstStartVerb.Create(),
    GalleryVerb.Create(),
    IconVerb.Create(),
    InterruptVerb.Create(),
    MonkeyVerb.Create(),
    PlayVerb.Create(),
    SoakVerb.Create(),
    SoundsVerb.Create(),
};
// With a null timeout the library does not handle Ctrl+C or a termination signal itself, so the
// runtime's default applies and the process ends without waiting for the verb.
return verbs.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
