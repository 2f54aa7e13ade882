/*
 * Boots a world in a fresh temporary folder for each test and gathers the errors it logs. A
 * derived test drives time with Tick and can call Reboot to start a new world on the same folder.
 */
namespace Starwake.Tests.Engine;

/// <summary>A base for tests of the engine alone: a world with no content.</summary>
public abstract class BareWorld : IDisposable
{
    protected BareWorld() => World = Boot();

    protected string Folder { get; } = Directory.CreateTempSubdirectory("starwake").FullName;

    protected World World { get; private set; }

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        // The world closes before its folder goes, and the check comes last, so a logged error
        // fails the test but leaves no folder behind.
        World.Dispose();
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    protected void Tick(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            World.Tick();
        }
    }

    protected void Reboot()
    {
        World.Dispose();
        World = Boot();
    }

    private World Boot() => new(new Host
    {
        DataFolder = Folder,
        Seed = 1,
        WriteLog = (level, message) =>
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(message);
            }
        },
    });
}
