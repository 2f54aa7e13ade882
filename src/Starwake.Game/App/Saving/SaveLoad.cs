using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>Writes and reads the player's whole progress: the save file, and the legacy preference string of each model.</summary>
public static class SaveLoad
{
    private static SaveFile File => AppState<SaveFile>.Value;

    /// <summary>The developer's tools have changed the data, so nothing more is written while the game runs.</summary>
    public static bool IsSuspended => AppState<Guard>.Value.Suspended;

    /// <summary>Keeps whatever the developer's tools do out of the player's save, until the game is started again.</summary>
    public static void Suspend() => AppState<Guard>.Value.Suspended = true;

    /// <summary>
    /// True while a load finds no earlier progress at all, neither a save nor legacy strings. Only then may a model hand out a
    /// new player's gift: a member that is missing or damaged in an existing save starts afresh, but the account is not new.
    /// </summary>
    public static bool IsLoadingNewAccount => AppState<Guard>.Value.LoadingNewAccount;

    private const string FileFailure = "could not be saved, and keeps what the save last held of it";
    private const string LegacyFailure = "could not be copied into the settings, which keep their copy of it as it was";

    /// <summary>What the window says while a member cannot be saved, the file being written all the same.</summary>
    private const string PartUnsaved = "part of it could not be put into the save";

    public static void Save()
    {
        if (IsSuspended)
        {
            return;
        }

        // Energy earned so far goes into the inventory before either of them is written.
        GameResources.EnergyData.GiveEnergyOffline();
        Timeline.NoteSave();
        var whole = true;
        File.Write(Snapshot(() => whole = false).ToJsonString(), written => Written(written, whole));
        if (!PrefSaver.ConvertedData || !PrefSaver.PlayAsAccount)
        {
            foreach (var member in SaveMembers.All)
            {
                SaveLegacy(member);
            }
        }
    }

    // Once the file is written: in a tick, at the start of a later one. Until the first save is, the legacy strings are read.
    private static void Written(bool written, bool whole)
    {
        SaveTrouble.Follow(File.Failure ?? (whole ? null : PartUnsaved));
        if (written && !PrefSaver.ConvertedData)
        {
            PrefSaver.ConvertedData = true;
            Preferences.Current.Flush();
        }
    }

    /// <summary>What the save file would hold now.</summary>
    public static JsonObject Snapshot() => Snapshot(() => { });

    /// <summary>
    /// What the save file would hold now. A member that throws keeps what the save last held of it, so that it costs no
    /// progress and stops no other member from being saved; <paramref name="failed"/> hears of each.
    /// </summary>
    private static JsonObject Snapshot(Action failed)
    {
        var snapshot = new JsonObject();
        foreach (var member in SaveMembers.All.OrderBy(member => member.Position))
        {
            if (Attempt(member, AppState<Guard>.Value.FailingInFile, FileFailure, () => member.Model().Save2Json()) is { } json)
            {
                snapshot[member.Key] = json;
            }
            else
            {
                failed();
                if (File.LastSaved(member.Key) is { } kept)
                {
                    snapshot[member.Key] = kept;
                }
            }
        }

        return snapshot;
    }

    /// <summary>
    /// What a model gives to be saved in one form, or null, with the error logged once a spell of that form, when it throws.
    /// </summary>
    /// <param name="failing">The members whose last try in this form threw: each form has its own spells.</param>
    private static JsonNode? Attempt(SaveMember member, HashSet<string> failing, string failure, Func<JsonNode> save)
    {
        try
        {
            var json = save();
            failing.Remove(member.Key);
            return json;
        }
        catch (Exception exception)
        {
            if (failing.Add(member.Key))
            {
                Log.Error($"[SaveLoad] {member.Key} {failure}: {exception}");
            }

            return null;
        }
    }

    /// <summary>Writes the energy model's legacy string alone.</summary>
    internal static void SaveEnergyData() => SaveLegacy(SaveMembers.All.First(member => member.Model() is EnergyData));

