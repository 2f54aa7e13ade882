/*
 * Collects the scenes by reflection, so marking a static method in this assembly is enough to add
 * it to the gallery. The verb's options pass to one run, which sorts the scenes by the name
 * filter, then hands the same studio to each match in turn. The report's totals are read from that
 * studio after the last scene.
 */
using System.CommandLine;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Starwake.Playtest.Pictures;

/// <summary>Marks a static method that takes a <see cref="Studio"/> as a scene of the gallery.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class GallerySceneAttribute : Attribute;

/// <summary>Runs the gallery's scenes, which write pictures through the real renderer.</summary>
internal static class GalleryVerb
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the PNGs go" };
        var only = new Option<string>("--only") { Description = "Only the scenes whose Class.Method contains this" };
        var height = new Option<int>("--height") { Description = "Of a picture, in pixels", DefaultValueFactory = _ => 1280 };
        return Report.Verb(
            new Command("gallery", "Write pictures of the art, the screens and the fights") { folder, only, height },
            (given, report) => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? "", given.GetValue(height), report));
    }

    private static void Run(string folder, string only, int height, Report report)
    {
        // Private methods count too. The lookup keeps both halves: the matches to run, and the
        // rest to list if nothing matches; a missing half reads as empty.
        var scenes = typeof(GalleryVerb).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(GallerySceneAttribute)))
            .ToLookup(method => NameOf(method).Contains(only, StringComparison.OrdinalIgnoreCase));
        if (!scenes[true].Any())
        {
            report.Fail($"No scene matches \"{only}\". There are: {string.Join(", ", scenes[false].Select(NameOf))}");
            return;
        }

        using var studio = new Studio(folder, height, report);
        foreach (var scene in scenes[true])
        {
            // The delegate is bound inside the attempt, so a marked method that does not fit
            // Action<Studio> throws there, under its scene's name.
            report.Attempt(NameOf(scene), () => scene.CreateDelegate<Action<Studio>>()(studio));
        }

        report.Add("scenes", scenes[true].Count());
        report.Add("pictures", studio.PictureCount);
        report.Add("mostDrawCalls", studio.MostDrawCalls);
        // After a filtered run these lists would also name frames that only the skipped scenes
        // show.
        if (only.Length == 0)
        {
            report.Add("framesUnshownNew", Names(Monkeying.GameFrames.Names.Except(studio.FramesShownNew)));
            report.Add("framesUnshownRich", Names(Monkeying.GameFrames.Names.Except(studio.FramesShownRich)));
        }
    }

    private static JsonArray Names(IEnumerable<string> names) => [.. names.Order().Select(name => JsonValue.Create(name))];

    /// <summary>
    /// Has no namespace, so scenes of like-named classes can share a name.
    /// </summary>
    private static string NameOf(MethodInfo scene) => $"{scene.DeclaringType!.Name}.{scene.Name}";
}
