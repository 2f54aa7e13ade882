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

    public static void Save()
    {
        if (IsSuspended)
        {
            return;
        }

        // Energy earned so far goes into the inventory before either of them is written.
        GameResources.EnergyData.GiveEnergyOffline();
        Timeline.NoteSave();
        var written = File.Write(Snapshot().ToJsonString());
        SaveTrouble.Follow(File.Failure);
        if (written)
        {
            PrefSaver.ConvertedData = true;
        }

        if (!PrefSaver.ConvertedData || !PrefSaver.PlayAsAccount)
        {
            foreach (var member in SaveMembers.All)
            {
                SaveLegacy(member);
            }
        }
    }

    /// <summary>What the save file would hold now.</summary>
    public static JsonObject Snapshot() => new(SaveMembers.All
        .OrderBy(member => member.Position)
        .Select(member => KeyValuePair.Create(member.Key, (JsonNode?)member.Model().Save2Json())));

    /// <summary>Writes the energy model's legacy string alone.</summary>
    internal static void SaveEnergyData() => SaveLegacy(SaveMembers.All.First(member => member.Model() is EnergyData));

    internal static void Load()
    {
        var faults = new DamageReport();
        var saved = File.Read(faults);
        var fromLegacy = saved.IsMissing && !PrefSaver.ConvertedData;
        if (fromLegacy)
        {
            File.ReadingPreferences();
        }

        var guard = AppState<Guard>.Value;
        guard.LoadingNewAccount = saved.IsMissing &&
            (!fromLegacy || SaveMembers.All.All(member => string.IsNullOrWhiteSpace(Preferences.Current.GetString(member.LegacyKey))));
        foreach (var member in SaveMembers.All)
        {
            var model = member.Model();
            var node = fromLegacy
                ? SaveNode.Parse(Preferences.Current.GetString(member.LegacyKey), member.LegacyKey, faults)
                : saved[member.Key];
            LoadMember(member.Key, fromLegacy ? model.LoadFromJson : model.LoadFJson, node, faults);
        }

        guard.LoadingNewAccount = false;

        Log.Guard(() => saved.RejectStrayKeys(Snapshot()));
        if (!faults.IsEmpty)
        {
            Log.Warning($"[SaveLoad] Parts of the save were damaged: {faults}.");
            File.KeepCopyAside();
        }
    }

    private static void LoadMember(string key, Action<SaveNode> load, SaveNode node, DamageReport faults)
    {
        try
        {
            load(node);
        }
        catch (Exception exception)
        {
            // No save should make a model throw, but if one does, it must not keep the others from loading.
            Log.Error(exception);
            faults.Add($"{key} could not be loaded");
            Log.Guard(() => load(default));
        }
    }

    private static void SaveLegacy(SaveMember member)
    {
        Preferences.Current.Set(member.LegacyKey, member.Model().SaveToJson().ToJsonString());
        Preferences.Current.Flush();
    }

    private sealed class Guard
    {
        public bool Suspended { get; set; }

        public bool LoadingNewAccount { get; set; }
    }
}
