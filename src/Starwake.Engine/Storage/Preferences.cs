using System.Globalization;
using System.Text.Json;

namespace Starwake.Engine.Storage;

/// <summary>Small values by key, kept in one file.</summary>
public sealed class Preferences
{
    public const string FileName = "Preferences.json";

    private readonly string path;
    private readonly Dictionary<string, string> values;
    private bool changed;
    private bool flushRequested;

    internal Preferences(string path)
    {
        this.path = path;
        values = Read(path);
    }

    public static Preferences Current => World.Current.Preferences;

    public bool Has(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        float.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public void Set(string key, string value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Remove(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        values.Clear();
        changed = true;
    }

    /// <summary>Writes the file at the end of the tick, once however often it is asked.</summary>
    public void Flush() => flushRequested = true;

    internal void WriteIfRequested()
    {
        if (flushRequested)
        {
            Write();
        }
    }

    internal void Write()
    {
        flushRequested = false;
        if (!changed)
        {
            return;
        }

        try
        {
            SafeFile.Replace(path, JsonSerializer.Serialize(values));
            changed = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Error($"The preferences could not be written: {exception.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException || SafeFile.IsDiskFault(exception))
        {
            Log.Guard(() => Log.Warning($"The preferences could not be read and were set aside as {SafeFile.SetAside(path)}."));
            return [];
        }
    }
}