    internal static void Load()
    {
        var faults = new DamageReport();
        var saved = File.Read(faults);
        var anyLegacy = SaveMembers.All.Any(member => !string.IsNullOrWhiteSpace(Preferences.Current.GetString(member.LegacyKey)));
        var settingsSavedAt = Timeline.SavedAt(LegacyRecord(SaveMembers.Timeline));

        // Nothing lies under the save's name, though the settings say that the progress was saved there, or a backup is.
        var missing = File.SaveMissing && (PrefSaver.ConvertedData || File.LoadedBackup);

        // An older install's strings; when no file could be read, or neither is there, the copy of the last progress that
        // they still hold; and when the save could not be read or is missing, they too unless the backup is newer: they are
        // written with every save, so they are as new as the backup at least, unless writing them failed since.
        var fromLegacy = saved.IsMissing
            ? !PrefSaver.ConvertedData || anyLegacy
            : File.LoadedBackup && anyLegacy && settingsSavedAt >= SavedAt(saved);
        var backupFaults = new DamageReport();
        SaveNode backup;
        if (fromLegacy)
        {
            backup = File.ReadingPreferences(backupFaults);
            saved = default;
        }
        else
        {
            backup = File.ReadBackup(backupFaults);
        }

        var guard = AppState<Guard>.Value;
        var afresh = saved.IsMissing && !(fromLegacy && anyLegacy);

        // Whatever is loaded in place of a missing save, the first save writes over the settings' copy with it.
        if (missing && !afresh)
        {
            Log.Warning($"[SaveLoad] {SaveFile.FileName} is missing; the progress comes from {(fromLegacy ? "the settings' copy" : SaveFile.BackupName)}.");
            File.KeepSettingsAside(damaged: false);
        }

        guard.LoadingNewAccount = afresh;
        var fileCopy = Files("the save", saved, faults, Outcome.Sound);
        var legacyFaults = fromLegacy ? faults : new DamageReport();
        var legacyCopy = Legacy(legacyFaults, settingsSavedAt);
        var (loaded, others) = fromLegacy ? (legacyCopy, new[] { fileCopy }) : (fileCopy, [legacyCopy]);
        // The newest first; of two saved at one moment the settings' copy, which is written with every save.
        var menders = others.Append(Files("the backup", backup, backupFaults, Outcome.Mended))
            .Where(copy => !copy.IsMissing)
            .OrderByDescending(copy => copy.SavedAt)
            .ToList();
        var suspects = Suspects(saved);
        var outcomes = SaveMembers.All.Select(member => LoadMember(member, loaded, menders, suspects.Contains(member.Key))).ToList();
        var mended = outcomes.Count(outcome => outcome == Outcome.Mended);
        var fromSettings = outcomes.Count(outcome => outcome == Outcome.FromSettings);
        var unmended = outcomes.Count(outcome => outcome == Outcome.Damaged);

        // Every member that any copy held came out damaged: nothing of the progress could be read, and the game starts over.
        var nothingRead = unmended > 0 && outcomes.All(outcome => outcome is Outcome.Damaged or Outcome.New);
        guard.LoadingNewAccount = false;

        Log.Guard(() => saved.RejectStrayKeys(Snapshot()));
        if (!faults.IsEmpty)
        {
            Log.Warning($"[SaveLoad] Parts of the save were damaged: {faults}.");
            File.KeepCopyAside();
        }

        // A backup that was asked for a member and held it damaged too is rotated out by the saves to come: a copy stays.
        if (!backupFaults.IsEmpty)
        {
            Log.Warning($"[SaveLoad] Parts of the backup were damaged too: {backupFaults}.");
            File.KeepBackupAside();
        }

        // The settings' copy, asked for a member that the save could not give and found damaged too, is one more kept.
        if (!fromLegacy && !legacyFaults.IsEmpty)
        {
            File.KeepSettingsAside(damaged: true);
        }

        foreach (var (outcome, source) in new[] { (Outcome.Mended, "the backup"), (Outcome.FromSettings, "the settings' copy") })
        {
            var keys = SaveMembers.All.Where((_, index) => outcomes[index] == outcome).Select(member => member.Key).ToList();
            if (keys.Count > 0)
            {
                Log.Warning($"[SaveLoad] Taken from {source}: {string.Join(", ", keys)}.");
            }
        }

        // Settings that could not be read were set aside as the game started, and a notice about the save says so too. They
        // would have told whether the progress went into the files: with neither file there, it is lost with them.
        var settingsReset = Preferences.Current.SetAsideAs is not null;
        var lost = File.SaveUnreadable ? "Your save could not be read"
            : File.SaveMissing && File.BackupUnreadable ? "Your save is missing and the one before it could not be read"
            : missing && !afresh ? "Your save is missing"
            : File.SaveMissing && settingsReset ? "Your save is missing"
            : null;
        if (Notice(lost, fromLegacy && !afresh, afresh || nothingRead, !faults.IsEmpty, mended, fromSettings, unmended) is { } notice)
        {
            var told = settingsReset ? $"{notice}. {SettingsReset}" : notice;
            SaveTrouble.Tell(Kept(settingsReset) is { } kept ? $"{told}; {kept}." : $"{told}.");
        }
    }

    /// <summary>What the window says of settings that could not be read, set aside as the game started.</summary>
    internal const string SettingsReset = "Your settings could not be read, so they are back to their defaults";

    /// <summary>
    /// What the window says once about a save that was missing or damaged as the game started, but for what is kept; null
    /// for a sound one.
    /// </summary>
    /// <param name="lost">What became of the save when it was not read, in the player's words; null when it was.</param>
    /// <param name="afresh">Nothing of the progress was found, or none of what was found could be read.</param>
    private static string? Notice(
        string? lost, bool fromLegacy, bool afresh, bool damaged, int mended, int fromSettings, int unmended)
    {
        var source = (mended > 0, fromSettings > 0) switch
        {
            (true, false) => "the one before it",
            (false, true) => "its copy in the settings",
            _ => "the one before it and its copy in the settings",
        };

        // Loaded in the save's place: the one before it, or the settings' copy; each is mended from the other.
        var (copy, other, mendedFromOther) = fromLegacy
            ? ("its copy in the settings", "the one before it", mended)
            : ("the one before it", "its copy in the settings", fromSettings);
        return (lost, afresh, damaged) switch
        {
            (not null, true, _) => $"{lost}, and the game has started afresh",
            (not null, _, true) when unmended > 0 => $"{lost}, and {copy} could be loaded only partly",
            (not null, _, true) when mendedFromOther > 0 => $"{lost}, so {copy} was loaded and mended from {other}",
            (not null, _, _) => $"{lost}, so {copy} was loaded",
            (_, _, false) => null,
            _ when mended + fromSettings > 0 && unmended == 0 => $"Your save was damaged and has been mended from {source}",
            _ when mended + fromSettings > 0 => $"Your save was damaged and only partly mended from {source}",
            _ when unmended > 0 => "Part of your save was damaged and had no sound copy to mend it from",
            _ => "Your save was damaged, but none of your progress was lost",
        };
    }

    /// <summary>
    /// What the notice says is kept aside: the damaged copies, counted, the settings set aside unread among them, or else the
    /// settings as they were.
    /// </summary>
    private static string? Kept(bool settingsReset) => (File.DamagedKept + (settingsReset ? 1 : 0)) switch
    {
        0 => File.SettingsKept ? "a copy of the settings as they were is kept" : null,
        1 => "the damaged copy is kept",
        2 => "both damaged copies are kept",
        _ => "all three damaged copies are kept",
    };

    /// <summary>
    /// The members that the save may hold damaged although they read soundly: one that is written twice, of which only one
    /// is read; and, beside a name that no member has, which may be a member's name garbled, every member that is missing.
    /// </summary>
    private static HashSet<string> Suspects(SaveNode saved)
    {
        var names = saved.MemberNames().ToList();
        var suspects = names.GroupBy(name => name).Where(group => group.Count() > 1).Select(group => group.Key).ToHashSet();
        if (names.Any(name => SaveMembers.All.All(member => member.Key != name)))
        {
            suspects.UnionWith(SaveMembers.All.Select(member => member.Key).Where(key => !names.Contains(key)));
        }

        return suspects;
    }

    /// <summary>
    /// Loads a member from the copy of the progress that is loaded. What that copy cannot give whole, or lacks while another
    /// copy holds it, comes from the newest copy that holds it soundly, so that nothing paid for between two copies is both
    /// kept and given back; with none, it is read again as the copy has it, which loses no more than it must. A member that
    /// no copy holds is one from before it was saved, and starts afresh.
    /// </summary>
    private static Outcome LoadMember(SaveMember member, Copy loaded, IReadOnlyList<Copy> menders, bool suspect)
    {
        var before = loaded.Faults.Count;
        var held = loaded.Holds(member);
        loaded.Load(member, loaded.Faults);
        var damaged = suspect || loaded.Faults.Count > before;
        // With no copy loaded at all, the game starts afresh as before: only a copy that was read can be found lacking.
        var holders = loaded.IsMissing ? [] : menders.Where(copy => copy.Holds(member)).ToList();
        if (!damaged && (held || holders.Count == 0))
        {
            return held ? Outcome.Sound : Outcome.New;
        }

        if (!damaged)
        {
            loaded.Faults.Add($"{member.Key} is missing from {loaded.Name}");
        }

        foreach (var copy in holders)
        {
            var faultsBefore = copy.Faults.Count;
            if (copy.Load(member, copy.Faults) && copy.Faults.Count == faultsBefore)
            {
                return copy.Source;
            }
        }

        loaded.Load(member, new DamageReport());
        return Outcome.Damaged;
    }

    /// <summary>A copy of the progress in the save's form: the save, or the backup.</summary>
    private static Copy Files(string name, SaveNode file, DamageReport faults, Outcome source) => new(
        name,
        source,
        file.IsMissing,
        SavedAt(file),
        faults,
        member => !file[member.Key].IsMissing,
        (member, report) => LoadMember(member, file, report));

    /// <summary>The copy of the progress that the legacy strings beside the settings hold, written with every save.</summary>
    private static Copy Legacy(DamageReport faults, double savedAt) => new(
        "the settings' copy",
        Outcome.FromSettings,
        false,
        savedAt,
        faults,
        member => !string.IsNullOrWhiteSpace(Preferences.Current.GetString(member.LegacyKey)),
        (member, report) => LoadMember(member.Key, member.Model().LoadFromJson, LegacyRecord(member, report), report));

    private static SaveNode LegacyRecord(SaveMember member, DamageReport? faults = null) =>
        SaveNode.Parse(Preferences.Current.GetString(member.LegacyKey), member.LegacyKey, faults);

    /// <summary>When a copy of the progress in the save's form was saved, as its own record of the calendar says.</summary>
    private static double SavedAt(SaveNode file) => Timeline.SavedAt(file.Unreported()[SaveMembers.Timeline.Key]);

    /// <summary>Loads a member from a file, and notes whatever of it the model neither read nor writes.</summary>
    /// <returns>False when the model threw.</returns>
    private static bool LoadMember(SaveMember member, SaveNode file, DamageReport faults)
    {
        var model = member.Model();
        var node = file[member.Key];
        var loaded = LoadMember(member.Key, model.LoadFJson, node, faults);
        if (!node.IsMissing)
        {
            Log.Guard(() => node.RejectStrayKeys(model.Save2Json()));
        }

        return loaded;
    }

    private static bool LoadMember(string key, Action<SaveNode> load, SaveNode node, DamageReport faults)
    {
        try
        {
            load(node);
            return true;
        }
        catch (Exception exception)
        {
            // No save should make a model throw, but if one does, it must not keep the others from loading.
            Log.Error(exception);
            faults.Add($"{key} could not be loaded");
            Log.Guard(() => load(default));
            return false;
        }
    }

    // A member that throws keeps its string as it was.
    private static void SaveLegacy(SaveMember member)
    {
        if (Attempt(member, AppState<Guard>.Value.FailingInLegacy, LegacyFailure, () => member.Model().SaveToJson()) is { } json)
        {
            Preferences.Current.Set(member.LegacyKey, json.ToJsonString());
            Preferences.Current.Flush();
        }
    }

    /// <summary>
    /// A copy of the progress: where it is, what it gives a member loaded from it when another copy could not, when it was
    /// saved, where its damage is noted, whether it holds a member, and how a member is loaded from it.
    /// </summary>
    private sealed record Copy(
        string Name,
        Outcome Source,
        bool IsMissing,
        double SavedAt,
        DamageReport Faults,
        Func<SaveMember, bool> Holds,
        Func<SaveMember, DamageReport, bool> Load);

    /// <summary>
    /// How a member was loaded: as saved, afresh where no copy held it, from the backup or from the settings' copy in place of
    /// a damaged or missing one, or damaged.
    /// </summary>
    private enum Outcome
    {
        Sound,
        New,
        Mended,
        FromSettings,
        Damaged,
    }

    private sealed class Guard
    {
        /// <summary>The members that threw as they were last put into the save file.</summary>
        public HashSet<string> FailingInFile { get; } = [];

        /// <summary>The members that threw as their legacy strings were last made.</summary>
        public HashSet<string> FailingInLegacy { get; } = [];

        public bool Suspended { get; set; }

        public bool LoadingNewAccount { get; set; }
    }
}
