using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>A value read from a save. Reading never throws: what is missing or damaged gives the caller's fallback.</summary>
/// <remarks>Damage (a wrong type, a number out of range) is noted in the load's report. The default node is a missing one.</remarks>
public readonly struct SaveNode
{
    private readonly JsonElement element;
    private readonly string path;
    private readonly DamageReport? faults;

    private SaveNode(JsonElement element, string path, DamageReport? faults)
    {
        this.element = element;
        this.path = path;
        this.faults = faults;
    }

    public bool IsMissing => element.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null;

    public bool IsObject => element.ValueKind == JsonValueKind.Object;

    /// <summary>True when the node holds no members or elements, which is how a new player's model reads.</summary>
    public bool IsEmpty => element.ValueKind switch
    {
        JsonValueKind.Object => element.GetPropertyCount() == 0,
        JsonValueKind.Array => element.GetArrayLength() == 0,
        _ => !Is(JsonValueKind.Object),
    };

    /// <summary>The length of an array.</summary>
    public int Count => Is(JsonValueKind.Array) ? element.GetArrayLength() : 0;

    /// <summary>The elements of an array.</summary>
    public IEnumerable<SaveNode> Elements
    {
        get
        {
            for (var index = 0; index < Count; index++)
            {
                yield return this[index];
            }
        }
    }

    public SaveNode this[string key]
    {
        get
        {
            var memberPath = $"{path}.{key}";
            faults?.NoteRead(memberPath);
            return new SaveNode(Member(key), memberPath, faults);
        }
    }

    /// <summary>An array's element; missing past the end, so content added since the save loads as new.</summary>
    public SaveNode this[int index] => new(index >= 0 && index < Count ? element[index] : default, $"{path}[{index}]", faults);

    /// <summary>Text that is empty or not JSON gives a missing node.</summary>
    public static SaveNode Parse(string? text) => Parse(text, "", null);

    internal static SaveNode Parse(string? text, string name, DamageReport? faults)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return default;
        }

        try
        {
            return new SaveNode(JsonElement.Parse(text), name, faults);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            faults?.Add($"{name} is not JSON");
            return default;
        }
    }

    public bool Has(string key) => !this[key].IsMissing;

    /// <summary>The same value, read without noting anything in the load's report: for a look that is not the load.</summary>
    internal SaveNode Unreported() => new(element, path, null);

    public bool Bool(bool fallback = false) =>
        element.ValueKind == JsonValueKind.True || (!Is(JsonValueKind.False) && fallback);

    public int Int(int fallback = 0) => IntIn(int.MinValue, int.MaxValue, fallback);

    /// <summary>A count or a holding: never negative.</summary>
    public int Amount(int fallback = 0) => IntIn(0, int.MaxValue, fallback);

    /// <summary>A whole number clamped to a range, both ends included.</summary>
    public int IntIn(int min, int max, int fallback = 0) => (int)DoubleIn(min, max, fallback);

    public double Double(double fallback = 0) => DoubleIn(double.MinValue, double.MaxValue, fallback);

    /// <summary>A moment counted in seconds, kept small enough for any date arithmetic.</summary>
    public double Seconds() => DoubleIn(0, DayStamp.LastSecond);

    public double DoubleIn(double min, double max, double fallback = 0)
    {
        var value = Is(JsonValueKind.Number) && element.TryGetDouble(out var number) ? number : fallback;
        if (value < min || value > max)
        {
            Reject("is out of range");
        }

        return Math.Clamp(value, min, max);
    }

    public string Text(string fallback = "")
    {
        try
        {
            return Is(JsonValueKind.String) ? element.GetString()! : fallback;
        }
        catch (InvalidOperationException)
        {
            Reject("is not valid text");
            return fallback;
        }
    }

    /// <summary>The record inside a string: the legacy form nests records as their own JSON text.</summary>
    public SaveNode Record() => Parse(Text(), path, faults);

    /// <summary>Notes that this value could not be used as stored, so that the save is kept aside.</summary>
    public void Reject(string reason)
    {
        if (!IsMissing)
        {
            faults?.Add($"{path} {reason}");
        }
    }

    /// <summary>Call once the node's models have loaded, with what they would save now.</summary>
    internal void RejectStrayKeys(JsonNode? rewritten) => faults?.AddStrayKeys(element, path, rewritten);

    /// <summary>The names of an object's members in the order written, a repeated one as often as it appears.</summary>
    internal IEnumerable<string> MemberNames()
    {
        if (!IsObject)
        {
            return [];
        }

        try
        {
            return [.. element.EnumerateObject().Select(member => member.Name)];
        }
        catch (InvalidOperationException)
        {
            Reject("has a key that is not valid text");
            return [];
        }
    }

    private JsonElement Member(string key)
    {
        try
        {
            return Is(JsonValueKind.Object) && element.TryGetProperty(key, out var member) ? member : default;
        }
        catch (InvalidOperationException)
        {
            Reject("has a key that is not valid text");
            return default;
        }
    }

    private bool Is(JsonValueKind kind)
    {
        if (element.ValueKind != kind)
        {
            Reject("has the wrong type");
        }

        return element.ValueKind == kind;
    }
}
