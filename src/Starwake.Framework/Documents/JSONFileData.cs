/*
 * Wraps one JsonObject, which the getters, setters and file methods share. The typed getters ask
 * KindOf first, so a missing key or a value of another kind gives the caller's default instead of
 * an exception. Loading replaces the whole object, while saving writes it out as text through
 * LocalFile.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starwake.Framework.Documents;

/// <summary>Key-value data kept as one JSON object. A member of the wrong kind reads as the default.</summary>
public sealed class JSONFileData(JsonNode? content = null)
{
    /// <summary>
    /// An object passed in is used itself, not copied, so its owner sees later edits; Clone makes a
    /// deep copy.
    /// </summary>
    private JsonObject node = content as JsonObject ?? [];

    public JSONFileData Clone() => new(node.DeepClone());

    public bool HasKey(string key) => node.ContainsKey(key);

    public void DeleteKey(string key) => node.Remove(key);

    public void DeleteAll() => node.Clear();

    /// <summary>
    /// Evaluated lazily over the live object: copy the keys before adding or deleting in a loop.
    /// </summary>
    public IEnumerable<string> GetKeys() => node.Select(member => member.Key);

    public string ToStringData() => node.ToJsonString();

    /// <summary>Text that is not a JSON object leaves the document empty.</summary>
    public void FromStringData(string text)
    {
        try
        {
            // A repeated key throws and ends in the catch; valid JSON of another shape, such as
            // [1], fails the cast and gives an empty object.
            node = JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            node = [];
        }
    }

    public JsonNode? GetRawData(string key) => node[key];

    /// <summary>
    /// A node can have one parent, so a value that already sits in another document must be cloned
    /// first.
    /// </summary>
    public void SetRawData(string key, JsonNode? value) => node[key] = value;

    public string GetString(string key, string defaultValue) =>
        KindOf(key) == JsonValueKind.String ? node.Get(key, defaultValue) : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        KindOf(key) == JsonValueKind.Number ? node.Get(key, defaultValue) : defaultValue;

    /// <summary>
    /// Deserialize converts between number types, so a 3 stored by SetInt reads as 3f.
    /// </summary>
    public float GetFloat(string key, float defaultValue) =>
        KindOf(key) == JsonValueKind.Number ? node[key].Deserialize<float>() : defaultValue;

    public bool GetBool(string key, bool defaultValue) =>
        KindOf(key) is JsonValueKind.True or JsonValueKind.False ? node.Get(key, defaultValue) : defaultValue;

    public void SetString(string key, string value) => node[key] = value;

    public void SetInt(string key, int value) => node[key] = value;

    public void SetFloat(string key, float value) => node[key] = value;

    public void SetBool(string key, bool value) => node[key] = value;

    public void ReadFromLocal(string directory, string name, Action? onCompleted = null, Action? onFailed = null)
    {
        // A failed read leaves the document as it was, but a missing file counts as empty text and
        // clears it.
        new LocalFile(directory, name).Read(Adopt, onFailed);

        void Adopt(string text)
        {
            FromStringData(text);
            onCompleted?.Invoke();
        }
    }

    public void WriteToLocal(string directory, string name, Action? onCompleted = null, Action? onFailed = null) =>
        new LocalFile(directory, name).Write(ToStringData(), onCompleted, onFailed);

    /// <summary>
    /// Null for a missing key and for a stored JSON null alike, though HasKey tells them apart.
    /// </summary>
    private JsonValueKind? KindOf(string key) => node[key]?.GetValueKind();
}
