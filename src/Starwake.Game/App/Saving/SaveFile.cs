using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>
/// The save on disk and its backup, the save before the last distinct one. A damaged file is never overwritten before a copy
/// of it is kept aside, and never becomes the backup. Writes go down the world's <see cref="DiskLane"/>, and what they need to
/// know of the files (what the save holds, whether it is damaged) is theirs alone: the
/// game's thread touches it only while the lane stands idle, as the save is read.
/// </summary>
public sealed class SaveFile
{
    public const string FileName = "PlayerData.txt";
    public const string BackupName = "PlayerData.backup.txt";

    /// <summary>Far beyond any real save, which is a few kilobytes: a larger file is damaged, and is never read.</summary>
    public const long LargestReadable = 4 << 20;

    private readonly string path = Path.Combine(World.Current.Host.DataFolder, FileName);
    private readonly string backupPath = Path.Combine(World.Current.Host.DataFolder, BackupName);
    private readonly string preferencesPath = Path.Combine(World.Current.Host.DataFolder, Preferences.FileName);

    /// <summary>The files asked to be kept aside, once each: the lane sets them aside before it writes anything else.</summary>
    private readonly HashSet<string> keptAside = [];

    /// <summary>The files that are kept aside, moved or copied whole: a copy that the disk has not let be made yet is not.</summary>
    private readonly HashSet<string> kept = [];

    /// <summary>The files found damaged at start-up, to be kept aside.</summary>
    private readonly HashSet<string> damaged = [];
    private string? loadedFrom;

    /// <summary>What the save holds, as far as this game knows; null when it is damaged or unknown.</summary>
    private string? lastWritten;

    /// <summary>The text of the file that the progress was loaded from, if it was one of the two.</summary>
    private string? lastRead;

    /// <summary>The last text handed to the lane to be written: the game's thread alone touches it.</summary>
    private string? lastHanded;

    /// <summary>The text that <see cref="LastSaved"/> last read, and what it holds.</summary>
    private (string Text, JsonObject Root)? lastParsed;

    /// <summary>The file under the save's name was loaded damaged, so the next write must not make it the backup.</summary>
    private bool saveIsDamaged;

    private static DiskLane Disk => World.Current.Disk;

    /// <summary>Why the last write failed, in words for the player; null once a write has succeeded.</summary>
    public string? Failure { get; private set; }

    /// <summary>Which of the save and the backup could not be read at all at start-up.</summary>
    internal bool SaveUnreadable { get; private set; }

    internal bool BackupUnreadable { get; private set; }

    /// <summary>Nothing lay under the save's name at start-up.</summary>
    internal bool SaveMissing { get; private set; }

    /// <summary>How many of the save, the backup and the settings were found damaged at start-up and are kept aside.</summary>
    internal int DamagedKept => damaged.Count(kept.Contains);

    /// <summary>A copy of the settings as they were at start-up is kept aside.</summary>
    internal bool SettingsKept => kept.Contains(preferencesPath);

    /// <summary>True when the backup was loaded, the save being unreadable or missing.</summary>
    internal bool LoadedBackup => loadedFrom == backupPath;

    /// <summary>The save, else the backup, else a missing node.</summary>
    internal SaveNode Read(DamageReport faults)
    {
        Disk.Finish();
        SaveMissing = !Path.Exists(path);
        foreach (var candidate in new[] { path, backupPath }.Where(Path.Exists))
        {
            var text = ReadText(candidate);
            if (text is not null && SaveNode.Parse(text).IsObject)
            {
                loadedFrom = candidate;
                lastRead = text;
                lastWritten = candidate == path ? text : null;
                return SaveNode.Parse(text, "save", faults);
            }

            Log.Warning($"[SaveLoad] {Path.GetFileName(candidate)} {WhyUnreadable(candidate, text)}.");

            // The legacy strings may hold later progress than the file loaded in its place, and the first save overwrites them.
            KeepAside(preferencesPath);
            SetAside(candidate, keepInPlace: false);
            damaged.Add(candidate);
            if (candidate == path)
            {
                SaveUnreadable = true;
            }
            else
            {
                BackupUnreadable = true;
            }
        }

        return default;
    }

    /// <summary>The backup, when the save itself was loaded: the source of whatever the save could not give whole.</summary>
    internal SaveNode ReadBackup(DamageReport faults)
    {
        Disk.Finish();
        if (loadedFrom != path || !Path.Exists(backupPath))
        {
            return default;
        }

        var text = ReadText(backupPath);
        if (text is not null && SaveNode.Parse(text).IsObject)
        {
            return SaveNode.Parse(text, "backup", faults);
        }

        // Of no use to mend the save, and the next save would rotate it out: it goes aside, and with it the settings, whose
        // copy of the progress is now the only other one.
        Log.Warning($"[SaveLoad] {BackupName} {WhyUnreadable(backupPath, text)}.");
        KeepAside(preferencesPath);
        SetAside(backupPath, keepInPlace: false);
        damaged.Add(backupPath);
        return default;
    }

    /// <summary>
    /// What the save last handed to the disk, or else the file loaded, holds of a member; null when neither holds it. Read on
    /// the game's side, so that a tick never waits for the disk's lane.
    /// </summary>
    internal JsonNode? LastSaved(string key)
    {
        var text = lastHanded ?? lastRead;
        if (text is null)
        {
            return null;
        }

        if (lastParsed?.Text != text)
        {
            lastParsed = SaveNode.Parse(text).IsObject ? (text, JsonNode.Parse(text)!.AsObject()) : null;
        }

        return lastParsed?.Root[key]?.DeepClone();
    }

