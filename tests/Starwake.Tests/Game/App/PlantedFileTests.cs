namespace Starwake.Tests.Game.App;

/// <summary>
/// Something other than a file of the game's own under one of its names, a device, a pipe or a folder, is set aside as a
/// damaged file is: the game starts, says what was wrong, plays and saves.
/// </summary>
public sealed class PlantedFileTests : IDisposable
{
    private const int Gems = 970_000;

    private readonly HeadlessGame game = new(account: Account.Rich);
    private readonly string elsewhere = Directory.CreateTempSubdirectory("elsewhere").FullName;

    public PlantedFileTests()
    {
        Preferences.Current.Set("planted", "before");
        SaveLoad.Save();
        SaveLoad.Save();

        // The settings are written as the tick ends.
        game.Tick();
    }

    public void Dispose()
    {
        game.Dispose();
        Directory.Delete(elsewhere, recursive: true);
    }

#if LINUX
    // Every kind under the save's and the settings' names; the backup, read as the save is, with two of them.
    public static TheoryData<string, string> KindsUnderNames
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var name in new[] { SaveFile.FileName, Preferences.FileName })
            {
                foreach (var kind in Planted.Kinds)
                {
                    cases.Add(name, kind);
                }
            }

            cases.Add(SaveFile.BackupName, "a link to endless zeroes");
            cases.Add(SaveFile.BackupName, "a pipe");
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(KindsUnderNames))]
    public void ADeviceOrAPipeUnderAFilesNameIsSetAsideUnreadAndTheGamePlaysOn(string name, string kind)
    {
        var path = Path.Combine(game.DataFolder, name);
        using (var watch = Planted.Unblock(path))
        {
            game.Restart(killed: true, () =>
            {
                File.Delete(path);
                Planted.Plant(kind, path, elsewhere);
            });
            Assert.False(watch.Rescued, "The start waited on the pipe.");
        }

        // The progress is the save's, or the backup's in its place; the settings start afresh only when they were planted.
        Assert.Equal(Gems, Held(ItemId.Gem));
        Assert.Equal(name != Preferences.FileName, Preferences.Current.Has("planted"));
        Assert.Contains(game.Warnings, warning => warning.Contains("a device or a pipe", StringComparison.Ordinal));
        Assert.NotNull(SafeFile.FaultOf(path + ".damaged"));
        if (name == Preferences.FileName)
        {
            Assert.Contains("settings could not be read", SaveTrouble.Shown);
        }

        // Both files are written anew, and read as such.
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        SaveLoad.Save();
        game.Restart();
        Assert.Equal(Gems + 1, Held(ItemId.Gem));
        Assert.All(new[] { SaveFile.FileName, SaveFile.BackupName, Preferences.FileName }, file =>
            Assert.Null(SafeFile.FaultOf(Path.Combine(game.DataFolder, file))));
    }
#endif

    [Fact]
    public void ASaveThatIsALinkToAFileIsReadThroughItAndNeverWrittenThroughIt()
    {
        var outside = Path.Combine(elsewhere, SaveFile.FileName);
        game.Restart(whileClosed: () =>
        {
            File.Move(game.SavePath, outside);
            File.CreateSymbolicLink(game.SavePath, outside);
        });
        var linked = File.ReadAllBytes(outside);

        Assert.Equal(Gems, Held(ItemId.Gem));
        Assert.Empty(game.Warnings);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        Assert.Equal(linked, File.ReadAllBytes(outside));
        Assert.Null(SafeFile.FaultOf(game.SavePath));
    }

    [Fact]
    public void SettingsThatAreAFolderAreSetAsideWholeAndWrittenAgain()
    {
        game.Restart(whileClosed: () => PlantFolder(game.PreferencesPath));

        Assert.False(Preferences.Current.Has("planted"));
        Assert.Equal(Gems, Held(ItemId.Gem));
        Assert.Contains(game.Warnings, warning => warning.Contains("preferences were a folder", StringComparison.Ordinal));
        Assert.Contains("settings could not be read", SaveTrouble.Shown);
        Assert.Contains(SaveTrouble.Shown, game.Texts());
        AssertKeptWhole(game.PreferencesPath + ".damaged");

        Preferences.Current.Set("planted", "after");
        game.Restart();
        Assert.Equal("after", Preferences.Current.GetString("planted"));
    }

    [Theory]
    [InlineData(SaveFile.FileName + ".tmp")]
    [InlineData(Preferences.FileName + ".tmp")]
    public void AFolderUnderADraftsNameIsSetAsideWholeAndTheFileIsWritten(string draft)
    {
        var path = Path.Combine(game.DataFolder, draft);
        PlantFolder(path);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        Preferences.Current.Set("planted", "after");
        SaveLoad.Save();
        game.Tick();

        Assert.Null(SaveTrouble.Shown);
        Assert.Contains(game.Warnings, warning => warning.Contains($"is kept as {draft}.damaged", StringComparison.Ordinal));
        AssertKeptWhole(path + ".damaged");
        Assert.False(Path.Exists(path));
        game.Restart(killed: true);
        Assert.Equal((Gems + 1, "after"), (Held(ItemId.Gem), Preferences.Current.GetString("planted")));
    }

    private static void PlantFolder(string path)
    {
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "inside.txt"), "not the game's");
    }

    private static void AssertKeptWhole(string folder) =>
        Assert.Equal("not the game's", File.ReadAllText(Path.Combine(folder, "inside.txt")));
}
