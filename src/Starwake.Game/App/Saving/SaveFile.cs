namespace Starwake.Game.App.Saving;

/// <summary>The save on disk and its backup, the save before it. A damaged file is never overwritten.</summary>
public sealed class SaveFile
{
    public const string FileName = "PlayerData.txt";
    public const string BackupName = "PlayerData.backup.txt";

    /// <summary>Far beyond any real save, which is a few kilobytes: a larger file is damaged, and is never read.</summary>
    public const long LargestReadable = 4 << 20;

    private readonly string path = Path.Combine(World.Current.Host.DataFolder, FileName);
    private readonly string backupPath = Path.Combine(World.Current.Host.DataFolder, BackupName);
    private readonly string preferencesPath = Path.Combine(World.Current.Host.DataFolder, Preferences.FileName);

    /// <summary>Damaged files that could not be put aside yet. Nothing is written until they are.</summary>
    private readonly List<(string Path, bool KeepInPlace)> toSetAside = [];
    private string? loadedFrom;

    /// <summary>Why the last write failed, in words for the player; null once a write has succeeded.</summary>
    public string? Failure { get; private set; }

    /// <summary>The save, else the backup, else a missing node.</summary>
    internal SaveNode Read(DamageReport faults)
    {
        var damaged = false;
        foreach (var candidate in new[] { path, backupPath }.Where(File.Exists))
        {
            var text = ReadText(candidate);
            if (text is not null && SaveNode.Parse(text).IsObject)
            {
                loadedFrom = candidate;
                return SaveNode.Parse(text, "save", faults);
            }

            var why = text is null && new FileInfo(candidate).Length > LargestReadable ? "is too large to be a save" : "could not be read";
            Log.Warning($"[SaveLoad] {Path.GetFileName(candidate)} {why}.");
            SetAside(candidate, keepInPlace: false);
            damaged = true;
        }

        // The legacy strings hold the same progress, and the fresh start's first save would overwrite them.
        if (damaged && File.Exists(preferencesPath))
        {
            SetAside(preferencesPath, keepInPlace: true);
        }

        return default;
    }

    /// <summary>The progress is read from the legacy strings, so the preferences are the file that was loaded.</summary>
    internal void ReadingPreferences() => loadedFrom = preferencesPath;

    /// <summary>Keeps a copy of the file that was loaded, before a save drops whatever could not be used of it.</summary>
    internal void KeepCopyAside()
    {
        if (loadedFrom is not null)
        {
            SetAside(loadedFrom, keepInPlace: true);
        }
    }

    /// <summary>False, with the old file untouched and <see cref="Failure"/> saying why, when the disk refuses.</summary>
    internal bool Write(string text)
    {
        try
        {
            MoveDamagedFiles();
            SafeFile.Replace(path, text, backupPath);
            Failure = null;
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            var failure = SafeFile.Describe(exception, path);
            if (failure != Failure)
            {
                Log.Error($"[SaveLoad] The game could not be saved: {exception.Message}");
            }

            Failure = failure;
            return false;
        }
    }

    // A file too large to be a save is not read at all: reading it whole would take seconds and gigabytes.
    private static string? ReadText(string path)
    {
        try
        {
            return new FileInfo(path).Length > LargestReadable ? null : File.ReadAllText(path);
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            return null;
        }
    }

    private static bool TryOnDisk(string failure, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Error($"[SaveLoad] {failure}: {exception.Message}");
            return false;
        }
    }

    private void SetAside(string damaged, bool keepInPlace)
    {
        toSetAside.Add((damaged, keepInPlace));
        TryOnDisk("A damaged save could not be set aside", MoveDamagedFiles);
    }

    private void MoveDamagedFiles()
    {
        while (toSetAside is [var (damaged, keepInPlace), ..])
        {
            if (File.Exists(damaged))
            {
                Log.Warning($"[SaveLoad] The damaged save is kept as {Path.GetFileName(SafeFile.SetAside(damaged, keepInPlace))}.");
            }

            toSetAside.RemoveAt(0);
        }
    }
}
