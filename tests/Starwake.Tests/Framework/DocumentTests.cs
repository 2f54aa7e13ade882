/*
 * Checks that JSON documents survive a write and a read, refuse paths outside their directory,
 * keep values out of the log and copy independently. Values are typed: asking for a key as another
 * type gives the default.
 */
using Starwake.Framework.Documents;
using Starwake.Tests.Engine;

namespace Starwake.Tests.Framework;

public sealed class DocumentTests : BareWorld
{
    [Fact]
    public void ADocumentSurvivesItsFileWithoutBeingLoggedAndStaysInItsDirectory()
    {
        // The inherited world is replaced by one that collects its log lines, on the same folder.
        World.Dispose();
        var lines = new List<string>();
        using var world = new World(new Host { DataFolder = Folder, Seed = 1, WriteLog = (_, line) => lines.Add(line) });
        Logs.Settings.LogEnable = true;
        var (written, read, directory) = (new JSONFileData(), new JSONFileData(), Path.Combine(Folder, "documents"));
        written.SetString("word", "hush");
        written.SetFloat("share", 0.25f);
        written.WriteToLocal(directory, "a.json");
        read.ReadFromLocal(directory, "a.json");
        Assert.Equal(("hush", 7, 0.25f), (read.GetString("word", ""), read.GetInt("word", 7), read.GetFloat("share", 0)));

        var failures = 0;
        // The second name leads to a sibling whose name starts like the permitted directory, which
        // a plain text prefix check would let through.
        foreach (var name in new[] { "../out.json", "../documents-2/out.json", Path.Combine(Folder, "out.json") })
        {
            written.WriteToLocal(directory, name, onFailed: () => failures++);
        }

        // A missing file is not counted as a failure, but it does empty the document that was read
        // before.
        read.ReadFromLocal(directory, "missing.json", onFailed: () => failures++);
        Assert.Equal(3, failures);
        Assert.Empty(read.GetKeys());
        Assert.Empty(Directory.GetFiles(Folder, "out.json", SearchOption.AllDirectories));
        Assert.Contains(lines, line => line.StartsWith("[DATA] Write file completed.", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.Contains("hush", StringComparison.Ordinal));
    }

    [Fact]
    public void ACloneIsItsOwnAndAFlagIsReadOnlyFromAFlag()
    {
        var first = new JSONFileData();
        first.SetBool("on", true);
        first.SetInt("count", 3);
        var clone = first.Clone();
        first.DeleteKey("on");

        Assert.Equal((false, true), (first.HasKey("on"), clone.GetBool("on", false)));
        Assert.Equal((false, 3), (clone.GetBool("count", false), clone.GetInt("count", 0)));
    }
}
