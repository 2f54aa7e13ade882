using System.Text.Json.Nodes;

namespace Starwake.Game.App.Saving;

/// <summary>Shorthands for writing the JSON that models save.</summary>
public static class SaveJson
{
    public static JsonArray ToJsonArray<T>(this IEnumerable<T> items, Func<T, JsonNode?> write) => [.. items.Select(write)];

    /// <summary>Appends a member and returns the object.</summary>
    public static JsonObject With(this JsonObject json, string key, JsonNode value) => json.WithIf(true, key, value);

    /// <summary>Adds a member that is left out while it has its usual value.</summary>
    public static JsonObject WithIf(this JsonObject json, bool condition, string key, JsonNode value)
    {
        if (condition)
        {
            json[key] = value;
        }

        return json;
    }
}