    /// <summary>
    /// The progress is read from the legacy strings, so the preferences are the file that was loaded. A backup that was read
    /// in the save's place is handed back, to mend what they cannot give whole.
    /// </summary>
    internal SaveNode ReadingPreferences(DamageReport backupFaults)
    {
        var backup = loadedFrom == backupPath ? SaveNode.Parse(lastRead, "backup", backupFaults) : default;
        loadedFrom = preferencesPath;
        lastRead = null;
        return backup;
    }

    /// <summary>
    /// Keeps a copy of the file that was loaded, before a save drops whatever could not be used of it, and of the settings,
    /// whose copy of the progress the first save overwrites with what was made of the damaged one.
    /// </summary>
    internal void KeepCopyAside()
    {
        if (loadedFrom is null)
        {
            return;
        }

        Disk.Finish();
        if (loadedFrom == path)
        {
            saveIsDamaged = true;
            lastWritten = null;
        }

        KeepDamagedAside(loadedFrom);
        KeepAside(preferencesPath);
    }

    internal void KeepBackupAside()
    {
        Disk.Finish();
        KeepDamagedAside(backupPath);
    }

    /// <summary>
    /// Keeps a copy of the settings as they were at start-up, before the first save overwrites their copy of the progress:
    /// with the save missing, it may be the newest or the only one left; or it was found damaged while another was loaded.
    /// </summary>
    internal void KeepSettingsAside(bool damaged)
    {
        Disk.Finish();
        if (damaged)
        {
            KeepDamagedAside(preferencesPath);
        }
        else
        {
            KeepAside(preferencesPath);
        }
    }

    /// <summary>
    /// Writes the save on the disk's lane, and then tells <paramref name="written"/> whether it could, on the game's thread:
    /// false, with the old file untouched and <see cref="Failure"/> saying why, when the disk refuses.
    /// </summary>
    internal void Write(string text, Action<bool> written)
    {
        var disk = Disk;
        lastHanded = text;
        var same = false;
        string? folderAside = null;
        disk.Do(
            () =>
            {
                // The same text again would only push the save before it out of the backup.
                if (text == lastWritten && File.Exists(path) && File.Exists(backupPath))
                {
                    same = true;
                    return;
                }

                folderAside = disk.Replace(path, text, saveIsDamaged ? null : backupPath);
                saveIsDamaged = false;
                lastWritten = text;
            },
            exception =>
            {
                if (folderAside is not null)
                {
                    Log.Warning($"[SaveLoad] A folder lay under the name of the save's draft, and is kept as {Path.GetFileName(folderAside)}.");
                }

                written(Written(exception, same));
            });
    }

    private bool Written(Exception? exception, bool same)
    {
        if (exception is null)
        {
            if (Failure is not null && !same)
            {
                Log.Info("[SaveLoad] The game could be saved again.");
            }

            Failure = null;
            return true;
        }

        var failure = SafeFile.Describe(exception, path);
        if (failure != Failure)
        {
            Log.Error($"[SaveLoad] The game could not be saved: {SafeFile.ForLog(exception)}");
        }

        Failure = failure;
        return false;
    }

    // Only a regular file is read, and a file too large to be a save is not read at all: reading it whole would take seconds
    // and gigabytes, and a device such as an endless stream of zeroes, all the memory there is.
    private static string? ReadText(string path) =>
        SafeFile.TryReadText(path, LargestReadable, out var text, out _) ? text : null;

    private static string WhyUnreadable(string path, string? text) =>
        text is not null || SafeFile.TryReadText(path, LargestReadable, out _, out var fault) ? "could not be read"
        : fault switch
        {
            FileFault.Folder => "is a folder",
            FileFault.Special => "is a device or a pipe, or a link to one, rather than a file",
            FileFault.TooLarge => "is too large to be a save",
            _ => "could not be read",
        };

    private void KeepAside(string file)
    {
        if (keptAside.Add(file) && File.Exists(file))
        {
            SetAside(file, keepInPlace: true);
        }
    }

    /// <summary>A copy of a file found damaged, which the notice counts among those kept once it is.</summary>
    private void KeepDamagedAside(string file)
    {
        KeepAside(file);
        damaged.Add(file);
    }

    private void SetAside(string file, bool keepInPlace) =>
        Disk.SetAside(
            file,
            keepInPlace,
            aside =>
            {
                kept.Add(file);
                LogKeptAside(aside);
            },
            exception =>
            {
                if (exception is not null)
                {
                    Log.Error($"[SaveLoad] {Path.GetFileName(file)} could not be set aside yet: {SafeFile.ForLog(exception)}");
                }
            });

    private void LogKeptAside(string aside)
    {
        var what = aside.StartsWith(preferencesPath, StringComparison.Ordinal)
            ? "A copy of the settings as they were at start-up, with their copy of the progress,"
            : aside.StartsWith(backupPath, StringComparison.Ordinal) ? "The damaged backup" : "The damaged save";
        Log.Warning($"[SaveLoad] {what} is kept as {Path.GetFileName(aside)}.");
    }
}
