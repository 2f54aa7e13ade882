using System.CommandLine;
using Starwake.Playtest.Bench;

var verbs = new RootCommand("Plays, pictures and measures Starwake. Each verb ends with one line of JSON.")
{
    BenchVerb.Create(),
    GalleryVerb.Create(),
};
return verbs.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
