/*
 * Damages the save, its backup or the preferences, restarts the game, and checks what was
 * recovered, what was reported and that the damaged bytes are kept. The constructor leaves a sound
 * save and a sound backup, and goodSave is the text that most damage starts from. StartFrom swaps
 * in the bytes across a killed restart; AssertOutlivesSaving then saves twice and looks for those
 * bytes in the data folder. xUnit builds a new instance, and so a new game, for each case, but the
 * loops inside a test share one game, so each round has to leave sound files for the next.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App;

/// <summary>Whatever happens to the save, the game starts, loses as little as it can and destroys nothing.</summary>
public sealed class DamagedSaveTests : IDisposable
{
    /// <summary>
    /// Each entry is valid JSON, so a replaced value leaves the save readable and puts the strain
    /// on whoever reads the value. 1e999 is beyond a double, and "null" parses to a null node.
    /// </summary>
    private static readonly string[] Junk =
        ["-1", "-2147483648", "2147483647", "1e300", "1e999", "0.5", "77", "null", "true", "\"x\"", "[]", "{}", "[[1],{}]", "{\"a\":1}"];

    /// <summary>Letters of one, two and three bytes.</summary>
    private const string PlayerName = "Zoë 星";

    /// <summary>
    /// The rich account holds 970,000 gems, the figure by which the tests tell that progress was
    /// kept.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.Rich);
    private readonly string savePath;
    private readonly string goodSave;

    public DamagedSaveTests()
    {
        savePath = game.SavePath;
        GameResources.UserProfile.SetMyInfo(PlayerName);
        // The first save holds the name and the second turns that file into the backup, so both
        // copies carry it.
        SaveLoad.Save();
        SaveLoad.Save();
        goodSave = File.ReadAllText(savePath);
    }

    private static int Gems => Held(ItemId.Gem);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each case gives a path into the save, the bad JSON put there and the JSON expected after
    /// loading. At lp.cl, for example, 5000 comes back as 99, and at rl.cday -3 comes back as 0.
    /// </summary>
    [Theory]
    [InlineData("lp.cl", "5000", "99")]
    [InlineData("lp.oe", "\"lots\"", "0")]
    [InlineData("cd.uz", "40", "9")]
    [InlineData("cd.cz", "8", "5")]
    [InlineData("sd.csi", "99", "1")]
    [InlineData("sd.si.0.cl", "500", "79")]
    [InlineData("git.wsl", "100", "99")]
    [InlineData("git.is.1.r", "9", "4")]
    [InlineData("git.is.0.i", "2777", "2001")]
    [InlineData("upk.upi.cl", "150", "99")]
    [InlineData("dl.cday", "99", "28")]
    [InlineData("rl.cday", "-3", "0")]
    [InlineData("ed.sca", "99999", "600")]
    [InlineData("newabi.pgs.0", "99", "5")]
    [InlineData("bpk.pgr", "99", "30")]
    [InlineData("ask.cr", "99", "5")]
    [InlineData("clk.pgs.0", "-5", "0")]
    [InlineData("skills.a.0", "-3", "0")]
    [InlineData("ivt.0.a", "-4", "0")]
    [InlineData("ri", "[3]", """{"rp":0,"hs":0}""")]
    public void WithNoBackupABadValueCostsOnlyItself(string path, string bad, string repaired)
    {
        var save = JsonNode.Parse(goodSave)!;
        At(save, path).ReplaceWith(JsonNode.Parse(bad));
        var bytes = Encoding.UTF8.GetBytes(save.ToJsonString());
        // With a backup, the value could be mended from there; without one, the repair itself is
        // tested.
        StartFrom(bytes, withBackup: false);

        // Compared as compact JSON text, so the expected value must be spelled exactly as the
        // snapshot writes it, with no spaces.
        Assert.Equal(repaired, At(SaveLoad.Snapshot(), path).ToJsonString());
        Assert.Equal(970_000, Gems);
        // The warning has to name the member at the top of the path: for git.is.1.r it is
        // save.git.
        Assert.Contains(game.Warnings, warning => warning.Contains("save." + path.Split('.')[0], StringComparison.Ordinal));
        AssertOutlivesSaving(bytes);
    }

    /// <summary>
    /// Only names change, so the braces still match and the file is not simply cut short. The last
    /// case names a member with half a surrogate pair, which is an escape in good form but no valid
    /// text.
    /// </summary>
    [Theory]
    [InlineData("\"ivt\":", "\"ivx\":")]
    [InlineData("\"lp\":{\"cl\":", "\"lp\":{\"cz\":")]
    [InlineData("\"ul\":", "\"cl\":")]
    [InlineData("\"ri\":", "\"\\ud800\":")]
    public void AGarbledKeyDoesNotDestroyWhatItNamed(string key, string garbled)
    {
        var bytes = Encoding.UTF8.GetBytes(goodSave.Replace(key, garbled, StringComparison.Ordinal));
        StartFrom(bytes);
        Assert.NotEmpty(game.Warnings);
        AssertOutlivesSaving(bytes);
    }

    [Fact]
    public void ASaveCutShortAtAnyByteFallsBackOnTheBackup()
    {
        // The game writes the name escaped, a hand or another tool may not: then cuts fall inside a letter too.
        var raw = goodSave.Replace(JsonValue.Create(PlayerName).ToJsonString()[1..^1], PlayerName, StringComparison.Ordinal);
        var whole = Encoding.UTF8.GetBytes(raw);
        // The uncut bytes must load without a warning first, or the cuts below would prove
        // nothing.
        StartFrom(whole);
        Assert.Equal(PlayerName, GameResources.UserProfile.GetIngameName());
        Assert.Empty(game.Warnings);

        // Every cut is read as start-up reads it.
        var probe = Path.Combine(game.DataFolder, "cut.txt");
        // Lengths run from 0 to one byte short of the whole. Even the longest cut must fail to be
        // an object, so the save may not end in anything after its closing brace.
        Assert.All(Enumerable.Range(0, whole.Length), length =>
        {
            File.WriteAllBytes(probe, whole[..length]);
            Assert.False(SaveNode.Parse(File.ReadAllText(probe)).IsObject);
        });
        File.Delete(probe);

        // Turns the name's place in the text into a byte offset. The name takes 8 bytes (1 + 1 + 2
        // + 1 + 3), so of the 8 cuts made from here, those keeping 3, 6 or 7 of its bytes split a
        // letter.
        var name = Encoding.UTF8.GetByteCount(raw[..raw.IndexOf(PlayerName, StringComparison.Ordinal)]);
        var dice = new Random(1);
        // 12 seeded cuts, 8 in the name and 3 at the ends make 23 restarts, the same ones on every
        // run.
        var cuts = Enumerable.Range(0, 12).Select(_ => dice.Next(whole.Length))
            .Concat(Enumerable.Range(name, Encoding.UTF8.GetByteCount(PlayerName)))
            .Concat([0, 1, whole.Length - 1]);
        foreach (var length in cuts)
        {
            StartFrom(whole[..length]);
            Assert.Equal((970_000, PlayerName), (Gems, GameResources.UserProfile.GetIngameName()));

            // Killed again before any save: the backup must still be there.
            game.Restart(killed: true);
            Assert.Equal(970_000, Gems);
            // The two saves made in here also renew the file and its backup, which the next cut
            // falls back on.
            AssertOutlivesSaving(whole[..length]);
        }
    }

    [Fact]
    public void MutatedSavesAlwaysStartAndSaveSoundly()
    {
        var dice = new Random(2);
        for (var round = 0; round < 80; round++)
        {
            // Damage starts from goodSave each round and so does not pile up. Every fourth round,
            // 20 of the 80, also has a byte overwritten.
            var bytes = Mutate(goodSave, dice, garble: round % 4 == 0);
            StartFrom(bytes);
            Assert.Empty(game.Errors);
            Assert.NotEmpty(game.Warnings);
            AssertOutlivesSaving(bytes);

            game.Warnings.Clear();
            // The kill leaves on disk what the two saves just wrote, so a load without warnings
            // shows that the repaired state was saved soundly.
            game.Restart(killed: true);
            Assert.Empty(game.Warnings);
        }
    }

    [Fact]
    public void WithTheBackupDamagedTooTheProgressComesFromTheLegacyStringsAndEveryFileIsKept()
    {
        // The preferences are written as the game closes, so it quits before they are read; the
        // bytes kept below are then those that the next start finds.
        game.World.Quit();
        // Sound JSON but not an object, so it cannot serve as a save.
        File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.BackupName), "[1]");
        var preferences = File.ReadAllBytes(game.PreferencesPath);
        StartFrom("{"u8.ToArray());

        Assert.Equal((970_000, PlayerName), (Gems, GameResources.UserProfile.GetIngameName()));
        Assert.Equal("Your save could not be read, so its copy in the settings was loaded; both damaged copies are kept.", SaveTrouble.Shown);
        // Each call deletes the copy it finds, so the three calls need three separate files.
        AssertOutlivesSaving("{"u8.ToArray());
        AssertOutlivesSaving("[1]"u8.ToArray());
        AssertOutlivesSaving(preferences);
    }

    [Fact]
    public void WithNothingReadableLeftTheGameStartsAfreshAndKeepsBoth()
    {
        game.World.Quit();
        File.WriteAllText(Path.Combine(game.DataFolder, SaveFile.BackupName), "[1]");
        // Without the preferences the legacy strings are gone too, and no source of progress is
        // left.
        File.Delete(game.PreferencesPath);
        StartFrom("{"u8.ToArray());

        Assert.Equal(0, Gems);
        Assert.Equal("Your save could not be read, and the game has started afresh; both damaged copies are kept.", SaveTrouble.Shown);
        AssertOutlivesSaving("{"u8.ToArray());
        AssertOutlivesSaving("[1]"u8.ToArray());
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideAndTheSaveStillLoads()
    {
        // An ordinary restart closes the game, which writes the preferences that are read next.
        game.Restart();
        var preferences = File.ReadAllBytes(game.PreferencesPath);
        // An empty file, one cut in half, one lacking its last byte, and two that are sound JSON
        // but must be refused all the same.
        byte[][] damage = [[], preferences[..(preferences.Length / 2)], preferences[..^1], "{\"a\":1}"u8.ToArray(), "[\"a\"]"u8.ToArray()];
        foreach (var damaged in damage)
        {
            game.Warnings.Clear();
            // Written after the kill and before the next start, so the closing game cannot write
            // over the damage.
            game.Restart(killed: true, () => File.WriteAllBytes(game.PreferencesPath, damaged));
            Assert.Equal(970_000, Gems);
            Assert.Contains(game.Warnings, warning => warning.Contains("preferences", StringComparison.Ordinal));
            AssertOutlivesSaving(damaged);
        }
    }

    [Fact]
    public void PreferencesTooLargeToBeThemAreSetAsideUnreadAndTheSaveStillLoads()
    {
        // Sound, but for its size: read, it would be taken whole.
        var huge = $"{{\"pad\":\"{new string('x', (int)Preferences.LargestReadable)}\"}}";
        // The JSON around the padding adds 10 bytes, which puts the file 10 over LargestReadable.
        game.Restart(killed: true, () => File.WriteAllText(game.PreferencesPath, huge));

        Assert.False(Preferences.Current.Has("pad"));
        Assert.Equal((970_000, PlayerName), (Gems, GameResources.UserProfile.GetIngameName()));
        Assert.Contains(game.Warnings, warning => warning.Contains("preferences were too large to be read", StringComparison.Ordinal));
        // The text is plain ASCII, so its length in characters is also the file's length in bytes.
        Assert.Equal(huge.Length, new FileInfo(game.PreferencesPath + ".damaged").Length);
        SaveLoad.Save();
        game.Restart();
        Assert.Equal(970_000, Gems);
    }

    [Fact]
    public void AnOlderInstallsDamagedStringIsKeptWithItsPreferences()
    {
        // Only the legacy strings hold the progress, and the level's string is damaged.
        byte[] damaged = [];
        game.Restart(whileClosed: () =>
        {
            // A second world on the same folder, possible because the game is closed, rewrites the
            // preferences. It is disposed before the files below are deleted, so no save of its
            // own is left behind.
            using (var world = Starwake.Content.StarwakeContent.Create(new Host { DataFolder = game.DataFolder, Seed = 1 }))
            {
                PrefSaver.ConvertedData = false;
                // Broken off after a key, so it does not parse; the other strings stay whole, and
                // the gems with them.
                Preferences.Current.Set("lp", "{\"cl\":\"x\",\"oe\"");
                world.Quit();
            }

            File.Delete(savePath);
            File.Delete(Path.Combine(game.DataFolder, SaveFile.BackupName));
            damaged = File.ReadAllBytes(game.PreferencesPath);
        });

        Assert.Equal(970_000, Gems);
        Assert.Contains(game.Warnings, warning => warning.Contains("lp is not JSON", StringComparison.Ordinal));

        // The preferences are written as the game closes.
        game.Restart();
        game.Restart();
        // Shows that the live file has been rewritten since, so the damaged bytes found next must
        // be a copy set aside.
        Assert.NotEqual(damaged, File.ReadAllBytes(game.PreferencesPath));
        AssertOutlivesSaving(damaged);
    }

    [Fact]
    public void AFailedWriteKeepsTheOldFileAndIsLogged()
    {
        // A folder under the backup's name, which the old save would become, refuses the swap.
        var backupPath = Path.Combine(game.DataFolder, SaveFile.BackupName);
        // The file has to go before a folder can take its name.
        File.Delete(backupPath);
        var blocked = Directory.CreateDirectory(backupPath);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        Assert.Contains("could not be saved", Assert.Single(game.Errors));
        Assert.Equal(goodSave, File.ReadAllText(savePath));

        // The disk is back, and holds the half-written draft of a kill.
        game.Errors.Clear();
        blocked.Delete();
        File.WriteAllText(savePath + ".tmp", goodSave[..50]);
        // The extra gem was never written, so 970,001 shows that closing saved it in spite of the
        // stale draft.
        game.Restart();
        Assert.Equal(970_001, Gems);
    }

    [Fact]
    public void ASaveThatCannotBeWrittenIsShownRetriedAndCostsNothingOnceItCan()
    {
        File.Delete(savePath);
        // A folder under the save's own name makes every write fail until it is removed.
        Directory.CreateDirectory(savePath);
        GameResources.Inventory.Add(ItemId.Gem, 5);
        SaveLoad.Save();
        var shown = SaveTrouble.Shown;
        Assert.Contains("PlayerData.txt is a folder", shown);
        Assert.Contains(shown, game.Texts());

        // The player plays on; every retry fails alike, leaves no draft and is not logged again.
        GameResources.Inventory.Add(ItemId.Gem, 5);
        game.Run(11);
        Assert.Equal(shown, SaveTrouble.Shown);
        Assert.Single(game.Errors);
        game.Errors.Clear();
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp"));

        Directory.Delete(savePath);
        // Nothing here asks for a save: the game's own retry has to come within these six seconds.
        game.Run(6);
        Assert.Null(SaveTrouble.Shown);
        Assert.DoesNotContain(shown, game.Texts());
        // A killed game does not save on its way out, so both lots of 5 gems must have been
        // written by the retry.
        game.Restart(killed: true);
        Assert.Equal(970_010, Gems);
    }

    [Fact]
    public void AFileTooLargeToBeASaveIsSetAsideUnreadAndTheBackupLoads()
    {
        SaveLoad.Save();
        game.Restart(killed: true, () =>
        {
            using var huge = File.Create(savePath);
            // Sets the length to 209,715,200 bytes without writing any content.
            huge.SetLength(200L << 20);
        });

        Assert.Equal(970_000, Gems);
        Assert.Contains(game.Warnings, warning => warning.Contains("too large", StringComparison.Ordinal));
        Assert.Equal(200L << 20, new FileInfo(savePath + ".damaged").Length);
        SaveLoad.Save();
        Assert.True(SaveNode.Parse(File.ReadAllText(savePath)).IsObject);
    }

    /// <summary>The save with one value of each member, or a member itself, replaced by junk; then perhaps one byte too.</summary>
    internal static byte[] Mutate(string save, Random dice, bool garble)
    {
        var root = JsonNode.Parse(save)!;
        // Listed first, because replacing a member changes the object being walked. Each member
        // must be other than null, since Descend gives nothing to pick from for a null.
        foreach (var member in root.AsObject().Select(member => member.Value!).ToList())
        {
            var values = Descend(member).ToList();
            // The list ends with the member itself, so the whole of it may be replaced as well as
            // a value inside.
            values[dice.Next(values.Count)].ReplaceWith(JsonNode.Parse(Junk[dice.Next(Junk.Length)]));
        }

        var bytes = Encoding.UTF8.GetBytes(root.ToJsonString());
        if (garble)
        {
            // Done after encoding, so it can break the JSON or the UTF-8 itself.
            bytes[dice.Next(bytes.Length)] = (byte)dice.Next(256);
        }

        return bytes;
    }

    /// <summary>
    /// A step that parses as a number is an array index and any other a member's name: sd.si.0.cl
    /// goes to sd, to si, to its first element, to cl. The path has to exist.
    /// </summary>
    private static JsonNode At(JsonNode root, string path) =>
        path.Split('.').Aggregate(root, (node, step) => int.TryParse(step, out var index) ? node[index]! : node[step]!);

    /// <summary>
    /// Gives children before their parent, and of an array only the first three elements, so long
    /// lists do not crowd out the rest. {"a":[1,2,3,4]} gives 1, 2, 3, the array and the object.
    /// </summary>
    private static IEnumerable<JsonNode> Descend(JsonNode? node) => node switch
    {
        null => [],
        JsonObject members => members.SelectMany(member => Descend(member.Value)).Append(node),
        JsonArray elements => elements.Take(3).SelectMany(Descend).Append(node),
        _ => [node],
    };

    private void StartFrom(byte[] save, bool withBackup = true)
    {
        // Cleared before the restart, so the warnings that a test reads come from this start
        // alone.
        game.Warnings.Clear();
        game.Restart(killed: true, () =>
        {
            File.WriteAllBytes(savePath, save);
            if (!withBackup)
            {
                File.Delete(Path.Combine(game.DataFolder, SaveFile.BackupName));
            }
        });
    }

    /// <summary>Two saves replace both the file and its backup; the damaged bytes must still be somewhere.</summary>
    private void AssertOutlivesSaving(byte[] damaged)
    {
        SaveLoad.Save();
        SaveLoad.Save();
        // Searches by content, whatever the file is called, and only in the data folder itself.
        var kept = Directory.GetFiles(game.DataFolder).FirstOrDefault(file => File.ReadAllBytes(file).SequenceEqual(damaged));
        Assert.NotNull(kept);
        // Removed so that a later call with the same bytes cannot be met by this copy.
        File.Delete(kept);
    }
}
