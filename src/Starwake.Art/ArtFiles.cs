/*
 * Serves sprites and fonts as streams from the resources embedded in the assembly. Sprite names
 * leave out the art prefix and use forward slashes; a name that joins a drawing to a livery has no
 * resource of its own and is painted by Liveries on each request. The static tables build on one
 * another, so Home, Resources and Repaints must stay in this order.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Starwake.Art;

/// <summary>The SVG drawings of assets/art and the typefaces, as embedded in this assembly.</summary>
public static class ArtFiles
{
    private const string SpritePrefix = "art/";

    private static readonly Assembly Home = typeof(ArtFiles).Assembly;

    // A build on Windows names resources with backslashes.
    private static readonly FrozenDictionary<string, string> Resources = Home.GetManifestResourceNames()
        .Where(resource => resource.StartsWith(SpritePrefix, StringComparison.Ordinal))
        .ToFrozenDictionary(resource => resource[SpritePrefix.Length..].Replace('\\', '/'));

    private static readonly FrozenDictionary<string, (string Drawing, string Livery)> Repaints =
        Liveries.Pair(Resources.Keys).ToFrozenDictionary(pair => pair.Name, pair => (pair.Drawing, pair.Livery));

    public static IEnumerable<string> SpriteNames => Resources.Keys.Concat(Repaints.Keys).Order(StringComparer.Ordinal);

    public static Stream OpenSprite(string name)
    {
        if (!Repaints.TryGetValue(name, out var repaint))
        {
            // A name found in neither table ends here in a KeyNotFoundException.
            return Open(Resources[name]);
        }

        // Both sources may be closed on return, because Repaint writes its result to a separate,
        // rewound MemoryStream.
        using var drawing = Open(Resources[repaint.Drawing]);
        using var livery = Open(Resources[repaint.Livery]);
        return Liveries.Repaint(drawing, livery);
    }

    public static Stream OpenFont(string name) => Open("fonts/" + name);

    private static Stream Open(string resource) =>
        Home.GetManifestResourceStream(resource) ?? throw new FileNotFoundException($"\"{resource}\" is not embedded.");
}
