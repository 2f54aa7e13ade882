/*
 * Compares the class names in backticks under the README's screen heading with the names the game
 * registers, so either side fails when it lacks a name the other has.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Starwake.Playtest.Monkeying;

namespace Starwake.Tests.Game.Screens;

/// <summary>The README's list of screens and popups is what the monkey's <c>framesUnseen</c> is read against.</summary>
public sealed partial class ScreenListTests
{
    [Fact]
    public void TheReadmeNamesEveryScreenAndPopupOfTheGameAndNoOther()
    {
        var readme = File.ReadAllText(Path.Combine(RepositoryRoot(), "README.md"));
        var start = readme.IndexOf("## Screens and popups", StringComparison.Ordinal);
        // The section runs up to the next heading of the same level; without one the slice throws.
        var list = readme[start..readme.IndexOf("\n## ", start + 1, StringComparison.Ordinal)];
        var named = ClassName().Matches(list).Select(match => match.Groups[1].Value).ToHashSet();
        Assert.Equal(GameFrames.Names.Order(StringComparer.Ordinal), named.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// The compiler fills in this source file's path, so the sources must still be there when the
    /// test runs.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string here = "")
    {
        var folder = Path.GetDirectoryName(here);
        while (folder is not null && !File.Exists(Path.Combine(folder, "Starwake.slnx")))
        {
            folder = Path.GetDirectoryName(folder);
        }

        return folder ?? throw new DirectoryNotFoundException($"No repository holds {here}.");
    }

    [GeneratedRegex("`([A-Z][A-Za-z0-9]+)`")]
    private static partial Regex ClassName();
}
