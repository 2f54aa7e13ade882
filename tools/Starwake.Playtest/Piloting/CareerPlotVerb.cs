/*
 * Turns the text that careers printed into one PNG with two panels side by side. The command's
 * action parses one JSON summary out of each file, hands the list of names and summaries to Draw,
 * and then reports how many there were. Draw owns the bitmap, font and white paint, and gives each
 * panel its own rectangle to lay itself out in. The keys read here (days, zoneByDay, earned,
 * spent) have to match those that Career.Summarise adds to its report, so a key renamed there must
 * be renamed here too.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using SkiaSharp;
using Starwake.Art;

namespace Starwake.Playtest.Piloting;

/// <summary>
/// <c>career-plot</c>: draws what careers printed. On the left the zone won against the day of play, a line for each career;
/// on the right the chips and gems that each source brought in and each sink took, over all of them together.
/// </summary>
internal static class CareerPlotVerb
{
    private const int Width = 1800;
    private const int Height = 900;
    private const int Margin = 70;

    /// <summary>
    /// Taken in turn by a career's position on the command line; the seventh career gets the first
    /// colour again.
    /// </summary>
    private static readonly SKColor[] LineColors =
        [new(0x4f, 0xc3, 0xf7), new(0xff, 0xb7, 0x4d), new(0x81, 0xc7, 0x84), new(0xf0, 0x62, 0x92), new(0xba, 0x68, 0xc8), new(0xe0, 0xe0, 0xe0)];

    public static Command Create()
    {
        // The picture comes first because the careers' argument takes all the file names that
        // follow it.
        var output = new Argument<FileInfo>("PNG");
        var careers = new Argument<FileInfo[]>("CAREER") { Description = "What career printed: its last line is read.", Arity = ArgumentArity.OneOrMore };
        var command = new Command("career-plot", "Draws the zones against the days, and the economy's sources and sinks.") { output, careers };
        return Report.Verb(command, (arguments, report) =>
        {
            // ToList reads every file here, so one that can't be parsed ends the verb before
            // anything is drawn. The file's name without its extension becomes the label of its
            // line.
            var summaries = arguments.GetValue(careers)!.Select(file => (Name: Path.GetFileNameWithoutExtension(file.Name), Summary: LastLine(file))).ToList();
            Draw(arguments.GetValue(output)!.FullName, summaries);
            report.Add("careers", summaries.Count);
            report.Add("mostDays", summaries.Max(career => career.Summary["days"]!.GetValue<int>()));
        });
    }

    /// <summary>
    /// Searches from the end, because career also prints a JSON object for each run and only the
    /// last one is the summary. Lines that don't start with a brace are passed over, and the
    /// summary must stand on a single line to parse.
    /// </summary>
    private static JsonObject LastLine(FileInfo file) =>
        File.ReadLines(file.FullName).Reverse().Select(line => line.Trim()).First(line => line.StartsWith('{')) is var last
            ? JsonNode.Parse(last)!.AsObject()
            : throw new InvalidDataException($"{file.Name} holds no summary.");

    private static void Draw(string path, List<(string Name, JsonObject Summary)> careers)
    {
        using var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        using var typeface = SKTypeface.FromStream(ArtFiles.OpenFont(Font.Body.Name));
        using var font = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x10, 0x14, 0x24));
        var half = Width / 2;
        // The panels span 70 to 865 and 970 to 1765 across, and both 70 to 830 down; titles and
        // axis labels are drawn in the margins around them.
        DrawZones(canvas, font, ink, new SKRect(Margin, Margin, half - Margin / 2, Height - Margin), careers);
        DrawEconomy(canvas, font, ink, new SKRect(half + Margin, Margin, Width - Margin / 2, Height - Margin), careers);
        // Opened only after both panels are drawn: File.Create empties an existing picture, which
        // a summary without zoneByDay would otherwise cost.
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static void DrawZones(SKCanvas canvas, SKFont font, SKPaint ink, SKRect area, List<(string Name, JsonObject Summary)> careers)
    {
        // The longest career sets the scale, and ten days is the least, so that a short one isn't
        // stretched over the whole panel.
        var days = Math.Max(10, careers.Max(career => career.Summary["zoneByDay"]!.AsArray().Count));
        // The zone at the top edge. Nothing clips the lines, so a higher zone would be drawn above
        // the panel.
        const int zones = 10;
        canvas.DrawText("Zone won, at the end of each day of play", area.Left, area.Top - 30, SKTextAlign.Left, font, ink);
        Axes(canvas, font, area, days, zones, "day", "zone");
        foreach (var (index, (name, summary)) in careers.Index())
        {
            using var pen = new SKPaint { Color = LineColors[index % LineColors.Length], StrokeWidth = 4, IsAntialias = true, Style = SKPaintStyle.Stroke };
            // Careers that keep pace would hide one another: each is drawn a little above the last.
            var lift = 3 * index;
            var route = new SKPathBuilder();
            // Each line starts at day 0 with no zone won; the first entry is the end of day 1,
            // hence day + 1 below. With 20 days, zone 5 in the fourth entry lies at x = 70 + 795 ×
            // 4 / 20 = 229 and y = 830 - 760 × 5 / 10 = 450, less the lift.
            route.MoveTo(area.Left, area.Bottom - lift);
            foreach (var (day, zone) in summary["zoneByDay"]!.AsArray().Select(zone => zone!.GetValue<int>()).Index())
            {
                route.LineTo(new SKPoint(area.Left + (area.Width * (day + 1) / days), area.Bottom - (area.Height * zone / zones) - lift));
            }

            using var drawn = route.Detach();
            canvas.DrawPath(drawn, pen);
            // A paint of its own, since the pen's stroke style would outline the letters instead
            // of filling them.
            using var label = new SKPaint { Color = pen.Color, IsAntialias = true };
            // The names stand in the bottom right, which the lines have left by the time they get that far.
            canvas.DrawText(name, area.Right - 150, area.Bottom - 20 - (26 * (careers.Count - 1 - index)), SKTextAlign.Left, font, label);
        }
    }

    private static void Axes(SKCanvas canvas, SKFont font, SKRect area, int across, int up, string acrossName, string upName)
    {
        using var grid = new SKPaint { Color = new SKColor(0xff, 0xff, 0xff, 0x30), StrokeWidth = 1 };
        using var label = new SKPaint { Color = new SKColor(0xc0, 0xc8, 0xd8), IsAntialias = true };
        for (var step = 0; step <= up; step++)
        {
            var y = area.Bottom - (area.Height * step / up);
            canvas.DrawLine(area.Left, y, area.Right, y, grid);
            canvas.DrawText(step.ToString(System.Globalization.CultureInfo.InvariantCulture), area.Left - 36, y + 7, SKTextAlign.Left, font, label);
        }

        // Whole days between grid lines: 25 days give a line every 2. Below 10 the division gives
        // 0, which would keep the loop from ever advancing, hence the least of 1.
        var every = Math.Max(1, across / 10);
        for (var step = 0; step <= across; step += every)
        {
            var x = area.Left + (area.Width * step / across);
            canvas.DrawLine(x, area.Top, x, area.Bottom, grid);
            canvas.DrawText(step.ToString(System.Globalization.CultureInfo.InvariantCulture), x - 8, area.Bottom + 28, SKTextAlign.Left, font, label);
        }

        canvas.DrawText(acrossName, area.Right - 40, area.Bottom + 56, SKTextAlign.Left, font, label);
        canvas.DrawText(upName, area.Left - 60, area.Top - 8, SKTextAlign.Left, font, label);
    }

    /// <summary>A bar for each source and each sink of chips and of gems, their share of all that currency that came in.</summary>
    private static void DrawEconomy(SKCanvas canvas, SKFont font, SKPaint ink, SKRect area, List<(string Name, JsonObject Summary)> careers)
    {
        canvas.DrawText("Where chips and gems came from, and went (all careers)", area.Left, area.Top - 30, SKTextAlign.Left, font, ink);
        var rows = new List<(string Label, double Amount, double Total, bool Earned)>();
        foreach (var currency in new[] { "chips", "gems" })
        {
            var earned = Totals(careers, "earned", currency);
            var spent = Totals(careers, "spent", currency);
            // Sinks are divided by what came in too, so that they compare with the sources. The
            // least of 1 avoids dividing by zero when nothing was earned.
            var total = Math.Max(1, earned.Values.Sum());
            rows.AddRange(earned.OrderByDescending(entry => entry.Value).Select(entry => ($"{currency} from {entry.Key}", entry.Value, total, true)));
            rows.AddRange(spent.OrderByDescending(entry => entry.Value).Select(entry => ($"{currency} on {entry.Key}", entry.Value, total, false)));
        }

        // Up to 25 rows fit at the full 30 pixels; more share the height, so 40 rows get 19 each.
        var rowHeight = Math.Min(30, area.Height / Math.Max(1, rows.Count));
        var barLeft = area.Left + 330;
        using var gain = new SKPaint { Color = new SKColor(0x81, 0xc7, 0x84) };
        using var cost = new SKPaint { Color = new SKColor(0xf0, 0x62, 0x62) };
        foreach (var (index, (label, amount, total, earned)) in rows.Index())
        {
            var top = area.Top + (index * rowHeight);
            canvas.DrawText(label, area.Left, top + rowHeight - 8, SKTextAlign.Left, font, ink);
            // The 90 pixels kept free on the right hold the percentage, which leaves 375 for a
            // full bar: a quarter of the total is 93.75 long. Spending above the total stops at
            // the full bar, while the text still gives the true share.
            var length = (float)((area.Right - barLeft - 90) * Math.Min(1, amount / total));
            canvas.DrawRect(barLeft, top + 4, Math.Max(1, length), rowHeight - 8, earned ? gain : cost);
            canvas.DrawText($"{100 * amount / total:0}%", barLeft + length + 8, top + rowHeight - 8, SKTextAlign.Left, font, ink);
        }
    }

    /// <summary>
    /// Adds up one currency of one book by act: 100 in one career and 50 in another under the same
    /// act make 150. A career without that book or currency adds nothing.
    /// </summary>
    private static Dictionary<string, double> Totals(List<(string Name, JsonObject Summary)> careers, string book, string currency)
    {
        var totals = new Dictionary<string, double>();
        foreach (var (_, summary) in careers)
        {
            foreach (var (act, amount) in summary[book]?[currency]?.AsObject() ?? [])
            {
                totals[act] = totals.GetValueOrDefault(act) + amount!.GetValue<double>();
            }
        }

        return totals;
    }
}
