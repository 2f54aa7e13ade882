/*
 * Damages, removes or replaces the files of a headless game while it is closed and checks what the
 * next start loads, says and keeps. The progress lies in three places: the save, the backup that a
 * later save makes of the one before, and strings in the settings. The constructor gives them
 * known contents; a test then restarts the game as killed, so no closing save interferes, and
 * alters the files in the callback that runs in between. Afterwards it compares gems, name or
 * snapshots with the copy expected, and may save or restart again to see that the outcome lasts.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Starwake.Tests.Game.App;

/// <summary>
/// A save found damaged at start-up is mended from whatever still holds the progress, the window says so once, and every
/// damaged copy stays in the folder: no progress that any file held is lost.
/// </summary>
public sealed class MendedSaveTests : IDisposable
{
    /// <summary>
    /// The gems that the rich account starts with, which the constructor checks against the backup.
    /// The two amounts differ so that a loaded total tells which copy it came from.
    /// </summary>
    private const int OlderGems = 970_000;
    private const int NewerGems = OlderGems + 5;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is already running when
    /// the constructor asks for its paths. The test framework builds this class anew for each case,
    /// which gives each case a game of its own.
    /// </summary>
    private readonly HeadlessGame game = new(account: Account.Rich);
    private readonly string savePath;
    private readonly string backupPath;

    /// <summary>The backup: the save before the last, with fewer gems and another name.</summary>
    private readonly byte[] older;
    /// <summary>
    /// Taken right after the save that it describes, so a member mended from the backup must equal
    /// its counterpart here, and one from the save or the latest settings its counterpart in
    /// newerSnapshot.
    /// </summary>
    private readonly JsonObject olderSnapshot;
    private readonly string newer;
    private readonly JsonObject newerSnapshot;

    /// <summary>The settings as a save before the backup left them, as when writing them has failed since.</summary>
    private readonly byte[] settingsBeforeTheBackup;

    /// <summary>
    /// Saves three times. The first reaches the settings with the tick and is kept as
    /// settingsBeforeTheBackup; the second, Older, becomes the backup when the third, Newer, is
    /// written. The last tick brings the settings up to Newer, so they end level with the save and
    /// ahead of the backup.
    /// </summary>
    public MendedSaveTests()
    {
        savePath = game.SavePath;
        backupPath = Path.Combine(game.DataFolder, SaveFile.BackupName);

        // The legacy strings are written as the tick ends.
        SaveLoad.Save();
        game.Tick();
        settingsBeforeTheBackup = File.ReadAllBytes(game.PreferencesPath);
        GameResources.UserProfile.SetMyInfo("Older");
        SaveLoad.Save();
        olderSnapshot = SaveLoad.Snapshot();
        GameResources.Inventory.Add(ItemId.Gem, 5);
        GameResources.UserProfile.SetMyInfo("Newer");
        SaveLoad.Save();
        newerSnapshot = SaveLoad.Snapshot();
        game.Tick();
        older = File.ReadAllBytes(backupPath);
        newer = File.ReadAllText(savePath);
        Assert.Equal(OlderGems, Progress(older).Gems);
    }

    private static int Gems => Held(ItemId.Gem);

    private static string Name => GameResources.UserProfile.GetIngameName();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The settings' copy is written with every save, so it is newer than the backup, and a damaged member comes from there;
    /// from the backup only when the settings were last written before it.
    /// </summary>
    [Theory]
    [InlineData("ivt", "of the wrong type", false)]
    [InlineData("ivt", "of the wrong type", true)]
    [InlineData("ivt", "written twice", false)]
    [InlineData("ask", "a day out of range", false)]
    [InlineData("ask", "a day out of range", true)]
    [InlineData("lp", "with a garbled name inside", true)]
    public void AMemberThatCannotBeReadWholeComesFromTheNewestSoundCopyAndTheBackupStays(
        string member, string damage, bool settingsBeforeBackup)
    {
        var damaged = Encoding.UTF8.GetBytes(Damage(newer, member, damage));
        // A killed game writes nothing on closing, and the callback runs before the next start, so
        // the files are met exactly as the callback leaves them.
        game.Restart(killed: true, () =>
        {
            File.WriteAllBytes(savePath, damaged);
            if (settingsBeforeBackup)
            {
                File.WriteAllBytes(game.PreferencesPath, settingsBeforeTheBackup);
            }
        });

        // The damaged member is the newest sound copy's; the others are the save's.
        var mender = settingsBeforeBackup ? olderSnapshot : newerSnapshot;
        Assert.Equal(mender[member]!.ToJsonString(), SaveLoad.Snapshot()[member]!.ToJsonString());
        // Gems are stored in ivt and the name in upk. The gems therefore fall back to the older
        // amount just where ivt itself comes from the backup, and the name stays Newer, as no row
        // damages upk.
        Assert.Equal((member == "ivt" && settingsBeforeBackup ? OlderGems : NewerGems, "Newer"), (Gems, Name));
        AssertSaysOnce(settingsBeforeBackup
            ? "Your save was damaged and has been mended from the one before it; the damaged copy is kept."
            : "Your save was damaged and has been mended from its copy in the settings; the damaged copy is kept.");

        // The damaged file never becomes the backup, and is kept aside as it was.
        SaveLoad.Save();
        Assert.Equal(older, File.ReadAllBytes(backupPath));
        Assert.Equal(damaged, File.ReadAllBytes(savePath + ".damaged"));
        // A changed amount makes the next save differ from the one on disk, so the save before it
        // moves on to the backup. Even then the damaged bytes may be found nowhere but under names
        // ending in .damaged.
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder), file => !file.EndsWith(".damaged", StringComparison.Ordinal) &&
            File.ReadAllBytes(file).SequenceEqual(damaged));

        game.Restart();
        Assert.Null(SaveTrouble.Shown);
        Assert.Equal(Progress(File.ReadAllBytes(savePath)).Gems, Gems);
    }

    /// <summary>
    /// A save that lacks members which another copy holds lost them: each comes from the newest copy that holds it, and the
    /// account is whole again, its gear, ships, chips and finished introduction included.
    /// </summary>
    [Theory]
    [InlineData("{}", true)]
    [InlineData("{}", false)]
    [InlineData("only lp", true)]
    [InlineData("without git", true)]
    [InlineData("without sd", false)]
    [InlineData("without td", true)]
    [InlineData("without dl", false)]
    public void AMemberTheSaveLacksComesFromTheNewestCopyThatHoldsItAndTheSaveIsKeptAside(string lacks, bool inSettings)
    {
        var save = JsonNode.Parse(newer)!.AsObject();
        // The names are copied with ToList first, because the object must not lose members while
        // it is being enumerated.
        foreach (var key in save.Select(member => member.Key).ToList())
        {
            // "{}" removes each member, "only lp" removes all but lp, and "without git" removes
            // git alone.
            if (lacks == "{}" || (lacks.StartsWith("only ", StringComparison.Ordinal) ? lacks != $"only {key}" : lacks == $"without {key}"))
            {
                save.Remove(key);
            }
        }

        var lacking = save.ToJsonString();
        game.Restart(killed: true, () =>
        {
            File.WriteAllText(savePath, lacking);
            if (!inSettings)
            {
                // With the settings gone the backup is the one other holder, so what the save
                // lacks must come back with the older values.
                File.Delete(game.PreferencesPath);
            }
        });

        // What the save lacks is the newest holder's; the rest, the save's.
        JsonObject Expected(string key) => save.ContainsKey(key) || inSettings ? newerSnapshot : olderSnapshot;
        var now = SaveLoad.Snapshot();
        Assert.All(["lp", "ivt", "git", "sd", "cd", "td", "dl", "upk"], key => Assert.Equal(Expected(key)[key]!.ToJsonString(), now[key]!.ToJsonString()));
        Assert.True(GameResources.TutorialSytemData.FinishTutorialIntroduce);
        AssertSaysOnce(inSettings
            ? "Your save was damaged and has been mended from its copy in the settings; the damaged copy is kept."
            : "Your save was damaged and has been mended from the one before it; the damaged copy is kept.");

        // Nothing changes between these two saves, so neither may push the older save out of the
        // backup, and neither may replace the copy set aside.
        SaveLoad.Save();
        SaveLoad.Save();
        Assert.Equal(lacking, File.ReadAllText(savePath + ".damaged"));
        Assert.Equal(older, File.ReadAllBytes(backupPath));
        // Two more starts load what the game itself has since written, so the mended member must
        // be in the new save and not just in memory.
        game.Restart();
        game.Restart();
        Assert.Equal(Expected("ivt")["ivt"]!.ToJsonString(), SaveLoad.Snapshot()["ivt"]!.ToJsonString());
        Assert.Null(SaveTrouble.Shown);
    }

    [Fact]
    public void AMemberThatNoCopyHoldsIsOneFromBeforeItWasSavedAndStartsAfreshSilently()
    {
        var save = JsonNode.Parse(newer)!.AsObject();
        var backup = JsonNode.Parse(older)!.AsObject();
        var preferences = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject();
        // A member that one copy lacks and another holds counts as lost. Lacking in all three, it
        // counts as not yet saved at the time, so there is no notice, no warning and nothing set
        // aside.
        foreach (var copy in new[] { save, backup, preferences })
        {
            copy.Remove("bossk");
        }

        // Warnings from the setting up are dropped, so the empty list below speaks of this start
        // alone.
        game.Warnings.Clear();
        game.Restart(killed: true, () =>
        {
            File.WriteAllText(savePath, save.ToJsonString());
            File.WriteAllText(backupPath, backup.ToJsonString());
            File.WriteAllText(game.PreferencesPath, preferences.ToJsonString());
        });

        Assert.Equal((NewerGems, "Newer"), (Gems, Name));
        Assert.Null(SaveTrouble.Shown);
        Assert.Empty(game.Warnings);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
    }

    /// <summary>A slot level bought between the backup and the save, the one member or the other damaged.</summary>
    [Theory]
    [InlineData("ivt")]
    [InlineData("git")]
    public void WhatWasBoughtBetweenTwoSavesIsNeitherPaidBackNorTakenAway(string damaged)
    {
        // A purchase touches two members: ivt holds the chips and materials, git the slot's level.
        // After the save below, the backup dates from before the purchase and the settings from
        // after it. Mending from the backup would therefore give the price back if ivt is damaged,
        // or take the level away if git is.
        var slot = GameResources.GearInventory.WeaponrySlot;
        var step = slot.Levels[slot.CurrentLevel];
        Assert.True(GameResources.Inventory.TryPay(step.PriceUpgrade) && GameResources.Inventory.TryPay(step.EnhanceRequire[0]));
        slot.Levelup();
        SaveLoad.Save();
        game.Tick();
        var bought = (slot.CurrentLevel, Held(ItemId.Chip), Held(step.EnhanceRequire[0].Id));

        var save = Damage(File.ReadAllText(savePath), damaged, "of the wrong type");
        game.Restart(killed: true, () => File.WriteAllText(savePath, save));
        // The restart loads new objects, so the slot is fetched again. The step from before the
        // restart serves for its material's id alone.
        slot = GameResources.GearInventory.WeaponrySlot;
        Assert.Equal(bought, (slot.CurrentLevel, Held(ItemId.Chip), Held(step.EnhanceRequire[0].Id)));
        AssertSaysOnce("Your save was damaged and has been mended from its copy in the settings; the damaged copy is kept.");

        // The log tells the damaged save from the sound settings that are copied aside with it.
        Assert.Contains("[SaveLoad] The damaged save is kept as PlayerData.txt.damaged.", game.Warnings);
        Assert.Contains(
            "[SaveLoad] A copy of the settings as they were at start-up, with their copy of the progress, is kept as Preferences.json.damaged.",
            game.Warnings);
    }

    [Fact]
    public void AMemberDamagedInEveryCopyIsReadAsTheSaveHasItAndTheWindowSaysSo()
    {
        var damaged = Damage(newer, "ivt", "of the wrong type");
        var damagedBackup = Damage(Encoding.UTF8.GetString(older), "ivt", "of the wrong type");
        var preferences = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!;
        // The settings hold each member as a string of JSON, so here the word is text that cannot
        // be parsed, while in the save the same word is valid JSON of the wrong type.
        preferences["ivt"] = "lots";
        game.Restart(killed: true, () =>
        {
            File.WriteAllText(savePath, damaged);
            File.WriteAllText(backupPath, damagedBackup);
            File.WriteAllText(game.PreferencesPath, preferences.ToJsonString());
        });

        // With no sound ivt in any copy the gems start from 0, while the other members still load
        // from the save.
        Assert.Equal((0, "Newer"), (Gems, Name));
        AssertSaysOnce("Part of your save was damaged and had no sound copy to mend it from; all three damaged copies are kept.");
        // Later saves rewrite the files that the copies were taken from, so the copies must still
        // hold the bytes found at start-up.
        SaveLoad.Save();
        SaveLoad.Save();
        Assert.Equal(damaged, File.ReadAllText(savePath + ".damaged"));
        Assert.Equal(damagedBackup, File.ReadAllText(backupPath + ".damaged"));
    }

    [Theory]
    [InlineData("absent")]
    [InlineData("not a save")]
    [InlineData("a folder")]
    public void AMemberTheBackupCannotMendComesFromTheSettingsCopyAndTheSettingsAreKeptAside(string backup)
    {
        var gear = SaveLoad.Snapshot()["git"]!.ToJsonString();
        var preferences = File.ReadAllBytes(game.PreferencesPath);
        var damaged = Damage(newer, "git", "with an unknown gear id");
        game.Restart(killed: true, () =>
        {
            File.WriteAllText(savePath, damaged);
            // The backup is deleted in all three rows, and two of them put something unreadable in
            // its place: a file of zero characters or a folder.
            File.Delete(backupPath);
            if (backup == "not a save")
            {
                File.WriteAllText(backupPath, "\0\0\0");
            }
            else if (backup == "a folder")
            {
                Directory.CreateDirectory(backupPath);
            }
        });

        Assert.Equal((gear, NewerGems, "Newer"), (SaveLoad.Snapshot()["git"]!.ToJsonString(), Gems, Name));
        // The settings are sound, but they are what the gear was mended from and will be written
        // again, so they are kept aside too. The notice does not count them: it speaks of one
        // damaged copy, or of both when the backup was unreadable.
        Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath + ".damaged"));
        Assert.Equal(damaged, File.ReadAllText(savePath + ".damaged"));
        Assert.Equal(backup != "absent", Path.Exists(backupPath + ".damaged"));
        AssertSaysOnce(backup == "absent"
            ? "Your save was damaged and has been mended from its copy in the settings; the damaged copy is kept."
            : "Your save was damaged and has been mended from its copy in the settings; both damaged copies are kept.");

        // A kill after one save shows that the mended gear has reached the file, and the start
        // after it must find nothing to report.
        SaveLoad.Save();
        game.Restart(killed: true);
        Assert.Equal(gear, SaveLoad.Snapshot()["git"]!.ToJsonString());
        Assert.Null(SaveTrouble.Shown);
    }

    /// <summary>The progress comes from the newer of the backup and the settings' copy, which is written with every save.</summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ASaveThatIsAFolderIsSetAsideAndTheProgressComesFromTheNewestCopyThatStillHoldsIt(bool withBackup, bool settingsBeforeBackup)
    {
        // The expected bytes are fixed before the restart, because the game writes the settings
        // again once it runs.
        var preferences = settingsBeforeBackup ? settingsBeforeTheBackup : File.ReadAllBytes(game.PreferencesPath);
        game.Restart(killed: true, () =>
        {
            File.Delete(savePath);
            // A folder under the save's name can be neither read nor written as a file. The note
            // inside it shows that the folder is moved aside with its contents and not emptied.
            Directory.CreateDirectory(savePath);
            File.WriteAllText(Path.Combine(savePath, "note.txt"), "mine");
            if (!withBackup)
            {
                File.Delete(backupPath);
            }

            if (settingsBeforeBackup)
            {
                File.WriteAllBytes(game.PreferencesPath, settingsBeforeTheBackup);
            }
        });

        Assert.Equal(settingsBeforeBackup ? (OlderGems, "Older") : (NewerGems, "Newer"), (Gems, Name));
        AssertSaysOnce(settingsBeforeBackup
            ? "Your save could not be read, so the one before it was loaded; the damaged copy is kept."
            : "Your save could not be read, so its copy in the settings was loaded; the damaged copy is kept.");
        Assert.Equal("mine", File.ReadAllText(Path.Combine(savePath + ".damaged", "note.txt")));
        Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath + ".damaged"));

        SaveLoad.Save();
        Assert.Equal(Gems, Progress(File.ReadAllBytes(savePath)).Gems);
        // The folder was no save to make a backup of, so the first save after it must leave the
        // older backup in place.
        if (withBackup)
        {
            Assert.Equal(older, File.ReadAllBytes(backupPath));
        }
    }

    /// <summary>
    /// A save that is gone while the settings still hold the account loses none of it: the progress comes from the newer of
    /// the backup and the settings' copy, the window says so once, and the settings are kept as they were before anything is
    /// written over them; from the next start on the save is whole again, and nothing more is said.
    /// </summary>
    [Theory]
    [InlineData("both files", false, "Your save is missing, so its copy in the settings was loaded; a copy of the settings as they were is kept.")]
    [InlineData("the save", false, "Your save is missing, so its copy in the settings was loaded; a copy of the settings as they were is kept.")]
    [InlineData("the save", true, "Your save is missing, so the one before it was loaded; a copy of the settings as they were is kept.")]
    [InlineData("the save, the backup damaged", false,
        "Your save is missing and the one before it could not be read, so its copy in the settings was loaded; the damaged copy is kept.")]
    [InlineData("the backup", false, null)]
    public void AMissingSaveComesBackFromTheNewestCopyThatHoldsItAndTheSettingsAreKeptAside(
        string missing, bool settingsBeforeBackup, string? notice)
    {
        var preferences = settingsBeforeBackup ? settingsBeforeTheBackup : File.ReadAllBytes(game.PreferencesPath);
        game.Restart(killed: true, () =>
        {
            if (missing != "the backup")
            {
                File.Delete(savePath);
            }

            // The backup goes in each row except those that name "the save" alone. The row with a
            // damaged backup then writes JSON cut short in its place.
            if (missing != "the save")
            {
                File.Delete(backupPath);
            }

            if (missing == "the save, the backup damaged")
            {
                File.WriteAllText(backupPath, "{\"lp\":");
            }

            File.WriteAllBytes(game.PreferencesPath, preferences);
        });

        var progress = settingsBeforeBackup ? (OlderGems, "Older") : (NewerGems, "Newer");
        Assert.Equal(progress, (Gems, Name));
        Assert.True(GameResources.TutorialSytemData.FinishTutorialIntroduce);
        // The save itself is intact in this row, and a lost backup alone calls for no notice and
        // no copy.
        if (notice is null)
        {
            Assert.Null(SaveTrouble.Shown);
            Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
            return;
        }

        AssertSaysOnce(notice);
        Assert.Contains(game.Warnings, warning => warning.StartsWith("[SaveLoad] PlayerData.txt is missing", StringComparison.Ordinal));
        // Saving also rewrites the progress in the settings, so the copy compared below must have
        // been made before that, from the bytes found at start-up.
        SaveLoad.Save();
        SaveLoad.Save();
        Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath + ".damaged"));
        // The first start follows a kill and the second an ordinary close. Neither may find the
        // save missing again or set the settings aside a second time, which would show as a file
        // ending in .damaged-2.
        for (var start = 0; start < 2; start++)
        {
            game.Restart(killed: start == 0);
            Assert.Equal(progress, (Gems, Name));
            Assert.Null(SaveTrouble.Shown);
        }

        Assert.False(Path.Exists(game.PreferencesPath + ".damaged-2"));
    }

    /// <summary>
    /// Whichever file was lost and whichever copy came in its place, the notice says when a member of that copy could not be
    /// read, when none of it could and the game started over, and when the settings were set aside unread beside it; and it
    /// counts the settings set aside among the damaged copies kept. A new player's progress is marked by a null name.
    /// </summary>
    [Theory]
    [InlineData("both files", "ivt garbled", 0, "Newer",
        "Your save is missing, and its copy in the settings could be loaded only partly; the damaged copy is kept.")]
    [InlineData("both files", "every string garbled", 0, null,
        "Your save is missing, and the game has started afresh; the damaged copy is kept.")]
    [InlineData("the save", "ivt garbled", OlderGems, "Newer",
        "Your save is missing, so its copy in the settings was loaded and mended from the one before it; the damaged copy is kept.")]
    [InlineData("the save, the backup's ivt damaged", "ivt garbled, before the backup", 0, "Older",
        "Your save is missing, and the one before it could be loaded only partly; both damaged copies are kept.")]
    [InlineData("the save, a name in the backup that no member has", "without their copy", OlderGems, "Older",
        "Your save is missing, so the one before it was loaded; the damaged copy is kept.")]
    [InlineData("the save, every member of the backup damaged", "without their copy", 0, null,
        "Your save is missing, and the game has started afresh; the damaged copy is kept.")]
    [InlineData("the save, the backup unreadable", "ivt garbled", 0, "Newer",
        "Your save is missing and the one before it could not be read, and its copy in the settings could be loaded only partly; both damaged copies are kept.")]
    [InlineData("the save, the backup unreadable", "every string garbled", 0, null,
        "Your save is missing and the one before it could not be read, and the game has started afresh; both damaged copies are kept.")]
    [InlineData("the save unreadable, no backup", "ivt garbled", 0, "Newer",
        "Your save could not be read, and its copy in the settings could be loaded only partly; both damaged copies are kept.")]
    [InlineData("the save unreadable, no backup", "every string garbled", 0, null,
        "Your save could not be read, and the game has started afresh; both damaged copies are kept.")]
    [InlineData("both files", "cut in half", 0, null,
        "Your save is missing, and the game has started afresh. Your settings could not be read, so they are back to their defaults; the damaged copy is kept.")]
    [InlineData("the save", "cut in half", OlderGems, "Older",
        "Your save is missing, so the one before it was loaded. Your settings could not be read, so they are back to their defaults; the damaged copy is kept.")]
    [InlineData("the save unreadable", "cut in half", OlderGems, "Older",
        "Your save could not be read, so the one before it was loaded. Your settings could not be read, so they are back to their defaults; both damaged copies are kept.")]
    [InlineData("the save's ivt damaged", "cut in half", OlderGems, "Newer",
        "Your save was damaged and has been mended from the one before it. Your settings could not be read, so they are back to their defaults; both damaged copies are kept.")]
    public void TheNoticeSaysHowMuchOfTheCopyLoadedInTheSavesPlaceCouldBeReadAndWhetherTheSettingsWereReset(
        string lost, string settings, int gems, string? name, string notice)
    {
        // Rows ending in "before the backup" begin with the old settings, which makes the backup
        // the newer copy. With ivt unreadable in both, such a row loads Older's name and 0 gems.
        var preferences = settings.EndsWith("before the backup", StringComparison.Ordinal)
            ? settingsBeforeTheBackup
            : File.ReadAllBytes(game.PreferencesPath);
        // "cut in half" needs the intact bytes, which are halved when they are written below. The
        // other rows edit the JSON under LegacyKey, the name that a member has in the settings.
        if (settings != "cut in half")
        {
            var strings = JsonNode.Parse(preferences)!.AsObject();
            foreach (var member in SaveMembers.All.Where(member => strings.ContainsKey(member.LegacyKey)))
            {
                if (settings == "without their copy")
                {
                    strings.Remove(member.LegacyKey);
                }
                else if (settings == "every string garbled" || member.Key == "ivt")
                {
                    // Reached for each member when every string is to be garbled, and for ivt
                    // alone in the other rows that garble.
                    strings[member.LegacyKey] = "lots";
                }
            }

            preferences = Encoding.UTF8.GetBytes(strings.ToJsonString());
        }

        var backup = Encoding.UTF8.GetString(older);
        game.Restart(killed: true, () =>
        {
            File.Delete(savePath);
            File.Delete(backupPath);
            if (lost == "the save's ivt damaged")
            {
                File.WriteAllText(savePath, Damage(newer, "ivt", "of the wrong type"));
            }
            else if (lost.StartsWith("the save unreadable", StringComparison.Ordinal))
            {
                File.WriteAllText(savePath, "{");
            }

            if (lost == "the save, a name in the backup that no member has")
            {
                var members = JsonNode.Parse(backup)!.AsObject();
                // A name that no member has costs no progress: the row expects the whole of
                // Older's account and no word of a partial load.
                members["zzz"] = 1;
                backup = members.ToJsonString();
            }

            if (lost == "the save, every member of the backup damaged")
            {
                var members = JsonNode.Parse(backup)!.AsObject();
                // The file still parses as JSON but none of its members can be used, so the notice
                // must say that the game started afresh and not that the backup was loaded.
                members.Select(member => member.Key).ToList().ForEach(key => members[key] = "lots");
                backup = members.ToJsonString();
            }

            // Two kinds of row leave no backup at all. The others get the older text, either as it
            // was or spoiled as the row says.
            if (lost != "both files" && lost != "the save unreadable, no backup")
            {
                File.WriteAllText(backupPath, lost switch
                {
                    "the save, the backup unreadable" => "{\"lp\":",
                    "the save, the backup's ivt damaged" => Damage(backup, "ivt", "of the wrong type"),
                    _ => backup,
                });
            }

            File.WriteAllBytes(game.PreferencesPath, settings == "cut in half" ? preferences[..(preferences.Length / 2)] : preferences);
        });

        // A null name stands for a fresh start, recognised by level 1 and an unfinished
        // introduction; the row's gems are not checked then. A loaded account has finished its
        // introduction, even when part of it could not be read.
        if (name is null)
        {
            Assert.Equal((1, false), (GameResources.LevelProgress.ShownLevel, GameResources.TutorialSytemData.FinishTutorialIntroduce));
        }
        else
        {
            Assert.Equal((gems, name, true), (Gems, Name, GameResources.TutorialSytemData.FinishTutorialIntroduce));
        }

        AssertSaysOnce(notice);
    }

    /// <summary>With no copy of the progress left, neither file nor the settings' copy, the game starts afresh and says nothing.</summary>
    [Theory]
    [InlineData("the folder emptied")]
    [InlineData("the settings kept without their copy")]
    public void WithNoCopyOfTheProgressLeftAStartIsAFirstStart(string left)
    {
        game.Restart(killed: true, () =>
        {
            if (left == "the folder emptied")
            {
                Array.ForEach(Directory.GetFiles(game.DataFolder), File.Delete);
                return;
            }

            // The settings file stays but loses each member's string, so it holds preferences and
            // no progress. A start that finds progress in no file counts as a first start and not
            // as a loss.
            File.Delete(savePath);
            File.Delete(backupPath);
            var settings = JsonNode.Parse(File.ReadAllText(game.PreferencesPath))!.AsObject();
            foreach (var member in SaveMembers.All)
            {
                settings.Remove(member.LegacyKey);
            }

            File.WriteAllText(game.PreferencesPath, settings.ToJsonString());
        });

        Assert.Equal(1, GameResources.LevelProgress.ShownLevel);
        Assert.False(GameResources.TutorialSytemData.FinishTutorialIntroduce);
        Assert.Null(SaveTrouble.Shown);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged*"));
    }

    /// <summary>
    /// A missing save on a full disk: the copy of the settings that it asks for cannot be written whole. Nothing cut short is
    /// left under a kept name, nothing is counted or told as kept, and nothing writes over the settings while their copy is
    /// still to be made. Once there is room, in the same run or at the next start, the copy is made whole before anything
    /// is written, and the account is kept.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACopyThatAFullDiskCutsShortIsNeitherKeptNorToldAndIsMadeOnceThereIsRoom(bool roomAtTheNextStart)
    {
        var preferences = File.ReadAllBytes(game.PreferencesPath);
        game.Restart(killed: true, () =>
        {
            File.Delete(savePath);
            File.Delete(backupPath);
            // Half the size of the settings leaves too little room for a whole copy of them.
            game.DiskRoom = preferences.Length / 2;
        });

        Assert.Equal((NewerGems, "Newer"), (Gems, Name));
        // The notice stops before the words about a kept copy, as none could be made yet.
        Assert.Equal("Your save is missing, so its copy in the settings was loaded.", SaveTrouble.Shown);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        // Each round tries both ways of writing, a save and a changed preference, and then gives
        // the game six seconds to try again by itself.
        for (var retry = 0; retry < 3; retry++)
        {
            SaveLoad.Save();
            Preferences.Current.Set("note", retry);
            Preferences.Current.Flush();
            game.Run(6);
        }

        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder, "*.damaged*"));
        Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath));
        // Saving the progress also rewrites its strings in the settings, so the save has to wait
        // for their copy as well.
        Assert.False(Path.Exists(savePath));
        Assert.Contains(game.Errors, error => error.StartsWith("[SaveLoad] The game could not be saved", StringComparison.Ordinal));
        Assert.Contains(game.Errors, error => error.StartsWith("The preferences could not be written", StringComparison.Ordinal));
        game.Errors.Clear();

        if (roomAtTheNextStart)
        {
            // The room returns after the game has closed, when its last chance to save has gone.
            // The gem added above is lost with that run, so the start loads NewerGems, and the
            // notice can now speak of the kept copy.
            game.Restart(whileClosed: () => game.DiskRoom = null, fromTitle: true);
            Assert.Equal((NewerGems, "Newer"), (Gems, Name));
            AssertSaysOnce("Your save is missing, so its copy in the settings was loaded; a copy of the settings as they were is kept.");
        }
        else
        {
            // The settings alone are written first, a while before the save is tried again: their copy goes before them.
            game.DiskRoom = null;
            Preferences.Current.Set("note", 3);
            Preferences.Current.Flush();
            game.Tick();
            Assert.False(Path.Exists(savePath));
            Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath + ".damaged"));
            Assert.Contains("\"note\":\"3\"", File.ReadAllText(game.PreferencesPath), StringComparison.Ordinal);
            // The game tries the save again without a call from the test, and the save carries the
            // gem added while the disk was full.
            game.Run(6);
            Assert.Equal(NewerGems + 1, Progress(File.ReadAllBytes(savePath)).Gems);
        }

        Assert.Equal(preferences, File.ReadAllBytes(game.PreferencesPath + ".damaged"));
        // One copy in total, however many attempts came before it.
        Assert.Single(Directory.GetFileSystemEntries(game.DataFolder, "*.damaged*"));
        SaveLoad.Save();
        game.Restart(killed: true);
        Assert.Equal(roomAtTheNextStart ? NewerGems : NewerGems + 1, Gems);
        Assert.Null(SaveTrouble.Shown);
    }

    [Fact]
    public void TwoSavesInOneTickAfterAFailedSpellKeepTheSaveBeforeAsTheBackup()
    {
        // A folder under the backup's name makes the save fail. Once it is gone, the first save
        // moves Newer to the backup and writes the extra gem; the second, with nothing changed
        // since, must not replace Newer with the save just written.
        File.Delete(backupPath);
        var blockedBackup = Directory.CreateDirectory(backupPath);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        Assert.Contains("could not be saved", Assert.Single(game.Errors));
        game.Errors.Clear();

        blockedBackup.Delete();
        SaveLoad.Save();
        SaveLoad.Save();
        Assert.Equal(newer, File.ReadAllText(backupPath));
        Assert.Equal(NewerGems + 1, Progress(File.ReadAllBytes(savePath)).Gems);
    }

    [Fact]
    public void AFailingSpellIsLoggedOnceHoweverOftenItIsRetried()
    {
        // Folders under the names that the two files are swapped in as, or the backup as, refuse the swaps.
        File.Delete(backupPath);
        Directory.CreateDirectory(backupPath);
        File.Delete(game.PreferencesPath);
        var blockedPreferences = Directory.CreateDirectory(game.PreferencesPath);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        // Both files fail here, and 16 seconds leave time for several tries. The two errors
        // expected are one for the save and one for the settings.
        SaveLoad.Save();
        game.Run(16);
        Assert.Equal(2, game.Errors.Count);
        Assert.Single(game.Errors, error => error.Contains("preferences could not be written", StringComparison.Ordinal));

        // A new spell is news again.
        blockedPreferences.Delete();
        // With their folder gone the settings are written, which ends the first spell. Putting a
        // folder back and changing the gems begins another, which brings the second error about
        // the preferences.
        game.Run(6);
        File.Delete(game.PreferencesPath);
        Directory.CreateDirectory(game.PreferencesPath);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        game.Run(6);
        Assert.Equal(2, game.Errors.Count(error => error.Contains("preferences could not be written", StringComparison.Ordinal)));
        game.Errors.Clear();
        // With both folders gone the game can write again, and no notice may have come from the
        // failed writes.
        Directory.Delete(backupPath);
        Directory.Delete(game.PreferencesPath);
        game.Run(6);
        Assert.Null(SaveTrouble.Shown);
    }

    [Fact]
    public void ADraftPlantedAsALinkIsReplacedAndWhatItPointsToIsLeftAlone()
    {
        var elsewhere = Path.Combine(game.DataFolder, "elsewhere.txt");
        File.WriteAllText(elsewhere, "not the game's");
        // Both files are written as a draft ending in .tmp and then swapped in. Opening a draft
        // through the link would overwrite elsewhere.txt, so the link itself has to give way to a
        // new file.
        File.CreateSymbolicLink(savePath + ".tmp", elsewhere);
        File.CreateSymbolicLink(game.PreferencesPath + ".tmp", elsewhere);
        GameResources.Inventory.Add(ItemId.Gem, 1);
        SaveLoad.Save();
        game.Tick();

        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        Assert.Empty(Directory.GetFileSystemEntries(game.DataFolder, "*.tmp"));
        game.Restart(killed: true);
        Assert.Equal(NewerGems + 1, Gems);
    }

    /// <summary>
    /// Returns the save's text with one member spoiled in the named way. The text stays readable as
    /// JSON, so the harm is to the member and not to the whole file. A description that is not
    /// listed falls to the last case.
    /// </summary>
    private static string Damage(string save, string member, string damage)
    {
        var root = JsonNode.Parse(save)!.AsObject();
        switch (damage)
        {
            case "of the wrong type":
                root[member] = "lots";
                break;
            // A JsonObject cannot hold a name twice, so the second is added to the text in front
            // of the closing brace: {"ivt":[a,b]} becomes {"ivt":[a,b],"ivt":[a]}.
            case "written twice":
                // The second, which is the one read, holds only part of the first.
                return $"{save[..^1]},\"{member}\":[{root[member]![0]!.ToJsonString()}]}}";
            case "with an unknown gear id":
                root[member]!["is"]![0]!["i"] = 9_999_999;
                break;
            // The member keeps its shape and types, so just a check of the value's range can
            // notice this.
            case "a day out of range":
                root[member]!["d"] = 4000;
                break;
            // The member's first value moves to its old name with an x added, so an expected name
            // is missing and an unknown one stands in the member instead.
            default:
                var inner = root[member]!.AsObject();
                var (key, value) = inner.First();
                inner.Remove(key);
                inner[key + "x"] = value!.DeepClone();
                break;
        }

        return root.ToJsonString();
    }

    /// <summary>
    /// Reads gems and name straight from a file's bytes without the game's loader, so it can judge
    /// a save that the running game has not loaded. Amounts on lines with the gem id are added up
    /// and none gives 0, but a save without ivt or upk throws.
    /// </summary>
    private static (int Gems, string Name) Progress(byte[] save)
    {
        var root = JsonNode.Parse(save)!;
        var gems = root["ivt"]!.AsArray().Where(line => (int)line!["i"]! == ItemId.Gem).Sum(line => (int)line!["a"]!);
        return (gems, (string)root["upk"]!["upi"]!["yn"]!);
    }

    /// <summary>
    /// Looks for the notice both in SaveTrouble.Shown and among the texts on screen, then checks
    /// that it is gone 13 seconds later. That much time lets the game save by itself, so files
    /// compared after this call may have been written in the meantime.
    /// </summary>
    private void AssertSaysOnce(string notice)
    {
        Assert.Equal(notice, SaveTrouble.Shown);
        Assert.Contains(notice, game.Texts());
        game.Run(13);
        Assert.Null(SaveTrouble.Shown);
    }
}
