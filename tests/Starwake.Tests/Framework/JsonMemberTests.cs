/*
 * Parses a one-member object per case and checks how Get converts that member to the type of the
 * default passed.
 */
using System.Text.Json.Nodes;

namespace Starwake.Tests.Framework;

public sealed class JsonMemberTests
{
    [Theory]
    [InlineData("7.9", 7, true)]
    [InlineData("\"12\"", 12, true)]
    [InlineData("\"TRUE\"", 1, true)]
    [InlineData("false", 0, false)]
    [InlineData("[3]", 0, false)]
    [InlineData("null", -1, true)]
    public void AJsonMemberOfAnotherKindIsConvertedAndOnlyAMissingOneGivesTheDefault(string member, int number, bool flag)
    {
        var node = JsonNode.Parse($$"""{"k":{{member}}}""");
        // A JSON null counts as missing, so it gives -1 and true; an array is present but converts
        // to 0 and false.
        Assert.Equal((number, flag, -1), (node.Get("k", -1), node.Get("k", true), node.Get("other", -1)));
    }
}
