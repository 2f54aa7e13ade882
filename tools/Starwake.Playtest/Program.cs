using System.CommandLine;
using Starwake.Playtest;

var verbs = new RootCommand("Plays, pictures and measures Starwake. Each verb ends with one line of JSON.")
{
    GalleryVerb.Create(),
};
return verbs.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
