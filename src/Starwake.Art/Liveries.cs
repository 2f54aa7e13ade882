using System.Xml.Linq;

namespace Starwake.Art;

/// <summary>
/// Other colours for a craft. The gradients of "liveries/b01-rime" replace those of the same id in every drawing whose file
/// name starts with "b01-", which gives "bosses/b01-body+rime" and its like; "liveries/enemies-haunt" repaints every drawing
/// of the folder "enemies".
/// </summary>
internal static class Liveries
{
    private const string Folder = "liveries/";

    /// <summary>Each repainted sprite's name, with the drawing and the livery that make it.</summary>
    public static IEnumerable<(string Name, string Drawing, string Livery)> Pair(IReadOnlyCollection<string> files) =>
        from livery in files
        where IsLivery(livery)
        let colours = livery.LastIndexOf('-') + 1
        let craft = "/" + livery[Folder.Length..colours]
        from drawing in files
        let folder = craft[1..^1] + "/"
        where !IsLivery(drawing) && (drawing.Contains(craft, StringComparison.Ordinal) || drawing.StartsWith(folder, StringComparison.Ordinal))
        select ($"{drawing}+{livery[colours..]}", drawing, livery);

    public static Stream Repaint(Stream drawing, Stream livery)
    {
        var stops = Gradients(XDocument.Load(livery)).ToDictionary(IdOf, gradient => gradient.Elements());
        var document = XDocument.Load(drawing);
        foreach (var gradient in Gradients(document).Where(gradient => stops.ContainsKey(IdOf(gradient))))
        {
            gradient.ReplaceNodes(stops[IdOf(gradient)]);
        }

        var repainted = new MemoryStream();
        document.Save(repainted);
        repainted.Position = 0;
        return repainted;
    }

    private static bool IsLivery(string name) => name.StartsWith(Folder, StringComparison.Ordinal);

    private static List<XElement> Gradients(XDocument svg) =>
        [.. svg.Descendants().Where(element => element.Name.LocalName is "linearGradient" or "radialGradient")];

    private static string IdOf(XElement gradient) => gradient.Attribute("id")?.Value ?? "";
}
