using System.Globalization;
using System.Text.Json;

namespace Starwake.Engine.Storage;

/// <summary>Small values by key, kept in one file.</summary>
public sealed class Preferences
{
    public const string FileName = "Preferences.json";

    /// <summary>
    /// Far beyond any real file, which holds the settings and a copy of the progress as large as the save's: a larger one is
    /// damaged, and is never read.
    /// </summary>
    public const long LargestReadable = 16 << 20;

    // Bytes held before they go to the file, and characters of a value escaped at a time.
    private const int WriteChunk = 4096;
    private const int PieceLength = 256;

    private readonly string path;
    private readonly DiskLane disk;
    private readonly Dictionary<string, string> values;
    private bool changed;
    private bool flushRequested;
    private bool failing;

    internal Preferences(string path, DiskLane disk)
    {
        this.path = path;
        this.disk = disk;
        values = Read(path, out var setAside);
        SetAsideAs = setAside;
    }

    public static Preferences Current => World.Current.Preferences;

    /// <summary>Where the file found at start was set aside, unread or unreadable, the values starting empty; else null.</summary>
    public string? SetAsideAs { get; }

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

    /// <summary>
    /// Writes the values as they stand, on the disk's lane: they are copied here, which copies no text, and put into the file
    /// there. A write that fails leaves them to be written again.
    /// </summary>
    internal void Write()
    {
        flushRequested = false;
        if (!changed)
        {
            return;
        }

        changed = false;
        var copy = new Dictionary<string, string>(values);
        string? folderAside = null;
        disk.Do(() => folderAside = disk.Replace(path, stream => WriteValues(stream, copy)), exception => Written(exception, folderAside));
    }

    private void Written(Exception? exception, string? folderAside)
    {
        if (folderAside is not null)
        {
            Log.Warning($"A folder lay under the name of the preferences' draft, and is kept as {Path.GetFileName(folderAside)}.");
        }

        if (exception is null)
        {
            if (failing)
            {
                failing = false;
                Log.Info("The preferences could be written again.");
            }

            return;
        }

        changed = true;

        // A disk that refuses goes on refusing for a while: its every retry is not news.
        if (!failing)
        {
            failing = true;
            Log.Error($"The preferences could not be written: {SafeFile.ForLog(exception)}");
        }
    }

    // Straight into the file, a piece of a value at a time. Written whole, the longest value would have the runtime's shared
    // pool keep buffers six times its length for escaping, and the file would be built and copied as one text on every write.
    private static void WriteValues(Stream stream, Dictionary<string, string> values)
    {
        using var json = new Utf8JsonWriter(stream);
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            json.WritePropertyName(key);
            var rest = value.AsSpan();
            do
            {
                var piece = rest[..Math.Min(rest.Length, PieceLength)];
                rest = rest[piece.Length..];
                json.WriteStringValueSegment(piece, isFinalSegment: rest.IsEmpty);
            }
            while (!rest.IsEmpty);

            if (json.BytesPending > WriteChunk)
            {
                json.Flush();
            }
        }

        json.WriteEndObject();
    }

    // Only a regular file is read, and a file too large to be the preferences is not read at all: reading it whole would
    // take seconds and gigabytes, and a device such as an endless stream of zeroes, all the memory there is.
    private static Dictionary<string, string> Read(string path, out string? setAside)
    {
        setAside = null;
        string why;
        if (SafeFile.TryReadText(path, LargestReadable, out var text, out var fault))
        {
            try
            {
                return JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? [];
            }
            catch (JsonException)
            {
                why = "could not be read";
            }
        }
        else
        {
            why = fault switch
            {
                FileFault.Missing => "",
                FileFault.Folder => "were a folder",
                FileFault.Special => "were a device or a pipe, or a link to one, rather than a file",
                FileFault.TooLarge => "were too large to be read",
                _ => "could not be read",
            };
        }

        if (why.Length == 0)
        {
            return [];
        }

        try
        {
            setAside = SafeFile.SetAside(path);
            Log.Warning($"The preferences {why}, and were set aside as {Path.GetFileName(setAside)}.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFault(exception))
        {
            Log.Error($"The preferences {why}, and could not be set aside: {exception.Message}");
        }

        return [];
    }
}
