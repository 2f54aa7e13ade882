using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Starwake.Game.App.Saving;

/// <summary>What a load could not use of a save. Any entry means that the next save would lose something.</summary>
internal sealed class DamageReport
{
    private readonly List<string> faults = [];
    private readonly HashSet<string> pathsRead = [];

    public bool IsEmpty => faults.Count == 0;

    /// <summary>How many faults have been noted so far, so that a caller can tell whether a step added any.</summary>
    public int Count => faults.Count;

    public void Add(string fault) => faults.Add(fault);

    public void NoteRead(string path) => pathsRead.Add(path);

    /// <summary>
    /// Adds the keys that no model reads or writes. A garbled key is valid JSON, and its model just takes a default.
    /// </summary>
    public void AddStrayKeys(JsonElement save, string name, JsonNode? rewritten)
    {
        var written = KeyPaths(JsonSerializer.SerializeToElement(rewritten), name).Select(WithoutIndexes).ToHashSet();
        var seen = new HashSet<string>();
        try
        {
            foreach (var path in KeyPaths(save, name))
            {
                if (!seen.Add(path))
                {
                    Add($"{path} appears twice");
                }
                else if (!pathsRead.Contains(path) && !written.Contains(WithoutIndexes(path)))
                {
                    Add($"{WithoutIndexes(path)} is not known");
                }
            }
        }
        catch (InvalidOperationException)
        {
            Add($"{name} has a key that is not valid text");
        }
    }

    public override string ToString() => string.Join("; ", faults.Distinct());

    private static string WithoutIndexes(string path) => Regex.Replace(path, @"\[\d+\]", "[]");

    private static IEnumerable<string> KeyPaths(JsonElement element, string path) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject()
            .SelectMany(member => KeyPaths(member.Value, $"{path}.{member.Name}").Prepend($"{path}.{member.Name}")),
        JsonValueKind.Array => element.EnumerateArray().SelectMany((item, index) => KeyPaths(item, $"{path}[{index}]")),
        _ => [],
    };
}
