using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Starwake.Framework.Values;

/// <summary>
/// Reads optional members of a JSON object. Only a missing key gives the default; a value of another kind is converted.
/// </summary>
public static class JK
{
    public static string Get(this JsonNode? node, string key, string defaultValue) => Member(node, key)?.ToString() ?? defaultValue;

    public static int Get(this JsonNode? node, string key, int defaultValue) =>
        Member(node, key) is { } member ? (int)AsNumber(member) : defaultValue;

    public static bool Get(this JsonNode? node, string key, bool defaultValue) =>
        Member(node, key) is { } member ? AsNumber(member) != 0 : defaultValue;

    private static JsonNode? Member(JsonNode? node, string key) => (node as JsonObject)?[key];

    private static double AsNumber(JsonNode member)
    {
        var text = member.ToString();
        if (member.GetValueKind() == JsonValueKind.True || text.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            return 1;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
