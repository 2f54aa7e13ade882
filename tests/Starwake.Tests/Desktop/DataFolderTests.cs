using Starwake.Desktop;

namespace Starwake.Tests.Desktop;

/// <summary>What the desktop host itself writes in the data folder never goes through a link planted there.</summary>
public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("starwake").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("elsewhere").FullName;

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Directory.Delete(elsewhere, recursive: true);
    }

    [Fact]
    public void TheLockNeitherOpensNorMakesAFileALinkPointsTo()
    {
        var kept = Path.Combine(elsewhere, "kept.txt");
        var made = Path.Combine(elsewhere, "made.txt");
        File.WriteAllText(kept, "not the game's");
        var lockPath = Path.Combine(folder, DataFolder.LockName);
        foreach (var target in new[] { kept, made })
        {
            File.CreateSymbolicLink(lockPath, target);
            using (DataFolder.Lock(folder))
            {
                Assert.Null(new FileInfo(lockPath).LinkTarget);
                Assert.Throws<StartupException>(() => DataFolder.Lock(folder).Dispose());
            }

            File.Delete(lockPath);
        }

        Assert.Equal("not the game's", File.ReadAllText(kept));
        Assert.False(File.Exists(made));
    }

    [Fact]
    public async Task TheStartProfileIsWrittenAsANewFileWhateverLinkLiesUnderItsName()
    {
        var kept = Path.Combine(elsewhere, "kept.txt");
        File.WriteAllText(kept, "not the game's");
        var profile = Path.Combine(folder, StartProfile.FileName);

        // One planted before the start, and one while it is noted.
        File.CreateSymbolicLink(profile, kept);
        StartProfile.Begin(folder);
        File.Delete(profile);
        File.CreateSymbolicLink(profile, kept);
        await StartProfile.End(folder);

        Assert.Equal("not the game's", File.ReadAllText(kept));
        Assert.True(File.Exists(profile));
        Assert.Null(new FileInfo(profile).LinkTarget);
    }
}
