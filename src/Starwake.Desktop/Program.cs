/*
 * Reads the command line and runs the game's window until it closes, returning 0, or 1 when a
 * StartupException stops it. The data folder is prepared and locked before the profile and the
 * window use it.
 */
using System.CommandLine;
using Starwake.Desktop;
using Starwake.Desktop.Windowing;

// First of all, before anything writes to the console or asks it anything.
if (OperatingSystem.IsWindows())
{
    ParentConsole.Attach();
}

var startWatch = StartWatch.Begin();
var dataFolder = new Option<string>("--data-dir")
{
    Description = "The folder for saves and preferences, in place of Starwake in the local application data folder",
    HelpName = "DIR",
};
var developerMode = new Option<bool>("--dev") { Description = "Show the developer's switches and log everything" };

var command = new RootCommand("Starwake, a vertical space shoot-'em-up.") { dataFolder, developerMode };
command.SetAction(options =>
{
    try
    {
        MainWindow.ExpectDisplay();
        var folder = DataFolder.Prepare(options.GetValue(dataFolder));
        // Declared before the window and so disposed after it, which keeps the folder locked until
        // the window is gone.
        using var folderLock = DataFolder.Lock(folder);

        StartProfile.Begin(folder);
        using var window = new MainWindow(folder, options.GetValue(developerMode), startWatch);
        window.Run();
        return 0;
    }
    catch (StartupException failure)
    {
        Console.Error.WriteLine($"Starwake cannot start: {failure.Message}");
        Sdl.ShowError("Starwake cannot start", $"Starwake cannot start: {failure.Message}");
        return 1;
    }
});
// With a null timeout the library leaves Ctrl+C and termination signals to the runtime.
return command.Parse(args).Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
