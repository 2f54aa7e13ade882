using System.Diagnostics;
using System.Numerics;
using Starwake.Desktop;

namespace Starwake.Tests.Desktop;

/// <summary>What the desktop host itself writes in the data folder never goes through a link planted there.</summary>
public sealed class DataFolderTests(DataFolderTests.ProfileFolder profileFolder) : IDisposable, IClassFixture<DataFolderTests.ProfileFolder>
{
    private readonly string folder = Directory.CreateTempSubdirectory("starwake").FullName;
    private readonly string elsewhere = Directory.CreateTempSubdirectory("elsewhere").FullName;

    /// <summary>
    /// Whether the process may run on more than one core, as the runtime counts them before it notes a start: by the cores it
    /// is let run on, whatever the count that the program is told.
    /// </summary>
    private static bool HasSpareCore => OperatingSystem.IsLinux() || OperatingSystem.IsWindows()
        ? BitOperations.PopCount((ulong)Process.GetCurrentProcess().ProcessorAffinity) > 1
        : Environment.ProcessorCount > 1;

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
        var folder = profileFolder.Emptied();
        var kept = Path.Combine(elsewhere, "kept.txt");
        File.WriteAllText(kept, "not the game's");
        var profile = Path.Combine(folder, StartProfile.FileName);

        // One planted before the start, and one while it is noted.
        File.CreateSymbolicLink(profile, kept);
        StartProfile.Begin(folder);
        Assert.NotEqual(FileFault.Link, SafeFile.FaultOf(profile));
        File.Delete(profile);
        File.CreateSymbolicLink(profile, kept);
        await StartProfile.End(folder);

        // The runtime writes a note only where it has a spare core to compile ahead on; where it does, that is a file of
        // the game's own, and where it does not, nothing is left under the name.
        Assert.Equal("not the game's", File.ReadAllText(kept));
        Assert.Equal(HasSpareCore ? null : FileFault.Missing, SafeFile.FaultOf(profile));
    }

#if LINUX
    [Theory]
    [InlineData("a folder")]
    [InlineData("a pipe")]
    public void WhateverLiesUnderTheLocksNameButAFileIsTakenAwayAndTheLockHolds(string kind)
    {
        var lockPath = Path.Combine(folder, DataFolder.LockName);
        if (kind == "a folder")
        {
            Directory.CreateDirectory(lockPath);
            File.WriteAllText(Path.Combine(lockPath, "inside.txt"), "not the game's");
        }
        else
        {
            Planted.Pipe(lockPath);
        }

        using (var watch = Planted.Unblock(lockPath))
        using (DataFolder.Lock(folder))
        {
            Assert.False(watch.Rescued, "The lock waited on the pipe.");
            Assert.Null(SafeFile.FaultOf(lockPath));
            Assert.Throws<StartupException>(() => DataFolder.Lock(folder).Dispose());
        }

        if (kind == "a folder")
        {
            Assert.Equal("not the game's", File.ReadAllText(Path.Combine(lockPath + ".damaged", "inside.txt")));
        }
    }

    [Theory]
    [InlineData("a second name of another's file")]
    [InlineData("a pipe")]
    public async Task WhateverLiesUnderTheStartProfilesNameIsReadAndReplacedByAFileOfTheGamesOwn(string kind)
    {
        var folder = profileFolder.Emptied();
        var kept = Path.Combine(elsewhere, "kept.txt");
        File.WriteAllText(kept, "a note, or not the game's");
        var profile = Path.Combine(folder, StartProfile.FileName);
        if (kind == "a pipe")
        {
            Planted.Pipe(profile);
        }
        else
        {
            Planted.HardLink(profile, kept);
        }

        using (var watch = Planted.Unblock(profile))
        {
            StartProfile.Begin(folder);
            Assert.False(watch.Rescued, "The start waited on the pipe.");
        }

        // The note that the start reads is what lay there, if it was a file, in a file of the game's own; and what the
        // runtime writes as the process ends, opening the name, goes into that file alone, or into a new one.
        if (kind == "a pipe")
        {
            Assert.Equal(FileFault.Missing, SafeFile.FaultOf(profile));
        }
        else
        {
            Assert.Null(SafeFile.FaultOf(profile));
            Assert.Equal("a note, or not the game's", File.ReadAllText(profile));
        }

        File.WriteAllText(profile, "the runtime's note");
        Assert.Equal("a note, or not the game's", File.ReadAllText(kept));

        await StartProfile.End(folder);
        Assert.Equal("a note, or not the game's", File.ReadAllText(kept));
    }
#endif

    /// <summary>
    /// The one folder of the runtime's notes: the first folder that a process names for them stays theirs as long as it
    /// runs.
    /// </summary>
    public sealed class ProfileFolder : IDisposable
    {
        private readonly string path = Directory.CreateTempSubdirectory("starwake-profile").FullName;

        public string Emptied()
        {
            foreach (var entry in new DirectoryInfo(path).EnumerateFileSystemInfos())
            {
                entry.Delete();
            }

            return path;
        }

        public void Dispose() => Directory.Delete(path, recursive: true);
    }
}
